/*
 * Draw does the costly part, building, encoding and measuring the text, only when the quarter
 * second is up, and otherwise paints the lines and width it kept.
 */
using System.Numerics;
using Quillrun.Desktop.Diagnostics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Quillrun.Desktop.Rendering;

/// <summary>The F3 overlay: the frame figures of the last second in a dark box at the top left, refreshed four times a second.</summary>
public sealed class FrameOverlay
{
    private readonly UiFont _font;
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    /// <summary>
    /// Starts at zero, so the first Draw fills the lines at once.
    /// </summary>
    private double _nextRefresh;
    private byte[][] _lines = Array.Empty<byte[]>();
    private float _widest;

    public FrameOverlay(UiFont font) { _font = font; }

    public void Draw(FrameFigures figures)
    {
        // Text scales with the window: 18 pixels at a height of 1080, and never under 12.
        var px = MathF.Max(12f, Raylib.GetScreenHeight() / 60f);
        if (_clock.Elapsed.TotalSeconds >= _nextRefresh)
        {
            _nextRefresh = _clock.Elapsed.TotalSeconds + 0.25;
            var text = figures.OverlayLines();
            _lines = text.Select(UiFont.Utf8z).ToArray();
            _widest = text.Max(t => _font.Measure(t, px, false).X);
        }
        if (_lines.Length == 0) return;
        var pad = px * 0.5f;
        var top = Raylib.GetScreenHeight() * 0.16f;
        // Height is 1.2 text sizes a line plus one pad: three lines at 18 pixels give 64.8 + 9 =
        // 73.8.
        Raylib.DrawRectangleRounded(new Rectangle(pad, top, _widest + 2 * pad, _lines.Length * px * 1.2f + pad), 0.08f, 6, new RColor(0, 0, 0, 190));
        for (var i = 0; i < _lines.Length; i++)
            _font.Draw(_lines[i], new Vector2(MathF.Round(2 * pad), MathF.Round(top + pad * 0.5f + i * px * 1.2f)), px, i == 0 ? new RColor(255, 213, 79, 255) : new RColor(235, 235, 235, 255), false);
    }
}

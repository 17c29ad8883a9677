using System.Globalization;
using System.Text;

namespace Quillrun.Desktop.Diagnostics;

/// <summary>One frame's costs: the engine step, the drawing, the hand-over to the screen, and what was drawn.</summary>
public readonly record struct FrameCost(float UpdateMs, float DrawMs, float PresentMs, int DrawCalls, int Objects);

/// <summary>
/// The frame figures behind F3 and <c>--stats</c>: the last second's averages and worst frames
/// (frames per second, update, draw and present times, draw calls, objects drawn) and, for the
/// whole run, percentiles of each.
/// </summary>
public sealed class FrameFigures
{
    private const int KeptForStats = 60 * 60 * 60; // an hour at 60 frames a second
    private readonly Queue<(double At, FrameCost Cost)> _lastSecond = new();
    private readonly List<FrameCost> _all = new();

    public int Frames => _all.Count;

    public void Add(double nowSeconds, FrameCost cost)
    {
        _lastSecond.Enqueue((nowSeconds, cost));
        while (_lastSecond.Count > 0 && _lastSecond.Peek().At <= nowSeconds - 1.0) _lastSecond.Dequeue();
        if (_all.Count < KeptForStats) _all.Add(cost);
    }

    /// <summary>The overlay's lines for the last second.</summary>
    public IReadOnlyList<string> OverlayLines()
    {
        var n = _lastSecond.Count;
        if (n == 0) return new[] { "no frames yet" };
        float su = 0, sd = 0, sp = 0, wu = 0, wd = 0, wp = 0;
        long calls = 0, objects = 0;
        var wc = 0;
        foreach (var (_, c) in _lastSecond)
        {
            su += c.UpdateMs; sd += c.DrawMs; sp += c.PresentMs;
            wu = MathF.Max(wu, c.UpdateMs); wd = MathF.Max(wd, c.DrawMs); wp = MathF.Max(wp, c.PresentMs);
            calls += c.DrawCalls; objects += c.Objects;
            wc = Math.Max(wc, c.DrawCalls);
        }
        string Ms(float v) => v.ToString("0.00", CultureInfo.InvariantCulture);
        return new[]
        {
            $"{n} fps",
            $"update  {Ms(su / n)} ms  worst {Ms(wu)}",
            $"draw    {Ms(sd / n)} ms  worst {Ms(wd)}",
            $"present {Ms(sp / n)} ms  worst {Ms(wp)}",
            $"draw calls {calls / n}  worst {wc}",
            $"objects drawn {objects / n}",
        };
    }

    /// <summary>Percentiles of every figure over the run, one line each (for <c>--stats</c>).</summary>
    public string Report()
    {
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"Stats: {_all.Count} frames; percentiles p50 / p90 / p99 / worst\n");
        Line(sb, "update ms", _all.Select(c => (double)c.UpdateMs));
        Line(sb, "draw ms", _all.Select(c => (double)c.DrawMs));
        Line(sb, "present ms", _all.Select(c => (double)c.PresentMs));
        Line(sb, "frame ms", _all.Select(c => (double)(c.UpdateMs + c.DrawMs + c.PresentMs)));
        Line(sb, "draw calls", _all.Select(c => (double)c.DrawCalls));
        Line(sb, "objects drawn", _all.Select(c => (double)c.Objects));
        return sb.ToString();
    }

    private static void Line(StringBuilder sb, string name, IEnumerable<double> values)
    {
        var v = values.ToArray();
        if (v.Length == 0) return;
        Array.Sort(v);
        string P(double q) => Percentile(v, q).ToString("0.###", CultureInfo.InvariantCulture);
        sb.Append(CultureInfo.InvariantCulture, $"Stats: {name,-14} {P(0.50)} / {P(0.90)} / {P(0.99)} / {P(1.0)}\n");
    }

    /// <summary>The value below which the fraction <paramref name="q"/> of the sorted values lie (nearest rank).</summary>
    public static double Percentile(double[] sorted, double q)
    {
        if (sorted.Length == 0) return 0;
        var rank = (int)Math.Ceiling(q * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}

/*
 * Animates a label's font size or an element's position from normalized time. Each clip stores a
 * target's resting value at its first sample and computes later samples from it, so they don't
 * compound. Both end exactly on that value.
 */
using System.Numerics;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;

namespace Quillrun.Game.Ui.Kit;

/// <summary>A label that swells and settles back: a figure that just changed catches the eye.</summary>
public sealed class TextPopClip : AnimationClip
{
    private readonly float _peak;
    private readonly Dictionary<SceneObject, float> _baseSizes = new();

    public TextPopClip(string name, float length, float peak) : base(name, length, false) { _peak = peak; }

    public override void Sample(SceneObject target, float normalizedTime)
    {
        var text = target.GetComponent<Text>();
        if (text == null) return;
        if (!_baseSizes.TryGetValue(target, out var size))
        {
            size = text.fontSize;
            _baseSizes[target] = size;
        }
        float t = Math.Clamp(normalizedTime, 0f, 1f);
        // Half a sine wave: size 40 with peak 1.2 reaches 48 midway. The end is forced to 0
        // because the float sine of pi is not exactly zero.
        float swell = t >= 1f ? 0f : MathF.Sin(t * MathF.PI);
        text.fontSize = size * (1f + (_peak - 1f) * swell);
    }
}

/// <summary>An interface element that rises into place from below, easing out.</summary>
public sealed class SlideUpClip : AnimationClip
{
    private readonly float _distance;
    /// <summary>
    /// Read once per target: one moved elsewhere after its first sample jumps back to this position
    /// at the next.
    /// </summary>
    private readonly Dictionary<SceneObject, Vector2> _basePositions = new();

    public SlideUpClip(string name, float length, float distance) : base(name, length, false) { _distance = distance; }

    public override void Sample(SceneObject target, float normalizedTime)
    {
        var el = target.GetComponent<UiElement>();
        if (el == null) return;
        if (!_basePositions.TryGetValue(target, out var at))
        {
            at = el.anchoredPosition;
            _basePositions[target] = at;
        }
        float t = Math.Clamp(normalizedTime, 0f, 1f);
        // Cubic ease-out: at half time 0.125 of the distance remains, so 80 units become 10.
        float rest = (1f - t) * (1f - t) * (1f - t);
        el.anchoredPosition = at + new Vector2(0, _distance * rest);
    }
}

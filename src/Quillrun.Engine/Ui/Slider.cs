/*
 * Presses and drags map the pointer's x across the laid-out screenRect to a share of the range,
 * and the value setter limits it, stores it and notifies listeners only on a change.
 */
using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;

namespace Quillrun.Engine.Ui;

/// <summary>A horizontal bar with a value between min and max; draggable when interactable.</summary>
public class Slider : UiElement
{
    private float _value;

    public Slider() { raycastTarget = false; }

    public float minValue { get; set; }
    public float maxValue { get; set; } = 1f;
    public bool wholeNumbers { get; set; }
    public bool interactable { get; set; }
    public Color backgroundColor { get; set; } = new(0.15f, 0.15f, 0.2f, 0.85f);
    public Color fillColor { get; set; } = new(0.3f, 0.8f, 0.35f);
    public bool showHandle { get; set; }
    public event Action<float> onValueChanged;

    public float value
    {
        get => _value;
        set
        {
            // Ordering the bounds lets minValue exceed maxValue; Math.Clamp throws on reversed
            // limits.
            var v = Math.Clamp(value, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
            // NaN passes through Clamp and never equals the stored value, so it would get past the
            // equality check below.
            if (float.IsNaN(value)) v = minValue;
            if (wholeNumbers) v = MathF.Round(v);
            if (v == _value) return;
            // Stored before the event, so a handler reading value sees the new one.
            _value = v;
            var h = onValueChanged;
            if (h != null) World.Safe(this, h, v);
        }
    }

    public float normalizedValue => maxValue == minValue ? 0f : (_value - minValue) / (maxValue - minValue);

    internal override bool HandlesPointer => interactable || HasPointerEntries;
    public override bool Pressable => interactable || HasPointerEntries;

    internal override void PointerPressed(Vector2 p) => SetFrom(p);
    internal override void PointerDragged(Vector2 p, Vector2 delta) => SetFrom(p);

    private void SetFrom(Vector2 p)
    {
        if (!interactable || screenRect.width <= 0) return;
        var t = Math.Clamp((p.X - screenRect.x) / screenRect.width, 0f, 1f);
        // With range 10 to 20, a quarter of the width gives 12.5; wholeNumbers makes it 12, as
        // Round takes halves to even.
        value = minValue + (maxValue - minValue) * t;
    }
}

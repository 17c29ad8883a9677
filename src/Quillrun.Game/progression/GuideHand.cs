using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;

namespace Quillrun.Game.Progression;

/// <summary>The tour's pointing hand over a control: it bobs towards what it points at, so the eye finds it.</summary>
public class GuideHand : Behaviour
{
    public const string UpSprite = "hand_up";
    public const string DownSprite = "hand_down";
    public const float Period = 0.9f;
    public const float Reach = 18f;

    private UiElement _element;
    private Vector2 _rest;
    private float _t;

    protected override void Awake()
    {
        _element = GetComponent<UiElement>();
        if (_element != null) _rest = _element.anchoredPosition;
    }

    protected override void OnEnable() => _t = 0f;

    protected override void Update()
    {
        if (_element == null) return;
        _t += Time.unscaledDeltaTime;
        var s = 0.5f - 0.5f * MathF.Cos(_t / Period * 2f * MathF.PI);
        // An upward hand moves up into its control, a downward one down onto it.
        var toward = _element is Image img && img.sprite == DownSprite ? 1f : -1f;
        _element.anchoredPosition = _rest + new Vector2(0, toward * Reach * s);
    }
}

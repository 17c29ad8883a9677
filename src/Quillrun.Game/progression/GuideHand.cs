using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;

namespace Quillrun.Game.Progression;

/// <summary>
/// The tour's pointing hand: it bobs towards what it points at, so the eye finds it. A hand with
/// a <see cref="target"/> lives in the tour's own canvas, over every panel, and follows the
/// control wherever that is laid out; it shows only while the control does.
/// </summary>
public class GuideHand : Behaviour
{
    public const string UpSprite = "hand_up";
    public const string DownSprite = "hand_down";
    public const float Period = 0.9f;
    public const float Reach = 18f;

    /// <summary>The control pointed at (null: the hand stays where it was placed).</summary>
    public UiElement target;
    /// <summary>Where the hand's top-left corner sits from the control's top-left, in canvas units.</summary>
    public Vector2 offset;

    private Image _image;
    private Canvas _canvas;
    private Vector2 _rest;
    private float _t;

    protected override void Awake()
    {
        _image = GetComponent<Image>();
        _canvas = GetComponentInParent<Canvas>();
        if (_image != null) _rest = _image.anchoredPosition;
    }

    protected override void OnEnable() => _t = 0f;

    protected override void Update()
    {
        if (_image == null) return;
        _t += Time.unscaledDeltaTime;
        var s = 0.5f - 0.5f * MathF.Cos(_t / Period * 2f * MathF.PI);
        // An upward hand moves up into its control, a downward one down onto it.
        var bob = new Vector2(0, (_image.sprite == DownSprite ? 1f : -1f) * Reach * s);
        if (target == null)
        {
            _image.anchoredPosition = _rest + bob;
            return;
        }
        var shown = target.gameObject.activeInHierarchy && target.laidOut && _canvas != null && _image.scale > 0;
        if (_image.enabled != shown) _image.enabled = shown;
        if (!shown) return;
        var r = target.screenRect;
        var c = _canvas.screenRect;
        // In the hand's own units: a larger interface size grows it only as far as it fits the window.
        var k = _image.canvas != null ? _image.scale : _canvas.scale;
        _image.anchoredPosition = new Vector2((r.x - c.x) / k, (r.y - c.y) / k) + offset + bob;
    }
}

using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Input;
using Quillrun.Engine.Scene;
using Quillrun.Engine.State;
using Quillrun.Engine.Ui;
using Quillrun.Game.Localisation;

namespace Quillrun.Game.Ui.Kit;

/// <summary>
/// Marks an element as having a hover tip: a short line saying what it does, shown by the
/// scene's one <see cref="TooltipView"/> after the pointer has rested on the element (or on any
/// part inside it) for <see cref="TooltipView.Delay"/>. Made by <see cref="PanelKit.Tooltip"/>.
/// </summary>
public sealed class HoverTip : Behaviour
{
    /// <summary>The tip's text in the player's language, read each time the tip shows (it may carry figures).</summary>
    public Func<Lang, string> Text;
}

/// <summary>
/// The hover tip of a scene: one small card over everything, beside the pointer and inside the
/// window, with the text of the <see cref="HoverTip"/> under the pointer. It shows after the
/// pointer rests a moment, goes as soon as it leaves the element or a press begins, and says
/// nothing over an element without a tip.
/// </summary>
public sealed class TooltipView : Behaviour
{
    /// <summary>Seconds the pointer rests on an element before its tip shows.</summary>
    public const float Delay = 0.45f;
    public const float Width = 620f, Height = 128f;
    /// <summary>Canvas units between the pointer and the card.</summary>
    public const float Offset = 36f;

    public Canvas _canvas;
    public Image _card;
    public Text _text;

    /// <summary>The tip under the pointer (shown or waiting its moment); null when none.</summary>
    public HoverTip Current { get; private set; }
    public bool Showing => _card != null && _card.gameObject.activeSelf;

    private UiElement _lastHovered;
    private float _rested;

    protected override void Update()
    {
        var hovered = Input.pointerHeld ? null : PointerDispatch.HoveredElement;
        if (hovered != _lastHovered)
        {
            _lastHovered = hovered;
            var tip = TipOf(hovered);
            if (tip != Current)
            {
                Current = tip;
                _rested = 0f;
                Hide();
            }
        }
        if (Current == null || !Current.isActiveAndEnabled)
        {
            if (Showing) Hide();
            return;
        }
        if (Showing) return;
        _rested += Time.unscaledDeltaTime;
        if (_rested >= Delay) Show(Input.pointerPosition);
    }

    private static HoverTip TipOf(UiElement e)
    {
        for (var t = e?.transform; t != null; t = t.parent)
        {
            var tip = t.gameObject.GetComponent<HoverTip>();
            if (tip != null) return tip.Text != null ? tip : null;
            if (t.gameObject.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    private void Show(Vector2 pointer)
    {
        if (_card == null || _canvas == null) return;
        // The label is bound to the tip on the card and the language: a switch while it shows rewrites it.
        if (_text.binding == null) _text.BindShown(l => _onCard.Current?.Text?.Invoke(l) ?? "", _onCard);
        _onCard.Current = Current;
        if (_text.text.Length == 0) return;
        // Below and right of the pointer; on the other side where the window ends.
        var s = _canvas.scale > 0 ? _canvas.scale : 1f;
        var area = _canvas.screenRect;
        float px = (pointer.X - area.x) / s, py = (pointer.Y - area.y) / s;
        float w = area.width / s, h = area.height / s;
        float x = px + Offset, y = py + Offset;
        if (x + Width > w - 8) x = px - Offset - Width;
        if (y + Height > h - 8) y = py - Offset - Height;
        _card.SetRect(Math.Clamp(x, 8, MathF.Max(8, w - Width - 8)), Math.Clamp(y, 8, MathF.Max(8, h - Height - 8)), Width, Height);
        _card.gameObject.SetActive(true);
    }

    private void Hide()
    {
        if (_card != null && _card.gameObject.activeSelf) _card.gameObject.SetActive(false);
        _onCard.Current = null;
    }

    // The tip the card shows (null while it is put away): its label is bound to it, so a tip shown
    // again is written afresh from what it says now.
    private readonly Value<HoverTip> _onCard = new();

    private static TooltipView _scene;

    /// <summary>The scene's tip card, made with the first tip of the scene.</summary>
    internal static TooltipView ForScene()
    {
        if (_scene != null && !_scene.gameObject.destroyed) return _scene;
        var root = new SceneObject("TooltipCanvas");
        var canvas = root.AddComponent<Canvas>();
        canvas.mode = CanvasMode.Screen;
        canvas.sortOrder = CanvasOrder.Tooltip;
        var view = root.AddComponent<TooltipView>();
        view._canvas = canvas;
        var area = new SceneObject("TooltipArea", root.transform).AddComponent<UiElement>();
        area.Stretch();
        view._card = PanelKit.Deco("Tooltip", area.transform, Theme.Card, Theme.RadiusSmall);
        view._card.outlineColor = Theme.Gold.WithAlpha(0.8f);
        view._card.outlineWidth = Theme.ButtonOutline;
        view._text = PanelKit.Label("TooltipText", view._card.transform, "", Theme.SmallSize, Theme.Text, fit: true);
        view._text.Stretch(18, 8, 18, 8);
        view._text.wrap = true;
        view._text.raycastTarget = false;
        view._card.gameObject.SetActive(false);
        _scene = view;
        return view;
    }

    /// <summary>What of the class's state is no value, put back for a fresh start (a step on the game's reset list).</summary>
    internal static void ResetStatics() => _scene = null;

    static TooltipView() => GameStatics.OnReset(ResetStatics, GameStatics.SectionChange.Kept);
}

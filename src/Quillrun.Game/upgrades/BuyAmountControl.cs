using Quillrun.Engine.Input;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Ui;
using static Quillrun.Game.Ui.Kit.PanelKit;

namespace Quillrun.Game.Upgrades;

/// <summary>
/// The small segmented control on an upgrade panel that picks the buy amount (×1, ×10, ×100,
/// MAX), shared by every panel; keys 1 to 4 pick it too while its panel is open. The chosen
/// segment is gold, the others plain; it is recoloured only when the choice changes.
/// </summary>
public class BuyAmountControl : Behaviour
{
    public readonly Button[] _buttons = new Button[4];
    public readonly Text[] _labels = new Text[4];

    protected override void OnEnable()
    {
        BuyAmount.Changed += Show;
        Show();
    }

    protected override void OnDisable() => BuyAmount.Changed -= Show;

    protected override void Update()
    {
        if (KeyBindings.Pressed(KeyAction.Amount1)) BuyAmount.Set(BuyChoice.One);
        else if (KeyBindings.Pressed(KeyAction.Amount2)) BuyAmount.Set(BuyChoice.Ten);
        else if (KeyBindings.Pressed(KeyAction.Amount3)) BuyAmount.Set(BuyChoice.Hundred);
        else if (KeyBindings.Pressed(KeyAction.Amount4)) BuyAmount.Set(BuyChoice.Max);
    }

    private void Show()
    {
        for (int i = 0; i < 4; i++)
        {
            bool on = (int)BuyAmount.Current == i;
            if (_buttons[i] != null) _buttons[i].color = on ? Theme.Gold : Theme.Plain;
            if (_labels[i] != null) _labels[i].color = on ? Theme.Ink : Theme.Text;
        }
    }

    /// <summary>
    /// Builds the control: four segments named <paramref name="prefix"/> + "1", "10", "100",
    /// "Max" (e.g. "StationBuyAmount10") side by side in the given box.
    /// </summary>
    public static BuyAmountControl Build(string prefix, Transform parent, float x, float y, float width, float height)
    {
        var strip = Img(prefix, parent, Theme.SignBack, Theme.RadiusSmall);
        strip.SetRect(x, y, width, height);
        strip.raycastTarget = false;
        var control = strip.gameObject.AddComponent<BuyAmountControl>();
        const float pad = 6;
        const float inset = 8;
        float w = (width - pad * 5) / 4;
        for (int i = 0; i < 4; i++)
        {
            var choice = (BuyChoice)i;
            var b = Btn(prefix + BuyAmount.NamePart(choice), strip.transform, Theme.Plain, Theme.RadiusSmall);
            b.SetRect(pad + i * (w + pad), pad, w, height - 2 * pad);
            b.onClick += () => BuyAmount.Set(choice);
            var label = Label(prefix + BuyAmount.NamePart(choice) + "Label", b.transform, Tr(_ => BuyAmount.Caption(choice)), height * 0.5f, Theme.Text, bold: true, fit: true);
            // A little room at the sides, so a long caption ("МАКС.") shrinks before it touches the edges.
            label.Stretch(inset, 0, inset, 0);
            control._buttons[i] = b;
            control._labels[i] = label;
        }
        return control;
    }
}

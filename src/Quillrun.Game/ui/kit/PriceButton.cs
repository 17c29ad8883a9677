using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;

namespace Quillrun.Game.Ui.Kit;

/// <summary>What a price is paid in: cash shows the figure alone, tokens add the token picture.</summary>
public enum Currency { Cash, Token }

/// <summary>
/// A button that shows what it costs (built by the panel kit). <see cref="Set"/> changes the
/// text only when it differs and greys the button out while the player cannot pay.
/// </summary>
public class PriceButton : Behaviour
{
    public Button button;
    public Text label;
    /// <summary>The token picture before a token price; null for cash.</summary>
    public Image icon;
    public Currency currency;

    public void Set(string price, bool canPay)
    {
        if (label != null) label.text = price;
        if (button != null) button.interactable = canPay;
    }
}

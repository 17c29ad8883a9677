using System.Globalization;
using Quillrun.Engine.Scene;
using Quillrun.Engine.State;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Progression;

/// <summary>
/// One age's row of the sections panel: a past age shows its sold sign, the current one "now",
/// the next one its line and price with the buy button, and later ones stay hidden. The buy button
/// can be pressed only with six stations bought in this section and the price in cash.
/// </summary>
public partial class AgesBolum : Behaviour
{
    public const int StationsNeeded = 6;

    public int agenum;
    public Text _subtitle;
    public Text _profit;
    public Text _solust;
    public Text _soldtabletext;
    public double fiyat;
    public Text _fiyat;
    public SceneObject _fiyatbtn;
    public SceneObject _soldtabela;

    /// <summary>The buy button itself (on <see cref="_fiyatbtn"/>).</summary>
    public Button _buy;
    /// <summary>The row's multiplier ("×10").</summary>
    public Text _katman;
    /// <summary>Shown on the next row while stations are missing ("Needs 6 stations and").</summary>
    public Text _need;

    /// <summary>What the row shows, from the current age.</summary>
    public enum State { Past, Current, Next, Hidden }

    public static State StateFor(int agenum, int currentAge) =>
        agenum < currentAge ? State.Past
        : agenum == currentAge ? State.Current
        : agenum == currentAge + 1 ? State.Next
        : State.Hidden;

    public State state { get; private set; }

    protected override void OnEnable() => Refresh();

    /// <summary>Sets the row from the saved age (each time the panel opens).</summary>
    public void Refresh()
    {
        var age = SaveGateway.GetInt(SaveKeys.AktifAge);
        state = StateFor(agenum, age);
        if (state == State.Hidden)
        {
            gameObject.SetActive(false);
            return;
        }
        if (!BindLabels())
        {
            // Bound before: what the row's state picks is written again.
            _solust.Rewrite();
            _subtitle.Rewrite();
        }
        Show(_soldtabela, state == State.Past);
        Show(_fiyatbtn, state == State.Next);
        UpdateButton();
    }

    /// <summary>
    /// Binds the row's labels to what they show, once: the texts to the language, the price to the
    /// notation, the stations line to the count of stations bought, the top line and the name to
    /// the row's state as well (rewritten when it opens). True when it bound them now.
    /// </summary>
    private bool BindLabels()
    {
        if (_bound) return false;
        _bound = true;
        Bind(_profit, l => l.ageprofit);
        // The income multiplier as tickets really pay it in that age (its multiplier and its pace).
        Bind(_katman, _ => AgeNames.Times(AgePace.Income(agenum)));
        Bind(_solust, l => TopText(l, state));
        Bind(_subtitle, l => NameText(l, agenum, state));
        Bind(_soldtabletext, l => l.agesold);
        Bind(_fiyat, _ => PriceText(fiyat));
        Bind(_need, l => NeedText(l, GameManager.SatinAlinanToplamStation), GameManager.Live.SatinAlinanToplamStation);
        return true;
    }

    private bool _bound;

    private static void Bind(Text label, Func<Lang, string> text, params IValue[] values) => label?.BindShown(text, values);

    /// <summary>The row's top line: a past age, now, or the next one.</summary>
    public static string TopText(Lang l, State state) => state switch
    {
        State.Past => l.ageeski,
        State.Current => l.agesimdiki,
        _ => l.agesonraki,
    };

    /// <summary>The age's name, in green for the age being played.</summary>
    public static string NameText(Lang l, int agenum, State state) =>
        state == State.Current ? "<color=green><b>" + AgeNames.Name(l, agenum) + "</b></color>" : "<b>" + AgeNames.Name(l, agenum) + "</b>";

    /// <summary>"Needs 6 stations and 4 / 6": what the next age still waits for.</summary>
    public static string NeedText(Lang l, int stations) =>
        l.ageneedstations + stations.ToString(CultureInfo.InvariantCulture) + " / " + StationsNeeded.ToString(CultureInfo.InvariantCulture);

    /// <summary>"$" and the price in the game's short scale.</summary>
    public static string PriceText(double price) => "$" + AmountFormat.Amount(price);

    /// <summary>Whether the age can be bought now: six stations in this section and the price in cash.</summary>
    public bool CanBuy => state == State.Next && GameManager.SatinAlinanToplamStation >= StationsNeeded && fiyat <= GameManager.Para;

    protected override void Update() => UpdateButton();

    private void UpdateButton()
    {
        if (state != State.Next) return;
        var can = CanBuy;
        if (_buy != null && _buy.interactable != can) _buy.interactable = can;
        if (_need != null)
        {
            var short6 = GameManager.SatinAlinanToplamStation < StationsNeeded;
            if (_need.gameObject.activeSelf != short6) _need.gameObject.SetActive(short6);
        }
    }

    /// <summary>
    /// The buy button: with six stations and the price in cash, the confirmation opens (what
    /// starts over, what is kept, what the next age brings), or, with "Ask before a new age" off,
    /// the section change starts at once. No cash is spent: the change resets it.
    /// </summary>
    public void BuyAge()
    {
        if (!CanBuy) return;
        if (GameManager.SatinAlinanToplamStation < StationsNeeded || fiyat > GameManager.Para) return;
        if (AgeConfirm.Ask && AgeConfirm.Panel.IsProvided)
        {
            AgeConfirm.Panel.Panel.Show(agenum, this);
            return;
        }
        StartChange();
    }

    /// <summary>Opens the transition screen, which writes the new age's save in one step; again only while the age can be bought.</summary>
    public void StartChange()
    {
        if (!CanBuy) return;
        World.LoadScene(GecisSceneName);
    }

    /// <summary>The transition scene a bought age opens.</summary>
    public const string GecisSceneName = "Gecis";

    private static void Show(SceneObject o, bool on)
    {
        if (o != null && o.activeSelf != on) o.SetActive(on);
    }
}

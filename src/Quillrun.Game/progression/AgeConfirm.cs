using System.Globalization;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Progression;

/// <summary>
/// The question before a new age ("AgeConfirmCanvas"), opened by the next age's price on the
/// sections panel: what starts over, what is kept, and what the next age brings, with the
/// figures the game applies there (its income multiplier, the tokens the move pays, how much
/// sooner its stations open and its levels come, how much cheaper its stations and managers are
/// against the income). "Move on" starts the change (the one durable write of the transition
/// screen); "Not yet", the close button and Esc leave everything as it was. The sections panel's
/// switch "Ask before a new age" (saved under "AgeConfirmAsk", on unless the player turns it off)
/// lets the price start the change at once.
/// </summary>
public class AgeConfirm : Behaviour
{
    // The keys this class writes (SaveKeys.All names it their writer); no other class can write them.
    private sealed class Saves : SaveOwner
    {
        public static readonly SaveSlot AgeConfirmAsk = SaveSlot.Of<Saves>(SaveKeys.AgeConfirmAsk);
    }

    public const string CanvasName = "AgeConfirmCanvas";

    /// <summary>The confirmation of the age scene open now.</summary>
    public static readonly PanelHandle<AgeConfirm> Panel = new(CanvasName);

    /// <summary>Whether the next age's price asks first (the saved setting; on when never set).</summary>
    public static bool Ask
    {
        get => SaveGateway.GetInt(SaveKeys.AgeConfirmAsk, 1) != 0;
        set => Saves.AgeConfirmAsk.SetInt(value ? 1 : 0);
    }

    public Text _title;
    public Text _name;
    public Text _line;
    public Text _resetsHead, _resets;
    public Text _keptHead, _kept;
    public Text _gainedHead;
    /// <summary>The gains, one line each: income, tokens, unlock time, rows per level, prices against the income.</summary>
    public Text[] _gains = Array.Empty<Text>();
    public Text _yesText, _noText;
    public Button _yes, _no;

    /// <summary>The age asked about, 0 while closed.</summary>
    public int nextAge { get; private set; }
    private AgesBolum _row;

    /// <summary>Fills the question for <paramref name="age"/> (the row's) and shows it over the sections panel.</summary>
    public void Show(int age, AgesBolum row)
    {
        nextAge = age;
        _row = row;
        Fill();
        gameObject.SetActive(true);
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    /// <summary>The lines of the question, from the figures the game applies in that age.</summary>
    public static string[] GainLines(Lang l, int age)
    {
        int now = Math.Max(1, age - 1);
        string I(int v) => Lang.Whole(v);
        string Pct(double share) => Lang.Fill(l.PercentFormat, I((int)Math.Round(share * 100, MidpointRounding.AwayFromZero)));
        // Prices of stations and managers against what the tickets pay, the next age against this one.
        var cheaper = (AgePace.Tickets(age) / AgePace.Prices(age)) / (AgePace.Tickets(now) / AgePace.Prices(now));
        // A figure that does not change says so by standing alone: "4", never "4 (now 4)".
        string Against(string next, string current) => next == current ? next : next + " (" + l.AgeConfirmNow + current + ")";
        return new[]
        {
            l.AgeConfirmIncome + Against(AgeNames.Times(AgePace.Income(age)), AgeNames.Times(AgePace.Income(now))),
            l.AgeConfirmTokens + "+" + I(AgePace.TokensForAge(age)),
            l.AgeConfirmUnlock + Against(Pct(AgePace.Unlock(age)), Pct(AgePace.Unlock(now))),
            l.AgeConfirmLevel + Against(I(AgePace.ExperienceRow(age)), I(AgePace.ExperienceRow(now))),
            l.AgeConfirmCheaper + cheaper.ToString("0.#", Lang.CurrentNumbers) + " " + l.AgeConfirmCheaperTimes,
        };
    }

    private void Fill()
    {
        var l = Lang.Get;
        Set(_title, l.AgeConfirmTitle);
        Set(_name, AgeNames.Titled(l, nextAge));
        Set(_line, SectionChanger.AgeSubtitle(l, nextAge));
        Set(_resetsHead, l.AgeConfirmResets);
        Set(_resets, l.AgeConfirmResetsList);
        Set(_keptHead, l.AgeConfirmKept);
        Set(_kept, l.AgeConfirmKeptList);
        Set(_gainedHead, l.AgeConfirmGained);
        var lines = GainLines(l, nextAge);
        for (int i = 0; i < _gains.Length; i++) Set(_gains[i], i < lines.Length ? lines[i] : "");
        Set(_yesText, l.AgeConfirmYesText);
        Set(_noText, l.AgeConfirmNoText);
    }

    /// <summary>"Move on": the change starts (still only while the age can be bought).</summary>
    public void Yes()
    {
        var row = _row;
        Close();
        row?.StartChange();
    }

    /// <summary>"Not yet", the close button and Esc: nothing changes.</summary>
    public void No()
    {
        Close();
        SoundManager.instance?.RandomizeSfx(SoundManager._close);
    }

    private void Close()
    {
        nextAge = 0;
        _row = null;
        gameObject.SetActive(false);
    }

    private static void Set(Text t, string s)
    {
        if (t != null) t.text = s;
    }

    internal static void ResetStatics() => Panel.Clear();

    static AgeConfirm() => GameStatics.OnReset(ResetStatics, GameStatics.SectionChange.Kept);
}

using System.Globalization;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Upgrades;

/// <summary>
/// One row of the permanent upgrades bought with tokens: a percentage that other parts apply
/// (ticket income, train speed, money-wagon payout and speed, bus speed, offline earnings,
/// helicopter rewards) and that survives the move to a new section. Each level costs
/// level × (start + level) tokens; the buy button repeats while held (after 0.2 s, every 0.1 s).
/// </summary>
public class PermanentUpgrade : Behaviour
{
    // The keys this class writes (SaveKeys.All names it their writer); no other class can write them.
    private sealed class Saves : SaveOwner
    {
        /// <summary>The price, level and percentage keys of each kind sold here, by its variable name.</summary>
        public static readonly IReadOnlyDictionary<string, (SaveSlot Price, SaveSlot Level, SaveSlot Percent)> ByKind =
            Kinds.ToDictionary(k => k.VariableName, k => (SaveSlot.Of<Saves>(PriceKeyOf(k.VariableName)),
                SaveSlot.Of<Saves>("Permanent" + k.VariableName + "level"), SaveSlot.Of<Saves>(PercentKeyOf(k.VariableName))), StringComparer.Ordinal);
    }

    public const float HoldDelay = 0.2f;
    public const float RepeatEvery = 0.1f;

    /// <summary>A kind: its key infix, percentage per level, start price, maximum and title keys.</summary>
    public sealed record Kind(string VariableName, float PerLevel, int StartPrice, int Max, Func<Lang, string> Title, Func<Lang, string> Subtitle);

    /// <summary>The kinds the page offers, in its order (train waiting time has no effect and is not offered).</summary>
    public static readonly IReadOnlyList<Kind> Kinds = new Kind[]
    {
        new("biletfiyati", 10, 6, 500, l => l.Permanent_Bilet_title, l => l.Permanent_Bilet_Subtitle),
        new("trenhizi", 7, 5, 70, l => l.Permanent_TrenHizi_title, l => l.Permanent_TrenHizi_Subtitle),
        new("paravagonu", 12, 3, 300, l => l.Permanent_ParaVagonuKazanc_title, l => l.Permanent_ParaVagonuKazanc_Subtitle),
        new("ringhizi", 8, 4, 96, l => l.Permanent_RingleriHizlandir_title, l => l.Permanent_RingleriHizlandir_Subtitle),
        new("idleearnings", 10, 3, 500, l => l.Permanent_idlemaxkazanc_title, l => l.Permanent_idlemaxkazanc_Subtitle),
        new("vipheli", 10, 8, 120, l => l.Permanent_vipHeliYuzde_title, l => l.Permanent_vipHeliYuzde_Subtitle),
        new("paravagonhizlandirma", 10, 7, 100, l => l.Permanent_paravagonuhizlandir_title, l => l.Permanent_paravagonuhizlandir_Subtitle),
    };

    public Text _title;
    public Text _subtitle;
    public Text _nowyuzde;
    public Text _price;
    public Text _level;
    public Text _birimYuzde;
    public int StartjetonPrice;
    public int GuncelJetonPrice;
    public int level;
    public float yuzde;
    public string VariableName;
    public float EklenecekYuzde;
    public Button upgradebtn;
    public int MaxYuzde;
    public bool btnbasildi;
    public float btntimer;
    public float btntimerCheck;
    public Slider _slidermax;
    /// <summary>
    /// The line under a level the tokens do not cover yet: how many it lacks and where the next
    /// come from ("12 more tokens · next quest pays 20"); empty once it is affordable or complete.
    /// </summary>
    public Text _afford;

    public Kind kind { get; private set; }

    /// <summary>The price of the next level after <paramref name="level"/> levels.</summary>
    public static int PriceAfter(int level, int startPrice) => level * (startPrice + level);

    private string PriceKey => PriceKeyOf(VariableName);
    private string LevelKey => "Permanent" + VariableName + "level";
    private string PercentKey => PercentKeyOf(VariableName);

    public static string PriceKeyOf(string variableName) => "Permanent" + variableName + "jetonprice";
    public static string PercentKeyOf(string variableName) => "Permanent" + variableName + "yuzde";

    protected override void Awake()
    {
        kind = Kinds.FirstOrDefault(k => k.VariableName == VariableName);
        if (kind == null) { enabled = false; return; }
        if (SaveGateway.Has(PriceKey))
        {
            GuncelJetonPrice = SaveGateway.GetInt(PriceKey);
            level = SaveGateway.GetInt(LevelKey);
            yuzde = SaveGateway.GetFloat(PercentKey);
        }
        else
        {
            GuncelJetonPrice = kind.StartPrice;
            SaveGateway.Seed(PriceKey, kind.StartPrice);
            SaveGateway.Seed(LevelKey, 0);
            SaveGateway.Seed(PercentKey, 0f);
        }
        EklenecekYuzde = kind.PerLevel;
        StartjetonPrice = kind.StartPrice;
        MaxYuzde = kind.Max;
        if (upgradebtn != null)
        {
            upgradebtn.onClick += BuyChosen;
            upgradebtn.onPointerDown += OnPointerDown;
            upgradebtn.onPointerUp += OnPointerUp;
        }
    }

    protected override void OnEnable()
    {
        if (kind == null) return;
        BuyAmount.Changed += Labels;
        BindLabels();
        Labels();
    }

    private bool _labelsBound;

    // The row's texts are bound to the language (and the figures it holds), once: a switch while
    // the panel shows rewrites them through their bindings; a bought level rewrites the figures.
    private void BindLabels()
    {
        if (_labelsBound) return;
        _labelsBound = true;
        _title?.BindText(l => kind.Title(l));
        _subtitle?.BindText(l => kind.Subtitle(l));
        _nowyuzde?.BindText(l => Lang.Fill(l.PercentFormat, yuzde.ToString(Lang.CurrentNumbers)));
        _level?.BindText(l => Lang.Fill(l.LevelFormat, level.ToString(CultureInfo.InvariantCulture)));
        _birimYuzde?.BindText(l => "+" + Lang.Fill(l.PercentFormat, EklenecekYuzde.ToString(Lang.CurrentNumbers)));
    }

    protected override void OnDisable() => BuyAmount.Changed -= Labels;

    /// <summary>
    /// For example, trenhizi gains 7 per level up to 70, so it is complete at level 10.
    /// </summary>
    private bool Complete => yuzde >= MaxYuzde;


    /// <summary>
    /// What a press buys at the chosen amount: levels one after another, each at its price,
    /// until the amount, the tokens (MAX) or the kind's maximum stops it.
    /// </summary>
    public BulkPlan Plan() => Plan(BuyAmount.Current, GameManager.Jeton);

    public BulkPlan Plan(BuyChoice choice, int tokens)
    {
        if (kind == null || Complete) return BulkPlan.None;
        var counter = new BulkCounter(choice, tokens);
        int lv = level, price = GuncelJetonPrice;
        float percent = yuzde;
        while (counter.Wants && percent < MaxYuzde)
        {
            if (!counter.Take(price)) break;
            lv++;
            percent += EklenecekYuzde;
            price = PriceAfter(lv, StartjetonPrice);
        }
        var plan = counter.Plan();
        // Not even one level fits at MAX: the next level's price, greyed.
        return plan.Steps == 0 && choice == BuyChoice.Max ? new BulkPlan(1, GuncelJetonPrice, false) : plan;
    }

    /// <summary>The buy button at the chosen amount: that many single levels, one after another.</summary>
    public void BuyChosen()
    {
        var plan = Plan();
        if (plan.Steps <= 0 || !plan.Affordable) return;
        int before = level;
        for (int i = 0; i < plan.Steps; i++)
        {
            Upgrade();
            if (level == before + i) break;
        }
    }

    /// <summary>How often a shown row looks again at where its missing tokens come from (quests move on, play time runs).</summary>
    public const float AffordEvery = 1f;

    // What the afford line reads (bound to it, with the language: written only when it reads differently).
    private readonly Quillrun.Engine.State.Value<TokenGoal> _goal = new(TokenGoal.Unset);
    private float _affordTimer;

    /// <summary>What the line under the price reads now.</summary>
    public TokenGoal Goal => _goal.Current;

    /// <summary>The tokens the shown press lacks, and the nearest sure source of more, on the line under the price.</summary>
    public void ShowAfford()
    {
        if (_afford == null) return;
        var plan = _pricePlan.Current;
        long missing = Complete || plan.Steps <= 0 || plan.Affordable ? 0 : (long)Math.Ceiling(plan.Total) - GameManager.Jeton;
        _goal.Current = TokenSources.For((int)Math.Clamp(missing, 0, int.MaxValue));
        if (_afford.binding == null) BindAfford();
    }

    // Apart from ShowAfford, so that a look at a bound line makes no closure.
    private void BindAfford() => _afford.BindShown(l => TokenSources.Text(_goal.Current, l), _goal);

    // What the price label shows (bound to it: a change of the plan, the language or the notation rewrites it).
    private readonly Quillrun.Engine.State.Value<BulkPlan> _pricePlan = PlanLabel.NewRow();
    private Func<BulkPlan, Lang, string> _priceText;

    /// <summary>Counts the plan at the chosen amount and the tokens now, and shows it.</summary>
    private void ShowPrice() => PlanLabel.Show(_price, Plan(), _pricePlan, _priceText ??= PriceText);

    private string PriceText(BulkPlan plan, Lang l)
    {
        if (Complete) return l.MaxText;
        if (plan.Steps > 1)
            return "×" + plan.Steps.ToString(Lang.CurrentNumbers) + " · " + Lang.Whole((long)plan.Total);
        return Lang.Whole((long)GuncelJetonPrice);
    }

    private void Labels()
    {
        _nowyuzde.Rewrite();
        _level.Rewrite();
        if (_price != null) ShowPrice();
        ShowAfford();
        if (upgradebtn != null && Complete) upgradebtn.interactable = false;
        if (_slidermax != null)
        {
            _slidermax.maxValue = MaxYuzde;
            _slidermax.value = yuzde;
        }
        _birimYuzde.Rewrite();
    }

    /// <summary>Buys one level, when the tokens are there and the kind is not complete.</summary>
    public void Upgrade()
    {
        if (kind == null || GameManager.Jeton < GuncelJetonPrice || Complete) return;
        level++;
        yuzde += EklenecekYuzde;
        GameManager.SpendJeton(GuncelJetonPrice);
        GameManager.SaveJeton();
        GuncelJetonPrice = PriceAfter(level, StartjetonPrice);
        Saves.ByKind[VariableName].Price.SetInt(GuncelJetonPrice);
        Saves.ByKind[VariableName].Level.SetInt(level);
        Saves.ByKind[VariableName].Percent.SetFloat(yuzde);
        Apply(VariableName, yuzde);
        Labels();
        SoundManager.instance?.RandomizeSfx(SoundManager._jetonspend);
    }

    /// <summary>Copies a kind's percentage into the game-state field the other parts read.</summary>
    public static void Apply(string variableName, float percent)
    {
        // Sets the whole total, not the last step, so repeating a call changes nothing; an
        // unlisted name is ignored.
        switch (variableName)
        {
            case "biletfiyati": GameManager.Permanentbiletfiyatiyuzde = percent; break;
            case "trenhizi": GameManager.PermanentTrenHizi = percent; break;
            case "paravagonu": GameManager.PermanentParaVagonu = percent; break;
            case "ringhizi": GameManager.PermanentRingHizi = percent; break;
            case "idleearnings": GameManager.PermanentidleEarnings = percent; break;
            // No entry in Kinds has this name, so a row's purchase never reaches this case.
            case "trenbekleme": GameManager.PermanentTrenbeklemesuresi = percent; break;
            case "vipheli": GameManager.PermanentVipHeliKazanc = percent; break;
            case "paravagonhizlandirma": GameManager.PermanentParaVagonuHiz = percent; break;
        }
    }

    public void OnPointerDown() => btnbasildi = true;
    public void OnPointerUp() => btnbasildi = false;

    protected override void Update()
    {
        // MAX follows the tokens: the label is counted again when what they buy changed.
        if (!Complete && BuyAmount.Current == BuyChoice.Max && _price != null) ShowPrice();
        _affordTimer += Time.unscaledDeltaTime;
        if (_affordTimer >= AffordEvery)
        {
            _affordTimer = 0f;
            // the plan at ×N stands while the tokens change: counted again here for its affordability
            if (_price != null) ShowPrice();
            ShowAfford();
        }
        var shown = _pricePlan.Current;
        if (!Complete && shown.Steps > 0 ? GameManager.Jeton < shown.Total : GameManager.Jeton < GuncelJetonPrice || Complete)
        {
            if (upgradebtn != null && upgradebtn.interactable) upgradebtn.interactable = false;
            return;
        }
        if (upgradebtn != null && !upgradebtn.interactable) upgradebtn.interactable = true;
        if (!btnbasildi)
        {
            btntimer = btntimerCheck = 0;
            return;
        }
        btntimer += Time.deltaTime;
        if (btntimer <= HoldDelay) return;
        btntimerCheck += Time.deltaTime;
        if (btntimerCheck > RepeatEvery)
        {
            BuyChosen();
            btntimerCheck = 0;
        }
    }
}

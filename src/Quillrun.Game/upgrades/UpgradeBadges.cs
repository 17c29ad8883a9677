using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Progression;
using Quillrun.Game.Stations;
using Quillrun.Game.Ui;
using static Quillrun.Game.Ui.Kit.PanelKit;

namespace Quillrun.Game.Upgrades;

/// <summary>
/// The small marks that say where a buy or a reward waits: an arrow over each open station whose
/// panel has an upgrade the cash affords at the chosen amount, and a dot with a count on the
/// Quests tile (quests ready to collect) and on the Permanent upgrades tile (kinds a level of
/// which the tokens afford). They are looked at twice a second; a mark changes only when its
/// state does, and a look allocates nothing.
/// </summary>
public class UpgradeBadges : Behaviour
{
    public const float Period = 0.5f;
    public static string StationArrowName(int n) => "StationUpgradeBadge" + n;
    public const string QuestsDotName = "QuestsBadge", PermanentDotName = "PermanentBadge";

    public readonly SceneObject[] _stationArrows = new SceneObject[6];
    /// <summary>The stations' buy signs, whose time to afford is written with the marks.</summary>
    public readonly StationSignLabels[] _buySigns = new StationSignLabels[6];
    private float _signTimer;
    public SceneObject _questsDot, _permanentDot;
    public Text _questsCount, _permanentCount;
    public Gorevler[] _quests = Array.Empty<Gorevler>();

    private float _timer = Period;
    // How many each dot counts; its figure is bound to it.
    private readonly Quillrun.Engine.State.Value<int> _questsReady = new(-1), _permanentAffordable = new(-1);
    private readonly string[,] _keys = new string[6, 6];
    private readonly string[,] _permanentKeys = new string[PermanentUpgrade.Kinds.Count, 2];

    protected override void Awake()
    {
        // The per-station keys, spelt once.
        for (int n = 1; n <= 6; n++)
        {
            _keys[n - 1, 0] = SaveKeys.For(SaveKeys.RinghiziupgkacBase, n);
            _keys[n - 1, 1] = SaveKeys.For(SaveKeys.AktifSatirMilestoneRingHiziBase, n);
            _keys[n - 1, 2] = SaveKeys.For(SaveKeys.RingkonforupgkacBase, n);
            _keys[n - 1, 3] = SaveKeys.For(SaveKeys.AktifSatirMilestoneRingKonforBase, n);
            _keys[n - 1, 4] = SaveKeys.For(SaveKeys.istasyonkapasiteupgkacBase, n);
            _keys[n - 1, 5] = SaveKeys.For(SaveKeys.AktifSatirMilestoneistasyonkapasiteBase, n);
        }
        for (int i = 0; i < PermanentUpgrade.Kinds.Count; i++)
        {
            _permanentKeys[i, 0] = PermanentUpgrade.PriceKeyOf(PermanentUpgrade.Kinds[i].VariableName);
            _permanentKeys[i, 1] = PermanentUpgrade.PercentKeyOf(PermanentUpgrade.Kinds[i].VariableName);
        }
    }

    protected override void Update()
    {
        _timer += Time.unscaledDeltaTime;
        if (_timer < Period) return;
        _timer = 0f;
        Look();
        // The buy signs' times change by the second: every other look.
        _signTimer += Period;
        if (_signTimer < 1f) return;
        _signTimer = 0f;
        foreach (var sign in _buySigns) sign?.ShowAfford();
    }

    /// <summary>Brings every mark up to date now.</summary>
    public void Look()
    {
        var panel = Panels.UpgradeStation.Panel;
        for (int n = 1; n <= 6; n++)
        {
            var arrow = _stationArrows[n - 1];
            if (arrow == null) continue;
            var s = GameSceneObjects.Stations[n - 1];
            bool on = s != null && s.IsOpened && panel != null && StationHasAffordableStep(s, n, panel);
            if (arrow.activeSelf != on) arrow.SetActive(on);
        }

        int ready = 0;
        foreach (var q in _quests) if (q != null && q.ReadyToCollect()) ready++;
        ShowDot(_questsDot, _questsCount, ready, _questsReady);

        int affordable = 0;
        var kinds = PermanentUpgrade.Kinds;
        for (int i = 0; i < kinds.Count; i++)
        {
            // From the save, as the page itself reads it when it opens (its rows wake only then).
            var k = kinds[i];
            int price = SaveGateway.Has(_permanentKeys[i, 0]) ? SaveGateway.GetInt(_permanentKeys[i, 0]) : k.StartPrice;
            float percent = SaveGateway.Has(_permanentKeys[i, 1]) ? SaveGateway.GetFloat(_permanentKeys[i, 1]) : 0f;
            if (percent < k.Max && GameManager.Jeton >= price) affordable++;
        }
        ShowDot(_permanentDot, _permanentCount, affordable, _permanentAffordable);
    }

    private bool StationHasAffordableStep(StationControl s, int n, UpgradeStationCanvas panel)
    {
        // MAX buys at least one step: one affordable step is enough for its mark.
        var choice = BuyAmount.Current == BuyChoice.Max ? BuyChoice.One : BuyAmount.Current;
        double cash = GameManager.Para;
        for (int k = 0; k < 3; k++)
        {
            var kind = (StationUpgradeKind)k;
            double basePrice = kind switch
            {
                StationUpgradeKind.BusSpeed => s.Figures.BusSpeedUpgradePrice,
                StationUpgradeKind.BusCapacity => s.Figures.BusLoadUpgradePrice,
                _ => s.Figures.CapacityUpgradePrice,
            };
            int count = SaveGateway.GetInt(_keys[n - 1, 2 * k]);
            int row = SaveGateway.GetInt(_keys[n - 1, 2 * k + 1]);
            var plan = StationUpgradePlanner.Plan(choice, kind, basePrice, panel.KacinciBolgeAgeSectionSet,
                StationUpgradePrices.Multiplier(n, kind), count, row, n, panel.MilestoneMax, s._ringHizi, s.RinghiziStartSecondforGet, cash);
            if (plan.Steps > 0 && plan.Affordable) return true;
        }
        return false;
    }

    private static void ShowDot(SceneObject dot, Text label, int count, Quillrun.Engine.State.Value<int> shown)
    {
        if (dot == null) return;
        shown.Current = count;
        if (dot.activeSelf != count > 0) dot.SetActive(count > 0);
        // The figure keeps its last count while the dot hides (it shows only above none).
        if (label != null && label.binding == null && count > 0) BindCount(label, shown);
    }

    // Apart from ShowDot, so that a look at a bound dot makes no closure.
    private static void BindCount(Text label, Quillrun.Engine.State.Value<int> shown) =>
        label.Bind(shown, c => c > 0 ? c.ToString(System.Globalization.CultureInfo.InvariantCulture) : label.text);

    // ---- building ---------------------------------------------------------------------------------

    /// <summary>Adds the marks to the age scene: after the stations' pills, the bottom bar, the quests and the permanent page.</summary>
    public static void Build(int age)
    {
        var holder = GameSceneObjects.Hud?.gameObject;
        if (holder == null) return;
        var badges = holder.AddComponent<UpgradeBadges>();
        for (int n = 1; n <= 6; n++)
        {
            badges._buySigns[n - 1] = GameSceneObjects.Stations[n - 1]?._OWNbtnStationBUY?.GetComponent<StationSignLabels>();
            var pill = GameSceneObjects.Stations[n - 1]?._OWNbtnStationUPG?.GetComponentInChildren<Button>(includeInactive: true);
            if (pill == null) continue;
            // A green arrow standing on the pill's top edge.
            var arrow = Img(StationArrowName(n), pill.transform, Theme.Go, 0, ImageShape.Circle);
            arrow.SetRect(38, -31, 28, 28);
            arrow.outlineColor = Color.white;
            arrow.outlineWidth = 2;
            arrow.raycastTarget = false;
            var glyph = Label(StationArrowName(n) + "Glyph", arrow.transform, "\u25B2", 17, Color.white, bold: true);
            glyph.Stretch(0, 0, 0, 2);
            // A rest of the pointer on it says what it means (a press still opens the station's panel).
            Tooltip(arrow.gameObject, l => l.TipStationBadge);
            arrow.gameObject.SetActive(false);
            badges._stationArrows[n - 1] = arrow.gameObject;
        }
        (badges._questsDot, badges._questsCount) = Dot(HudScene.Tile(HudScene.QuestsOpenName), QuestsDotName);
        (badges._permanentDot, badges._permanentCount) = Dot(HudScene.Tile(HudScene.PermanentOpenName), PermanentDotName);
        // What each dot counts, on a rest of the pointer (a press still opens the tile's panel).
        if (badges._questsDot != null) Tooltip(badges._questsDot, l => l.TipQuestsBadge);
        if (badges._permanentDot != null) Tooltip(badges._permanentDot, l => l.TipPermanentBadge);
        badges._quests = Panels.Quests.Panel?.gameObject.GetComponentsInChildren<Gorevler>(includeInactive: true).ToArray() ?? Array.Empty<Gorevler>();
    }

    /// <summary>A red dot with a count at a tile's top right corner.</summary>
    private static (SceneObject, Text) Dot(Button tile, string name)
    {
        if (tile == null) return (null, null);
        var dot = Img(name, tile.transform, Theme.Stop, 0, ImageShape.Circle);
        dot.anchorMin = dot.anchorMax = new System.Numerics.Vector2(1f, 0f);
        dot.pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        dot.anchoredPosition = new System.Numerics.Vector2(-10, 10);
        dot.sizeDelta = new System.Numerics.Vector2(48, 48);
        dot.outlineColor = Color.white;
        dot.outlineWidth = 3;
        dot.raycastTarget = false;
        var count = Label(name + "Count", dot.transform, "", 28, Color.white, bold: true, fit: true);
        count.Stretch();
        dot.gameObject.SetActive(false);
        return (dot.gameObject, count);
    }
}

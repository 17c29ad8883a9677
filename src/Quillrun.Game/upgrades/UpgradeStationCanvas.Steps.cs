using Quillrun.Engine.State;
using System.Globalization;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Localisation;
using Quillrun.Game.Trains;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Upgrades;

// The three upgrade steps, their milestone rows, the mega upgrade and the labels they fill.
public partial class UpgradeStationCanvas
{
    // The keys this class writes (SaveKeys.All names it their writer); no other class can write them.
    private sealed class Saves : SaveOwner
    {
        public static readonly SaveSlot MaxRingHizi = SaveSlot.Of<Saves>(SaveKeys.MaxRingHizi);
        public static readonly SaveSlots AktifSatirMilestoneMegaUpgrade = SaveSlot.Each<Saves>(SaveKeys.AktifSatirMilestoneMegaUpgradeBase);

        /// <summary>The three upgrade groups' step counts and milestone rows per station, by their base keys.</summary>
        public static readonly IReadOnlyDictionary<string, SaveSlots> PerStation = new[]
        {
            SaveKeys.RinghiziupgkacBase, SaveKeys.RingkonforupgkacBase, SaveKeys.istasyonkapasiteupgkacBase,
            SaveKeys.AktifSatirMilestoneRingHiziBase, SaveKeys.AktifSatirMilestoneRingKonforBase, SaveKeys.AktifSatirMilestoneistasyonkapasiteBase,
        }.ToDictionary(b => b, b => SaveSlot.Each<Saves>(b), StringComparer.Ordinal);
    }

    public static string MaxText => Lang.Get.MaxText;

    // ---- price steps ------------------------------------------------------------------------

    /// <summary>Bus speed: price, labels, progress; "MAX" once a trip is as short as it gets.</summary>
    public void RingHiziChecker()
    {
        PriceStep(BusSpeed, ringhiziupgfiyat);
        if (ringhizikac <= FastestBusTime) ShowMax();
    }

    /// <summary>Bus capacity: price, labels, progress.</summary>
    public void RingKonforChecker() => PriceStep(BusCapacity, ringkonforupgfiyat);

    /// <summary>Station capacity: price, labels, progress.</summary>
    public void istasyonKapasiteChecker() => PriceStep(StationCapacity, istasyonkapasiteupgfiyat);

    private void PriceStep(StationUpgradeGroup g, double basePrice)
    {
        g.Price = StationUpgradePrices.Price(basePrice, KacinciBolgeAgeSectionSet, g.Multiplier, g.Count, g.Row, _stationNum);
        g.Target = MilestoneMax * g.Row;
        _refresh.Touch();
        if (_batch) return;
        g._count.Rewrite();
        // What a bus-speed step takes off reads the shown station's first trip time too.
        g._unit.Rewrite();
        ShowPlan(g);
        ShowProgress(g);
    }

    /// <summary>Where the row stands, as its bar shows it: "Step 9 of 15" (a finished row pays its bonus); nothing once bus speed is at its best.</summary>
    private string StepText(Lang l, StationUpgradeGroup g)
    {
        if (IsMax(g)) return "";
        var step = Math.Clamp(g.Progress(MilestoneMax), 0, MilestoneMax);
        return Lang.Fill(l.StepFormat, step.ToString(Lang.CurrentNumbers), MilestoneMax.ToString(Lang.CurrentNumbers));
    }

    // Only bus speed has a best: a trip as short as a bus goes.
    private static bool IsMax(StationUpgradeGroup g) => g.Kind == StationUpgradeKind.BusSpeed && ringhizikac <= FastestBusTime;

    private void ShowProgress(StationUpgradeGroup g)
    {
        if (g._slider == null || _batch) return;
        g._slider.maxValue = MilestoneMax;
        g._slider.value = g.Progress(MilestoneMax);
    }

    private void ShowMax()
    {
        if (_batch) return;
        ShowBusSpeedMax();
        // A row that is done reads as done: nothing to afford, no step count or unit beside it (their bindings say so), its bar full.
        Quillrun.Game.Income.AffordTime.Show(BusSpeed._afford, 0, BusSpeed.Afford);
        BusSpeed._count.Rewrite();
        if (BusSpeed._slider != null) BusSpeed._slider.value = BusSpeed._slider.maxValue;
        if (BusSpeed._button != null) BusSpeed._button.interactable = false;
    }

    /// <summary>What the next bus-speed step takes off a trip, in seconds.</summary>
    private string BusSpeedUnit(Lang l)
    {
        if (ringhizikac <= FastestBusTime) return "";
        // The station's factor f becomes f + 0.008 f + 0.008 and the trip start ÷ f.
        float start = _station != null ? _station.RinghiziStartSecondforGet : ringhizikac;
        float f = ringhizikac > 0f ? start / ringhizikac : 1f;
        float next = start / (f + f * 0.008f + 0.008f);
        float cut = ringhizikac - next;
        return "-" + Seconds(l, cut, cut < 0.01f ? "0.000" : "0.00");
    }

    // ---- upgrade steps ----------------------------------------------------------------------------

    /// <summary>One bus-speed step: buses of this station come round sooner.</summary>
    public void RingHiziUpgYap() => StepBusSpeed();

    private bool StepBusSpeed()
    {
        var g = BusSpeed;
        if (!Ready || _station == null || g.Price > GameManager.Para || ringhizikac <= FastestBusTime) return false;
        GameManager.SpendCash(g.Price);
        _station.RingHiziAyarlandi();
        g.Count++;
        MilestoneRingHizi();
        ShowProgress(g);
        GameManager.AddReputationBoosted(StepReputation);
        RingHiziChecker();
        if (ringhizikac < FastestBusTime) ShowMax();
        RecordBusSpeed();
        AfterStep(g, _anim_ringspeed);
        return true;
    }

    /// <summary>One bus-capacity step: each bus of this station brings one passenger more.</summary>
    public void RingKonforUpgYap() => StepBusCapacity();

    private bool StepBusCapacity()
    {
        var g = BusCapacity;
        if (!Ready || _station == null || g.Price > GameManager.Para) return false;
        GameManager.SpendCash(g.Price);
        _station.RingKonforAyarlandi(1);
        ringkonforkac++;
        g.Count++;
        MilestoneRingKonfor();
        ShowProgress(g);
        RingKonforChecker();
        GameManager.AddReputationBoosted(StepReputation);
        AfterStep(g, _anim_ringcapacity);
        return true;
    }

    /// <summary>One station-capacity step: one more passenger can wait here.</summary>
    public void istasyonKapasiteUpgYap() => StepStationCapacity();

    private bool StepStationCapacity()
    {
        var g = StationCapacity;
        if (!Ready || _station == null || g.Price > GameManager.Para) return false;
        GameManager.SpendCash(g.Price);
        _station.istasyonKapasiteAyarlandi(1);
        istasyonkapasitekac++;
        g.Count++;
        MilestoneistasyonKapasite();
        ShowProgress(g);
        istasyonKapasiteChecker();
        GameManager.AddReputationBoosted(StepReputation);
        AfterStep(g, _anim_capacity);
        return true;
    }

    private void AfterStep(StationUpgradeGroup g, Quillrun.Engine.Animation.Animator effect)
    {
        // Inside a bulk buy the save, the figures, the effect and the sound come once, after the last step.
        if (_batch) return;
        // The station has saved its new value; the count, reputation and cash go with it in
        // the same frame, so a game that ends mid-hold keeps what it paid for and nothing more.
        SaveGroup(g);
        effect?.Play(StatEffect, -1, 0f);
        PlaySfx(SpendClip, SoundManager._cashSpend);
    }

    /// <summary>Keeps the record of the fastest bus of any station (its speed factor), read by the quests.</summary>
    private void RecordBusSpeed()
    {
        float factor = _station._ringHizi;
        if (!SaveGateway.Has(SaveKeys.MaxRingHizi) || factor > SaveGateway.GetFloat(SaveKeys.MaxRingHizi))
            Saves.MaxRingHizi.SetFloat(factor);
    }

    // ---- milestone rows -------------------------------------------------------------------------

    private bool NextRow(StationUpgradeGroup g)
    {
        if (g.Count <= g.Target) return false;
        g.Row++;
        g.Target = MilestoneMax * g.Row;
        if (g._slider != null) g._slider.maxValue = MilestoneMax;
        return true;
    }

    private void RowFinished(StationUpgradeGroup g)
    {
        GameManager.AddReputationBoosted(MilestoneReputation);
        SaveReputation();
        Saves.PerStation[g.RowKeyBase][LoadedStation].SetInt(g.Row);
    }

    /// <summary>A finished bus-speed row: an extra speed step, reputation, a station level.</summary>
    public void MilestoneRingHizi()
    {
        var g = BusSpeed;
        if (!NextRow(g)) return;
        if (ringhizikac < ExtraSpeedBelow) _station.RingHiziAyarlandi();
        RowFinished(g);
        StationLevelUp();
    }

    /// <summary>A finished bus-capacity row: five passengers more per bus, reputation, a station level.</summary>
    public void MilestoneRingKonfor()
    {
        var g = BusCapacity;
        if (!NextRow(g)) return;
        ringkonforkac += 5;
        _station.RingKonforAyarlandi(5);
        RowFinished(g);
        StationLevelUp();
    }

    /// <summary>A finished station-capacity row: a station level, then ten waiting places more and reputation.</summary>
    public void MilestoneistasyonKapasite()
    {
        var g = StationCapacity;
        if (!NextRow(g)) return;
        _station.istasyonLevelAyarlandi();
        _station.CheckStationObjects();
        istasyonkapasitekac += 10;
        _station.istasyonKapasiteAyarlandi(10);
        RowFinished(g);
        stationLevel++;
        TrenBeklemeSuresiDusur();
        Milestoneanims();
        MilestoneMegaUpgrade();
    }

    private void StationLevelUp()
    {
        stationLevel++;
        TrenBeklemeSuresiDusur();
        _station.istasyonLevelAyarlandi();
        Milestoneanims();
        MilestoneMegaUpgrade();
    }

    /// <summary>The shown train waiting time follows the station's: 0.02 s less per level while above 0.5 s.</summary>
    public void TrenBeklemeSuresiDusur()
    {
        if (_stationWaittime > 0.5f) _stationWaittime -= 0.02f;
    }

    public void Milestoneanims()
    {
        if (_batch) return;
        _anim_Generallvl?.Play(LevelEffect, -1, 0f);
        _anim_ticketprice?.Play(StatEffect, -1, 0f);
        _anim_averageearnings?.Play(StatEffect, -1, 0f);
    }

    /// <summary>Every 50 station levels the ticket multiplier grows by ten times the level reached.</summary>
    public void MilestoneMegaUpgrade()
    {
        if (stationLevel < AktifMilestoneMegaUpgrade) return;
        int bonus = AktifMilestoneMegaUpgrade * 10;
        AktifSatirMilestoneMegaUpgrade++;
        AktifMilestoneMegaUpgrade = AktifSatirMilestoneMegaUpgrade * MegaLevelStep;
        Saves.AktifSatirMilestoneMegaUpgrade[LoadedStation].SetInt(AktifSatirMilestoneMegaUpgrade);
        // At the top of what the multiplier holds it stays there (added plainly, it would wrap round below nothing).
        int multiplier = (int)Math.Min((long)MegakazancKacx + bonus, int.MaxValue);
        _station.istasyonMegaUpgradeAyarlandi(multiplier);
        MegakazancKacx = multiplier;
        _stationUpgLang.Rewrite();
    }

    // ---- statistics and captions -------------------------------------------------------------------

    /// <summary>The ticket price of one passenger at the shown station, as the station charges it.</summary>
    public double TicketNow()
    {
        int e = _stationNum + GameManager.Level + stationLevel + TrainController.TrenKonfor / 4;
        return _ilkkazandirdigipara * ZelkPow.Pow(1.072f, e) * MegakazancKacx * GameManager.katmanKac * Progression.AgePace.TicketsFor(GameManager.katmanKac);
    }

    /// <summary>What one full load of waiting passengers pays, bonuses and boost included.</summary>
    public double ApproxEarning()
    {
        double t = TicketNow();
        return (t + t / 100 * GameManager.Permanentbiletfiyatiyuzde + t / 100 * GameManager.TrainModelPercent)
               * PowerUpTimers.EarnBoosted * istasyonkapasitekac;
    }

    /// <summary>
    /// Binds every label of the panel to what it shows, once: the captions to the language, each
    /// statistic to the station's figures it is made of (and the language and notation), each
    /// row's step count to the language (the row rewrites it at a step). A step, a new station
    /// shown, a boost or a language or notation switch then rewrites exactly the labels it changes.
    /// </summary>
    private void BindLabels()
    {
        // Once, at the first showing (the builder has given the panel its labels by then); a label
        // the kit bound to a caption is bound anew to what the panel shows in it.
        // Until the scene has given the panel its labels there is nothing to bind.
        if (_labelsBound || (_titleText == null && BusSpeed._title == null)) return;
        _labelsBound = true;
        Bind(_titleText, l => l.StationTitle(_stationStr), Live._stationStr);
        Bind(_noway, l => l.nowaytext);
        Bind(_changestation, l => l.changestationtext);
        Bind(_approxEarning, l => l.StationMaxEarnings);
        Bind(_stationCapacity, l => l.StationCapacity);
        Bind(_ticketPrice, l => l.TicketPrice);
        Bind(_ringSpeed, l => l.RingCooldown);
        Bind(_ringCapacity, l => l.RingCapacity);
        Bind(_TrainStatsLang, l => l.TrainStationStats);
        Bind(_stationSubtitleinfo, l => l.StationSubtitleinfo);
        Bind(_trainWait, l => l.Trainstationcooldown);
        Bind(_trainbeklemesuresi, l => l.trainbeklemesuresi);
        Bind(_levelCaption, l => l.levelcevir);
        foreach (var t in _managerBadgeTexts) Bind(t, l => l.Managerstatus + " " + l.Assignedlng);

        Bind(_stationLevel, _ => stationLevel.ToString(Lang.CurrentNumbers), Live.stationLevel);
        Bind(_stationUpgLang, MegaLine);
        Bind(_stationCapacityBirim, _ => CapacityLine(aktifistasyondaki_insan, istasyonkapasitekac), Live.aktifistasyondaki_insan, Live.istasyonkapasitekac);
        Bind(_ticketPriceBirim, _ => "$" + Money(TicketNow()), TicketFigures());
        Bind(_approxEarningBirim, _ => "$" + Money(ApproxEarning()), EarningFigures());
        Bind(_ringSpeedBirim, l => Seconds(l, ringhizikac, "0.00"), Live.ringhizikac);
        Bind(_ringCapacityBirim, _ => Lang.Whole(ringkonforkac), Live.ringkonforkac);
        Bind(_trainbeklemesuresiBirim, l => Seconds(l, _stationWaittime, "0.00"), Live._stationWaittime);

        foreach (var g in Groups())
        {
            var group = g;
            Bind(g._title, l => RowTitle(l, group.Kind));
            Bind(g._subtitle, l => RowSubtitle(l, group.Kind));
            if (g.Kind == StationUpgradeKind.BusSpeed)
            {
                Bind(g._count, l => StepText(l, group), Live.ringhizikac);
                Bind(g._unit, BusSpeedUnit, Live.ringhizikac);
            }
            else
            {
                Bind(g._count, l => StepText(l, group));
                // One step adds one: one bus seat, one waiting place.
                if (g._unit != null) g._unit.text = "+1";
            }
        }
    }

    private static void Bind(Quillrun.Engine.Ui.Text label, Func<Lang, string> text, params IValue[] values)
    {
        label?.BindShown(text, values);
    }

    private bool _labelsBound;

    // What the ticket price is made of (the station's own figures, the level, comfort, the age).
    private static IValue[] TicketFigures() => new IValue[]
    {
        Live._stationNum, GameManager.Live.Level, Live.stationLevel, TrainController.Live.TrenKonfor, Live._ilkkazandirdigipara,
        Live.MegakazancKacx, GameManager.Live.katmanKac,
    };

    // The ticket's figures and what a full load adds to it: the bonuses, the boost and the capacity.
    private static IValue[] EarningFigures() => TicketFigures().Concat(new IValue[]
    {
        GameManager.Live.Permanentbiletfiyatiyuzde, GameManager.Live.TrainModelPercent, PowerUpTimers.Live.EarnBoosted, Live.istasyonkapasitekac,
    }).ToArray();

    /// <summary>"Every 50 levels: +500× ticket price" with the next mega level of the shown station.</summary>
    private string MegaLine(Lang l) => Lang.Fill(l.MegaUpgradeFormat,
        "<color=#FF4300>" + AktifMilestoneMegaUpgrade.ToString(Lang.CurrentNumbers) + "</color>",
        "<color=#26FF00>+" + (AktifMilestoneMegaUpgrade * 10).ToString(Lang.CurrentNumbers) + "\u00D7</color>");

    private static string RowTitle(Lang l, StationUpgradeKind kind) => kind switch
    {
        StationUpgradeKind.BusSpeed => l.istasyonringhizititle,
        StationUpgradeKind.BusCapacity => l.istasyonringkapasitetitle,
        _ => l.istasyonkapasitetitle,
    };

    private static string RowSubtitle(Lang l, StationUpgradeKind kind) => kind switch
    {
        StationUpgradeKind.BusSpeed => l.istasyonringhizisubtitle,
        StationUpgradeKind.BusCapacity => l.istasyonringkapasitesubtitle,
        _ => l.istasyonakapasitesubtitle,
    };

    public static string CapacityLine(int waiting, int capacity) =>
        "<color=purple>" + Lang.Whole(waiting) + "</color>/" + Lang.Whole(capacity);

    /// <summary>The manager badge of the shown station.</summary>
    public void JustforStart()
    {
        _stationName = _stationStr;
        for (int n = 1; n <= 6; n++) SetBadge(n, false);
        if (SaveGateway.Has(SaveKeys.For(SaveKeys.ManagerGetBase, _stationNum))) ShowManagerBadge(_stationNum);
    }

    // ---- small helpers --------------------------------------------------------------------------

    private static string Money(double v) => AmountFormat.Amount(v);

    /// <summary>A time in seconds with the game's unit for seconds.</summary>
    public static string Seconds(float s, string pattern) => Seconds(Lang.Get, s, pattern);

    private static string Seconds(Lang l, float s, string pattern) => s.ToString(pattern, Lang.CurrentNumbers) + " " + l.saniyebirim;
}

using System.Diagnostics;
using System.Globalization;
using Quillrun.Engine.Core;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game;
using Quillrun.Game.Core;
using Quillrun.Game.Scenes;
using Quillrun.Game.Scenes.Data;
using Quillrun.Game.Stations;
using Quillrun.Game.Trains;
using Quillrun.Game.Ui;
using Quillrun.Game.Upgrades;

namespace Quillrun.Bench;

/// <summary>
/// How the first age paces for a keen player: a greedy player from a fresh save, at 1/60 s
/// steps, through the game's own panels and steps. Twice a second it taps every bus without a
/// manager and buys the cheapest useful thing it can pay for (the next station its level allows,
/// a manager, a station upgrade, a train upgrade), choosing each newly opened train model. It
/// prints the game time of each milestone: station k bought, level k reached, the first mega
/// upgrade, each model opened. Arguments: the game hours to play (4), then the player:
/// <c>greedy</c> (the default, always the cheapest useful buy) or <c>saver</c>, who taps and buys
/// the same way but saves up for the next station or manager once it is at most three minutes of
/// income away, as a player with a goal does. It also prints the longest wait between two buys in
/// the first hour.
/// </summary>
public sealed class PacingBench : IBenchmark
{
    public string Name => "pacing";

    private const float Dt = 1f / 60f;
    private readonly List<(double T, string What)> _log = new();
    private double _t;
    private readonly Stopwatch _wall = new();
    private long _frames;

    public void Run(string[] args)
    {
        double hours = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 4;
        // "on": keep playing the first age after the sixth station and level 10, logging the
        // income every 15 minutes and when ten minutes of it would buy the second age.
        bool playOn = args.Skip(1).Contains("on");
        double nextIncomeLog = 900;
        double bestAgeAt = double.MaxValue, bestSaveFrom = 0;
        _saver = args.Skip(1).Contains("saver");
        bool verbose = args.Skip(1).Contains("verbose");
        Console.WriteLine(_saver ? "player: saver (saves up for a station or manager three minutes away)" : "player: greedy (cheapest useful buy)");
        World.Reset();
        Time.Reset();
        GameStatics.ResetAll();
        Prefs.Store = new MemoryStore();
        GameBoot.RegisterContent();
        GameBoot.RegisterScenes();
        // A fresh save: the first launch seeds it, English is chosen, the tour counts as done.
        // The device clock moves with the game, so unlock timers and boosts run on game time.
        Quillrun.Engine.Services.Platform.Clock = _clock;
        LoadingStart.ilkkezacildim();
        Prefs.SetInt(SaveKeys.Dilimiz, 1);
        World.LoadSceneNow("Loading");
        while (World.ActiveScene?.name != "Oyun1" && _t < 60) Step();
        Mark("game scene open");

        // The train panel loads its counts when it is first shown.
        var center = Panels.Train.Panel;
        Panels.Train.Root.SetActive(true);
        Step();
        center.ClosePanel();
        int level = GameManager.Level, stations = 0, megaSeen = 0, managers = 0;
        var cardsOpen = new HashSet<int>();
        double nextDecision = 0, nextState = 300;
        while (_t < hours * 3600)
        {
            Step();
            if (_t < nextDecision) continue;
            nextDecision = _t + 0.5;
            CloseOffers();
            TapBuses();
            Buy(center);

            int bought = Bought();
            while (stations < bought) Mark("station " + ++stations + " bought");
            int hired = Managers().Count(m => m.satinalinmis);
            while (managers < hired) Mark("manager " + ++managers + " hired");
            while (level < GameManager.Level) Mark("level " + ++level + " reached");
            foreach (var card in TrainModelCards.All)
                if (card.RequiredLevel <= GameManager.Level && cardsOpen.Add(card.Model) && card.Model != 1)
                {
                    Mark("model " + card.Model + " (" + card.Name + ") opened");
                    ChooseBest();
                }
            if (megaSeen == 0 && MegaReached()) { megaSeen = 1; Mark("first mega upgrade"); }
            if (verbose && _t >= nextState) { nextState += 300; Mark(State()); }
            if (playOn)
            {
                if (_t >= nextIncomeLog)
                {
                    nextIncomeLog += 900;
                    Mark("income " + TopCanvasController.CashText(GameManager.SecondlyCash) + "/s");
                }
                // A player who stopped buying now and saved would hold the age's price at this moment.
                if (stations == 6 && GameManager.SecondlyCash > 0)
                {
                    var at = _t + Math.Max(0, AgePrices.For(2) - GameManager.Para) / GameManager.SecondlyCash;
                    if (at < bestAgeAt) { bestAgeAt = at; bestSaveFrom = _t; }
                }
            }
            else if (stations == 6 && level >= 10) break;
        }

        if (playOn && bestAgeAt < double.MaxValue)
            Mark("age 2 (" + TopCanvasController.CashText(AgePrices.For(2)) + ") bought at the earliest at " + Clock(bestAgeAt) + ", saving from " + Clock(bestSaveFrom));
        Console.WriteLine($"{"game time",10}  milestone");
        foreach (var (t, what) in _log) Console.WriteLine($"{Clock(t),10}  {what}");
        Console.WriteLine($"cash {TopCanvasController.CashText(GameManager.Para)}, level {GameManager.Level}, train speed {UpgradeCenter.SpeedFigure(TrainController.MaxTrenHizi)} km/s, " +
                          $"seats {TrainController.TrenMaxYolcuSayisi}, wagons {TrainModelController.trainVagonSayisi}, model {TrainModelController.trainModel}");
        Console.WriteLine($"longest wait between two buys in the first hour: {Clock(_longestGap)} (ending at {Clock(_longestGapEnd)})");
        Console.WriteLine($"played {Clock(_t)} of game time ({_frames} frames) in {_wall.Elapsed.TotalSeconds:0.0} s wall = {_t / _wall.Elapsed.TotalSeconds:0}x real time");
    }

    private sealed class GameClock : Quillrun.Engine.Services.IClock
    {
        public DateTime Start = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        public double Seconds;
        public DateTime UtcNow => Start.AddSeconds(Seconds);
        public DateTime Now => DateTime.SpecifyKind(UtcNow, DateTimeKind.Local);
    }

    private readonly GameClock _clock = new();

    private void Step()
    {
        double cash = GameManager.Para;
        _wall.Start();
        World.Step(Dt);
        _wall.Stop();
        if (GameManager.Para > cash) { _earnedTotal += GameManager.Para - cash; _earned.Enqueue((_t, GameManager.Para - cash)); }
        _t += Dt;
        _clock.Seconds = _t;
        _frames++;
    }

    private void Mark(string what) => _log.Add((_t, what));

    /// <summary>With <c>verbose</c>, every five minutes: income, level, train, and each open station's level, mega, load, trip, capacity and ticket.</summary>
    private string State()
    {
        string M(double v) => "$" + ShortScaleString.parseDouble(v, 2, 1000000);
        var line = $"  income {M(IncomePerSecond() * 60)}/min, cash {M(GameManager.Para)}, level {GameManager.Level}, " +
                   $"train {UpgradeCenter.SpeedFigure(TrainController.MaxTrenHizi)} km/s {TrainController.TrenMaxYolcuSayisi} seats";
        foreach (var s in GameSceneObjects.Stations)
            if (s != null && s.IsOpened)
                line += $"\n            #{s._istasyonNumarasi}: lvl {s._istasyonLevel} x{s.MegaKazancKacx}, bus {s._ringYolcuSayisi}/{s.RinghiziStartSecondforGet / s._ringHizi:0.0}s, cap {s._bekleyenMaxYolcuSayisi}, ticket {M(s.TicketValue())}";
        return line;
    }

    private bool _saver;
    private double _lastBuy, _longestGap, _longestGapEnd;
    // Cash earned in the last two minutes of game time: the saver's income estimate.
    private readonly Queue<(double T, double Earned)> _earned = new();
    private double _earnedTotal;

    private void NoteBuy()
    {
        if (_t <= 3600 && _t - _lastBuy > _longestGap) { _longestGap = _t - _lastBuy; _longestGapEnd = _t; }
        _lastBuy = _t;
    }

    private double IncomePerSecond()
    {
        while (_earned.Count > 0 && _earned.Peek().T < _t - 120) _earnedTotal -= _earned.Dequeue().Earned;
        return _earnedTotal / Math.Min(120, Math.Max(_t, 1));
    }

    private static string Clock(double t) => TimeSpan.FromSeconds(t).ToString(@"h\:mm\:ss", CultureInfo.InvariantCulture);

    private static int Bought()
    {
        int n = 0;
        for (int i = 1; i <= 6; i++) if (SaveGateway.Has(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, i))) n++;
        return n;
    }

    private static bool MegaReached()
    {
        for (int i = 1; i <= 6; i++)
        {
            var key = SaveKeys.For(SaveKeys.istasyonMegaKazancKacXBase, i);
            if (SaveGateway.Has(key) && SaveGateway.GetInt(key) > 1) return true;
        }
        return false;
    }

    /// <summary>Offers that pop up (offline earnings, rewards) are closed the plain way.</summary>
    private static void CloseOffers()
    {
        foreach (var root in OpenPanels.InOrder.ToList())
            if (root.gameObject.name != Panels.TrainName && root.gameObject.name != Panels.UpgradeStationName) root.Close();
    }

    private static void TapBuses()
    {
        foreach (var bus in GameSceneObjects.Buses)
            if (bus != null && bus.Manager == 0 && bus._station != null && bus._station.IsOpened) bus.ClickforRing();
    }

    private enum Kind { Station, Manager, StationUpgrade, Train }

    /// <summary>Buys the cheapest useful thing while the cash pays for it.</summary>
    private void Buy(UpgradeCenter center)
    {
        double rate = IncomePerSecond();
        for (int guard = 0; guard < 200; guard++)
        {
            var (price, kind, n, which) = Cheapest(center);
            if (_saver)
            {
                var goal = Goal();
                if (!double.IsInfinity(goal.Price) && (goal.Price <= GameManager.Para || (goal.Price - GameManager.Para) <= rate * 180))
                    (price, kind, n, which) = goal;
            }
            if (price > GameManager.Para || double.IsInfinity(price)) break;
            double before = GameManager.Para;
            switch (kind)
            {
                case Kind.Station:
                    var st = GameSceneObjects.Stations[n - 1];
                    CameraHandler.flag = false;
                    st.BuyStation();
                    // The panel finds its station a moment after it opens, as a player's press waits for the button.
                    var buy = Panels.BuyStation.Panel;
                    for (int i = 0; i < 60 && !buy.checkedStart; i++) Step();
                    buy.SatinAlSimdi();
                    if (buy.gameObject.activeSelf) buy.Kapat();
                    break;
                case Kind.Manager:
                    Managers().First(m => m.ManagerNum == n).Satinal();
                    break;
                case Kind.StationUpgrade:
                    BuyStationUpgrade(n, which);
                    break;
                case Kind.Train:
                    if (which == 0) center.TrenHiziUpgYap();
                    else if (which == 1) center.TrenKapasiteUpgYap();
                    else center.TrenKonforUpgYap();
                    break;
            }
            if (GameManager.Para == before) break; // refused: try again next round
            NoteBuy();
        }
    }

    /// <summary>The next station the level allows, else the cheapest manager that can be hired.</summary>
    private static (double Price, Kind Kind, int N, int Which) Goal()
    {
        var best = (double.PositiveInfinity, Kind.Station, 0, 0);
        for (int n = 1; n <= 6; n++)
        {
            var s = GameSceneObjects.Stations[n - 1];
            if (s == null || SaveGateway.Has(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, n))) continue;
            if (GameManager.Level >= s._RequiredLevel) best = (s.SonFiyat, Kind.Station, n, 0);
            break;
        }
        foreach (var m in Managers())
            if (!m.satinalinmis && m._stationcontrol != null && m._stationcontrol.IsOpened && m.ManagerFiyat < best.Item1)
                best = (m.ManagerFiyat, Kind.Manager, m.ManagerNum, 0);
        return best;
    }

    private static IEnumerable<ManagerAtama> Managers() => World.FindObjectsOfType<ManagerAtama>(includeInactive: true);

    // What each opened station's next upgrade steps cost, as its panel last showed them.
    private readonly Dictionary<int, double[]> _stationPrices = new();

    private (double Price, Kind Kind, int N, int Which) Cheapest(UpgradeCenter center)
    {
        var best = (double.PositiveInfinity, Kind.Train, 0, 0);
        void Offer(double p, Kind k, int n, int w) { if (p < best.Item1) best = (p, k, n, w); }

        for (int n = 1; n <= 6; n++)
        {
            var s = GameSceneObjects.Stations[n - 1];
            if (s == null) continue;
            if (!SaveGateway.Has(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, n)))
            {
                if (GameManager.Level >= s._RequiredLevel) Offer(s.SonFiyat, Kind.Station, n, 0);
                break; // stations are bought in order
            }
            if (!s.IsOpened) continue;
            if (!_stationPrices.TryGetValue(n, out var prices)) prices = _stationPrices[n] = ReadStationPrices(n);
            for (int w = 0; w < 3; w++) Offer(prices[w], Kind.StationUpgrade, n, w);
        }
        foreach (var m in Managers())
            if (!m.satinalinmis && m._stationcontrol != null && m._stationcontrol.IsOpened) Offer(m.ManagerFiyat, Kind.Manager, m.ManagerNum, 0);
        // The train earns nothing before a station is open.
        if (GameManager.SatinAlinanToplamStation == 0 || !GameSceneObjects.Stations[0].IsOpened) return best;
        if (center.trenhiziupgkac < UpgradeCenter.TrenHiziMaxCount) Offer(center.trenhiziaktifkacpara, Kind.Train, 0, 0);
        Offer(center.trenkapasiteaktifkacpara, Kind.Train, 0, 1);
        Offer(center.trenkonforaktifkacpara, Kind.Train, 0, 2);
        return best;
    }

    private UpgradeStationCanvas OpenStationPanel(int n)
    {
        var panel = Panels.UpgradeStation.Panel;
        if (!panel.gameObject.activeSelf || UpgradeStationCanvas._stationNum != n)
        {
            if (panel.gameObject.activeSelf) Panels.UpgradeStation.Close();
            while (panel.gameObject.activeSelf) Step();
            CameraHandler.flag = false;
            GameSceneObjects.Stations[n - 1].UpgradeStation();
        }
        for (int i = 0; i < 120 && !panel.Ready; i++) Step();
        return panel;
    }

    private double[] ReadStationPrices(int n)
    {
        var p = OpenStationPanel(n);
        var prices = new[] { Price(p.BusSpeed), Price(p.BusCapacity), Price(p.StationCapacity) };
        Panels.UpgradeStation.Close();
        return prices;
    }

    private static double Price(StationUpgradeGroup g) =>
        g._button != null && !g._button.interactable && g._price != null && g._price.text == UpgradeStationCanvas.MaxText ? double.PositiveInfinity : g.Price;

    private void BuyStationUpgrade(int n, int which)
    {
        var p = OpenStationPanel(n);
        if (which == 0) p.RingHiziUpgYap();
        else if (which == 1) p.RingKonforUpgYap();
        else p.istasyonKapasiteUpgYap();
        _stationPrices[n] = new[] { Price(p.BusSpeed), Price(p.BusCapacity), Price(p.StationCapacity) };
        Panels.UpgradeStation.Close();
    }

    /// <summary>Chooses the open model with the largest ticket bonus, as a player would.</summary>
    private static void ChooseBest()
    {
        TrainModelCard best = null;
        foreach (var c in TrainModelCards.All)
            if (c.RequiredLevel <= GameManager.Level && (best == null || c.Percent > best.Percent)) best = c;
        if (best == null || best.Model == TrainModelController.trainModel) return;
        GameSceneObjects.TrainModelController.ChooseModel(best.Model, best.Percent);
    }
}

using System.Diagnostics;
using System.Globalization;
using Quillrun.Engine.Core;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game;
using Quillrun.Game.Core;
using Quillrun.Game.Progression;
using Quillrun.Game.Stations;
using Quillrun.Game.Trains;
using Quillrun.Game.Ui;
using Quillrun.Game.Upgrades;

namespace Quillrun.Bench;

/// <summary>
/// How the ages pace for a keen player: a greedy player from a fresh save, at 1/60 s steps,
/// through the game's own panels and steps. Twice a second it taps every bus without a manager
/// and buys the cheapest useful thing it can pay for (the next station its level allows, a
/// manager, a station upgrade, a train upgrade, and with six stations the next age), choosing
/// each newly opened train model. Every 20 s it collects the quests that are ready and spends its
/// tokens on permanent upgrades (the cheapest of those that raise the line's income: tickets,
/// train speed, bus speed). Buying the next age runs the game's own section change (the sections
/// panel's buy button, the transition screen, the new save, the next age's scene) and the player
/// plays on there. It prints the game time of each milestone (station k bought, manager k hired,
/// level k reached, the first mega upgrade, each model opened, each age entered) and a table of
/// the milestones per age, timed from the age's start.
/// Arguments: the game hours to play at most (16); the player, <c>greedy</c> (the default, always
/// the cheapest useful buy) or <c>saver</c>, who taps and buys the same way but saves up for the
/// next station or manager once it is at most three minutes of income away, and for the next age
/// once it is at most ten, as a player with a goal does; <c>to N</c>, the age at which the run
/// stops once it is entered (3); <c>verbose</c>, the line's state every five minutes and the
/// income every fifteen. It also prints the longest wait between two buys in the first hour.
/// </summary>
public sealed partial class PacingBench : IBenchmark
{
    public string Name => "pacing";

    private const float Dt = 1f / 60f;
    /// <summary>How far the saver looks ahead: a station or manager three minutes of income away, the next age ten.</summary>
    private const double SaveForStation = 180, SaveForAge = 600;
    private const double QuestEvery = 20;

    private readonly List<(double T, int Age, string What)> _log = new();
    private double _t;
    private readonly Stopwatch _wall = new();
    private long _frames;
    private int _age = 1;
    private readonly List<(int Age, double At)> _ageChanges = new();
    private int _questsCollected, _permanentBought, _tokensEarned;

    public void Run(string[] args)
    {
        double hours = args.Length > 0 && double.TryParse(args[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var h) ? h : 16;
        var rest = args.Skip(1).ToList();
        if (rest.Contains("compare")) { Compare(hours, rest); return; }
        _saver = rest.Contains("saver");
        _bulk = rest.Contains("bulk");
        bool verbose = rest.Contains("verbose");
        // "dump DIR": the save as --write-save lines at each age's start, just before each age is bought and at the end.
        int dumpIndex = rest.IndexOf("dump");
        _dumpDir = dumpIndex >= 0 && dumpIndex + 1 < rest.Count ? rest[dumpIndex + 1] : null;
        if (_dumpDir != null) Directory.CreateDirectory(_dumpDir);
        int toIndex = rest.IndexOf("to");
        int stopAge = toIndex >= 0 && toIndex + 1 < rest.Count ? int.Parse(rest[toIndex + 1], CultureInfo.InvariantCulture) : 3;
        // "prices P2,P3,...": try other age prices for this run (the table's own are the default).
        int pricesIndex = rest.IndexOf("prices");
        if (pricesIndex >= 0 && pricesIndex + 1 < rest.Count && AgePrices.ByAge is double[] table)
        {
            var tried = rest[pricesIndex + 1].Split(',').Select(p => double.Parse(p, CultureInfo.InvariantCulture)).ToArray();
            for (int i = 0; i < tried.Length && i + 1 < table.Length; i++) table[i + 1] = tried[i];
        }
        Console.WriteLine("age prices: " + string.Join(", ", Enumerable.Range(2, LoadingStart.Ages - 1).Select(a => a + ": " + TopCanvasController.CashText(AgePrices.For(a)))));
        Console.WriteLine((_saver ? "player: saver (saves up for a station or manager three minutes away, the next age ten)"
                              : _bulk ? "player: bulk (cheapest useful buy, upgrades bought with MAX)" : "player: greedy (cheapest useful buy)")
                          + ", until age " + stopAge + " or " + hours.ToString(CultureInfo.InvariantCulture) + " h");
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
        Prefs.SetInt(SaveKeys.AllGuidesDone, 1);
        if (_bulk) BuyAmount.Set(BuyChoice.Max);
        World.LoadSceneNow("Loading");
        while (World.ActiveScene?.name != "Oyun1" && _t < 60) Step();
        Mark("game scene open");
        Dump("start");

        double nextIncomeLog = 900, nextState = 300;
        var age = new AgeRun();
        age.Start();
        while (_t < hours * 3600)
        {
            Step();
            if (_t < age.NextDecision) continue;
            age.NextDecision = _t + 0.5;
            CloseOffers();
            TapBuses();
            if (_t >= age.NextQuests)
            {
                age.NextQuests = _t + QuestEvery;
                CollectQuests();
                BuyPermanent();
            }
            if (Buy(age.Center))
            {
                // The next age was bought: the transition plays and the next age's scene opens.
                if (!EnterNextAge()) { Mark("the section change did not open the next age"); break; }
                if (_age >= stopAge) break;
                age = new AgeRun();
                age.Start();
                continue;
            }

            int bought = Bought();
            while (age.Stations < bought) Mark("station " + ++age.Stations + " bought");
            int hired = Managers().Count(m => m.satinalinmis);
            while (age.Managers < hired) Mark("manager " + ++age.Managers + " hired");
            while (age.Level < GameManager.Level) Mark("level " + ++age.Level + " reached");
            foreach (var card in TrainModelCards.All)
                if (card.RequiredLevel <= GameManager.Level && age.CardsOpen.Add(card.Model) && card.Model != 1)
                {
                    Mark("model " + card.Model + " (" + card.Name + ") opened");
                    ChooseBest();
                }
            if (!age.MegaSeen && MegaReached()) { age.MegaSeen = true; Mark("first mega upgrade"); }
            if (verbose && _t >= nextState) { nextState += 300; Mark(State()); }
            if (verbose && _t >= nextIncomeLog)
            {
                nextIncomeLog += 900;
                Mark("income " + TopCanvasController.CashText(GameManager.SecondlyCash) + "/s");
            }
        }

        Dump("end");
        Console.WriteLine($"{"game time",10}  {"in age",8}  milestone");
        foreach (var (t, a, what) in _log) Console.WriteLine($"{Clock(t),10}  {a + " " + Clock(t - AgeStartOf(a)),8}  {what}");
        PrintTable();
        Console.WriteLine($"now: age {_age}, cash {TopCanvasController.CashText(GameManager.Para)}, level {GameManager.Level}, train speed {UpgradeCenter.SpeedFigure(TrainController.MaxTrenHizi)} km/s, " +
                          $"seats {TrainController.TrenMaxYolcuSayisi}, wagons {TrainModelController.trainVagonSayisi}, model {TrainModelController.trainModel}, " +
                          $"tokens {GameManager.Jeton} ({_tokensEarned} from {_questsCollected} quests, {_permanentBought} permanent levels bought)");
        Console.WriteLine($"longest wait between two buys in the first hour: {Clock(_longestGap)} (ending at {Clock(_longestGapEnd)})");
        Console.WriteLine($"longest wait between two buys in the whole run: {Clock(_longestGapAll)} (ending at {Clock(_longestGapAllEnd)})");
        Console.WriteLine($"played {Clock(_t)} of game time ({_frames} frames) in {_wall.Elapsed.TotalSeconds:0.0} s wall = {_t / _wall.Elapsed.TotalSeconds:0}x real time");
    }

    private string _dumpDir;

    /// <summary>With <c>dump DIR</c>: the whole store as <c>ageN-WHEN.save</c>, ready for <c>--write-save</c>.</summary>
    private void Dump(string when)
    {
        if (_dumpDir == null || Prefs.Store is not MemoryStore store) return;
        using var w = new StreamWriter(Path.Combine(_dumpDir, "age" + _age + "-" + when + ".save"));
        Quillrun.Engine.Saving.SaveFileDump.Write(store.Entries(), w);
    }

    /// <summary>What the player has seen of the age it plays now.</summary>
    private sealed class AgeRun
    {
        public UpgradeCenter Center;
        public int Level, Stations, Managers;
        public bool MegaSeen;
        public readonly HashSet<int> CardsOpen = new();
        public double NextDecision, NextQuests;

        public void Start()
        {
            // The train panel loads its counts when it is first shown.
            Center = Panels.Train.Panel;
            Panels.Train.Root.SetActive(true);
            World.Step(Dt);
            Center.ClosePanel();
            // The managers panel sets the age's prices when it is first shown, as a player opening it sees them.
            Panels.Managers.Root.SetActive(true);
            World.Step(Dt);
            Panels.Managers.Close();
            World.Step(Dt);
            Level = GameManager.Level;
        }
    }

    private double AgeStartOf(int age)
    {
        foreach (var (a, at) in _ageChanges) if (a == age) return at;
        return 0;
    }

    /// <summary>The milestones of each age side by side, timed from the age's start, and each age change's game time.</summary>
    private void PrintTable()
    {
        var ages = _log.Select(l => l.Age).Distinct().OrderBy(a => a).ToList();
        var names = new List<string>();
        foreach (var (_, _, what) in _log)
            if (!what.StartsWith("  ", StringComparison.Ordinal) && !what.StartsWith("income", StringComparison.Ordinal) && !what.StartsWith("age ", StringComparison.Ordinal)
                && !what.StartsWith("permanent ", StringComparison.Ordinal)
                && what != "game scene open" && !names.Contains(Key(what)))
                names.Add(Key(what));
        Console.WriteLine();
        Console.WriteLine("| milestone (time in the age) | " + string.Join(" | ", ages.Select(a => "age " + a)) + " |");
        Console.WriteLine("|---|" + string.Concat(ages.Select(_ => "---|")));
        foreach (var name in names)
        {
            var cells = ages.Select(a =>
            {
                foreach (var (t, la, what) in _log) if (la == a && Key(what) == name) return Clock(t - AgeStartOf(a));
                return "-";
            });
            Console.WriteLine("| " + name + " | " + string.Join(" | ", cells) + " |");
        }
        var entered = ages.Select(a => a == 1 ? "0:00:00" : Clock(AgeStartOf(a)));
        Console.WriteLine("| **age entered (game time)** | " + string.Join(" | ", entered) + " |");
        var took = ages.Select(a =>
        {
            var end = _ageChanges.FirstOrDefault(c => c.Age == a + 1);
            return end.Age == 0 ? "not left" : Clock(end.At - AgeStartOf(a));
        });
        Console.WriteLine("| **time in the age** | " + string.Join(" | ", took) + " |");
        Console.WriteLine();
        // One line per age left, to compare runs at a glance.
        foreach (var a in ages)
        {
            var end = _ageChanges.FirstOrDefault(c => c.Age == a + 1);
            if (end.Age != 0) Console.WriteLine("age " + a + " took " + Clock(end.At - AgeStartOf(a)) + " (" + PlayerName + ")");
        }
        Console.WriteLine();
    }

    // A model's name is the same in every age: the table's row is its number.
    private static string Key(string what) => what.StartsWith("model ", StringComparison.Ordinal) ? what[..what.IndexOf(" (", StringComparison.Ordinal)] + " opened" : what;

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

    private void Mark(string what) => _log.Add((_t, _age, what));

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
    private double _lastBuy, _longestGap, _longestGapEnd, _longestGapAll, _longestGapAllEnd;
    // Cash earned in the last two minutes of game time: the saver's income estimate.
    private readonly Queue<(double T, double Earned)> _earned = new();
    private double _earnedTotal;

    private void NoteBuy()
    {
        if (_t <= 3600 && _t - _lastBuy > _longestGap) { _longestGap = _t - _lastBuy; _longestGapEnd = _t; }
        if (_t - _lastBuy > _longestGapAll) { _longestGapAll = _t - _lastBuy; _longestGapAllEnd = _t; }
        _lastBuy = _t;
    }

    private double IncomePerSecond()
    {
        while (_earned.Count > 0 && _earned.Peek().T < _t - 120) _earnedTotal -= _earned.Dequeue().Earned;
        return _earnedTotal / Math.Min(120, Math.Max(_t, 1));
    }

    // Hours counted on past a day (a 24-hour run read "0:00:00").
    private static string Clock(double t)
    {
        var span = TimeSpan.FromSeconds(t);
        return ((int)span.TotalHours).ToString(CultureInfo.InvariantCulture) + span.ToString(@"\:mm\:ss", CultureInfo.InvariantCulture);
    }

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

    private enum Kind { Station, Manager, StationUpgrade, Train, Age }

    /// <summary>Buys the cheapest useful thing while the cash pays for it; true when that was the next age.</summary>
    private bool Buy(UpgradeCenter center)
    {
        double rate = IncomePerSecond();
        for (int guard = 0; guard < 200; guard++)
        {
            var (price, kind, n, which) = Cheapest(center);
            if (_saver)
            {
                var goal = Goal();
                double ahead = goal.Kind == Kind.Age ? SaveForAge : SaveForStation;
                if (!double.IsInfinity(goal.Price) && (goal.Price <= GameManager.Para || (goal.Price - GameManager.Para) <= rate * ahead))
                    (price, kind, n, which) = goal;
            }
            if (price > GameManager.Para || double.IsInfinity(price)) break;
            double before = GameManager.Para;
            // A player presses a station's upgrade buttons again and again in its open panel; anything
            // else is bought with the panel closed.
            if (kind != Kind.StationUpgrade) CloseStationPanel();
            switch (kind)
            {
                case Kind.Age:
                    Dump("late");
                    if (BuyAge()) return true;
                    return false;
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
                case Kind.Train when _bulk:
                    center.BuyChosen((TrainUpgradeKind)which);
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
        CloseStationPanel();
        return false;
    }

    /// <summary>Closes the station panel if it is open, and waits for it to go.</summary>
    private void CloseStationPanel()
    {
        var panel = Panels.UpgradeStation.Panel;
        if (panel == null || !panel.gameObject.activeSelf) return;
        Panels.UpgradeStation.Close();
        for (int i = 0; i < 120 && panel.gameObject.activeSelf; i++) Step();
    }

    /// <summary>The next age's price, once six stations are bought in this one (infinite before, and in the last age).</summary>
    private double NextAgePrice() =>
        _age < LoadingStart.Ages && GameManager.SatinAlinanToplamStation >= AgesBolum.StationsNeeded ? AgePrices.For(_age + 1) : double.PositiveInfinity;

    /// <summary>The sections panel opened from the top bar and the next age's buy button pressed, as a player does.</summary>
    private bool BuyAge()
    {
        var hud = World.FindObjectOfType<TopCanvasController>();
        if (hud == null) return false;
        hud.BolgeyiAc();
        Step();
        var row = Panels.Bolgeler.Panel?.rows.FirstOrDefault(r => r.agenum == _age + 1);
        var button = row?._buy;
        if (button == null || !button.interactable)
        {
            Panels.Bolgeler.Close();
            return false;
        }
        button.Click();
        // The price asks first: the player reads the question and moves on.
        if (AgeConfirm.Panel.IsOpen) AgeConfirm.Panel.Panel._yes.Click();
        return true;
    }

    /// <summary>Plays the transition until the next age's scene is open (a few seconds more than its steps).</summary>
    private bool EnterNextAge()
    {
        int next = _age + 1;
        string scene = LoadingStart.GameSceneName(next);
        double until = _t + SectionChanger.PresentationSeconds + 5;
        while (World.ActiveScene?.name != scene && _t < until) Step();
        if (World.ActiveScene?.name != scene) return false;
        Step();
        _age = next;
        _ageChanges.Add((next, _t));
        _stationPrices.Clear();
        Dump("start");
        Mark("age " + next + " entered (" + TopCanvasController.CashText(AgePrices.For(next)) + "), tokens " + GameManager.Jeton);
        return true;
    }

    /// <summary>The quests panel opened; every ready quest collected (the panel stays open while the rows close and the next series comes).</summary>
    private void CollectQuests()
    {
        var hud = World.FindObjectOfType<TopCanvasController>();
        var opener = Panels.Quests.Panel;
        if (hud == null || opener == null) return;
        for (int round = 0; round < 3; round++)
        {
            hud.QuestsOpen();
            Step();
            int collected = 0;
            foreach (var row in opener.Rows)
            {
                if (!row.gameObject.activeSelf || row._collectbtn == null || !row._collectbtn.interactable) continue;
                int before = GameManager.Jeton;
                row._collectbtn.Click();
                if (GameManager.Jeton > before) { collected++; _tokensEarned += GameManager.Jeton - before; }
            }
            if (collected > 0)
            {
                _questsCollected += collected;
                for (int i = 0; i < 90; i++) Step(); // the rows close and the next series is taken on
            }
            Panels.Quests.Close();
            Step();
            if (collected == 0) break;
        }
    }

    // The permanent kinds that raise what the line earns while it is played.
    private static readonly string[] UsefulPermanent = { "biletfiyati", "trenhizi", "ringhizi" };

    /// <summary>Tokens spent on the cheapest permanent upgrade that raises the line's income, level by level while they last.</summary>
    private void BuyPermanent()
    {
        var rows = World.FindObjectsOfType<PermanentUpgrade>(includeInactive: true)
            .Where(r => UsefulPermanent.Contains(r.VariableName)).ToList();
        bool Affordable() => rows.Any(r => r.kind != null ? r.GuncelJetonPrice <= GameManager.Jeton && r.yuzde < r.MaxYuzde
                                                          : PermanentUpgrade.Kinds.First(k => k.VariableName == r.VariableName).StartPrice <= GameManager.Jeton);
        if (rows.Count == 0 || !Affordable()) return;
        var hud = World.FindObjectOfType<TopCanvasController>();
        if (hud == null) return;
        hud.PermanentOpen();
        Step();
        for (int guard = 0; guard < 100; guard++)
        {
            var best = rows.Where(r => r.kind != null && r.yuzde < r.MaxYuzde && r.GuncelJetonPrice <= GameManager.Jeton)
                           .OrderBy(r => r.GuncelJetonPrice).FirstOrDefault();
            if (best == null) break;
            int before = GameManager.Jeton;
            best.upgradebtn?.Click();
            if (GameManager.Jeton == before) break;
            _permanentBought++;
            Mark("permanent " + best.VariableName + " level " + best.level + " (" + (before - GameManager.Jeton) + " tokens)");
        }
        Panels.Permanent.Close();
        Step();
    }

    /// <summary>The next station the level allows, else the cheapest manager that can be hired.</summary>
    private (double Price, Kind Kind, int N, int Which) Goal()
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
        if (NextAgePrice() < best.Item1) best = (NextAgePrice(), Kind.Age, _age + 1, 0);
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
        Offer(NextAgePrice(), Kind.Age, _age + 1, 0);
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
        if (_bulk) p.BuyChosen((StationUpgradeKind)which);
        else if (which == 0) p.RingHiziUpgYap();
        else if (which == 1) p.RingKonforUpgYap();
        else p.istasyonKapasiteUpgYap();
        _stationPrices[n] = new[] { Price(p.BusSpeed), Price(p.BusCapacity), Price(p.StationCapacity) };
        // The panel stays open for the next step at this station (Buy closes it at the end of the round).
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

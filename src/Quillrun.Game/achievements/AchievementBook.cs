using Quillrun.Engine.Saving;
using Quillrun.Engine.State;
using Quillrun.Game.Core;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Achievements;

/// <summary>
/// The player's achievements: which are earned and which collected, the figures they count and
/// the reward paid once per achievement. The figures come from the game's own counts: the
/// statistics (laps, passengers, golden express, zeppelins, helicopters, offline collections, play
/// time) and this age's keys (stations opened, managers, mega levels, quests, the best station
/// level and train model), to which a section change adds what the ages before had
/// (<see cref="Carry"/>), so every count runs over the whole game.
/// <para>
/// The states are one saved line ("Achievements": a character per achievement, '0' not yet, '1'
/// earned and waiting, '2' collected), written when one is earned or collected. A section change,
/// a backup and a cloud copy keep the line and the counts with the rest of the save.
/// </para>
/// </summary>
public static class AchievementBook
{
    // The keys this class writes (SaveKeys.All names it their writer); no other class can write them.
    private sealed class Saves : SaveOwner
    {
        public static readonly SaveSlot Achievements = SaveSlot.Of<Saves>(SaveKeys.Achievements);
    }

    public const char NotYet = '0', Earned = '1', Collected = '2';

    /// <summary>How many achievements are earned and not yet collected (the bottom bar's badge).</summary>
    public static readonly Value<int> Waiting = GameStatics.Fresh<int>();

    /// <summary>Raised when a state changes (earned, collected, a save read), so the page fills itself again.</summary>
    public static readonly Value<int> Changes = GameStatics.Fresh<int>();

    private static readonly char[] _state = new char[AchievementTable.All.Count];
    private static readonly List<Achievement> _toasts = new();
    private static bool _loaded;
    private static IKeyValueStore _loadedFrom;

    // The per-station keys, spelt once (the check runs every second).
    private static readonly string[] ManagerKeys = Enumerable.Range(1, 6).Select(n => SaveKeys.For(SaveKeys.ManagerGetBase, n)).ToArray();
    private static readonly string[] MegaRowKeys = Enumerable.Range(1, 6).Select(n => SaveKeys.For(SaveKeys.AktifSatirMilestoneMegaUpgradeBase, n)).ToArray();

    // ---- reading ----------------------------------------------------------------------------------

    public static char State(Achievement a)
    {
        Ensure();
        return _state[a.Index];
    }

    public static bool IsEarned(Achievement a) => State(a) != NotYet;
    public static bool IsCollected(Achievement a) => State(a) == Collected;

    public static int EarnedCount
    {
        get
        {
            Ensure();
            int n = 0;
            foreach (var c in _state) if (c != NotYet) n++;
            return n;
        }
    }

    /// <summary>The figure an achievement counts, over the whole game.</summary>
    public static double Measure(AchievementMeasure m) => m switch
    {
        AchievementMeasure.Laps => GameStatistics.Laps,
        AchievementMeasure.Passengers => GameStatistics.Passengers,
        AchievementMeasure.Stations => Before(SaveKeys.AchStationsBefore) + StationsNow(),
        AchievementMeasure.Managers => Before(SaveKeys.AchManagersBefore) + ManagersNow(),
        AchievementMeasure.TrainModel => Math.Max(Before(SaveKeys.AchBestTrainModel), ModelNow()),
        AchievementMeasure.StationLevel => Math.Max(Before(SaveKeys.AchBestStationLevel), SaveGateway.GetInt(SaveKeys.SavedMaxStationLevel)),
        AchievementMeasure.Mega => Before(SaveKeys.AchMegaBefore) + MegaNow(),
        AchievementMeasure.MoneyWagons => GameStatistics.MoneyWagons,
        AchievementMeasure.Zeppelins => GameStatistics.Zeppelins,
        AchievementMeasure.Helicopters => GameStatistics.Helicopters,
        AchievementMeasure.Ages => SaveGateway.GetInt(SaveKeys.AktifAge),
        AchievementMeasure.Quests => Before(SaveKeys.AchQuestsBefore) + (double)SaveGateway.GetInt(SaveKeys.YapilanToplamGorev),
        AchievementMeasure.PlayTime => GameStatistics.PlayTime / 3600.0,
        _ => GameStatistics.OfflineCollections,
    };

    public static double Measure(Achievement a) => Measure(a.Measure);

    private static double Before(string key) => SaveGateway.Has(key) ? SaveGateway.GetInt(key) : 0;

    private static int StationsNow() => SaveGateway.GetInt(SaveKeys.AcilanToplamistasyon);

    private static int ManagersNow()
    {
        int n = 0;
        foreach (var k in ManagerKeys) if (SaveGateway.Has(k)) n++;
        return n;
    }

    // Each station's mega row starts at 1 and moves on by one with every mega level.
    private static int MegaNow()
    {
        int n = 0;
        foreach (var k in MegaRowKeys) if (SaveGateway.Has(k)) n += Math.Max(0, SaveGateway.GetInt(k) - 1);
        return n;
    }

    // The model on the line (the running game's, else the saved choice); those of the collection
    // are 1-7, the special ones count as none here.
    private static int ModelNow() => Math.Max(Model(Trains.TrainModelController.trainModel), Model(SaveGateway.GetInt(SaveKeys.TrainModel)));

    private static int Model(int m) => m >= 1 && m <= 7 ? m : 0;

    // ---- earning and collecting -------------------------------------------------------------------

    /// <summary>
    /// Looks at every achievement not yet earned: one whose figure reached its goal is earned (saved
    /// at once) and its toast is queued. The age scene runs it every second.
    /// </summary>
    public static void Check()
    {
        Ensure();
        bool any = false;
        // By index: a foreach over the read-only list would make an enumerator every second of play.
        var all = AchievementTable.All;
        for (var i = 0; i < all.Count; i++)
        {
            var a = all[i];
            if (_state[a.Index] != NotYet || Measure(a) < a.Goal) continue;
            _state[a.Index] = Earned;
            _toasts.Add(a);
            any = true;
        }
        if (any) Saved();
    }

    /// <summary>Pays an earned achievement's tokens, once; false when it is not waiting.</summary>
    public static bool Collect(Achievement a)
    {
        Ensure();
        if (_state[a.Index] != Earned) return false;
        _state[a.Index] = Collected;
        Saved();
        GameManager.AddJeton(a.Reward);
        GameManager.SaveJeton();
        TopCanvasController.JetonEffectGoster();
        SoundManager.instance?.RandomizeSfx(SoundManager._jetonEarned);
        return true;
    }

    /// <summary>The next earned achievement whose toast has not shown, or null.</summary>
    public static Achievement NextToast()
    {
        if (_toasts.Count == 0) return null;
        var a = _toasts[0];
        _toasts.RemoveAt(0);
        return a;
    }

    /// <summary>A toast cut short (a panel opened over it) is shown again first.</summary>
    public static void ToastAgain(Achievement a)
    {
        if (a != null && !_toasts.Contains(a)) _toasts.Insert(0, a);
    }

    public static int ToastsWaiting => _toasts.Count;

    // ---- the save ---------------------------------------------------------------------------------

    /// <summary>Reads the states from the save (the loading screen and a section change call it).</summary>
    public static void Load()
    {
        var line = SaveGateway.Has(SaveKeys.Achievements) ? SaveGateway.GetText(SaveKeys.Achievements) ?? "" : "";
        for (int i = 0; i < _state.Length; i++)
        {
            char c = i < line.Length ? line[i] : NotYet;
            _state[i] = c == Earned || c == Collected ? c : NotYet;
        }
        _toasts.Clear();
        _loaded = true;
        _loadedFrom = Prefs.Store;
        Counted();
    }

    /// <summary>
    /// Adds what a section change keeps to the new section's save: the states, and the counts of this
    /// age added to those of the ages before (stations, managers, mega levels, quests) or the best of
    /// them (station level, train model). The statistics carry their own figures.
    /// </summary>
    public static void Carry(SaveContents s)
    {
        Ensure();
        // Only what there is: a player with nothing earned yet carries no line and no zeros.
        if (Array.Exists(_state, c => c != NotYet)) s.Text(SaveKeys.Achievements, new string(_state));
        Keep(s, SaveKeys.AchStationsBefore, Sum(Before(SaveKeys.AchStationsBefore), StationsNow()));
        Keep(s, SaveKeys.AchManagersBefore, Sum(Before(SaveKeys.AchManagersBefore), ManagersNow()));
        Keep(s, SaveKeys.AchMegaBefore, Sum(Before(SaveKeys.AchMegaBefore), MegaNow()));
        Keep(s, SaveKeys.AchQuestsBefore, Sum(Before(SaveKeys.AchQuestsBefore), SaveGateway.GetInt(SaveKeys.YapilanToplamGorev)));
        Keep(s, SaveKeys.AchBestStationLevel, (int)Measure(AchievementMeasure.StationLevel));
        Keep(s, SaveKeys.AchBestTrainModel, (int)Measure(AchievementMeasure.TrainModel));
    }

    private static void Keep(SaveContents s, string key, int value)
    {
        if (value > 0) s.Int(key, value);
    }

    private static int Sum(double a, int b) => (int)Math.Min(int.MaxValue, a + Math.Max(0, b));

    private static void Saved()
    {
        Saves.Achievements.SetText(new string(_state));
        Counted();
    }

    private static void Counted()
    {
        int waiting = 0;
        foreach (var c in _state) if (c == Earned) waiting++;
        Waiting.Current = waiting;
        Changes.Current = Changes.Current + 1;
    }

    // A store swapped under the game (a test, a copy taken in) is read afresh.
    private static void Ensure()
    {
        if (!_loaded || !ReferenceEquals(_loadedFrom, Prefs.Store)) Load();
    }

    /// <summary>What of the book's state is no value, put back for a fresh start (a step on the game's reset list).</summary>
    internal static void ResetStatics()
    {
        _loaded = false;
        _loadedFrom = null;
        _toasts.Clear();
    }

    static AchievementBook() => GameStatics.OnReset(ResetStatics, GameStatics.SectionChange.Fresh);
}

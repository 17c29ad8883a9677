using Quillrun.Engine.Saving;

namespace Quillrun.Game.Core;

/// <summary>
/// The player's statistics, as the settings menu's statistics page shows them: cash earned (this
/// section and in all), time played, laps, stops, passengers carried, the best income per second,
/// zeppelins and money-train collections, and the time played in each age reached.
/// <para>
/// Counting happens where the game's events happen (a payout, a stop, a frame), and only in
/// memory: a count is a field added to, nothing is written or allocated per event. The figures of
/// the line's earnings reach the save with the cash total (<see cref="GameManager.SaveCash"/>: the
/// minute's autosave, the closing save and every purchase or collection that saves the cash), so a
/// game that dies loses exactly the statistics of the play whose cash it also loses; the play times
/// go with the minute's autosave and the closing save. A section change carries
/// every figure but this section's cash into the new save (<see cref="Carry"/>).
/// </para>
/// The figures are read from the save the first time anything asks for them, and again whenever
/// the loading screen runs (a fresh start, a cloud copy taken in).
/// </summary>
public static class GameStatistics
{
    // The keys this class writes (SaveKeys.All names it their writer); no other class can write them.
    private sealed class Saves : SaveOwner
    {
        public static readonly SaveSlot StatPlayTime = SaveSlot.Of<Saves>(SaveKeys.StatPlayTime);
        public static readonly SaveSlot StatCashEarnedSection = SaveSlot.Of<Saves>(SaveKeys.StatCashEarnedSection);
        public static readonly SaveSlot StatCashEarnedTotal = SaveSlot.Of<Saves>(SaveKeys.StatCashEarnedTotal);
        public static readonly SaveSlot StatPassengers = SaveSlot.Of<Saves>(SaveKeys.StatPassengers);
        public static readonly SaveSlot StatBestIncome = SaveSlot.Of<Saves>(SaveKeys.StatBestIncome);
        public static readonly SaveSlot StatLaps = SaveSlot.Of<Saves>(SaveKeys.StatLaps);
        public static readonly SaveSlot StatStops = SaveSlot.Of<Saves>(SaveKeys.StatStops);
        public static readonly SaveSlot StatZeppelins = SaveSlot.Of<Saves>(SaveKeys.StatZeppelins);
        public static readonly SaveSlot StatMoneyWagons = SaveSlot.Of<Saves>(SaveKeys.StatMoneyWagons);
        public static readonly SaveSlot StatHelicopters = SaveSlot.Of<Saves>(SaveKeys.StatHelicopters);
        public static readonly SaveSlot StatOfflineCollections = SaveSlot.Of<Saves>(SaveKeys.StatOfflineCollections);
        public static readonly SaveSlots StatAgeTime = SaveSlot.Each<Saves>(SaveKeys.StatAgeTimeBase);
    }

    public const int Ages = LoadingStart.Ages;

    private static bool _loaded;
    private static IKeyValueStore _loadedFrom;

    private static double _cashSection, _cashTotal, _playTime, _passengers, _bestIncome;
    private static int _laps, _stops, _zeppelins, _moneyWagons, _helicopters, _offline, _age;
    // Index = age 1-7; NaN for an age reached before statistics were kept (or not reached).
    private static readonly double[] _ageTime = new double[Ages + 1];

    // What the save holds now, so a save writes only the figures that moved.
    private static double _wCashSection, _wCashTotal, _wPlayTime, _wPassengers, _wBestIncome;
    private static int _wLaps, _wStops, _wZeppelins, _wMoneyWagons, _wHelicopters, _wOffline;
    private static readonly double[] _wAgeTime = new double[Ages + 1];

    // ---- the figures ------------------------------------------------------------------------------

    public static double CashEarnedSection { get { Ensure(); return _cashSection; } }
    public static double CashEarnedTotal { get { Ensure(); return _cashTotal; } }
    /// <summary>Seconds of play in every section (the game running, offline time not counted).</summary>
    public static double PlayTime { get { Ensure(); return _playTime; } }
    public static int Laps { get { Ensure(); return _laps; } }
    public static int Stops { get { Ensure(); return _stops; } }
    public static double Passengers { get { Ensure(); return _passengers; } }
    public static double BestIncome { get { Ensure(); return _bestIncome; } }
    public static int Zeppelins { get { Ensure(); return _zeppelins; } }
    public static int MoneyWagons { get { Ensure(); return _moneyWagons; } }
    /// <summary>VIP helicopter rewards taken.</summary>
    public static int Helicopters { get { Ensure(); return _helicopters; } }
    /// <summary>Times the welcome-back earnings were collected (once or twice through a video).</summary>
    public static int OfflineCollections { get { Ensure(); return _offline; } }
    /// <summary>The age being played, 1 to 7.</summary>
    public static int Age { get { Ensure(); return _age; } }

    /// <summary>
    /// Seconds played in <paramref name="age"/>: the time the age took for a past age, the time so
    /// far for the current one; false for an age not reached, or reached before statistics were kept.
    /// </summary>
    public static bool TryGetAgeTime(int age, out double seconds)
    {
        Ensure();
        seconds = 0;
        if (age < 1 || age > Ages || age > _age || double.IsNaN(_ageTime[age])) return false;
        seconds = _ageTime[age];
        return true;
    }

    // ---- counting (hot paths: no allocation, no save write) -----------------------------------------

    /// <summary>A frame of play, in real seconds (the tap speed-up does not make play time longer).</summary>
    public static void Played(float seconds)
    {
        if (!(seconds > 0)) return;
        Ensure();
        _playTime += seconds;
        _ageTime[_age] = (double.IsNaN(_ageTime[_age]) ? 0 : _ageTime[_age]) + seconds;
    }

    /// <summary>Cash earned (payouts, zeppelins, the money train, rewards, offline earnings).</summary>
    public static void Earned(double amount)
    {
        if (!(amount > 0) || !double.IsFinite(amount)) return;
        Ensure();
        _cashSection = Sum(_cashSection, amount);
        _cashTotal = Sum(_cashTotal, amount);
    }

    /// <summary>The train collected the fares at an opened station: a stop, its passengers, and at station 1 a lap.</summary>
    public static void Stopped(int boarded, bool lap)
    {
        Ensure();
        _stops = Inc(_stops);
        if (lap) _laps = Inc(_laps);
        if (boarded > 0) _passengers = Sum(_passengers, boarded);
    }

    /// <summary>The income figure was recomputed; keeps the best.</summary>
    public static void Income(double perSecond)
    {
        if (!double.IsFinite(perSecond)) return;
        Ensure();
        if (perSecond > _bestIncome) _bestIncome = Math.Min(perSecond, SaveGateway.MaxAmount);
    }

    public static void ZeppelinCollected()
    {
        Ensure();
        _zeppelins = Inc(_zeppelins);
    }

    public static void MoneyWagonCollected()
    {
        Ensure();
        _moneyWagons = Inc(_moneyWagons);
    }

    public static void HelicopterCollected()
    {
        Ensure();
        _helicopters = Inc(_helicopters);
    }

    public static void OfflineCollected()
    {
        Ensure();
        _offline = Inc(_offline);
    }

    // ---- the save ---------------------------------------------------------------------------------

    /// <summary>Reads every figure from the save, dropping what memory held (the loading screen calls it).</summary>
    public static void Load()
    {
        // A key the save lacks (a game from before statistics, a new section) is marked unwritten,
        // so the next save lists it even while its figure is still nothing.
        _wCashSection = ReadDouble(SaveKeys.StatCashEarnedSection, out _cashSection);
        _wCashTotal = ReadDouble(SaveKeys.StatCashEarnedTotal, out _cashTotal);
        _wPlayTime = ReadDouble(SaveKeys.StatPlayTime, out _playTime);
        _wPassengers = ReadDouble(SaveKeys.StatPassengers, out _passengers);
        _wBestIncome = ReadDouble(SaveKeys.StatBestIncome, out _bestIncome);
        _wLaps = ReadInt(SaveKeys.StatLaps, out _laps);
        _wStops = ReadInt(SaveKeys.StatStops, out _stops);
        _wZeppelins = ReadInt(SaveKeys.StatZeppelins, out _zeppelins);
        _wMoneyWagons = ReadInt(SaveKeys.StatMoneyWagons, out _moneyWagons);
        _wHelicopters = ReadInt(SaveKeys.StatHelicopters, out _helicopters);
        _wOffline = ReadInt(SaveKeys.StatOfflineCollections, out _offline);
        _age = Math.Clamp(SaveGateway.GetInt(SaveKeys.AktifAge), 1, Ages);
        _ageTime[0] = _wAgeTime[0] = double.NaN;
        for (int a = 1; a <= Ages; a++)
        {
            var key = AgeKey(a);
            _ageTime[a] = a <= _age && SaveGateway.Has(key) ? SaveGateway.GetDouble(key) : double.NaN;
            _wAgeTime[a] = _ageTime[a];
        }
        _loaded = true;
        _loadedFrom = Prefs.Store;
    }

    /// <summary>
    /// Writes every figure that moved since the last save: the minute's autosave and the closing save
    /// (<see cref="GameManager.AutosaveNow"/>) call it, after the cash.
    /// </summary>
    public static void Save()
    {
        SaveWithCash();
        WriteDouble(Saves.StatPlayTime, _playTime, ref _wPlayTime);
        for (int a = 1; a <= Ages; a++)
            if (!double.IsNaN(_ageTime[a])) WriteDouble(Saves.StatAgeTime[a], _ageTime[a], ref _wAgeTime[a]);
    }

    /// <summary>
    /// Writes the figures of the line's earnings that moved since the last save, with every save of
    /// the cash (a purchase, a collection, the autosave), so they are never behind the cash. The play
    /// times move every frame: written here they would cost two numbers' texts for every step of a
    /// held upgrade button, so they go with the minute's autosave and the closing save
    /// (<see cref="Save"/>), and here only while the save has none yet. A game killed between two
    /// autosaves loses the play time since the first, as it loses the cash earned since then.
    /// </summary>
    public static void SaveWithCash()
    {
        Ensure();
        if (double.IsNaN(_wPlayTime)) WriteDouble(Saves.StatPlayTime, _playTime, ref _wPlayTime);
        WriteDouble(Saves.StatCashEarnedSection, _cashSection, ref _wCashSection);
        WriteDouble(Saves.StatCashEarnedTotal, _cashTotal, ref _wCashTotal);
        WriteDouble(Saves.StatPassengers, _passengers, ref _wPassengers);
        WriteDouble(Saves.StatBestIncome, _bestIncome, ref _wBestIncome);
        WriteInt(Saves.StatLaps, _laps, ref _wLaps);
        WriteInt(Saves.StatStops, _stops, ref _wStops);
        WriteInt(Saves.StatZeppelins, _zeppelins, ref _wZeppelins);
        WriteInt(Saves.StatMoneyWagons, _moneyWagons, ref _wMoneyWagons);
        WriteInt(Saves.StatHelicopters, _helicopters, ref _wHelicopters);
        WriteInt(Saves.StatOfflineCollections, _offline, ref _wOffline);
        for (int a = 1; a <= Ages; a++)
            if (double.IsNaN(_wAgeTime[a]) && !double.IsNaN(_ageTime[a])) WriteDouble(Saves.StatAgeTime[a], _ageTime[a], ref _wAgeTime[a]);
    }

    /// <summary>
    /// Adds what a section change keeps to the new section's save: every figure from memory (so the
    /// play since the last save counts) but this section's cash, which starts again from nothing,
    /// and the time of each age reached, the age being left included. An age reached before
    /// statistics were kept stays without a time.
    /// </summary>
    public static void Carry(SaveContents s)
    {
        Ensure();
        s.Double(SaveKeys.StatCashEarnedTotal, _cashTotal);
        s.Double(SaveKeys.StatPlayTime, _playTime);
        s.Double(SaveKeys.StatPassengers, _passengers);
        s.Double(SaveKeys.StatBestIncome, _bestIncome);
        s.Int(SaveKeys.StatLaps, _laps);
        s.Int(SaveKeys.StatStops, _stops);
        s.Int(SaveKeys.StatZeppelins, _zeppelins);
        s.Int(SaveKeys.StatMoneyWagons, _moneyWagons);
        s.Int(SaveKeys.StatHelicopters, _helicopters);
        s.Int(SaveKeys.StatOfflineCollections, _offline);
        for (int a = 1; a <= _age; a++)
            if (!double.IsNaN(_ageTime[a])) s.Double(AgeKey(a), _ageTime[a]);
    }

    /// <summary>The key of the time played in <paramref name="age"/>.</summary>
    public static string AgeKey(int age) => SaveKeys.For(SaveKeys.StatAgeTimeBase, age);

    /// <summary>What of the class's state is no value, put back for a fresh start (a step on the game's reset list).</summary>
    internal static void ResetStatics()
    {
        _loaded = false;
        _loadedFrom = null;
    }

    static GameStatistics() => GameStatics.OnReset(ResetStatics, GameStatics.SectionChange.Fresh);

    // ---- helpers ----------------------------------------------------------------------------------

    // A store swapped under the game (a test, a copy taken in) is read afresh.
    private static void Ensure()
    {
        if (!_loaded || !ReferenceEquals(_loadedFrom, Prefs.Store)) Load();
    }

    private static double Sum(double a, double b) => Math.Min(a + b, SaveGateway.MaxAmount);

    private static int Inc(int n) => n == int.MaxValue ? n : n + 1;

    // The figure, and what the save holds of it: NaN (or -1) when the save lacks the key.
    private static double ReadDouble(string key, out double value)
    {
        // Asked first, so a save from before statistics reads as nothing without a repair line per key.
        bool has = SaveGateway.Has(key);
        value = has ? SaveGateway.GetDouble(key) : 0;
        return has ? value : double.NaN;
    }

    private static int ReadInt(string key, out int value)
    {
        bool has = SaveGateway.Has(key);
        value = has ? SaveGateway.GetInt(key) : 0;
        return has ? value : -1;
    }

    private static void WriteDouble(SaveSlot key, double value, ref double written)
    {
        if (value == written) return;
        key.SetDouble(value);
        written = value;
    }

    private static void WriteInt(SaveSlot key, int value, ref int written)
    {
        if (value == written) return;
        key.SetInt(value);
        written = value;
    }
}

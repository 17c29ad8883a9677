using Quillrun.Engine.State;
using Quillrun.Game.Core;

namespace Quillrun.Game.Income;

/// <summary>
/// Measures what the line really earns: every payout a station makes when the train stops is
/// kept, with its time, in a small fixed ring per station. A station's rate is the cash it paid
/// over the last <see cref="Window"/> seconds of whole payout intervals (from the payout before
/// the window to its latest one), so a station paying once a lap reads its true rate instead of
/// jumping with each stop; the line's rate is the sum of the stations'. Two figures are kept: the
/// shown one (everything the line earned, boosts included) and the base one (only what it earned
/// while no temporary boost ran: a player away is not boosted), which the game saves and pays
/// offline, the money train, the zeppelin, the helicopter and the notification from.
/// Nothing here allocates after the first use.
/// </summary>
public static class IncomeMeter
{
    // The keys this class writes (SaveKeys.All names it their writer); no other class can write them.
    private sealed class Saves : SaveOwner
    {
        public static readonly SaveSlot SecondlyCashManagers = SaveSlot.Of<Saves>(SaveKeys.SecondlyCashManagers);
    }

    /// <summary>The measuring window, in seconds of game time.</summary>
    public const float Window = 60f;
    /// <summary>Payouts kept per station (a fast late line stops at a station every second or two).</summary>
    public const int RingSize = 96;
    public const int Stations = 6;

    private sealed class Ring
    {
        public readonly double[] Time = new double[Stations * RingSize];
        public readonly double[] Amount = new double[Stations * RingSize];
        public readonly int[] Head = new int[Stations];
        public readonly int[] Count = new int[Stations];
        /// <summary>When this ring began to record (a start, or the end of the last boost).</summary>
        public double Since;

        public void Clear(double now)
        {
            Array.Clear(Head);
            Array.Clear(Count);
            Since = now;
        }

        public void Push(int s, double t, double amount)
        {
            int i = s * RingSize + Head[s];
            Time[i] = t;
            Amount[i] = amount;
            Head[s] = (Head[s] + 1) % RingSize;
            if (Count[s] < RingSize) Count[s]++;
        }

        /// <summary>The station's rate in cash per second, or -1 while it has paid fewer than twice.</summary>
        public double Rate(int s, double now, out double lastPaid)
        {
            int n = Count[s];
            lastPaid = 0;
            if (n < 2) return -1;
            int newest = (Head[s] - 1 + RingSize) % RingSize;
            double tk = Time[s * RingSize + newest];
            lastPaid = tk;
            double sum = 0;
            int intervals = 0;
            double tj = tk;
            // Walk back from the newest payout until the one at or before the window's start.
            for (int back = 1; back < n; back++)
            {
                int idx = s * RingSize + (newest - back + RingSize) % RingSize;
                int later = s * RingSize + (newest - back + 1 + RingSize) % RingSize;
                sum += Amount[later];
                intervals++;
                tj = Time[idx];
                if (tj <= now - Window) break;
            }
            double span = tk - tj;
            if (!(span > 0)) return -1;
            // A station that has gone quiet for longer than its usual interval fades out.
            double usual = span / intervals;
            double overdue = now - tk - usual;
            if (overdue > 0) span += overdue;
            return sum / span;
        }
    }

    private static readonly Ring All = new();
    private static readonly Ring Base = new();
    private static double _now;
    private static double _held;
    private static double _baseFigure;
    private static bool _baseEverWarm;
    private static readonly double[] _stationBase = new double[Stations];
    private static readonly double[] _stationShown = { -1, -1, -1, -1, -1, -1 };
    // Each station's base rate as the base figure last took it (kept through a boost, as the figure is).
    private static readonly double[] _stationFigure = new double[Stations];
    // Cash each station paid since the line started measuring, boosts included.
    private static readonly double[] _paidTotal = new double[Stations];
    // The stations' manager keys, spelt once (the part is worked out at every save of the figure).
    private static readonly string[] ManagerKeys = Enumerable.Range(1, Stations).Select(n => SaveKeys.For(SaveKeys.ManagerGetBase, n)).ToArray();

    /// <summary>Seconds of game time since the line started measuring.</summary>
    public static double Now => _now;

    /// <summary>The shown figure: cash per second the line earned over the window, boosts included.</summary>
    public static double Shown => ShownValue.Current;

    /// <summary>The value behind <see cref="Shown"/> (labels bind to it; on the game's reset list).</summary>
    public static readonly Value<double> ShownValue = GameStatics.Fresh(0.0);

    /// <summary>The base figure: cash per second the line earns without temporary boosts.</summary>
    public static double BaseRate => _baseFigure;

    /// <summary>The first window has passed since the line started and a station has been measured.</summary>
    public static bool Warm { get; private set; }

    /// <summary>A station has paid at least twice since the start: some rate is measured.</summary>
    public static bool Measured { get; private set; }

    /// <summary>The base rate of one station (1 to 6), as last computed.</summary>
    public static double StationBaseRate(int station) =>
        station >= 1 && station <= Stations ? _stationBase[station - 1] : 0;

    /// <summary>
    /// The shown rate of one station (1 to 6), boosts included, as last computed: its share of
    /// <see cref="Shown"/> once the line is warm. -1 while the station has not paid twice (nothing
    /// to measure yet, or not open).
    /// </summary>
    public static double StationRate(int station) =>
        station >= 1 && station <= Stations ? _stationShown[station - 1] : -1;

    /// <summary>
    /// A new line starts measuring (a game scene is built): nothing is measured yet, and
    /// <paramref name="held"/> (the figure the save holds) stands until the first window has passed.
    /// </summary>
    public static void Start(double held)
    {
        _now = 0;
        All.Clear(0);
        Base.Clear(0);
        _held = double.IsFinite(held) && held > 0 ? held : 0;
        _baseFigure = ShownValue.Current = _held;
        Array.Clear(_stationBase);
        Array.Fill(_stationShown, -1);
        Array.Clear(_stationFigure);
        Array.Clear(_paidTotal);
        Warm = Measured = _baseEverWarm = false;
    }

    /// <summary>What of the class's state is no value, put back for a fresh start (a step on the game's reset list).</summary>
    internal static void ResetStatics()
    {
        Start(0);
    }

    static IncomeMeter() => GameStatics.OnReset(ResetStatics, GameStatics.SectionChange.Fresh);

    /// <summary>Whether a temporary boost that changes the line's earnings is running.</summary>
    public static bool Boosted =>
        PowerUpTimers.EarnBoosted > 1 || PowerUpTimers.SpeedBoosted > 1 || PowerUpTimers.FasterStationBoost;

    /// <summary>Game time goes on; while a boost runs the base ring starts over (its payouts are boosted).</summary>
    public static void Tick(float dt)
    {
        if (dt > 0) _now += dt;
        if (Boosted) Base.Clear(_now);
    }

    /// <summary>A station paid <paramref name="amount"/> into cash at a stop.</summary>
    public static void Paid(int station, double amount)
    {
        if (station < 1 || station > Stations || !double.IsFinite(amount) || amount < 0) return;
        All.Push(station - 1, _now, amount);
        _paidTotal[station - 1] += amount;
        // A payout during a boost only marks where the base's next interval begins: the bank it
        // paid was filled at the boosted rate.
        Base.Push(station - 1, _now, Boosted ? 0 : amount);
    }

    /// <summary>
    /// Recomputes both figures. Until a window has passed, the held figure stands (when there is
    /// one); a line that has nothing held shows what it has measured so far, else
    /// <paramref name="estimate"/> (a figure derived from the stations' last payouts).
    /// </summary>
    public static void Compute(double estimate)
    {
        double all = 0, baseSum = 0;
        bool measuredAll = false, measuredBase = false;
        for (int s = 0; s < Stations; s++)
        {
            double r = All.Rate(s, _now, out _);
            if (r >= 0) { all += r; measuredAll = true; }
            _stationShown[s] = r;
            double b = Base.Rate(s, _now, out _);
            if (b >= 0) { baseSum += b; measuredBase = true; }
            _stationBase[s] = b >= 0 ? b : 0;
        }
        Measured = measuredAll;
        Warm = measuredAll && _now >= Window;
        bool baseWarm = measuredBase && _now - Base.Since >= Window && _now >= Window;

        if (Warm) ShownValue.Current = all;
        else if (_held > 0) ShownValue.Current = _held * PowerUpTimers.EarnBoosted;
        else if (measuredAll) ShownValue.Current = all;
        else ShownValue.Current = Positive(estimate) * PowerUpTimers.EarnBoosted;

        if (baseWarm)
        {
            _baseFigure = baseSum;
            _baseEverWarm = true;
            Array.Copy(_stationBase, _stationFigure, Stations);
        }
        // While a boost runs, and until a plain window has been measured after it, the base
        // figure keeps what it had: the payouts meanwhile were boosted.
        else if (Boosted || _baseEverWarm) { }
        else if (_held > 0) _baseFigure = _held;
        else if (measuredBase) _baseFigure = baseSum;
        else _baseFigure = Positive(estimate);
    }

    /// <summary>Cash station <paramref name="station"/> (1 to 6) paid since the line started measuring, boosts included.</summary>
    public static double StationPaid(int station) =>
        station >= 1 && station <= Stations ? _paidTotal[station - 1] : 0;

    /// <summary>
    /// The part of <paramref name="rate"/> (the base figure as the game holds it) that the stations
    /// with a manager earn, by their share of the measured base rate; null while no station's base
    /// rate has been measured in this run.
    /// </summary>
    public static double? ManagersPart(double rate)
    {
        if (!_baseEverWarm || !double.IsFinite(rate) || !(rate > 0)) return null;
        double all = 0, managed = 0;
        for (int s = 0; s < Stations; s++)
        {
            all += _stationFigure[s];
            if (SaveGateway.Has(ManagerKeys[s])) managed += _stationFigure[s];
        }
        if (!(all > 0)) return null;
        return Math.Min(rate, rate * (managed / all));
    }

    /// <summary>
    /// Saves, beside the income figure <paramref name="saved"/> being saved, the part of it that the
    /// managers' stations earn: the offline summary tells it apart. Until a station's base rate is
    /// measured in this run the part saved with the figure that still stands is left as it is.
    /// </summary>
    public static void SaveManagersPart(double saved)
    {
        if (!double.IsFinite(saved) || saved <= 0)
        {
            if (saved == 0 && SaveGateway.Has(SaveKeys.SecondlyCashManagers)) Saves.SecondlyCashManagers.SetDouble(0);
            return;
        }
        if (ManagersPart(saved) is double part) Saves.SecondlyCashManagers.SetDouble(part);
    }

    private static double Positive(double v) => double.IsFinite(v) && v > 0 ? v : 0;

    /// <summary>Seconds the line needs to earn <paramref name="missing"/> at the shown rate; null when it earns nothing.</summary>
    public static double? SecondsFor(double missing)
    {
        if (!(missing > 0)) return 0;
        double rate = ShownValue.Current;
        if (!(rate > 0) || !double.IsFinite(rate)) return null;
        double s = missing / rate;
        return double.IsFinite(s) ? s : null;
    }
}

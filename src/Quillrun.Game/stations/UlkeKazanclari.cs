using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Trains;

namespace Quillrun.Game.Stations;

/// <summary>
/// The section's income-per-second figure ("ülke kazançları" = the countries' earnings): it
/// keeps the line's <see cref="IncomeMeter"/> going and every second sets
/// <see cref="GameManager.SecondlyCash"/> to the measured rate without boosts. The old estimate
/// from the six stations' last payouts, the number of stations open and the train's top speed
/// is used only while nothing has been measured and nothing is held.
/// </summary>
public class UlkeKazanclari : Behaviour
{
    public const float Period = 1f;

    public StationControl Ulke1, Ulke2, Ulke3, Ulke4, Ulke5, Ulke6;
    public double ToplamHesapla;
    public float timer;

    protected override void Awake()
    {
        Ulke1 = StationAt(0);
        Ulke2 = StationAt(1);
        Ulke3 = StationAt(2);
        Ulke4 = StationAt(3);
        Ulke5 = StationAt(4);
        Ulke6 = StationAt(5);
    }

    private StationControl StationAt(int i)
    {
        if (transform.childCount <= i) return null;
        var holder = transform.GetChild(i);
        return holder.childCount > 0 ? holder.GetChild(0).gameObject.GetComponent<StationControl>() : null;
    }

    private bool _meterStarted;

    protected override void Update()
    {
        if (!_meterStarted)
        {
            // The figure the save holds (loaded by the game manager) stands for the first window.
            IncomeMeter.Start(GameManager.SecondlyCash);
            _meterStarted = true;
        }
        IncomeMeter.Tick(Time.deltaTime);
        timer += Time.deltaTime;
        if (timer > Period)
        {
            Hesapla();
            timer = 0f;
        }
    }

    /// <summary>
    /// Recomputes the income figures from what the line was measured to earn. With no station
    /// open it is 0. The estimate from the last payouts only stands in while nothing is measured
    /// and the save holds nothing (a new line before its first payouts).
    /// </summary>
    public void Hesapla()
    {
        ToplamHesapla = Last(Ulke1) + Last(Ulke2) + Last(Ulke3) + Last(Ulke4) + Last(Ulke5) + Last(Ulke6);
        if (!_meterStarted)
        {
            IncomeMeter.Start(GameManager.SecondlyCash);
            _meterStarted = true;
        }
        double estimate = Figure(ToplamHesapla, GameManager.SatinAlinanToplamStation, TrainController.MaxTrenHizi, PowerUpTimers.EarnBoosted);
        IncomeMeter.Compute(estimate);
        double figure = GameManager.SatinAlinanToplamStation > 0 ? IncomeMeter.BaseRate : 0;
        // A steady line's measure wobbles in its last digits: the figure moves on only when it
        // changed by more than a thousandth, so what is shown from it is not written anew each second.
        if (!Close(figure, GameManager.SecondlyCash)) GameManager.SecondlyCash = figure;
        GameStatistics.Income(GameManager.SecondlyCash);
    }

    /// <summary>Two figures within a thousandth of each other (0 only equals 0).</summary>
    public static bool Close(double a, double b) => a == b || (a > 0 && b > 0 && Math.Abs(a - b) <= 0.001 * Math.Max(a, b));

    /// <summary>Sum of payouts ÷ stations ÷ (60 ÷ (top speed + 1), single precision) ÷ earnings boost.</summary>
    public static double Figure(double sum, int stations, float maxSpeed, int earnBoost)
    {
        if (stations <= 0 || earnBoost == 0) return 0;
        float lap = 60f / (maxSpeed + 1f);
        double figure = sum / stations / lap / earnBoost;
        return double.IsFinite(figure) ? figure : 0;
    }

    private static double Last(StationControl s) => s != null ? s._istasyonKazanci : 0;
}

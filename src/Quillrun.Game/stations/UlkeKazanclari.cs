using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Trains;

namespace Quillrun.Game.Stations;

/// <summary>
/// The section's income-per-second figure ("ülke kazançları" = the countries' earnings): every
/// 5 s it derives <see cref="GameManager.SecondlyCash"/> from the six stations' last payouts,
/// the number of stations open and the train's top speed.
/// </summary>
public class UlkeKazanclari : Behaviour
{
    public const float Period = 5f;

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

    protected override void Update()
    {
        timer += Time.deltaTime;
        _sinceStart += Time.deltaTime;
        if (timer > Period)
        {
            Hesapla();
            timer = 0f;
        }
    }

    /// <summary>
    /// Recomputes the income figure. With no station open it is 0, never a division by zero.
    /// Right after the line starts (a load, a new age) the stations that have not paid yet would
    /// count as earning nothing and the figure would sag to a fraction of the line's income; a
    /// visit closed then would save that fraction (smaller offline earnings, "LOADING" in the bar
    /// for a 0). So the figure the game holds (the saved one) stands until every opened station has
    /// paid since the start, for at most <see cref="HoldAfterStart"/> seconds.
    /// </summary>
    public void Hesapla()
    {
        ToplamHesapla = Last(Ulke1) + Last(Ulke2) + Last(Ulke3) + Last(Ulke4) + Last(Ulke5) + Last(Ulke6);
        if (HoldingSavedFigure()) return;
        GameManager.SecondlyCash = Figure(ToplamHesapla, GameManager.SatinAlinanToplamStation,
            TrainController.MaxTrenHizi, PowerUpTimers.EarnBoosted);
        GameStatistics.Income(GameManager.SecondlyCash);
    }

    /// <summary>How long after the line starts the held figure may wait for stations still to pay, in seconds.</summary>
    public const float HoldAfterStart = 60f;

    private float _sinceStart;

    private bool HoldingSavedFigure() =>
        GameManager.SatinAlinanToplamStation > 0 && _sinceStart < HoldAfterStart &&
        (Unpaid(Ulke1) || Unpaid(Ulke2) || Unpaid(Ulke3) || Unpaid(Ulke4) || Unpaid(Ulke5) || Unpaid(Ulke6));

    private static bool Unpaid(StationControl s) => s != null && s.IsOpened && !(s._istasyonKazanci > 0);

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

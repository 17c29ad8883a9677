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
        if (timer > Period)
        {
            Hesapla();
            timer = 0f;
        }
    }

    /// <summary>Recomputes the income figure. With no station open it is 0, never a division by zero.</summary>
    public void Hesapla()
    {
        ToplamHesapla = Last(Ulke1) + Last(Ulke2) + Last(Ulke3) + Last(Ulke4) + Last(Ulke5) + Last(Ulke6);
        GameManager.SecondlyCash = Figure(ToplamHesapla, GameManager.SatinAlinanToplamStation,
            TrainController.MaxTrenHizi, PowerUpTimers.EarnBoosted);
        GameStatistics.Income(GameManager.SecondlyCash);
    }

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

using Quillrun.Game.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Trains;

namespace Quillrun.Game.Stations;

/// <summary>The station's money: its price, the ticket value, the bank and the payout.</summary>
public partial class StationControl
{

    /// <summary>The station's price in the current age: later stations grow with the section multiplier squared.</summary>
    public void EkstraFiyatEkleyici()
    {
        int age = SaveGateway.GetInt(SaveKeys.AktifAge);
        if (_istasyonNumarasi == 1) SonFiyat = _Fiyat * age;
        else
        {
            float k2 = GameManager.katmanKac * GameManager.katmanKac;
            SonFiyat = _Fiyat * age * k2;
        }
    }

    // ---- money ------------------------------------------------------------------------------

    /// <summary>The ticket value of one passenger at this station now.</summary>
    public double TicketValue()
    {
        int e = _istasyonNumarasi + GameManager.Level + _istasyonLevel + TrainController.TrenKonfor / 4;
        return Kazandirdigi_ilk_para * ZelkPow.Pow(1.072f, e) * MegaKazancKacx * GameManager.katmanKac * Progression.AgePace.TicketsFor(GameManager.katmanKac);
    }

    /// <summary>Banks the ticket value of the bus load just added to the waiting count.</summary>
    public void BiletFiyatiRingler()
    {
        double t = TicketValue();
        _istasyonKazanciBiriken += (t + t / 100 * GameManager.Permanentbiletfiyatiyuzde + t / 100 * GameManager.TrainModelPercent)
                                   * PowerUpTimers.EarnBoosted * yenigelenyolcu;
        if (_aktifcashparaslider != null)
        {
            _aktifcashparaslider.maxValue = _bekleyenMaxYolcuSayisi;
            // the load is already among the waiting: the bus adds it before the station banks it
            _aktifcashparaslider.value = _bekleyenYolcuSayisi;
        }
        yenigelenyolcu = 0;
    }

    /// <summary>Pays the boarded passengers' share of the bank into cash.</summary>
    public void KazancVer()
    {
        double b = _istasyonKazanciBiriken;
        int w = _bekleyenYolcuSayisi;
        int n = TrainController.TrenSimdikiYolcuSayisi;
        if (w + n == 0) return;
        _istasyonKazanci = b / (w + n) * n;
        _istasyonKazanciBiriken = b - _istasyonKazanci;
        GameManager.AddCash(_istasyonKazanci);
        IncomeMeter.Paid(_istasyonNumarasi, _istasyonKazanci);
        if (_aktifcashparaslider != null)
        {
            _aktifcashparaslider.maxValue = _bekleyenMaxYolcuSayisi;
            _aktifcashparaslider.value = w;
        }
        _cashearnedeffecttext1.CatchUp();
        _cashearnedeffecttext2.CatchUp();
        CashSfx();
    }

    /// <summary>
    /// Binds the bank label to the bank and the two "+ $" effects to the last payout (each also to
    /// the notation): they are written again whenever the figure changes.
    /// </summary>
    private void BindMoneyLabels()
    {
        _cashbankaccount?.BindAmount(BankValue, BankText);
        _cashearnedeffecttext1?.BindAmount(PayoutValue, PayoutText);
        _cashearnedeffecttext2?.BindAmount(PayoutValue, PayoutText);
    }

    /// <summary>The bank label: "$0" under one, else the amount.</summary>
    public static string BankText(double bank) => bank < 1 ? "$0" : "$" + AmountFormat.Amount(bank);

    /// <summary>A payout effect: "+ $" and the amount paid.</summary>
    public static string PayoutText(double payout) => "+ $" + AmountFormat.Amount(payout);

    /// <summary>Keeps the record of the most passengers boarded at one stop.</summary>
    public void TasimaQuest()
    {
        int n = TrainController.TrenSimdikiYolcuSayisi;
        if (n > SaveGateway.GetInt(SaveKeys.QuestMaxYolcuSayisi)) SaveGateway.SetInt(SaveKeys.QuestMaxYolcuSayisi, n);
    }
}

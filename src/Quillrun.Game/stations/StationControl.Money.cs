using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Trains;

namespace Quillrun.Game.Stations;

/// <summary>The station's money: its price, the ticket value, the bank and the payout.</summary>
public partial class StationControl : IAmountLabels
{
    private double _shownBank = double.NaN;

    /// <summary>A new notation: the bank and the last payout are written again in it.</summary>
    public void RewriteAmounts()
    {
        _shownBank = double.NaN;
        ShowBank();
        if (_istasyonKazanci > 0) ShowPayout();
    }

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
        return Kazandirdigi_ilk_para * ZelkPow.Pow(1.072f, e) * MegaKazancKacx * GameManager.katmanKac;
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
        ShowBank();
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
        ShowBank();
        GameManager.AddCash(_istasyonKazanci);
        IncomeMeter.Paid(_istasyonNumarasi, _istasyonKazanci);
        if (_aktifcashparaslider != null)
        {
            _aktifcashparaslider.maxValue = _bekleyenMaxYolcuSayisi;
            _aktifcashparaslider.value = w;
        }
        ShowPayout();
        CashSfx();
    }

    /// <summary>The last payout on the station's two "+ $" effects.</summary>
    private void ShowPayout()
    {
        var shown = "+ $" + Money(_istasyonKazanci);
        if (_cashearnedeffecttext1 != null) _cashearnedeffecttext1.text = shown;
        if (_cashearnedeffecttext2 != null) _cashearnedeffecttext2.text = shown;
    }

    private static string Money(double v) => AmountFormat.Amount(v);

    /// <summary>The bank label; rewritten only when the amount changed.</summary>
    private void ShowBank()
    {
        if (_cashbankaccount == null) return;
        double bank = _istasyonKazanciBiriken < 1 ? 0 : _istasyonKazanciBiriken;
        if (bank == _shownBank) return;
        _shownBank = bank;
        _cashbankaccount.text = bank < 1 ? "$0" : "$" + Money(bank);
    }

    /// <summary>Keeps the record of the most passengers boarded at one stop.</summary>
    public void TasimaQuest()
    {
        int n = TrainController.TrenSimdikiYolcuSayisi;
        if (n > SaveGateway.GetInt(SaveKeys.QuestMaxYolcuSayisi)) SaveGateway.SetInt(SaveKeys.QuestMaxYolcuSayisi, n);
    }
}

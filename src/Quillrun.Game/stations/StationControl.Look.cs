using Quillrun.Engine.Content;
using Quillrun.Engine.Core;
using Quillrun.Engine.Rendering;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Trains;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Stations;

/// <summary>What the station shows and pays: buying spot, building stage, district material, manager badge, its bank and payout labels, the ticket money it banks and pays out.</summary>
public partial class StationControl
{
    private void ShowBuyingSpot()
    {
        bool affordable = GameManager.Para >= SonFiyat && GameManager.Level >= _RequiredLevel;
        var spot = _ilkSatinAlmaYeriMat?.GetComponent<MeshRenderer>();
        if (spot != null) spot.color = affordable ? Theme.SpotAffordable : Theme.SpotTooDear;
        if (_ilkSatinAlmaYeriAnim != null) _ilkSatinAlmaYeriAnim.enabled = affordable;
    }

    /// <summary>Shows exactly the building stage of the current level.</summary>
    public void CheckStationObjects()
    {
        if (StationObjects == null) return;
        int shown = Station.StageForLevel(_istasyonLevel);
        var t = StationObjects.transform;
        for (int i = 0; i < t.childCount; i++) t.GetChild(i).gameObject.SetActive(i == shown);
    }

    public static string MaterialPath(int age, int station, bool opened) => "UlkeMats/" + age + "/Ulke" + station + (opened ? "Mat" : "SiyahBeyaz");

    /// <summary>The district's plate: grey while the station is closed, its own colour once opened.</summary>
    private void SetUlkeMaterial(bool opened)
    {
        var r = _UlkeMat?.GetComponent<MeshRenderer>();
        if (r == null) return;
        r.material = Resources.LoadMaterial(MaterialPath(SaveGateway.GetInt(SaveKeys.AktifAge), _istasyonNumarasi, opened));
    }

    private void ShowManagerBadge()
    {
        if (_managerarea == null) return;
        _managerarea.SetActive(true);
        var holder = _managerarea.transform.childCount > 0 ? _managerarea.transform.GetChild(0) : null;
        // Station numbers start at 1 and children at 0, so station 3 lights child 2; a number
        // outside the holder's children lights none.
        if (holder != null && holder.childCount >= _istasyonNumarasi && _istasyonNumarasi > 0)
            holder.GetChild(_istasyonNumarasi - 1).gameObject.SetActive(true);
    }

    /// <summary>The station's price in the current age: later stations grow with the section multiplier squared.</summary>
    public void EkstraFiyatEkleyici() => Figures.PriceIn(SaveGateway.GetInt(SaveKeys.AktifAge), GameManager.katmanKac);

    /// <summary>The ticket value of one passenger at this station now.</summary>
    public double TicketValue() => Figures.TicketValue(GameManager.Level, TrainController.TrenKonfor, GameManager.katmanKac);

    /// <summary>Banks the ticket value of the bus load just added to the waiting count.</summary>
    public void BiletFiyatiRingler()
    {
        Figures.BankArrivals(TicketValue(), GameManager.Permanentbiletfiyatiyuzde, GameManager.TrainModelPercent, PowerUpTimers.EarnBoosted);
        // the load is already among the waiting: the bus adds it before the station banks it
        ShowMoneyBar(_bekleyenYolcuSayisi);
    }

    /// <summary>Pays the boarded passengers' share of the bank into cash.</summary>
    public void KazancVer()
    {
        int w = _bekleyenYolcuSayisi;
        if (!Figures.PayOut(TrainController.TrenSimdikiYolcuSayisi)) return;
        GameManager.AddCash(_istasyonKazanci);
        IncomeMeter.Paid(_istasyonNumarasi, _istasyonKazanci);
        ShowMoneyBar(w);
        StationSounds.Cash();
    }

    /// <summary>
    /// Binds the bank label to the bank and the two "+ $" effects to the last payout (each also to
    /// the notation): they are written again whenever the figure changes.
    /// </summary>
    private void BindMoneyLabels()
    {
        _cashbankaccount?.BindAmount(Figures.BankValue, BankText);
        // The two effects show the same payout: one text for both.
        if (_cashearnedeffecttext1 != null) _cashearnedeffecttext1.BindAmount(Figures.PayoutValue, PayoutText).Mirror(_cashearnedeffecttext2);
        else _cashearnedeffecttext2?.BindAmount(Figures.PayoutValue, PayoutText);
    }

    /// <summary>The bank label: "$0" under one, else the amount.</summary>
    public static string BankText(double bank) => bank < 1 ? "$0" : "$" + AmountFormat.Amount(bank);

    /// <summary>A payout effect: "+ $" and the amount paid.</summary>
    public static string PayoutText(double payout) => "+ $" + AmountFormat.Amount(payout);

    /// <summary>The money bar: the waiting passengers against the places.</summary>
    private void ShowMoneyBar(int waiting)
    {
        if (_aktifcashparaslider == null) return;
        _aktifcashparaslider.maxValue = _bekleyenMaxYolcuSayisi;
        _aktifcashparaslider.value = waiting;
    }
}

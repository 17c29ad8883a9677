using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Income;

/// <summary>One golden wagon for sale (1 to 4): bought once for cash, it shows on the money train.</summary>
public class ParaVagonuSatinAl : Behaviour
{
    // The keys this class writes (SaveKeys.All names it their writer); no other class can write them.
    private sealed class Saves : SaveOwner
    {
        public static readonly SaveSlot ParaVagonuSayisi = SaveSlot.Of<Saves>(SaveKeys.ParaVagonuSayisi);
        public static readonly SaveSlots Paravagonu = SaveSlot.Each<Saves>(SaveKeys.ParavagonuBase);
    }

    public int VagonNum;
    public double VagonFiyat;
    public bool satinalinmis;
    public Button buybtn;
    public Text _subtitle;
    public Text _title;
    public Text _fiyat;
    public ParaVagonuController _controller;

    /// <summary>
    /// The first-age prices of wagons 1 to 4: one soon after the second station, one with the
    /// middle stations, one past the sixth, and the last just under the second age's price (it
    /// cost 3.5e25 once, which no first age ever earned).
    /// </summary>
    public static readonly IReadOnlyList<double> Age1 = new[] { 10000.0, 8e8, 7.8e15, 3.5e16 };

    /// <summary>
    /// The price of wagon k (1 to 4) in an age: its first-age price times the age's multiplier and
    /// the age's price share, as stations and managers are priced (AgePace), so each age offers
    /// its wagons at the same points of its play. Priced by the multiplier alone, the third age
    /// asked $300,000 of a line earning hundreds of AA a minute.
    /// </summary>
    public static double Price(int k, int age)
    {
        if (k < 1 || k > 4) return double.PositiveInfinity;
        age = Math.Clamp(age, 1, LoadingStart.Ages);
        return age < 2 ? Age1[k - 1] : Age1[k - 1] * LoadingStart.KatmanForAge(age) * Progression.AgePace.Prices(age);
    }

    private string Key => SaveKeys.For(SaveKeys.ParavagonuBase, VagonNum);

    protected override void Awake()
    {
        VagonFiyat = Price(VagonNum, SaveGateway.GetInt(SaveKeys.AktifAge));
        if (buybtn != null) buybtn.onClick += Satinal;
    }

    protected override void OnEnable()
    {
        satinalinmis = SaveGateway.Has(Key);
        if (_title != null && _title.binding == null) _title.BindText(l => l.GoldenExpresstitle);
        if (_subtitle != null && _subtitle.binding == null) _subtitle.BindText(GivesText);
        _fiyat.Show(l => satinalinmis ? l.ActiveCeviri : "$" + AmountFormat.Amount(VagonFiyat));
        if (buybtn != null) buybtn.interactable = !satinalinmis && VagonFiyat <= GameManager.Para;
    }

    protected override void Update()
    {
        var can = !satinalinmis && VagonFiyat <= GameManager.Para;
        if (buybtn != null && buybtn.interactable != can) buybtn.interactable = can;
    }

    /// <summary>What a wagon gives, said plainly: it rides on the money train; the collections' worth stays.</summary>
    public static string GivesText(Lang l) =>
        string.Format(Lang.CurrentNumbers, l.GoldenWagonsGive, AffordTime.Duration(ParaVagonuController.PayoutSeconds));

    /// <summary>Buys the wagon (the buy button).</summary>
    public void Satinal()
    {
        if (satinalinmis || !(VagonFiyat <= GameManager.Para)) return;
        GameManager.SpendCash(VagonFiyat);
        GameManager.SaveCash();
        Saves.Paravagonu[VagonNum].SetInt(1);
        ParaVagonuController.Paravagonusayisi = Math.Min(4, ParaVagonuController.Paravagonusayisi + 1);
        Saves.ParaVagonuSayisi.SetInt(ParaVagonuController.Paravagonusayisi);
        satinalinmis = true;
        if (buybtn != null) buybtn.interactable = false;
        _fiyat.Rewrite();
        _controller?.VagonAc();
        SoundManager.instance?.RandomizeSfx(SoundManager._cashSpend);
    }
}

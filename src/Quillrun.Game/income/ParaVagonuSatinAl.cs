using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Income;

/// <summary>One golden wagon for sale (1 to 4): bought once for cash, it shows on the money train.</summary>
public class ParaVagonuSatinAl : Behaviour
{
    public int VagonNum;
    public double VagonFiyat;
    public bool satinalinmis;
    public Button buybtn;
    public Text _subtitle;
    public Text _title;
    public Text _fiyat;
    public ParaVagonuController _controller;

    /// <summary>The price of wagon k (1 to 4) at a section multiplier.</summary>
    public static double Price(int k, float katman) => k switch
    {
        // The first two are figured in single precision, as the game always has.
        1 => katman * 10000f,
        2 => katman * 800000000f,
        3 => katman * 7.8e15,
        4 => katman * 3.5e25,
        _ => double.PositiveInfinity,
    };

    private string Key => SaveKeys.For(SaveKeys.ParavagonuBase, VagonNum);

    protected override void Awake()
    {
        VagonFiyat = Price(VagonNum, GameManager.katmanKac > 0 ? GameManager.katmanKac : 1);
        if (buybtn != null) buybtn.onClick += Satinal;
    }

    protected override void OnEnable()
    {
        satinalinmis = SaveGateway.Has(Key);
        if (_title != null && _title.binding == null) _title.BindText(l => l.GoldenExpresstitle);
        if (_subtitle != null && _subtitle.binding == null) _subtitle.BindText(l => l.GoldenExpressubtitle);
        _fiyat.Show(l => satinalinmis ? l.ActiveCeviri : "$" + AmountFormat.Amount(VagonFiyat));
        if (buybtn != null) buybtn.interactable = !satinalinmis && VagonFiyat <= GameManager.Para;
    }

    protected override void Update()
    {
        var can = !satinalinmis && VagonFiyat <= GameManager.Para;
        if (buybtn != null && buybtn.interactable != can) buybtn.interactable = can;
    }

    /// <summary>Buys the wagon (the buy button).</summary>
    public void Satinal()
    {
        if (satinalinmis || !(VagonFiyat <= GameManager.Para)) return;
        GameManager.SpendCash(VagonFiyat);
        GameManager.SaveCash();
        SaveGateway.SetInt(Key, 1);
        ParaVagonuController.Paravagonusayisi = Math.Min(4, ParaVagonuController.Paravagonusayisi + 1);
        SaveGateway.SetInt(SaveKeys.ParaVagonuSayisi, ParaVagonuController.Paravagonusayisi);
        satinalinmis = true;
        if (buybtn != null) buybtn.interactable = false;
        _fiyat.Rewrite();
        _controller?.VagonAc();
        SoundManager.instance?.RandomizeSfx(SoundManager._cashSpend);
    }
}

using Quillrun.Engine.State;
using System.Globalization;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Trains;

namespace Quillrun.Game.Upgrades;

/// <summary>The train panel's price steps and the texts of its rows.</summary>
public partial class UpgradeCenter : IValueListener
{
    public const float TrenHiziMultiplier = 1.09f;
    public const float TrenKapasiteMultiplier = 1.07f;
    public const float TrenKonforMultiplier = 1.07f;
    /// <summary>The unit every train speed figure is shown in (panel, quests), in the player's language.</summary>
    public static string SpeedUnit => Lang.Get.SpeedUnit;

    // The figure in a subtitle stands out in bold gold (the game's light-panel violet would be lost on its dark rows).
    private const string FigureOpen = " <b><color=#FFC233><size=14>";
    private const string FigureClose = "</size></color></b>";

    /// <summary>
    /// The top speed as players read it: ten times the speed factor, rounded half to even
    /// (a factor of 2.25 reads 22). One speed step adds exactly one.
    /// </summary>
    public static int SpeedFigure(float maxTrenHizi) => (int)MathF.Round(maxTrenHizi * 10f, MidpointRounding.ToEven);

    /// <summary>The price of the next step: base × multiplier^(count + row), the multiplier widened from single precision.</summary>
    public static double StepPrice(double basePrice, float multiplier, int count, int row) =>
        basePrice * ZelkPow.Pow(multiplier, count + row);

    public void TrenHiziStart()
    {
        trenhiziaktifkacpara = StepPrice(trenhizikacpara, TrenHiziMultiplier, trenhiziupgkac, trenhiziSatiraktifmilestone);
        trenhiziaktifmilestone = MaxMilestone * trenhiziSatiraktifmilestone;
        _refresh.Touch();
        if (_batch) return;
        Bar(_trenhizislider, trenhiziupgkac, trenhiziaktifmilestone);
        bool max = trenhiziupgkac >= TrenHiziMaxCount;
        if (max) ShowSpeedMax();
        else PlanAndShow(TrainUpgradeKind.Speed);
        if (max && _btntrenhizi != null) _btntrenhizi.interactable = false;
        SetText(_trenhiziCount, CountText(trenhiziupgkac));
        SetText(_trenhiziUnit, "+1 " + SpeedUnit);
        SetText(_trenhiziTitle, Lang.Get.trainhizititle);
        SetText(_trenhiziSubtitle, Lang.Get.trainhizisubtitle + FigureOpen +
                                  SpeedFigure(TrainController.MaxTrenHizi).ToString(CultureInfo.InvariantCulture) + " " + SpeedUnit + FigureClose);
    }

    public void TrenKapasiteStart()
    {
        trenkapasiteaktifkacpara = StepPrice(trenkapasitekacpara, TrenKapasiteMultiplier, trenkapasiteupgkac, trenkapasiteSatiraktifmilestone);
        trenkapasiteaktifmilestone = MaxMilestone * trenkapasiteSatiraktifmilestone;
        _refresh.Touch();
        if (_batch) return;
        Bar(_trenkapasiteslider, trenkapasiteupgkac, trenkapasiteaktifmilestone);
        PlanAndShow(TrainUpgradeKind.Capacity);
        SetText(_trenkapasiteCount, CountText(trenkapasiteupgkac));
        SetText(_trenkapasiteUnit, "+1 " + Lang.Get.trainkapasitekoltukcevir);
        SetText(_trenkapasiteTitle, Lang.Get.trainkapasitetitle);
        SetText(_trenkapasiteSubtitle, Lang.Get.trainkapasitesubtitle + FigureOpen +
                                      TrainController.TrenMaxYolcuSayisi.ToString(CultureInfo.InvariantCulture) + FigureClose);
    }

    public void TrenKonforStart()
    {
        trenkonforaktifkacpara = StepPrice(trenkonforkacpara, TrenKonforMultiplier, trenkonforupgkac, trenkonforSatiraktifmilestone);
        trenkonforaktifmilestone = MaxMilestone * trenkonforSatiraktifmilestone;
        _refresh.Touch();
        if (_batch) return;
        Bar(_trenkonforslider, trenkonforupgkac, trenkonforaktifmilestone);
        PlanAndShow(TrainUpgradeKind.Comfort);
        SetText(_trenkonforCount, CountText(trenkonforupgkac));
        SetText(_trenkonforUnit, "+1");
        SetText(_trenkonforTitle, Lang.Get.trainkonfortitle);
        SetText(_trenkonforSubtitle, Lang.Get.trainkonforsubtitle);
    }

    /// <summary>Rewrites every text of the panel in the current language (the panel being shown).</summary>
    public void RefreshTexts()
    {
        var l = Lang.Get;
        SetText(_headUpgtitle, l.trainupgHeadtitle);
        SetText(_headUpgsubtitle, l.trainupgHeadSubtitle);
        SetText(_headCollectiontitle, l.trainCollectionHeadtitle);
        SetText(_headCollectionsubtitle, l.trainCollectionHeadSubtitle);
        TrenHiziStart();
        TrenKapasiteStart();
        TrenKonforStart();
        WriteLevelLabel();
    }

    /// <summary>A new language or notation while the panel shows: its texts are written again (a hidden one fills when it opens).</summary>
    public void ValueChanged()
    {
        if (!gameObject.activeInHierarchy) return;
        RefreshTexts();
        ShowAffords();
    }

    private void WriteLevelLabel() =>
        SetText(_levelText, Lang.Fill(Lang.Get.TrainLevelFormat, GameManager.Level.ToString(CultureInfo.InvariantCulture)));

    private void Bar(Slider s, int count, int target)
    {
        if (s == null) return;
        s.maxValue = MaxMilestone;
        s.value = count + MaxMilestone - target;
    }

    public static string PriceText(double price) => "$" + AmountFormat.Amount(price);

    private static string CountText(int count) => "+" + count.ToString(CultureInfo.InvariantCulture);

    private static void SetText(Text t, string s)
    {
        if (t != null && t.text != s) t.text = s;
    }
}

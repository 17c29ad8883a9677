using Quillrun.Engine.State;
using System.Globalization;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Trains;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Upgrades;

/// <summary>The train panel's price steps and the texts of its rows.</summary>
public partial class UpgradeCenter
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
        _trenhiziCount.Rewrite();
    }

    public void TrenKapasiteStart()
    {
        trenkapasiteaktifkacpara = StepPrice(trenkapasitekacpara, TrenKapasiteMultiplier, trenkapasiteupgkac, trenkapasiteSatiraktifmilestone);
        trenkapasiteaktifmilestone = MaxMilestone * trenkapasiteSatiraktifmilestone;
        _refresh.Touch();
        if (_batch) return;
        Bar(_trenkapasiteslider, trenkapasiteupgkac, trenkapasiteaktifmilestone);
        PlanAndShow(TrainUpgradeKind.Capacity);
        _trenkapasiteCount.Rewrite();
    }

    public void TrenKonforStart()
    {
        trenkonforaktifkacpara = StepPrice(trenkonforkacpara, TrenKonforMultiplier, trenkonforupgkac, trenkonforSatiraktifmilestone);
        trenkonforaktifmilestone = MaxMilestone * trenkonforSatiraktifmilestone;
        _refresh.Touch();
        if (_batch) return;
        Bar(_trenkonforslider, trenkonforupgkac, trenkonforaktifmilestone);
        PlanAndShow(TrainUpgradeKind.Comfort);
        _trenkonforCount.Rewrite();
    }

    /// <summary>
    /// Binds each label to what it shows: the headings, titles and units to the language, the
    /// speed and seats figures and the level to their values as well, so a step, a level or a
    /// language or notation switch rewrites exactly the labels it changes (the prices and the
    /// times under them are bound to their rows' plans).
    /// </summary>
    private void BindLabels()
    {
        // Once, at the first showing (the builder has given the panel its labels by then); a label
        // the kit bound to a caption is bound anew to what the panel shows in it.
        // Until the scene has given the panel its labels there is nothing to bind.
        if (_labelsBound || (_trenhiziTitle == null && _headUpgtitle == null)) return;
        _labelsBound = true;
        Bind(_headUpgtitle, l => l.trainupgHeadtitle);
        Bind(_headUpgsubtitle, l => l.trainupgHeadSubtitle);
        Bind(_headCollectiontitle, l => l.trainCollectionHeadtitle);
        Bind(_headCollectionsubtitle, l => l.trainCollectionHeadSubtitle);
        Bind(_trenhiziTitle, l => l.trainhizititle);
        Bind(_trenkapasiteTitle, l => l.trainkapasitetitle);
        Bind(_trenkonforTitle, l => l.trainkonfortitle);
        Bind(_trenhiziUnit, l => "+1 " + l.SpeedUnit);
        Bind(_trenkapasiteUnit, l => "+1 " + l.trainkapasitekoltukcevir);
        Bind(_trenkonforSubtitle, l => l.trainkonforsubtitle);
        SetText(_trenkonforUnit, "+1");
        Bind(_trenhiziSubtitle, l => SpeedSubtitle(l, TrainController.MaxTrenHizi), TrainController.Live.MaxTrenHizi);
        Bind(_trenkapasiteSubtitle, l => SeatsSubtitle(l, TrainController.TrenMaxYolcuSayisi), TrainController.Live.TrenMaxYolcuSayisi);
        Bind(_levelText, l => LevelText(l, GameManager.Level), GameManager.Live.Level);
        // Where each row stands, as its bar shows it (a step rewrites it): "Step 3 of 10", the
        // station rows' words; it once read "+341", a count that looked like what a step gives.
        Bind(_trenhiziCount, l => trenhiziupgkac >= TrenHiziMaxCount ? "" : StepText(l, trenhiziupgkac, trenhiziaktifmilestone));
        Bind(_trenkapasiteCount, l => StepText(l, trenkapasiteupgkac, trenkapasiteaktifmilestone));
        Bind(_trenkonforCount, l => StepText(l, trenkonforupgkac, trenkonforaktifmilestone));
    }

    private static void Bind(Text label, Func<Lang, string> text, params IValue[] values)
    {
        label?.BindShown(text, values);
    }

    private bool _labelsBound;

    /// <summary>"Top speed <b>22 km/h</b>": the row's subtitle with the train's top speed.</summary>
    public static string SpeedSubtitle(Lang l, float maxTrenHizi) =>
        l.trainhizisubtitle + FigureOpen + SpeedFigure(maxTrenHizi).ToString(CultureInfo.InvariantCulture) + " " + l.SpeedUnit + FigureClose;

    /// <summary>The capacity row's subtitle with the train's seats.</summary>
    public static string SeatsSubtitle(Lang l, int seats) =>
        l.trainkapasitesubtitle + FigureOpen + seats.ToString(CultureInfo.InvariantCulture) + FigureClose;

    /// <summary>"TRAIN 2 LEVEL" in the player's language.</summary>
    public static string LevelText(Lang l, int level) => Lang.Fill(l.TrainLevelFormat, level.ToString(CultureInfo.InvariantCulture));

    private void Bar(Slider s, int count, int target)
    {
        if (s == null) return;
        s.maxValue = MaxMilestone;
        s.value = count + MaxMilestone - target;
    }

    public static string PriceText(double price) => "$" + AmountFormat.Amount(price);

    /// <summary>"Step 3 of 10": the step a press buys next in its row of the level, as the bar shows it.</summary>
    public string StepText(Lang l, int count, int target)
    {
        var step = Math.Clamp(count + MaxMilestone - target, 0, MaxMilestone);
        return Lang.Fill(l.StepFormat, step.ToString(Lang.CurrentNumbers), MaxMilestone.ToString(Lang.CurrentNumbers));
    }

    private static void SetText(Text t, string s)
    {
        if (t != null && t.text != s) t.text = s;
    }
}

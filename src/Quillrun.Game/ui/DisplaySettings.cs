using System.Globalization;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;

namespace Quillrun.Game.Ui;

/// <summary>
/// The settings menu's display settings: how big amounts are written (short scale, scientific,
/// engineering; each button shows its own look of one amount, the chosen one lit) and the
/// interface size (90 to 130 %, in steps of ten, applied at once; the desktop keeps it with the
/// window's size). A new notation rewrites every amount label of the game at once.
/// </summary>
public class DisplaySettings : Behaviour
{
    /// <summary>The amount each notation button writes in its own look ("12.34 AA", "1.23e16", "12.3e15").</summary>
    public const double SampleAmount = 1.2345e16;

    public Button _short, _scientific, _engineering;
    public Text _shortName, _scientificName, _engineeringName;
    public Text _shortSample, _scientificSample, _engineeringSample;
    public Text _notationCaption;
    public Button _uiDown, _uiUp;
    public Text _uiValue;
    public Text _uiCaption;

    /// <summary>The lit colour of the notation in use, and the plain one of the others.</summary>
    public static readonly Color Chosen = Theme.Gold;
    public static readonly Color Plain = Theme.Plain;

    protected override void Awake()
    {
        if (_short != null) _short.onClick += NotationShort;
        if (_scientific != null) _scientific.onClick += NotationScientific;
        if (_engineering != null) _engineering.onClick += NotationEngineering;
        if (_uiDown != null) _uiDown.onClick += UiSizeDown;
        if (_uiUp != null) _uiUp.onClick += UiSizeUp;
    }

    protected override void OnEnable()
    {
        BindTexts();
        ShowNotation();
        ShowUiSize();
    }

    public void NotationShort() => Choose(Notation.ShortScale);
    public void NotationScientific() => Choose(Notation.Scientific);
    public void NotationEngineering() => Choose(Notation.Engineering);

    private void Choose(Notation notation)
    {
        Click();
        AmountFormat.Choose(notation);
        ShowNotation();
    }

    /// <summary>One step smaller, not below 90 %.</summary>
    public void UiSizeDown() => StepUiSize(-Screen.UiSizeStep);

    /// <summary>One step larger, not above 130 %.</summary>
    public void UiSizeUp() => StepUiSize(Screen.UiSizeStep);

    private void StepUiSize(int by)
    {
        var now = Math.Clamp(Screen.UiSizePercent, Screen.MinUiSize, Screen.MaxUiSize);
        var next = Math.Clamp(now + by, Screen.MinUiSize, Screen.MaxUiSize);
        Click();
        Screen.uiScale = next / 100f;
        ShowUiSize();
    }

    /// <summary>
    /// Binds the captions to their texts and each sample to the language (its figures), once: a
    /// language switch rewrites them through their bindings.
    /// </summary>
    public void BindTexts()
    {
        if (_textsBound) return;
        _textsBound = true;
        _notationCaption?.BindText(l => l.NotationCaption);
        _shortName?.BindText(l => l.NotationShortText);
        _scientificName?.BindText(l => l.NotationScientificText);
        _engineeringName?.BindText(l => l.NotationEngineeringText);
        _uiCaption?.BindText(l => l.UiSizeText);
        _shortSample?.BindText(_ => AmountFormat.Format(SampleAmount, AmountFormat.Precision, Notation.ShortScale));
        _scientificSample?.BindText(_ => AmountFormat.Format(SampleAmount, AmountFormat.Precision, Notation.Scientific));
        _engineeringSample?.BindText(_ => AmountFormat.Format(SampleAmount, AmountFormat.Precision, Notation.Engineering));
        _uiValue?.BindText(_ => UiSizeText());
    }

    private bool _textsBound;

    private static string UiSizeText() =>
        Lang.Fill(Lang.Get.PercentFormat, Math.Clamp(Screen.UiSizePercent, Screen.MinUiSize, Screen.MaxUiSize).ToString(Lang.CurrentNumbers));

    /// <summary>Lights the notation in use.</summary>
    public void ShowNotation()
    {
        var now = AmountFormat.Current;
        Light(_short, _shortName, _shortSample, now == Notation.ShortScale);
        Light(_scientific, _scientificName, _scientificSample, now == Notation.Scientific);
        Light(_engineering, _engineeringName, _engineeringSample, now == Notation.Engineering);
    }

    /// <summary>The size in percent, and each button pressable only while it can still change it.</summary>
    public void ShowUiSize()
    {
        var percent = Math.Clamp(Screen.UiSizePercent, Screen.MinUiSize, Screen.MaxUiSize);
        _uiValue.Rewrite();
        if (_uiDown != null) _uiDown.interactable = percent > Screen.MinUiSize;
        if (_uiUp != null) _uiUp.interactable = percent < Screen.MaxUiSize;
    }

    private static void Light(Button b, Text name, Text sample, bool chosen)
    {
        if (b != null)
        {
            b.color = chosen ? Chosen : Plain;
            b.outlineColor = chosen ? Theme.GoldLight : Theme.GoldEdge;
        }
        if (name != null) name.color = chosen ? Theme.Ink : Theme.Soft;
        if (sample != null) sample.color = chosen ? Theme.Ink : Theme.Text;
    }

    private static void Click() => SoundManager.instance?.RandomizeSfx(SoundManager._click);
}

using Quillrun.Engine.Scene;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Localisation;

/// <summary>
/// The first-launch language screen's buttons: each saves its language code under "Dilimiz",
/// makes that language current and opens the first age's game scene, with a click.
/// </summary>
public class LanguageChooseStart : Behaviour
{
    public const string FirstGameScene = "Oyun1";

    public void tr() => Choose(Lang.CodeTR);
    public void sp() => Choose(Lang.CodeSP);
    public void eng() => Choose(Lang.CodeEN);
    public void fr() => Choose(Lang.CodeFR);
    public void ru() => Choose(Lang.CodeRU);

    /// <summary>The button operation for a choice of <see cref="Lang.Languages"/>, by its name.</summary>
    public Action Operation(string name) => name switch
    {
        "tr" => tr,
        "sp" => sp,
        "eng" => eng,
        "fr" => fr,
        "ru" => ru,
        _ => null,
    };

    private static void Choose(int code)
    {
        Lang.Choose(code);
        World.LoadScene(FirstGameScene);
        var sound = SoundManager.instance;
        if (sound != null) sound.RandomizeSfx(SoundManager._click);
    }
}

using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;

namespace Quillrun.Game.Ui;

/// <summary>
/// A strip under the top bar that tells the player their progress is not being saved, and
/// where, while the save cannot be written (a read-only folder, a file that cannot be
/// replaced) or is being kept as it was found because it could not be read. It hides itself
/// again as soon as saving works.
/// </summary>
public class SaveNotice : Behaviour
{
    /// <summary>The strip that shows and hides.</summary>
    public SceneObject _strip;
    public Text _text;

    private SaveTrouble _shown;
    private Lang _shownLang;

    // Its strip is linked after the behaviour is created, so the first look is in the first frame.
    protected override void Start() => Show(SaveGateway.Trouble);

    protected override void Update()
    {
        var trouble = SaveGateway.Trouble;
        if (trouble != _shown || (trouble != SaveTrouble.None && !ReferenceEquals(Lang.Get, _shownLang))) Show(trouble);
    }

    private void Show(SaveTrouble trouble)
    {
        _shown = trouble;
        _shownLang = Lang.Get;
        _strip?.SetActive(trouble != SaveTrouble.None);
        if (_text != null && trouble != SaveTrouble.None) _text.text = Text(trouble, SaveGateway.Location);
    }

    /// <summary>The notice for a trouble, naming the save's place (the label shows it as plain text: a path may hold any character).</summary>
    public static string Text(SaveTrouble trouble, string location)
    {
        var l = Lang.Get;
        var pattern = trouble == SaveTrouble.KeptUnreadableFile ? l.SaveKeptUnreadable : l.SaveCannotWrite;
        return pattern + " " + (location ?? "?");
    }
}

using Quillrun.Engine.State;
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

    // The save's trouble as the strip knows it: the store reports it by polling, so it is
    // carried into a value each frame, and the strip and its text follow the value.
    private readonly Value<SaveTrouble> _trouble = new();

    // Its strip is linked after the behaviour is created, so the first look is in the first frame.
    protected override void Start()
    {
        _trouble.Current = SaveGateway.Trouble;
        _trouble.Changed += ShowStrip;
        ShowStrip();
        _text?.Bind(() => _trouble.Current == SaveTrouble.None ? _text.text : Text(_trouble.Current, SaveGateway.Location), _trouble, Display.Language);
    }

    protected override void Update() => _trouble.Current = SaveGateway.Trouble;

    private void ShowStrip() => _strip?.SetActive(_trouble.Current != SaveTrouble.None);

    /// <summary>The notice for a trouble, naming the save's place (the label shows it as plain text: a path may hold any character).</summary>
    public static string Text(SaveTrouble trouble, string location)
    {
        var l = Lang.Get;
        var pattern = trouble == SaveTrouble.KeptUnreadableFile ? l.SaveKeptUnreadable : l.SaveCannotWrite;
        return pattern + " " + (location ?? "?");
    }
}

using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Trains;
using Quillrun.Game.Ui.Kit;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Upgrades;

/// <summary>
/// Switches the train panel between its upgrade page and the train collection, and shows a
/// badge on the collection's page button while a better model than the chosen one is open.
/// </summary>
public class TrainUpgandCollectionSelector : Behaviour
{
    public SceneObject upgbtn, selectorbtn;
    public SceneObject upgtitle, selectortitle;
    public SceneObject upgarea, selectorarea;
    public SceneObject _infovercollection;
    /// <summary>The panel's page tabs, lit on the page shown; where they exist the page buttons stay in place.</summary>
    public TabStrip tabs;

    /// <summary>The level from which model m + 1 is open, for m = 1 to 6 (index m − 1).</summary>
    public static readonly IReadOnlyList<int> NextModelLevels = new[] { 2, 5, 7, 10, 15, 18 };

    protected override void OnEnable()
    {
        OpenUpg();
        CheckNewTrain();
    }

    private int _checkedLevel = -1, _checkedModel = -1;

    protected override void LateUpdate()
    {
        // A level reached or a model chosen while the panel is open updates the badge at once.
        if (GameManager.Level != _checkedLevel || TrainModelController.trainModel != _checkedModel) CheckNewTrain();
    }

    public bool collectionShown => selectorarea != null && selectorarea.activeSelf;

    public void OpenUpg()
    {
        selectorbtn?.SetActive(true);
        upgtitle?.SetActive(true);
        upgarea?.SetActive(true);
        upgbtn?.SetActive(false);
        selectortitle?.SetActive(false);
        selectorarea?.SetActive(false);
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
        CheckNewTrain();
        tabs?.Select(0);
    }

    public void OpenSelector()
    {
        upgbtn?.SetActive(true);
        selectortitle?.SetActive(true);
        selectorarea?.SetActive(true);
        selectorbtn?.SetActive(false);
        upgtitle?.SetActive(false);
        upgarea?.SetActive(false);
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
        tabs?.Select(1);
    }

    /// <summary>The badge: shown while the model after the chosen one is open at the player's level.</summary>
    public void CheckNewTrain()
    {
        _checkedLevel = GameManager.Level;
        _checkedModel = TrainModelController.trainModel;
        if (_infovercollection == null) return;
        var shown = BadgeShown(TrainModelController.trainModel, GameManager.Level, _infovercollection.activeSelf);
        if (shown != _infovercollection.activeSelf) _infovercollection.SetActive(shown);
    }

    /// <summary>
    /// Whether the new-model badge shows for a chosen model at a level: hidden once the chosen
    /// model's own level is reached and for the unique models, shown when the next model is open;
    /// with no model chosen it stays as it was.
    /// </summary>
    public static bool BadgeShown(int model, int level, bool current)
    {
        if (model >= 2 && model <= 7 && level >= NextModelLevels[model - 2]) current = false;
        if (model > 98) return false;
        if (model >= 1 && model <= 6 && level >= NextModelLevels[model - 1]) current = true;
        return current;
    }
}

using System.Collections;
using System.Numerics;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Content;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;

namespace Quillrun.Game.Trains;

/// <summary>
/// Builds the chosen train model under the train and shows as many wagons as the train has.
/// A model is a template whose first child holds the locomotive (child 0, with its animator)
/// and the six wagons (children 1 to 6).
/// </summary>
public partial class TrainModelController : Behaviour
{
    // The keys this class writes (SaveKeys.All names it their writer); no other class can write them.
    private sealed class Saves : SaveOwner
    {
        public static readonly SaveSlot TrainModelPercent = SaveSlot.Of<Saves>(SaveKeys.TrainModelPercent);
        public static readonly SaveSlot TrainModel = SaveSlot.Of<Saves>(SaveKeys.TrainModel);
    }

    public const string TemplatePrefix = "TrainModelsGet/TrenKafasiModel";
    public const string EjderPath = TemplatePrefix + "Ejder";
    public const string HogwartsPath = TemplatePrefix + "Hogwards";
    public const int MaxWagons = 6;

    public Template TrainModel1, TrainModel2, TrainModel3, TrainModel4, TrainModel5, TrainModel6, TrainModel7;
    public Template TrainModelEjder, TrainModelHogwarts;
    public SceneObject _trainclone;
    public TrainController _trainanim;

    private bool _checkPending;

    /// <summary>The template path of a model number, or null for a number without a model.</summary>
    public static string TemplatePathFor(int model) => model switch
    {
        >= 1 and <= 7 => TemplatePrefix + model,
        100 => EjderPath,
        101 => HogwartsPath,
        _ => null,
    };

    protected override void Awake()
    {
        trainModel = SaveGateway.GetInt(SaveKeys.TrainModel, trainModel);
        trainVagonSayisi = SaveGateway.GetInt(SaveKeys.TrainVagonSayisi, trainVagonSayisi);
        TrainModel1 = Resources.LoadTemplate(TemplatePathFor(1));
        TrainModel2 = Resources.LoadTemplate(TemplatePathFor(2));
        TrainModel3 = Resources.LoadTemplate(TemplatePathFor(3));
        TrainModel4 = Resources.LoadTemplate(TemplatePathFor(4));
        TrainModel5 = Resources.LoadTemplate(TemplatePathFor(5));
        TrainModel6 = Resources.LoadTemplate(TemplatePathFor(6));
        TrainModel7 = Resources.LoadTemplate(TemplatePathFor(7));
        TrainModelEjder = Resources.LoadTemplate(EjderPath);
        TrainModelHogwarts = Resources.LoadTemplate(HogwartsPath);
        _trainanim ??= GetComponentInParent<TrainController>();
        if (SaveGateway.Has(SaveKeys.AllGuidesDone)) StartCheckModel();
    }

    protected override void OnEnable()
    {
        // A check asked for while the train was hidden runs once it is shown.
        if (_checkPending) StartCheckModel();
    }

    protected override void OnDisable()
    {
        // Hiding the train stops its routines: a rebuild cut short runs again once it is shown.
        if (_rebuild != null) { _rebuild = null; _checkPending = true; }
    }

    /// <summary>
    /// Makes a model the train's: its ticket bonus and number, both saved, and the train rebuilt
    /// with it (the first model of a new game, and every choice on the collection page).
    /// </summary>
    public void ChooseModel(int model, int percent)
    {
        GameManager.TrainModelPercent = percent;
        Saves.TrainModelPercent.SetInt(percent);
        trainModel = model;
        Saves.TrainModel.SetInt(model);
        StartCheckModel();
    }

    /// <summary>Starts the model rebuild (a hidden train rebuilds as soon as it is shown).</summary>
    public void StartCheckModel()
    {
        if (!gameObject.activeInHierarchy) { _checkPending = true; return; }
        _checkPending = false;
        // A rebuild still waiting from an earlier choice is dropped: only the latest choice is built,
        // so two quick choices never leave two trains on the track.
        if (_rebuild != null) StopRoutine(_rebuild);
        _rebuild = StartRoutine(CheckModel());
    }

    /// <summary>Replaces the shown model by the chosen one, then shows its wagons.</summary>
    public IEnumerator CheckModel()
    {
        // Every model under the holder goes, also one a dropped rebuild had already made.
        for (int i = transform.childCount - 1; i >= 0; i--) SceneObject.Destroy(transform.GetChild(i).gameObject);
        _trainclone = null;
        if (_trainanim != null) _trainanim._TrainModelAnim = null;
        yield return RebuildWait;
        ModelSelect();
        yield return WagonWait;
        VagonSayisi();
        _rebuild = null;
    }

    private static readonly WaitForSeconds RebuildWait = new(0.1f);
    private static readonly WaitForSeconds WagonWait = new(0.2f);
    private Routine _rebuild;

    /// <summary>True while a rebuild has been asked for and not finished (tests and the preview wait on it).</summary>
    public bool rebuilding => _rebuild != null || _checkPending;

    private Template TemplateFor(int model) => model switch
    {
        1 => TrainModel1, 2 => TrainModel2, 3 => TrainModel3, 4 => TrainModel4,
        5 => TrainModel5, 6 => TrainModel6, 7 => TrainModel7,
        100 => TrainModelEjder, 101 => TrainModelHogwarts,
        _ => null,
    };

    public void ModelSelect()
    {
        var template = TemplateFor(trainModel);
        if (template == null) return;
        _trainclone = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        if (_trainanim != null && _trainclone.transform.childCount > 0 && _trainclone.transform.GetChild(0).childCount > 0)
            _trainanim._TrainModelAnim = _trainclone.transform.GetChild(0).GetChild(0).gameObject.GetComponent<Animator>();
        var t = _trainclone.transform;
        t.SetParent(transform, false);
        t.localScale = new Vector3(1.37f);
        t.localRotation = Quaternion.Identity;
        t.localPosition = Vector3.Zero;
    }

    /// <summary>
    /// Shows wagons 1 to <see cref="trainVagonSayisi"/> of the shown model (none for a count
    /// outside 1 to 6). The unique expresses run without wagons; with no model built there is
    /// nothing to show.
    /// </summary>
    public void VagonSayisi()
    {
        if (trainModel > 98) return;
        var model = _trainclone;
        if (model == null || model.destroyed || model.transform.parent != transform || model.transform.childCount == 0) return;
        ShowWagons(model.transform.GetChild(0), trainVagonSayisi);
    }

    /// <summary>Shows children 1 to k of a model's body (its wagons) and hides the rest.</summary>
    public static void ShowWagons(Transform body, int k)
    {
        for (int i = 1; i < body.childCount; i++)
            body.GetChild(i).gameObject.SetActive(k >= 1 && k <= MaxWagons && i <= k);
    }
}

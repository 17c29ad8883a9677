using System.Numerics;
using Quillrun.Engine.Content;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Trains;

/// <summary>
/// The train panel's preview: a copy of the chosen model with its wagons on a turntable that
/// turns slowly, seen by the panel's preview camera. It follows the model and wagon count the
/// line uses, rebuilding only when either changes.
/// </summary>
public class TrainPreview : Behaviour
{
    /// <summary>Degrees the turntable turns per second.</summary>
    public float degreesPerSecond = 22f;
    /// <summary>The length (world units) the whole train is scaled to, so short and long trains both fill the picture.</summary>
    public float fitLength = 3.6f;
    /// <summary>The largest scale: a lone locomotive is not blown up past this.</summary>
    public float maxScale = 3.4f;

    public SceneObject shown { get; private set; }
    public int shownModel { get; private set; } = -1;
    public int shownWagons { get; private set; } = -1;

    private float _yaw = 200f;

    protected override void OnEnable() => Rebuild();

    protected override void LateUpdate()
    {
        if (TrainModelController.trainModel != shownModel || WagonsFor(TrainModelController.trainModel) != shownWagons) Rebuild();
        _yaw = (_yaw + degreesPerSecond * Time.deltaTime) % 360f;
        transform.localRotation = Quaternion.CreateFromYawPitchRoll(_yaw * MathF.PI / 180f, 0f, 0f);
    }

    private static int WagonsFor(int model) => model > 98 ? -2 : TrainModelController.trainVagonSayisi;

    private void Rebuild()
    {
        // A new wagon count on the same model only shows another wagon: no new model is built.
        if (shown != null && !shown.destroyed && shownModel == TrainModelController.trainModel && shown.transform.childCount > 0)
        {
            shownWagons = WagonsFor(shownModel);
            if (shownModel <= 98) TrainModelController.ShowWagons(shown.transform.GetChild(0), shownWagons);
            Fit(shown.transform);
            return;
        }
        if (shown != null) SceneObject.Destroy(shown);
        shown = null;
        shownModel = TrainModelController.trainModel;
        shownWagons = WagonsFor(shownModel);
        var path = TrainModelController.TemplatePathFor(shownModel);
        var template = path != null ? Resources.LoadTemplate(path) : null;
        if (template == null) return;
        shown = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        var t = shown.transform;
        t.SetParent(transform, false);
        t.localRotation = Quaternion.Identity;
        if (t.childCount == 0) return;
        // The unique expresses come with their own fixed set of cars.
        if (shownModel <= 98) TrainModelController.ShowWagons(t.GetChild(0), shownWagons);
        Fit(t);
    }

    private void Fit(Transform t)
    {
        var body = t.GetChild(0);
        // Turn about the middle of the train, not about its nose, and fit its length to the picture.
        float tail = 0f;
        for (int i = 1; i < body.childCount; i++)
            if (body.GetChild(i).gameObject.activeSelf) tail = MathF.Min(tail, body.GetChild(i).localPosition.Z);
        float length = 0.4f - tail + (tail < 0f ? 0.17f : 0f);
        float scale = MathF.Min(maxScale, fitLength / length);
        t.localScale = new Vector3(scale);
        t.localPosition = new Vector3(0f, 0f, (0.2f - length * 0.5f) * -scale);
    }
}

using System.Numerics;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Content;
using Quillrun.Engine.Core;
using Quillrun.Engine.Rendering;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Progression;
using Quillrun.Game.Stations;
using Quillrun.Game.Trains;
using Quillrun.Game.Ui;
using static Quillrun.Game.Ui.Kit.GameSceneKit;

namespace Quillrun.Game.Scenes;

/// <summary>
/// The line's resources: each age's district materials (opened and locked looks), the train
/// models with their wagons, and the payout and bus-tap effects.
/// </summary>
public static class LineContent
{
    public const string CashEffectGozluPath = "Effect/CashEffectGozlu";
    public const string CashEffectGozsuzPath = "Effect/CashEffectGozsuz";
    public const string RingClickEffectPath = "Effect/RingClickEffect";

    /// <summary>Seconds a payout effect stays up.</summary>
    public const float PayoutEffectSeconds = 1.1f;
    /// <summary>Track distance between the locomotive and the first wagon, and between wagons.</summary>
    public const float WagonSpacing = 0.52f;

    internal static void Register()
    {
        for (int age = 1; age <= AgeLooks.Count; age++)
        {
            var look = AgeLooks.For(age);
            for (int n = 1; n <= StationTable.Count; n++)
            {
                var c = look.Districts[n - 1];
                Resources.Register(StationControl.MaterialPath(age, n, true), new Material(StationControl.MaterialPath(age, n, true), c, 0.15f));
                Resources.Register(StationControl.MaterialPath(age, n, false), new Material(StationControl.MaterialPath(age, n, false), AgeLooks.Greyed(c), 0.05f));
            }
        }
        foreach (var m in TrainModelLooks.All)
        {
            var model = m;
            Resources.RegisterTemplate(TrainModelController.TemplatePathFor(model.Number), () => BuildTrainModel(model));
        }
        Resources.RegisterTemplate(CashEffectGozluPath, () => BuildPayoutEffect("CashEffectGozlu", big: true));
        Resources.RegisterTemplate(CashEffectGozsuzPath, () => BuildPayoutEffect("CashEffectGozsuz", big: false));
        Resources.RegisterTemplate(RingClickEffectPath, BuildRingClickEffect);
    }

    // ---- trains ---------------------------------------------------------------------------------

    /// <summary>The scale the train model controller gives a model under the train.</summary>
    public const float TrainModelScale = 1.37f;

    /// <summary>
    /// A train model built from its look: the first child holds the locomotive (child 0, with the
    /// animator that follows the path's speed) and six wagons (children 1 to 6). An ordinary
    /// model's wagons wait hidden until the wagon count shows them; a unique express shows its
    /// own fixed cars. Coaches take the palette of the age being played.
    /// </summary>
    private static SceneObject BuildTrainModel(TrainModelLook look)
    {
        var age = AgeLooks.For(GameSceneObjects.Age);
        var path = TrainModelController.TemplatePathFor(look.Number);
        var root = new SceneObject(path[(path.LastIndexOf('/') + 1)..]);
        var body = Node("Govde", root.transform, Vector3.Zero);

        var loco = Node("Lokomotif", body.transform, Vector3.Zero);
        var puff = new PoseClip("Puf", 0.5f, true,
            (0f, Vector3.One, Vector3.Zero), (0.5f, Vector3.One, new Vector3(0, 0.012f, 0)), (1f, Vector3.One, Vector3.Zero));
        loco.AddComponent<Animator>().AddState("Puf", puff);
        AddParts(loco.transform, look.Locomotive, look, age);

        var rock = new PoseClip("Sallanma", 0.6f, true,
            (0f, Vector3.One, Vector3.Zero), (0.5f, Vector3.One, new Vector3(0, 0.008f, 0)), (1f, Vector3.One, Vector3.Zero));
        for (int i = 1; i <= TrainModelController.MaxWagons; i++)
        {
            var wagon = Node("Vagon" + i, body.transform, new Vector3(0, 0, -WagonSpacing / TrainModelScale * i));
            var follow = wagon.AddComponent<VagonTakip>();
            follow.gap = WagonSpacing * i;
            var kasa = Node("Kasa", wagon.transform, Vector3.Zero);
            var anim = kasa.AddComponent<Animator>();
            anim.AddState("Dur", new PoseClip("Dur", 1f, true, (0f, Vector3.One, Vector3.Zero)), 0);
            anim.AddState("Sallanma", rock, 1);
            kasa.AddComponent<VagonController>()._Anim = anim;
            bool last = look.LastCar != null && i == look.FixedCars;
            AddParts(kasa.transform, last ? look.LastCar : look.Wagon, look, age);
            wagon.SetActive(i <= look.FixedCars);
        }
        return root;
    }

    private static void AddParts(Transform parent, TrainPart[] parts, TrainModelLook look, AgeLook age)
    {
        foreach (var p in parts)
        {
            var o = Node(p.Name, parent, p.At);
            o.transform.localScale = p.Size;
            if (p.Turn != Vector3.Zero)
                o.transform.localRotation = Quaternion.CreateFromYawPitchRoll(p.Turn.Y * Deg, p.Turn.X * Deg, p.Turn.Z * Deg);
            var r = o.AddComponent<MeshRenderer>();
            r.shape = p.Shape;
            r.color = TrainModelLooks.Paint(look, p.Paint, age);
        }
    }

    // ---- effects ----------------------------------------------------------------------------------

    /// <summary>The payout pop over a station: "+ $…" rising and fading out after a second.</summary>
    private static SceneObject BuildPayoutEffect(string name, bool big)
    {
        var root = new SceneObject(name);
        var lift = Node("Lift", root.transform, Vector3.Zero);
        var rise = new PoseClip("Rise", PayoutEffectSeconds, false,
            (0f, new Vector3(0.6f), Vector3.Zero), (0.18f, new Vector3(1.08f), new Vector3(0, 0.25f, 0)),
            (0.3f, Vector3.One, new Vector3(0, 0.32f, 0)), (1f, Vector3.One, new Vector3(0, 0.75f, 0)));
        lift.AddComponent<Animator>().AddState("Rise", rise);
        lift.AddComponent<PayoutPop>();
        var canvas = WorldCanvas("EffectCanvas", lift.transform, Vector3.Zero, big ? 190 : 130, big ? 50 : 36, CanvasOrder.PayoutEffect);
        if (big)
        {
            var bg = SignBack("Glow", canvas.transform, new Color(0.1f, 0.3f, 0.08f, 0.55f), 25);
            bg.shape = ImageShape.Rounded;
        }
        var text = Label("Amount", canvas.transform, "+ $0", big ? Theme.FootnoteSize : Theme.NoteSize, Theme.Gold);
        text.outlineColor = Theme.TitleEdge;
        if (!big) Solid("Coin", lift.transform, Shape.Cylinder, new Vector3(0, -0.25f, 0), new Vector3(0.16f, 0.03f, 0.16f), Theme.Gold);
        root.AddComponent<SetFalseObject>().seconds = PayoutEffectSeconds;
        root.SetActive(false);
        return root;
    }

    /// <summary>A quick ring that pops round a bus when it is tapped.</summary>
    private static SceneObject BuildRingClickEffect()
    {
        var root = new SceneObject("RingClickEffect");
        var pop = new PoseClip("Pop", 0.35f, false,
            (0f, new Vector3(0.3f, 1f, 0.3f), Vector3.Zero), (1f, new Vector3(1.3f, 1f, 1.3f), new Vector3(0, 0.05f, 0)));
        root.AddComponent<Animator>().AddState("Pop", pop);
        root.AddComponent<PayoutPop>();
        Solid("Ring", root.transform, Shape.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(0.5f, 0.01f, 0.5f), new Color(1f, 1f, 1f, 0.55f));
        root.AddComponent<SetFalseObject>().seconds = 0.35f;
        root.SetActive(false);
        return root;
    }
}

using System.Numerics;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Content;
using Quillrun.Engine.Core;
using Quillrun.Engine.Rendering;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Scenes.Data;
using Quillrun.Game.Stations;
using Quillrun.Game.Trains;
using Quillrun.Game.Ui;
using static Quillrun.Game.Scenes.GameSceneKit;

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

    private static readonly Color Gold = new(1f, 0.84f, 0.25f);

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
        foreach (var m in TrainModels)
        {
            var model = m;
            Resources.RegisterTemplate(TrainModelController.TemplatePathFor(model.Number), () => BuildTrainModel(model));
        }
        Resources.RegisterTemplate(CashEffectGozluPath, () => BuildPayoutEffect("CashEffectGozlu", big: true));
        Resources.RegisterTemplate(CashEffectGozsuzPath, () => BuildPayoutEffect("CashEffectGozsuz", big: false));
        Resources.RegisterTemplate(RingClickEffectPath, BuildRingClickEffect);
    }

    // ---- trains ---------------------------------------------------------------------------------

    private sealed record TrainLook(int Number, Color Body, Color Trim, bool Steam, bool Unique);

    private static readonly TrainLook[] TrainModels =
    {
        new(1, new(0.86f, 0.24f, 0.2f), new(0.2f, 0.2f, 0.24f), true, false),
        new(2, new(0.2f, 0.45f, 0.85f), new(0.95f, 0.95f, 0.95f), true, false),
        new(3, new(0.2f, 0.65f, 0.35f), new(0.95f, 0.8f, 0.3f), false, false),
        new(4, new(0.95f, 0.55f, 0.15f), new(0.25f, 0.25f, 0.3f), false, false),
        new(5, new(0.55f, 0.3f, 0.8f), new(0.9f, 0.9f, 0.95f), false, false),
        new(6, new(0.85f, 0.88f, 0.92f), new(0.2f, 0.4f, 0.85f), false, false),
        new(7, new(0.95f, 0.78f, 0.2f), new(0.3f, 0.2f, 0.1f), false, false),
        new(100, new(0.15f, 0.45f, 0.25f), new(0.85f, 0.2f, 0.15f), true, true),
        new(101, new(0.6f, 0.08f, 0.1f), new(0.15f, 0.15f, 0.15f), true, true),
    };

    /// <summary>
    /// A train model: the first child holds the locomotive (child 0, with the animator that follows
    /// the path's speed) and six wagons (children 1 to 6, hidden until the wagon count shows them).
    /// </summary>
    private static SceneObject BuildTrainModel(TrainLook look)
    {
        var root = new SceneObject("TrenKafasiModel" + look.Number);
        var body = Node("Govde", root.transform, Vector3.Zero);

        var loco = Node("Lokomotif", body.transform, Vector3.Zero);
        var puff = new PoseClip("Puf", 0.5f, true,
            (0f, Vector3.One, Vector3.Zero), (0.5f, Vector3.One, new Vector3(0, 0.012f, 0)), (1f, Vector3.One, Vector3.Zero));
        loco.AddComponent<Animator>().AddState("Puf", puff);
        var dark = new Color(0.16f, 0.16f, 0.18f);
        Solid("Chassis", loco.transform, Shape.Box, new Vector3(0, 0.05f, 0), new Vector3(0.2f, 0.05f, 0.38f), dark);
        if (look.Steam)
        {
            Solid("Boiler", loco.transform, Shape.Box, new Vector3(0, 0.13f, 0.05f), new Vector3(0.16f, 0.12f, 0.24f), look.Body);
            Solid("Cab", loco.transform, Shape.Box, new Vector3(0, 0.16f, -0.12f), new Vector3(0.19f, 0.19f, 0.13f), look.Body * 0.85f);
            Solid("CabRoof", loco.transform, Shape.Box, new Vector3(0, 0.265f, -0.12f), new Vector3(0.22f, 0.025f, 0.16f), look.Trim);
            Solid("Chimney", loco.transform, Shape.Cylinder, new Vector3(0, 0.24f, 0.13f), new Vector3(0.05f, 0.1f, 0.05f), look.Trim);
        }
        else
        {
            Solid("Hood", loco.transform, Shape.Box, new Vector3(0, 0.15f, 0f), new Vector3(0.19f, 0.16f, 0.36f), look.Body);
            Solid("Nose", loco.transform, Shape.Box, new Vector3(0, 0.12f, 0.19f), new Vector3(0.18f, 0.1f, 0.05f), look.Body * 0.9f);
            Solid("Stripe", loco.transform, Shape.Box, new Vector3(0, 0.15f, 0f), new Vector3(0.195f, 0.03f, 0.365f), look.Trim);
            Solid("Windscreen", loco.transform, Shape.Box, new Vector3(0, 0.2f, 0.15f), new Vector3(0.16f, 0.05f, 0.04f), new Color(0.55f, 0.8f, 0.95f));
        }
        Solid("Lamp", loco.transform, Shape.Sphere, new Vector3(0, 0.12f, 0.2f), new Vector3(0.045f), new Color(1f, 0.95f, 0.6f));

        var rock = new PoseClip("Sallanma", 0.6f, true,
            (0f, Vector3.One, Vector3.Zero), (0.5f, Vector3.One, new Vector3(0, 0.008f, 0)), (1f, Vector3.One, Vector3.Zero));
        for (int i = 1; i <= TrainModelController.MaxWagons; i++)
        {
            var wagon = Node("Vagon" + i, body.transform, new Vector3(0, 0, -WagonSpacing * i));
            var follow = wagon.AddComponent<VagonTakip>();
            follow.gap = WagonSpacing * i;
            var kasa = Node("Kasa", wagon.transform, Vector3.Zero);
            var anim = kasa.AddComponent<Animator>();
            anim.AddState("Dur", new PoseClip("Dur", 1f, true, (0f, Vector3.One, Vector3.Zero)), 0);
            anim.AddState("Sallanma", rock, 1);
            kasa.AddComponent<VagonController>()._Anim = anim;
            Solid("Chassis", kasa.transform, Shape.Box, new Vector3(0, 0.05f, 0), new Vector3(0.18f, 0.04f, 0.33f), dark);
            Solid("Body", kasa.transform, Shape.Box, new Vector3(0, 0.14f, 0), new Vector3(0.18f, 0.14f, 0.32f), look.Unique ? look.Body : look.Body * 0.95f);
            Solid("Windows", kasa.transform, Shape.Box, new Vector3(0, 0.16f, 0), new Vector3(0.185f, 0.045f, 0.26f), new Color(0.6f, 0.82f, 0.95f));
            Solid("Roof", kasa.transform, Shape.Box, new Vector3(0, 0.225f, 0), new Vector3(0.2f, 0.025f, 0.34f), look.Body * 1.18f);
            wagon.SetActive(false);
        }
        return root;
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
        var canvas = WorldCanvas("EffectCanvas", lift.transform, Vector3.Zero, big ? 190 : 130, big ? 50 : 36, 5);
        if (big)
        {
            var bg = Panel("Glow", canvas.transform, new Color(0.1f, 0.3f, 0.08f, 0.55f), 25);
            bg.shape = ImageShape.Rounded;
        }
        var text = Label("Amount", canvas.transform, "+ $0", big ? 34 : 26, Gold);
        text.outlineColor = new Color(0.25f, 0.15f, 0f, 0.9f);
        if (!big) Solid("Coin", lift.transform, Shape.Cylinder, new Vector3(0, -0.25f, 0), new Vector3(0.16f, 0.03f, 0.16f), Gold);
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

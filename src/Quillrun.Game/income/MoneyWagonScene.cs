/*
 * Builds the golden money train from code when Build runs: the track, the engine with its wagons,
 * and the stop with its collect button. LoopPoints gives the same outline to the rails and to the
 * engine's path, so the train stays on its track when the loop constants change. Once built, the
 * scene is driven by callbacks: the sensor on the engine's head meets the stop's zone and sets
 * flags on ParaVagonuController, and the button calls that controller's TrainStopped. The
 * controller therefore has to exist before the stop, which hands it the button, the payout label
 * and the burst.
 */
using System.Numerics;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Core;
using Quillrun.Engine.Physics;
using Quillrun.Engine.Rendering;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;
using Quillrun.Game.Ui.Kit;
using static Quillrun.Game.Ui.Kit.GameSceneKit;

namespace Quillrun.Game.Income;

/// <summary>
/// The golden money train: its own small loop of gold rails in front of the village, apart
/// from the passenger line; its stop with a gold platform, the money zone and the collect
/// button; the engine with four golden wagons that show as they are bought.
/// </summary>
public static class MoneyWagonScene
{
    public const string TrainName = "ParaVagonu";
    public const string HeadName = "ParaVagonKafasi";
    public const string ZoneName = "ParaBolge";
    public const string CollectName = "MoneyWagonCollect";
    public const string PayoutName = "MoneyWagonPayout";

    /// <summary>The loop: a flat stadium along x, in front of the village.</summary>
    public static readonly Vector3 LoopCentre = new(0f, 0f, -6.45f);
    /// <summary>
    /// With the centre at z = -6.45, the straights are 4.8 long and lie at z = -6.75 (front) and z
    /// = -6.15 (rear); the bends reach out to x = -2.7 and 2.7.
    /// </summary>
    public const float LoopHalfLength = 2.4f, LoopRadius = 0.3f;
    /// <summary>Seconds one lap takes at speed 1.</summary>
    public const float LapSeconds = 22f;
    /// <summary>Where the stop's money zone lies along the front straight (x).</summary>
    public const float StopX = 0.3f;

    private static readonly Color Bed = new(0.46f, 0.36f, 0.2f);

    /// <summary>
    /// Returns 22 points, 11 for each bend. The straights have no points of their own, and the
    /// first point is not repeated at the end, so every user must join the last point back to the
    /// first: that closing piece is the front straight.
    /// </summary>
    public static List<Vector3> LoopPoints()
    {
        var c = LoopCentre;
        var pts = new List<Vector3>();
        const int bend = 10;
        // the front straight runs towards +x, then round the right end, back along the rear, round the left end
        for (var i = 0; i <= bend; i++)
        {
            // Runs from -90 to 90 degrees in steps of 18: i = 0 gives (2.4, -6.75) in x and z, i =
            // 5 the tip at x = 2.7, i = 10 gives (2.4, -6.15).
            var a = -MathF.PI / 2 + MathF.PI * i / bend;
            pts.Add(c + new Vector3(LoopHalfLength + LoopRadius * MathF.Cos(a), 0, LoopRadius * MathF.Sin(a)));
        }
        for (var i = 0; i <= bend; i++)
        {
            // Carries on from 90 to 270 degrees, starting at (-2.4, -6.15) and ending at (-2.4,
            // -6.75), so the direction of travel never reverses.
            var a = MathF.PI / 2 + MathF.PI * i / bend;
            pts.Add(c + new Vector3(-LoopHalfLength + LoopRadius * MathF.Cos(a), 0, LoopRadius * MathF.Sin(a)));
        }
        return pts;
    }

    /// <summary>
    /// The train comes before the stop because BuildStop wires its button and effect into the
    /// controller that BuildTrain returns.
    /// </summary>
    internal static void Build(int age)
    {
        var root = new SceneObject("MoneyLine");
        BuildTrack(root.transform);
        var controller = BuildTrain(root.transform);
        BuildStop(root.transform, controller);
    }

    private static void BuildTrack(Transform parent)
    {
        var pts = LoopPoints();
        for (var i = 0; i < pts.Count; i++)
        {
            var a = pts[i];
            // The modulo joins the last point to the first; without it the front straight, where
            // the stop lies, would have no rails.
            var b = pts[(i + 1) % pts.Count];
            var d = b - a;
            var len = d.Length();
            // Coinciding points give no direction to turn a piece to. The shortest piece is now
            // about 0.09 long, but a LoopRadius of 0 would make all the points of a bend coincide.
            if (len < 1e-4f) continue;
            var seg = Node("MoneyRail" + i, parent, (a + b) * 0.5f);
            // Turns the piece's own z axis along the track, which is why the length goes into the
            // z size below. On the front straight d is (4.8, 0, 0), giving a yaw of 90 degrees.
            seg.transform.localRotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(d.X, d.Z), 0, 0);
            // The extra length makes neighbouring pieces overlap slightly, so no gaps show at the
            // joints of the bends.
            Solid("Bed", seg.transform, Shape.Box, new Vector3(0, 0.004f, 0), new Vector3(0.3f, 0.016f, len + 0.02f), Bed);
            Solid("RailL", seg.transform, Shape.Box, new Vector3(-0.075f, 0.03f, 0), new Vector3(0.03f, 0.025f, len + 0.01f), Theme.WagonGold);
            Solid("RailR", seg.transform, Shape.Box, new Vector3(0.075f, 0.03f, 0), new Vector3(0.03f, 0.025f, len + 0.01f), Theme.WagonGold);
        }
    }

    private static ParaVagonuController BuildTrain(Transform parent)
    {
        var train = new SceneObject(TrainName, parent);
        var anim = train.AddComponent<Animator>();
        var loop = new PathClip("MoneyLoop", LoopPoints(), LapSeconds, closed: true, loop: true);
        anim.AddState("MoneyLoop", loop);
        // Puts the train at its starting place at once; Play below gets the same 0.62, so the two
        // must change together.
        loop.Sample(train, 0.62f);
        anim.Play("MoneyLoop", 0, 0.62f);

        // Children 0 to 3: the golden wagons, shown by the number bought.
        for (var i = 1; i <= 4; i++)
        {
            var wagon = new SceneObject("GoldenWagon" + i, train.transform);
            var follow = wagon.AddComponent<ParaVagonTakip>();
            // The gaps are 0.42, 0.84, 1.26 and 1.68. A wagon body is 0.3 long, so a step below
            // that would make the wagons overlap.
            follow.gap = 0.42f * i;
            follow._engine = anim;
            Solid("Chassis", wagon.transform, Shape.Box, new Vector3(0, 0.05f, 0), new Vector3(0.16f, 0.04f, 0.3f), new Color(0.18f, 0.15f, 0.1f));
            Solid("Body", wagon.transform, Shape.Box, new Vector3(0, 0.12f, 0), new Vector3(0.17f, 0.12f, 0.3f), Theme.WagonGold);
            Solid("Band", wagon.transform, Shape.Box, new Vector3(0, 0.12f, 0), new Vector3(0.175f, 0.03f, 0.305f), Theme.WagonGoldDark);
            Solid("Coins", wagon.transform, Shape.Cylinder, new Vector3(0, 0.2f, 0), new Vector3(0.12f, 0.04f, 0.12f), Theme.Coins);
            // All four are built hidden, so an unbought wagon never shows; they exist from the
            // start, which keeps their child positions fixed.
            wagon.SetActive(false);
        }

        Solid("Chassis", train.transform, Shape.Box, new Vector3(0, 0.05f, 0), new Vector3(0.18f, 0.05f, 0.34f), new Color(0.18f, 0.15f, 0.1f));
        Solid("Boiler", train.transform, Shape.Box, new Vector3(0, 0.13f, 0.05f), new Vector3(0.15f, 0.12f, 0.22f), Theme.WagonGold);
        Solid("Cab", train.transform, Shape.Box, new Vector3(0, 0.16f, -0.1f), new Vector3(0.18f, 0.18f, 0.12f), Theme.WagonGoldDark);
        Solid("Chimney", train.transform, Shape.Cylinder, new Vector3(0, 0.24f, 0.12f), new Vector3(0.05f, 0.09f, 0.05f), new Color(0.2f, 0.18f, 0.15f));
        Solid("Lamp", train.transform, Shape.Sphere, new Vector3(0, 0.12f, 0.18f), new Vector3(0.045f), Theme.WarmLight);
        // A finger-sized target for the tap that speeds it up.
        var hit = train.AddComponent<BoxCollider>();
        hit.center = new Vector3(0, 0.12f, 0);
        hit.boxSize = new Vector3(0.5f, 0.4f, 0.6f);
        // Only for taps: the head's sensor is the trigger side of the stop.
        hit.isTrigger = false;

        var head = new SceneObject(HeadName, train.transform);
        // z = 0.17 is the front edge of the 0.34 long chassis, and y = 0.1 matches the height of
        // the stop's zone, so the two meet as the engine passes.
        head.transform.localPosition = new Vector3(0, 0.1f, 0.17f);
        var sensor = head.AddComponent<SphereCollider>();
        sensor.radius = 0.05f;
        sensor.isTrigger = true;
        // The sensor sits inside the larger tap box, and must not take the taps meant for the
        // engine.
        sensor.tappable = false;
        head.AddComponent<ParaVagonKafasi>();

        var controller = train.AddComponent<ParaVagonuController>();
        GameSceneObjects.MoneyTrain = controller;
        controller._TrainControlAnim = anim;
        return controller;
    }

    private static void BuildStop(Transform parent, ParaVagonuController controller)
    {
        // The z of the front straight, derived from the loop so that the stop and its zone move
        // with the track.
        var front = LoopCentre.Z - LoopRadius;
        var stop = Node("MoneyStop", parent, new Vector3(StopX + 0.25f, 0, front));
        Solid("Platform", stop.transform, Shape.Box, new Vector3(0, 0.03f, -0.24f), new Vector3(0.9f, 0.06f, 0.22f), Theme.WagonGoldDark);
        Solid("Canopy", stop.transform, Shape.Box, new Vector3(0, 0.3f, -0.26f), new Vector3(0.8f, 0.03f, 0.2f), Theme.WagonGold);
        Solid("PostL", stop.transform, Shape.Box, new Vector3(-0.35f, 0.16f, -0.3f), new Vector3(0.03f, 0.28f, 0.03f), Theme.WagonGoldDark);
        Solid("PostR", stop.transform, Shape.Box, new Vector3(0.35f, 0.16f, -0.3f), new Vector3(0.03f, 0.28f, 0.03f), Theme.WagonGoldDark);

        // The head's sensor compares the tag, not the name, so without this tag the train would
        // pass the stop without setting any flag.
        var zone = new SceneObject(ZoneName, parent) { tag = ParaVagonKafasi.ZoneTag };
        zone.transform.localPosition = new Vector3(StopX, 0.1f, front);
        var box = zone.AddComponent<BoxCollider>();
        // Covers x from 0.15 to 0.45. With the engine facing +x, its head (0.17 ahead, radius
        // 0.05) enters when the engine is at about x = -0.07 and leaves at about x = 0.33, where
        // the stopping flag is set.
        box.boxSize = new Vector3(0.3f, 0.3f, 0.3f);
        box.isTrigger = false;
        box.tappable = false;

        // The collect button over the stop.
        var canvas = WorldCanvas("MoneyWagonCanvas", stop.transform, new Vector3(0, 1.05f, 0.45f), 240, 90, CanvasOrder.Sign);
        // Scales the 240 by 90 canvas to about 1.63 by 0.61 world units.
        canvas.worldUnitsPerUnit = 0.0068f;
        var btn = new SceneObject(CollectName, canvas.transform).AddComponent<Button>();
        btn.color = Theme.Go;
        btn.cornerRadius = 26;
        btn.outlineColor = Theme.GoEdge;
        btn.outlineWidth = 3;
        btn.Stretch();
        btn.onClick += controller.TrainStopped;
        PanelKit.Icon(CollectName + "Coin", btn.transform, "coin", 10, 10, 70);
        var t = Label(CollectName + "Text", btn.transform, PanelKit.Tr(lg => lg.BoostCollect), Theme.SignBodySize, Color.white);
        // The 84 inset keeps the text clear of the coin, which takes up 10 to 80.
        t.Stretch(84, 0, 10, 0);
        controller._buttonCollect = btn.gameObject;

        // The burst and the payout that rise when it is collected.
        var fx = Node("MoneyWagonEffect", stop.transform, new Vector3(0, 0.9f, 0.3f));
        // The clip moves this inner node, so its positions count from the effect's own place over
        // the stop, and the label and sparks rise together.
        var lift = Node("Lift", fx.transform, Vector3.Zero);
        lift.AddComponent<Animator>().AddState("Rise", new PoseClip("Rise", 1.4f, false,
            (0f, new Vector3(0.6f), Vector3.Zero), (0.2f, new Vector3(1.1f), new Vector3(0, 0.25f, 0)), (1f, Vector3.One, new Vector3(0, 0.8f, 0))));
        var pc = WorldCanvas("MoneyWagonPayoutCanvas", lift.transform, Vector3.Zero, 260, 60, CanvasOrder.OverSign);
        var payout = Label(PayoutName, pc.transform, "+ $0", Theme.BodySize, Theme.WagonGold);
        payout.outlineColor = Theme.GoldOutline;
        for (var i = 0; i < 6; i++)
        {
            // Steps of 60 degrees spread the six sparks evenly on a ring of radius 0.3.
            var a = i * MathF.PI / 3;
            Solid("Spark" + i, lift.transform, Shape.Sphere, new Vector3(MathF.Cos(a) * 0.3f, 0.05f, MathF.Sin(a) * 0.3f), new Vector3(0.06f), Theme.WagonGold);
        }
        // Equal to the length of the Rise clip; change both together, or the burst's time and its
        // movement no longer match.
        fx.AddComponent<SetFalseObject>().seconds = 1.4f;
        // Hidden until a collect; the controller gets the node and the label below to show and
        // fill them.
        fx.SetActive(false);
        controller.CollectEffect = fx;
        controller._paravagonucashtext = payout;
    }
}

/*
 * Builds one age's scene as a tree of objects and records the parts other code needs in the static
 * GameSceneObjects. Build runs the steps in a fixed order, because later steps read from that
 * record what earlier ones put there: the stations take the camera and the game manager takes the
 * train. Shapes and positions come from LineLayout and colours from the AgeLook, so a step holds
 * little layout of its own. The class is partial: the station and scenery steps live in its other
 * halves and share the same record.
 */
using System.Numerics;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Core;
using Quillrun.Engine.Physics;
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
/// Builds an age's game scene ("Oyun1" … "Oyun7"): camera, ground and track, the six stations
/// with their districts, buses and signs, the train, the game manager, scenery, and the empty
/// panels the station buttons open. The builders of <see cref="SceneBuilders.AgeScene"/> that follow add the other subsystems' objects.
/// </summary>
public static partial class GameScene
{
    public const string CameraName = "Main Camera";
    public const string GameManagerName = "GameManager";
    public const string BuyPanelName = "BuyStationCanvas";
    public const string UpgradePanelName = "UpgradeStationCanvas";
    public const string TrainName = "Train";
    public const string TrainHeadName = "TrenKafasi";
    public const string UlkelerName = "Ulkeler";

    /// <summary>
    /// Asks StationControl for the name, so the builder and the station code keep one naming rule.
    /// </summary>
    public static string StationName(int n) => StationControl.ObjectName(n);

    public static void Build(int age)
    {
        // Clearing comes first, so that no reference to an earlier scene's objects survives into
        // this one. The camera must then precede the stations, the train must precede the game
        // manager, and the panels come after the stations because they are handed to each of them.
        // The ground, track and scenery only need the look.
        GameSceneObjects.Clear();
        GameSceneObjects.Age = age;
        var look = AgeLooks.For(age);

        BuildCamera(look);
        BuildGround(look);
        BuildTrack(look);
        BuildStations(age, look);
        BuildTrain();
        BuildGameManager();
        BuildDecor(look);
        BuildPanels();
    }

    private static void BuildCamera(AgeLook look)
    {
        var o = new SceneObject(CameraName) { tag = "MainCamera" };
        o.transform.localPosition = LineLayout.CameraPosition;
        // The position is set before LookAt, since the rotation is worked out from where the
        // camera stands.
        o.transform.LookAt(LineLayout.CameraTarget);
        var cam = o.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = LineLayout.CameraSize;
        cam.backgroundColor = look.Sky;
        cam.farClipPlane = 80f;
        GameSceneObjects.CameraObject = o;
        GameSceneObjects.Camera = cam;
    }

    private static void BuildGround(AgeLook look)
    {
        var g = new SceneObject("Ground");
        // The land is 0.1 thick around y = -0.06, so its top lies at -0.01. The infield's top lies
        // at -0.003, just above it, which keeps the two surfaces from flickering through each
        // other.
        Solid("Land", g.transform, Shape.Box, new Vector3(0, -0.06f, 1f), new Vector3(44f, 0.1f, 44f), look.Ground);
        // the loop's inner field, a shade lighter so the track reads as a frame
        Solid("Infield", g.transform, Shape.Cylinder, new Vector3(0, -0.008f, (LineLayout.TopBendZ + LineLayout.BottomBendZ) * 0.5f),
            new Vector3(LineLayout.HalfWidth * 1.7f, 0.01f, (LineLayout.TopBendZ - LineLayout.BottomBendZ) + LineLayout.HalfWidth * 1.7f), look.Ground * 1.08f);
        GameSceneObjects.Ground = g;
    }

    /// <summary>The track: a gravel bed, sleepers and two rails laid segment by segment along the loop.</summary>
    private static void BuildTrack(AgeLook look)
    {
        var track = new SceneObject("Track");
        var pts = LineLayout.TrackPoints();
        var rail = new Color(0.55f, 0.57f, 0.62f);
        var sleeper = new Color(0.42f, 0.3f, 0.2f);
        // Each point is joined to the next, and the modulo joins the last point back to the first,
        // so the loop closes without a repeated point in the list.
        for (int i = 0; i < pts.Count; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % pts.Count];
            var d = b - a;
            var len = d.Length();
            // Two points in the same place give no direction to lay a segment along, so such a
            // pair is skipped.
            if (len < 1e-4f) continue;
            // The angle is measured from +Z towards +X, because the parts below are laid out along
            // their local Z: a step along +Z gives 0 degrees, one along +X gives 90.
            var yaw = MathF.Atan2(d.X, d.Z) / Deg;
            var mid = (a + b) * 0.5f;
            var seg = Node("Segment" + i, track.transform, mid);
            seg.transform.localRotation = Quaternion.CreateFromYawPitchRoll(yaw * Deg, 0, 0);
            // The bed is 0.02 longer than the segment, so neighbours overlap a little and the
            // bends show fewer gaps. The rails do the same with 0.01.
            Solid("Bed", seg.transform, Shape.Box, new Vector3(0, 0.005f, 0), new Vector3(0.36f, 0.02f, len + 0.02f), look.TrackBed);
            // About one sleeper per 0.3 units, and at least one: a length of 1.0 gives 3, and 0.1
            // would round to 0 but still gets 1.
            int sleepers = Math.Max(1, (int)MathF.Round(len / 0.3f));
            for (int s = 0; s < sleepers; s++)
            {
                // Sleepers sit in the middle of equal shares of the length, so the spacing carries
                // on evenly over the joints. With a length of 1.2 there are 4, at -0.45, -0.15,
                // 0.15 and 0.45.
                var z = -len * 0.5f + len * (s + 0.5f) / sleepers;
                Solid("Sleeper", seg.transform, Shape.Box, new Vector3(0, 0.02f, z), new Vector3(0.3f, 0.015f, 0.06f), sleeper);
            }
            Solid("RailL", seg.transform, Shape.Box, new Vector3(-0.09f, 0.035f, 0), new Vector3(0.025f, 0.025f, len + 0.01f), rail);
            Solid("RailR", seg.transform, Shape.Box, new Vector3(0.09f, 0.035f, 0), new Vector3(0.025f, 0.025f, len + 0.01f), rail);
        }
        GameSceneObjects.Track = track;
    }

    /// <summary>The train: the path animator on the train object, the head with its zone sensor, the model holder.</summary>
    private static void BuildTrain()
    {
        var trains = new SceneObject("Trains");
        var train = new SceneObject(TrainName, trains.transform);
        var anim = train.AddComponent<Animator>();
        // The clip follows the same points as the track, so the train stays on the rails when the
        // layout changes.
        var loop = new PathClip("TrainLoop", LineLayout.TrackPoints(), LineLayout.LapSeconds, closed: true, loop: true);
        anim.AddState("TrainLoop", loop);
        var controller = train.AddComponent<TrainController>();
        controller.TrenNumarasi = 1;
        controller._TrainControlAnim = anim;
        // Puts the train at the start of its loop now, without waiting for the animator to run.
        loop.Sample(train, 0f);

        var head = new SceneObject(TrainHeadName, train.transform) { tag = StationControl.TrainTag };
        head.transform.localPosition = new Vector3(0, 0.15f, 0.26f);
        var sensor = head.AddComponent<SphereCollider>();
        sensor.radius = 0.1f;
        sensor.isTrigger = true;
        // The sensor is there for the platform zones only; taps must not land on it.
        sensor.tappable = false;
        var kafasi = head.AddComponent<TrenKafasi>();

        var holder = new SceneObject("TrainModel", train.transform);
        var models = holder.AddComponent<TrainModelController>();
        models._trainanim = controller;

        // Hidden until the first station is open; the train opener shows it.
        train.SetActive(false);
        GameSceneObjects.Train = train;
        GameSceneObjects.TrainController = controller;
        GameSceneObjects.TrainHead = kafasi;
        GameSceneObjects.TrainModelController = models;
    }

    private static void BuildGameManager()
    {
        var o = new SceneObject(GameManagerName);
        // Everything wired below is copied from GameSceneObjects at this moment, so the camera and
        // the train have to be recorded already. The manager and the opener get the same train
        // object, which is still hidden here.
        var gm = o.AddComponent<GameManager>();
        o.AddComponent<Quillrun.Game.Ui.KeyboardControls>();
        var opener = o.AddComponent<TrainOpening>();
        opener.train1 = GameSceneObjects.Train;
        var first = o.AddComponent<BirSonrasiTrenAtayici>();
        first._modelcontroller = GameSceneObjects.TrainModelController;
        gm._train1 = GameSceneObjects.Train;
        gm._trainopener = opener;
        gm._camera = GameSceneObjects.Camera;
        GameSceneObjects.GameManagerObject = o;
        GameSceneObjects.GameManager = gm;
        GameSceneObjects.TrainOpening = opener;
    }

    /// <summary>The two station panels exist from the start, hidden and empty; their owners fill them.</summary>
    private static void BuildPanels()
    {
        GameSceneObjects.BuyStationPanel = HiddenScreenCanvas(BuyPanelName, CanvasOrder.StationPanels);
        GameSceneObjects.UpgradeStationPanel = HiddenScreenCanvas(UpgradePanelName, CanvasOrder.StationPanels);
        // All stations share these two panels, so a panel can serve only one station at a time.
        // Empty slots in the station array are passed over.
        foreach (var s in GameSceneObjects.Stations)
        {
            if (s == null) continue;
            s._buyStationcnvs = GameSceneObjects.BuyStationPanel;
            s._upgradeStationcnvs = GameSceneObjects.UpgradeStationPanel;
        }
    }

    private static SceneObject HiddenScreenCanvas(string name, int order)
    {
        var o = new SceneObject(name);
        var c = o.AddComponent<Canvas>();
        c.mode = CanvasMode.Screen;
        c.sortOrder = order;
        o.SetActive(false);
        return o;
    }
}

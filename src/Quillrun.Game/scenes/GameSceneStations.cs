/*
 * Builds the stations, each under its own district object, and fills a StationControl with its
 * starting figures and with references to the parts it later shows, hides or writes to.
 * BuildStation does this for one station and leaves the bus area, the buy sign, the level pill and
 * the building site to helpers. The active state each part is left in matters: a new station shows
 * its empty lot and buy sign, while the bus area, pill and site wait hidden. Building stages are
 * the exception to building up front, since StageParts calls back into BuildStageParts when one is
 * needed. The camera must already be in GameSceneObjects.
 */
using System.Numerics;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Content;
using Quillrun.Engine.Core;
using Quillrun.Engine.Physics;
using Quillrun.Engine.Rendering;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Progression;
using Quillrun.Game.Stations;
using Quillrun.Game.Ui;
using Quillrun.Game.Ui.Kit;
using static Quillrun.Game.Ui.Kit.GameSceneKit;

namespace Quillrun.Game.Scenes;

public static partial class GameScene
{
    /// <summary>The bus's tap area, in world units around it (the bus itself is 0.44 long).</summary>
    public const float BusTapRadius = 0.5f;

    private static readonly Color Cream = new(1f, 0.97f, 0.88f);

    /// <summary>The six districts under the income-figure object, each holding its station as first child.</summary>
    private static void BuildStations(int age, AgeLook look)
    {
        var root = new SceneObject(UlkelerName);
        var figure = root.AddComponent<UlkeKazanclari>();
        GameSceneObjects.Ulkeler = root;
        GameSceneObjects.UlkeKazanclari = figure;
        // The badges are made before the loop, because each station copies the reference to this
        // area while it is being built.
        GameSceneObjects.ManagerArea = BuildManagerArea();
        for (int n = 1; n <= StationTable.Count; n++)
        {
            var ulke = new SceneObject("Ulke" + n, root.transform);
            // Stations count from 1 and the arrays from 0, so station 1 is kept at index 0. The
            // Districts, Buses and StationBars arrays and the look's per-station lists follow the
            // same rule.
            GameSceneObjects.Stations[n - 1] = BuildStation(n, age, look, ulke.transform);
        }
    }

    /// <summary>Manager badges: the area's first child holds badge 1 … 6, each over its station's building.</summary>
    private static SceneObject BuildManagerArea()
    {
        var area = new SceneObject("ManagerArea");
        var badges = new SceneObject("Badges", area.transform);
        for (int n = 1; n <= StationTable.Count; n++)
        {
            // Side(n) flips the sideways offset, so badges on both sides of the line are moved
            // outwards, away from the track.
            var at = LineLayout.StationPosition(n) + LineLayout.BuildingOffset(n) + new Vector3(LineLayout.Side(n) * 0.62f, 0.1f, 0.7f);
            var c = WorldCanvas("Badge" + n, badges.transform, at, 38, 38, CanvasOrder.Badge);
            var disc = SignBack("Disc", c.transform, Theme.Gold, 22);
            disc.shape = ImageShape.Circle;
            disc.outlineColor = Theme.GoldEdge;
            disc.outlineWidth = 3;
            PanelKit.Icon("Icon", disc.transform, "manager", Theme.Ink).Stretch(7, 7, 7, 7);
            // Each badge is hidden by itself and the area is hidden as well, so a badge is seen
            // only when both have been switched on.
            c.gameObject.SetActive(false);
        }
        area.SetActive(false);
        return area;
    }

    /// <summary>
    /// Builds station n under its district object and returns its control. The plain figures are
    /// set first, then the parts are made and handed to the control as they appear. The order in
    /// which children are added to the station matters, and so does adding the RingControl before
    /// the bus area is built.
    /// </summary>
    private static StationControl BuildStation(int n, int age, AgeLook look, Transform parent)
    {
        var values = StationTable.For(n);
        float s = LineLayout.Side(n);
        var o = new SceneObject(StationName(n), parent);
        o.transform.localPosition = LineLayout.StationPosition(n);
        var st = o.AddComponent<StationControl>();
        st._istasyonNumarasi = n;
        st._StationName = look.StationNames[n - 1];
        // Only the price depends on the age here; the required level, the first earnings and the
        // upgrade prices are the station's own in every age.
        st._Fiyat = StationTable.PriceIn(n, age);
        st._RequiredLevel = values.RequiredLevel;
        st.Kazandirdigi_ilk_para = values.KazandirdigiIlkPara;
        st.RinghiziStartSecondforGet = values.RinghiziStartSecondforGet;
        st.Figures.BusSpeedUpgradePrice = values.RingHiziUpgFiyat;
        st.Figures.BusLoadUpgradePrice = values.RingKonforUpgFiyat;
        st.Figures.CapacityUpgradePrice = values.IstasyonKapasiteUpgFiyat;
        // Reads the camera recorded by BuildCamera, so it would fail if the stations were built
        // first.
        st.MyCamera = GameSceneObjects.CameraObject.transform;
        st._managerarea = GameSceneObjects.ManagerArea;

        // The platform zone on the track: the train's head entering it slows the train,
        // leaving it stops the train. It is also where a tap on the platform lands. The head's
        // sensor is the trigger side of the pair, so the zones need not be checked against
        // every bus and building as well.
        var zone = o.AddComponent<BoxCollider>();
        zone.isTrigger = false;
        zone.center = new Vector3(0, 0.15f, 0);
        // The zone is 1.0 long, slightly shorter than the 1.1 platform slab, and is centred at the
        // same height as the sensor on the train's head, 0.15 above their own objects.
        zone.boxSize = new Vector3(0.5f, 0.4f, 1.0f);

        var building = LineLayout.BuildingOffset(n);
        var district = look.Districts[n - 1];

        // children 0 and 1: the payout effects
        var gozlu = SceneObject.Instantiate(Resources.LoadTemplate(LineContent.CashEffectGozluPath), Vector3.Zero, Quaternion.Identity, o.transform);
        // The two effects must stay the first children added to the station. A node created above
        // them would shift their places, 0 and 1.
        gozlu.transform.localPosition = building + new Vector3(0, 1.75f, 0.45f);
        st._cashearnedeffecttext1 = gozlu.GetComponentInChildren<Text>(true);
        var gozsuz = SceneObject.Instantiate(Resources.LoadTemplate(LineContent.CashEffectGozsuzPath), Vector3.Zero, Quaternion.Identity, o.transform);
        gozsuz.transform.localPosition = building + new Vector3(0, 1.0f, 0.1f);
        st._cashearnedeffecttext2 = gozsuz.GetComponentInChildren<Text>(true);

        // platform slab beside the track, on the district side
        var platform = Node("Platform", o.transform, Vector3.Zero);
        // The slab spans 0.21 to 0.51 from the track's middle. The track bed ends at 0.18, which
        // leaves a gap of 0.03 between them.
        Solid("Slab", platform.transform, Shape.Box, new Vector3(s * 0.36f, 0.04f, 0), new Vector3(0.3f, 0.08f, 1.1f), new Color(0.82f, 0.8f, 0.76f));
        Solid("Edge", platform.transform, Shape.Box, new Vector3(s * 0.22f, 0.085f, 0), new Vector3(0.03f, 0.012f, 1.1f), Theme.PlatformEdge);
        Solid("Canopy", platform.transform, Shape.Box, new Vector3(s * 0.38f, 0.32f, 0), new Vector3(0.26f, 0.03f, 0.7f), district * 0.8f);
        // The posts reach from 0.04, inside the slab, up to 0.32, inside the canopy, so no gap
        // shows at either end.
        Solid("Post1", platform.transform, Shape.Cylinder, new Vector3(s * 0.45f, 0.18f, -0.28f), new Vector3(0.03f, 0.28f, 0.03f), new Color(0.3f, 0.3f, 0.32f));
        Solid("Post2", platform.transform, Shape.Cylinder, new Vector3(s * 0.45f, 0.18f, 0.28f), new Vector3(0.03f, 0.28f, 0.03f), new Color(0.3f, 0.3f, 0.32f));

        // the district plate: its material shows locked (grey) or opened (the district's colour)
        var plate = Solid("District", o.transform, Shape.Box, building + new Vector3(0, 0.004f, 0), new Vector3(1.75f, 0.02f, 1.95f), district);
        // Set after Solid has coloured the plate, so this material replaces the plain district
        // colour.
        plate.material = Resources.LoadMaterial(StationControl.MaterialPath(age, n, true));
        GameSceneObjects.Districts[n - 1] = plate.gameObject;
        st._UlkeMat = plate.gameObject;

        // the building stages 0 … 10
        var stages = Node("StationObjects", o.transform, building);
        // The scale sits on the holder, so every stage grows by the same quarter and
        // BuildStageParts can work in unscaled sizes.
        stages.transform.localScale = new Vector3(1.25f);
        for (int k = 0; k < StationControl.StageCount; k++)
        {
            // Each stage's parts are made the first time it is shown: most stages of most
            // stations are never seen in a session, and hidden parts still cost every frame.
            var stage = Node("Stage" + k, stages.transform, Vector3.Zero);
            var lazy = stage.AddComponent<StageParts>();
            lazy.stage = k;
            // A for loop has a single k for all its rounds. Without this copy every stage's
            // delegate would see the final value, StageCount, when it runs later.
            int shown = k;
            // The o here is the stage object handed in when the parts are built, and it hides the
            // station's o inside the lambda. The look, district colour and side are captured now
            // and used at that later time.
            lazy.build = o => BuildStageParts(o, shown, look, district, s);
            // Only the empty lot is shown at the start.
            stage.SetActive(k == 0);
        }
        st.StationObjects = stages;
        // The tap box belongs to the holder and not to a stage, so the building can be tapped at
        // the same place whichever stage is showing.
        var tap = stages.AddComponent<BoxCollider>();
        tap.isTrigger = false;
        tap.center = new Vector3(0, 0.4f, 0);
        tap.boxSize = new Vector3(0.75f, 0.9f, 0.75f);
        stages.AddComponent<StationTap>()._station = st;

        // the bus area
        var ring = Node("RingAlani", o.transform, Vector3.Zero);
        // The control has to be on the ring before BuildBusArea runs, because that method fetches
        // it from the ring for the bus.
        ring.AddComponent<RingControl>()._bagliOlduguUlke = age;
        st._RingControl = ring.GetComponent<RingControl>();
        st.RingAlani = ring;
        GameSceneObjects.Buses[n - 1] = BuildBusArea(n, ring.transform, st, look, district);
        // Hiding the ring hides the road, the stop and the bus together, and also the bars that
        // are attached to it below.
        ring.SetActive(false);

        // the bars over the building (the eye button hides them as a group)
        // Under the bus area, so they show only once the station is open.
        var bars = Node("Ulke" + n + "Slider", ring.transform, building + new Vector3(0, 0.95f, 0.35f));
        var bankCanvas = WorldCanvas("BankCanvas", bars.transform, new Vector3(0, 0.16f, 0), 150, 40, CanvasOrder.StationBars);
        SignBack("BankBg", bankCanvas.transform, Theme.SignBack, 20);
        var bank = Label("BankText", bankCanvas.transform, "$0", Theme.SignFigureSize, Theme.Income);
        bank.Stretch(8, 2, 8, 2);
        st._cashbankaccount = bank;
        var moneyCanvas = WorldCanvas("MoneyBarCanvas", bars.transform, Vector3.Zero, 130, 16, CanvasOrder.StationBars);
        var money = Bar("MoneyBar", moneyCanvas.transform, Theme.Bank, Theme.SignBack);
        // The bar is full at 20, so whatever sets its value has to work on that scale.
        money.maxValue = 20;
        st._aktifcashparaslider = money;
        GameSceneObjects.StationBars[n - 1] = bars;

        // the waiting-time bar over the platform while the train stands
        var waitCanvas = WorldCanvas("WaitBarCanvas", o.transform, new Vector3(s * 0.3f, 0.62f, 0), 110, 16, CanvasOrder.StationBars);
        // This bar hangs from the station itself and not from the bus area, so the ring being
        // hidden does not hide it.
        var wait = Bar("WaitBar", waitCanvas.transform, Theme.Gold, Theme.SignBack);
        st._sliderwaittime = wait;

        // Of these three only the buy spot is left visible. The pill and the building site hide
        // themselves at the end of their builders.
        BuildBuySpot(n, o.transform, st, building);
        BuildUpgradeButton(o.transform, st, building);
        st.WaitingArea = BuildWaitingArea(o.transform, building, district);
        return st;
    }

    /// <summary>One building stage: 0 is an empty fenced lot; 1 … 10 grow from a halt to a grand terminal.</summary>
    /// <summary>Builds the parts of building stage <paramref name="k"/> under its (empty) stage object.</summary>
    internal static void BuildStageParts(SceneObject stage, int k, AgeLook look, Color district, float side)
    {
        // Runs when a stage is first needed, possibly long after Build has ended, so it relies on
        // its arguments alone and not on GameSceneObjects. It only adds parts and never looks for
        // old ones: a second call on the same stage would double them.
        var t = stage.transform;
        var wall = look.Wall;
        var roof = look.Roof;
        if (k == 0)
        {
            var post = new Color(0.55f, 0.4f, 0.25f);
            Solid("Lot", t, Shape.Box, new Vector3(0, 0.012f, 0), new Vector3(0.8f, 0.012f, 0.8f), new Color(0.6f, 0.5f, 0.38f));
            for (int i = 0; i < 4; i++)
            {
                // The fences stand at 0, 90, 180 and 270 degrees, 0.4 from the middle, which is
                // the edge of the 0.8 lot. Even ones lie at the +Z and -Z edges and run along X;
                // odd ones lie at the X edges and run along Z.
                float a = i * 90f * Deg;
                var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
                Solid("Fence" + i, t, Shape.Box, dir * 0.4f + new Vector3(0, 0.06f, 0), new Vector3(i % 2 == 0 ? 0.8f : 0.02f, 0.04f, i % 2 == 0 ? 0.02f : 0.8f), post);
            }
            return;
        }
        // the main hall grows with the stage; later stages add wings, towers and a clock
        float w = 0.42f + 0.028f * k;
        // Width and height grow in a straight line: stage 1 is 0.448 wide and 0.27 high, stage 10
        // is 0.70 wide and 0.90 high. Nearly all the parts below are sized from these two.
        float h = 0.2f + 0.07f * k;
        Solid("Hall", t, Shape.Box, new Vector3(0, h * 0.5f, 0), new Vector3(w, h, w * 0.85f), wall);
        // The band is 0.01 larger than the hall, so it stands 0.005 proud of each wall and is not
        // lost in it.
        Solid("Band", t, Shape.Box, new Vector3(0, h * 0.55f, 0), new Vector3(w + 0.01f, 0.04f, w * 0.85f + 0.01f), district);
        // The hall is 0.85 w deep, so its front wall is at -0.425 w. The extra 0.004 pushes the
        // panes just outside it.
        Solid("Windows", t, Shape.Box, new Vector3(0, h * 0.35f, -w * 0.425f - 0.004f), new Vector3(w * 0.7f, h * 0.25f, 0.01f), new Color(0.55f, 0.78f, 0.95f));
        // The minus sign puts the door on the wall facing the track, opposite to the district
        // side.
        Solid("Door", t, Shape.Box, new Vector3(-side * (w * 0.5f + 0.004f), 0.08f, 0), new Vector3(0.01f, 0.16f, 0.14f), roof * 0.7f);
        var rf = Node("Roof", t, new Vector3(0, h, 0));
        // A square box turned 45 degrees makes the gable. Its centre lies at the top of the wall,
        // so the lower half is buried in the hall and the ridge rises about 0.44 w above it.
        rf.transform.localRotation = Quaternion.CreateFromYawPitchRoll(0, 0, 45f * Deg);
        Solid("RoofBox", rf.transform, Shape.Box, Vector3.Zero, new Vector3(w * 0.62f, w * 0.62f, w * 0.9f), roof);
        // The tests from here on add up and do not exclude each other: stage 7 has the wings, the
        // tower and the dome.
        if (k >= 3)
        {
            // The wings are centred 0.55 w from the middle and are deep enough to reach into the
            // hall, so no gap opens. At stage 3 they start at about 0.18, while the hall's wall is
            // at about 0.21.
            float ww = 0.16f + 0.01f * k;
            float wh = h * 0.6f;
            Solid("WingL", t, Shape.Box, new Vector3(0, wh * 0.5f, w * 0.55f), new Vector3(w * 0.8f, wh, ww), wall * 0.95f);
            Solid("WingR", t, Shape.Box, new Vector3(0, wh * 0.5f, -w * 0.55f), new Vector3(w * 0.8f, wh, ww), wall * 0.95f);
            Solid("WingRoofL", t, Shape.Box, new Vector3(0, wh + 0.015f, w * 0.55f), new Vector3(w * 0.84f, 0.03f, ww + 0.02f), roof);
            Solid("WingRoofR", t, Shape.Box, new Vector3(0, wh + 0.015f, -w * 0.55f), new Vector3(w * 0.84f, 0.03f, ww + 0.02f), roof);
        }
        if (k >= 5)
        {
            // The tower is always higher than the hall: at stage 5 the hall is 0.55 high and the
            // tower 0.90. The cap is 0.16 high and centred 0.08 above, so it rests on the top.
            float th = h + 0.15f + 0.04f * k;
            Solid("Tower", t, Shape.Box, new Vector3(side * w * 0.3f, th * 0.5f, w * 0.3f), new Vector3(0.14f, th, 0.14f), wall * 1.02f);
            Solid("TowerCap", t, Shape.Cone, new Vector3(side * w * 0.3f, th + 0.08f, w * 0.3f), new Vector3(0.18f, 0.16f, 0.18f), roof);
        }
        if (k >= 7)
        {
            // The dome's top is at 0.525 w above the wall, higher than the ridge at about 0.44 w,
            // so it shows through the roof.
            Solid("Dome", t, Shape.Sphere, new Vector3(0, h + w * 0.3f, 0), new Vector3(w * 0.45f), district * 1.1f);
        }
        if (k >= 9)
        {
            // A cylinder lies flat by default, so it is pitched 90 degrees to turn its round face
            // outwards. At 0.8 of the hall's height it clears the wings, which end at 0.6 plus
            // their thin roofs.
            Solid("Clock", t, Shape.Cylinder, new Vector3(0, h * 0.8f, -w * 0.425f - 0.01f), new Vector3(0.12f, 0.012f, 0.12f), Cream, 0f)
                .transform.localRotation = Quaternion.CreateFromYawPitchRoll(0, 90f * Deg, 0);
        }
        if (k >= 10)
        {
            Solid("Spire", t, Shape.Cone, new Vector3(0, h + w * 0.55f + 0.12f, 0), new Vector3(0.07f, 0.25f, 0.07f), Theme.WorldGold);
            // The flag is 0.1 wide and moved by 0.05, so one edge falls on the spire's axis.
            Solid("Flag", t, Shape.Box, new Vector3(0.05f, h + w * 0.55f + 0.3f, 0), new Vector3(0.1f, 0.06f, 0.005f), district);
        }
        return;
    }

    /// <summary>The bus road round the building, its stop, and the bus that drives it.</summary>
    private static RingAraci BuildBusArea(int n, Transform ring, StationControl st, AgeLook look, Color district)
    {
        // The same route lays the road and drives the bus, so the two cannot drift apart.
        var route = LineLayout.BusRoute(n);
        var road = new Color(0.36f, 0.36f, 0.4f);
        for (int i = 0; i < route.Count; i++)
        {
            var a = route[i];
            var b = route[(i + 1) % route.Count];
            var d = b - a;
            var len = d.Length();
            // As with the track, a pair of equal points has no direction and is skipped.
            if (len < 1e-4f) continue;
            // Each piece is longer by one road width, 0.08 at either end, which fills the corner
            // where two pieces meet: a side of 1.0 is drawn 1.16 long.
            var seg = Solid("Road" + i, ring, Shape.Box, (a + b) * 0.5f + new Vector3(0, 0.016f, 0), new Vector3(0.16f, 0.012f, len + 0.16f), road, MathF.Atan2(d.X, d.Z) / Deg);
            _ = seg;
        }
        // the pick-up stop on the outer edge, with people waiting
        var stop = Node("BusStop", ring, route[0] + new Vector3(LineLayout.Side(n) * 0.2f, 0, 0));
        // The stop stands beside route[0], the point where the bus's clip begins, so a waiting bus
        // is next to it.
        Solid("Shelter", stop.transform, Shape.Box, new Vector3(0, 0.12f, 0), new Vector3(0.08f, 0.02f, 0.22f), district);
        for (int p = 0; p < 3; p++)
            Solid("Person" + p, stop.transform, Shape.Capsule, new Vector3(0.02f * p, 0.05f, -0.07f + 0.07f * p), new Vector3(0.04f, 0.05f, 0.04f),
                p switch { 0 => new Color(0.9f, 0.4f, 0.3f), 1 => new Color(0.3f, 0.5f, 0.9f), _ => new Color(0.95f, 0.8f, 0.3f) });

        var bus = new SceneObject("RingAraci", ring);
        var anim = bus.AddComponent<Animator>();
        // One lap takes the station's starting bus time, the same figure that BuildStation puts in
        // the station's control.
        var clip = new PathClip("BusRoute" + n, route, StationTable.For(n).RinghiziStartSecondforGet, closed: true, loop: true);
        anim.AddState("Route", clip);
        // Sampling places the bus at the start of the route, and the speed of 0 keeps it there
        // until other code raises the speed. Without the sample the bus would rely on the
        // animator's first update for its place.
        clip.Sample(bus, 0f);
        anim.speed = 0f;
        // The parts are kept in an array because BusHover is given all of them. The stripe and
        // windows are a few thousandths wider than the body so that they show on its sides.
        var parts = new[]
        {
            Solid("Body", bus.transform, Shape.Box, new Vector3(0, 0.1f, 0), new Vector3(0.21f, 0.15f, 0.44f), Theme.BusYellow),
            Solid("Stripe", bus.transform, Shape.Box, new Vector3(0, 0.11f, 0), new Vector3(0.215f, 0.035f, 0.445f), district * 0.85f),
            Solid("Windows", bus.transform, Shape.Box, new Vector3(0, 0.14f, 0.03f), new Vector3(0.216f, 0.04f, 0.32f), new Color(0.55f, 0.78f, 0.95f)),
            Solid("Roof", bus.transform, Shape.Box, new Vector3(0, 0.18f, 0), new Vector3(0.2f, 0.014f, 0.42f), Theme.BusRoof),
            Solid("RoofSign", bus.transform, Shape.Box, new Vector3(0, 0.19f, 0.05f), new Vector3(0.12f, 0.008f, 0.18f), district * 0.8f),
        };
        var hit = bus.AddComponent<SphereCollider>();
        hit.isTrigger = false;
        // A generous target that rides with the bus: the bus and the prompt bubble over it, with room
        // around (the bus is small on screen, moves, and the bubble half hides it).
        hit.radius = BusTapRadius;
        // The centre lies between the bus body at about 0.1 and the prompt at 0.42, so the sphere
        // covers both, from -0.28 to 0.72 in height.
        hit.center = new Vector3(0, 0.22f, 0);
        // A tap on the bus sends the bus, even where the building stands behind or in front of it.
        hit.tapPriority = 1;
        var ra = bus.AddComponent<RingAraci>();
        var hover = bus.AddComponent<BusHover>();
        hover._bus = ra;
        hover._hit = hit;
        hover._parts = parts;
        ra._station = st;
        ra._ringanim = anim;
        // Finds the control that BuildStation added to the ring before calling this method.
        ra._triggerRing = ring.gameObject.GetComponent<RingControl>();
        ra._cam = GameSceneObjects.CameraObject;

        // The click effect is a child of the bus, so it plays wherever the bus is on its route.
        var fx = SceneObject.Instantiate(Resources.LoadTemplate(LineContent.RingClickEffectPath), Vector3.Zero, Quaternion.Identity, bus.transform);
        fx.transform.localPosition = Vector3.Zero;
        ra._effectforRingClick = fx;

        // the tap prompt: a pulsing bubble over the bus until a manager drives it
        var promptHolder = Node("ClickPrompt", bus.transform, new Vector3(0, 0.42f, 0));
        // The first and last poses are equal, so the loop repeats without a jump.
        var pulse = new PoseClip("Pulse", 0.9f, true,
            (0f, Vector3.One, Vector3.Zero), (0.5f, new Vector3(1.15f), new Vector3(0, 0.04f, 0)), (1f, Vector3.One, Vector3.Zero));
        promptHolder.AddComponent<Animator>().AddState("Pulse", pulse);
        var prompt = WorldCanvas("ClickCanvas", promptHolder.transform, Vector3.Zero, 46, 46, CanvasOrder.TapPrompt);
        var bubble = SignBack("Bubble", prompt.transform, Color.white, 23);
        bubble.shape = ImageShape.Circle;
        bubble.outlineColor = district * 0.7f;
        bubble.outlineWidth = 3;
        PanelKit.Icon("Icon", bubble.transform, "passenger", Theme.PaperInk).Stretch(8, 8, 8, 8);
        // The station's bus gets the holder and not the canvas inside it, so switching it off also
        // stops the pulse.
        ra._clickcanvas = promptHolder;
        return ra;
    }

    /// <summary>The buying spot: a pad that glows green when the station is affordable, and the price button.</summary>
    private static void BuildBuySpot(int n, Transform station, StationControl st, Vector3 building)
    {
        var spot = Node("BuySpot", station, building);
        // The bounce runs on a holder of its own that contains only the pad. The sign is attached
        // to the spot beside it, so its text does not stretch with the pad.
        var animHolder = Node("SpotAnim", spot.transform, Vector3.Zero);
        var bounce = new PoseClip("Bounce", 1.0f, true,
            (0f, Vector3.One, Vector3.Zero), (0.5f, new Vector3(1.12f, 1f, 1.12f), Vector3.Zero), (1f, Vector3.One, Vector3.Zero));
        var anim = animHolder.AddComponent<Animator>();
        anim.AddState("Bounce", bounce);
        // The pad starts still, in the colour for too little money; the animator has to be enabled
        // before it bounces.
        anim.enabled = false;
        var pad = Solid("SpotPlate", animHolder.transform, Shape.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(0.6f, 0.03f, 0.6f), Theme.SpotTooDear);
        st._ilkSatinAlmaYeriMat = pad.gameObject;

        var canvas = WorldCanvas("BuyCanvas", spot.transform, new Vector3(0, 0.55f, 0.1f), 170, 74, CanvasOrder.Sign);
        var btn = PanelKit.Btn("BuyButton", canvas.transform, Theme.Go, 22);
        var btnObj = btn.gameObject;
        btn.outlineColor = Theme.GoEdge;
        btn.outlineWidth = 3;
        btn.Stretch();
        // The button calls the station directly, so whether the purchase goes through is decided
        // in BuyStation and not here.
        btn.onClick += st.BuyStation;
        var price = Label("Price", btnObj.transform, "$0", Theme.SmallSize, Color.white);
        price.Stretch(10, 4, 10, 30);
        var need = Label("Need", btnObj.transform, "", Theme.SignNoteSize, Theme.GoldLight);
        need.Stretch(6, 42, 6, 4);
        // This label and the one above it use the same strip below the price, so only one of them
        // should hold text at a time.
        var afford = Label("Afford", btnObj.transform, "", 18, Theme.GoldLight);
        afford.Stretch(10, 42, 10, 4);
        var signs = spot.AddComponent<StationSignLabels>();
        signs._station = st;
        signs._priceText = price;
        signs._needText = need;
        signs._affordText = afford;
        // The whole spot is handed over, so hiding it removes the pad and the sign together.
        st._OWNbtnStationBUY = spot;
    }

    /// <summary>The level pill over an opened station; pressing it opens the station's upgrade panel.</summary>
    private static void BuildUpgradeButton(Transform station, StationControl st, Vector3 building)
    {
        var holder = Node("UpgradeButton", station, building + new Vector3(0, 0.05f, -0.78f));
        var canvas = WorldCanvas("UpgradeCanvas", holder.transform, Vector3.Zero, 104, 28, CanvasOrder.Sign);
        var btn = PanelKit.Btn("UpgradeStationButton", canvas.transform, Theme.Gold, 14);
        var btnObj = btn.gameObject;
        btn.outlineColor = Theme.GoldEdge;
        btn.outlineWidth = 2;
        btn.Stretch();
        // Goes to TapStation, unlike the buy sign, which calls BuyStation.
        btn.onClick += st.TapStation;
        var level = Label("Level", btnObj.transform, PanelKit.Tr(lg => lg.levelcevir + " 1"), Theme.SignPillSize, Theme.Ink);
        level.Stretch(6, 2, 6, 2);
        // The same component serves the buy sign and this pill. Here only the level text is set
        // and there only the price, need and afford texts, so its code must cope with labels that
        // are missing.
        var signs = holder.AddComponent<StationSignLabels>();
        signs._station = st;
        signs._levelText = level;
        // Hidden until the station code shows it through the reference stored below.
        holder.SetActive(false);
        st._OWNbtnStationUPG = holder;
    }

    /// <summary>The marker of a bought station waiting to open: a building site with cones and a crane.</summary>
    private static SceneObject BuildWaitingArea(Transform station, Vector3 building, Color district)
    {
        // The site takes the same spot as the building stages and the buy pad.
        var area = Node("WaitingArea", station, building);
        var orange = new Color(1f, 0.5f, 0.12f);
        Solid("Site", area.transform, Shape.Box, new Vector3(0, 0.015f, 0), new Vector3(0.78f, 0.015f, 0.78f), new Color(0.72f, 0.6f, 0.42f));
        for (int i = 0; i < 4; i++)
        {
            // The remainder picks left or right and the halves pick front or back, so 0 to 3 give
            // the four corners: cone 1 stands at x = 0.33, z = -0.33.
            var c = new Vector3(i % 2 == 0 ? -0.33f : 0.33f, 0.06f, i < 2 ? -0.33f : 0.33f);
            Solid("Cone" + i, area.transform, Shape.Cone, c, new Vector3(0.07f, 0.12f, 0.07f), orange);
        }
        Solid("Mast", area.transform, Shape.Box, new Vector3(-0.2f, 0.4f, 0.2f), new Vector3(0.05f, 0.8f, 0.05f), Theme.CraneYellow);
        // The jib lies on the mast's top at 0.8 and reaches from x = -0.23, just past the mast, to
        // 0.27. The load hangs below it near the far end, at 0.2.
        Solid("Jib", area.transform, Shape.Box, new Vector3(0.02f, 0.8f, 0.2f), new Vector3(0.5f, 0.04f, 0.04f), Theme.CraneYellow);
        Solid("Load", area.transform, Shape.Box, new Vector3(0.2f, 0.55f, 0.2f), new Vector3(0.1f, 0.08f, 0.1f), district);
        Solid("Frame", area.transform, Shape.Box, new Vector3(0.05f, 0.12f, -0.05f), new Vector3(0.35f, 0.24f, 0.3f), new Color(0.85f, 0.85f, 0.85f, 0.55f));
        // Starts hidden; the station keeps the returned object as its WaitingArea and can show it
        // from there.
        area.SetActive(false);
        return area;
    }
}

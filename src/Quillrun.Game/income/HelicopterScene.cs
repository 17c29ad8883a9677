/*
 * Builds the landing pad, the helicopter and its rotor from plain shapes in one pass of Build, and
 * wires them to the MidHeliVipReklam component on the pad. Two animators do the moving: one
 * carries the helicopter along paths between three flight states, the other turns the rotor on top
 * of it. The pad's component is handed both animators and the reward panel. Build reads
 * GameSceneObjects.RewardAds, so that has to be set beforehand if pad and panel are to be linked.
 */
using System.Numerics;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Core;
using Quillrun.Engine.Physics;
using Quillrun.Engine.Rendering;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Ui;

using static Quillrun.Game.Ui.Kit.GameSceneKit;

namespace Quillrun.Game.Income;

/// <summary>
/// The VIP helicopter's landing pad beside the village, with the helicopter that flies in,
/// lands with its rotor slowing, waits for a tap and flies off; it offers its video through the
/// reward panel.
/// </summary>
public static class HelicopterScene
{
    public const string PadName = "HeliPad";
    public const string HelicopterName = "Helikopter";
    public const string RotorName = "HeliRotor";

    public static readonly Vector3 PadPosition = new(3.0f, 0f, -5.15f);
    /// <summary>
    /// Away and Gone are scene positions; Build subtracts PadPosition to make them pad-relative, so
    /// Away becomes (4, 5, 6.15). That plain subtraction holds only while the pad has no parent,
    /// rotation or scale.
    /// </summary>
    private static readonly Vector3 Away = new(7f, 5f, 1f);
    private static readonly Vector3 Gone = new(2f, 5.5f, -11f);

    internal static void Build(int age)
    {
        var pad = Node(PadName, null, PadPosition);
        Solid("PadBase", pad.transform, Shape.Cylinder, new Vector3(0, 0.01f, 0), new Vector3(0.72f, 0.02f, 0.72f), new Color(0.3f, 0.32f, 0.36f));
        Solid("PadRing", pad.transform, Shape.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(0.6f, 0.01f, 0.6f), Theme.HeliGold);
        // Repeats the base colour over the gold disc, 0.5 wide against 0.6, so that only a thin
        // gold rim stays visible.
        Solid("PadInner", pad.transform, Shape.Cylinder, new Vector3(0, 0.025f, 0), new Vector3(0.5f, 0.01f, 0.5f), new Color(0.3f, 0.32f, 0.36f));
        Solid("PadH1", pad.transform, Shape.Box, new Vector3(-0.1f, 0.032f, 0), new Vector3(0.04f, 0.005f, 0.26f), Color.white);
        Solid("PadH2", pad.transform, Shape.Box, new Vector3(0.1f, 0.032f, 0), new Vector3(0.04f, 0.005f, 0.26f), Color.white);
        Solid("PadH3", pad.transform, Shape.Box, new Vector3(0, 0.032f, 0), new Vector3(0.2f, 0.005f, 0.04f), Color.white);
        // The box spans heights 0 to 0.3 over the pad. It takes no taps itself: those come through
        // HeliTap on the helicopter.
        var zone = pad.AddComponent<BoxCollider>();
        zone.center = new Vector3(0, 0.15f, 0);
        zone.boxSize = new Vector3(0.5f, 0.3f, 0.5f);
        zone.isTrigger = false;
        zone.tappable = false;
        var vip = pad.AddComponent<MidHeliVipReklam>();

        // The helicopter flies in pad-relative paths: from the sky to the pad, and from the pad away.
        var heli = new SceneObject(HelicopterName, pad.transform) { tag = MidHeliVipReklam.HelicopterTag };
        var land = new Vector3(0, 0.12f, 0);
        var moves = heli.AddComponent<Animator>();
        // Two points 0.01 apart keep the waiting helicopter practically still at its far-off
        // start.
        moves.AddState("Bekle", new PathClip("HeliBekle", new[] { Away - PadPosition, Away - PadPosition + new Vector3(0.01f, 0, 0) }, 1f, closed: false, loop: false), isDefault: true);
        // The last but one point lies just 0.02 above the landing spot, so the flight ends almost
        // straight down; without a loop it then stays there.
        moves.AddState("Gel", new PathClip("HeliGel", new[] { Away - PadPosition, new Vector3(1.2f, 1.2f, 0.6f), land + new Vector3(0, 0.02f, 0.01f), land }, 4f, closed: false, loop: false));
        moves.AddState("Git", new PathClip("HeliGit", new[] { land, new Vector3(-0.3f, 1.5f, -1.2f), Gone - PadPosition }, 5f, closed: false, loop: false));
        moves.AddTransition("Bekle", MidHeliVipReklam.ArrivingParam, true, "Gel");
        // Names no source state, unlike the other two transitions.
        moves.AddTransition(null, MidHeliVipReklam.LeavingParam, true, "Git");
        // Returns the helicopter from Gone to Away for its next visit. The arriving parameter must
        // be false by then, or Bekle would pass straight on to Gel.
        moves.AddTransition("Git", MidHeliVipReklam.LeavingParam, false, "Bekle");

        var body = Node("HeliBody", heli.transform, Vector3.Zero);
        Solid("Cabin", body.transform, Shape.Sphere, new Vector3(0, 0.14f, 0.04f), new Vector3(0.3f, 0.24f, 0.36f), new Color(0.12f, 0.12f, 0.16f));
        Solid("Glass", body.transform, Shape.Sphere, new Vector3(0, 0.17f, 0.14f), new Vector3(0.22f, 0.14f, 0.18f), new Color(0.55f, 0.8f, 0.95f));
        Solid("Stripe", body.transform, Shape.Box, new Vector3(0, 0.12f, 0f), new Vector3(0.31f, 0.04f, 0.2f), Theme.HeliGold);
        Solid("Tail", body.transform, Shape.Box, new Vector3(0, 0.17f, -0.33f), new Vector3(0.05f, 0.05f, 0.4f), new Color(0.12f, 0.12f, 0.16f));
        Solid("TailFin", body.transform, Shape.Box, new Vector3(0, 0.24f, -0.52f), new Vector3(0.02f, 0.12f, 0.08f), Theme.HeliGold);
        Solid("SkidL", body.transform, Shape.Box, new Vector3(-0.12f, 0.01f, 0.02f), new Vector3(0.02f, 0.02f, 0.36f), new Color(0.4f, 0.4f, 0.45f));
        Solid("SkidR", body.transform, Shape.Box, new Vector3(0.12f, 0.01f, 0.02f), new Vector3(0.02f, 0.02f, 0.36f), new Color(0.4f, 0.4f, 0.45f));
        var rotor = Node(RotorName, body.transform, new Vector3(0, 0.29f, 0.02f));
        Solid("BladeA", rotor.transform, Shape.Box, Vector3.Zero, new Vector3(0.8f, 0.01f, 0.05f), new Color(0.25f, 0.25f, 0.28f));
        Solid("BladeB", rotor.transform, Shape.Box, Vector3.Zero, new Vector3(0.05f, 0.01f, 0.8f), new Color(0.25f, 0.25f, 0.28f));
        // The rotor has its own animator because SpinClip overwrites its target's whole local
        // rotation; on a child object it leaves the flight alone. At 0.25 seconds a turn it makes
        // four turns a second at normal speed.
        var spin = rotor.AddComponent<Animator>();
        spin.AddState("Don", new SpinClip("Don", 0.25f));

        // Once landed, the sphere's centre is 0.27 above the pad's origin and its radius 0.35, so
        // it overlaps the pad's box; on the approach at (1.2, 1.2, 0.6) it is still clear of it.
        var sensor = heli.AddComponent<SphereCollider>();
        sensor.center = new Vector3(0, 0.15f, 0);
        sensor.radius = 0.35f;
        sensor.isTrigger = true;
        heli.AddComponent<HeliTap>()._pad = vip;

        vip._heligelisgidis = moves;
        vip._helidonus = spin;
        var ads = GameSceneObjects.RewardAds;
        // Without reward ads the pad keeps a null panel and the scene is still built; with them
        // the link is set in both directions.
        vip._rewardadsCanvas = ads?.Panel;
        if (ads != null) ads._helikopter = vip;
    }
}

using System.Numerics;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Content;
using Quillrun.Engine.Core;
using Quillrun.Engine.Physics;
using Quillrun.Engine.Rendering;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Ui;

using Quillrun.Game.Ui.Kit;
using static Quillrun.Game.Ui.Kit.GameSceneKit;

namespace Quillrun.Game.Income;

/// <summary>
/// The zeppelin template under "Zeplin": a silver airship with a red gondola and fins, five
/// routes across the sky over the line, the floating coin hint over it, and the burst with the
/// payout that replaces it when it is tapped.
/// </summary>
public static class ZeplinContent
{
    public const string ModelName = "ZeplinModel";
    public const string HintName = "ZeplinHint";
    public const string PayoutName = "ZeplinPayout";


    /// <summary>The five routes: from one side of the sky to the other, high over the line.</summary>
    public static readonly Vector3[][] RoutePoints =
    {
        new[] { new Vector3(-6f, 3.4f, -2.5f), new Vector3(0f, 3.8f, 0f), new Vector3(6f, 3.4f, 2.5f) },
        new[] { new Vector3(6f, 3.2f, -3f), new Vector3(0f, 3.6f, -1f), new Vector3(-6f, 3.2f, 1f) },
        new[] { new Vector3(-6f, 3.6f, 3f), new Vector3(0f, 3.4f, 2f), new Vector3(6f, 3.6f, 1f) },
        new[] { new Vector3(5f, 3.5f, 4f), new Vector3(0f, 3.2f, 0.5f), new Vector3(-5f, 3.5f, -3f) },
        new[] { new Vector3(-5.5f, 3.3f, -4f), new Vector3(0.5f, 3.7f, -2f), new Vector3(5.5f, 3.3f, -0.5f) },
    };

    internal static void Register() => Resources.RegisterTemplate(GameManager.ZeplinTemplate, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("Zeplin");
        var anim = root.AddComponent<Animator>();
        anim.AddState("Bekle", new PathClip("Bekle", new[] { RoutePoints[0][0], RoutePoints[0][0] + new Vector3(0.01f, 0, 0) }, 1f, closed: false, loop: false));
        for (var r = 1; r <= Zeplin.Routes; r++)
        {
            anim.AddState("Rota" + r, new PathClip("Rota" + r, RoutePoints[r - 1], Zeplin.HiddenSeconds + Zeplin.FlightSeconds, closed: false, loop: false));
            anim.AddTransition("Bekle", "anim" + r, true, "Rota" + r);
        }

        var model = Node(ModelName, root.transform, Vector3.Zero);
        var body = Node("Body", model.transform, Vector3.Zero);
        body.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var br = body.AddComponent<MeshRenderer>();
        br.shape = Shape.Capsule;
        br.color = new Color(0.86f, 0.88f, 0.92f);
        body.transform.localScale = new Vector3(0.7f, 1.1f, 0.7f);
        Solid("Band", model.transform, Shape.Cylinder, new Vector3(0, 0, 0.2f), new Vector3(0.72f, 0.08f, 0.72f), new Color(0.85f, 0.25f, 0.2f), 0);
        Solid("Gondola", model.transform, Shape.Box, new Vector3(0, -0.42f, 0.1f), new Vector3(0.22f, 0.14f, 0.5f), new Color(0.8f, 0.25f, 0.2f));
        Solid("FinUp", model.transform, Shape.Box, new Vector3(0, 0.3f, -0.95f), new Vector3(0.04f, 0.35f, 0.3f), new Color(0.8f, 0.25f, 0.2f));
        Solid("FinSide", model.transform, Shape.Box, new Vector3(0, 0, -0.95f), new Vector3(0.7f, 0.04f, 0.3f), new Color(0.8f, 0.25f, 0.2f));

        // The coin hint floating over it.
        var hint = WorldCanvas(HintName, model.transform, new Vector3(0, 0.75f, 0), 120, 120, CanvasOrder.WorldHint);
        // A small coin over the ship: a hint, not a second object in the sky.
        hint.worldUnitsPerUnit = 0.0055f;
        PanelKit.Icon(HintName + "Coin", hint.transform, "coin", Color.white).Stretch();

        // The burst and payout shown once it is collected.
        var fx = Node("ZeplinEffect", root.transform, Vector3.Zero);
        fx.AddComponent<Animator>().AddState("Pop", new PoseClip("Pop", 1.2f, false,
            (0f, new Vector3(0.4f), Vector3.Zero), (0.25f, new Vector3(1.2f), new Vector3(0, 0.3f, 0)), (1f, Vector3.One, new Vector3(0, 0.9f, 0))));
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            Solid("Spark" + i, fx.transform, Shape.Sphere, new Vector3(MathF.Cos(a) * 0.6f, MathF.Sin(a) * 0.6f, 0), new Vector3(0.14f), Theme.WorldGold);
        }
        var pc = WorldCanvas("ZeplinPayoutCanvas", fx.transform, new Vector3(0, 0.2f, 0), 320, 80, CanvasOrder.ZeplinPayout);
        var payout = Label(PayoutName, pc.transform, "$0", Theme.GlyphSize, Theme.WorldGold);
        payout.outlineColor = Theme.GoldOutline;

        var tap = root.AddComponent<SphereCollider>();
        tap.radius = 0.9f;
        tap.isTrigger = false;

        var z = root.AddComponent<Zeplin>();
        z._anims = anim;
        z._zeplin = model;
        z._effects = fx;
        z._verilecektext = payout;
        z._zeplincanvas = hint.gameObject;
        z._tapArea = tap;
        fx.SetActive(false);
        return root;
    }
}

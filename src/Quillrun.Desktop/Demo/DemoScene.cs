/*
 * Builds a scene from engine objects alone and checks that the engine and Raylib agree on where a
 * world point lands on screen. Register hands Build to World under SceneName, so it has to run
 * before that scene is loaded. Build makes the camera, the solids, the moving shapes and the
 * music, then passes the music source to BuildInterface, which lays out the canvas. MarkerPosition
 * ties the parts together: the magenta sphere stands there, DemoMarkerTracker keeps the ring on
 * its projection, and CheckProjection projects the same point by both routes. That check needs a
 * main camera, so the frame loop calls it only after the scene has run.
 */
using System.Numerics;
using Quillrun.Desktop.Rendering;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Audio;
using Quillrun.Game.Assets;
using Quillrun.Engine.Core;
using Quillrun.Engine.Rendering;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Raylib_cs;
using Camera = Quillrun.Engine.Scene.Camera;
using Color = Quillrun.Engine.Core.Color;
using EImage = Quillrun.Engine.Ui.Image;
using EMaterial = Quillrun.Engine.Rendering.Material;
using EShape = Quillrun.Engine.Rendering.Shape;
using Transform = Quillrun.Engine.Scene.Transform;

namespace Quillrun.Desktop.Demo;

/// <summary>
/// A small scene of the engine alone, for checking the window: lit shapes running round a closed
/// path under a camera looking down at 45°, a fixed magenta marker sphere with a screen-space ring
/// placed where the engine says the sphere is, a panel with a button and text in three alphabets,
/// and the game's background tune with a click sound on the button.
/// </summary>
public static class DemoScene
{
    /// <summary>
    /// The key for registering and loading the scene; the frame loop also compares the active
    /// scene's name with it before running the projection check.
    /// </summary>
    public const string SceneName = "Demo";
    public const string Title = "Quillrun — İstasyon Şehir Ğ ı · Станция Поезд · Station";
    /// <summary>Off centre on both axes, so a mirrored or flipped view would put it elsewhere.</summary>
    public static readonly Vector3 MarkerPosition = new(2f, 0.5f, -1f);

    /// <summary>
    /// Only stores the builder under the name; no object exists until World loads the scene.
    /// </summary>
    public static void Register() => World.RegisterScene(SceneName, Build);

    public static void Build()
    {
        var camObj = new SceneObject("Main Camera");
        var cam = camObj.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 6f;
        cam.backgroundColor = new Color(0.55f, 0.74f, 0.88f);
        // Height and distance back are equal (10 and 10), which is what gives the 45° tilt towards
        // the origin; changing one alone changes the angle.
        camObj.transform.position = new Vector3(0f, 10f, 10f);
        camObj.transform.LookAt(Vector3.Zero);

        Solid("Ground", EShape.Plane, new Vector3(0, 0, 0), new Vector3(11, 1, 11), new Color(0.42f, 0.68f, 0.36f));
        // Each centre height goes with its scale: the depot's 0.75 is half of 1.5 and the tower's
        // 1 is half of 2, while the roof's 2.4 is the tower's 2 plus half of 0.8. Resize one and
        // its centre, and whatever stands on it, must move too.
        Solid("Depot", EShape.Box, new Vector3(-2f, 0.75f, -1.5f), new Vector3(1.4f, 1.5f, 1f), new Color(0.93f, 0.55f, 0.25f), 0.3f);
        Solid("Tower", EShape.Cylinder, new Vector3(-0.2f, 1f, 0.8f), new Vector3(0.8f, 2f, 0.8f), new Color(0.85f, 0.85f, 0.9f), 0.6f);
        Solid("Roof", EShape.Cone, new Vector3(-0.2f, 2.4f, 0.8f), new Vector3(1f, 0.8f, 1f), new Color(0.75f, 0.2f, 0.2f), 0.4f);
        Solid("DemoMarker", EShape.Sphere, MarkerPosition, new Vector3(0.8f), new Color(1f, 0f, 1f), 0.1f);

        // Corners of a square 7 units a side, in order round the edge; closed joins the last
        // corner back to the first.
        var loop = new[] { new Vector3(-3.5f, 0.45f, -3.5f), new Vector3(3.5f, 0.45f, -3.5f), new Vector3(3.5f, 0.45f, 3.5f), new Vector3(-3.5f, 0.45f, 3.5f) };
        var clip = new PathClip("DemoLoop", loop, 12f, closed: true);
        var movers = new (string Name, EShape Shape, Vector3 Scale, Color Color)[]
        {
            ("Loco", EShape.Box, new Vector3(0.7f, 0.6f, 1.3f), new Color(0.85f, 0.15f, 0.15f)),
            ("Tank", EShape.Cylinder, new Vector3(0.7f, 0.8f, 0.7f), new Color(0.2f, 0.45f, 0.9f)),
            ("Ball", EShape.Sphere, new Vector3(0.8f), new Color(0.98f, 0.82f, 0.2f)),
            ("Cone", EShape.Cone, new Vector3(0.8f), new Color(0.3f, 0.8f, 0.6f)),
            ("Pill", EShape.Capsule, new Vector3(1f, 1.2f, 1f), new Color(0.7f, 0.4f, 0.9f)),
        };
        for (var i = 0; i < movers.Length; i++)
        {
            var m = movers[i];
            var o = Solid(m.Name, m.Shape, loop[0], m.Scale, m.Color, 0.5f);
            var anim = o.AddComponent<Animator>();
            anim.AddState("Run", clip);
            // Spreads the shapes along the shared clip: with five of them the offsets are 0, 0.2,
            // 0.4, 0.6 and 0.8. Without the float cast the integer division would give 0 each time
            // and they would all run on top of one another.
            anim.Play("Run", -1, i / (float)movers.Length);
        }

        // The game's own synthesised sounds: its looping tune, and a click for the button.
        var sounds = SoundSynth.CreateAll();
        var music = new SceneObject("DemoMusic").AddComponent<AudioSource>();
        music.clip = sounds[SoundPaths.Background];
        music.loop = true;
        music.volume = 0.5f;
        music.playOnAwake = true;

        BuildInterface(music, sounds[SoundPaths.Click]);
    }

    private static SceneObject Solid(string name, EShape shape, Vector3 pos, Vector3 scale, Color color, float gloss = 0.15f)
    {
        var o = new SceneObject(name);
        o.transform.position = pos;
        o.transform.localScale = scale;
        var mr = o.AddComponent<MeshRenderer>();
        mr.shape = shape;
        // Each solid gets a material of its own, so recolouring one leaves the others as they are.
        mr.material = new EMaterial("Demo/" + name, color, gloss);
        return o;
    }

    private static void BuildInterface(AudioSource speaker, AudioClip click)
    {
        var canvasObj = new SceneObject("DemoCanvas");
        canvasObj.AddComponent<Canvas>();
        var root = canvasObj.transform;

        // The layout adds up to a width of 1080: 30 + 1020 + 30 here and 90 + 900 + 90 for the
        // panel below. Children are placed relative to their parent, so the button is centred in
        // the panel by 200 + 500 + 200.
        var top = Child<EImage>("TopBar", root);
        top.SetRect(30, 30, 1020, 250);
        top.color = new Color(0.08f, 0.1f, 0.16f, 0.78f);
        top.cornerRadius = 30;
        var title = Child<Text>("DemoTitle", top.transform);
        title.Stretch(30, 14, 30, 120);
        title.text = Title;
        title.fontSize = 54;
        title.autoSize = true;
        title.minSize = 20;
        title.wrap = false;
        title.bold = true;
        var sub = Child<Text>("DemoSubtitle", top.transform);
        // The two labels share the bar's height of 250: insets of 14 and 120 leave the title 116,
        // insets of 130 and 20 leave this one 100, so they meet without overlapping.
        sub.Stretch(30, 130, 30, 20);
        sub.text = "<color=#FFD54F>₺ 6.010</color>  <b>Çç Öö Üü Ññ Éè</b>  <size=120%>Жжёё</size> • ✓ ×";
        sub.fontSize = 48;
        sub.wrap = false;
        sub.autoSize = true;

        var icons = Child<EImage>("IconRow", root);
        icons.SetRect(30, 300, 1020, 150);
        icons.color = new Color(1, 1, 1, 0.85f);
        icons.cornerRadius = 24;
        icons.raycastTarget = false;
        var names = SpritePainter.Names;
        // Shares the row's width equally, so a new sprite name narrows every icon. Ten names would
        // give a step of 102 and icons 90 wide; at 85 names the step is 12 and nothing is left
        // after the gap.
        var step = 1020f / names.Length;
        for (var i = 0; i < names.Length; i++)
        {
            var icon = Child<EImage>("Icon_" + names[i], icons.transform);
            var flag = names[i].StartsWith("flag_", StringComparison.Ordinal);
            // Six units are kept free on either side of an icon. Flags are drawn at 3:2, so a
            // width of 90 gives a height of 60, and they start 10 lower to sit near the middle of
            // the square icons.
            icon.SetRect(i * step + 6, flag ? 45 : 35, step - 12, flag ? (step - 12) * 2f / 3f : step - 12);
            icon.sprite = names[i];
            icon.raycastTarget = false;
        }

        var panel = Child<EImage>("DemoPanel", root);
        panel.SetRect(90, 1380, 900, 480);
        panel.color = new Color(0.1f, 0.12f, 0.2f, 0.86f);
        panel.outlineColor = new Color(1f, 0.84f, 0.3f);
        panel.outlineWidth = 5;
        panel.cornerRadius = 36;

        var button = Child<Button>("DemoButton", panel.transform);
        button.SetRect(200, 40, 500, 130);
        button.color = new Color(0.2f, 0.72f, 0.35f);
        button.cornerRadius = 40;
        var label = Child<Text>("DemoButtonLabel", button.transform);
        label.Stretch(10, 10, 10, 10);
        label.text = "<b>Bas · Нажми · Press</b>";
        label.fontSize = 50;
        label.autoSize = true;

        var counter = Child<Text>("DemoCounter", panel.transform);
        counter.SetRect(40, 190, 820, 70);
        counter.fontSize = 42;
        counter.color = new Color(0.95f, 0.95f, 1f);
        counter.text = "Tıklama / Нажатия / Clicks: 0";

        var slider = Child<Slider>("DemoSlider", panel.transform);
        slider.SetRect(60, 290, 780, 36);
        slider.value = 0.62f;

        var input = Child<InputField>("DemoInput", panel.transform);
        input.SetRect(60, 360, 780, 90);
        input.placeholder = "Adın · Имя · Name";
        input.cornerRadius = 20;
        input.fontSize = 44;

        // Captured by the handler below, so the count lasts as long as the button and starts at 0
        // again with each Build.
        var clicks = 0;
        button.onClick += () =>
        {
            clicks++;
            counter.text = "Tıklama / Нажатия / Clicks: " + clicks;
            // Played through the music's own source, without replacing the clip assigned to it.
            speaker.PlayOneShot(click);
            Log.Info("Demo: button clicked " + clicks);
        };

        // The ring shows where the engine projects the marker sphere; it must sit on the sphere.
        var ring = Child<EImage>("DemoMarkerRing", root);
        ring.shape = ImageShape.Circle;
        // Only the outline is drawn, so the sphere stays visible inside the ring.
        ring.color = Color.clear;
        ring.outlineColor = Color.white;
        ring.outlineWidth = 6;
        ring.raycastTarget = false;
        // The position is overwritten by the tracker, but the size counts: the tracker subtracts
        // half of it to centre the ring. At scale 1 a projection of (540, 960) puts the corner at
        // (480, 900).
        ring.SetRect(0, 0, 120, 120);
        var tracker = ring.gameObject.AddComponent<DemoMarkerTracker>();
        tracker.world = MarkerPosition;
    }

    private static T Child<T>(string name, Transform parent) where T : Behaviour, new() => new SceneObject(name, parent).AddComponent<T>();

    /// <summary>
    /// Compares where the engine puts the marker on screen with where Raylib's camera projects it;
    /// logs both and whether they agree (within two pixels).
    /// </summary>
    public static bool CheckProjection(out string report)
    {
        // False can mean no camera or a mismatch; the report tells them apart.
        report = "no camera";
        var cam = Camera.main;
        if (cam == null) return false;
        var engine = cam.WorldToScreenPoint(MarkerPosition);
        // Uses the renderer's own camera conversion and the same screen size as the engine, so
        // both results are in the same pixels and can be compared directly.
        var ray = Raylib.GetWorldToScreenEx(MarkerPosition, SceneRenderer.CameraFor(cam), Screen.width, Screen.height);
        // The limit is on straight-line distance, not on each axis: a miss of (1, 1) is about 1.41
        // and passes, (2, 1) is about 2.24 and fails.
        var ok = Vector2.Distance(new Vector2(engine.X, engine.Y), ray) <= 2f;
        report = $"Projection check: marker world ({MarkerPosition.X}, {MarkerPosition.Y}, {MarkerPosition.Z}) engine screen ({engine.X:0.0}, {engine.Y:0.0}) raylib screen ({ray.X:0.0}, {ray.Y:0.0}) {(ok ? "agree" : "DISAGREE")}";
        return ok;
    }
}

using System.Diagnostics;
using System.Numerics;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Core;
using Quillrun.Engine.Physics;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;

namespace Quillrun.Bench;

/// <summary>
/// One engine frame of a busy scene: 500 scene objects (a third nested two deep) each with a small
/// behaviour, 100 interface elements on a screen canvas, 10 trains on path clips running through
/// 20 station zones (20 trigger pairs in play), a camera. Reports median and p95 milliseconds per
/// World.Step and the managed bytes allocated per frame in steady state.
/// </summary>
public sealed class EngineFrameBench : IBenchmark
{
    public string Name => "engine";

    /// <summary>Stands in for a game behaviour: reads the clock and its transform, writes a field.</summary>
    private sealed class Ticker : Behaviour
    {
        public float Value;
        protected override void Update() => Value += Time.deltaTime * transform.localPosition.X;
    }

    /// <summary>Counts what the zones report, as a station would.</summary>
    private sealed class ZoneCounter : Behaviour
    {
        public int Entered, Left;
        protected override void OnTriggerEnter(Collider other) => Entered++;
        protected override void OnTriggerExit(Collider other) => Left++;
    }

    public void Run(string[] args)
    {
        var frames = args.Length > 0 ? int.Parse(args[0]) : 2000;
        var zones = Build();

        const float dt = 1f / 60f;
        for (var i = 0; i < 600; i++) World.Step(dt); // warm up: JIT tiers, list capacities, trigger sets

        var times = new double[frames];
        var sw = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            sw.Restart();
            World.Step(dt);
            sw.Stop();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);

        const int allocFrames = 1000;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < allocFrames; i++) World.Step(dt);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var entered = zones.Sum(z => z.Entered);
        var left = zones.Sum(z => z.Left);
        Console.WriteLine($"objects {CountObjects()}, ui elements {UiLayout.DrawList.Count}, colliders {Triggers.ColliderCount}");
        Console.WriteLine($"frames {frames}: median {times[frames / 2]:F4} ms, p95 {times[(int)(frames * 0.95)]:F4} ms, max {times[^1]:F4} ms");
        Console.WriteLine($"allocated {allocated} bytes over {allocFrames} frames = {allocated / (double)allocFrames:F1} bytes/frame");
        Console.WriteLine($"zone events while measuring: {entered} enters, {left} leaves");
        World.Reset();
    }

    private static List<ZoneCounter> Build()
    {
        World.Reset();
        Time.Reset();
        Screen.Reset();

        var cam = new SceneObject("Main Camera");
        cam.AddComponent<Camera>().orthographicSize = 30f;
        cam.transform.position = new Vector3(0, 40, 40);
        cam.transform.LookAt(Vector3.Zero);

        // 500 objects, counting the camera, canvas, UI, zones and trains separately: plain scene objects.
        var made = 0;
        while (made < 500)
        {
            var root = new SceneObject("Prop" + made);
            root.transform.localPosition = new Vector3(made % 25, 0, made / 25);
            root.AddComponent<Ticker>();
            made++;
            if (made % 3 == 0 && made < 498)
            {
                var child = new SceneObject("Part" + made, root.transform);
                child.AddComponent<Ticker>();
                var grand = new SceneObject("Piece" + made, child.transform);
                grand.AddComponent<Ticker>();
                made += 2;
            }
        }

        // 100 interface elements: panels with a label, a button and a slider each.
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        for (var i = 0; i < 25; i++)
        {
            var panel = new SceneObject("Panel" + i, canvas.transform).AddComponent<Image>();
            panel.SetRect(20 + (i % 5) * 210, 20 + (i / 5) * 370, 200, 360);
            var label = new SceneObject("Label" + i, panel.transform).AddComponent<Text>();
            label.Stretch(10, 10, 10, 250);
            label.autoSize = true;
            label.text = "<b>Station</b> <color=#ffcc00>" + i + "</color>";
            var button = new SceneObject("Buy" + i, panel.transform).AddComponent<Button>();
            button.Anchor(0.5f, 0.6f, 160, 80);
            button.onClick += () => { };
            var slider = new SceneObject("Bar" + i, panel.transform).AddComponent<Slider>();
            slider.Anchor(0.5f, 0.9f, 180, 30);
            slider.value = i / 25f;
        }

        // 20 station zones on a loop, 10 trains running round it at different speeds and phases.
        var loop = new[] { new Vector3(-30, 0, -20), new Vector3(30, 0, -20), new Vector3(30, 0, 20), new Vector3(-30, 0, 20) };
        var clip = new PathClip("loop", loop, 8f, closed: true);
        var zones = new List<ZoneCounter>();
        for (var i = 0; i < 20; i++)
        {
            var z = new SceneObject("Station" + i) { tag = "Station" };
            z.transform.position = clip.PointAt(i / 20f, out _);
            z.AddComponent<BoxCollider>().boxSize = new Vector3(2, 2, 2);
            zones.Add(z.AddComponent<ZoneCounter>());
        }
        for (var i = 0; i < 10; i++)
        {
            var t = new SceneObject("Train" + i) { tag = "Tren" };
            t.AddComponent<SphereCollider>().radius = 0.6f;
            var anim = t.AddComponent<Animator>();
            anim.AddState("Run", clip);
            anim.speed = 0.5f + i * 0.4f;
            anim.Play("Run", 0, i / 10f);
        }
        return zones;
    }

    private static int CountObjects()
    {
        var n = 0;
        foreach (var r in World.ActiveScene.roots) n += Count(r.transform);
        return n;
    }

    private static int Count(Transform t)
    {
        var n = 1;
        for (var i = 0; i < t.childCount; i++) n += Count(t.GetChild(i));
        return n;
    }
}

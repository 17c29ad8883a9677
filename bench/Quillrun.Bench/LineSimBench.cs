using System.Diagnostics;
using System.Globalization;
using Quillrun.Engine.Core;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Trains;
using Quillrun.Game.Upgrades;
using Quillrun.Game;

namespace Quillrun.Bench;

/// <summary>
/// An hour of play on the first age's line, headless at a fixed 1/60 s: six open stations whose
/// managers drive the buses, the train stopping everywhere. Reports the wall time, the time per
/// frame, and the bytes allocated per frame in steady state (split into frames where cash or a
/// label's text changed and frames where nothing shown changed). The time counts World.Step
/// only, not the harness's own bookkeeping between frames. Arguments: the seconds to simulate (3600).
/// LINE_PANEL=hold opens station 1's upgrade panel and holds its bus-capacity button down for the hour.
/// For finding costs: LINE_OFF=Type,Type disables behaviours of those types, LINE_HIDE=decor,track,hud,world
/// hides object groups, LINE_TYPES=1 lists behaviour counts, LINE_DIAG=1 groups allocating frames by train state,
/// LINE_MINUTES=1 prints each minute's time per frame (the first minutes carry the JIT's tiering), LINE_ALLOCLOG=FILE
/// writes each allocating frame (number, bytes, quiet, saved or changed) and under it each frame step or routine step that allocated, by behaviour.
/// </summary>
public sealed class LineSimBench : IBenchmark
{
    public string Name => "line";

    /// <summary>The first age with six open stations whose managers drive the buses, headless on a memory save, online, a train model of 20 %.</summary>
    public static void OpenSixStations(float dt) => OpenSixStations(new MemoryStore(), dt);

    private static void OpenSixStations(IKeyValueStore store, float dt) => LineFixture.OpenSixStations(store, dt, online: true, modelPercent: 20);

    public void Run(string[] args)
    {
        float seconds = args.Length > 0 ? float.Parse(args[0], CultureInfo.InvariantCulture) : 3600f;
        const float dt = 1f / 60f;

        var store = new CountingStore();
        OpenSixStations(store, dt);
        var notifications = new CountingNotifications();
        Quillrun.Engine.Services.Platform.Notifications = notifications;
        // LINE_UISIZE=120: the player's interface size in percent (the blocks' growth is worked out at each layout).
        if (Environment.GetEnvironmentVariable("LINE_UISIZE") is { } uiSize)
            Screen.uiScale = int.Parse(uiSize, CultureInfo.InvariantCulture) / 100f;

        var hide = Environment.GetEnvironmentVariable("LINE_HIDE");
        if (hide != null)
            foreach (var name in hide.Split(','))
            {
                if (name == "decor") GameSceneObjects.Decor.SetActive(false);
                if (name == "track") GameSceneObjects.Track.SetActive(false);
                if (name == "hud") foreach (var c in World.FindObjectsOfType<Quillrun.Engine.Ui.Canvas>()) if (c.mode == Quillrun.Engine.Ui.CanvasMode.Screen) c.gameObject.SetActive(false);
                if (name == "world") foreach (var c in World.FindObjectsOfType<Quillrun.Engine.Ui.Canvas>()) if (c.mode == Quillrun.Engine.Ui.CanvasMode.World) c.gameObject.SetActive(false);
            }
        var off = Environment.GetEnvironmentVariable("LINE_OFF");
        if (off != null)
            foreach (var b in World.Behaviours.ToList())
                if (off.Split(',').Contains(b.GetType().Name)) b.enabled = false;
        if (Environment.GetEnvironmentVariable("LINE_TYPES") != null)
            foreach (var g in World.Behaviours.GroupBy(b => b.GetType().Name).OrderByDescending(g => g.Count())) Console.WriteLine($"  {g.Key} {g.Count()} active {g.Count(b => b.isActiveAndEnabled)}");
        Console.WriteLine($"behaviours {World.Behaviours.Count}, colliders {Quillrun.Engine.Physics.Triggers.ColliderCount}, canvases {World.FindObjectsOfType<Quillrun.Engine.Ui.Canvas>().Count}");
        // Warm-up: a couple of laps so every path has run once and pools are filled.
        LineFixture.WarmUp(dt);
        if (Environment.GetEnvironmentVariable("LINE_PANEL") == "hold")
        {
            // Station 1's upgrade panel open, its bus-capacity button held down all the while.
            GameManager.SetCash(1e300);
            var panel = LineFixture.OpenPanel(1, dt);
            Quillrun.Engine.Ui.UiLayout.Update();
            var button = SceneObject.Find(UpgradeStationPanelScene.BusCapacityButton).GetComponent<Quillrun.Engine.Ui.Button>();
            Quillrun.Engine.Input.Input.SetPointer(button.screenRect.center, true);
            Console.WriteLine("station 1's panel open, its bus-capacity button held");
        }

        int frames = (int)(seconds / dt);
        long totalBytes = 0, maxBytes = 0, quietFrames = 0, quietBytes = 0, allocFrames = 0, saveFrames = 0, saveBytes = 0;
        // Every label of the scene, shown or hidden: a frame where one of them changed text may allocate it.
        var labels = World.FindObjectsOfType<Quillrun.Engine.Ui.Text>(includeInactive: true);
        var snapshot = new string[labels.Count];
        double cashStart = GameManager.Para;
        var diag = Environment.GetEnvironmentVariable("LINE_DIAG") != null ? new Dictionary<string, int>() : null;
        var sw = new Stopwatch();
        using var allocLog = Environment.GetEnvironmentVariable("LINE_ALLOCLOG") is { } logPath ? new StreamWriter(logPath) : null;
        // With the log on, each allocating frame step or routine step is written too, by its behaviour.
        var stepAllocs = new List<string>();
        if (allocLog != null) World.AllocationWatch = (b, kind, bytes) => stepAllocs.Add($"  {kind} {b?.GetType().Name} on '{b?.gameObject?.name}' {bytes} B");
        long cpuNs = 0;
        // A shared machine's load comes and goes: each minute of play is also timed on its own,
        // and the median and fastest minutes are printed beside the whole.
        var minutes = new List<double>();
        var jitByMinute = new List<string>();
        var minuteStart = TimeSpan.Zero;
        for (int f = 0; f < frames; f++)
        {
            if (f > 0 && f % 3600 == 0)
            {
                minutes.Add((sw.Elapsed - minuteStart).TotalMilliseconds * 1000 / 3600);
                minuteStart = sw.Elapsed;
                jitByMinute.Add($"{System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: false)}/{System.Runtime.JitInfo.GetCompilationTime(currentThread: false).TotalMilliseconds:0}ms");
            }
            for (int i = 0; i < labels.Count; i++) snapshot[i] = labels[i].text;
            var cashBefore = GameManager.Para;
            var writesBefore = store.Writes + notifications.Scheduled;
            long before = GC.GetAllocatedBytesForCurrentThread();
            var cpu0 = ThreadCpu.Nanoseconds();
            sw.Start();
            World.Step(dt);
            sw.Stop();
            cpuNs += ThreadCpu.Nanoseconds() - cpu0;
            long used = GC.GetAllocatedBytesForCurrentThread() - before;
            bool changed = cashBefore != GameManager.Para;
            for (int i = 0; i < labels.Count && !changed; i++) changed = !ReferenceEquals(snapshot[i], labels[i].text);
            totalBytes += used;
            if (used > maxBytes) maxBytes = used;
            if (used > 0) allocFrames++;
            if (diag != null && used > 0) { var k = $"stopped={TrainController._trendurdu} inzone={TrainController._trenistasyonda} pulse={TrainController.UcretleriTopla} bytes={used}"; diag[k] = diag.GetValueOrDefault(k) + 1; }
            // The minute's autosave (and the notification set 5 s after it) write text out: counted apart.
            bool saved = store.Writes + notifications.Scheduled != writesBefore;
            if (!changed && saved) { saveFrames++; saveBytes += used; }
            if (!changed && !saved) { quietFrames++; quietBytes += used; }
            if (allocLog != null && used > 0)
            {
                allocLog.WriteLine($"{f} {used} {(changed ? "changed" : saved ? "saved" : "quiet")}");
                foreach (var line in stepAllocs) allocLog.WriteLine(line);
            }
            stepAllocs.Clear();
        }
        if (diag != null) foreach (var kv in diag.OrderByDescending(k => k.Value).Take(12)) Console.WriteLine($"  {kv.Value,6} {kv.Key}");
        Console.WriteLine($"simulated {seconds:0} s of play ({frames} frames at 1/60 s) in {sw.Elapsed.TotalSeconds:0.000} s wall = {seconds / sw.Elapsed.TotalSeconds:0}x real time");
        Console.WriteLine($"per frame: {sw.Elapsed.TotalMilliseconds * 1000 / frames:0.0} µs ({cpuNs / 1000.0 / frames:0.0} µs of this thread's processor time)");
        if (minutes.Count > 0)
        {
            if (Environment.GetEnvironmentVariable("LINE_MINUTES") != null)
            {
                Console.WriteLine("per frame, minute by minute: " + string.Join(" ", minutes.Select(m => m.ToString("0.0"))));
                Console.WriteLine("methods compiled / compile time by the end of each of the first minutes: " + string.Join(" ", jitByMinute.Take(10)));
            }
            minutes.Sort();
            if (Environment.GetEnvironmentVariable("LINE_MINUTES") != null) Console.WriteLine("minutes sorted: " + string.Join(" ", minutes.Select(m => m.ToString("0.0"))));
            Console.WriteLine($"per frame by minute of play: median {minutes[minutes.Count / 2]:0.0} µs, fastest {minutes[0]:0.0} µs, slowest {minutes[^1]:0.0} µs");
        }
        Console.WriteLine($"allocated: {totalBytes / (double)frames:0.0} B/frame average, {maxBytes} B worst frame, {allocFrames} of {frames} frames allocate");
        Console.WriteLine($"frames with no cash or label change: {quietFrames + saveFrames}; of them {saveFrames} write the save or the notification, allocating {saveBytes} B in all, and {quietFrames} quiet frames write nothing, allocating {quietBytes / Math.Max(1.0, quietFrames):0.00} B/frame ({quietBytes} B in all)");
        Console.WriteLine($"earned ${GameManager.Para - cashStart:0} in the hour; laps counted {Prefs.GetInt(SaveKeys.TrenToplamTurSayisi)}; income figure {GameManager.SecondlyCash:0.00}/s");
    }
}

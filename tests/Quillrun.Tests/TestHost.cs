using System.Numerics;
using Quillrun.Engine.Audio;
using Quillrun.Engine.Content;
using Quillrun.Engine.Core;
using Quillrun.Engine.Input;
using Quillrun.Engine.Physics;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Services;
using Quillrun.Engine.Ui;
using Quillrun.Game;

namespace Quillrun.Tests;

/// <summary>
/// Runs the game headless for one test: a clean world, fake services, a memory save store (or
/// the given one), and frames stepped with a chosen delta. Clicks and taps go through the same
/// pointer dispatch a real mouse uses, and fail loudly when a player could not have done them.
/// Dispose puts everything back.
/// </summary>
public sealed class TestHost : IDisposable
{
    /// <summary>A file of the repository (scripts, prepared saves), found from the test binaries upwards.</summary>
    public static string RepoFile(string relative)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Quillrun.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return Path.Combine(dir.FullName, relative);
    }

    /// <summary>
    /// Writes the keys of a prepared save (the <c>--write-save</c> lines of a repository file, such as
    /// scripts/notation-session.save) into a store, leaving out the keys <paramref name="skip"/> names.
    /// </summary>
    public static void WriteSaveLines(IKeyValueStore store, string relative, Func<string, bool> skip = null)
    {
        foreach (var line in File.ReadAllLines(RepoFile(relative)))
        {
            var f = line.Split('\t');
            if (f.Length != 3 || skip?.Invoke(f[0]) == true) continue;
            switch (f[1])
            {
                case "int": store.SetInt(f[0], int.Parse(f[2], System.Globalization.CultureInfo.InvariantCulture)); break;
                case "float": store.SetFloat(f[0], float.Parse(f[2], System.Globalization.CultureInfo.InvariantCulture)); break;
                default: store.SetString(f[0], f[2]); break;
            }
        }
    }

    public const float DefaultDelta = 1f / 60f;

    public TestHost(IKeyValueStore store = null)
    {
        ResetEverything();
        Prefs.Store = store ?? new MemoryStore();
        Fakes = Fakes.InstallAll();
        World.ThrowOnError = true;
    }

    public Fakes Fakes { get; }
    public IKeyValueStore Store => Prefs.Store;

    /// <summary>Registers the game's content and scenes and opens the first scene (none when null).</summary>
    public TestHost Boot(string firstScene = "Loading")
    {
        GameBoot.Boot(Prefs.Store, null);
        if (firstScene != null) LoadScene(firstScene);
        return this;
    }

    /// <summary>
    /// Starts the game scenes as a player who has finished the first-run tour: "AllGuidesDone" = 1
    /// in the save and the done flag set, as the loading screen leaves them for a returning player.
    /// A game scene loaded from a fresh save without this starts the tour (bars hidden, view held).
    /// </summary>
    public TestHost WithTourDone()
    {
        Prefs.SetInt(SaveKeys.AllGuidesDone, 1);
        Quillrun.Game.Core.GameManager.GuideDone = 1;
        return this;
    }

    /// <summary>Loads a registered scene at once, as the end of a frame would.</summary>
    public void LoadScene(string sceneName)
    {
        if (!World.HasScene(sceneName))
            throw new InvalidOperationException($"No scene named '{sceneName}' is registered. Did Boot() run, and is it listed in SceneBuilders?");
        World.LoadSceneNow(sceneName);
    }

    public void Step(int frames = 1, float dt = DefaultDelta)
    {
        for (var i = 0; i < frames; i++) World.Step(dt);
    }

    /// <summary>Steps whole frames until at least the given game seconds have passed at this delta.</summary>
    public void StepSeconds(float seconds, float dt = DefaultDelta)
    {
        var frames = (int)Math.Ceiling(seconds / dt - 1e-4);
        Step(Math.Max(0, frames), dt);
    }

    /// <summary>Steps until the condition holds (checked before each frame); false when it never did within the time.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds, float dt = DefaultDelta)
    {
        var elapsed = 0f;
        while (!condition())
        {
            if (elapsed >= maxSeconds) return false;
            World.Step(dt);
            elapsed += dt;
        }
        return true;
    }

    /// <summary>An active object by name, or null.</summary>
    public SceneObject Find(string objectName) => SceneObject.Find(objectName);

    /// <summary>A behaviour on the named object (shown or hidden); throws when either is missing.</summary>
    public T Get<T>(string objectName) where T : class
    {
        var o = SceneObject.Find(objectName) ?? SceneObject.FindIncludingInactive(objectName)
                ?? throw new InvalidOperationException($"No object named '{objectName}' in the loaded scenes.");
        return o.GetComponent<T>() ?? throw new InvalidOperationException($"'{objectName}' has no {typeof(T).Name}.");
    }

    /// <summary>The label's text, optionally without its rich-text tags.</summary>
    public string Text(string objectName, bool stripTags = false)
    {
        var t = Get<Text>(objectName).text;
        return stripTags ? RichText.Strip(t) : t;
    }

    /// <summary>
    /// Presses and releases the pointer over the middle of the named element's visible rectangle,
    /// through the real dispatch. Throws when the element is hidden, not laid out, clipped away,
    /// or something else is on top at that point.
    /// </summary>
    public void Click(string objectName) => PressAndRelease(PressPoint(objectName));

    /// <summary>
    /// Presses over the named element as <see cref="Click"/> does, keeps the pointer down for the
    /// given game seconds (frames of <paramref name="dt"/>), then releases it: a held mouse button.
    /// </summary>
    public void Hold(string objectName, float seconds, float dt = DefaultDelta)
    {
        var p = PressPoint(objectName);
        if (Input.pointerHeld) throw new InvalidOperationException("The pointer is already held.");
        Input.SetPointer(p, true);
        Step(1, dt);
        StepSeconds(seconds - dt, dt);
        Input.SetPointer(p, false);
        Step(1, dt);
    }

    /// <summary>The middle of the named element's visible rectangle; throws where a player could not press it.</summary>
    private static Vector2 PressPoint(string objectName)
    {
        var el = ActiveElement(objectName);
        UiLayout.Update();
        if (!el.laidOut)
            throw new InvalidOperationException($"'{objectName}' is not laid out (no shown canvas above it, or its element is disabled).");
        var rect = el.clipped ? el.screenRect.Intersect(el.clipRect) : el.screenRect;
        if (rect.width <= 0 || rect.height <= 0)
            throw new InvalidOperationException($"'{objectName}' has no visible area on screen {el.screenRect}{(el.clipped ? " (clipped by its scroll area)" : "")}.");
        var p = rect.center;
        if (p.X < 0 || p.Y < 0 || p.X > Screen.width || p.Y > Screen.height)
            throw new InvalidOperationException($"'{objectName}' lies off screen at {p} (screen {Screen.width}x{Screen.height}).");
        var hit = UiLayout.HitTest(p, out var handler);
        if (hit == null)
            throw new InvalidOperationException($"Nothing takes the pointer over '{objectName}' at {p} (raycastTarget off and no handler?).");
        if (handler != el && hit != el)
            throw new InvalidOperationException($"'{objectName}' is covered at {p} by '{hit.gameObject.name}'{(handler != null && handler != hit ? $" (handled by '{handler.gameObject.name}')" : "")}.");
        return p;
    }

    /// <summary>
    /// Taps the named object's collider where the main camera shows it, as a finger would.
    /// Throws when no camera sees it, the interface covers that point, or another collider is in front.
    /// </summary>
    public void Tap(string objectName)
    {
        var o = SceneObject.Find(objectName) ?? throw Missing(objectName);
        var col = o.GetComponent<Collider>() ?? throw new InvalidOperationException($"'{objectName}' has no collider to tap.");
        if (!col.isActiveAndEnabled) throw new InvalidOperationException($"The collider of '{objectName}' is disabled.");
        var cam = Camera.main ?? throw new InvalidOperationException("No main camera to tap through.");
        var sp = cam.WorldToScreenPoint(col.worldCenter);
        var p = new Vector2(sp.X, sp.Y);
        if (p.X < 0 || p.Y < 0 || p.X > Screen.width || p.Y > Screen.height || (cam.orthographic ? false : sp.Z <= 0))
            throw new InvalidOperationException($"'{objectName}' is not in view: it projects to {p} (screen {Screen.width}x{Screen.height}).");
        UiLayout.Update();
        var ui = UiLayout.HitTest(p, out _);
        if (ui != null) throw new InvalidOperationException($"The interface element '{ui.gameObject.name}' covers '{objectName}' at {p}.");
        var hit = Triggers.Raycast(cam.ScreenPointToRay(p), out _);
        if (hit == null) throw new InvalidOperationException($"No tappable collider under '{objectName}' at {p}.");
        if (hit.gameObject != o) throw new InvalidOperationException($"'{hit.gameObject.name}' is in front of '{objectName}' at {p}.");
        PressAndRelease(p);
    }

    /// <summary>Moves the (unpressed) pointer over the middle of the named element, as a mouse resting on it.</summary>
    public void Hover(string objectName)
    {
        if (Input.pointerHeld) throw new InvalidOperationException("The pointer is already held.");
        Input.SetPointer(PressPoint(objectName), false);
        Step();
    }

    /// <summary>Presses at one point, moves to another over the frames, releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        if (Input.pointerHeld) throw new InvalidOperationException("The pointer is already held.");
        frames = Math.Max(1, frames);
        Input.SetPointer(from, true);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Input.SetPointer(Vector2.Lerp(from, to, i / (float)frames), true);
            Step();
        }
        Input.SetPointer(to, false);
        Step();
    }

    /// <summary>One frame with the pointer pressed at the point, one with it released there.</summary>
    public void PressAndRelease(Vector2 p)
    {
        if (Input.pointerHeld) throw new InvalidOperationException("The pointer is already held.");
        Input.SetPointer(p, true);
        Step();
        Input.SetPointer(p, false);
        Step();
    }

    private static UiElement ActiveElement(string objectName)
    {
        var o = SceneObject.Find(objectName);
        if (o == null) throw Missing(objectName);
        if (!o.activeInHierarchy)
        {
            var t = o.transform;
            while (t != null && t.gameObject.activeSelf) t = t.parent;
            throw new InvalidOperationException($"'{objectName}' is hidden (by '{t?.gameObject.name ?? objectName}').");
        }
        var el = (UiElement)o.GetComponent<Button>() ?? o.GetComponent<UiElement>()
                 ?? throw new InvalidOperationException($"'{objectName}' has no interface element.");
        if (!el.isActiveAndEnabled) throw new InvalidOperationException($"The element on '{objectName}' is disabled.");
        return el;
    }

    private static InvalidOperationException Missing(string objectName)
    {
        var hidden = SceneObject.FindIncludingInactive(objectName);
        if (hidden == null) return new InvalidOperationException($"No object named '{objectName}' in the loaded scenes.");
        var t = hidden.transform;
        while (t != null && t.gameObject.activeSelf) t = t.parent;
        return new InvalidOperationException($"'{objectName}' is hidden (by '{t?.gameObject.name ?? objectName}').");
    }

    private static void ResetEverything()
    {
        World.ThrowOnError = false;
        World.Reset();
        World.ClearSceneRegistry();
        Resources.Clear();
        Time.Reset();
        Input.Reset();
        Camera.ResetMain();
        Screen.Reset();
        TextMeasure.Measure = TextMeasure.Approximate;
        GameStatics.ResetAll();
        Log.Clear();
        AudioBackend.Current = new SilentAudioBackend();
        Prefs.Store = new MemoryStore();
        Platform.ResetToDefaults();
    }

    public void Dispose() => ResetEverything();
}

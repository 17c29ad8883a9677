using System.Globalization;
using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Input;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game;
using Quillrun.Game.Core;
using Quillrun.Game.Ui;

namespace Quillrun.Tests.Ui;

/// <summary>
/// A fresh headless world for the camera and HUD tests: empty scene, fresh clock, save store
/// and statics, a 540 × 960 screen, the tutorial done, and a pointer driven frame by frame.
/// </summary>
internal sealed class UiWorld : IDisposable
{
    public const float Frame = 1f / 60f;
    public static readonly Vector3 CameraStart = new(0f, 14.3f, -12.91f);

    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private Vector2 _pointer = new(270, 480);
    private bool _held;

    public UiWorld()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        World.Reset();
        Time.Reset();
        Screen.Reset();
        Camera.ResetMain();
        Prefs.Store = new MemoryStore();
        GameStatics.ResetAll();
        World.ThrowOnError = true;
        GameManager.GuideDone = 1;
    }

    public void Dispose()
    {
        World.Reset();
        Camera.ResetMain();
        World.ThrowOnError = false;
        CultureInfo.CurrentCulture = _culture;
    }

    /// <summary>The game camera as the age scenes make it: looking straight down on the line from the working height.</summary>
    public CameraHandler BuildCamera(float size = 6.37f) => World.Build(() => AddCamera(size));

    public static CameraHandler AddCamera(float size = 6.37f)
    {
        var o = new SceneObject("Main Camera");
        o.transform.position = CameraStart;
        o.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var c = o.AddComponent<Camera>();
        c.orthographicSize = size;
        return o.AddComponent<CameraHandler>();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(Frame);
    }

    /// <summary>Steps frames until at least the given seconds of game time have passed.</summary>
    public void Wait(float seconds)
    {
        var end = Time.timeAsDouble + seconds - 1e-6;
        while (Time.timeAsDouble < end) World.Step(Frame);
    }

    public void Press(Vector2 at)
    {
        _pointer = at;
        _held = true;
        Input.SetPointer(at, true);
        Step();
    }

    /// <summary>Moves the held pointer to a point in even steps, one frame each.</summary>
    public void DragTo(Vector2 to, int frames = 1)
    {
        var from = _pointer;
        for (var i = 1; i <= frames; i++)
        {
            _pointer = Vector2.Lerp(from, to, i / (float)frames);
            Input.SetPointer(_pointer, _held);
            Step();
        }
    }

    public void Release()
    {
        _held = false;
        Input.SetSecondTouch(null);
        Input.SetPointer(_pointer, false);
        Step();
    }

    public void SecondFinger(Vector2? at)
    {
        Input.SetSecondTouch(at);
        Step();
    }

    public void Wheel(float notches)
    {
        Input.AddWheel(notches);
        Step();
    }
}

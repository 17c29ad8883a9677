using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Input;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;

namespace Quillrun.Game.Ui;

/// <summary>
/// The desktop's other ways to move the camera: the pan keys (arrows, WASD) glide the view, + and −
/// zoom a wheel notch each, and a drag with the right button held grabs the ground and moves it
/// with the pointer. They obey the same locks as a finger (a panel or a station holding the view,
/// the tour, a sped-up game) and keep the view inside the rectangle over the line.
/// </summary>
public partial class CameraHandler
{
    /// <summary>How far the pan keys move the view each second, in view heights.</summary>
    public const float KeyPanViewsPerSecond = 0.6f;

    /// <summary>Whether any of the camera's inputs may move it now (what one-finger panning asks too).</summary>
    private bool InputMayMove(bool fastTime, bool tutorialDone) =>
        !StationClicked && !fastTime && tutorialDone && !RingClicked && !GameManager.PageAcildi && _camera != null;

    private void KeysAndRightDrag(bool fastTime, bool tutorialDone)
    {
        if (!InputMayMove(fastTime, tutorialDone)) return;

        var steps = KeyBindings.ZoomSteps;
        if (steps != 0) _camera.orthographicSize -= steps * WheelZoomStep;

        var move = Vector3.Zero;
        var dir = KeyBindings.PanDirection;
        if (dir != Vector2.Zero)
        {
            var right = Flat(_camera.viewRight);
            var up = Flat(_camera.viewUp);
            var step = KeyPanViewsPerSecond * 2f * _camera.orthographicSize * Time.unscaledDeltaTime;
            move += (right * dir.X - up * dir.Y) * step;
        }

        var drag = Input.secondaryDragDelta;
        if (drag != Vector2.Zero && !Input.pointerOverUi)
        {
            var now = Input.pointerPosition;
            if (GroundPoint(now - drag, out var before) && GroundPoint(now, out var after)) move += before - after;
        }

        if (move == Vector3.Zero) return;
        var p = transform.position + move;
        p.X = Math.Clamp(p.X, MinX, MaxX);
        p.Z = Math.Clamp(p.Z, MinZ, MaxZ);
        transform.position = p;
        // No glide afterwards: the view stays where the keys or the drag left it.
        target_position = p;
        flag = false;
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        var l = v.Length();
        return l < 1e-5f ? Vector3.Zero : v / l;
    }

    /// <summary>Where a screen point's ray meets the ground plane (y = 0).</summary>
    private bool GroundPoint(Vector2 screen, out Vector3 point)
    {
        var ray = _camera.ScreenPointToRay(screen);
        point = default;
        if (MathF.Abs(ray.direction.Y) < 1e-5f) return false;
        var t = -ray.origin.Y / ray.direction.Y;
        if (t < 0f) return false;
        point = ray.origin + ray.direction * t;
        return true;
    }
}

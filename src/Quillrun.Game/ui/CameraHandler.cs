using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Input;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;

namespace Quillrun.Game.Ui;

/// <summary>
/// Moves the game camera: one finger (or the mouse) drags the view and lets it glide on,
/// two fingers (or the mouse wheel) pinch the zoom, the view is pulled back when it leaves the
/// rectangle over the line and the zoom is held inside a narrow band. A panel that has taken the
/// camera (<see cref="StationClicked"/>) freezes all of it.
/// </summary>
public partial class CameraHandler
{
    /// <summary>Height the camera works at; every anchor shares it.</summary>
    public const float WorkingHeight = 14.3f;
    public const float GlideStartDistance = 0.8f;
    public const float GlideStopSeconds = 0.3f;
    public const float MaxInputTimeScale = 1.3f;
    public const float MinX = -4.2f, MaxX = 4.2f, MinZ = -17f, MaxZ = -10f;
    public const float PullBackRate = 5f;
    public const float MinZoom = 6f, MaxZoom = 7f;
    public const float ZoomReturnRate = 4.5f;
    public const float RingFlagStart = 0.3f;
    /// <summary>One wheel notch zooms as a pinch step of this many size units.</summary>
    public const float WheelZoomStep = 0.35f;

    public float speed;
    public Vector3 hit_position;
    public Vector3 current_position;
    public Vector3 camera_position;
    public Camera _camera;
    public Vector3 target_position;
    public Vector3 SagMax = new(4.2f, WorkingHeight, -12.91f);
    public Vector3 SolMax = new(-4.2f, WorkingHeight, -12.91f);
    public Vector3 YukariMax = new(0f, WorkingHeight, -10f);
    public Vector3 AssagiMax = new(0f, WorkingHeight, -17f);
    public bool isZooming;
    public Vector3 DragStartPosition;
    public Vector3 DragNewPosition;
    public Vector3 Finger0Position;
    public float DistanceBetweenFingers;
    public float ringclicktimer;
    public float realesetimer;
    public bool yeralindi;

    protected override void Awake()
    {
        speed = 10f;
        _camera = GetComponent<Camera>();
        target_position = transform.position;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        var touches = Input.touchCount;
        var fastTime = Time.timeScale >= MaxInputTimeScale;
        var tutorialDone = GameManager.GuideDone == 1;

        realesetimer += dt;

        // A new press is a new touch even when the last one ended in the frame before.
        if (touches > 0 && Input.GetTouch(0).phase == TouchPhase.Began) yeralindi = false;

        // Pan: one finger, nothing else holding the camera or the screen.
        if (!StationClicked && !fastTime && tutorialDone && !RingClicked && !GameManager.PageAcildi && touches == 1)
        {
            // A drag is measured from the anchor of this touch; without one (the touch began
            // while panning was off) this frame only takes the anchor, so the view never jumps
            // to where an earlier touch began.
            if (!isZooming && yeralindi && Input.GetTouch(0).phase == TouchPhase.Moved)
            {
                current_position = Input.mousePosition;
                LeftMouseDrag();
                if (Vector3.Distance(transform.position, target_position) > GlideStartDistance) flag = true;
                realesetimer = 0f;
            }
            if (!yeralindi)
            {
                hit_position = Input.mousePosition;
                camera_position = transform.position;
                yeralindi = true;
            }
        }

        KeysAndRightDrag(fastTime, tutorialDone);

        if (ringclicktimer < 1f) ringclicktimer += dt;
        if (ringclicktimer > RingFlagStart) RingClicked = false;

        if (touches == 0) yeralindi = false;

        if (flag)
        {
            if (!StationClicked) transform.position = MoveTowards(transform.position, target_position, speed * dt);
            if (realesetimer > GlideStopSeconds) flag = false;
        }

        if (StationClicked) return;

        var t = PullBackRate * dt;
        if (transform.position.X < MinX) transform.position = Lerp(transform.position, SolMax, t);
        if (transform.position.X > MaxX) transform.position = Lerp(transform.position, SagMax, t);
        if (transform.position.Z < MinZ) transform.position = Lerp(transform.position, AssagiMax, t);
        if (transform.position.Z > MaxZ) transform.position = Lerp(transform.position, YukariMax, t);

        if (_camera != null)
        {
            if (_camera.orthographicSize < MinZoom) _camera.orthographicSize += ZoomReturnRate * dt;
            if (_camera.orthographicSize > MaxZoom) _camera.orthographicSize -= ZoomReturnRate * dt;
        }

        if (touches == 0) isZooming = false;

        if (!fastTime && tutorialDone && _camera != null)
        {
            if (touches == 2)
            {
                if (Input.GetTouch(1).phase == TouchPhase.Moved)
                {
                    isZooming = true;
                    DragNewPosition = GetWorldPositionOfFinger(1);
                    var step = DragNewPosition - DragStartPosition;
                    var d = Vector3.Distance(DragNewPosition, Finger0Position);
                    if (d < DistanceBetweenFingers) _camera.orthographicSize += step.Length();
                    else _camera.orthographicSize -= step.Length();
                    DistanceBetweenFingers = d;
                }
                DragStartPosition = GetWorldPositionOfFinger(1);
                Finger0Position = GetWorldPositionOfFinger(0);
            }

            // The desktop's pinch: the wheel away from the player brings the line closer.
            var wheel = Input.mouseScrollDelta;
            if (wheel != 0f) _camera.orthographicSize -= wheel * WheelZoomStep;
        }
    }

    /// <summary>Sets the glide target so that the world point under the anchor stays under the finger.</summary>
    public void LeftMouseDrag()
    {
        var cam = Camera.main ?? _camera;
        if (cam == null) return;
        var depth = camera_position.Y;
        var wc = cam.ScreenToWorldPoint(new Vector3(current_position.X, current_position.Y, depth));
        var wh = cam.ScreenToWorldPoint(new Vector3(hit_position.X, hit_position.Y, depth));
        target_position = camera_position - (wc - wh);
    }

    /// <summary>The world point of touch number <paramref name="FingerIndex"/> at depth 0, flattened to x and y.</summary>
    public Vector3 GetWorldPositionOfFinger(int FingerIndex)
    {
        var p = Input.GetTouch(FingerIndex).position;
        var w = _camera.ScreenToWorldPoint(new Vector3(p.X, p.Y, 0f));
        return new Vector3(w.X, w.Y, 0f);
    }

    private static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Math.Clamp(t, 0f, 1f));

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        var dist = delta.Length();
        if (dist <= maxStep || dist < 1e-6f) return to;
        return from + delta / dist * maxStep;
    }
}

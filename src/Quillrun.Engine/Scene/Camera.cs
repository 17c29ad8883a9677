using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Physics;

namespace Quillrun.Engine.Scene;

/// <summary>
/// The view. It looks along its object's -Z axis with +Y up (right-handed, as the renderer
/// draws). Orthographic by default: <see cref="orthographicSize"/> is half the view's height in world units.
/// </summary>
public sealed class Camera : Behaviour
{
    public static Camera main { get; private set; }

    public bool orthographic { get; set; } = true;
    public float orthographicSize { get; set; } = 5f;
    public float fieldOfView { get; set; } = 60f;
    public float nearClipPlane { get; set; } = 0.1f;
    public float farClipPlane { get; set; } = 200f;
    public Color backgroundColor { get; set; } = new(0.47f, 0.67f, 0.82f);

    public Vector3 viewDirection => Vector3.Transform(-Vector3.UnitZ, transform.rotation);
    public Vector3 viewUp => Vector3.Transform(Vector3.UnitY, transform.rotation);
    public Vector3 viewRight => Vector3.Transform(Vector3.UnitX, transform.rotation);

    public float aspect => Screen.height > 0 ? Screen.width / (float)Screen.height : 1f;

    protected override void Awake() { if (main == null || main.destroyed) main = this; }
    protected override void OnEnable() { if (main == null || main.destroyed || !main.isActiveAndEnabled) main = this; }
    protected override void OnDestroy() { if (main == this) main = null; }

    public static void ResetMain() => main = null;

    /// <summary>A screen point (pixels, y down) with a depth along the view, to a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var (nx, ny) = Ndc(screen.X, screen.Y);
        var pos = transform.position;
        if (orthographic)
        {
            var halfH = orthographicSize;
            var halfW = halfH * aspect;
            return pos + viewRight * (nx * halfW) + viewUp * (ny * halfH) + viewDirection * screen.Z;
        }
        var t = MathF.Tan(fieldOfView * MathF.PI / 360f);
        var dir = viewDirection + viewRight * (nx * t * aspect) + viewUp * (ny * t);
        return pos + dir * screen.Z;
    }

    /// <summary>A world point to a screen point (pixels, y down); Z is the depth along the view.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => new Projection(this).WorldToScreenPoint(world);

    /// <summary>
    /// The view's place, axes and lens taken once, for projecting many points in one frame
    /// (the camera must not move between them). Gives exactly what <see cref="WorldToScreenPoint"/> gives.
    /// </summary>
    internal readonly struct Projection
    {
        private readonly Vector3 _position, _direction, _right, _up;
        private readonly bool _orthographic;
        private readonly float _halfH, _aspect, _tan, _width, _height, _near, _fov;
        private readonly bool _taken;

        public Projection(Camera cam)
        {
            _position = cam.transform.position;
            _direction = cam.viewDirection;
            _right = cam.viewRight;
            _up = cam.viewUp;
            _orthographic = cam.orthographic;
            _halfH = cam.orthographicSize;
            _aspect = cam.aspect;
            _tan = cam.orthographic ? 0f : MathF.Tan(cam.fieldOfView * MathF.PI / 360f);
            _width = Screen.width;
            _height = Screen.height;
            _near = cam.nearClipPlane;
            _fov = cam.fieldOfView;
            _taken = true;
        }

        public float NearClipPlane => _near;

        /// <summary>As <see cref="Camera.PixelsPerUnit"/> for the view taken.</summary>
        public float PixelsPerUnit => _halfH > 0 ? _height / (2f * _halfH) : 1f;

        /// <summary>The same view, number for number (a view never taken is like no other).</summary>
        public bool SameAs(in Projection o) =>
            _taken && o._taken && _position == o._position && _direction == o._direction && _right == o._right && _up == o._up &&
            _orthographic == o._orthographic && _halfH == o._halfH && _aspect == o._aspect && _tan == o._tan &&
            _width == o._width && _height == o._height && _near == o._near && _fov == o._fov;

        public Vector3 WorldToScreenPoint(Vector3 world)
        {
            var rel = world - _position;
            var depth = Vector3.Dot(rel, _direction);
            float nx, ny;
            if (_orthographic)
            {
                var halfW = _halfH * _aspect;
                nx = Vector3.Dot(rel, _right) / halfW;
                ny = Vector3.Dot(rel, _up) / _halfH;
            }
            else
            {
                var d = MathF.Max(1e-4f, depth);
                nx = Vector3.Dot(rel, _right) / (d * _tan * _aspect);
                ny = Vector3.Dot(rel, _up) / (d * _tan);
            }
            return new Vector3((nx + 1f) * 0.5f * _width, (1f - ny) * 0.5f * _height, depth);
        }
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        if (orthographic)
        {
            var origin = ScreenToWorldPoint(new Vector3(screen, 0f));
            return new Ray(origin, viewDirection);
        }
        var far = ScreenToWorldPoint(new Vector3(screen, 1f));
        return new Ray(transform.position, far - transform.position);
    }

    /// <summary>Pixels per world unit across the view (orthographic).</summary>
    public float PixelsPerUnit => orthographicSize > 0 ? Screen.height / (2f * orthographicSize) : 1f;

    private static (float, float) Ndc(float sx, float sy)
    {
        var w = Math.Max(1, Screen.width);
        var h = Math.Max(1, Screen.height);
        return (sx / w * 2f - 1f, 1f - sy / h * 2f);
    }
}

using System.Numerics;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;

namespace Quillrun.Desktop.Demo;

/// <summary>Keeps a screen-canvas element centred on where the engine camera projects a world point.</summary>
public sealed class DemoMarkerTracker : Behaviour
{
    public Vector3 world;

    protected override void LateUpdate()
    {
        var cam = Camera.main;
        var el = GetComponent<UiElement>();
        if (cam == null || el == null || el.scale <= 0) return;
        var p = cam.WorldToScreenPoint(world);
        var size = el.sizeDelta;
        el.anchoredPosition = new Vector2(p.X / el.scale - size.X * 0.5f, p.Y / el.scale - size.Y * 0.5f);
    }
}

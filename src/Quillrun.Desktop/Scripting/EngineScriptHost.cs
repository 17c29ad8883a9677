using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Physics;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;

namespace Quillrun.Desktop.Scripting;

/// <summary>Answers a script's questions from the live scene: where an element or an object is on screen, which scene is open.</summary>
public sealed class EngineScriptHost : IScriptHost
{
    public Vector2? FindElementCenter(string objectName)
    {
        // Only what was laid out (and so drawn) this frame can be clicked; the topmost one wins.
        var list = UiLayout.DrawList;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var e = list[i];
            if (e == null || !e.isActiveAndEnabled || e.gameObject.name != objectName) continue;
            var r = e.screenRect;
            if (e.clipped) r = r.Intersect(e.clipRect);
            if (r.width <= 0 || r.height <= 0) continue;
            var c = r.center;
            if (c.X < 0 || c.Y < 0 || c.X > Screen.width || c.Y > Screen.height) continue;
            return c;
        }
        return null;
    }

    public Vector2? FindObjectScreenPoint(string objectName)
    {
        var o = SceneObject.Find(objectName);
        var cam = Camera.main;
        if (o == null || cam == null || !o.activeInHierarchy) return null;
        var col = o.GetComponent<Collider>();
        var world = col != null && col.isActiveAndEnabled ? col.worldCenter : o.transform.position;
        var p = cam.WorldToScreenPoint(world);
        if (p.Z < 0 || p.X < 0 || p.Y < 0 || p.X > Screen.width || p.Y > Screen.height) return null;
        return new Vector2(p.X, p.Y);
    }

    public string ActiveSceneName => World.ActiveScene?.name;

    public void Log(string message) => Quillrun.Engine.Core.Log.Info(message);
}

using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Rendering;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;

namespace Quillrun.Game.Ui.Kit;

/// <summary>Small builders for the line's scenery: solid shapes, world labels and bars.</summary>
public static class GameSceneKit
{
    public const float Deg = MathF.PI / 180f;

    /// <summary>An empty object at a local position.</summary>
    public static SceneObject Node(string name, Transform parent, Vector3 localPosition)
    {
        var o = new SceneObject(name, parent);
        o.transform.localPosition = localPosition;
        return o;
    }

    /// <summary>A solid shape of the given size (world units) at a local position.</summary>
    public static MeshRenderer Solid(string name, Transform parent, Shape shape, Vector3 localPosition, Vector3 size, Color color, float yawDegrees = 0f)
    {
        var o = Node(name, parent, localPosition);
        o.transform.localScale = size;
        if (yawDegrees != 0f) o.transform.localRotation = Quaternion.CreateFromYawPitchRoll(yawDegrees * Deg, 0, 0);
        var r = o.AddComponent<MeshRenderer>();
        r.shape = shape;
        r.color = color;
        return r;
    }

    /// <summary>A world canvas pinned to a local position: <paramref name="width"/> × <paramref name="height"/> canvas units, 100 to a world unit.</summary>
    public static Canvas WorldCanvas(string name, Transform parent, Vector3 localPosition, float width, float height, int sortOrder = 0)
    {
        var o = Node(name, parent, localPosition);
        var c = o.AddComponent<Canvas>();
        c.mode = CanvasMode.World;
        c.worldSize = new Vector2(width, height);
        c.worldUnitsPerUnit = 0.01f;
        c.sortOrder = sortOrder;
        return c;
    }

    /// <summary>The back of a world sign, stretched over its canvas (takes no presses).</summary>
    public static Image SignBack(string name, Transform parent, Color color, float radius = 14f)
    {
        var img = PanelKit.Deco(name, parent, color, radius);
        img.Stretch();
        return img;
    }

    /// <summary>A world sign's text: the kit's label, one line over the whole sign, shrinking to fit.</summary>
    public static Text Label(string name, Transform parent, Caption text, float fontSize, Color color, bool bold = true)
    {
        var t = PanelKit.Label(name, parent, text, fontSize, color, bold, fit: true);
        t.wrap = false;
        t.Stretch();
        return t;
    }

    /// <summary>A world sign's bar, stretched over its canvas.</summary>
    public static Slider Bar(string name, Transform parent, Color fill, Color background)
    {
        var s = PanelKit.Progress(name, parent, 0, 0, 0, 0, fill, withFigure: false, background: background).bar;
        s.Stretch();
        return s;
    }

    /// <summary>A tree: a trunk and one or two cones of leaves.</summary>
    public static SceneObject Tree(Transform parent, Vector3 at, float height, Color foliage, Color trunk)
    {
        var t = Node("Tree", parent, at);
        Solid("Trunk", t.transform, Shape.Cylinder, new Vector3(0, height * 0.15f, 0), new Vector3(0.08f * height, height * 0.3f, 0.08f * height), trunk);
        Solid("Leaves", t.transform, Shape.Cone, new Vector3(0, height * 0.55f, 0), new Vector3(0.55f * height, height * 0.6f, 0.55f * height), foliage);
        Solid("LeavesTop", t.transform, Shape.Cone, new Vector3(0, height * 0.85f, 0), new Vector3(0.38f * height, height * 0.4f, 0.38f * height), foliage * 1.12f);
        return t;
    }

    /// <summary>A house: walls and a pitched roof made of a squashed, turned box.</summary>
    public static SceneObject House(Transform parent, Vector3 at, Vector3 size, Color wall, Color roof, float yaw = 0f)
    {
        var h = Node("House", parent, at);
        if (yaw != 0f) h.transform.localRotation = Quaternion.CreateFromYawPitchRoll(yaw * Deg, 0, 0);
        Solid("Walls", h.transform, Shape.Box, new Vector3(0, size.Y * 0.5f, 0), size, wall);
        var r = Node("Roof", h.transform, new Vector3(0, size.Y, 0));
        r.transform.localRotation = Quaternion.CreateFromYawPitchRoll(0, 0, 45f * Deg);
        var d = size.Y * 0.55f;
        Solid("RoofBox", r.transform, Shape.Box, Vector3.Zero, new Vector3(d, d, size.Z * 1.08f), roof);
        Solid("Door", h.transform, Shape.Box, new Vector3(0, size.Y * 0.22f, -size.Z * 0.5f - 0.005f), new Vector3(size.X * 0.22f, size.Y * 0.44f, 0.01f), roof * 0.6f);
        return h;
    }
}

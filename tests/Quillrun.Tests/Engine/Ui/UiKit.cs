using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;

namespace Quillrun.Tests.Engine.Ui;

/// <summary>Small builders for interface fixtures: a screen canvas and elements placed by top-left corner.</summary>
public static class UiKit
{
    public static Canvas ScreenCanvas(string name = "Canvas", int sortOrder = 0)
    {
        var c = new SceneObject(name).AddComponent<Canvas>();
        c.sortOrder = sortOrder;
        return c;
    }

    public static T Add<T>(Behaviour parent, string name, float x, float y, float w, float h) where T : UiElement, new()
    {
        var e = new SceneObject(name, parent.transform).AddComponent<T>();
        e.SetRect(x, y, w, h);
        return e;
    }
}

using System.Numerics;
using Quillrun.Engine.Content;
using Quillrun.Engine.Core;
using Quillrun.Engine.Rendering;
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Core;

/// <summary>
/// The game tick's own template: the tap effect (the zeppelin's is the income part's).
/// </summary>
public static class CoreContent
{
    public static void Register()
    {
        if (!Resources.Has(GameManager.FollowEffectTemplate))
            Resources.RegisterTemplate(GameManager.FollowEffectTemplate, BuildFollowEffect);
    }

    private static SceneObject BuildFollowEffect()
    {
        var o = new SceneObject("FollowEffect");
        var r = o.AddComponent<MeshRenderer>();
        r.shape = Shape.Sphere;
        r.color = new Color(1f, 0.95f, 0.6f, 0.85f);
        o.AddComponent<FollowEffectPulse>();
        return o;
    }
}

using System.Numerics;
using Quillrun.Engine.Content;
using Quillrun.Engine.Core;
using Quillrun.Engine.Rendering;
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Core;

/// <summary>
/// The game tick's own templates: the tap effect and a stand-in zeppelin. A subsystem that
/// registers a full zeppelin under the same path keeps its own.
/// </summary>
public static class CoreContent
{
    public static void Register()
    {
        if (!Resources.Has(GameManager.FollowEffectTemplate))
            Resources.RegisterTemplate(GameManager.FollowEffectTemplate, BuildFollowEffect);
        if (!Resources.Has(GameManager.ZeplinTemplate))
            Resources.RegisterTemplate(GameManager.ZeplinTemplate, BuildZeplin);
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

    private static SceneObject BuildZeplin()
    {
        var root = new SceneObject("Zeplin");
        root.AddComponent<ZeplinStandIn>();

        var body = new SceneObject("Body", root.transform);
        body.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        body.transform.localScale = new Vector3(2.2f, 7f, 2.2f);
        var br = body.AddComponent<MeshRenderer>();
        br.shape = Shape.Capsule;
        br.color = new Color(0.86f, 0.88f, 0.92f);

        var gondola = new SceneObject("Gondola", root.transform);
        gondola.transform.localPosition = new Vector3(0.3f, -1.4f, 0f);
        gondola.transform.localScale = new Vector3(1.8f, 0.55f, 0.7f);
        var gr = gondola.AddComponent<MeshRenderer>();
        gr.shape = Shape.Box;
        gr.color = new Color(0.8f, 0.25f, 0.2f);

        var fin = new SceneObject("Fin", root.transform);
        fin.transform.localPosition = new Vector3(-3.2f, 0.9f, 0f);
        fin.transform.localScale = new Vector3(1.1f, 1.2f, 0.15f);
        var fr = fin.AddComponent<MeshRenderer>();
        fr.shape = Shape.Box;
        fr.color = new Color(0.8f, 0.25f, 0.2f);
        return root;
    }
}

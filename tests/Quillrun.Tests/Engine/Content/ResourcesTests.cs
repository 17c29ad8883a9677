/*
 * Checks the static Resources registry, which hands back items by exact path and kind, and null
 * where nothing matches. Materials and clips come back as the same instance, while a template is a
 * factory that SceneObject.Instantiate runs for each copy.
 */
using System.Numerics;
using Quillrun.Engine.Audio;
using Quillrun.Engine.Content;
using Quillrun.Engine.Core;
using Quillrun.Engine.Rendering;
using Quillrun.Engine.Scene;

namespace Quillrun.Tests.Engine.Content;

public class ResourcesTests
{
    [Fact]
    public void PathsGiveBackTheirItemsByKindAndMissingOnesAreNull()
    {
        using var host = new TestHost();
        var mat = new Material("UlkeMats/1/Ulke3Mat", Color.red);
        var clip = new AudioClip("Music/buy", new float[10], 10);
        Resources.Register("UlkeMats/1/Ulke3Mat", mat);
        Resources.Register("Music/buy", clip);
        var builds = 0;
        // The counter shows when the factory really runs.
        Resources.RegisterTemplate("Effect/FollowEffect", () => { builds++; return new SceneObject("FollowEffect"); });

        Assert.Same(mat, Resources.LoadMaterial("UlkeMats/1/Ulke3Mat"));
        Assert.Same(clip, Resources.LoadClip("Music/buy"));
        Assert.Null(Resources.LoadClip("UlkeMats/1/Ulke3Mat")); // wrong kind
        Assert.Null(Resources.LoadTemplate("effect/followeffect")); // paths are exact
        Assert.Null(Resources.Load<Material>(null));
        Assert.True(Resources.Has("Music/buy"));

        var t = Resources.LoadTemplate("Effect/FollowEffect");
        var a = SceneObject.Instantiate(t, new Vector3(1, 0, 0), Quaternion.Identity);
        var b = SceneObject.Instantiate(t, new Vector3(2, 0, 0), Quaternion.Identity);
        // Two copies, two builds: loading the template has not built anything by itself.
        Assert.Equal(2, builds);
        Assert.NotSame(a, b);
        Assert.Equal(2f, b.transform.position.X);
        // A missing template can be passed straight on, as instantiating null gives null.
        Assert.Null(SceneObject.Instantiate(null, Vector3.Zero, Quaternion.Identity));

        // The registry is static, so clearing it also keeps these entries from other tests.
        Resources.Clear();
        Assert.False(Resources.Has("Music/buy"));
    }
}

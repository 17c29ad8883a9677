using Quillrun.Engine.Audio;
using Quillrun.Engine.Rendering;
using Quillrun.Engine.Scene;

namespace Quillrun.Engine.Content;

/// <summary>
/// Templates, clips and materials by resource path, slash-separated ("Effects/Spark", "Music/theme", "Materials/1/Ground").
/// A missing path loads as null, and the caller skips what it cannot find.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, object> _items = new(StringComparer.Ordinal);

    public static void Register(string path, object item) => _items[path] = item;
    public static void RegisterTemplate(string path, Func<SceneObject> build) => _items[path] = new Template(path, build);
    public static bool Has(string path) => _items.ContainsKey(path);

    public static T Load<T>(string path) where T : class =>
        path != null && _items.TryGetValue(path, out var o) ? o as T : null;

    public static Template LoadTemplate(string path) => Load<Template>(path);
    public static AudioClip LoadClip(string path) => Load<AudioClip>(path);
    public static Material LoadMaterial(string path) => Load<Material>(path);

    public static IEnumerable<string> Paths => _items.Keys;

    public static void Clear() => _items.Clear();
}

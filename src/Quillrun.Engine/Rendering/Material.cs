using Quillrun.Engine.Core;

namespace Quillrun.Engine.Rendering;

/// <summary>A surface look: a colour and how much it shines. Named by its resource path.</summary>
public sealed class Material
{
    public Material(string name, Color color, float glossiness = 0.2f)
    {
        this.name = name;
        this.color = color;
        this.glossiness = glossiness;
    }

    public string name { get; }
    public Color color { get; set; }
    public float glossiness { get; set; }
    public Material Clone(string newName = null) => new(newName ?? name, color, glossiness);
}

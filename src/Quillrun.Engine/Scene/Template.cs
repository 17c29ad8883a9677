namespace Quillrun.Engine.Scene;

/// <summary>
/// A resource template: builds a fresh object tree each time it is created. The engine calls
/// the new behaviours' "created" and "enabled" moments after the whole tree is built, as a
/// loaded scene does, so the builder can set fields first.
/// </summary>
public sealed class Template
{
    public Template(string name, Func<SceneObject> build)
    {
        Name = name;
        Build = build;
    }

    public string Name { get; }
    public Func<SceneObject> Build { get; }
}

using Quillrun.Engine.Scene;

namespace Quillrun.Game.Ui;

/// <summary>
/// A panel one part of the game builds and other parts open, declared once in <see cref="Panels"/>.
/// The builder of the panel provides it when the scene is built (<see cref="PanelHandle{T}.Provide"/>);
/// openers reach it through the handle, never by looking its name up. Every handle must be
/// provided by the end of the age scene's build, or the build stops naming it.
/// </summary>
public abstract class PanelHandle : IHook
{
    protected PanelHandle(string name) => Name = name;

    /// <summary>The panel root's object name: what scripts and tests find it by.</summary>
    public string Name { get; }

    public bool Required => true;

    /// <summary>Provided in the scene that is open now (a panel of an unloaded scene is gone).</summary>
    public bool IsProvided => _root != null && !_root.destroyed;

    /// <summary>The panel's root object (its screen canvas), or null before it is provided.</summary>
    public SceneObject Root => IsProvided ? _root : null;

    /// <summary>The root's place on the open-panel stack, or null before it is provided.</summary>
    public PanelRoot PanelRoot => IsProvided ? _panelRoot : null;

    public bool IsOpen => IsProvided && _root.activeInHierarchy;

    /// <summary>Closes the panel through its own close path when it is open.</summary>
    public void Close()
    {
        if (IsOpen) _panelRoot.Close();
    }

    private SceneObject _root;
    private PanelRoot _panelRoot;

    private protected void ProvideRoot(SceneObject root)
    {
        if (root == null) throw new ArgumentNullException(nameof(root));
        if (IsProvided && _root != root)
            throw new InvalidOperationException("The " + Name + " panel is built twice in this scene.");
        if (root.name != Name)
            throw new InvalidOperationException("The " + Name + " panel's root is called \"" + root.name + "\": scripts find it by its name.");
        _panelRoot = root.GetComponent<PanelRoot>()
            ?? throw new InvalidOperationException("The " + Name + " panel has no PanelRoot: build it with the panel kit.");
        _root = root;
    }

    internal void Clear()
    {
        _root = null;
        _panelRoot = null;
    }

    public override string ToString() => Name + (IsProvided ? " (provided)" : " (missing)");
}

/// <summary>A panel handle that also holds the panel's behaviour, typed.</summary>
public sealed class PanelHandle<T> : PanelHandle where T : Behaviour
{
    public PanelHandle(string name) : base(name) { }

    /// <summary>The panel's behaviour (on its root), or null before it is provided.</summary>
    public T Panel => IsProvided ? _panel : null;
    private T _panel;

    /// <summary>Called by the panel's builder once the panel is built.</summary>
    public void Provide(T panel)
    {
        if (panel == null) throw new ArgumentNullException(nameof(panel));
        ProvideRoot(panel.gameObject);
        _panel = panel;
    }
}

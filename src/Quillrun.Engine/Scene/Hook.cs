namespace Quillrun.Engine.Scene;

/// <summary>A hook the scene checks when it is built: is it required, and has a provider filled it?</summary>
public interface IHook
{
    string Name { get; }
    bool Required { get; }
    bool IsProvided { get; }
}

/// <summary>
/// A typed call from one part of a game into a part that comes later: the caller declares the
/// hook and calls <see cref="Provider"/>; the part that implements it calls <see cref="Provide"/>
/// once, at boot. An optional hook that nobody provides does nothing, by design (the caller
/// skips a null provider). A required hook that nobody provides stops the scene that needs it
/// from being built (<see cref="HookCheck.EnsureProvided"/>), naming the hook.
/// </summary>
public sealed class Hook<T> : IHook where T : Delegate
{
    public Hook(string name, bool required = false)
    {
        Name = name;
        Required = required;
    }

    public string Name { get; }
    public bool Required { get; }
    public bool IsProvided => Provider != null;

    /// <summary>The provider's call, or null while no part provides it.</summary>
    public T Provider { get; private set; }

    /// <summary>Fills the hook. Providing it again replaces the earlier provider (a new boot).</summary>
    public void Provide(T provider) => Provider = provider ?? throw new ArgumentNullException(nameof(provider));

    /// <summary>Empties the hook (tests put the game back to its before-launch state).</summary>
    public void Clear() => Provider = null;

    public override string ToString() => Name + (IsProvided ? " (provided)" : Required ? " (required, missing)" : " (optional, missing)");
}

public static class HookCheck
{
    /// <summary>Throws, naming every one, when a required hook of the list has no provider.</summary>
    public static void EnsureProvided(string sceneName, IReadOnlyList<IHook> hooks)
    {
        List<string> missing = null;
        for (int i = 0; i < hooks.Count; i++)
            if (hooks[i].Required && !hooks[i].IsProvided) (missing ??= new List<string>()).Add(hooks[i].Name);
        if (missing != null)
            throw new InvalidOperationException(
                "Scene \"" + sceneName + "\" needs " + string.Join(", ", missing) + ", and no part of the game provides it.");
    }
}

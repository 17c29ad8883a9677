namespace Quillrun.Engine.State;

/// <summary>
/// One list of the values (and the few other things, such as a list of open items) that a world
/// must put back to how they started: a new run of the tests, a fresh start. A value made by
/// <see cref="Add{T}"/> is on the list from its making; <see cref="ResetAll"/> resets them in
/// the order they were added. No reflection: what is reset is what was put here.
/// </summary>
public sealed class ValueSet
{
    private readonly List<IResettable> _members = new();

    /// <summary>Makes a value on this list.</summary>
    public Value<T> Add<T>(T initial = default)
    {
        var v = new Value<T>(initial);
        _members.Add(v);
        return v;
    }

    /// <summary>Puts anything resettable on the list.</summary>
    public T Include<T>(T member) where T : class, IResettable
    {
        _members.Add(member);
        return member;
    }

    /// <summary>State that is no value (a list to empty, a cached reference to drop), reset by its own step.</summary>
    /// <returns>The step as it stands on the list.</returns>
    public ResetStep OnReset(Action reset)
    {
        var step = new ResetStep(reset);
        _members.Add(step);
        return step;
    }

    public int Count => _members.Count;

    /// <summary>Everything on the list, in the order it was added (a value, or a <see cref="ResetStep"/>).</summary>
    public IReadOnlyList<IResettable> Members => _members;

    /// <summary>Whether this step is on the list (tests: a class's reset step was put here).</summary>
    public bool HasStep(Action reset)
    {
        foreach (var m in _members)
            if (m is ResetStep s && s.Action.Method == reset.Method && s.Action.Target == reset.Target) return true;
        return false;
    }

    /// <summary>
    /// Resets every member in order. With <paramref name="forgetListeners"/> the values first drop
    /// their listeners (a fresh world: the labels that listened are gone), so the reset tells no one.
    /// </summary>
    public void ResetAll(bool forgetListeners = false)
    {
        // A reset step may make a class's values (its static constructor runs): count as we go.
        for (var i = 0; i < _members.Count; i++)
        {
            if (forgetListeners) _members[i].ForgetListeners();
            _members[i].Reset();
        }
    }

    /// <summary>A reset step on the list: the call that puts one class's state that is no value back.</summary>
    public sealed class ResetStep(Action reset) : IResettable
    {
        public Action Action => reset;
        public void Reset() => reset();
    }
}

namespace Quillrun.Engine.State;

/// <summary>Told when a value it listens to has really changed (a bound label, say).</summary>
public interface IValueListener
{
    void ValueChanged();
}

/// <summary>
/// A value that says when it changes, seen without its type: a label bound to several values of
/// different types listens to each through this, and compares <see cref="Version"/> to know
/// whether anything it shows changed while it was hidden.
/// </summary>
public interface IValue
{
    /// <summary>Counts the real changes: it moves on with each one and never otherwise.</summary>
    int Version { get; }
    void Listen(IValueListener listener);
    void Unlisten(IValueListener listener);
}

/// <summary>Something a <see cref="ValueSet"/> puts back to how it started.</summary>
public interface IResettable
{
    void Reset();

    /// <summary>Drops every listener (a fresh start: whatever listened belongs to a world that is gone).</summary>
    void ForgetListeners() { }
}

namespace Quillrun.Engine.State;

/// <summary>
/// A value that tells its listeners when it changes, and only then: setting it to what it
/// already holds does nothing (for floating-point values NaN counts as equal to NaN, so a NaN
/// kept in it is no change every frame). Listening and a quiet set allocate nothing, so a frame
/// in which nothing changes costs a comparison per write. <see cref="Reset"/> puts back the
/// value it was made with, as a change.
/// </summary>
public sealed class Value<T> : IValue, IResettable
{
    private static readonly EqualityComparer<T> Same = EqualityComparer<T>.Default;

    private readonly T _initial;
    private T _current;
    private readonly List<IValueListener> _listeners = new();

    public Value(T initial = default)
    {
        _initial = initial;
        _current = initial;
    }

    /// <summary>What it holds now; a set that changes it tells every listener.</summary>
    public T Current
    {
        get => _current;
        set
        {
            if (Same.Equals(_current, value)) return;
            _current = value;
            Version++;
            Notify();
        }
    }

    /// <summary>Counts the real changes.</summary>
    public int Version { get; private set; }

    /// <summary>What it was made with (and goes back to on <see cref="Reset"/>).</summary>
    public T Initial => _initial;

    /// <summary>Raised after each real change, for listeners that are not labels.</summary>
    public event Action Changed;

    public void Listen(IValueListener listener)
    {
        if (listener != null && !_listeners.Contains(listener)) _listeners.Add(listener);
    }

    public void Unlisten(IValueListener listener) => _listeners.Remove(listener);

    /// <summary>How many listen now (tests: a hidden label does not).</summary>
    public int ListenerCount => _listeners.Count;

    public void Reset() => Current = _initial;

    public void ForgetListeners()
    {
        _listeners.Clear();
        Changed = null;
    }

    private void Notify()
    {
        // From the last: a listener that stops listening while it is told does not make one skipped.
        for (var i = _listeners.Count - 1; i >= 0; i--)
        {
            if (i >= _listeners.Count) continue;
            _listeners[i].ValueChanged();
        }
        Changed?.Invoke();
    }

    public static implicit operator T(Value<T> value) => value._current;

    public override string ToString() => _current?.ToString() ?? "";
}

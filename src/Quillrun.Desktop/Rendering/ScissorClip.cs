using Quillrun.Engine.Ui;
using Raylib_cs;

namespace Quillrun.Desktop.Rendering;

/// <summary>The scissor rectangle in force while the interface draws: an element's clip, narrowed further for a fill or a flag.</summary>
public sealed class ScissorClip
{
    private UiRect? _current;
    private readonly Restore _restore;
    private readonly Stack<UiRect?> _saved = new();

    public ScissorClip() { _restore = new Restore(this); }

    public UiRect? Current => _current;

    /// <summary>Sets the clip for the next element (null: none).</summary>
    public void Set(UiRect? clip)
    {
        if (Same(_current, clip)) return;
        _current = clip;
        Apply();
    }

    /// <summary>Narrows the clip to a rectangle until the returned handle is disposed.</summary>
    public IDisposable Narrow(UiRect r)
    {
        _saved.Push(_current);
        _current = _current.HasValue ? _current.Value.Intersect(r) : r;
        Apply();
        return _restore;
    }

    /// <summary>Ends clipping (before the frame's end or other drawing).</summary>
    public void Reset()
    {
        _saved.Clear();
        if (_current == null) return;
        _current = null;
        Raylib.EndScissorMode();
    }

    private void Apply()
    {
        DrawCounter.ClipChanged();
        if (_current == null) { Raylib.EndScissorMode(); return; }
        var c = _current.Value;
        var x0 = (int)MathF.Floor(c.x);
        var y0 = (int)MathF.Floor(c.y);
        var x1 = (int)MathF.Ceiling(c.xMax);
        var y1 = (int)MathF.Ceiling(c.yMax);
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static bool Same(UiRect? a, UiRect? b)
    {
        if (a.HasValue != b.HasValue) return false;
        if (!a.HasValue) return true;
        var x = a.Value;
        var y = b.Value;
        return x.x == y.x && x.y == y.y && x.width == y.width && x.height == y.height;
    }

    private sealed class Restore : IDisposable
    {
        private readonly ScissorClip _owner;
        public Restore(ScissorClip owner) { _owner = owner; }

        // Narrowings nest (a fill that clips a flag that clips itself), so they unwind in order.
        public void Dispose()
        {
            if (_owner._saved.Count == 0) return;
            _owner._current = _owner._saved.Pop();
            _owner.Apply();
        }
    }
}

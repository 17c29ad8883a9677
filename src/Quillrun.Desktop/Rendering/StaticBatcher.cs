using System.Numerics;
using Quillrun.Engine.Rendering;
using Quillrun.Engine.Scene;
using EColor = Quillrun.Engine.Core.Color;
using EShape = Quillrun.Engine.Rendering.Shape;

namespace Quillrun.Desktop.Rendering;

/// <summary>
/// Sorts the scene's shapes into the still scenery, drawn as a few merged meshes, and the rest,
/// drawn one by one. It watches what each shape really looks like (world matrix, colour, gloss,
/// kind), so it takes whatever the scene holds, whoever built it. The rule:
/// <list type="bullet">
/// <item>A shown, opaque shape that has looked the same for <see cref="SettleFrames"/> drawn frames in a row
/// joins the batch of its patch of ground (<see cref="CellSize"/> world units square).</item>
/// <item>A batched shape that moves, changes colour, is hidden or is destroyed leaves its batch at once,
/// and that batch is rebuilt; nothing else ever rebuilds a batch. If it had been batched for fewer than
/// <see cref="RestlessFrames"/> frames (a train resting at a stop), it is drawn one by one from then on.</item>
/// <item>See-through shapes are never batched (they are sorted far to near each frame).</item>
/// </list>
/// So a built line with its train running rebuilds nothing; a station bought rebuilds the batches of
/// the ground its new buildings stand on; a new age's scene builds its batches once.
/// </summary>
public sealed class StaticBatcher
{
    public const int SettleFrames = 30;
    public const int RestlessFrames = 600;
    public const float CellSize = 16f;

    private readonly int _settle, _restless;
    private readonly Dictionary<MeshRenderer, Entry> _entries = new();
    private readonly Dictionary<(int X, int Z), StaticBatch> _cells = new();
    // The ground's own batches (wide flat shapes), drawn after everything that stands on them.
    private readonly Dictionary<(int X, int Z), StaticBatch> _groundCells = new();
    private readonly List<StaticBatch> _batches = new();
    private readonly List<MeshRenderer> _loose = new();
    private readonly List<MeshRenderer> _gone = new();
    private int _frame = int.MinValue;
    // Counts the frames looked at (a drawn frame may stand for several game steps).
    private int _tick;

    public StaticBatcher(int settleFrames = SettleFrames, int restlessFrames = RestlessFrames)
    {
        _settle = settleFrames;
        _restless = restlessFrames;
    }

    /// <summary>The shapes drawn one by one this frame (moving, settling, see-through), in scene order.</summary>
    public IReadOnlyList<MeshRenderer> Loose => _loose;

    /// <summary>Every batch there is (some may be empty after their shapes left).</summary>
    public IReadOnlyList<StaticBatch> Batches => _batches;

    /// <summary>How many times a batch's contents changed since the start (each one rebuilds its mesh).</summary>
    public int Changes { get; private set; }

    /// <summary>Whether the shape is drawn in a batch now.</summary>
    public bool IsBatched(MeshRenderer r) => _entries.TryGetValue(r, out var e) && e.Batch != null;

    /// <summary>Whether the shape has been found restless (drawn one by one for good).</summary>
    public bool IsMoving(MeshRenderer r) => _entries.TryGetValue(r, out var e) && e.Moving;

    /// <summary>
    /// Looks at every shape once per frame (a second call in the same frame changes nothing):
    /// what joins, what leaves, which batches change. <paramref name="frame"/> is the frame's number.
    /// </summary>
    public void Update(IReadOnlyList<Behaviour> all, int frame)
    {
        if (frame == _frame) return;
        _frame = frame;
        var tick = ++_tick;
        _loose.Clear();
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is not MeshRenderer mr || !mr.visible || !mr.isActiveAndEnabled) continue;
            var m = mr.transform.localToWorldMatrix;
            var color = mr.drawColor;
            var gloss = mr.material != null ? mr.material.glossiness : 0.2f;
            if (!_entries.TryGetValue(mr, out var e))
            {
                e = new Entry { Since = tick };
                e.Take(m, color, gloss, mr.shape);
                _entries.Add(mr, e);
            }
            else if (!e.Same(m, color, gloss, mr.shape) || e.Seen != tick - 1)
            {
                // Changed, or shown again after being hidden: it starts settling anew.
                if (e.Batch != null) Leave(mr, e, tick);
                e.Take(m, color, gloss, mr.shape);
                e.Since = tick;
            }
            e.Seen = tick;
            if (e.Batch == null && !e.Moving && tick - e.Since >= _settle && color.a >= 0.999f && Invertible(m))
                Join(mr, e, tick);
            if (e.Batch == null) _loose.Add(mr);
        }
        // Shapes not drawable this frame (hidden, switched off, destroyed) leave their batches.
        foreach (var (mr, e) in _entries)
        {
            if (e.Seen == tick) continue;
            if (e.Batch != null) Leave(mr, e, tick);
            // Destroyed ones are forgotten; so are ones long unseen (a removed component), which learn anew if they return.
            if (mr.gameObject == null || mr.gameObject.destroyed || tick - e.Seen > _restless) _gone.Add(mr);
        }
        foreach (var mr in _gone) _entries.Remove(mr);
        _gone.Clear();
        for (var i = _batches.Count - 1; i >= 0; i--)
        {
            var b = _batches[i];
            if (b.Members.Count > 0) continue;
            _batches.RemoveAt(i);
            (b.Ground ? _groundCells : _cells).Remove(b.Cell);
            b.Version++;
            b.Retired = true;
        }
    }

    private void Join(MeshRenderer mr, Entry e, int tick)
    {
        var cell = ((int)MathF.Floor(e.Matrix.M41 / CellSize), (int)MathF.Floor(e.Matrix.M43 / CellSize));
        var ground = IsGround(e.Matrix, e.Shape);
        var cells = ground ? _groundCells : _cells;
        if (!cells.TryGetValue(cell, out var b))
        {
            b = new StaticBatch(cell) { Ground = ground };
            cells.Add(cell, b);
            _batches.Add(b);
        }
        e.Batch = b;
        e.Joined = tick;
        e.Index = b.Members.Count;
        b.List.Add(new StaticShape(mr, e.Matrix, e.Color, e.Gloss, e.Shape));
        b.Owners.Add(e);
        b.Version++;
        Changes++;
    }

    private void Leave(MeshRenderer mr, Entry e, int tick)
    {
        var b = e.Batch;
        var last = b.Members.Count - 1;
        // Swap the last member into the leaver's place.
        b.List[e.Index] = b.List[last];
        b.Owners[e.Index] = b.Owners[last];
        b.Owners[e.Index].Index = e.Index;
        b.List.RemoveAt(last);
        b.Owners.RemoveAt(last);
        e.Batch = null;
        if (tick - e.Joined < _restless) e.Moving = true;
        b.Version++;
        Changes++;
    }

    /// <summary>
    /// Whether a shape is a piece of ground: wide and flat, lying level (a plane, or a box or cylinder
    /// at most <see cref="GroundThickness"/> tall, at least <see cref="GroundArea"/> square units and a unit across each way).
    /// The ground goes into batches of its own, drawn after what stands on it, so the depth test
    /// spares the pixels it hides.
    /// </summary>
    public static bool IsGround(in Matrix4x4 m, EShape shape)
    {
        if (shape is not (EShape.Box or EShape.Plane or EShape.Cylinder)) return false;
        var x = new Vector3(m.M11, m.M12, m.M13).Length();
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33).Length();
        var height = y.Length();
        // Level: its own up stays the world's up.
        if (height <= 0 || MathF.Abs(y.Y) < 0.99f * height) return false;
        return (shape == EShape.Plane || height <= GroundThickness) && x * z >= GroundArea && MathF.Min(x, z) >= 1f;
    }

    public const float GroundThickness = 0.2f, GroundArea = 4f;

    // A flattened shape has no normal matrix; it is drawn on its own, as the graphics library does.
    private static bool Invertible(in Matrix4x4 m) => MathF.Abs(m.GetDeterminant()) > 1e-12f;

    internal sealed class Entry
    {
        public Matrix4x4 Matrix;
        public EColor Color;
        public float Gloss;
        public EShape Shape;
        public int Since, Seen = int.MinValue, Joined, Index;
        public bool Moving;
        public StaticBatch Batch;

        public void Take(in Matrix4x4 m, EColor c, float gloss, EShape shape)
        {
            Matrix = m;
            Color = c;
            Gloss = gloss;
            Shape = shape;
        }

        public bool Same(in Matrix4x4 m, EColor c, float gloss, EShape shape) =>
            m.Equals(Matrix) && c.Equals(Color) && gloss.Equals(Gloss) && shape == Shape;
    }
}

/// <summary>One batched shape as it was when it joined (it leaves the moment it differs).</summary>
public readonly record struct StaticShape(MeshRenderer Renderer, Matrix4x4 World, EColor Color, float Gloss, EShape Shape);

/// <summary>The still shapes of one patch of ground, drawn as one merged mesh. <see cref="Version"/> changes with its contents.</summary>
public sealed class StaticBatch
{
    internal StaticBatch((int X, int Z) cell) { Cell = cell; }

    public (int X, int Z) Cell { get; }
    /// <summary>A batch of ground pieces (see <see cref="StaticBatcher.IsGround"/>), drawn after the rest.</summary>
    public bool Ground { get; internal set; }
    public int Version { get; internal set; }
    /// <summary>Emptied and dropped: whoever drew it gives its mesh back.</summary>
    public bool Retired { get; internal set; }
    public IReadOnlyList<StaticShape> Members => List;
    internal List<StaticShape> List { get; } = new();
    internal List<StaticBatcher.Entry> Owners { get; } = new();
}

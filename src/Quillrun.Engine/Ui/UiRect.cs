/*
 * Stores a corner and a size as given, negative sizes included, and computes edges, centre, hit
 * test and overlap from them on demand.
 */
using System.Numerics;

namespace Quillrun.Engine.Ui;

/// <summary>An axis-aligned rectangle in screen pixels (y down) or canvas units.</summary>
public readonly struct UiRect
{
    public UiRect(float x, float y, float width, float height) { this.x = x; this.y = y; this.width = width; this.height = height; }
    public readonly float x, y, width, height;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);
    internal bool SameAs(UiRect o) => x == o.x && y == o.y && width == o.width && height == o.height;
    /// <summary>
    /// All four edges count as inside, so rectangles sharing an edge both contain a point on it.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;

    public UiRect Intersect(UiRect o)
    {
        var nx = MathF.Max(x, o.x);
        var ny = MathF.Max(y, o.y);
        var mx = MathF.Min(xMax, o.xMax);
        var my = MathF.Min(yMax, o.yMax);
        // Without overlap the span is negative and becomes 0: x ranges 0..10 and 20..25 give x 20,
        // width 0.
        return new UiRect(nx, ny, MathF.Max(0, mx - nx), MathF.Max(0, my - ny));
    }

    public override string ToString() => $"({x:0.#}, {y:0.#}, {width:0.#} x {height:0.#})";
}

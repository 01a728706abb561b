/*
 * Describes a rectangle by its minimum corner and size, and derives edges, centre and tests from
 * those four floats. It fixes no y direction: RectTransform keeps worldRect with y up and drawRect
 * with y down, so yMin is the bottom edge in one and the top edge in the other.
 */
namespace Engine.UI;

/// <summary>An axis-aligned rectangle: position of its minimum corner and its size.</summary>
public struct Rect : IEquatable<Rect>
{
    public float x;
    public float y;
    public float width;
    public float height;

    public Rect(float x, float y, float width, float height) { this.x = x; this.y = y; this.width = width; this.height = height; }

    public readonly float xMin => x;
    public readonly float yMin => y;
    public readonly float xMax => x + width;
    public readonly float yMax => y + height;
    public readonly Vector2 position => new(x, y);
    public readonly Vector2 size => new(width, height);
    public readonly Vector2 min => new(x, y);
    public readonly Vector2 max => new(x + width, y + height);
    public readonly Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    /// <summary>Min edges inclusive, max edges exclusive, so touching rectangles never both claim a point.</summary>
    public readonly bool Contains(Vector2 p) => p.x >= x && p.x < x + width && p.y >= y && p.y < y + height;

    /// <summary>
    /// Strict comparisons, so rectangles that only share an edge, such as 0 to 10 and 10 to 20, do
    /// not overlap.
    /// </summary>
    public readonly bool Overlaps(Rect o) => o.x < xMax && o.xMax > x && o.y < yMax && o.yMax > y;

    /// <summary>The common part of two rectangles (zero size where they do not meet).</summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        // Takes the larger minimum and the smaller maximum: 0 to 10 with 6 to 20 gives x 6, width
        // 4. For 0 to 10 with 15 to 20 the difference is -5, clamped to width 0, which
        // PointerReach reads as not visible.
        var x0 = Math.Max(a.x, b.x);
        var y0 = Math.Max(a.y, b.y);
        var x1 = Math.Min(a.xMax, b.xMax);
        var y1 = Math.Min(a.yMax, b.yMax);
        return new Rect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>
    /// Compares floats exactly, with no tolerance.
    /// </summary>
    public static bool operator ==(Rect a, Rect b) => a.x == b.x && a.y == b.y && a.width == b.width && a.height == b.height;
    public static bool operator !=(Rect a, Rect b) => !(a == b);
    public readonly bool Equals(Rect other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Rect r && this == r;
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);
    public override readonly string ToString() => FormattableString.Invariant($"(x:{x:0.##}, y:{y:0.##}, w:{width:0.##}, h:{height:0.##})");
}

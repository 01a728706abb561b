/*
 * Describes 2D outlines as functions from a point to a signed distance, each paired with a
 * bounding box. The static factories make the primitives, and the instance methods wrap the
 * receiver's function in a new closure, so a composed shape is a tree of closures that Distance
 * walks for each point. No shape changes after construction, so one can serve in several
 * compositions. The box is worked out beside the function, never from it, so a new operation must
 * keep the two in step.
 */
using System.Numerics;

namespace Desktop.Pictures;

/// <summary>
/// A filled outline given by its signed distance (negative inside, in design units), so every edge can be
/// drawn smooth at any pixel size. Shapes combine by union, intersection and difference.
/// </summary>
public sealed class Shape
{
    readonly Func<Vector2, float> _distance;

    Shape(Func<Vector2, float> distance, Bounds bounds)
    {
        _distance = distance;
        Bounds = bounds;
    }

    public Bounds Bounds { get; }

    public float Distance(Vector2 p) => _distance(p);

    /// <summary>A rectangle with rounded corners.</summary>
    public static Shape Box(float x, float y, float w, float h, float radius = 0)
    {
        // Capped at half the shorter side, or the core rectangle below would get a negative size.
        // A radius of exactly half gives fully round ends.
        var r = MathF.Min(radius, MathF.Min(w, h) / 2);
        var c = new Vector2(x + w / 2, y + h / 2);
        var half = new Vector2(w / 2 - r, h / 2 - r);
        return new Shape(p =>
        {
            var q = Vector2.Abs(p - c) - half;
            // The first term measures outside the core rectangle, the second inside it. For a 10 x
            // 10 box at the origin with no radius, (13, 14) gives q = (3, 4) and distance 5, and
            // the centre gives -5.
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - r;
        }, new Bounds(x, y, x + w, y + h));
    }

    public static Shape Circle(float cx, float cy, float r)
    {
        var c = new Vector2(cx, cy);
        return new Shape(p => Vector2.Distance(p, c) - r, new Bounds(cx - r, cy - r, cx + r, cy + r));
    }

    /// <summary>A ring whose middle line has radius r.</summary>
    public static Shape Ring(float cx, float cy, float r, float thickness)
    {
        var c = new Vector2(cx, cy);
        var half = thickness / 2;
        // Abs folds the circle's distance around its middle line: r 12 and thickness 6 fill radii
        // 9 to 15.
        return new Shape(p => MathF.Abs(Vector2.Distance(p, c) - r) - half, new Bounds(cx - r - half, cy - r - half, cx + r + half, cy + r + half));
    }

    /// <summary>A stroke between two points with round ends.</summary>
    public static Shape Segment(Vector2 a, Vector2 b, float thickness)
    {
        var half = thickness / 2;
        var ab = b - a;
        // The floor avoids dividing by zero when both points coincide; t is then 0 and the stroke
        // becomes a dot.
        var len2 = MathF.Max(ab.LengthSquared(), 1e-6f);
        return new Shape(p =>
        {
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0, 1);
            return Vector2.Distance(p, a + ab * t) - half;
        }, new Bounds(MathF.Min(a.X, b.X) - half, MathF.Min(a.Y, b.Y) - half, MathF.Max(a.X, b.X) + half, MathF.Max(a.Y, b.Y) + half));
    }

    /// <summary>Any simple polygon, convex or not.</summary>
    public static Shape Polygon(params Vector2[] v)
    {
        // Copied because the closure keeps the points, and a caller could change its array later.
        var points = v.ToArray();
        // Min throws on an empty array, so a polygon needs at least one point.
        var bounds = new Bounds(points.Min(q => q.X), points.Min(q => q.Y), points.Max(q => q.X), points.Max(q => q.Y));
        return new Shape(p =>
        {
            var d = Vector2.DistanceSquared(p, points[0]);
            var s = 1f;
            // j trails i and starts at the last point, which closes the outline.
            for (int i = 0, j = points.Length - 1; i < points.Length; j = i, i++)
            {
                var e = points[j] - points[i];
                var w = p - points[i];
                var b = w - e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(e.LengthSquared(), 1e-6f), 0, 1);
                d = MathF.Min(d, b.LengthSquared());
                var c1 = p.Y >= points[i].Y;
                var c2 = p.Y < points[j].Y;
                var c3 = e.X * w.Y > e.Y * w.X;
                // Flips the sign for each edge that crosses the point's row to its right; an odd
                // count means inside. The >= and < tests make a vertex shared by two edges count
                // once.
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
            }
            return s * MathF.Sqrt(d);
        }, bounds);
    }

    /// <summary>A star with its first point straight up, turned by the given degrees.</summary>
    public static Shape Star(float cx, float cy, float outer, float inner, int points = 5, float turn = 0)
    {
        var v = new Vector2[points * 2];
        for (var i = 0; i < v.Length; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Corners alternate between the radii, 36 degrees apart for five points; -90 is
            // straight up because y grows downwards.
            var a = (turn - 90 + i * 180f / points) * MathF.PI / 180;
            v[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polygon(v);
    }

    public Shape Union(Shape other)
    {
        var a = this;
        return new Shape(p => MathF.Min(a.Distance(p), other.Distance(p)), Bounds.Union(other.Bounds));
    }

    public Shape Intersect(Shape other)
    {
        var a = this;
        // Near a corner the maximum can be less than the true distance, so growing an intersection
        // keeps its corners sharp.
        return new Shape(p => MathF.Max(a.Distance(p), other.Distance(p)), Bounds.Intersect(other.Bounds));
    }

    public Shape Subtract(Shape other)
    {
        var a = this;
        // Negating a distance swaps inside and outside. Cutting only removes area, so the old
        // bounds still hold.
        return new Shape(p => MathF.Max(a.Distance(p), -other.Distance(p)), Bounds);
    }

    /// <summary>The outline moved outwards by d (inwards when negative).</summary>
    public Shape Grow(float d)
    {
        var a = this;
        // Shrinking keeps the old bounds, which are then larger than needed but still enclose the
        // shape.
        return new Shape(p => a.Distance(p) - d, d > 0 ? Bounds.Grow(d) : Bounds);
    }

    /// <summary>The band of width d just inside the outline.</summary>
    public Shape Border(float d) => Subtract(Grow(-d));

    /// <summary>Turned clockwise (on screen, y down) by degrees about a point.</summary>
    public Shape Rotate(float degrees, Vector2 about)
    {
        var a = this;
        var rad = degrees * MathF.PI / 180;
        var (sin, cos) = MathF.SinCos(rad);
        Vector2 Turn(Vector2 p, float s) => about + new Vector2((p.X - about.X) * cos - (p.Y - about.Y) * s, (p.X - about.X) * s + (p.Y - about.Y) * cos);
        var b = Bounds;
        // The box comes from the four turned corners, so it encloses the turned shape but may be
        // loose.
        var corners = new[] { new Vector2(b.X0, b.Y0), new Vector2(b.X1, b.Y0), new Vector2(b.X0, b.Y1), new Vector2(b.X1, b.Y1) }.Select(c => Turn(c, sin)).ToArray();
        var bounds = new Bounds(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
        // The point is turned backwards into the unturned shape's space, while the corners above
        // turn forwards; only the sine changes sign.
        return new Shape(p => a.Distance(Turn(p, -sin)), bounds);
    }

    public Shape Move(float dx, float dy)
    {
        var a = this;
        var d = new Vector2(dx, dy);
        var b = Bounds;
        return new Shape(p => a.Distance(p - d), new Bounds(b.X0 + dx, b.Y0 + dy, b.X1 + dx, b.Y1 + dy));
    }
}

using System.Numerics;

namespace Desktop.Pictures;

/// <summary>Colours over a shape: one colour, or a blend along a line or out from a point.</summary>
public static class Fills
{
    public static Func<Vector2, Rgba> Solid(Rgba c) => _ => c;

    /// <summary>From <paramref name="top"/> at y0 to <paramref name="bottom"/> at y1.</summary>
    public static Func<Vector2, Rgba> Vertical(float y0, Rgba top, float y1, Rgba bottom) =>
        p => top.Mix(bottom, Math.Clamp((p.Y - y0) / MathF.Max(y1 - y0, 1e-3f), 0, 1));

    /// <summary>From <paramref name="from"/> at a to <paramref name="to"/> at b, along the line a-b.</summary>
    public static Func<Vector2, Rgba> Linear(Vector2 a, Rgba from, Vector2 b, Rgba to)
    {
        var ab = b - a;
        var len2 = MathF.Max(ab.LengthSquared(), 1e-6f);
        return p => from.Mix(to, Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0, 1));
    }

    /// <summary>From <paramref name="inner"/> at the centre to <paramref name="outer"/> at the radius and beyond.</summary>
    public static Func<Vector2, Rgba> Radial(Vector2 centre, float radius, Rgba inner, Rgba outer) =>
        p => inner.Mix(outer, Math.Clamp(Vector2.Distance(p, centre) / MathF.Max(radius, 1e-3f), 0, 1));
}

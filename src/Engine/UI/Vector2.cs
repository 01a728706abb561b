/*
 * Holds two floats as a mutable value type, so assigning one copies both components and changing
 * the copy leaves the source alone. Operators and helpers return new values; only the fields and
 * the indexer's setter change one in place.
 */
namespace Engine.UI;

/// <summary>A 2D vector in canvas units, with the component names game code uses.</summary>
public struct Vector2 : IEquatable<Vector2>
{
    public float x;
    public float y;

    public Vector2(float x, float y) { this.x = x; this.y = y; }

    public static Vector2 zero => default;
    public static Vector2 one => new(1, 1);

    /// <summary>
    /// Axis 0 is x and every other number, not just 1, reaches y, so a wrong index never throws.
    /// </summary>
    public float this[int axis]
    {
        readonly get => axis == 0 ? x : y;
        set { if (axis == 0) x = value; else y = value; }
    }

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
    public static Vector2 operator -(Vector2 a) => new(-a.x, -a.y);
    public static Vector2 operator *(Vector2 a, float s) => new(a.x * s, a.y * s);
    public static Vector2 operator *(float s, Vector2 a) => new(a.x * s, a.y * s);
    /// <summary>
    /// Dividing by zero throws nothing: the components become infinite or NaN.
    /// </summary>
    public static Vector2 operator /(Vector2 a, float s) => new(a.x / s, a.y / s);
    /// <summary>
    /// Compares exactly, without a tolerance, and a NaN component makes a vector unequal even to
    /// itself; both Equals methods inherit this.
    /// </summary>
    public static bool operator ==(Vector2 a, Vector2 b) => a.x == b.x && a.y == b.y;
    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);
    /// <summary>
    /// Drops z without a cast, so (1, 2, 3) turned into a Vector2 and back is (1, 2, 0).
    /// </summary>
    public static implicit operator Vector2(Vector3 v) => new(v.x, v.y);

    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
    /// <summary>
    /// From (0, 0) to (10, 20), a t of 1.5 is clamped to 1 and gives (10, 20); LerpUnclamped gives
    /// (15, 30).
    /// </summary>
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) { t = Math.Clamp(t, 0f, 1f); return new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t); }
    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t);
    public readonly float magnitude => MathF.Sqrt(x * x + y * y);

    public readonly bool Equals(Vector2 other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Vector2 v && this == v;
    public override readonly int GetHashCode() => HashCode.Combine(x, y);
    public override readonly string ToString() => FormattableString.Invariant($"({x:0.##}, {y:0.##})");
}

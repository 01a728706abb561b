/*
 * Adds a depth component to the same kind of value type as Vector2, with componentwise arithmetic
 * that returns new values. The two types convert into each other implicitly, so positions pass
 * between them without casts, but only x and y survive the way through Vector2.
 */
namespace Engine.UI;

/// <summary>A 3D vector: local positions keep a depth the UI does not draw with.</summary>
public struct Vector3 : IEquatable<Vector3>
{
    public float x;
    public float y;
    public float z;

    public Vector3(float x, float y, float z = 0) { this.x = x; this.y = y; this.z = z; }

    public static Vector3 zero => default;
    public static Vector3 one => new(1, 1, 1);

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3 operator *(Vector3 a, float s) => new(a.x * s, a.y * s, a.z * s);
    public static Vector3 operator *(float s, Vector3 a) => new(a.x * s, a.y * s, a.z * s);
    /// <summary>
    /// Depth counts here: two positions with equal x and y but different z are unequal, though
    /// their Vector2 conversions are equal.
    /// </summary>
    public static bool operator ==(Vector3 a, Vector3 b) => a.x == b.x && a.y == b.y && a.z == b.z;
    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);
    /// <summary>
    /// The depth becomes 0, so assigning a Vector2 to a Vector3 variable overwrites the z it had.
    /// </summary>
    public static implicit operator Vector3(Vector2 v) => new(v.x, v.y, 0);

    /// <summary>
    /// Clamps t and leaves the arithmetic to LerpUnclamped, so a t of -0.5 gives a, while
    /// LerpUnclamped would go past it.
    /// </summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) { t = Math.Clamp(t, 0f, 1f); return LerpUnclamped(a, b, t); }
    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);

    public readonly bool Equals(Vector3 other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Vector3 v && this == v;
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);
    public override readonly string ToString() => FormattableString.Invariant($"({x:0.##}, {y:0.##}, {z:0.##})");
}

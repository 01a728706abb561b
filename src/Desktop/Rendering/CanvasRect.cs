/*
 * Immutable rectangle arithmetic in which the right and bottom edges lie outside, so rectangles
 * that only touch do not overlap.
 */
using System.Numerics;

namespace Desktop.Rendering;

/// <summary>A rectangle on the canvas: top-left corner and size, in canvas units, y downwards.</summary>
public readonly record struct CanvasRect(float X, float Y, float W, float H)
{
    public float Right => X + W;
    public float Bottom => Y + H;
    public Vector2 Center => new(X + W / 2, Y + H / 2);

    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X < Right && p.Y < Bottom;

    public bool Overlaps(CanvasRect o) => X < o.Right && o.X < Right && Y < o.Bottom && o.Y < Bottom;

    /// <summary>
    /// Disjoint rectangles give size 0, not a negative one: x 0 to 10 against 20 to 30 gives X 20,
    /// W 0.
    /// </summary>
    public CanvasRect Intersect(CanvasRect o)
    {
        var x = MathF.Max(X, o.X);
        var y = MathF.Max(Y, o.Y);
        var r = MathF.Min(Right, o.Right);
        var b = MathF.Min(Bottom, o.Bottom);
        return new CanvasRect(x, y, MathF.Max(0, r - x), MathF.Max(0, b - y));
    }

    /// <summary>
    /// The size stops at 0 but the corner still moves by the full d: W 10 inset by 8 gives X + 8, W
    /// 0.
    /// </summary>
    public CanvasRect Inset(float d) => new(X + d, Y + d, MathF.Max(0, W - 2 * d), MathF.Max(0, H - 2 * d));
}

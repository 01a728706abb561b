namespace Desktop.Pictures;

/// <summary>An axis-aligned box in design units: left, top, right, bottom.</summary>
public readonly record struct Bounds(float X0, float Y0, float X1, float Y1)
{
    public Bounds Grow(float d) => new(X0 - d, Y0 - d, X1 + d, Y1 + d);
    public Bounds Union(Bounds o) => new(MathF.Min(X0, o.X0), MathF.Min(Y0, o.Y0), MathF.Max(X1, o.X1), MathF.Max(Y1, o.Y1));
    public Bounds Intersect(Bounds o) => new(MathF.Max(X0, o.X0), MathF.Max(Y0, o.Y0), MathF.Min(X1, o.X1), MathF.Min(Y1, o.Y1));
}

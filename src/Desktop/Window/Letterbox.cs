using System.Numerics;

namespace Desktop.Window;

/// <summary>
/// The canvas (1080x1920 units) scaled uniformly into the window and centred, with bars on the spare sides.
/// Maps both ways: canvas units to window pixels for drawing, window pixels to canvas units for the pointer.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, int WindowWidth, int WindowHeight)
{
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 1920f;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var w = Math.Max(1, windowWidth);
        var h = Math.Max(1, windowHeight);
        var scale = MathF.Min(w / CanvasWidth, h / CanvasHeight);
        var offsetX = (w - CanvasWidth * scale) / 2f;
        var offsetY = (h - CanvasHeight * scale) / 2f;
        return new Letterbox(scale, offsetX, offsetY, w, h);
    }

    public Vector2 ToWindow(Vector2 canvas) => new(OffsetX + canvas.X * Scale, OffsetY + canvas.Y * Scale);

    public Vector2 ToCanvas(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    /// <summary>A canvas rectangle (x, y from the top-left) in window pixels.</summary>
    public (float x, float y, float w, float h) ToWindow(float x, float y, float w, float h) =>
        (OffsetX + x * Scale, OffsetY + y * Scale, w * Scale, h * Scale);

    public bool ContainsCanvasPoint(Vector2 canvas) =>
        canvas.X >= 0 && canvas.Y >= 0 && canvas.X < CanvasWidth && canvas.Y < CanvasHeight;

    /// <summary>The canvas area in window pixels, rounded outward to whole pixels.</summary>
    public (int x, int y, int w, int h) CanvasPixels =>
        ((int)MathF.Floor(OffsetX), (int)MathF.Floor(OffsetY),
         (int)MathF.Ceiling(CanvasWidth * Scale), (int)MathF.Ceiling(CanvasHeight * Scale));
}

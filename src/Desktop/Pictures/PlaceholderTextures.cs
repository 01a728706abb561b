using System.Numerics;
using System.Runtime.InteropServices;
using Engine;
using Raylib_cs;

namespace Desktop.Pictures;

/// <summary>
/// Turns a painted stand-in into an image: its pixels, then its texts set with the shipped bold face (shrunk and
/// broken over lines until they fit, with a dark edge where the art asks for one). The face loads on first use.
/// </summary>
public sealed class PlaceholderTextures : IDisposable
{
    /// <summary>
    /// Pixel size the glyphs are rasterised at. Scaling code divides by font.BaseSize instead,
    /// because the built-in fallback font has a different base size.
    /// </summary>
    const int FaceSize = 96;

    readonly string _fontFile;
    Font? _font;

    public PlaceholderTextures(ResourcePaths paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        _fontFile = Path.Combine(paths.Root, "Fonts", "DejaVuSans-Bold.ttf");
    }

    /// <summary>The image of a vocabulary path's stand-in, or none for other paths. The caller owns the image.</summary>
    public Image? Draw(string resourcePath)
    {
        if (PlaceholderArt.For(resourcePath) is not { } art) return null;
        var image = ToImage(art.Canvas);
        foreach (var text in art.Texts) Set(ref image, text, art.Canvas.Scale);
        return image;
    }

    static unsafe Image ToImage(PixelCanvas canvas)
    {
        var image = Raylib.GenImageColor(canvas.Width, canvas.Height, Color.Blank);
        // Marshal.Copy does not check the destination's size, so the canvas pixels must match the
        // generated image's layout of four bytes per pixel, Width by Height.
        Marshal.Copy(canvas.Pixels, 0, (nint)image.Data, canvas.Pixels.Length);
        return image;
    }

    Font Face()
    {
        if (_font is { } known) return known;
        Font font;
        if (File.Exists(_fontFile))
        {
            // Codes 32 to 126, printable ASCII; characters outside that range get no glyph of
            // their own.
            var ascii = Enumerable.Range(32, 95).ToArray();
            font = Raylib.LoadFontEx(_fontFile, FaceSize, ascii, ascii.Length);
        }
        else
        {
            Log.Warning("pictures: the label font is missing; using the built-in font");
            font = Raylib.GetFontDefault();
        }
        // The fallback is cached too, so the warning is not repeated for each text.
        _font = font;
        return font;
    }

    void Set(ref Image image, PictureText text, float scale)
    {
        if (text.Text.Length == 0) return;
        var font = Face();
        var box = new Rectangle(text.Box.X0 * scale, text.Box.Y0 * scale, (text.Box.X1 - text.Box.X0) * scale, (text.Box.Y1 - text.Box.Y0) * scale);
        var (lines, size) = Fit(font, text.Text, box, text.MaxSize * scale, Math.Max(1, text.MaxLines));
        // Below six pixels the text is left out. This also catches text made only of spaces, for
        // which Fit returns size 0.
        if (size < 6) return;
        var lineHeight = size * 1.08f;
        var top = box.Y + (box.Height - lineHeight * lines.Count) / 2;
        var edge = text.OutlineWidth > 0 && text.Outline.A > 0 ? MathF.Max(1.5f, size * text.OutlineWidth) : 0;
        foreach (var line in lines)
        {
            // Glyphs are drawn white at the font's own size and then resized, so the tint in
            // ImageDraw can colour one bitmap as both edge and ink.
            var glyphs = Raylib.ImageTextEx(font, line, font.BaseSize, 0, Color.White);
            var w = Math.Max(1, (int)MathF.Round(glyphs.Width * size / font.BaseSize));
            var h = Math.Max(1, (int)MathF.Round(glyphs.Height * size / font.BaseSize));
            Raylib.ImageResize(ref glyphs, w, h);
            var at = new Vector2(box.X + (box.Width - w) / 2, top + (lineHeight - h) / 2);
            var whole = new Rectangle(0, 0, w, h);
            if (edge > 0)
            {
                var ink = ToColor(text.Outline);
                // Twelve tinted copies, 30 degrees apart on a circle of radius edge, form the
                // outline; the ink must come after them to cover the middle.
                for (var i = 0; i < 12; i++)
                {
                    var a = i * MathF.PI / 6;
                    Raylib.ImageDraw(ref image, glyphs, whole, new Rectangle(at.X + edge * MathF.Cos(a), at.Y + edge * MathF.Sin(a), w, h), ink);
                }
            }
            Raylib.ImageDraw(ref image, glyphs, whole, new Rectangle(at.X, at.Y, w, h), ToColor(text.Ink));
            Raylib.UnloadImage(glyphs);
            top += lineHeight;
        }
    }

    /// <summary>The split into at most <paramref name="maxLines"/> lines that lets the text be largest, and that size.</summary>
    static (List<string> lines, float size) Fit(Font font, string text, Rectangle box, float maxSize, int maxLines)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        List<string> best = [text];
        var bestSize = 0f;
        for (var n = 1; n <= Math.Min(maxLines, words.Length); n++)
        {
            var lines = Balanced(font, words, n);
            var widest = lines.Max(l => Raylib.MeasureTextEx(font, l, font.BaseSize, 0).X);
            // The coin's box is 72 units high, 108 pixels at scale 1.5, so one line may reach 108
            // / 1.08 = 100 pixels, under its maximum of 70 * 1.5 = 105. Width may shrink it
            // further.
            var size = MathF.Min(maxSize, box.Height / (n * 1.08f));
            if (widest > 0) size = MathF.Min(size, box.Width * font.BaseSize / widest);
            // Another line has to make the text clearly larger to be worth it.
            if (size > bestSize * 1.12f)
            {
                best = lines;
                bestSize = size;
            }
        }
        return (best, bestSize);
    }

    /// <summary>Words into n lines whose widest is as narrow as a greedy fill allows.</summary>
    static List<string> Balanced(Font font, string[] words, int n)
    {
        if (n <= 1) return [string.Join(' ', words)];
        var total = Raylib.MeasureTextEx(font, string.Join(' ', words), font.BaseSize, 0).X;
        var target = total / n;
        var lines = new List<string>();
        var current = "";
        for (var i = 0; i < words.Length; i++)
        {
            var tried = current.Length == 0 ? words[i] : current + " " + words[i];
            var wordsLeft = words.Length - i;
            var linesLeft = n - lines.Count;
            // Breaks before a word that would pass the target by over 5%, if enough words remain
            // for the other lines. Ignoring spaces, widths 60, 10, 50 in two lines have target 60
            // and limit 63, giving 60 and 10 + 50. The last line takes whatever is left. Fewer
            // than n lines can result: 10, 10, 100 with n = 3 gives two, which is why Set centres
            // by lines.Count.
            if (current.Length > 0 && Raylib.MeasureTextEx(font, tried, font.BaseSize, 0).X > target * 1.05f && linesLeft > 1 && wordsLeft >= linesLeft - 1)
            {
                lines.Add(current);
                current = words[i];
            }
            else
            {
                current = tried;
            }
        }
        if (current.Length > 0) lines.Add(current);
        return lines;
    }

    static Color ToColor(Rgba c) => new(c.R, c.G, c.B, c.A);

    public void Dispose()
    {
        // The built-in font belongs to raylib and must not be unloaded here; comparing texture ids
        // tells it apart. Clearing the field makes a second Dispose harmless.
        if (_font is { } font && font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
        _font = null;
    }
}

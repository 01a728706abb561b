using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The shipped DejaVu faces, each loaded at a few pixel sizes; drawing picks the size nearest above the wanted one
/// so text stays sharp at any window size. Measurement uses the largest size, scaled, so it does not depend on the window.
/// </summary>
public sealed class FontSet : IDisposable
{
    static readonly int[] BaseSizes = [20, 40, 80];

    readonly Font[] _regular;
    readonly Font[] _bold;

    public float Spacing => 0f;

    FontSet(Font[] regular, Font[] bold)
    {
        _regular = regular;
        _bold = bold;
    }

    /// <summary>Loads both faces from the assets folder; falls back to Raylib's built-in font when a file is missing.</summary>
    public static FontSet Load(string assetsRoot)
    {
        var codepoints = Codepoints();
        // Raylib notes every combining mark that is wider than its box; that is not worth a line each.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            return new FontSet(
                LoadFace(Path.Combine(assetsRoot, "Fonts", "DejaVuSans.ttf"), codepoints),
                LoadFace(Path.Combine(assetsRoot, "Fonts", "DejaVuSans-Bold.ttf"), codepoints));
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    static Font[] LoadFace(string file, int[] codepoints)
    {
        var fonts = new Font[BaseSizes.Length];
        for (var i = 0; i < BaseSizes.Length; i++)
        {
            Font font;
            if (File.Exists(file))
            {
                font = Raylib.LoadFontEx(file, BaseSizes[i], codepoints, codepoints.Length);
            }
            else
            {
                Engine.Log.Warning($"font {Path.GetFileName(file)} is missing; using the built-in font");
                font = Raylib.GetFontDefault();
            }
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            fonts[i] = font;
        }
        return fonts;
    }

    /// <summary>Latin, Greek, Cyrillic and the punctuation, currency and symbol marks a game screen uses.</summary>
    static int[] Codepoints()
    {
        var list = new List<int>();
        void Range(int from, int to) { for (var c = from; c <= to; c++) list.Add(c); }
        Range(0x20, 0x7E);
        Range(0xA0, 0x24F);
        Range(0x370, 0x3FF);
        Range(0x400, 0x4FF);
        Range(0x2010, 0x2044);
        Range(0x20A0, 0x20BF);
        Range(0x2190, 0x2195);
        Range(0x25A0, 0x25CF);
        list.AddRange([0x2122, 0x2605, 0x2606, 0x2713, 0x2714, 0x2715, 0x2716, 0x2764, 0xFFFD]);
        return list.ToArray();
    }

    /// <summary>The face to draw with at this many window pixels.</summary>
    public Font ForPixels(float pixelSize, bool bold)
    {
        var faces = bold ? _bold : _regular;
        for (var i = 0; i < BaseSizes.Length; i++)
            if (BaseSizes[i] >= pixelSize * 0.9f) return faces[i];
        return faces[^1];
    }

    /// <summary>Size of a single line in the units of fontSize (canvas units when fontSize is in canvas units).</summary>
    public Vector2 Measure(string text, float fontSize, bool bold)
    {
        if (text.Length == 0 || fontSize <= 0) return new Vector2(0, fontSize);
        var face = (bold ? _bold : _regular)[^1];
        return Raylib.MeasureTextEx(face, text, fontSize, Spacing);
    }

    readonly Dictionary<int, float> _advanceRegular = new();
    readonly Dictionary<int, float> _advanceBold = new();

    /// <summary>A character's advance as a fraction of the font size (as Raylib measures it: advance, or glyph width where none).</summary>
    public float Advance(int codepoint, bool bold)
    {
        var cache = bold ? _advanceBold : _advanceRegular;
        if (cache.TryGetValue(codepoint, out var known)) return known;
        var face = (bold ? _bold : _regular)[^1];
        var glyph = Raylib.GetGlyphInfo(face, codepoint);
        var rec = Raylib.GetGlyphAtlasRec(face, codepoint);
        var advance = glyph.AdvanceX > 0 ? glyph.AdvanceX : rec.Width + glyph.OffsetX;
        var value = face.BaseSize > 0 ? advance / face.BaseSize : 0.5f;
        cache[codepoint] = value;
        return value;
    }

    public void Dispose()
    {
        var builtIn = Raylib.GetFontDefault().Texture.Id;
        foreach (var f in _regular.Concat(_bold))
            if (f.Texture.Id != builtIn) Raylib.UnloadFont(f);
    }
}

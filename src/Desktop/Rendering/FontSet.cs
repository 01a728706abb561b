using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The shipped DejaVu faces, each loaded at a few pixel sizes; drawing picks the size nearest above the wanted one
/// so text stays sharp at any window size. Measurement uses the largest size, scaled, so it does not depend on the window.
/// A character the shipped faces lack (Chinese, Japanese, Korean names) is drawn with an installed font that
/// fontconfig names for it, loaded a block of characters at a time when a text first needs one.
/// </summary>
public sealed class FontSet : IDisposable
{
    static readonly int[] BaseSizes = [20, 40, 80];

    // Characters are loaded from a fallback face in blocks of this many, so a name costs a few loads, not one per character.
    const int BlockBits = 7;

    // A font file bigger than this is not read (the largest CJK collections are about 40 MB).
    const long MaxFontFileBytes = 96L * 1024 * 1024;

    /// <summary>The face number of the shipped face in <see cref="FaceOf"/>.</summary>
    public const int Shipped = 0;

    readonly Font[] _regular;
    readonly Font[] _bold;
    // The largest size measures every text, but draws only in a large window: its atlas (16 MB a face) is made
    // when a text first draws at that size, and until then only its glyph metrics are kept.
    readonly Font _measureRegular;
    readonly Font _measureBold;
    readonly string _regularFile;
    readonly string _boldFile;
    readonly int[] _codepoints;
    readonly HashSet<int> _covered;

    Fontconfig? _fontconfig;
    readonly List<FallbackFace> _fallbacks = new();
    readonly List<Font[]> _pages = new();
    readonly List<(float scale, float rise)> _placement = new();
    (int unitsPerEm, int ascent, int descent)? _shippedMetrics;
    readonly Dictionary<(int face, int block), int> _pageOfBlock = new();
    readonly Dictionary<(int codepoint, bool bold), int> _faceOf = new();

    sealed class FallbackFace(Fontconfig.Face face, bool bold)
    {
        public Fontconfig.Face Face { get; } = face;
        public bool Bold { get; } = bold;
        public byte[]? Bytes;
        public bool Broken;
    }

    public float Spacing => 0f;

    FontSet(Font[] regular, Font[] bold, int[] covered, string regularFile, string boldFile)
    {
        _regular = regular;
        _bold = bold;
        _regularFile = regularFile;
        _boldFile = boldFile;
        _codepoints = covered;
        _measureRegular = MetricsOnly(regular, regularFile);
        _measureBold = MetricsOnly(bold, boldFile);
        _covered = new HashSet<int>(covered);
        try
        {
            if (File.Exists(regularFile)) _shippedMetrics = FontCollection.Metrics(File.ReadAllBytes(regularFile));
        }
        catch (IOException)
        {
            _shippedMetrics = null;
        }
    }

    /// <summary>Loads both faces from the assets folder; falls back to Raylib's built-in font when a file is missing.</summary>
    public static FontSet Load(string assetsRoot)
    {
        var codepoints = Codepoints();
        // Raylib notes every combining mark that is wider than its box; that is not worth a line each.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            var regular = Path.Combine(assetsRoot, "Fonts", "DejaVuSans.ttf");
            var bold = Path.Combine(assetsRoot, "Fonts", "DejaVuSans-Bold.ttf");
            return new FontSet(LoadFace(regular, codepoints), LoadFace(bold, codepoints), codepoints, regular, bold);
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

    /// <summary>The shipped face to draw with at this many window pixels.</summary>
    public Font ForPixels(float pixelSize, bool bold)
    {
        var sizes = bold ? _bold : _regular;
        var font = Nearest(sizes, pixelSize);
        if (font.Texture.Id != 0) return font;
        // The largest size, drawn for the first time.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            font = Raylib.LoadFontEx(bold ? _boldFile : _regularFile, BaseSizes[^1], _codepoints, _codepoints.Length);
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        DropGlyphImages(font);
        sizes[^1] = font;
        return font;
    }

    /// <summary>
    /// Keeps the largest loaded size of a face for its metrics only: its atlas is freed and the slot left empty
    /// for <see cref="ForPixels(float, bool)"/> to fill. The built-in font (no file) stays as it is.
    /// </summary>
    static Font MetricsOnly(Font[] sizes, string file)
    {
        var largest = sizes[^1];
        foreach (var f in sizes) DropGlyphImages(f);
        if (!File.Exists(file) || largest.Texture.Id == Raylib.GetFontDefault().Texture.Id) return largest;
        Rlgl.UnloadTexture(largest.Texture.Id);
        sizes[^1] = default;
        return largest with { Texture = default };
    }

    /// <summary>Frees the copy of each glyph's picture that Raylib keeps beside the atlas; drawing and measuring never read it.</summary>
    static unsafe void DropGlyphImages(Font font)
    {
        if (font.Glyphs == null || font.Texture.Id == Raylib.GetFontDefault().Texture.Id) return;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    /// <summary>The face <paramref name="face"/> (from <see cref="FaceOf"/>) at this many window pixels.</summary>
    public Font ForPixels(float pixelSize, bool bold, int face) =>
        face == Shipped ? ForPixels(pixelSize, bold) : Nearest(_pages[face - 1], pixelSize);

    /// <summary>
    /// How a fallback face's runs are drawn beside the shipped face's: the size factor that gives both the same em
    /// (the loader sizes each face by its own line height), and how far down to move such a run, in units of the
    /// shipped size, so the baselines meet.
    /// </summary>
    public (float scale, float rise) Placement(int face) => face == Shipped ? (1f, 0f) : _placement[face - 1];

    (float scale, float rise) PlacementOf(byte[] face)
    {
        if (_shippedMetrics is not { } shipped || FontCollection.Metrics(face) is not { } other) return (1f, 0f);
        var shippedEm = shipped.unitsPerEm / (float)(shipped.ascent - shipped.descent);
        var otherEm = other.unitsPerEm / (float)(other.ascent - other.descent);
        var scale = shippedEm / otherEm;
        var shippedTop = shipped.ascent / (float)(shipped.ascent - shipped.descent);
        var otherTop = other.ascent / (float)(other.ascent - other.descent);
        return (scale, shippedTop - scale * otherTop);
    }

    static Font Nearest(Font[] sizes, float pixelSize)
    {
        for (var i = 0; i < BaseSizes.Length; i++)
            if (BaseSizes[i] >= pixelSize * 0.9f) return sizes[i];
        return sizes[^1];
    }

    /// <summary>
    /// Which face draws a character: <see cref="Shipped"/> for everything the shipped font covers (and for what
    /// no installed font has, which shows as "?"), else a loaded block of a fallback font.
    /// </summary>
    public int FaceOf(int codepoint, bool bold = false)
    {
        if (codepoint < 0x20 || _covered.Contains(codepoint)) return Shipped;
        if (_faceOf.TryGetValue((codepoint, bold), out var known)) return known;
        var face = LoadFallback(codepoint, bold);
        _faceOf[(codepoint, bold)] = face;
        return face;
    }

    /// <summary>Whether the shipped face draws every character of the text.</summary>
    public bool CoversAll(string text, bool bold = false)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (_covered.Contains(text[i]) || text[i] < 0x20) continue;
            if (FaceOf(CodepointAt(text, i, out _), bold) != Shipped) return false;
        }
        return true;
    }

    /// <summary>The character at <paramref name="i"/>, joining a surrogate pair; <paramref name="length"/> is 1 or 2.</summary>
    public static int CodepointAt(ReadOnlySpan<char> text, int i, out int length)
    {
        if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            length = 2;
            return char.ConvertToUtf32(text[i], text[i + 1]);
        }
        length = 1;
        return text[i];
    }

    int LoadFallback(int codepoint, bool bold)
    {
        var index = _fallbacks.FindIndex(f => !f.Broken && f.Bold == bold && f.Face.Has(codepoint));
        if (index < 0)
        {
            _fontconfig ??= new Fontconfig();
            var match = _fontconfig.Match(codepoint, bold);
            if (match is null) return Shipped;
            index = _fallbacks.FindIndex(f => f.Bold == bold && f.Face.File == match.File && f.Face.Index == match.Index);
            if (index >= 0 && _fallbacks[index].Broken) return Shipped;
            if (index < 0)
            {
                // A face with no bold of its own serves both: its bytes are read once.
                var same = _fallbacks.Find(f => f.Face.File == match.File && f.Face.Index == match.Index);
                _fallbacks.Add(new FallbackFace(match, bold) { Bytes = same?.Bytes, Broken = same?.Broken ?? false });
                index = _fallbacks.Count - 1;
                if (_fallbacks[index].Broken) return Shipped;
            }
        }
        var block = codepoint >> BlockBits;
        if (_pageOfBlock.TryGetValue((index, block), out var page)) return page;
        page = LoadBlock(_fallbacks[index], block);
        if (page != Shipped) _pageOfBlock[(index, block)] = page;
        return page;
    }

    int LoadBlock(FallbackFace fallback, int block)
    {
        var first = _pages.Count == 0 && fallback.Bytes is null;
        fallback.Bytes ??= ReadFace(fallback.Face);
        if (fallback.Bytes is null)
        {
            fallback.Broken = true;
            return Shipped;
        }
        var codepoints = new List<int>();
        for (var c = block << BlockBits; c < (block + 1) << BlockBits; c++)
            if (!_covered.Contains(c) && fallback.Face.Has(c)) codepoints.Add(c);
        var sizes = new Font[BaseSizes.Length];
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            for (var i = 0; i < BaseSizes.Length; i++)
            {
                sizes[i] = Raylib.LoadFontFromMemory(".ttf", fallback.Bytes, BaseSizes[i], codepoints.ToArray(), codepoints.Count);
                if (sizes[i].Texture.Id == 0 || sizes[i].GlyphCount == 0)
                {
                    for (var j = 0; j <= i; j++) if (sizes[j].Texture.Id != 0) Raylib.UnloadFont(sizes[j]);
                    fallback.Broken = true;
                    Engine.Log.Warning("fonts: " + Path.GetFileName(fallback.Face.File) + " could not be loaded; its characters show as \"?\"");
                    return Shipped;
                }
                Raylib.SetTextureFilter(sizes[i].Texture, TextureFilter.Bilinear);
            }
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        if (first) Engine.Log.Info("fonts: characters the shipped font lacks are drawn with " + Path.GetFileName(fallback.Face.File));
        _pages.Add(sizes);
        _placement.Add(PlacementOf(fallback.Bytes));
        return _pages.Count;
    }

    static byte[]? ReadFace(Fontconfig.Face face)
    {
        try
        {
            var info = new FileInfo(face.File);
            if (!info.Exists || info.Length > MaxFontFileBytes) return null;
            return FontCollection.SingleFace(File.ReadAllBytes(face.File), face.Index);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Size of a single line in the units of fontSize (canvas units when fontSize is in canvas units).</summary>
    public Vector2 Measure(string text, float fontSize, bool bold)
    {
        if (text.Length == 0 || fontSize <= 0) return new Vector2(0, fontSize);
        var sum = 0f;
        var count = 0;
        var i = 0;
        while (i < text.Length)
        {
            sum += Advance(CodepointAt(text, i, out var length), bold);
            i += length;
            count++;
        }
        return new Vector2(sum * fontSize + Spacing * Math.Max(0, count - 1), fontSize);
    }

    readonly Dictionary<int, float> _advanceRegular = new();
    readonly Dictionary<int, float> _advanceBold = new();

    /// <summary>A character's advance as a fraction of the font size (as Raylib measures it: advance, or glyph width where none).</summary>
    public float Advance(int codepoint, bool bold)
    {
        var cache = bold ? _advanceBold : _advanceRegular;
        if (cache.TryGetValue(codepoint, out var known)) return known;
        var page = FaceOf(codepoint, bold);
        var face = page == Shipped ? (bold ? _measureBold : _measureRegular) : _pages[page - 1][^1];
        var glyph = Raylib.GetGlyphInfo(face, codepoint);
        var rec = Raylib.GetGlyphAtlasRec(face, codepoint);
        var advance = glyph.AdvanceX > 0 ? glyph.AdvanceX : rec.Width + glyph.OffsetX;
        var value = face.BaseSize > 0 ? advance / face.BaseSize * Placement(page).scale : 0.5f;
        cache[codepoint] = value;
        return value;
    }

    public void Dispose()
    {
        var builtIn = Raylib.GetFontDefault().Texture.Id;
        foreach (var f in _regular.Concat(_bold).Concat(_pages.SelectMany(p => p)))
            if (f.Texture.Id != builtIn && f.Texture.Id != 0) Raylib.UnloadFont(f);
        foreach (var f in new[] { _measureRegular, _measureBold })
            if (f.Texture.Id != builtIn && f.GlyphCount > 0) Raylib.UnloadFont(f);
        _pages.Clear();
    }
}

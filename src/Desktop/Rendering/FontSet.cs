using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The shipped DejaVu faces, drawn at a few pixel sizes; drawing picks the size nearest above the wanted one so text
/// stays sharp at any window size. Each size of a face is loaded a block of characters at a time, when a text first
/// draws one of them at that size, so a screen in one script holds the atlases of that script only. Measurement
/// uses the largest size, scaled, so it does not depend on the window.
/// A character the shipped faces lack (Chinese, Japanese, Korean names) is drawn with an installed font that
/// fontconfig names for it: measured from that font's tables, and drawn from the <see cref="Glyphs"/> cache, which
/// rasterises only what is drawn, a bounded number a frame, and keeps what was drawn lately within a bound.
/// </summary>
public sealed class FontSet : IDisposable
{
    static readonly int[] BaseSizes = [20, 40, 80];

    // The shipped faces are loaded in blocks of this many characters.
    const int BlockBits = 7;

    // A font file bigger than this is not read (the largest CJK collections are about 40 MB).
    const long MaxFontFileBytes = 96L * 1024 * 1024;

    /// <summary>The face number of the shipped face in <see cref="FaceOf"/>.</summary>
    public const int Shipped = 0;

    // The largest size of every character measures every text; only its glyph metrics are kept (its whole atlas
    // would be 16 MB a face).
    readonly Font _measureRegular;
    readonly Font _measureBold;
    readonly string _regularFile;
    readonly string _boldFile;
    readonly int[] _codepoints;
    readonly HashSet<int> _covered;
    readonly Dictionary<(bool bold, int block, int size), Font> _shippedPages = new();

    Fontconfig? _fontconfig;
    readonly List<FallbackFace> _fallbacks = new();
    (int unitsPerEm, int ascent, int descent)? _shippedMetrics;
    readonly Dictionary<(int codepoint, bool bold), int> _faceOf = new();
    readonly GlyphCache _glyphs = new();

    sealed class FallbackFace(Fontconfig.Face face, bool bold)
    {
        public Fontconfig.Face Face { get; } = face;
        public bool Bold { get; } = bold;
        public byte[]? Bytes;
        public bool Broken;
        public bool Opened;
        public FaceMetrics? Metrics;
        public (float scale, float rise) Placement = (1f, 0f);
    }

    public float Spacing => 0f;

    FontSet(Font regular, Font bold, int[] covered, string regularFile, string boldFile)
    {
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

    /// <summary>The face at its largest size with every character, for its metrics.</summary>
    static Font LoadFace(string file, int[] codepoints)
    {
        if (File.Exists(file)) return Raylib.LoadFontEx(file, BaseSizes[^1], codepoints, codepoints.Length);
        Engine.Log.Warning($"font {Path.GetFileName(file)} is missing; using the built-in font");
        return Raylib.GetFontDefault();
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

    /// <summary>
    /// The block of the shipped face that draws a character (see <see cref="ShippedPage"/>): a character the
    /// shipped face lacks is drawn from the first block, as its "?".
    /// </summary>
    public int BlockOf(int codepoint) => codepoint < 1 << BlockBits || !_covered.Contains(codepoint) ? 0 : codepoint >> BlockBits;

    /// <summary>The shipped face at this many window pixels, with the characters of one block (made on first use).</summary>
    public Font ShippedPage(float pixelSize, bool bold, int block)
    {
        var size = BaseSizeFor(pixelSize);
        if (_shippedPages.TryGetValue((bold, block, size), out var known)) return known;
        var file = bold ? _boldFile : _regularFile;
        var font = Raylib.GetFontDefault();
        if (File.Exists(file))
        {
            var codepoints = _codepoints.Where(c => c >> BlockBits == block).ToArray();
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            try
            {
                font = Raylib.LoadFontEx(file, size, codepoints, codepoints.Length);
            }
            finally
            {
                Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            }
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            DropGlyphImages(font);
        }
        _shippedPages[(bold, block, size)] = font;
        return font;
    }

    /// <summary>Keeps a face's largest size for its metrics only: its atlas is freed. The built-in font (no file) stays as it is.</summary>
    static Font MetricsOnly(Font largest, string file)
    {
        DropGlyphImages(largest);
        if (!File.Exists(file) || largest.Texture.Id == Raylib.GetFontDefault().Texture.Id) return largest;
        Rlgl.UnloadTexture(largest.Texture.Id);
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

    /// <summary>The fallback faces' glyphs as drawn: rasterised within a budget a frame, kept within a byte bound.</summary>
    public GlyphCache Glyphs => _glyphs;

    /// <summary>The bytes the fallback glyphs' pages of texture hold now.</summary>
    public long FallbackBytes => _glyphs.Bytes;

    /// <summary>The size a face is loaded at to draw at this many window pixels: the nearest above, or the largest.</summary>
    public static int BaseSizeFor(float pixelSize)
    {
        for (var i = 0; i < BaseSizes.Length; i++)
            if (BaseSizes[i] >= pixelSize * 0.9f) return BaseSizes[i];
        return BaseSizes[^1];
    }

    /// <summary>
    /// A fallback face's glyph (<paramref name="face"/> from <see cref="FaceOf"/>) at a loading size, with its page
    /// and the part of it to draw; false while it waits for a frame with room to rasterise it.
    /// </summary>
    public bool FallbackGlyph(int face, int baseSize, int codepoint, out CachedGlyph glyph, out Texture2D page, out Rectangle source) =>
        _glyphs.TryDraw(new GlyphKey(face, baseSize, codepoint), _fallbacks[face - 1].Bytes!, out glyph, out page, out source);

    /// <summary>How far a fallback face's character moves the pen at a loading size, in its pixels, read without rasterising it.</summary>
    public float FallbackAdvance(int face, int baseSize, int codepoint)
    {
        var pixels = _fallbacks[face - 1].Metrics?.Advance(codepoint, baseSize) ?? -1;
        if (pixels > 0) return pixels;
        var bold = _fallbacks[face - 1].Bold;
        return Advance(codepoint, bold) / Placement(face).scale * baseSize;
    }

    /// <summary>
    /// How a fallback face's runs are drawn beside the shipped face's: the size factor that gives both the same em
    /// (the loader sizes each face by its own line height), and how far down to move such a run, in units of the
    /// shipped size, so the baselines meet.
    /// </summary>
    public (float scale, float rise) Placement(int face) => face == Shipped ? (1f, 0f) : _fallbacks[face - 1].Placement;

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

    /// <summary>
    /// Which face draws a character: <see cref="Shipped"/> for everything the shipped font covers (and for what
    /// no installed font has, which shows as "?"), else a fallback font's number.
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
        return Open(_fallbacks[index], codepoint) ? index + 1 : Shipped;
    }

    /// <summary>Reads a fallback face the first time one of its characters is wanted; false when it cannot be loaded.</summary>
    bool Open(FallbackFace fallback, int codepoint)
    {
        if (fallback.Opened) return true;
        var first = !_fallbacks.Exists(f => f.Opened);
        fallback.Bytes ??= ReadFace(fallback.Face);
        if (fallback.Bytes is null)
        {
            fallback.Broken = true;
            return false;
        }
        if (GlyphCache.Measure(fallback.Bytes, BaseSizes[0], codepoint) is null)
        {
            fallback.Broken = true;
            Engine.Log.Warning("fonts: " + Path.GetFileName(fallback.Face.File) + " could not be loaded; its characters show as \"?\"");
            return false;
        }
        fallback.Metrics = FaceMetrics.Read(fallback.Bytes);
        fallback.Placement = PlacementOf(fallback.Bytes);
        fallback.Opened = true;
        if (first) Engine.Log.Info("fonts: characters the shipped font lacks are drawn with " + Path.GetFileName(fallback.Face.File));
        return true;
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
        var face = FaceOf(codepoint, bold);
        var value = face == Shipped ? ShippedAdvance(codepoint, bold) : MeasuredAdvance(_fallbacks[face - 1], codepoint) / MeasureSize * Placement(face).scale;
        cache[codepoint] = value;
        return value;
    }

    float ShippedAdvance(int codepoint, bool bold)
    {
        var face = bold ? _measureBold : _measureRegular;
        var glyph = Raylib.GetGlyphInfo(face, codepoint);
        var rec = Raylib.GetGlyphAtlasRec(face, codepoint);
        var advance = glyph.AdvanceX > 0 ? glyph.AdvanceX : rec.Width + glyph.OffsetX;
        return face.BaseSize > 0 ? advance / face.BaseSize : 0.5f;
    }

    static int MeasureSize => BaseSizes[^1];

    // From the face's tables; a mark with no advance of its own (or a face whose tables are not read) is
    // rasterised once to take its width.
    static float MeasuredAdvance(FallbackFace fallback, int codepoint)
    {
        var pixels = fallback.Metrics?.Advance(codepoint, MeasureSize) ?? -1;
        if (pixels > 0) return pixels;
        if (GlyphCache.Measure(fallback.Bytes!, MeasureSize, codepoint) is not { } glyph) return 0;
        return glyph.AdvanceX > 0 ? glyph.AdvanceX : glyph.Width + glyph.OffsetX;
    }

    public void Dispose()
    {
        var builtIn = Raylib.GetFontDefault().Texture.Id;
        foreach (var f in _shippedPages.Values)
            if (f.Texture.Id != builtIn && f.Texture.Id != 0) Raylib.UnloadFont(f);
        _shippedPages.Clear();
        foreach (var f in new[] { _measureRegular, _measureBold })
            if (f.Texture.Id != builtIn && f.GlyphCount > 0) Raylib.UnloadFont(f);
        _glyphs.Dispose();
    }
}

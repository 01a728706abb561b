using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The fallback faces' glyphs, each rasterised the first time it is drawn onto a page of texture and kept while it is
/// drawn, within <see cref="MaxBytes"/>: what was drawn least recently makes way (see <see cref="GlyphSlots"/>). A
/// frame rasterises at most <see cref="PerFrame"/> glyphs, so a screen of new characters cannot hold the window; a
/// glyph beyond them waits as a blank box and is rasterised in a later frame.
/// </summary>
public sealed class GlyphCache : IDisposable
{
    public const long MaxBytes = 16L * 1024 * 1024;
    public const int PerFrame = 48;
    const int PageSide = 512;
    // Grey and alpha, as a font's atlas is kept.
    const int BytesPerPixel = 2;
    /// <summary>The clear border around each glyph's picture in its part of a page, as the loader pads a font's atlas, so it draws the same pixels.</summary>
    public const int Padding = 4;

    readonly GlyphSlots _slots = new(PageSide, MaxBytes, BytesPerPixel);
    readonly List<Texture2D> _pages = new();
    // Glyphs with no picture (spaces and the like) take no cell.
    readonly Dictionary<GlyphKey, CachedGlyph> _inkless = new();
    readonly byte[] _cell = new byte[GlyphSlots.CellSides[^1] * GlyphSlots.CellSides[^1] * BytesPerPixel];
    long _frame;

    /// <summary>The bytes of the pages of texture held now.</summary>
    public long Bytes => _slots.Bytes;

    /// <summary>Glyphs rasterised in this frame so far.</summary>
    public int Rasterised { get; private set; }

    /// <summary>Glyphs drawn as a blank box in this frame so far, waiting for a later frame.</summary>
    public int Waiting { get; private set; }

    /// <summary>Starts a frame: its budget of glyphs to rasterise is whole again.</summary>
    public void BeginFrame()
    {
        _frame++;
        Rasterised = 0;
        Waiting = 0;
    }

    /// <summary>
    /// The glyph of <paramref name="key"/> from this face's bytes, with the page and the part of it to draw (no page
    /// for a glyph with no picture); false while it waits to be rasterised.
    /// </summary>
    public bool TryDraw(GlyphKey key, byte[] face, out CachedGlyph glyph, out Texture2D page, out Rectangle source)
    {
        page = default;
        source = default;
        if (_inkless.TryGetValue(key, out glyph)) return true;
        if (!_slots.TryGet(key, _frame, out var slot))
        {
            if (Rasterised >= PerFrame)
            {
                Waiting++;
                return false;
            }
            Rasterised++;
            if (Rasterise(face, key) is not { } placed)
            {
                // Nothing to draw but the pen's move; else every cell is in use by this frame.
                if (_inkless.TryGetValue(key, out glyph)) return true;
                Waiting++;
                return false;
            }
            slot = placed;
        }
        glyph = slot.Glyph;
        page = _pages[slot.Page];
        source = new Rectangle(slot.X, slot.Y, glyph.Width + 2 * Padding, glyph.Height + 2 * Padding);
        return true;
    }

    /// <summary>A glyph's metrics at this loading size, rasterised and let go; null when the face cannot be loaded.</summary>
    public static CachedGlyph? Measure(byte[] face, int size, int codepoint)
    {
        CachedGlyph? found = null;
        Load(face, size, codepoint, (g, _) => found = g);
        return found;
    }

    /// <summary>
    /// Rasterises the glyph into a cell of a page. A glyph with no picture (or one larger than any cell) is kept
    /// apart for its pen move alone; null then, or when no cell may be had.
    /// </summary>
    GlyphSlots.Slot? Rasterise(byte[] face, GlyphKey key)
    {
        GlyphSlots.Slot? slot = null;
        var inkless = true;
        var loaded = default(CachedGlyph);
        Load(face, key.Size, key.Codepoint, (g, coverage) =>
        {
            loaded = g;
            var side = Math.Max(g.Width, g.Height) + 2 * Padding;
            inkless = g.Width == 0 || g.Height == 0 || GlyphSlots.CellSideFor(side) == 0;
            if (inkless) return;
            slot = _slots.Place(key, side, _frame, out var fresh);
            if (slot is null) return;
            slot.Glyph = g;
            Upload(slot, fresh, g, coverage);
        });
        if (inkless) _inkless[key] = loaded;
        return slot;
    }

    static unsafe void Load(byte[] face, int size, int codepoint, Action<CachedGlyph, nint> loaded)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            fixed (byte* data = face)
            {
                var wanted = codepoint;
                var glyphs = Raylib.LoadFontData(data, face.Length, size, &wanted, 1, FontType.Default);
                if (glyphs == null) return;
                var g = glyphs[0];
                var inked = g.Image.Data != null;
                loaded(new CachedGlyph(g.OffsetX, g.OffsetY, inked ? g.Image.Width : 0, inked ? g.Image.Height : 0, g.AdvanceX), (nint)g.Image.Data);
                Raylib.UnloadFontData(glyphs, 1);
            }
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    /// <summary>Writes the glyph's cell whole (white, its coverage as alpha, the rest clear), so nothing of an earlier glyph stays.</summary>
    unsafe void Upload(GlyphSlots.Slot slot, bool freshPage, CachedGlyph g, nint coverage)
    {
        if (slot.Page == _pages.Count) _pages.Add(NewPage());
        else if (freshPage) ClearPage(_pages[slot.Page]);
        var side = slot.Side;
        var cell = _cell.AsSpan(0, side * side * BytesPerPixel);
        for (var i = 0; i < cell.Length; i += 2)
        {
            cell[i] = 255;
            cell[i + 1] = 0;
        }
        var ink = (byte*)coverage;
        for (var y = 0; y < g.Height; y++)
            for (var x = 0; x < g.Width; x++)
                cell[((y + Padding) * side + x + Padding) * BytesPerPixel + 1] = ink[y * g.Width + x];
        fixed (byte* pixels = cell)
            Raylib.UpdateTextureRec(_pages[slot.Page], new Rectangle(slot.X, slot.Y, side, side), pixels);
    }

    static unsafe Texture2D NewPage()
    {
        var blank = Blank(PageSide * PageSide);
        fixed (byte* pixels = blank)
        {
            var id = Rlgl.LoadTexture(pixels, PageSide, PageSide, PixelFormat.UncompressedGrayAlpha, 1);
            var page = new Texture2D { Id = id, Width = PageSide, Height = PageSide, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            Raylib.SetTextureFilter(page, TextureFilter.Bilinear);
            return page;
        }
    }

    // A page cut into cells of another side may keep an earlier glyph's pixels where no cell of the new side is drawn yet.
    static unsafe void ClearPage(Texture2D page)
    {
        var blank = Blank(PageSide * PageSide);
        fixed (byte* pixels = blank) Raylib.UpdateTexture(page, pixels);
    }

    static byte[] Blank(int pixels)
    {
        var bytes = new byte[pixels * BytesPerPixel];
        for (var i = 0; i < bytes.Length; i += 2) bytes[i] = 255;
        return bytes;
    }

    public void Dispose()
    {
        foreach (var page in _pages) Rlgl.UnloadTexture(page.Id);
        _pages.Clear();
    }
}

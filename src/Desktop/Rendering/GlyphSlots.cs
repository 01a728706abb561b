namespace Desktop.Rendering;

/// <summary>
/// Where cached glyphs live: square cells on pages of one size, each page cut into cells of one side, and a glyph
/// in the smallest cell it fits. The pages stay within a byte bound; when no cell is free and no page may be added,
/// the least recently drawn glyph of that cell side makes way, or a whole page of another side drawn longer ago.
/// Nothing drawn in the current frame makes way, so what a frame has drawn stays where it was drawn.
/// </summary>
public sealed class GlyphSlots(int pageSide, long maxBytes, int bytesPerPixel)
{
    /// <summary>The cell sides, smallest first: a glyph takes the first that holds it.</summary>
    public static readonly int[] CellSides = [16, 24, 32, 48, 64, 96, 128, 192, 256];

    /// <summary>A glyph's cell: its page, its place there, and when it was last drawn.</summary>
    public sealed class Slot(GlyphKey key, int page, int cell, int side, int x, int y)
    {
        public GlyphKey Key { get; } = key;
        public int Page { get; } = page;
        public int Cell { get; } = cell;
        public int Side { get; } = side;
        /// <summary>The cell's top-left corner in its page, in pixels.</summary>
        public int X { get; } = x;
        public int Y { get; } = y;
        public long LastDrawn { get; internal set; }
        public CachedGlyph Glyph { get; set; }
        internal LinkedListNode<Slot>? Node { get; set; }
    }

    sealed class Page(int side, int pageSide)
    {
        public int Side { get; private set; } = side;
        public int Columns => pageSide / Side;
        public Slot?[] Cells { get; private set; } = new Slot?[(pageSide / side) * (pageSide / side)];
        public Stack<int> Free { get; } = new(Enumerable.Range(0, (pageSide / side) * (pageSide / side)).Reverse());
        public long LastDrawn { get; set; }

        public void CutInto(int side)
        {
            Side = side;
            Cells = new Slot?[Columns * Columns];
            Free.Clear();
            for (var i = Cells.Length - 1; i >= 0; i--) Free.Push(i);
        }
    }

    readonly List<Page> _pages = new();
    readonly Dictionary<GlyphKey, Slot> _slots = new();
    // Per cell side, least recently drawn first.
    readonly Dictionary<int, LinkedList<Slot>> _bySide = new();

    long PageBytes => (long)pageSide * pageSide * bytesPerPixel;

    /// <summary>The bytes of the pages made so far.</summary>
    public long Bytes => _pages.Count * PageBytes;

    public int PageCount => _pages.Count;

    /// <summary>The side of the cell a glyph of this many pixels a side takes; 0 when none holds it.</summary>
    public static int CellSideFor(int side) => Array.Find(CellSides, s => s >= side);

    /// <summary>The glyph's cell when it has one, marked as drawn in this frame.</summary>
    public bool TryGet(GlyphKey key, long frame, out Slot slot)
    {
        if (!_slots.TryGetValue(key, out slot!)) return false;
        Touch(slot, frame);
        return true;
    }

    void Touch(Slot slot, long frame)
    {
        slot.LastDrawn = frame;
        _pages[slot.Page].LastDrawn = frame;
        var list = _bySide[_pages[slot.Page].Side];
        list.Remove(slot.Node!);
        list.AddLast(slot.Node!);
    }

    /// <summary>
    /// A cell for a glyph needing this many pixels a side, drawn in this frame; null when it is larger than any
    /// cell or nothing may make way. <paramref name="freshPage"/> says the page is new or was cut anew, so it
    /// holds nothing drawn before.
    /// </summary>
    public Slot? Place(GlyphKey key, int side, long frame, out bool freshPage)
    {
        freshPage = false;
        var cellSide = CellSideFor(side);
        if (cellSide == 0 || cellSide > pageSide) return null;
        var page = _pages.FindIndex(p => p.Side == cellSide && p.Free.Count > 0);
        if (page < 0 && (_pages.Count + 1) * PageBytes <= maxBytes)
        {
            _pages.Add(new Page(cellSide, pageSide));
            page = _pages.Count - 1;
            freshPage = true;
        }
        if (page < 0) return MakeWay(key, cellSide, frame, out freshPage);
        return Take(key, page, _pages[page].Free.Pop(), frame);
    }

    Slot? MakeWay(GlyphKey key, int cellSide, long frame, out bool freshPage)
    {
        freshPage = false;
        var oldest = _bySide.TryGetValue(cellSide, out var list) && list.First is { } first && first.Value.LastDrawn < frame ? first.Value : null;
        var before = oldest?.LastDrawn ?? frame;
        var stale = -1;
        for (var i = 0; i < _pages.Count; i++)
            if (_pages[i].Side != cellSide && _pages[i].LastDrawn < before && (stale < 0 || _pages[i].LastDrawn < _pages[stale].LastDrawn)) stale = i;
        if (stale >= 0)
        {
            var page = _pages[stale];
            foreach (var s in page.Cells) if (s is not null) Forget(s, page.Side);
            page.CutInto(cellSide);
            freshPage = true;
            return Take(key, stale, page.Free.Pop(), frame);
        }
        if (oldest is null) return null;
        Forget(oldest, cellSide);
        return Take(key, oldest.Page, oldest.Cell, frame);
    }

    void Forget(Slot slot, int cellSide)
    {
        _slots.Remove(slot.Key);
        _bySide[cellSide].Remove(slot.Node!);
        _pages[slot.Page].Cells[slot.Cell] = null;
    }

    Slot Take(GlyphKey key, int page, int cell, long frame)
    {
        var p = _pages[page];
        var slot = new Slot(key, page, cell, p.Side, cell % p.Columns * p.Side, cell / p.Columns * p.Side) { LastDrawn = frame };
        p.Cells[cell] = slot;
        p.LastDrawn = frame;
        if (!_bySide.TryGetValue(p.Side, out var list)) _bySide[p.Side] = list = new LinkedList<Slot>();
        slot.Node = list.AddLast(slot);
        _slots[key] = slot;
        return slot;
    }
}

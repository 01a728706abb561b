/*
 * Checks which glyph or page gives way once GlyphSlots has spent its bytes. Place and TryGet both
 * carry a frame number, and that number decides what is oldest, so the order of calls and their
 * frames are the test data.
 */
using Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public class GlyphSlotsTests
{
    static GlyphKey Key(int codepoint) => new(1, 20, codepoint);

    [Fact]
    public void When_the_pages_are_full_the_least_recently_drawn_glyph_makes_way_and_none_drawn_in_this_frame_does()
    {
        // One page of four cells of 16 pixels.
        var slots = new GlyphSlots(pageSide: 32, maxBytes: 32 * 32, bytesPerPixel: 1);
        // A glyph of 10 takes a cell of 16, so these four fill the only page.
        foreach (var c in "ABCD") Assert.NotNull(slots.Place(Key(c), 10, frame: 1, out _));
        // Looking A and C up in frame 2 makes them recent and leaves B and D, last used in frame
        // 1, to give way to E and F. By the time G comes, all four cells belong to frame 2, so it
        // gets none.
        Assert.True(slots.TryGet(Key('A'), frame: 2, out _));
        Assert.True(slots.TryGet(Key('C'), frame: 2, out _));

        var e = slots.Place(Key('E'), 10, frame: 2, out var fresh);
        var f = slots.Place(Key('F'), 10, frame: 2, out _);
        var g = slots.Place(Key('G'), 10, frame: 2, out _);

        Assert.False(fresh);
        Assert.False(slots.TryGet(Key('B'), frame: 2, out _));
        Assert.False(slots.TryGet(Key('D'), frame: 2, out _));
        Assert.Equal(new[] { 'A', 'C', 'E', 'F' }, "ABCDEF".Where(c => slots.TryGet(Key(c), frame: 2, out _)));
        Assert.NotEqual((e!.X, e.Y), (f!.X, f.Y));
        Assert.Null(g);
        Assert.Equal(32 * 32, slots.Bytes);
    }

    [Fact]
    public void A_page_of_other_cells_drawn_longer_ago_is_cut_anew_for_a_glyph_that_needs_a_larger_cell()
    {
        // Two pages of 48 pixels: nine cells of 16, or one of 48.
        var slots = new GlyphSlots(pageSide: 48, maxBytes: 2 * 48 * 48, bytesPerPixel: 1);
        Assert.NotNull(slots.Place(Key('a'), 10, frame: 1, out _));
        Assert.NotNull(slots.Place(Key('B'), 40, frame: 2, out var second));

        // Both pages are in use. The one with 'a' was last drawn in frame 1, before B's, so it is
        // cut anew into one cell of 48. D then takes B's page, whose cell already fits, so nothing
        // is cut.
        var c = slots.Place(Key('C'), 40, frame: 3, out var cut);
        var d = slots.Place(Key('D'), 40, frame: 4, out var reused);

        Assert.True(second);
        Assert.True(cut);
        Assert.False(reused);
        Assert.False(slots.TryGet(Key('a'), frame: 4, out _));
        Assert.False(slots.TryGet(Key('B'), frame: 4, out _));
        Assert.Equal((48, 48), (c!.Side, d!.Side));
        Assert.NotEqual(c.Page, d.Page);
        Assert.Equal(2 * 48 * 48, slots.Bytes);
    }

    [Fact]
    public void A_glyph_larger_than_any_cell_gets_none()
    {
        var slots = new GlyphSlots(pageSide: 512, maxBytes: 1 << 20, bytesPerPixel: 2);
        Assert.Null(slots.Place(Key('W'), 300, frame: 1, out _));
        // A glyph that is refused must not leave a page allocated behind it.
        Assert.Equal(0, slots.Bytes);
    }
}

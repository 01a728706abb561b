/*
 * Records pairs of frames with a Painter and checks which window pixels PaintList.Damage reports
 * as changed between them, then how RetainedFrame.Plan groups such parts for redrawing. Frame
 * makes a recording, and Damage compares the later one with the earlier.
 */
using Desktop.Rendering;
using Desktop.Window;
using Raylib_cs;

namespace Desktop.Tests.Rendering;

/// <summary>The changed pixels found between two recorded frames, and the parts they are redrawn in.</summary>
public class PaintListTests
{
    /// <summary>
    /// PixelRect holds two corners, whereas CanvasRect holds a corner and a size, so the expected
    /// values below need converting.
    /// </summary>
    static readonly PixelRect Window = new(0, 0, 1080, 1920);
    static readonly Color Grey = new(40, 40, 40, 255);
    static readonly Color Gold = new(240, 180, 40, 255);

    /// <summary>A frame recorded at the canvas's own size, so canvas units are window pixels.</summary>
    static PaintList Frame(Action<Painter> draw)
    {
        var list = new PaintList();
        // Fills and clips use no font.
        var painter = new Painter(null!);
        painter.BeginFrame(Letterbox.Fit(1080, 1920), list);
        draw(painter);
        painter.EndFrame();
        return list;
    }

    /// <summary>
    /// Asks the later list about the earlier one; with these arguments the new place of a moved
    /// fill comes before its old place.
    /// </summary>
    static List<PixelRect> Damage(PaintList before, PaintList after)
    {
        var found = new List<PixelRect>();
        after.Damage(before, Window, found);
        return found;
    }

    static void Page(Painter p) => p.Fill(new CanvasRect(0, 0, 540, 960), Grey);

    [Fact]
    public void an_unchanged_frame_has_no_damage()
    {
        // The two frames are separate recordings, so they have to be compared by content.
        Assert.Empty(Damage(Frame(p => { Page(p); p.Fill(new CanvasRect(10, 10, 50, 20), Gold); }),
            Frame(p => { Page(p); p.Fill(new CanvasRect(10, 10, 50, 20), Gold); })));
    }

    [Fact]
    public void a_moved_fill_changes_its_old_and_new_places_grown_for_edges()
    {
        var found = Damage(Frame(p => { Page(p); p.Fill(new CanvasRect(100, 500, 80, 6), Gold); }),
            Frame(p => { Page(p); p.Fill(new CanvasRect(106, 500, 80, 6), Gold); }));

        // Each place grows by 2 pixels on every side: the new one, x 106 to 186 and y 500 to 506,
        // becomes 104 to 188 and 498 to 508.
        Assert.Equal([new PixelRect(104, 498, 188, 508), new PixelRect(98, 498, 182, 508)], found);
    }

    [Fact]
    public void a_fill_that_appears_changes_only_its_place()
    {
        var found = Damage(Frame(p => { Page(p); p.Fill(new CanvasRect(0, 900, 540, 60), Grey); }),
            Frame(p => { Page(p); p.Fill(new CanvasRect(20, 20, 10, 10), Gold); p.Fill(new CanvasRect(0, 900, 540, 60), Grey); }));

        // The grey fill at the bottom is now third in the list instead of second, yet it must not
        // count as changed.
        Assert.Equal([new PixelRect(18, 18, 32, 32)], found);
    }

    [Fact]
    public void a_moved_clip_changes_both_clips()
    {
        var found = Damage(Frame(p => { p.SetClip(new CanvasRect(0, 100, 540, 200)); Page(p); }),
            Frame(p => { p.SetClip(new CanvasRect(0, 120, 540, 200)); Page(p); }));

        // The clip cuts the page to y 100 to 300 before and 120 to 320 after, with no growth past
        // the clip's edges.
        Assert.Contains(new PixelRect(0, 100, 540, 300), found);
        Assert.Contains(new PixelRect(0, 120, 540, 320), found);
    }

    [Fact]
    public void a_fill_under_a_clip_changes_only_what_shows_through_it()
    {
        var found = Damage(Frame(p => { p.SetClip(new CanvasRect(0, 0, 540, 100)); p.Fill(new CanvasRect(0, 90, 50, 50), Grey); }),
            Frame(p => { p.SetClip(new CanvasRect(0, 0, 540, 100)); p.Fill(new CanvasRect(0, 90, 50, 50), Gold); }));

        // The fill runs from y 90 to 140, but the clip ends at 100, and the growth for edges must
        // not pass it either.
        Assert.All(found, r => Assert.True(r.Y1 <= 100));
    }

    [Fact]
    public void near_parts_are_redrawn_as_one_and_most_of_the_window_whole()
    {
        List<PixelRect> near = [new(10, 10, 50, 20), new(55, 10, 90, 20), new(300, 800, 320, 810)];
        // Plan rewrites the list in place and returns true when redrawing by parts is worthwhile.
        // The first two parts are 5 pixels apart and become one, while the third is far off and
        // stays.
        Assert.True(RetainedFrame.Plan(near, Window));
        Assert.Equal([new PixelRect(10, 10, 90, 20), new PixelRect(300, 800, 320, 810)], near);

        // 1200 of 1920 rows is 62.5 % of the window, enough for Plan to return false and have the
        // whole window redrawn.
        List<PixelRect> most = [new(0, 0, 1080, 1200)];
        Assert.False(RetainedFrame.Plan(most, Window));
    }
}

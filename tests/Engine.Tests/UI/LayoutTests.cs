/*
 * Checks layout by building small UI trees with the UiKit helpers, running frames on a
 * HeadlessDriver and comparing the resulting rectangles with figures worked out by hand. Sizes,
 * texts and parents are only set before a frame; the rectangles are read after d.Frames(), so each
 * change needs another call before its assertion. Expected rectangles are in draw space, measured
 * from the canvas' upper left with y down, while anchors, pivots and anchored positions are given
 * with y up. The headless canvas is 1080 by 1920.
 */
using Engine.Testing;
using Engine.UI;
using static Engine.Tests.UI.UiKit;

namespace Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Gives the rectangle in draw space, y down. The rectangle's own worldRect counts y up from
    /// the bottom, so the same object has a different y in each.
    /// </summary>
    static Rect Draw(GameObject go) => go.rectTransform.drawRect;

    [Fact]
    public void a_root_stretches_to_the_canvas_and_anchors_place_children_with_y_up()
    {
        var d = new HeadlessDriver();
        var root = Canvas();
        var child = new GameObject("Corner", root);
        var rt = child.rectTransform;
        // Both anchors sit on the lower right corner, at x 1080. The pivot is the child's own
        // lower right corner, so the offset puts its right edge at 1070 and its bottom 20 above
        // the canvas' bottom: x runs from 970 to 1070.
        rt.anchorMin = rt.anchorMax = new Vector2(1, 0); // lower right
        rt.pivot = new Vector2(1, 0);
        rt.anchoredPosition = new Vector2(-10, 20);
        rt.sizeDelta = new Vector2(100, 50);
        var stretched = new GameObject("Inset", root);
        stretched.rectTransform.Stretch();
        // With stretched anchors the offsets are insets from the parent's corners: 10 from the
        // left, 20 from the bottom, 30 from the right and 40 from the top. That leaves 1080 - 40 =
        // 1040 by 1920 - 60 = 1860, and the top inset becomes the draw y of 40.
        stretched.rectTransform.offsetMin = new Vector2(10, 20);
        stretched.rectTransform.offsetMax = new Vector2(-30, -40);
        d.Frames();

        Assert.Equal(new Rect(0, 0, 1080, 1920), Draw(root));
        Assert.Equal(new Rect(970, 1920 - 20 - 50, 100, 50), Draw(child));
        Assert.Equal(new Rect(970, 20, 100, 50), rt.worldRect);
        Assert.Equal(new Rect(10, 40, 1040, 1860), Draw(stretched));
    }

    [Fact]
    public void local_position_reads_and_writes_the_pivot_relative_to_the_parent_pivot()
    {
        var d = new HeadlessDriver();
        var root = Canvas();
        var panel = new GameObject("Panel", root);
        panel.rectTransform.sizeDelta = new Vector2(200, 100); // centred anchors and pivot
        // The parent's pivot is its centre, (540, 960), so the panel's centre goes 200 above it,
        // to draw y 760, and its top to 710. The depth of -500 must read back unchanged and has no
        // part in the rectangle.
        panel.rectTransform.localPosition = new Vector3(0, 200, -500);
        d.Frames();

        Assert.Equal(new Vector3(0, 200, -500), panel.rectTransform.localPosition);
        Assert.Equal(new Vector2(0, 200), panel.rectTransform.anchoredPosition);
        Assert.Equal(new Rect(440, 960 - 200 - 50, 200, 100), Draw(panel));
    }

    [Fact]
    public void a_vertical_group_stacks_children_from_the_top_with_padding_and_spacing()
    {
        var d = new HeadlessDriver();
        var list = Box("List", Canvas(), 0, 0, 500, 1000);
        var group = list.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom. The sides take 30 of the 500 width, which leaves
        // rows 470 wide.
        group.padding = new RectOffset(10, 20, 30, 0);
        group.spacing = 5;
        group.childForceExpandHeight = false;
        var rows = Enumerable.Range(0, 3).Select(i =>
        {
            var row = new GameObject("Row" + i, list);
            row.AddComponent<LayoutElement>().preferredHeight = 40 + i * 10;
            return row;
        }).ToArray();
        d.Frames();

        // Each top is the one before plus that row's height and the spacing: 30, then 30 + 40 + 5
        // = 75, then 75 + 50 + 5 = 130.
        Assert.Equal(new Rect(10, 30, 470, 40), Draw(rows[0]));
        Assert.Equal(new Rect(10, 75, 470, 50), Draw(rows[1]));
        Assert.Equal(new Rect(10, 130, 470, 60), Draw(rows[2]));

        // Padding and spacing set from code lay the list out again.
        group.padding.top = 0;
        group.spacing = 0;
        // An inactive row gives up its place, so with no padding or spacing left Row2 comes
        // directly under Row0, at 40.
        rows[1].SetActive(false);
        d.Frames();
        Assert.Equal(new Rect(10, 0, 470, 40), Draw(rows[0]));
        Assert.Equal(new Rect(10, 40, 470, 60), Draw(rows[2]));
    }

    [Fact]
    public void a_closed_group_that_collapses_takes_no_room_until_it_opens_and_one_that_does_not_keeps_its_place()
    {
        var d = new HeadlessDriver();
        var list = Box("List", Canvas(), 0, 0, 500, 1000);
        var group = list.AddComponent<VerticalLayoutGroup>();
        group.spacing = 5;
        group.childForceExpandHeight = false;
        var rows = Enumerable.Range(0, 4).Select(i =>
        {
            var row = new GameObject("Row" + i, list);
            row.AddComponent<LayoutElement>().preferredHeight = 40;
            return row;
        }).ToArray();
        // Both groups are closed below in the same way, with alpha 0 and no raycasts blocked. Only
        // the collapsing flag differs, so any difference in placing comes from it.
        var folding = rows[1].AddComponent<FadeGroup>();
        folding.collapsesWhenClosed = true;
        var keeping = rows[2].AddComponent<FadeGroup>();
        foreach (var fade in new[] { folding, keeping })
        {
            fade.alpha = 0;
            fade.blocksRaycasts = false;
        }
        d.Frames();

        // Row1 takes neither its height nor a spacing: Row2 starts at 40 + 5 = 45, where Row1
        // would have been. Row2 is just as closed but keeps its 40, so Row3 starts at 90.
        Assert.Equal(new Rect(0, 45, 500, 40), Draw(rows[2]));
        Assert.Equal(new Rect(0, 90, 500, 40), Draw(rows[3]));

        // Shown but still letting touches through is not closed: it takes its room again.
        folding.alpha = 1;
        d.Frames();
        Assert.Equal(new Rect(0, 45, 500, 40), Draw(rows[1]));
        // With all four rows taking room again, the last one starts after three steps of 45.
        Assert.Equal(new Rect(0, 135, 500, 40), Draw(rows[3]));
    }

    [Fact]
    public void an_empty_text_that_collapses_takes_no_room_until_it_has_words()
    {
        var d = new HeadlessDriver();
        var list = Box("List", Canvas(), 0, 0, 500, 1000);
        var group = list.AddComponent<VerticalLayoutGroup>();
        group.childForceExpandHeight = false;
        // The group has to set the children's heights here, because the note has no layout element
        // and its height comes from its text alone.
        group.childControlHeight = true;
        var note = new GameObject("Note", list).AddComponent<Text>();
        note.collapsesWhenEmpty = true;
        var below = new GameObject("Below", list);
        below.AddComponent<LayoutElement>().preferredHeight = 40;
        d.Frames();
        Assert.Equal(0, Draw(below).y);

        note.text = "Grace Holloway won";
        d.Frames();
        // No spacing or padding is set, so the top of the row below is exactly the height of the
        // text above it.
        Assert.Equal(note.preferredHeight, Draw(below).y, 0.01f);
        // Keeps the comparison above from passing with both sides at zero, which is what a note
        // still collapsed could give.
        Assert.True(Draw(below).y > 0);
    }

    [Fact]
    public void a_horizontal_group_shares_surplus_width_among_flexible_children()
    {
        var d = new HeadlessDriver();
        var bar = Box("Bar", Canvas(), 0, 0, 600, 100);
        var group = bar.AddComponent<HorizontalLayoutGroup>();
        group.childForceExpandWidth = false;
        // The preferred widths and one gap use 100 + 10 + 100 = 210 of 600. The surplus of 390
        // goes to B, the one child with a flexible width, which makes it 490 wide.
        group.spacing = 10;
        var a = new GameObject("A", bar);
        a.AddComponent<LayoutElement>().preferredWidth = 100;
        var b = new GameObject("B", bar);
        var be = b.AddComponent<LayoutElement>();
        be.preferredWidth = 100;
        be.flexibleWidth = 1;
        // The badge must cost neither width nor a gap. Were it counted, a second spacing of 10
        // would leave B only 480.
        var ignored = new GameObject("Badge", bar);
        ignored.AddComponent<LayoutElement>().ignoreLayout = true;
        d.Frames();

        Assert.Equal(new Rect(0, 0, 100, 100), Draw(a));
        Assert.Equal(new Rect(110, 0, 490, 100), Draw(b));
    }

    /// <summary>
    /// Each case must come to three columns, so the expected positions are the same, written as
    /// flat x, y pairs. Three columns are given outright in the first case. Two rows for five cells
    /// need three columns in the second. In the third, three cells and two gaps take 320 of the 330
    /// width, and a fourth would need 430.
    /// </summary>
    [Theory]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 3, new float[] { 0, 0, 110, 0, 220, 0, 0, 60, 110, 60 })]
    [InlineData(GridLayoutGroup.Constraint.FixedRowCount, 2, new float[] { 0, 0, 110, 0, 220, 0, 0, 60, 110, 60 })]
    [InlineData(GridLayoutGroup.Constraint.Flexible, 0, new float[] { 0, 0, 110, 0, 220, 0, 0, 60, 110, 60 })]
    public void a_grid_fills_rows_of_cells(GridLayoutGroup.Constraint constraint, int count, float[] expectedXY)
    {
        var d = new HeadlessDriver();
        var grid = Box("Grid", Canvas(), 0, 0, 330, 500);
        var g = grid.AddComponent<GridLayoutGroup>();
        g.cellSize = new Vector2(100, 50);
        g.spacing = new Vector2(10, 10);
        g.constraint = constraint;
        // The flexible case passes 0 and leaves the constraint count at its default, since its
        // columns follow from the width.
        if (count > 0) g.constraintCount = count;
        var cells = Enumerable.Range(0, 5).Select(i => new GameObject("Cell" + i, grid)).ToArray();
        d.Frames();

        for (var i = 0; i < cells.Length; i++)
            Assert.Equal(new Rect(expectedXY[2 * i], expectedXY[2 * i + 1], 100, 50), Draw(cells[i]));
    }

    [Fact]
    public void a_content_size_fitter_takes_the_preferred_size_of_its_children_and_of_its_text()
    {
        var d = new HeadlessDriver();
        var root = Canvas();
        // The box starts with no height, so the height asserted later can only come from the
        // fitter.
        var content = Box("Content", root, 0, 0, 300, 0);
        var group = content.AddComponent<VerticalLayoutGroup>();
        group.spacing = 10;
        group.padding = new RectOffset(0, 0, 5, 5);
        content.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (var i = 0; i < 4; i++) new GameObject("Row" + i, content).AddComponent<LayoutElement>().preferredHeight = 50;

        var label = Label("Label", root, "Hello", 20);
        // Without wrapping, the preferred width is that of the longest line as written, whatever
        // width the label has at the time.
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        var fitter = label.gameObject.AddComponent<ContentSizeFitter>();
        fitter.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        d.Frames();

        // Four rows have three gaps between them: 5 + 200 + 30 + 5 = 240.
        Assert.Equal(5 + 4 * 50 + 3 * 10 + 5, Draw(content).height);
        // Headless measure: half the font size per character, 1.2 font sizes per line.
        Assert.Equal(new Vector2(50, 24), Draw(label.gameObject).size);

        label.text = "Hello world\nagain";
        new GameObject("Row4", content).AddComponent<LayoutElement>().preferredHeight = 50;
        d.Frames();
        // The longer line, "Hello world", has 11 characters at 10 units each, and two lines at 24
        // make 48.
        Assert.Equal(new Vector2(110, 48), Draw(label.gameObject).size);
        Assert.Equal(5 + 5 * 50 + 4 * 10 + 5, Draw(content).height);
    }

    [Fact]
    public void wrapped_text_in_a_controlled_list_grows_the_row_height_to_its_lines()
    {
        var d = new HeadlessDriver();
        var content = Box("Content", Canvas(), 0, 0, 100, 0);
        var group = content.AddComponent<VerticalLayoutGroup>();
        group.childForceExpandHeight = false;
        content.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var t = Label("Line", content, "aaaa bbbb cccc", 20); // 10 units a character: two words fit a 100-wide line
        d.Frames();

        // "aaaa bbbb" is 9 characters, or 90 units, and fits. Adding the third word would make
        // 140, so it goes to a second line.
        Assert.Equal(2, t.GetLines().Count);
        // The width has to be settled before the height: only at 100 wide does the text come to
        // two lines, 2 * 24 = 48. The content's fitter must then reach the same 48 without a
        // further call.
        Assert.Equal(new Rect(0, 0, 100, 48), Draw(t.gameObject));
        Assert.Equal(48, Draw(content).height);
    }

    [Fact]
    public void a_copied_row_is_placed_as_the_lists_last_child()
    {
        var d = new HeadlessDriver();
        var scroll = ScrollList(Canvas(), 0, 0, 500, 300, 100, 2);
        // The first row is the template on purpose: a copy that kept its template's place would
        // show at y 0 and not at 200.
        var template = scroll.content!.gameObject.GetChild(0);
        d.Frames();
        var copy = EngineObject.Instantiate(template, scroll.content.gameObject);
        d.Frames();

        // Two rows of 100 come before the copy, which puts it at 200 and grows the content from
        // 200 to 300.
        Assert.Equal(new Rect(0, 200, 500, 100), Draw(copy));
        Assert.Equal(300, Draw(scroll.content.gameObject).height);
    }

    [Fact]
    public void an_object_moved_to_another_parent_is_placed_in_its_new_parent()
    {
        var d = new HeadlessDriver();
        var root = Canvas();
        var left = Box("Left", root, 0, 0, 100, 100);
        var right = Box("Right", root, 500, 300, 100, 100);
        var badge = Box("Badge", left, 10, 10, 20, 20);
        // Placing the badge once under Left matters: a rectangle held over from this frame would
        // fail the last assertion.
        d.Frames();
        Assert.Equal(new Rect(10, 10, 20, 20), badge.rectTransform.drawRect);

        badge.SetParent(right);
        d.Frames();

        // The badge keeps its offset of (10, 10) and now counts it from Right's corner at (500,
        // 300).
        Assert.Equal(new Rect(510, 310, 20, 20), badge.rectTransform.drawRect);
    }

    [Fact]
    public void a_child_whose_minimum_is_wider_than_the_row_overflows_instead_of_failing_the_frame()
    {
        var d = new HeadlessDriver();
        var errors = new List<Exception>();
        // Exceptions that reach the host's handler are gathered in the list, so a layout pass that
        // throws shows up as a non-empty list below.
        GameHost.Current.GlobalExceptionHandler = errors.Add;
        var column = Box("Column", Canvas(), 0, 0, 300, 400);
        var group = column.AddComponent<VerticalLayoutGroup>();
        group.childControlWidth = true;
        group.childForceExpandWidth = false;
        var wide = new GameObject("Wide", column);
        var element = wide.AddComponent<LayoutElement>();
        // A minimum of 500 in a column of 300 leaves no width that meets both limits. The minimum
        // has to win, and the child sticks out of its parent by 200.
        element.minWidth = 500;
        element.flexibleWidth = 1;
        d.Frames(2);

        Assert.Empty(errors);
        Assert.Equal(500, Draw(wide).width);
    }
}

/*
 * Drives the UiKit scroll list by wheel, by drag and by assigned position, and checks how far its
 * content moved and which rows can be seen and hit. The content's anchoredPosition.y is the
 * distance scrolled: 0 at the top, growing as lower rows come into view. Frames must run once
 * after building, so that the content has its height before anything scrolls. The driver finds
 * objects by path, so the tests depend on the names that UiKit.ScrollList gives.
 */
using Engine.Testing;
using Engine.UI;
using static Engine.Tests.UI.UiKit;

namespace Engine.Tests.UI;

public class ScrollTests
{
    [Fact]
    public void only_the_rows_inside_the_viewport_are_visible_drawn_and_hit()
    {
        var d = new HeadlessDriver();
        // Rows of 100 with gaps of 10 start every 110 units. In a view 350 high Row3 starts at 330
        // and shows 20, while Row4 would start at 440, out of sight.
        var scroll = ScrollList(Canvas(), 0, 100, 500, 350, 100, 20, spacing: 10);
        d.Frames();

        var visible = new List<RectTransform>();
        scroll.GetVisibleChildren(visible);
        Assert.Equal(new[] { "Row0", "Row1", "Row2", "Row3" }, visible.Select(r => r.gameObject.name));
        Assert.Equal(new Rect(0, 100, 500, 350), scroll.clipDrawRect);
        var drawn = d.Ui.GetDrawList().Where(e => e.gameObject.name.StartsWith("Row")).ToList();
        Assert.Equal(new[] { "Row0", "Row1", "Row2", "Row3" }, drawn.Select(e => e.gameObject.name));
        Assert.All(drawn, e => Assert.Equal(new Rect(0, 100, 500, 350), e.clip));
        // Row3 shows only its top 20 units: below the cut the pointer does not reach it.
        Assert.Same(drawn[3].gameObject, d.Ui.Raycast(new Vector2(250, 440)));
        // Row3 spans draw y 430 to 530, so both points lie on it. The view ends at 450, and only
        // the clip tells them apart.
        Assert.NotSame(drawn[3].gameObject, d.Ui.Raycast(new Vector2(250, 460)));

        // Two notches down show what is below: content moves up by two steps.
        d.Scroll("Canvas/Scroll", -2);
        // The list is passed again still holding four names and must end with just the new ones,
        // so the call refills it. The names expected below need two wheel steps to come to between
        // 100, where Row0 leaves, and 200, where Row5 would enter.
        scroll.GetVisibleChildren(visible);
        Assert.Equal(new[] { "Row1", "Row2", "Row3", "Row4" }, visible.Select(r => r.gameObject.name));
        Assert.Equal(2 * ScrollRect.wheelStep, scroll.content!.anchoredPosition.y);
    }

    [Fact]
    public void scrolling_is_clamped_to_the_content_and_normalized_position_maps_its_ends()
    {
        var d = new HeadlessDriver();
        var scroll = ScrollList(Canvas(), 0, 0, 500, 400, 100, 10); // content 1000 high
        d.Frames();

        Assert.Equal(1, scroll.verticalNormalizedPosition, 3);
        d.Scroll("Canvas/Scroll", 3); // already at the top
        Assert.Equal(0, scroll.content!.anchoredPosition.y);
        d.Scroll("Canvas/Scroll", -50);
        // The content can move by its height less the view's, 1000 - 400 = 600, however many
        // notches are asked for.
        Assert.Equal(600, scroll.content.anchoredPosition.y);
        Assert.Equal(0, scroll.verticalNormalizedPosition, 3);

        // The scale runs from 1 at the top to 0 at the bottom, so one half is 300 of the 600.
        scroll.verticalNormalizedPosition = 0.5f;
        d.Frames();
        Assert.Equal(300, scroll.content.anchoredPosition.y, 3);
    }

    [Fact]
    public void dragging_a_list_by_a_row_button_scrolls_it_without_clicking_the_button()
    {
        var d = new HeadlessDriver();
        var scroll = ScrollList(Canvas(), 0, 0, 500, 400, 100, 10);
        // Without inertia the list stops where the pointer does, so the distance can be compared
        // with the drag's length.
        scroll.inertia = false;
        var row = scroll.content!.gameObject.GetChild(2);
        var b = row.AddComponent<Button>();
        var clicks = 0;
        b.onClick.AddListener(() => clicks++);
        d.Frames();

        d.Drag("Canvas/Scroll/Viewport/Content/Row2", 0, -150);
        Assert.Equal(0, clicks);
        Assert.Equal(150, scroll.content.anchoredPosition.y, 1);

        // The drag left 150 to 550 of the content in view and Row9 lies at 900 to 1000, so the
        // click itself has to bring it there.
        d.Click("Canvas/Scroll/Viewport/Content/Row9"); // scrolled into view first, as a player would
        Assert.True(scroll.IsChildVisible(scroll.content.gameObject.GetChild(9).rectTransform));
    }
}

/*
 * Checks which object receives a pointer event when objects overlap, fade, or are switched off.
 * Raw events queued at a point show what the UI itself does, while the driver's Click by path
 * refuses with an exception when its target can't be reached. Several tests use both ways, so a
 * covered or closed control is tested as a player and as a test author would meet it.
 */
using Engine.Input;
using Engine.Testing;
using Engine.UI;
using static Engine.Tests.UI.UiKit;

namespace Engine.Tests.UI;

public class HitTestTests
{
    [Fact]
    public void a_click_goes_to_the_front_most_object_in_draw_order()
    {
        var d = new HeadlessDriver();
        // Created before the other canvases, so only its sorting order of 10 can put it in front.
        var overlay = Canvas("Overlay", sortingOrder: 10);
        var back = Canvas("Back");
        var clicks = new List<string>();
        Button("Under", back, 0, 0).onClick.AddListener(() => clicks.Add("under"));
        Button("Over", overlay, 0, 0).onClick.AddListener(() => clicks.Add("over"));
        var root = Canvas("Main");
        Button("First", root, 0, 500).onClick.AddListener(() => clicks.Add("first"));
        Button("Second", root, 50, 500).onClick.AddListener(() => clicks.Add("second")); // later sibling: in front
        d.Frames();

        Assert.Same(overlay.Find("Over"), d.Ui.Raycast(new Vector2(100, 40)));
        // (100, 540) lies on both "First" and "Second", which overlap from x = 50, so the handler
        // that runs shows who is in front.
        d.Ui.Enqueue(InputEvent.Down(100, 540));
        d.Ui.Enqueue(InputEvent.Up(100, 540));
        d.Frames();
        d.Click("Overlay/Over");

        Assert.Equal(new[] { "second", "over" }, clicks);
        // Clicking a covered button by path throws, and the message names the object in the way.
        var e = Assert.Throws<HeadlessDriverException>(() => d.Click("Back/Under"));
        Assert.Contains("Overlay/Over", e.Message);
    }

    [Fact]
    public void a_closed_panels_fade_group_lets_clicks_through_and_its_buttons_do_nothing()
    {
        var d = new HeadlessDriver();
        var root = Canvas();
        var clicks = new List<string>();
        Button("Behind", root, 0, 0, 400, 400).onClick.AddListener(() => clicks.Add("behind"));
        var panel = Box("Panel", root, 0, 0, 400, 400);
        panel.AddComponent<Image>();
        var group = panel.AddComponent<FadeGroup>();
        Button("Ok", Box("Body", panel, 0, 0, 400, 400), 100, 100).onClick.AddListener(() => clicks.Add("ok"));
        group.alpha = 0;
        // This flag is what lets the pointer through to "Behind".
        group.blocksRaycasts = false;
        d.Frames();

        Assert.False(d.IsVisible("Canvas/Panel/Body/Ok"));
        Assert.False(d.PanelOpen("Canvas/Panel"));
        var e = Assert.Throws<HeadlessDriverException>(() => d.Click("Canvas/Panel/Body/Ok"));
        Assert.Contains("Canvas/Panel", e.Message);
        // The pointer at the button's place reaches what lies behind the closed panel.
        d.Ui.Enqueue(InputEvent.Down(200, 180));
        d.Ui.Enqueue(InputEvent.Up(200, 180));
        d.Frames();
        Assert.Equal(new[] { "behind" }, clicks);

        // The same group is opened again without rebuilding anything, so the check also covers the
        // way back from the closed state.
        group.alpha = 1;
        group.blocksRaycasts = true;
        Assert.True(d.PanelOpen("Canvas/Panel"));
        d.Click("Canvas/Panel/Body/Ok");
        Assert.Equal(new[] { "behind", "ok" }, clicks);
    }

    [Fact]
    public void an_open_panel_covers_what_is_behind_it()
    {
        var d = new HeadlessDriver();
        var root = Canvas();
        var clicks = 0;
        Button("Behind", root, 0, 0, 400, 400).onClick.AddListener(() => clicks++);
        var panel = Box("Panel", root, 0, 0, 400, 400);
        // The image gives the panel a surface for the pointer to hit; the fade group keeps its
        // default values and must not let clicks through.
        panel.AddComponent<Image>();
        panel.AddComponent<FadeGroup>();
        d.Frames();

        var e = Assert.Throws<HeadlessDriverException>(() => d.Click("Canvas/Behind"));
        Assert.Contains("\"Canvas/Panel\" covers", e.Message);
        // Raw events skip the driver's refusal and show that the UI itself also keeps the click
        // from the button behind.
        d.Ui.Enqueue(InputEvent.Down(200, 200));
        d.Ui.Enqueue(InputEvent.Up(200, 200));
        d.Frames();
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// Opacity is the product of both groups, for example 0.5 * 0.5 = 0.25. The third case has
    /// opacity 0 and still expects a click, as opacity alone does not stop input; the last two
    /// switch off one group each and expect none.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0.5f, true, true)]
    [InlineData(0.5f, 0.5f, 0.25f, true, true)]
    [InlineData(1f, 0f, 0f, true, true)]
    [InlineData(1f, 1f, 1f, false, true)]
    [InlineData(1f, 1f, 1f, true, false)]
    public void nested_fade_groups_multiply_opacity_and_any_one_can_stop_interaction(float outerAlpha, float innerAlpha, float alpha, bool innerInteractable, bool outerInteractable)
    {
        var d = new HeadlessDriver();
        var outer = Box("Outer", Canvas(), 0, 0, 500, 500);
        var og = outer.AddComponent<FadeGroup>();
        og.alpha = outerAlpha;
        og.interactable = outerInteractable;
        var inner = Box("Inner", outer, 0, 0, 500, 500);
        var ig = inner.AddComponent<FadeGroup>();
        ig.alpha = innerAlpha;
        ig.interactable = innerInteractable;
        var b = Button("B", inner, 0, 0);
        var clicks = 0;
        b.onClick.AddListener(() => clicks++);
        d.Frames();

        Assert.Equal(alpha, FadeGroup.GetAlpha(b.gameObject), 3);
        // The draw list must carry the same opacity as the group calculation, and Single also
        // requires exactly one entry for the button, even at opacity 0.
        Assert.Equal(alpha, d.Ui.GetDrawList().Single(x => x.gameObject == b.gameObject).alpha, 3);
        Assert.Equal(innerInteractable && outerInteractable, b.IsInteractable());
        d.Ui.Enqueue(InputEvent.Down(100, 40));
        d.Ui.Enqueue(InputEvent.Up(100, 40));
        d.Frames();
        Assert.Equal(innerInteractable && outerInteractable ? 1 : 0, clicks);
    }

    [Fact]
    public void inactive_objects_and_non_target_graphics_are_not_hit()
    {
        var d = new HeadlessDriver();
        var root = Canvas();
        var back = Picture("Back", root, 0, 0, 300, 300);
        var label = Label("Label", root, "over", 20);
        // The label fills the whole canvas and comes after "Back", so it would take the hits if
        // raycastTarget did not exclude it.
        label.rectTransform.sizeDelta = new Vector2(1080, 1920);
        label.raycastTarget = false;
        var hidden = Picture("Hidden", root, 0, 0, 300, 300);
        hidden.gameObject.SetActive(false);
        d.Frames();

        Assert.Same(back.gameObject, d.Ui.Raycast(new Vector2(10, 10)));
        // Only the label lies at this point, so nothing at all is hit.
        Assert.Null(d.Ui.Raycast(new Vector2(900, 1800)));
    }
}

/*
 * Checks when a hover text appears, where its box is placed and what takes it down. The helpers
 * build a picture with a text, move the pointer, and let the clock run for the rest time; a test
 * chains them and reads d.HoverText, which is null while nothing is shown. Times and distances
 * come from the HoverTips constants, so the tests follow a change of those values.
 */
using Engine.Input;
using Engine.Testing;
using Engine.UI;
using static Engine.Tests.UI.UiKit;

namespace Engine.Tests.UI;

public class HoverTextTests
{
    /// <summary>
    /// Turns a delegate into a scene, so a test can describe a screen in place.
    /// </summary>
    sealed class Screen(Action build) : SceneBuilder
    {
        public override void Build() => build();
    }

    /// <summary>A row that takes presses, with a picture in front of it that does not, carrying a hover text.</summary>
    static Image NamedPicture(GameObject parent, string name, float x, float y, float side = 80)
    {
        // Three times as wide as the picture and named after it, so paths read "BreadRow/Bread"
        // and the picture's parent is the row.
        var row = Button(name + "Row", parent, x, y, side * 3, side);
        var picture = Picture(name, row.gameObject, 0, 0, side, side);
        // The row behind therefore takes the pointer hit, yet the picture's text still has to be
        // found.
        picture.raycastTarget = false;
        HoverText.Set(picture.gameObject, name);
        return picture;
    }

    /// <summary>
    /// Advances the clock by exactly the rest time without moving the pointer.
    /// </summary>
    static HeadlessDriver Rested(HeadlessDriver d) => d.Step(HoverTips.restSeconds);

    static HeadlessDriver MoveTo(HeadlessDriver d, float x, float y)
    {
        d.Ui.Enqueue(InputEvent.Move(x, y));
        return d.Frames();
    }

    /// <summary>
    /// Moves by 2 units, enough to count as a movement but small enough to stay on the same
    /// picture.
    /// </summary>
    static HeadlessDriver Nudge(HeadlessDriver d) => MoveTo(d, d.Ui.pointerPosition.x + 2, d.Ui.pointerPosition.y);

    [Fact]
    public void a_hover_text_shows_once_the_pointer_has_rested_on_its_picture_and_goes_when_the_pointer_moves_off()
    {
        var d = new HeadlessDriver();
        var bread = NamedPicture(Canvas(), "Bread", 100, 300);
        d.Frames();

        d.Hover(bread);
        Assert.Null(d.HoverText);
        // Two halves of the rest time: nothing may show after the first, and the second completes
        // it.
        d.Step(HoverTips.restSeconds / 2);
        Assert.Null(d.HoverText);
        d.Step(HoverTips.restSeconds / 2);
        Assert.Equal("Bread", d.HoverText);
        var box = d.Ui.hoverText!.Value.box;
        // The picture spans 300 to 380 down and 100 to 180 across, so its centre is (140, 340).
        // The box must start below that point and be centred on it, with 1 unit of tolerance.
        Assert.True(box.y >= 340 + HoverTips.belowPointer - 1, $"the box {box} sits under the pointer");
        Assert.InRange(box.center.x, 139, 141);

        // Moving on the picture keeps it; moving off takes it down at once.
        MoveTo(d, 150, 350);
        Assert.Equal("Bread", d.HoverText);
        MoveTo(d, 600, 1000);
        Assert.Null(d.HoverText);
        Rested(d);
        Assert.Null(d.HoverText);
    }

    [Fact]
    public void a_moving_pointer_is_not_resting()
    {
        var d = new HeadlessDriver();
        NamedPicture(Canvas(), "Bread", 100, 300);
        d.Frames();

        // Ten moves from x = 101 to 173, all on the picture and a quarter of the rest time apart.
        // That is 2.5 rest times in total, so a text would show if a move did not restart the
        // wait.
        for (var x = 101; x < 180; x += 8)
        {
            d.Ui.Enqueue(InputEvent.Move(x, 340));
            d.Step(HoverTips.restSeconds / 4);
        }
        Assert.Null(d.HoverText);
        Rested(d);
        Assert.Equal("Bread", d.HoverText);
    }

    public static TheoryData<string> TakingDown => ["press", "wheel", "key"];

    [Theory]
    [MemberData(nameof(TakingDown))]
    public void a_press_a_wheel_turn_or_a_key_takes_it_down_until_the_pointer_comes_onto_another_picture(string act)
    {
        var d = new HeadlessDriver();
        var root = Canvas();
        var bread = NamedPicture(root, "Bread", 100, 300);
        var rifle = NamedPicture(root, "Rifle", 100, 600);
        d.Frames();
        Rested(d.Hover(bread));
        Assert.Equal("Bread", d.HoverText);

        // Acting at the pointer's present place keeps a movement from being the cause.
        var at = d.Ui.pointerPosition;
        d.Ui.Enqueue(act switch
        {
            "press" => InputEvent.Down(at.x, at.y),
            "wheel" => InputEvent.Scroll(at.x, at.y, 1),
            _ => InputEvent.Pressed(Key.Tab),
        });
        // Releases the pointer, so the following steps don't run with it held down.
        if (act == "press") d.Ui.Enqueue(InputEvent.Up(at.x, at.y));
        d.Frames();
        Assert.Null(d.HoverText);
        // Moving and resting on the same picture is not enough after such an act; only going to
        // the other picture brings a text back.
        Rested(Nudge(d));
        Assert.Null(d.HoverText);

        Rested(d.Hover(rifle));
        Assert.Equal("Rifle", d.HoverText);
    }

    [Fact]
    public void a_panel_opened_over_the_picture_or_the_picture_s_end_takes_it_down()
    {
        var d = new HeadlessDriver();
        var root = Canvas();
        var bread = NamedPicture(root, "Bread", 100, 300);
        var panel = Box("Panel", root, 0, 0, 1080, 1920);
        panel.AddComponent<Image>();
        panel.SetActive(false);
        d.Frames();

        Rested(d.Hover(bread));
        Assert.Equal("Bread", d.HoverText);
        // The pointer has not moved: the panel alone, now in front of the picture, must end the
        // text.
        panel.SetActive(true);
        d.Frames();
        Assert.Null(d.HoverText);
        panel.SetActive(false);
        // Unlike after a press, the same picture may show its text again once the panel is gone
        // and the pointer has moved and rested.
        Rested(Nudge(d));
        Assert.Equal("Bread", d.HoverText);
        // Destroys the row, and the picture goes with it as its child.
        EngineObject.Destroy(bread.gameObject.parent);
        d.Frames();
        Assert.Null(d.HoverText);
    }

    [Fact]
    public void a_scene_change_takes_it_down_and_the_next_screen_s_picture_waits_for_the_pointer_to_move()
    {
        var d = new HeadlessDriver();
        d.Host.Scenes.Register("Market", () => new Screen(() => NamedPicture(Canvas(), "Bread", 100, 300)));
        // At the same place as the picture in "Market", so the pointer already lies on it when the
        // scene opens. Resting alone must not show the text; a small move and a rest must.
        d.Host.Scenes.Register("Battle", () => new Screen(() => NamedPicture(Canvas(), "Rockets", 100, 300)));
        d.LoadScene("Market");
        Rested(d.Hover(GameObject.Find("Canvas/BreadRow/Bread")!));
        Assert.Equal("Bread", d.HoverText);

        d.LoadScene("Battle");
        Assert.Null(d.HoverText);
        Rested(d);
        Assert.Null(d.HoverText);
        Rested(Nudge(d));
        Assert.Equal("Rockets", d.HoverText);
    }

    /// <summary>
    /// Points 4 units from the edges of a 1080 by 1920 area: left, right, bottom, and the bottom
    /// right corner.
    /// </summary>
    public static TheoryData<float, float> EdgePoints => new()
    {
        { 4, 300 },
        { 1076, 300 },
        { 540, 1916 },
        { 1076, 1916 },
    };

    [Theory]
    [MemberData(nameof(EdgePoints))]
    public void the_box_stays_inside_the_window_at_its_edges_and_goes_above_the_pointer_at_the_bottom(float x, float y)
    {
        var d = new HeadlessDriver();
        // Canvas alone is also the helper method called here, so the type is written with its
        // namespace.
        var whole = Picture("Whole", Canvas(), 0, 0, Engine.UI.Canvas.referenceWidth, Engine.UI.Canvas.referenceHeight);
        // A long text makes a wide box, which would pass the side edges if it were simply centred
        // on the pointer.
        HoverText.Set(whole.gameObject, "Timber and Marble, a long name for a small picture");
        d.Frames();

        Rested(MoveTo(d, x, y));

        var box = d.Ui.hoverText!.Value.box;
        Assert.True(box.x >= HoverTips.edgeMargin && box.xMax <= Engine.UI.Canvas.referenceWidth - HoverTips.edgeMargin, $"{box} across");
        Assert.True(box.y >= HoverTips.edgeMargin && box.yMax <= Engine.UI.Canvas.referenceHeight - HoverTips.edgeMargin, $"{box} down");
        // 1000 only separates the data: at y = 300 the box belongs below the pointer, at 1916
        // above it.
        Assert.True(y < 1000 ? box.y > y : box.yMax < y, $"{box} beside the pointer at {y}");
    }

    [Fact]
    public void an_empty_or_switched_off_hover_text_shows_nothing_and_the_text_shown_follows_a_change()
    {
        var d = new HeadlessDriver();
        var bread = NamedPicture(Canvas(), "Bread", 100, 300);
        d.Frames();
        Rested(d.Hover(bread));

        // Changed while shown: the new text must appear after a few frames, without another rest.
        HoverText.Set(bread.gameObject, "Protein Shakes");
        d.Frames();
        Assert.Equal("Protein Shakes", d.HoverText);
        HoverText.Set(bread.gameObject, null);
        d.Frames();
        Assert.Null(d.HoverText);
        // The text is valid again, so the disabled component is the only reason left for nothing
        // to show after the move and the rest.
        HoverText.Set(bread.gameObject, "Bread");
        bread.GetComponent<HoverText>()!.enabled = false;
        Rested(MoveTo(d, 110, 310));
        Assert.Null(d.HoverText);
    }
}

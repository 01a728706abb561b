/*
 * Checks keyboard and mouse behaviour of dropdowns, input fields and buttons through a headless
 * driver. xUnit builds a new instance of the class for each test, so the driver, the back counter
 * and the canvas are never shared between tests. A test adds its controls under the canvas, runs
 * some frames, sends keys or clicks, and then compares focus, text, selection or the recorded
 * events.
 */
using Engine.Input;
using Engine.Testing;
using Engine.UI;
using static Engine.Tests.UI.UiKit;

namespace Engine.Tests.UI;

/// <summary>Keys and clicks as a desktop player uses them: Escape as back, Enter as submit, the caret where the click lands.</summary>
public class DesktopKeyTests
{
    sealed class CountingBack : IBackAction
    {
        public int Count;
        public void Back() => Count++;
    }

    readonly HeadlessDriver d = new();
    readonly CountingBack back = new();
    readonly GameObject root;

    public DesktopKeyTests()
    {
        // Registered before any key is sent, so a back step that Escape triggers ends up in the
        // counter and can be asserted as a number.
        d.Host.SetService<IBackAction>(back);
        root = Canvas();
    }

    /// <summary>
    /// Clicks at an exact point rather than on an object path. Enqueue only queues the press and
    /// the release; the frames run afterwards deliver them.
    /// </summary>
    void ClickAt(Vector2 p)
    {
        d.Ui.Enqueue(InputEvent.Down(p.x, p.y));
        d.Ui.Enqueue(InputEvent.Up(p.x, p.y));
        d.Frames();
    }

    [Fact]
    public void escape_closes_an_open_list_then_ends_the_edit_and_only_then_goes_back()
    {
        var dropdown = Box("Choice", root, 0, 0, 400, 80).AddComponent<Dropdown>();
        dropdown.gameObject.AddComponent<Image>();
        dropdown.AddOptions(new List<string> { "USA", "India" });
        var field = Field("Name", root, 0, 200);
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);
        d.Frames();

        // Two Escapes are used up by the open list and then by the focused field, so the count
        // stays 0. Only the third, with nothing left to close, makes it 1.
        d.Click("Canvas/Choice");
        Assert.True(dropdown.isExpanded);
        d.Key(Key.Escape);
        Assert.False(dropdown.isExpanded);
        Assert.Equal(0, back.Count);

        d.Click("Canvas/Name");
        Assert.True(field.isFocused);
        d.Key(Key.Escape);
        Assert.False(field.isFocused);
        Assert.Single(ended);
        Assert.Equal(0, back.Count);

        d.Key(Key.Escape);
        Assert.Equal(1, back.Count);
    }

    [Fact]
    public void enter_in_a_single_line_field_ends_the_edit_and_submits_while_a_new_line_field_takes_it_as_a_line()
    {
        var field = Field("Search", root, 0, 0);
        var notes = Field("Notes", root, 0, 200);
        notes.lineType = InputField.LineType.MultiLineNewline;
        var submitted = new List<string>();
        field.onSubmit.AddListener(submitted.Add);
        // Both fields report to one list, so finding only "Anna" in it also proves that Enter in
        // the notes field submitted nothing.
        notes.onSubmit.AddListener(submitted.Add);
        d.Frames();

        d.Type("Canvas/Search", "Anna").Key(Key.Enter);
        d.Type("Canvas/Notes", "a").Key(Key.Enter);

        Assert.Equal(["Anna"], submitted);
        Assert.False(field.isFocused);
        Assert.Equal("a\n", notes.text);
        Assert.Equal(0, back.Count);
    }

    [Fact]
    public void a_click_puts_the_caret_where_it_lands_and_a_double_click_selects_the_word()
    {
        var field = Field("Name", root, 0, 0, 900, 80);
        field.text = "hello brave world";
        d.Frames();
        // Positions are measured after the frames have run with the text in place. Index 5 is the
        // gap right after "hello".
        var (x5, y, h) = field.GetDrawPosition(5);
        var (x8, _, _) = field.GetDrawPosition(8);

        // One unit right of gap 5 is still nearest to that gap, and half the height aims at the
        // middle of the line.
        ClickAt(new Vector2(x5 + 1, y + h / 2));
        Assert.True(field.isFocused);
        Assert.Equal(5, field.caretPosition);
        Assert.False(field.hasSelection);
        // Backspace takes the letter before the caret, not the whole value.
        d.Key(Key.Backspace);
        Assert.Equal("hell brave world", field.text);

        // x8 was measured before the Backspace. The text has since moved left by one letter, but
        // the point still falls inside "brave", which now spans 5 to 10.
        var word = new Vector2(x8, y + h / 2);
        ClickAt(word);
        ClickAt(word);
        // Min and Max make the check independent of which end of the selection holds the caret.
        Assert.Equal((5, 10), (Math.Min(field.selectionAnchorPosition, field.caretPosition), Math.Max(field.selectionAnchorPosition, field.caretPosition)));

        // A third click well after the double click is a single click again.
        d.Step(1);
        ClickAt(word);
        Assert.False(field.hasSelection);
    }

    [Fact]
    public void tab_into_a_filled_field_still_selects_all_of_it()
    {
        var field = Field("Name", root, 0, 0);
        field.text = "Anna";
        d.Frames();

        d.Key(Key.Tab);

        Assert.True(field.isFocused);
        // Anchor at 0 and caret at 4, the length of "Anna": the whole value is selected with the
        // caret at its end.
        Assert.Equal((0, 4), (field.selectionAnchorPosition, field.caretPosition));
    }

    [Fact]
    public void two_clicks_on_one_button_in_quick_succession_are_two_clicks_and_the_second_counts_as_double()
    {
        var counts = new List<int>();
        var button = Button("Ok", root, 0, 0);
        button.gameObject.AddComponent<ClickCounter>().counts = counts;
        var other = Button("Other", root, 0, 300);
        other.gameObject.AddComponent<ClickCounter>().counts = counts;
        d.Frames();

        // The two buttons share one list, so its order shows the count going 1, 2 on the same
        // button and starting again at 1 on the other.
        d.Click("Canvas/Ok").Click("Canvas/Ok").Click("Canvas/Other");

        Assert.Equal([1, 2, 1], counts);
    }

    sealed class ClickCounter : Behaviour, IPointerClickHandler
    {
        public List<int> counts = new();
        public void OnPointerClick(PointerEventData e) => counts.Add(e.clickCount);
    }
}

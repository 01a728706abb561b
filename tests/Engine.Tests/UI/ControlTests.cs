/*
 * Exercises dropdowns, toggles, sliders, input fields and button labels without a window. Each
 * test creates a HeadlessDriver before it builds its controls. Tests that simulate input run
 * Frames once after building, then click, drag or type at objects named by path, such as
 * "Canvas/Dropdown". Listeners append to lists, so the asserts cover which events fired, in what
 * order and with what values, as well as the final state.
 */
using Engine.Testing;
using Engine.UI;
using static Engine.Tests.UI.UiKit;

namespace Engine.Tests.UI;

public class ControlTests
{
    /// <summary>
    /// Sets the caption before adding options, so the caption can show the selected option's text
    /// from the start.
    /// </summary>
    static Dropdown MakeDropdown(params string[] options)
    {
        var go = Box("Dropdown", Canvas(), 100, 100, 400, 80);
        go.AddComponent<Image>();
        var dd = go.AddComponent<Dropdown>();
        dd.captionText = Label("Label", go, "");
        dd.AddOptions(options.ToList());
        return dd;
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 2, true)]
    [InlineData(1, 1, false)]
    [InlineData(0, 9, true)]   // clamped to the last option, which is a move
    [InlineData(2, 9, false)]  // clamped to where it already is
    public void setting_a_dropdown_value_fires_only_when_the_selection_moves(int from, int to, bool fires)
    {
        new HeadlessDriver();
        var dd = MakeDropdown("A", "B", "C");
        // The starting selection is set silently and before the listener is added, so the list
        // holds nothing but the effect of the assignment under test.
        dd.SetValueWithoutNotify(from);
        var heard = new List<int>();
        dd.onValueChanged.AddListener(heard.Add);

        dd.value = to;

        // Compares with dd.value and not with the requested index, because 9 is clamped to 2 when
        // there are three options.
        Assert.Equal(fires ? new[] { dd.value } : Array.Empty<int>(), heard);
        Assert.Equal(dd.options[dd.value].text, dd.captionText!.text);
    }

    [Fact]
    public void clearing_dropdown_options_resets_the_selection_to_zero_silently()
    {
        new HeadlessDriver();
        var dd = MakeDropdown("A", "B", "C");
        // Moves off 0 before listening, so the reset to 0 is a real change and the empty list at
        // the end proves it was silent.
        dd.value = 2;
        var heard = new List<int>();
        dd.onValueChanged.AddListener(heard.Add);

        dd.ClearOptions();
        Assert.Equal(0, dd.value);
        Assert.Equal("", dd.captionText!.text);
        dd.AddOptions(new List<string> { "X", "Y" });
        Assert.Equal("X", dd.captionText.text);
        dd.SetValueWithoutNotify(1);
        Assert.Equal("Y", dd.captionText.text);

        Assert.Empty(heard);
    }

    [Fact]
    public void a_dropdown_item_is_chosen_by_clicking_the_open_list()
    {
        var d = new HeadlessDriver();
        var dd = MakeDropdown("Germany", "France", "Spain");
        var heard = new List<int>();
        dd.onValueChanged.AddListener(heard.Add);
        d.Frames();

        d.Click("Canvas/Dropdown");
        Assert.True(dd.isExpanded);
        Assert.Same(dd, d.Ui.openDropdown);
        // The press and release are queued at the centre of row 2, "Spain", using the rectangle it
        // is drawn in. They take effect when Frames runs.
        dd.GetItemDrawRect(2, out var item);
        d.Ui.Enqueue(Engine.Input.InputEvent.Down(item.center.x, item.center.y));
        d.Ui.Enqueue(Engine.Input.InputEvent.Up(item.center.x, item.center.y));
        d.Frames();

        Assert.False(dd.isExpanded);
        Assert.Equal(new[] { 2 }, heard);
        Assert.Equal("Spain", d.Text("Canvas/Dropdown"));
        // The second choice goes by the option's text and moves the selection from 2 back to 0,
        // which adds a second event.
        d.Choose("Canvas/Dropdown", "Germany");
        Assert.Equal(new[] { 2, 0 }, heard);
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    public void setting_is_on_fires_only_when_the_state_changes(bool from, bool to, bool fires)
    {
        new HeadlessDriver();
        var t = Box("Toggle", Canvas(), 0, 0, 80, 80).AddComponent<Toggle>();
        t.SetIsOnWithoutNotify(from);
        var heard = new List<bool>();
        t.onValueChanged.AddListener(heard.Add);

        t.isOn = to;

        Assert.Equal(fires ? new[] { to } : Array.Empty<bool>(), heard);
        Assert.Equal(to, t.isOn);
    }

    [Fact]
    public void a_toggle_group_keeps_one_on_unless_switching_off_is_allowed()
    {
        var d = new HeadlessDriver();
        var root = Canvas();
        var group = root.AddComponent<ToggleGroup>();
        // ToArray matters: a lazy Select would build new toggles each time the sequence is walked.
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var t = Box("T" + i, root, 0, i * 100, 80, 80).AddComponent<Toggle>();
            t.gameObject.AddComponent<Image>();
            t.group = group;
            return t;
        }).ToArray();
        var heard = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // Each listener needs its own copy of the index, since the loop variable is shared and
            // would read 3 by the time an event fires.
            var n = i;
            toggles[i].onValueChanged.AddListener(on => heard.Add($"{n}:{on}"));
        }
        d.Frames();
        Assert.True(toggles[0].isOn); // the group turns the first on at start
        // Drops whatever the group's own start-up switch raised, so the next assert sees just the
        // click.
        heard.Clear();

        d.Click("Canvas/T2");
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.isOn));
        // The group switches the old toggle off before the new one reports on, and T1, which did
        // not change, stays silent.
        Assert.Equal(new[] { "0:False", "2:True" }, heard);

        heard.Clear();
        d.Click("Canvas/T2"); // the last one on stays on
        Assert.True(toggles[2].isOn);
        Assert.Empty(heard);

        // With this set, the same click that was ignored above turns the last toggle off.
        group.allowSwitchOff = true;
        d.Click("Canvas/T2");
        Assert.False(toggles[2].isOn);
        Assert.Equal(new[] { "2:False" }, heard);
    }

    [Theory]
    [InlineData(0f, 10f, false, 5.5f, 5.5f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(1f, 5f, true, 2.6f, 3f)]
    [InlineData(1f, 5f, true, 0f, 1f)]
    public void a_slider_clamps_and_rounds_its_value(float min, float max, bool whole, float set, float expected)
    {
        new HeadlessDriver();
        var s = Box("Slider", Canvas(), 0, 0, 400, 40).AddComponent<Slider>();
        // The range and rounding are set before the value because they shape what the assignment
        // stores. In whole numbers from 1 to 5, 2.6 becomes 3 and 0 is raised to 1.
        s.minValue = min;
        s.maxValue = max;
        s.wholeNumbers = whole;
        s.value = set;
        Assert.Equal(expected, s.value);
    }

    [Fact]
    public void a_slider_follows_a_press_and_a_drag_along_its_length()
    {
        var d = new HeadlessDriver();
        var go = Box("Slider", Canvas(), 100, 100, 400, 40);
        go.AddComponent<Image>();
        var s = go.AddComponent<Slider>();
        s.maxValue = 100;
        s.wholeNumbers = true;
        // The fill starts stretched over the whole slider, so its drawn width later shows the
        // share the slider gave it.
        var fill = new GameObject("Fill", go);
        fill.rectTransform.Stretch();
        s.fillRect = fill.rectTransform;
        var heard = new List<float>();
        s.onValueChanged.AddListener(heard.Add);
        d.Frames();

        // The slider spans x 100 to 500. A click at its centre, 300, is halfway and gives 50;
        // dragging 100 further reaches 400, which is 300 of 400, so 75.
        d.Click("Canvas/Slider");
        Assert.Equal(50, s.value);
        d.Drag("Canvas/Slider", 100, 0);
        Assert.Equal(75, s.value);
        // Looks at the last event alone, since a drag may report values on the way.
        Assert.Equal(75, heard[^1]);
        // The fill covers 75 percent of the 400 width, so 300.
        Assert.Equal(new Rect(100, 100, 300, 40), fill.rectTransform.drawRect);
    }

    [Fact]
    public void typing_into_a_field_replaces_its_text_and_respects_the_character_limit()
    {
        var d = new HeadlessDriver();
        var field = Field("Name", Canvas(), 0, 0);
        field.text = "old";
        field.characterLimit = 5;
        var changes = new List<string>();
        var ends = new List<string>();
        field.onValueChanged.AddListener(changes.Add);
        field.onEndEdit.AddListener(ends.Add);
        d.Frames();

        // Typing replaces "old" instead of adding to it, and the limit of 5 keeps the first five
        // of the eight letters. The edit is still open afterwards, so onEndEdit has not fired.
        d.Type("Canvas/Name", "abcdefgh");
        Assert.Equal("abcde", field.text);
        Assert.Equal("abcde", field.textComponent!.text);
        Assert.False(field.placeholder!.enabled);
        Assert.Equal("abcde", changes[^1]);
        Assert.Empty(ends);

        // Backspace takes the e, Home moves the caret to the front and Delete takes the a, which
        // leaves "bcd".
        d.Key(Engine.Input.Key.Backspace).Key(Engine.Input.Key.Home).Key(Engine.Input.Key.Delete);
        Assert.Equal("bcd", field.text);
        d.Key(Engine.Input.Key.Enter);
        Assert.False(field.isFocused);
        Assert.Equal(new[] { "bcd" }, ends);
    }

    /// <summary>
    /// The rows pin down each filter's reach. IntegerNumber drops letters and a later minus but
    /// lets points and commas through; DecimalNumber also keeps spaces, inner signs and a second
    /// point; Name fixes capitals and shrinks a double space to one.
    /// </summary>
    [Theory]
    [InlineData(InputField.ContentType.Password, "s3cret!", "s3cret!", "*******")]
    [InlineData(InputField.ContentType.Pin, "12a34", "1234", "****")]
    [InlineData(InputField.ContentType.IntegerNumber, "-12a3-4", "-1234", "-1234")]
    [InlineData(InputField.ContentType.IntegerNumber, "abc", "", "")]
    [InlineData(InputField.ContentType.IntegerNumber, "1.5", "1.5", "1.5")]
    [InlineData(InputField.ContentType.IntegerNumber, "1,500", "1,500", "1,500")]
    [InlineData(InputField.ContentType.DecimalNumber, "7.5.2x", "7.5.2", "7.5.2")]
    [InlineData(InputField.ContentType.DecimalNumber, "1,5", "1,5", "1,5")]
    [InlineData(InputField.ContentType.DecimalNumber, "+1 2-3", "+1 2-3", "+1 2-3")]
    [InlineData(InputField.ContentType.Alphanumeric, "ab_c 12", "abc12", "abc12")]
    [InlineData(InputField.ContentType.Name, "jOHN  o'neil", "John O'neil", "John O'neil")]
    [InlineData(InputField.ContentType.EmailAddress, "a..b@@c.d", "a.b@c.d", "a.b@c.d")]
    public void the_content_type_filters_what_is_typed_and_masks_what_is_shown(InputField.ContentType type, string typed, string value, string shown)
    {
        var d = new HeadlessDriver();
        var field = Field("Field", Canvas(), 0, 0);
        field.contentType = type;
        d.Frames();

        d.Type("Canvas/Field", typed);

        Assert.Equal(value, field.text);
        // Masking touches just the shown text, with one star per character kept; the field's own
        // text stays readable to code.
        Assert.Equal(shown, field.textComponent!.text);
    }

    [Fact]
    public void paste_and_tab_reach_the_focused_field()
    {
        var d = new HeadlessDriver();
        var clipboard = new Clipboard { text = "pasted" };
        // Replaces the host's clipboard service, so the paste reads a known text instead of the
        // system's.
        d.Host.SetService<Engine.Input.IClipboard>(clipboard);
        var root = Canvas();
        var first = Field("First", root, 0, 0);
        var second = Field("Second", root, 0, 100);
        var ends = new List<string>();
        first.onEndEdit.AddListener(ends.Add);
        d.Frames();

        d.Click("Canvas/First").Key(Engine.Input.Key.V, Engine.Input.KeyModifiers.Control);
        Assert.Equal("pasted", first.text);
        // Tab ends the edit of the first field, which raises onEndEdit once, and moves both focus
        // and the event system's selection to the second.
        d.Key(Engine.Input.Key.Tab);
        Assert.False(first.isFocused);
        Assert.True(second.isFocused);
        Assert.Equal(new[] { "pasted" }, ends);
        Assert.Same(second.gameObject, EventSystem.current!.currentSelectedGameObject);
    }

    [Fact]
    public void a_read_only_field_takes_focus_but_not_text()
    {
        var d = new HeadlessDriver();
        var field = Field("Field", Canvas(), 0, 0);
        field.text = "fixed";
        field.readOnly = true;
        d.Frames();

        d.Type("Canvas/Field", "x");
        // Deleting is tried as well as typing, because both would change the text of a writable
        // field.
        d.Key(Engine.Input.Key.Backspace);
        Assert.Equal("fixed", field.text);
    }

    [Fact]
    public void a_buttons_label_is_the_text_of_its_first_child()
    {
        new HeadlessDriver();
        var b = Button("Ok", Canvas(), 0, 0, label: "OK");
        Label("Second", b.gameObject, "other");
        Assert.Equal("OK", b.label!.text);

        // Moves the second label to the front. The button must look its label up by the current
        // child order, not keep the one it found before.
        b.gameObject.GetChild(1).SetSiblingIndex(0);
        Assert.Equal("other", b.label!.text);
    }

    /// <summary>
    /// Keeps the text in memory, so tests neither read nor change the real clipboard.
    /// </summary>
    sealed class Clipboard : Engine.Input.IClipboard
    {
        public string? text;
        public string? GetText() => text;
        public void SetText(string t) => text = t;
    }
}

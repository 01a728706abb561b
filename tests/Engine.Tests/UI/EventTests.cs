/*
 * Checks what a click on a button sets off: which listeners run, on which copy of a row, with
 * which current selection, and what happens after an exception or a scene change. Handlers write
 * into lists or counters, and the tests compare these with the expected order of calls. RowScript
 * and ClickLog serve the copying tests: the script is copied with its row, while the log stays one
 * shared object, so the ids in it tell which copy was reached. SamePlaceButton does the same for
 * scenes by recording the scene's name.
 */
using Engine.Input;
using Engine.Testing;
using Engine.UI;
using static Engine.Tests.UI.UiKit;

namespace Engine.Tests.UI;

public class EventTests
{
    /// <summary>A list row's script: it owns its button and knows its id.</summary>
    public sealed class RowScript : Behaviour
    {
        /// <summary>
        /// Stays 0 on a template, as the tests set it only on copies. A 0 in the log therefore
        /// means that the template's own script ran.
        /// </summary>
        public int id;
        /// <summary>
        /// Must be set before the row is copied or clicked: OnClickRow uses it without a null
        /// check.
        /// </summary>
        public ClickLog? log;

        public void OnClickRow() => log!.ids.Add(id);
    }

    /// <summary>Shared by every copy (a plain object, not copied with the row).</summary>
    public sealed class ClickLog
    {
        public readonly List<int> ids = new();
    }

    [Fact]
    public void remove_all_listeners_keeps_the_listeners_bound_in_the_scene()
    {
        var d = new HeadlessDriver();
        var b = Button("Ok", Canvas(), 0, 0);
        var heard = new List<string>();
        b.onClick.AddPersistentListener(() => heard.Add("scene"));
        b.onClick.AddListener(() => heard.Add("code"));
        d.Frames();

        d.Click("Canvas/Ok");
        // Drops the "code" listener only, so the second click adds a single "scene" and the list
        // ends with three entries.
        b.onClick.RemoveAllListeners();
        d.Click("Canvas/Ok");

        Assert.Equal(new[] { "scene", "code", "scene" }, heard);
    }

    [Fact]
    public void a_row_copied_from_a_template_has_its_own_listeners_bound_to_its_own_script()
    {
        var d = new HeadlessDriver();
        var root = Canvas();
        var template = Box("RowTemplate", root, 0, 0, 400, 100);
        var script = template.AddComponent<RowScript>();
        var log = new ClickLog();
        var clicks = log.ids;
        script.log = log;
        var button = Button("Open", template, 0, 0);
        button.onClick.AddPersistentListener(script.OnClickRow);
        // An inactive template takes no presses, and its copies start inactive too, which is why
        // each one is switched on below.
        template.SetActive(false);
        var list = Box("List", root, 0, 200, 400, 400);

        // Select is lazy; ToArray makes the two copies once, here, so that later lines work on the
        // same rows.
        var rows = new[] { 7, 9 }.Select(id =>
        {
            var row = EngineObject.Instantiate(template, list);
            row.SetActive(true);
            row.GetComponent<RowScript>()!.id = id;
            return row;
        }).ToArray();
        // Both copies start at the template's position. Moving the second 200 down, more than the
        // row height of 100, keeps it from covering the first.
        rows[1].rectTransform.anchoredPosition = new Vector2(0, -200);
        // A run-time listener on one copy stays on that copy.
        var extra = 0;
        rows[0].GetComponentInChildren<Button>()!.onClick.AddListener(() => extra++);
        d.Frames();

        // The copies share the name RowTemplate, and this path leads to the first one, id 7. The
        // second is therefore pressed through its component instead.
        d.Click("Canvas/List/RowTemplate/Open");
        Assert.Equal(new[] { 7 }, clicks);
        rows[1].GetComponentInChildren<Button>()!.Press();
        Assert.Equal(new[] { 7, 9 }, clicks);
        // The second row and the template were also used, so a count of 1 would fail if the
        // run-time listener had spread beyond the first row.
        Assert.Equal(1, extra);
        button.Press(); // the template itself: inactive, so nothing
        Assert.Equal(new[] { 7, 9 }, clicks);
        button.onClick.Invoke(); // invoked from code it still reaches the template's script
        Assert.Equal(new[] { 7, 9, 0 }, clicks);
    }

    [Fact]
    public void a_persistent_lambda_that_captures_a_template_component_is_rebound_to_the_copy()
    {
        new HeadlessDriver();
        var template = Box("Row", Canvas(), 0, 0, 100, 100);
        var script = template.AddComponent<RowScript>();
        var log = new ClickLog();
        script.log = log;
        var button = template.AddComponent<Button>();
        // The lambda holds the variable "script", which is the template's component. Copying has
        // to swap it for the copy's: 4 * 10 gives 40, whereas the template's id would have logged
        // 0.
        button.onClick.AddPersistentListener(() => script.log!.ids.Add(script.id * 10));

        var copy = EngineObject.Instantiate(template, template.parent);
        copy.GetComponent<RowScript>()!.id = 4;
        copy.GetComponent<Button>()!.onClick.Invoke();

        Assert.Equal(new[] { 40 }, log.ids);
    }

    [Fact]
    public void the_pressed_control_is_the_current_selection_so_a_handler_reaches_its_parents()
    {
        var d = new HeadlessDriver();
        var row = Box("Row3", Box("Content", Canvas(), 0, 0, 500, 500), 0, 0, 500, 100);
        var b = Button("Delete", row, 0, 0);
        string? seen = null;
        b.onClick.AddListener(() =>
        {
            // Read inside the handler, because the selection at the moment of the click is what
            // counts. Expected is the button, then its row, then the row's container.
            var pressed = EventSystem.current!.currentSelectedGameObject!;
            seen = $"{pressed.name}<{pressed.parent!.name}<{pressed.parent.parent!.name}";
        });
        d.Frames();

        d.Click("Canvas/Content/Row3/Delete");

        Assert.Equal("Delete<Row3<Content", seen);
    }

    [Fact]
    public void an_exception_in_a_click_handler_goes_to_the_global_handler_and_input_goes_on()
    {
        var d = new HeadlessDriver();
        var errors = new List<string>();
        d.Host.GlobalExceptionHandler = e => errors.Add(e.Message);
        var root = Canvas();
        Button("Bad", root, 0, 0).onClick.AddListener(() => throw new InvalidOperationException("boom"));
        var ok = 0;
        Button("Good", root, 0, 100).onClick.AddListener(() => ok++);
        d.Frames();

        // The first handler throws. The message must arrive in the global handler and the second
        // click must still be delivered, so both lists are checked after the one chain.
        d.Click("Canvas/Bad").Click("Canvas/Good");

        Assert.Equal(new[] { "boom" }, errors);
        Assert.Equal(1, ok);
    }

    /// <summary>A scene with one button in the same place as the other scene's; the first one's click opens the second.</summary>
    sealed class SamePlaceButton(string scene, List<string> heard) : SceneBuilder
    {
        /// <summary>
        /// Records its scene's name on a click, so the list shows which scene's button was reached.
        /// Only "First" goes on to load another scene.
        /// </summary>
        public override void Build() => Button("Go", Canvas(), 100, 100).onClick.AddListener(() =>
        {
            heard.Add(scene);
            if (scene == "First") SceneManager.LoadScene("Second");
        });
    }

    /// <summary>
    /// The point (150, 140) lies on the button placed at (100, 100) in both scenes. The event is
    /// only queued; the caller must run frames.
    /// </summary>
    static void Press(HeadlessDriver d) => d.Ui.Enqueue(InputEvent.Down(150, 140));

    static void Release(HeadlessDriver d) => d.Ui.Enqueue(InputEvent.Up(150, 140));

    [Fact]
    public void the_second_click_of_a_double_click_that_changed_the_scene_and_a_press_held_through_a_change_reach_nothing_on_the_new_scene()
    {
        var d = new HeadlessDriver();
        d.Ui.sceneChangeGrace = UiSystem.sceneChangeGraceSeconds;
        var heard = new List<string>();
        d.Host.Scenes.Register("First", () => new SamePlaceButton("First", heard));
        d.Host.Scenes.Register("Second", () => new SamePlaceButton("Second", heard));
        // Waiting 0.3 s lets the grace after this first load run out, so the next click counts.
        d.LoadScene("First").Step(0.3);

        Press(d);
        Release(d);
        d.Frames();
        // Only 0.1 s after the change the grace still holds, so the second click, right on the new
        // scene's button, must be dropped.
        d.Step(0.1);
        Press(d);
        Release(d);
        d.Frames();
        Assert.Equal(["First"], heard);
        Assert.Equal("Second", d.Host.Scenes.Active.name);

        d.Step(0.3);
        Press(d);
        d.Frames();
        // The scene is replaced while the pointer is down. The 0.3 s that follow outlast the
        // grace, so the release is ignored because its press belongs to the old scene, not because
        // of the time.
        d.Host.Scenes.LoadNow("Second");
        d.Step(0.3);
        Release(d);
        d.Frames();
        Assert.Equal(["First"], heard);

        // Once the grace is over a click reaches the new scene.
        d.Click("Canvas/Go");
        Assert.Equal(["First", "Second"], heard);
    }
}

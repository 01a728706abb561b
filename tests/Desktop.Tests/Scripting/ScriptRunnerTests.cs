/*
 * Plays short scripts against a scene built in code, then checks what the run reports and what the
 * scene's controls recorded. The constructor installs the UI on a fresh host, registers two scenes
 * and loads the first; xunit makes a new instance for each test case, so the lists start empty and
 * the clock starts anew. A test hands its script text to Play, which steps runner and host in turn
 * until the script ends and returns the runner. The listeners wired while a scene is built write
 * into the test's own lists, which is how a click or an ended edit becomes visible to the
 * assertions.
 */
using Desktop.Scripting;
using Engine;
using Engine.UI;

namespace Desktop.Tests.Scripting;

/// <summary>
/// Scripts played headless on a small probe scene, through the UI's input queue as the window plays them:
/// the clock is stepped, never waited for.
/// </summary>
public sealed class ScriptRunnerTests
{
    /// <summary>
    /// Game seconds in one frame; the cap of 60 * 60 frames in Play equals a minute only at this
    /// step.
    /// </summary>
    const float Dt = 1f / 60f;
    readonly GameHost host = new();
    readonly UiSystem ui;
    /// <summary>
    /// Holds object names, not labels, in the order of the clicks: pressing "Refresh" records
    /// "Own".
    /// </summary>
    readonly List<string> clicks = new();
    readonly List<string> shots = new();
    readonly List<string> edits = new();
    /// <summary>
    /// Set by Probe.Build, so it is null until the constructor has loaded the first scene.
    /// </summary>
    Text status = null!;
    InputField field = null!;

    public ScriptRunnerTests()
    {
        ui = UiSystem.Install(host);
        host.Scenes.Register("ScriptProbe", () => new Probe(this));
        host.Scenes.Register("ScriptProbeNext", () => new Next(this));
        // The name has to be registered before it can be loaded, and the UI is installed before
        // any canvas is built.
        host.Scenes.LoadNow("ScriptProbe");
        host.Tick(Dt);
    }

    /// <summary>Buttons in draw space (y down): labelled by a child text, by their own text, twice, greyed, covered.</summary>
    sealed class Probe(ScriptRunnerTests t) : SceneBuilder
    {
        public override void Build()
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            Labelled(t, canvas, "Buy", 40, 40, "Buy");
            var own = Box(canvas, "Own", 40, 160, 300, 80);
            // The text sits on the button itself, with no child label, so this control can be
            // found only by its own text.
            own.AddComponent<Text>().text = "Refresh";
            own.AddComponent<Button>().onClick.AddListener(() => t.clicks.Add("Own"));
            Labelled(t, canvas, "OkA", 40, 280, "Ok");
            Labelled(t, canvas, "OkB", 400, 280, "Ok");
            // Shares its label with LiveSend below. Being greyed, it must not count as a second
            // match, unlike OkA and OkB, which are both live.
            Labelled(t, canvas, "Grey", 40, 400, "Send").interactable = false;
            Labelled(t, canvas, "LiveSend", 400, 400, "Send");
            Labelled(t, canvas, "Locked", 40, 520, "Locked").interactable = false;
            Labelled(t, canvas, "Under", 40, 640, "Under");
            // Spans x 20 to 420 and y 620 to 740, which encloses the whole of Under (40 to 340,
            // 640 to 720). Added later, it lies on top, so a press at Under's centre (190, 680)
            // meets this image.
            Box(canvas, "Cover", 20, 620, 400, 120).AddComponent<Image>();
            // This is a second listener beside the one Labelled adds, so a press both records
            // "Leave" and asks for the next scene.
            Labelled(t, canvas, "Leave", 40, 760, "Leave").onClick.AddListener(() => SceneManager.LoadScene("ScriptProbeNext"));
            var fieldGo = Box(canvas, "Name", 40, 880, 600, 80);
            fieldGo.AddComponent<Image>();
            t.field = fieldGo.AddComponent<InputField>();
            var shown = new GameObject("Text", fieldGo);
            shown.rectTransform.Stretch();
            t.field.textComponent = shown.AddComponent<Text>();
            t.field.textComponent.raycastTarget = false;
            // A value to start from: typing that appended would give "OldNew name" and fail the
            // typing test.
            t.field.text = "Old";
            // Hears ended edits, not single keystrokes, so one typed name gives one entry.
            t.field.onEndEdit.AddListener(v => t.edits.Add(v));
            t.status = Box(canvas, "Status", 40, 1000, 900, 80).AddComponent<Text>();
            t.status.text = "Waiting";
            t.status.raycastTarget = false;
            var bread = Box(canvas, "Bread", 700, 40, 80, 80).AddComponent<Image>();
            // The picture takes no raycasts, yet the hover test expects its hover text to appear
            // when the pointer rests there.
            bread.raycastTarget = false;
            HoverText.Set(bread.gameObject, "Bread");
            var late = canvas.AddComponent<LateText>();
            late.text = t.status;
        }
    }

    /// <summary>The next scene: one button where the first scene's "Leave" was.</summary>
    sealed class Next(ScriptRunnerTests t) : SceneBuilder
    {
        /// <summary>
        /// Stay has the same rectangle as Leave, so the second press of a double click on Leave
        /// falls on it. If that press counted, "Stay" would be recorded once too often.
        /// </summary>
        public override void Build()
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            Labelled(t, canvas, "Stay", 40, 760, "Stay");
        }
    }

    /// <summary>
    /// Records the object's name, so two controls with one label can be told apart: LiveSend and
    /// Grey both read "Send". The button is returned so that the caller can grey it or add another
    /// listener.
    /// </summary>
    static Button Labelled(ScriptRunnerTests t, GameObject parent, string name, float x, float y, string label)
    {
        var go = Box(parent, name, x, y, 300, 80);
        go.AddComponent<Image>();
        var b = go.AddComponent<Button>();
        b.onClick.AddListener(() => t.clicks.Add(name));
        var text = new GameObject("Label", go);
        text.rectTransform.Stretch();
        var tx = text.AddComponent<Text>();
        tx.text = label;
        // The label leaves the pointer to the image behind it, which belongs to the button.
        tx.raycastTarget = false;
        return b;
    }

    /// <summary>Reads "Ready" once two seconds of game time have passed.</summary>
    sealed class LateText : Behaviour
    {
        public Text? text;

        protected override void Update()
        {
            // Nothing changes before second 2, so a script that gives up after one second still
            // finds "Waiting".
            if (Time.time >= 2 && text is not null) text.text = "Ready";
        }
    }

    /// <summary>
    /// Anchors and pivot all sit at the upper left corner, so x and y are the distance of the box's
    /// own corner from its parent's.
    /// </summary>
    static GameObject Box(GameObject parent, string name, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent);
        var rt = go.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0, 1);
        rt.pivot = new Vector2(0, 1);
        // Draw space counts y downwards and anchored positions upwards: a box at y 160 gets -160.
        rt.anchoredPosition = new Vector2(x, -y);
        rt.sizeDelta = new Vector2(w, h);
        return go;
    }

    /// <summary>Plays the script frame by frame, as the window does, until it ends (a minute of game time at most).</summary>
    ScriptRunner Play(string script, Action<bool>? minimise = null, Action<string>? drop = null, string? folder = null, Desktop.Overlays.OverlayLayer? overlays = null)
    {
        // Screenshot requests only add their path to the list; no picture is taken. The window's
        // other actions are left null unless a test passes them.
        var runner = new ScriptRunner(ScriptParser.Parse(script, folder: folder), host, ui, shots.Add, minimise, drop, overlays);
        for (var frames = 0; runner.Running && frames < 60 * 60; frames++)
        {
            // The runner goes first, so that input it queues is there for the host's tick of the
            // same frame. A second Play in one test goes on with the same scene, clock and lists.
            runner.Frame(Dt);
            host.Tick(Dt);
        }
        // Tells a script that ended from one cut off by the frame cap, so callers can read Passed
        // and Failure as final.
        Assert.False(runner.Running, "the script ended within a minute of game time");
        return runner;
    }

    /// <summary>
    /// Comparing the whole list proves that one click happened and that no other control heard it.
    /// </summary>
    [Theory]
    [InlineData("click \"Buy\"", "Buy")]                   // a control's child text
    [InlineData("click \"Refresh\"", "Own")]               // a control's own text
    [InlineData("click \"Send\"", "LiveSend")]             // a greyed twin does not make a label ambiguous
    [InlineData("click Canvas/OkB", "OkB")]                // a path from the root
    public void a_target_clicks_the_one_control_it_names(string step, string clicked)
    {
        var run = Play(step);

        Assert.True(run.Passed, run.Failure?.ToString());
        Assert.Equal([clicked], clicks);
    }

    [Theory]
    [InlineData("click \"Sell\"", "no active control reads \"Sell\"", "controls read: \"Buy\", \"Refresh\", \"Ok\"")]
    [InlineData("click \"Ok\"", "2 controls read \"Ok\": \"Canvas/OkA\", \"Canvas/OkB\"", "scene \"ScriptProbe\"")]
    [InlineData("click \"Locked\"", "cannot reach \"Locked\" (\"Canvas/Locked\"): it is not interactable", "texts near it: \"Locked\"")]
    [InlineData("click \"Under\"", "\"Canvas/Cover\" covers its centre", "texts near it: \"Under\"")]
    [InlineData("click Canvas/Nothing", "no object at \"Canvas/Nothing\"", "texts: ")]
    public void a_click_that_a_player_could_not_make_fails_with_the_reason_and_what_shows_instead(string step, string why, string onScreen)
    {
        var run = Play("timeout 0.5\n" + step + "\nclick \"Buy\"");

        Assert.False(run.Passed);
        Assert.Equal(2, run.Failure!.Step.Line);
        Assert.Contains(why, run.Failure.Reason);
        Assert.Contains(onScreen, run.Failure.OnScreen);
        // The run stops at the failed line: the click after it never happens.
        Assert.Empty(clicks);
    }

    [Fact]
    public void expect_waits_for_a_text_and_a_timeout_shorter_than_the_wait_fails_naming_the_texts_on_screen()
    {
        // One second runs out before LateText acts at second 2.
        var late = Play("timeout 1\nexpect \"Ready\"");
        Assert.False(late.Passed);
        Assert.Contains("no text on screen contained \"Ready\" within 1 s", late.Failure!.Reason);
        Assert.Contains("\"Waiting\"", late.Failure.OnScreen);
        Assert.Equal("Waiting", status.text);

        // The clock goes on from the first run, so "Ready" comes about a second later, well within
        // 5 s. "Rea" shows that part of a text is enough, and "Waiting" is gone because the same
        // text object was rewritten.
        var met = Play("timeout 5\nexpect \"Rea\"\nexpect-not \"Waiting\"\nclick \"Buy\"");
        Assert.True(met.Passed, met.Failure?.ToString());
        Assert.Equal(["Buy"], clicks);
    }

    [Fact]
    public void a_label_on_a_web_page_frame_is_pressed_there_a_press_inside_the_frame_never_reaches_the_game_and_expect_log_reads_the_log()
    {
        var dir = Directory.CreateTempSubdirectory("script-overlays-").FullName;
        try
        {
            var launched = new List<string>();
            // The opener only notes the address and reports success, so no browser starts.
            var device = new Desktop.Platform.DesktopDeviceInfo(dir, u => { launched.Add(u); return true; });
            var overlays = new Desktop.Overlays.OverlayLayer();
            // The frame takes the left half of the screen, where "Buy" is.
            overlays.Show(new Desktop.Overlays.WebViewOverlay(() => "https://example.test/chart?player=7", () => (0, 0, 540, 0), u => device.OpenUrl(u)));

            var run = Play("click \"Open in browser\"\nexpect-log \"device: opening /chart in the system browser\"\ntimeout 0.5\nclick \"Buy\"", overlays: overlays);
            run.Stop();

            Assert.Equal(["https://example.test/chart?player=7"], launched);
            Assert.False(run.Passed);
            Assert.Equal(4, run.Failure!.Step.Line);
            Assert.Contains("the desktop's WebViewOverlay covers it", run.Failure.Reason);
            Assert.Empty(clicks);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void hover_rests_the_pointer_on_a_picture_and_expect_reads_its_hover_text_once_it_shows()
    {
        // Without a hover the text is not on screen, which shows that the later match comes from
        // the hover.
        var before = Play("timeout 0.2\nexpect \"Bread\"");
        Assert.False(before.Passed);

        // Clicking Buy takes the pointer off the picture, so the hover text goes and the last line
        // can pass.
        var run = Play("hover Canvas/Bread\nexpect \"Bread\"\nclick \"Buy\"\nexpect-not \"Bread\"");
        Assert.True(run.Passed, run.Failure?.ToString());
        Assert.Equal(["Buy"], clicks);
    }

    [Fact]
    public void expect_not_fails_while_the_text_stays()
    {
        var run = Play("timeout 0.5\nexpect-not \"Buy\"");

        Assert.False(run.Passed);
        Assert.Contains("\"Buy\" still showed after 0.5 s", run.Failure!.Reason);
    }

    [Fact]
    public void type_replaces_the_field_s_value_and_enter_ends_the_edit()
    {
        var run = Play("type Canvas/Name \"New name\"\nkey Enter");

        Assert.True(run.Passed, run.Failure?.ToString());
        Assert.Equal("New name", field.text);
        Assert.Equal(["New name"], edits);
    }

    [Fact]
    public void scene_waits_for_the_load_a_click_asked_for_and_expect_scene_names_the_scene_it_found()
    {
        var run = Play("expect-scene scriptprobe\nclick \"Leave\"\nscene ScriptProbeNext\nexpect-scene ScriptProbe");

        Assert.False(run.Passed);
        Assert.Equal(4, run.Failure!.Step.Line);
        Assert.Equal("the scene is not \"ScriptProbe\"", run.Failure.Reason);
        Assert.Contains("scene \"ScriptProbeNext\"", run.Failure.OnScreen);
    }

    [Fact]
    public void a_double_click_presses_again_where_the_first_landed_and_the_next_click_waits_out_the_scene_change_grace()
    {
        var run = Play("double-click \"Leave\"\nscene ScriptProbeNext\nclick \"Stay\"");

        Assert.True(run.Passed, run.Failure?.ToString());
        // The second press came on the new scene within the grace and reached nothing there.
        Assert.Equal(["Leave", "Stay"], clicks);
    }

    [Fact]
    public void a_scene_that_does_not_come_fails_when_the_timeout_runs_out()
    {
        // Nothing presses Leave, so no load is ever asked for.
        var run = Play("timeout 2\nscene ScriptProbeNext");

        Assert.False(run.Passed);
        Assert.Equal("scene \"ScriptProbeNext\" did not load within 2 s", run.Failure!.Reason);
        // The lower bound shows that the full timeout was waited out; the upper one leaves 0.2 s,
        // or 12 frames, of slack.
        Assert.InRange(host.Clock.time, 2, 2.2);
    }

    [Fact]
    public void wait_lets_game_time_pass_and_screenshot_asks_for_a_full_path()
    {
        var run = Play("wait 1.5\nscreenshot shots/one.png");

        Assert.True(run.Passed, run.Failure?.ToString());
        Assert.InRange(host.Clock.time, 1.5, 1.6);
        // The script's relative path arrives resolved against the current directory.
        Assert.Equal([Path.GetFullPath("shots/one.png")], shots);
    }

    [Fact]
    public void minimise_and_restore_ask_the_window_in_order()
    {
        // True asks to minimise, false to restore.
        var asked = new List<bool>();
        var run = Play("minimise\nwait 1\nrestore", asked.Add);

        Assert.True(run.Passed, run.Failure?.ToString());
        Assert.Equal([true, false], asked);
    }

    [Fact]
    public void a_drop_hands_the_window_the_file_found_from_the_scripts_folder_and_a_missing_one_fails()
    {
        var folder = Directory.CreateTempSubdirectory("drop-").FullName;
        try
        {
            // The bytes are no real picture; the step needs only a file that exists.
            File.WriteAllBytes(Path.Combine(folder, "photo.png"), [1, 2, 3]);
            var dropped = new List<string>();
            Assert.True(Play("drop photo.png", drop: dropped.Add, folder: folder).Passed);
            Assert.Equal([Path.Combine(folder, "photo.png")], dropped);

            // A missing file does not stop the parsing: the failure comes from the played step,
            // and the window is handed nothing more.
            var missing = Play("drop other.png", drop: dropped.Add, folder: folder);
            Assert.False(missing.Passed);
            Assert.Contains("no file at", missing.Failure!.ToString(), StringComparison.Ordinal);
            Assert.Single(dropped);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

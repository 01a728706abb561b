using Desktop.Window;
using Engine;
using Engine.Input;
using Engine.UI;
using KeyboardKey = Raylib_cs.KeyboardKey;
using Vec = System.Numerics.Vector2;

namespace Desktop.Tests.Window;

/// <summary>
/// The window's input read after every poll of its events, as the window reads it between two frames, and handed
/// to the UI in order: the polls here are what the window library reports, one after another.
/// </summary>
public sealed class FrameInputTests
{
    /// <summary>One poll's report, as the window library gives it.</summary>
    sealed record Poll(Vec Mouse, bool Pressed = false, bool Released = false, bool Down = false, float Wheel = 0, KeyboardKey[]? Keys = null, string Chars = "");

    /// <summary>The window library's side, one poll at a time, in a 540 x 960 window (half the canvas).</summary>
    sealed class Polls : IRawInput
    {
        Poll _now = new(new Vec(0, 0));
        readonly Queue<KeyboardKey> _keys = new();
        readonly Queue<int> _chars = new();

        public void Next(Poll poll)
        {
            _now = poll;
            _keys.Clear();
            foreach (var k in poll.Keys ?? []) _keys.Enqueue(k);
            _chars.Clear();
            foreach (var c in poll.Chars) _chars.Enqueue(c);
        }

        public int WindowWidth => 540;
        public int WindowHeight => 960;
        public Vec MousePosition => _now.Mouse;
        public bool LeftPressed => _now.Pressed;
        public bool LeftReleased => _now.Released;
        public bool LeftDown => _now.Down;
        public float WheelMove => _now.Wheel;
        public KeyboardKey NextKeyPressed() => _keys.TryDequeue(out var k) ? k : KeyboardKey.Null;
        public bool KeyRepeated(KeyboardKey key) => false;
        public bool KeyDown(KeyboardKey key) => false;
        public int NextChar() => _chars.TryDequeue(out var c) ? c : 0;
        public IReadOnlyList<string> TakeDroppedFiles() => [];
    }

    readonly GameHost host = new();
    readonly UiSystem ui;
    readonly Polls polls = new();
    readonly FrameInput input;
    readonly UiInputBridge bridge = new();
    readonly List<string> clicks = new();
    readonly InputField field;

    public FrameInputTests()
    {
        ui = UiSystem.Install(host);
        input = new FrameInput(polls);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        // The button covers canvas (100..500, 100..300): window pixels (50..250, 50..150).
        var button = Box(canvas, "Work", 100, 100, 400, 200);
        button.AddComponent<Image>();
        button.AddComponent<Button>().onClick.AddListener(() => clicks.Add("Work"));
        var fieldGo = Box(canvas, "Field", 100, 600, 800, 120);
        fieldGo.AddComponent<Image>();
        field = fieldGo.AddComponent<InputField>();
        var shown = new GameObject("Text", fieldGo);
        shown.rectTransform.Stretch();
        field.textComponent = shown.AddComponent<Text>();
        field.textComponent.raycastTarget = false;
        host.Tick(1f / 60);
    }

    static GameObject Box(GameObject parent, string name, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent);
        var rt = go.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0, 1);
        rt.pivot = new Vector2(0, 1);
        rt.anchoredPosition = new Vector2(x, -y);
        rt.sizeDelta = new Vector2(w, h);
        return go;
    }

    /// <summary>The polls between two frames, then the frame: collect, hand to the UI, tick.</summary>
    void Frame(params Poll[] between)
    {
        foreach (var poll in between)
        {
            polls.Next(poll);
            input.Sample();
        }
        input.Collect(Letterbox.Fit(540, 960));
        bridge.Forward(input, ui, cursorOnWindow: true);
        host.Tick(1f / 60);
    }

    static readonly Vec OnWork = new(150, 100);

    [Fact]
    public void a_press_and_release_between_two_frames_click_the_button()
    {
        Frame(new Poll(OnWork), new Poll(OnWork, Pressed: true, Down: true), new Poll(OnWork, Released: true));

        Assert.Equal(["Work"], clicks);
        Assert.True(input.Pressed && input.Released, "the frame's summary has both");
    }

    [Fact]
    public void a_double_click_between_two_frames_is_two_clicks()
    {
        Frame(
            new Poll(OnWork, Pressed: true, Down: true), new Poll(OnWork, Released: true),
            new Poll(OnWork, Pressed: true, Down: true), new Poll(OnWork, Released: true));

        Assert.Equal(["Work", "Work"], clicks);
    }

    [Fact]
    public void a_press_held_across_frames_clicks_once_on_its_release()
    {
        Frame(new Poll(OnWork, Pressed: true, Down: true));
        Frame(new Poll(OnWork, Down: true));
        Assert.Empty(clicks);

        Frame(new Poll(OnWork, Released: true));
        Assert.Equal(["Work"], clicks);
    }

    [Fact]
    public void typing_then_a_quick_backspace_and_more_typing_in_one_frame_arrive_in_order()
    {
        var onField = new Vec(100, 330);
        Frame(new Poll(onField, Pressed: true, Down: true), new Poll(onField, Released: true));
        Assert.True(field.isFocused);

        Frame(new Poll(onField, Chars: "abc"), new Poll(onField, Keys: [KeyboardKey.Backspace]), new Poll(onField, Chars: "d"));

        Assert.Equal("abd", field.text);
    }
}

using System.Diagnostics;
using Engine.Input;
using Engine.Platform;
using Engine.UI;

namespace Engine.Testing;

/// <summary>
/// Drives a host without a window: loads scenes, steps the clock, and clicks and types through the same
/// input path the desktop uses (real hit-testing at the object's centre), failing clearly where a player could not.
/// </summary>
public sealed class HeadlessDriver
{
    public GameHost Host { get; }
    public UiSystem Ui { get; }

    /// <summary>Length of one frame when stepping.</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    public HeadlessDriver(GameHost? host = null)
    {
        Host = host ?? new GameHost();
        Ui = UiSystem.For(Host) ?? UiSystem.Install(Host);
        // A test clicks on a held clock, where no time passes after a scene change; the grace that swallows a
        // player's second click there is tested with the clock stepped, by switching it back on.
        Ui.sceneChangeGrace = 0;
    }

    // Time.

    /// <summary>Loads the scene as the game would (at the end of a frame), then runs one more frame so Start and the first Update have run.</summary>
    public HeadlessDriver LoadScene(string name)
    {
        if (!Host.Scenes.Contains(name)) throw new HeadlessDriverException($"no scene is registered as \"{name}\"");
        Host.Scenes.Load(name);
        Host.Tick(FrameTime);
        Host.Tick(FrameTime);
        return this;
    }

    /// <summary>Runs whole frames until the given seconds of clock have passed.</summary>
    public HeadlessDriver Step(double seconds)
    {
        Host.Run(seconds, FrameTime);
        return this;
    }

    public HeadlessDriver Frames(int n = 1)
    {
        for (var i = 0; i < n; i++) Host.Tick(FrameTime);
        return this;
    }

    // Waiting for the world off the main thread (loopback servers, sockets, files).

    /// <summary>How long in real time a wait may take before it fails, saying what was still in flight.</summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Frames in a row with nothing in flight before the world counts as still: a scene loaded at the end of a frame
    /// starts its requests in the next one, and a routine may yield a frame before it sends.
    /// </summary>
    public const int StillFrames = 3;

    /// <summary>
    /// Everything still owed to the main thread: actions queued for it, requests out, sockets connecting or closing,
    /// files being read, and routines waiting for a task (they resume in a frame after it ends).
    /// </summary>
    public int InFlight => Owed(held: 0);

    /// <summary>What is owed beyond <paramref name="held"/> requests that the test holds back at its server.</summary>
    int Owed(int held)
    {
        var n = Math.Max(0, Host.RoutinesAwaitingTasks - held);
        if (Host.GetService<PlatformServices>() is not { } services) return n + Host.MainThread.Count;
        var web = services.WebRequests is IInFlight w ? w.InFlight : 0;
        n += services.InFlight - web + Math.Max(0, web - held);
        if (!ReferenceEquals(services.MainThread, Host.MainThread)) n += Host.MainThread.Count;
        return n;
    }

    /// <summary>Requests out on the web-requests service, without running a frame.</summary>
    public int RequestsOut => Host.GetService<PlatformServices>()?.WebRequests is IInFlight web ? web.InFlight : 0;

    /// <summary>
    /// Runs frames with the clock held until nothing is in flight for <see cref="StillFrames"/> frames in a row:
    /// every request sent has been answered and handled, and whatever the answers started has ended too.
    /// <paramref name="held"/> requests that the test itself holds back at its server may stay out.
    /// Fails once <see cref="Patience"/> has passed.
    /// </summary>
    public HeadlessDriver UntilIdle(int held = 0)
    {
        var clock = Stopwatch.StartNew();
        var still = 0;
        var spin = new SpinWait();
        while (still < StillFrames)
        {
            HeldFrame();
            if (Owed(held) == 0)
            {
                still++;
                continue;
            }
            still = 0;
            if (clock.Elapsed > Patience)
                throw new HeadlessDriverException($"still busy after {Patience.TotalSeconds:0} s: {Describe()}");
            // Nothing to run yet: give the worker threads the processor instead of spinning frames.
            if (Host.MainThread.Count == 0) spin.SpinOnce();
        }
        return this;
    }

    /// <summary>Runs frames with the clock held until the condition holds; fails once <see cref="Patience"/> has passed.</summary>
    public HeadlessDriver Until(Func<bool> condition, string what = "the condition") => UntilHolds(condition, null, what);

    /// <summary>
    /// Runs frames with the clock held until the value read holds, and returns it; a failure once <see cref="Patience"/>
    /// has passed says the last value seen.
    /// </summary>
    public T Until<T>(Func<T> read, Func<T, bool> holds, string what)
    {
        var seen = read();
        UntilHolds(() => holds(seen = read()), () => seen is string text ? $"\"{text}\"" : $"{seen}", what);
        return seen;
    }

    HeadlessDriver UntilHolds(Func<bool> condition, Func<string>? seen, string what)
    {
        var clock = Stopwatch.StartNew();
        var spin = new SpinWait();
        while (!condition())
        {
            if (clock.Elapsed > Patience)
            {
                var last = seen is null ? "" : $"; last seen: {seen()}";
                throw new HeadlessDriverException($"{what} did not come true within {Patience.TotalSeconds:0} s{last} ({Describe()})");
            }
            HeldFrame();
            if (Host.MainThread.Count == 0) spin.SpinOnce();
        }
        return this;
    }

    /// <summary>Socket connects and closes still to report how they ended, without running a frame.</summary>
    public int SocketEventsOwed => Host.GetService<PlatformServices>()?.WebSockets is IInFlight sockets ? sockets.InFlight : 0;

    /// <summary>
    /// Without running a frame, so nothing new starts: waits until every request out has its reply and every socket
    /// connect or close its outcome, so a server that outlives this host has seen all it will see from it.
    /// Fails once <see cref="Patience"/> has passed.
    /// </summary>
    public HeadlessDriver UntilRepliesIn()
    {
        var clock = Stopwatch.StartNew();
        var spin = new SpinWait();
        while (RequestsOut > 0 || SocketEventsOwed > 0)
        {
            if (clock.Elapsed > Patience)
                throw new HeadlessDriverException($"still out after {Patience.TotalSeconds:0} s: {Describe()}");
            spin.SpinOnce();
        }
        return this;
    }

    /// <summary>Runs after every frame a wait runs, so a world can note what the player saw on the way.</summary>
    public event Action? FrameWaited;

    void HeldFrame()
    {
        Host.Tick(0);
        FrameWaited?.Invoke();
    }

    string Describe()
    {
        var parts = new List<string> { $"{Host.MainThread.Count} queued for the main thread", $"{Host.RoutinesAwaitingTasks} routines waiting for a task" };
        if (Host.GetService<PlatformServices>() is { } s)
        {
            if (s.WebRequests is IInFlight web) parts.Add($"{web.InFlight} requests out");
            if (s.WebSockets is IInFlight sockets) parts.Add($"{sockets.InFlight} socket events owed");
        }
        return string.Join(", ", parts);
    }

    // Reading.

    /// <summary>The object at a path from its root ("Canvas/Panel/Ok"), active or not.</summary>
    public GameObject Find(string path)
    {
        return GameObject.Find(path, includeInactive: true) ?? throw new HeadlessDriverException($"no object at \"{path}\"{NearMiss(path)}");
    }

    public bool Exists(string path)
    {
        return GameObject.Find(path, includeInactive: true) is not null;
    }

    /// <summary>Active and not faded out by a fade group above it.</summary>
    public bool IsVisible(string path) => IsVisible(Find(path));

    /// <summary>A panel is open when it is active, fully opaque and receives touches.</summary>
    public bool PanelOpen(string path) => PanelOpen(Find(path), path);

    /// <summary>A panel is open when it is active, fully opaque and receives touches.</summary>
    public bool PanelOpen(Component panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        return PanelOpen(panel.gameObject, panel.gameObject.path);
    }

    static bool PanelOpen(GameObject go, string path)
    {
        if (go.GetComponent<FadeGroup>() is null) throw new HeadlessDriverException($"\"{path}\" has no fade group, so it is not a panel");
        return go.activeInHierarchy && FadeGroup.GetAlpha(go) >= 0.999f && FadeGroup.AllowsRaycasts(go);
    }

    /// <summary>The text a player reads there: an input field's value, a text, a dropdown's caption, or the first text inside.</summary>
    public string Text(string path) => TextOf(Find(path), path);

    /// <summary>The text a player reads on this control: an input field's value, a text, a dropdown's caption, or the first text inside.</summary>
    public string Text(Component control)
    {
        ArgumentNullException.ThrowIfNull(control);
        return TextOf(control.gameObject, control.gameObject.path);
    }

    /// <summary>The text a player reads on this object, as for a control.</summary>
    public string Text(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TextOf(target, target.path);
    }

    static string TextOf(GameObject go, string path)
    {
        if (go.GetComponent<InputField>() is { } field) return field.text;
        if (go.GetComponent<Text>() is { } text) return text.text;
        if (go.GetComponent<Dropdown>() is { captionText: { } caption }) return caption.text;
        if (go.GetComponentInChildren<Text>(includeInactive: true) is { } inner) return inner.text;
        throw new HeadlessDriverException($"\"{path}\" shows no text");
    }

    /// <summary>Active and not faded out by a fade group above it.</summary>
    public static bool IsVisible(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        return go.activeInHierarchy && FadeGroup.GetAlpha(go) > 0;
    }

    /// <summary>The active children of a list's content object, in order.</summary>
    public IReadOnlyList<GameObject> Rows(string contentPath) => Rows(Find(contentPath));

    /// <summary>The active children of a list's content object, in order.</summary>
    public static IReadOnlyList<GameObject> Rows(GameObject content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return content.children.Where(c => c.activeSelf).ToList();
    }

    // Acting.

    /// <summary>Clicks the object at the centre of its visible rectangle, through hit-testing, and runs the frame.</summary>
    public HeadlessDriver Click(string path) => Click(Find(path), path);

    /// <summary>
    /// Clicks the control where a player would, through the same hit test: a covered, switched-off or greyed control
    /// cannot be clicked, and the failure says why.
    /// </summary>
    public HeadlessDriver Click(Component control)
    {
        ArgumentNullException.ThrowIfNull(control);
        return Click(control.gameObject, control.gameObject.path);
    }

    /// <summary>Clicks the object where a player would, through the same hit test.</summary>
    public HeadlessDriver Click(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Click(target, target.path);
    }

    HeadlessDriver Click(GameObject go, string path)
    {
        var point = ClickablePoint(go, path);
        Ui.Enqueue(InputEvent.Down(point.x, point.y));
        Ui.Enqueue(InputEvent.Up(point.x, point.y));
        return Frames();
    }

    /// <summary>Clicks the field, selects all of it, types the text (it replaces what was there) and runs the frame.</summary>
    public HeadlessDriver Type(string path, string text)
    {
        var go = Find(path);
        var field = go.GetComponent<InputField>() ?? throw new HeadlessDriverException($"\"{path}\" is not an input field");
        return Type(field, text, path);
    }

    /// <summary>Clicks the field, selects all of it, types the text (it replaces what was there) and runs the frame.</summary>
    public HeadlessDriver Type(InputField field, string text)
    {
        ArgumentNullException.ThrowIfNull(field);
        return Type(field, text, field.gameObject.path);
    }

    HeadlessDriver Type(InputField field, string text, string path)
    {
        Click(field.gameObject, path);
        if (!field.isFocused) throw new HeadlessDriverException($"\"{path}\" did not take the keyboard when clicked");
        // A click puts the caret where it lands; select all first, so the text replaces the value.
        Ui.Enqueue(InputEvent.Pressed(Engine.Input.Key.A, KeyModifiers.Control));
        Ui.Enqueue(InputEvent.Typed(text));
        return Frames();
    }

    /// <summary>A key to whatever has the keyboard (Enter ends an edit, Tab moves to the next field).</summary>
    public HeadlessDriver Key(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Ui.Enqueue(InputEvent.Pressed(key, modifiers));
        return Frames();
    }

    /// <summary>Opens the dropdown and clicks the option with this text.</summary>
    public HeadlessDriver Choose(string dropdownPath, string optionText)
    {
        var go = Find(dropdownPath);
        var dd = go.GetComponent<Dropdown>() ?? throw new HeadlessDriverException($"\"{dropdownPath}\" is not a dropdown");
        return Choose(dd, optionText, dropdownPath);
    }

    /// <summary>Opens the dropdown and clicks the option with this text.</summary>
    public HeadlessDriver Choose(Dropdown dropdown, string optionText)
    {
        ArgumentNullException.ThrowIfNull(dropdown);
        return Choose(dropdown, optionText, dropdown.gameObject.path);
    }

    HeadlessDriver Choose(Dropdown dd, string optionText, string dropdownPath)
    {
        var index = dd.options.FindIndex(o => o.text == optionText);
        if (index < 0) throw new HeadlessDriverException($"\"{dropdownPath}\" has no option \"{optionText}\" (it has: {string.Join(", ", dd.options.Select(o => o.text))})");
        if (!dd.isExpanded) Click(dd.gameObject, dropdownPath);
        if (!dd.isExpanded) throw new HeadlessDriverException($"\"{dropdownPath}\" did not open when clicked");
        while (!dd.GetItemDrawRect(index, out _))
        {
            var list = dd.GetListDrawRect();
            Ui.Enqueue(InputEvent.Scroll(list.center.x, list.center.y, index < dd.listScroll ? 1 : -1));
            Frames();
        }
        dd.GetItemDrawRect(index, out var item);
        Ui.Enqueue(InputEvent.Down(item.center.x, item.center.y));
        Ui.Enqueue(InputEvent.Up(item.center.x, item.center.y));
        return Frames();
    }

    /// <summary>Turns the mouse wheel over the object (positive shows what is above).</summary>
    public HeadlessDriver Scroll(string path, float notches) => Scroll(Find(path), notches);

    /// <summary>Turns the mouse wheel over the object (positive shows what is above).</summary>
    public HeadlessDriver Scroll(GameObject go, float notches)
    {
        ArgumentNullException.ThrowIfNull(go);
        Ui.Layout();
        var c = VisibleRect(go).center;
        Ui.Enqueue(InputEvent.Scroll(c.x, c.y, notches));
        return Frames();
    }

    /// <summary>
    /// Moves the pointer onto the object where a player would rest it to read its hover text, and runs the frame;
    /// the text shows once the clock has moved on by <see cref="HoverTips.restSeconds"/>.
    /// </summary>
    public HeadlessDriver Hover(Component target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Hover(target.gameObject);
    }

    /// <inheritdoc cref="Hover(Component)"/>
    public HeadlessDriver Hover(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!PointerReach.TryFindHover(Ui, target, bringIntoView: true, out var point, out var why))
            throw new HeadlessDriverException($"cannot rest the pointer on \"{target.path}\": {why}");
        Ui.Enqueue(InputEvent.Move(point.x, point.y));
        return Frames();
    }

    /// <summary>The hover text showing now, or none.</summary>
    public string? HoverText => Ui.hoverText?.text;

    /// <summary>Presses at the object's centre, moves by (dx, dy) in draw space (y down) over a few frames, releases.</summary>
    public HeadlessDriver Drag(string path, float dx, float dy, int steps = 5) => Drag(Find(path), path, dx, dy, steps);

    /// <summary>Presses at the control's centre, moves by (dx, dy) in draw space (y down) over a few frames, releases.</summary>
    public HeadlessDriver Drag(Component control, float dx, float dy, int steps = 5)
    {
        ArgumentNullException.ThrowIfNull(control);
        return Drag(control.gameObject, control.gameObject.path, dx, dy, steps);
    }

    HeadlessDriver Drag(GameObject go, string path, float dx, float dy, int steps)
    {
        var start = ClickablePoint(go, path);
        Ui.Enqueue(InputEvent.Down(start.x, start.y));
        Frames();
        for (var i = 1; i <= steps; i++)
        {
            Ui.Enqueue(InputEvent.Move(start.x + dx * i / steps, start.y + dy * i / steps));
            Frames();
        }
        Ui.Enqueue(InputEvent.Up(start.x + dx, start.y + dy));
        return Frames();
    }

    // Why a click cannot happen, in words.

    Vector2 ClickablePoint(GameObject go, string path)
    {
        if (!PointerReach.TryFind(Ui, go, toClick: true, bringIntoView: true, out var point, out var why))
            throw new HeadlessDriverException($"cannot click \"{path}\": {why}");
        return point;
    }

    static Rect VisibleRect(GameObject go) => PointerReach.VisibleRect(go);

    string NearMiss(string path)
    {
        var slash = path.LastIndexOf('/');
        if (slash < 0) return "";
        var parent = GameObject.Find(path[..slash], includeInactive: true);
        if (parent is null) return $" (nor at \"{path[..slash]}\")";
        return $" (\"{path[..slash]}\" has: {string.Join(", ", parent.children.Select(c => c.name))})";
    }
}

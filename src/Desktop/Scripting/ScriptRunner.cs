using System.Globalization;
using Desktop.Overlays;
using Engine;
using Engine.Input;
using Engine.UI;

namespace Desktop.Scripting;

/// <summary>
/// Plays a script on a host's frame loop, one call of <see cref="Frame"/> before each tick. Clicks, keys, typing and
/// the wheel go into the UI's input queue as a player's mouse and keyboard do, so hit-testing decides what they reach.
/// Steps that wait poll once a frame up to the current timeout; the first failure stops the run.
/// </summary>
public sealed class ScriptRunner
{
    enum Outcome { Waiting, Done, DoneAfterFrame, Failed }

    readonly Script _script;
    readonly GameHost _host;
    readonly UiSystem _ui;
    readonly Action<string> _screenshot;
    int _index;
    bool _started;
    double _elapsed;
    double _timeout = Script.DefaultTimeout;
    InputField? _typing;
    Vector2? _secondClickAt;

    /// <param name="screenshot">Takes a screenshot of the frame about to be drawn into this full path.</param>
    /// <param name="minimise">Minimises the window (true) or restores it (false); without one the steps do nothing.</param>
    /// <param name="drop">Drops a file on the window; without one a drop step fails.</param>
    /// <param name="overlays">The stand-ins' overlays over the game: a click on a label presses their buttons first, and a press inside a framed one does not reach the game.</param>
    public ScriptRunner(Script script, GameHost host, UiSystem ui, Action<string> screenshot, Action<bool>? minimise = null, Action<string>? drop = null, OverlayLayer? overlays = null)
    {
        _drop = drop;
        _script = script;
        _host = host;
        _ui = ui;
        _screenshot = screenshot;
        _minimise = minimise;
        _overlays = overlays;
        Log.AddSink(Logged);
    }

    readonly Action<bool>? _minimise;
    readonly Action<string>? _drop;
    readonly OverlayLayer? _overlays;

    /// <summary>The log's last lines, for <see cref="ExpectLogStep"/>; the log may be written from any thread.</summary>
    readonly Queue<string> _logged = new();
    const int LoggedKept = 2000;

    void Logged(string line)
    {
        lock (_logged)
        {
            _logged.Enqueue(line);
            if (_logged.Count > LoggedKept) _logged.Dequeue();
        }
    }

    bool WasLogged(string text)
    {
        lock (_logged) return _logged.Any(l => l.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>Stops keeping the log's lines.</summary>
    public void Stop() => Log.RemoveSink(Logged);

    public ScriptFailure? Failure { get; private set; }

    public bool Running => Failure is null && _index < _script.Steps.Count;

    public bool Passed => Failure is null && _index >= _script.Steps.Count;

    public ScriptStep? Current => Running ? _script.Steps[_index] : null;

    /// <summary>Advances the script by one frame of dt seconds; input it sends is delivered by the tick that follows.</summary>
    public void Frame(float dt)
    {
        if (!Running) return;
        if (_started) _elapsed += dt;
        while (Running)
        {
            var step = _script.Steps[_index];
            if (!_started)
            {
                _started = true;
                _elapsed = 0;
                _typing = null;
                _secondClickAt = null;
                Log.Info($"script: line {step.Line}: {Describe(step)}");
            }
            var outcome = Poll(step);
            if (outcome is Outcome.Waiting or Outcome.Failed) return;
            _index++;
            _started = false;
            if (!Running) Log.Info($"script: {_script.Name} finished, {_script.Steps.Count} steps passed");
            if (outcome == Outcome.DoneAfterFrame) return;
        }
    }

    /// <summary>Ends the run at the current step, which did not finish (the window closed, the time ran out).</summary>
    public void Abort(string reason)
    {
        if (Current is { } step) Fail(step, reason, OnScreen());
    }

    Outcome Poll(ScriptStep step)
    {
        switch (step)
        {
            case TimeoutStep t:
                _timeout = t.Seconds;
                return Outcome.Done;
            case WaitStep w:
                return _elapsed + 1e-6 >= w.Seconds ? Outcome.Done : Outcome.Waiting;
            case SceneStep s:
                if (IsScene(s.Scene)) return Outcome.Done;
                return Timeout(step, $"scene \"{s.Scene}\" did not load within {Seconds(_timeout)}", OnScreen());
            case ExpectLogStep l:
                if (WasLogged(l.Text)) return Outcome.Done;
                return Timeout(step, $"no log line contained {ScriptParser.Quote(l.Text)} within {Seconds(_timeout)}", OnScreen());
            case ExpectSceneStep s:
                return IsScene(s.Scene) ? Outcome.Done : Fail(step, $"the scene is not \"{s.Scene}\"", OnScreen());
            case ExpectStep { Present: true } e:
                if (VisibleTextContaining(e.Text) is not null) return Outcome.Done;
                return Timeout(step, $"no text on screen contained {ScriptParser.Quote(e.Text)} within {Seconds(_timeout)}", OnScreen(texts: true));
            case ExpectStep e:
                if (VisibleTextContaining(e.Text) is not { } still) return Outcome.Done;
                return Timeout(step, $"{ScriptParser.Quote(still)} still showed after {Seconds(_timeout)}", OnScreen(texts: true));
            case ClickStep { Twice: true } c:
                return DoubleClick(c);
            case ClickStep c:
                return Click(step, c.Target);
            case HoverStep h:
            {
                var reach = Reach(h.Target, toClick: false, hover: true);
                if (!reach.Ok) return Timeout(step, reach.Why, reach.OnScreen);
                LogPoint(step, "rest", reach.Point);
                _ui.Enqueue(InputEvent.Move(reach.Point.x, reach.Point.y));
                return Outcome.DoneAfterFrame;
            }
            case TypeStep t:
                return Type(t);
            case KeyStep k:
                _ui.Enqueue(InputEvent.Pressed(k.Key, k.Modifiers));
                return Outcome.DoneAfterFrame;
            case ScrollStep s:
            {
                var reach = Reach(s.Target, toClick: false);
                if (!reach.Ok) return Timeout(step, reach.Why, reach.OnScreen);
                LogPoint(step, "wheel", reach.Point);
                _ui.Enqueue(InputEvent.Move(reach.Point.x, reach.Point.y));
                _ui.Enqueue(InputEvent.Scroll(reach.Point.x, reach.Point.y, s.Notches));
                return Outcome.DoneAfterFrame;
            }
            case ScreenshotStep s:
                _screenshot(Path.GetFullPath(s.File));
                return Outcome.DoneAfterFrame;
            case DropStep d:
                if (_drop is null) return Fail(step, "this window takes no dropped file", OnScreen());
                if (!File.Exists(d.File)) return Fail(step, $"no file at \"{d.File}\"", OnScreen());
                _drop(d.File);
                return Outcome.DoneAfterFrame;
            case MinimiseStep m:
                _minimise?.Invoke(m.Minimised);
                return Outcome.DoneAfterFrame;
            default:
                return Fail(step, $"a step this runner cannot play ({step.GetType().Name})", OnScreen());
        }
    }

    Outcome Click(ScriptStep step, ScriptTarget target)
    {
        // Just after a scene change a press reaches nothing; a player's next click comes later than that.
        if (_ui.inSceneChangeGrace) return Outcome.Waiting;
        if (target.IsLabel && _overlays?.PressLabelled(target.Value) == true)
        {
            Log.Info($"script: line {step.Line}: pressed the overlay's {target}");
            return Outcome.DoneAfterFrame;
        }
        var reach = Reach(target, toClick: true);
        if (!reach.Ok) return Timeout(step, reach.Why, reach.OnScreen);
        LogPoint(step, "press", reach.Point);
        Press(reach.Point);
        return Outcome.DoneAfterFrame;
    }

    /// <summary>How long a quick hand takes between the two clicks of a double click.</summary>
    public const double DoubleClickGap = 0.12;

    /// <summary>Clicks the target, then again at the same point a quick hand later, on whatever is there by then.</summary>
    Outcome DoubleClick(ClickStep c)
    {
        if (_secondClickAt is not { } again)
        {
            if (_ui.inSceneChangeGrace) return Outcome.Waiting;
            var reach = Reach(c.Target, toClick: true);
            if (!reach.Ok) return Timeout(c, reach.Why, reach.OnScreen);
            LogPoint(c, "press", reach.Point);
            Press(reach.Point);
            _secondClickAt = reach.Point;
            _elapsed = 0;
            return Outcome.Waiting;
        }
        if (_elapsed + 1e-6 < DoubleClickGap) return Outcome.Waiting;
        LogPoint(c, "second press", again);
        Press(again);
        return Outcome.DoneAfterFrame;
    }

    /// <summary>Clicks the field, then (once it has the keyboard) selects all of it and types over it.</summary>
    Outcome Type(TypeStep t)
    {
        if (_typing is null)
        {
            if (_ui.inSceneChangeGrace) return Outcome.Waiting;
            var reach = Reach(t.Target, toClick: true);
            if (!reach.Ok) return Timeout(t, reach.Why, reach.OnScreen);
            if (reach.Object?.GetComponent<InputField>() is not { } field)
                return Fail(t, $"{Named(t.Target, reach.Object)} is not an input field", reach.OnScreen);
            LogPoint(t, "press", reach.Point);
            Press(reach.Point);
            _typing = field;
            return Outcome.Waiting;
        }
        if (!_typing.isFocused) return Fail(t, $"{t.Target} did not take the keyboard when clicked", OnScreen());
        _ui.Enqueue(InputEvent.Pressed(Key.A, KeyModifiers.Control));
        _ui.Enqueue(t.Text.Length > 0 ? InputEvent.Typed(t.Text) : InputEvent.Pressed(Key.Backspace));
        return Outcome.DoneAfterFrame;
    }

    /// <summary>Where the pointer went, so a walk can be repeated by hand with a real mouse.</summary>
    static void LogPoint(ScriptStep step, string what, Vector2 p) =>
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"script: line {step.Line}: {what} at {p.x:0}, {p.y:0} on the canvas"));

    void Press(Vector2 p)
    {
        _ui.Enqueue(InputEvent.Move(p.x, p.y));
        _ui.Enqueue(InputEvent.Down(p.x, p.y));
        _ui.Enqueue(InputEvent.Up(p.x, p.y));
    }

    // Targets.

    readonly record struct Reached(bool Ok, Vector2 Point, GameObject? Object, string Why, string OnScreen);

    /// <summary>Where a press reaches the target now, or why it cannot, with what the screen shows instead.</summary>
    Reached Reach(ScriptTarget target, bool toClick, bool hover = false)
    {
        GameObject? go;
        if (target.IsLabel)
        {
            if (toClick && OpenListItem(target.Value) is { } item) return new Reached(true, item, null, "", "");
            var matches = ScreenReading.ControlsLabelled(_ui, target.Value,
                g => PointerReach.TryFind(_ui, g, toClick, bringIntoView: false, out _, out _));
            if (matches.Count == 0)
                return new Reached(false, default, null, $"no active control reads {target}",
                    OnScreen() + "; controls read: " + ScreenReading.Join(ScreenReading.Labels(_ui)));
            if (matches.Count > 1)
                return new Reached(false, default, null,
                    $"{matches.Count} controls read {target}: " + string.Join(", ", matches.Select(m => $"\"{m.path}\"")), OnScreen());
            go = matches[0];
        }
        else
        {
            go = GameObject.Find(target.Value, includeInactive: true);
            if (go is null) return new Reached(false, default, null, $"no object at \"{target.Value}\"", OnScreen(texts: true));
        }
        var found = hover
            ? PointerReach.TryFindHover(_ui, go, bringIntoView: false, out var point, out var why)
            : PointerReach.TryFind(_ui, go, toClick, bringIntoView: false, out point, out why);
        if (!found) return new Reached(false, default, go, $"cannot reach {Named(target, go)}: {why}", Near(go));
        if (_overlays?.Framing(new System.Numerics.Vector2(point.x, point.y)) is { } cover)
            return new Reached(false, default, go, $"cannot reach {Named(target, go)}: the desktop's {cover.GetType().Name} covers it", Near(go));
        if (_ui.openDropdown is { } open && !PointerReach.IsSelfOrDescendant(go, open.gameObject))
            return new Reached(false, default, go, $"cannot reach {Named(target, go)}: the open list of \"{open.gameObject.path}\" is in front (a press would only close it)",
                OnScreen() + "; the list shows: " + ScreenReading.Join(open.options.Select(o => o.text)));
        return new Reached(true, point, go, "", "");
    }

    /// <summary>An item of the open dropdown list that reads the label, at its centre, when it is shown.</summary>
    Vector2? OpenListItem(string label)
    {
        if (_ui.openDropdown is not { } open) return null;
        var i = open.options.FindIndex(o => o.text == label);
        return i >= 0 && open.GetItemDrawRect(i, out var rect) ? rect.center : null;
    }

    static string Named(ScriptTarget target, GameObject? go) =>
        target.IsLabel && go is not null ? $"{target} (\"{go.path}\")" : target.ToString();

    // Reading the screen.

    bool IsScene(string name) =>
        string.Equals(_host.Scenes.Active.name, name, StringComparison.OrdinalIgnoreCase) && _host.Scenes.Active.isLoaded && _host.Scenes.PendingLoad is null;

    /// <summary>A text on screen that contains the text: one of the tree's, or the hover text showing.</summary>
    string? VisibleTextContaining(string text) =>
        ScreenReading.VisibleTexts(_ui).FirstOrDefault(s => s.Reads.Contains(text, StringComparison.Ordinal)).Reads
        ?? (_ui.hoverText is { } hover && hover.text.Contains(text, StringComparison.Ordinal) ? hover.text : null);

    string OnScreen(bool texts = false)
    {
        var scene = $"scene \"{_host.Scenes.Active.name}\"";
        return texts ? scene + "; texts: " + ScreenReading.Join(ScreenReading.VisibleTexts(_ui).Select(s => s.Reads).Distinct(), 30) : scene;
    }

    string Near(GameObject go) => OnScreen() + "; texts near it: " + ScreenReading.Join(ScreenReading.TextsNear(_ui, go.rectTransform.drawRect), 12);

    Outcome Timeout(ScriptStep step, string why, string onScreen)
    {
        if (_elapsed + 1e-6 < _timeout) return Outcome.Waiting;
        return Fail(step, why, onScreen);
    }

    Outcome Fail(ScriptStep step, string why, string onScreen)
    {
        Failure = new ScriptFailure(step, why, onScreen);
        return Outcome.Failed;
    }

    static string Seconds(double s) => s.ToString("0.##", CultureInfo.InvariantCulture) + " s";

    /// <summary>The step as the log shows it; what is typed into a password field is not written out.</summary>
    string Describe(ScriptStep step)
    {
        if (step is TypeStep t)
        {
            var field = t.Target.IsLabel
                ? ScreenReading.ControlsLabelled(_ui, t.Target.Value).FirstOrDefault()?.GetComponent<InputField>()
                : GameObject.Find(t.Target.Value, includeInactive: true)?.GetComponent<InputField>();
            if (field is null || field.isPasswordLike) return $"type {t.Target} ({t.Text.Length} characters)";
        }
        return step.Source;
    }
}

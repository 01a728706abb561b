using System.Diagnostics;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// The Raylib window: portrait, resizable, 60 frames per second, the canvas letterboxed into it.
/// Minimise and restore are reported as pause changes; Escape does not close it (the game reads it as "back").
/// The window keeps its own frame pace, so a frame that draws nothing still reads events and takes its sixtieth.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    const double FramePeriod = 1.0 / 60;
    static readonly TimeSpan OnePoll = TimeSpan.FromMilliseconds(1);

    bool _minimised;
    readonly EventWait? _events;

    // A script's minimise: reported as the window manager's would be, also where no window manager runs (Xvfb).
    bool _minimisedByScript;
    bool _open;
    readonly Stopwatch _clock = Stopwatch.StartNew();
    double _nextFrame;
    double _frameStarted;
    float _frameSeconds = (float)FramePeriod;

    public DesktopWindow(string title, int width = DefaultWidth, int height = DefaultHeight)
    {
        // The windowing library crashes the process when it finds no display, so look first.
        if (MissingDisplay() is { } why) throw new InvalidOperationException(why);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: the client draws into a kept frame of its own, which a part redrawn alone must match.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened (is there a display?)");
        _open = true;
        Raylib.SetWindowMinSize(180, 320);
        // Raylib's own pacing runs only inside a drawn frame; ours paces every frame.
        Raylib.SetTargetFPS(0);
        Raylib.SetExitKey(KeyboardKey.Null);
        PartCopy = SubBufferCopy.Find();
        _events = EventWait.Find();
    }

    /// <summary>Shows parts of the back buffer without a swap, where the GL offers it; null elsewhere.</summary>
    public SubBufferCopy? PartCopy { get; }

    /// <summary>Why no window can open here (Linux without a display server), or null.</summary>
    public static string? MissingDisplay()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "no display: DISPLAY is not set (run under a desktop session or xvfb-run)";
        // A local display ":N" has its socket; other forms are left to the library.
        if (display.StartsWith(':'))
        {
            var number = display[1..].Split('.')[0];
            if (number.All(char.IsAsciiDigit) && number.Length > 0 && !File.Exists($"/tmp/.X11-unix/X{number}"))
                return $"no display: nothing serves DISPLAY {display}";
        }
        return null;
    }

    public Letterbox Box => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Seconds the last frame took, capped so a stall (a drag of the window) is not one huge step.</summary>
    public float FrameSeconds => MathF.Min(_frameSeconds, 0.25f);

    /// <summary>Reads the events of each poll (see <see cref="FinishFrame"/>); each poll starts its edges and queues afresh.</summary>
    public Action? SampleInput { get; set; }

    /// <summary>
    /// Ends a frame: one that drew nothing still reads the window's events (drawing reads them as it presents);
    /// then waits for the frame's sixtieth of a second, sleeping rather than spinning, and polls the events as each
    /// comes (where the window's connection can be waited on; about every millisecond elsewhere), so a press and
    /// release quicker than a frame are both seen.
    /// </summary>
    public void FinishFrame(bool drew)
    {
        if (!drew) Raylib.PollInputEvents();
        SampleInput?.Invoke();
        var now = _clock.Elapsed.TotalSeconds;
        // A late frame is not made up for with a burst of quick ones.
        _nextFrame = Math.Max(_nextFrame + FramePeriod, now);
        while (_nextFrame - now > 0)
        {
            var rest = TimeSpan.FromSeconds(_nextFrame - now);
            var arrived = true;
            if (_events is not null && SampleInput is not null) arrived = _events.Until(rest);
            else Thread.Sleep(rest < OnePoll ? rest : OnePoll);
            if (arrived && SampleInput is not null)
            {
                Raylib.PollInputEvents();
                SampleInput();
            }
            now = _clock.Elapsed.TotalSeconds;
        }
        _frameSeconds = (float)(now - _frameStarted);
        _frameStarted = now;
    }

    /// <summary>True once when the window was minimised, false once when it came back; null otherwise.</summary>
    public bool? PauseChange()
    {
        var now = Raylib.IsWindowMinimized() || _minimisedByScript;
        if (now == _minimised) return null;
        _minimised = now;
        return now;
    }

    /// <summary>Minimises or restores the window as a player would.</summary>
    public void Minimise(bool minimised)
    {
        _minimisedByScript = minimised;
        if (minimised) Raylib.MinimizeWindow();
        else Raylib.RestoreWindow();
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Raylib.CloseWindow();
    }
}

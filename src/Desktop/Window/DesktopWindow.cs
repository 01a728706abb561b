using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// The Raylib window: portrait, resizable, 60 frames per second, the canvas letterboxed into it.
/// Minimise and restore are reported as pause changes; Escape does not close it (the game reads it as "back").
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    bool _minimised;
    bool _open;

    public DesktopWindow(string title, int width = DefaultWidth, int height = DefaultHeight)
    {
        // The windowing library crashes the process when it finds no display, so look first.
        if (MissingDisplay() is { } why) throw new InvalidOperationException(why);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened (is there a display?)");
        _open = true;
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetTargetFPS(60);
        Raylib.SetExitKey(KeyboardKey.Null);
    }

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
    public static float FrameSeconds => MathF.Min(Raylib.GetFrameTime(), 0.25f);

    /// <summary>True once when the window was minimised, false once when it came back; null otherwise.</summary>
    public bool? PauseChange()
    {
        var now = Raylib.IsWindowMinimized();
        if (now == _minimised) return null;
        _minimised = now;
        return now;
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Raylib.CloseWindow();
    }
}

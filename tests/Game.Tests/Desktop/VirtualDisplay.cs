/*
 * Finds or starts an X server for the window test and stops it again on Dispose. Acquire reuses a
 * DISPLAY that is already set; otherwise, on Linux, StartXvfb tries numbers 90 to 139 until a
 * server's socket appears, then publishes the number to .NET and to libc. Failures are reported
 * through Problem and not thrown, so callers check it before opening a window.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Game.Tests.Desktop;

/// <summary>
/// A display for the real window: the one in DISPLAY, or an Xvfb started here on a free display number.
/// The native environment is set too, because the windowing library reads DISPLAY from libc, not from .NET.
/// </summary>
sealed class VirtualDisplay : IDisposable
{
    /// <summary>
    /// Set only once a server started here is ready. It stays null for a reused display, which
    /// Dispose then leaves alone.
    /// </summary>
    Process? _xvfb;

    public string? Display { get; private set; }
    public string? Problem { get; private set; }

    public static VirtualDisplay Acquire()
    {
        var display = new VirtualDisplay();
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            display.Display = existing;
            return display;
        }
        if (!OperatingSystem.IsLinux())
        {
            display.Problem = "no DISPLAY and no Xvfb on this system";
            return display;
        }
        display.StartXvfb();
        return display;
    }

    void StartXvfb()
    {
        var xvfb = FindOnPath("Xvfb");
        if (xvfb is null)
        {
            Problem = "no DISPLAY and Xvfb is not installed";
            return;
        }
        for (var n = 90; n < 140; n++)
        {
            // A lock file or a socket marks the number as taken, perhaps by another test process,
            // so it is skipped without starting anything.
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var start = new ProcessStartInfo(xvfb)
            {
                UseShellExecute = false,
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            foreach (var a in new[] { $":{n}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
            Process process;
            try { process = Process.Start(start)!; }
            catch (Exception e)
            {
                // A program that cannot be launched would fail for the other numbers too, so the
                // search ends here.
                Problem = $"Xvfb could not start: {e.Message}";
                return;
            }
            // The output is thrown away, but it must be read: a redirected pipe that fills up
            // would block the server.
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            // The server is ready once its socket exists; a taken number makes it exit at once.
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < deadline && !process.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}"))
                Thread.Sleep(50);
            if (process.HasExited || !File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                // Reached when the server exited or gave no socket within ten seconds. One that is
                // still running is killed before the next number is tried.
                if (!process.HasExited) process.Kill();
                process.Dispose();
                continue;
            }
            _xvfb = process;
            Display = $":{n}";
            Environment.SetEnvironmentVariable("DISPLAY", Display);
            if (setenv("DISPLAY", Display, 1) != 0) Problem = "could not set DISPLAY for the native side";
            return;
        }
        Problem = "Xvfb did not start on any free display number";
    }

    static string? FindOnPath(string name)
    {
        // Splitting on a colon suits Linux, the only system that gets this far, because Acquire
        // returns earlier on others.
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin").Split(':'))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    static extern int unsetenv(string name);

    public void Dispose()
    {
        if (_xvfb is null) return;
        try
        {
            if (!_xvfb.HasExited) _xvfb.Kill();
            // The wait is limited to five seconds, so a server that does not die cannot hang the
            // test run.
            _xvfb.WaitForExit(5000);
        }
        catch (InvalidOperationException) { }
        _xvfb.Dispose();
        _xvfb = null;
        // The server is gone: a later window test must not find its number and open a window on nothing.
        Environment.SetEnvironmentVariable("DISPLAY", null);
        unsetenv("DISPLAY");
    }
}

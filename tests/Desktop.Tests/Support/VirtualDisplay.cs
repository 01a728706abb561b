using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop.Tests.Support;

/// <summary>
/// A display for the real window: the one in DISPLAY, or an Xvfb started here. Xvfb picks its own free number and
/// says it (-displayfd), so windows of several runs at once, and of other test processes, never share a server.
/// </summary>
sealed class VirtualDisplay : IDisposable
{
    Process? _xvfb;
    bool _setForProcess;

    public string? Display { get; private set; }
    public string? Problem { get; private set; }

    /// <summary>Why no display can be had here; null when one can.</summary>
    public static string? Unavailable()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (!OperatingSystem.IsLinux()) return "no display: DISPLAY is not set";
        return FindOnPath("Xvfb") is null ? "no display: DISPLAY is not set and Xvfb is not installed" : null;
    }

    /// <summary>
    /// A display for a window of this process: the one in DISPLAY, or an Xvfb of its own named in DISPLAY while it lasts.
    /// The native environment is set too, because the windowing library reads DISPLAY from libc, not from .NET.
    /// </summary>
    public static VirtualDisplay Acquire()
    {
        var display = new VirtualDisplay();
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            display.Display = existing;
            return display;
        }
        display.StartXvfb();
        if (display.Display is null) return display;
        display._setForProcess = true;
        Environment.SetEnvironmentVariable("DISPLAY", display.Display);
        if (setenv("DISPLAY", display.Display, 1) != 0) display.Problem = "could not set DISPLAY for the native side";
        return display;
    }

    /// <summary>A display for a client process of its own: an Xvfb of its own where one can start, else the one in DISPLAY.</summary>
    public static VirtualDisplay ForChild()
    {
        var display = new VirtualDisplay();
        display.StartXvfb();
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (display.Display is null && !string.IsNullOrEmpty(existing)) (display.Display, display.Problem) = (existing, null);
        return display;
    }

    void StartXvfb()
    {
        var xvfb = OperatingSystem.IsLinux() ? FindOnPath("Xvfb") : null;
        if (xvfb is null)
        {
            Problem = "no DISPLAY and Xvfb is not installed";
            return;
        }
        var start = new ProcessStartInfo(xvfb)
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        Process process;
        try { process = Process.Start(start)!; }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Problem = $"Xvfb could not start: {e.Message}";
            return;
        }
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        // The server writes its number once it is ready for clients.
        var number = process.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(number.Result, out var n))
        {
            Stop(process);
            Problem = "Xvfb did not say its display within 20 s";
            return;
        }
        _xvfb = process;
        Display = $":{n}";
    }

    static string? FindOnPath(string name)
    {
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

    const int SigTerm = 15;

    [DllImport("libc")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    static extern int kill(int pid, int signal);

    /// <summary>Asked to end, the server removes its lock and socket; killed outright it would leave both behind.</summary>
    static void Stop(Process xvfb)
    {
        try
        {
            if (!xvfb.HasExited) kill(xvfb.Id, SigTerm);
            if (!xvfb.WaitForExit(5000)) xvfb.Kill();
            xvfb.WaitForExit(5000);
        }
        catch (InvalidOperationException) { }
        xvfb.Dispose();
    }

    public void Dispose()
    {
        if (_xvfb is null) return;
        Stop(_xvfb);
        _xvfb = null;
        if (!_setForProcess) return;
        // The server is gone: a later window test must not find its number and open a window on nothing.
        Environment.SetEnvironmentVariable("DISPLAY", null);
        unsetenv("DISPLAY");
    }
}

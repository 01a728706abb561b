using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop.Tests.Support;

/// <summary>
/// A display for the real window: the one in DISPLAY, or an Xvfb started here on a free display number.
/// The native environment is set too, because the windowing library reads DISPLAY from libc, not from .NET.
/// </summary>
sealed class VirtualDisplay : IDisposable
{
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
            if (Taken(n)) continue;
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
                Problem = $"Xvfb could not start: {e.Message}";
                return;
            }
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

    /// <summary>
    /// Whether a display number is in use. A lock naming a process that is gone was left by a server killed
    /// outright; its lock and socket are cleared, so runs do not use up the numbers one by one.
    /// </summary>
    static bool Taken(int n)
    {
        var lockFile = $"/tmp/.X{n}-lock";
        var socket = $"/tmp/.X11-unix/X{n}";
        if (!File.Exists(lockFile)) return File.Exists(socket);
        try
        {
            if (int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid) && pid > 0 && !Directory.Exists($"/proc/{pid}"))
            {
                File.Delete(lockFile);
                File.Delete(socket);
                return false;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return true;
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

    public void Dispose()
    {
        if (_xvfb is null) return;
        try
        {
            // Asked to end, the server removes its lock and socket; killed outright it would leave both behind.
            if (!_xvfb.HasExited) kill(_xvfb.Id, SigTerm);
            if (!_xvfb.WaitForExit(5000)) _xvfb.Kill();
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

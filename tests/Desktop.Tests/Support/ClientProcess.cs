using System.Diagnostics;

namespace Desktop.Tests.Support;

/// <summary>The desktop client in a process of its own, built beside the test assembly, in a folder of its own.</summary>
public sealed class ClientProcess : IDisposable
{
    static readonly string Client = Path.Combine(AppContext.BaseDirectory, "Desktop.dll");

    readonly Process _process;
    readonly Task<string> _out;
    readonly Task<string> _err;

    ClientProcess(Process process)
    {
        _process = process;
        _out = process.StandardOutput.ReadToEndAsync();
        _err = process.StandardError.ReadToEndAsync();
    }

    /// <summary>Starts the client on the display (none: no DISPLAY at all) with these variables set (the sandbox's switches).</summary>
    public static ClientProcess Start(string folder, string? display, IReadOnlyDictionary<string, string> environment, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = folder,
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (display is null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        foreach (var (name, value) in environment) start.Environment[name] = value;
        start.ArgumentList.Add(Client);
        foreach (var a in args) start.ArgumentList.Add(a);
        return new ClientProcess(Process.Start(start)!);
    }

    public bool HasExited => _process.HasExited;

    /// <summary>Waits for the end; a client that has not ended within the limit is ended and the wait fails.</summary>
    public async Task<ClientRun> Ended(TimeSpan limit)
    {
        using var cancel = new CancellationTokenSource(limit);
        try
        {
            await _process.WaitForExitAsync(cancel.Token);
        }
        catch (OperationCanceledException)
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the client did not end within {limit.TotalSeconds:0} s:\n{Tail(await _err, 20)}");
        }
        return new ClientRun(_process.ExitCode, await _out, await _err);
    }

    /// <summary>A log the client may still be writing.</summary>
    public static string ReadLog(string path)
    {
        if (!File.Exists(path)) return "";
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    public static string Tail(string text, int lines) => string.Join('\n', text.Split('\n').TakeLast(lines));

    /// <summary>Ends the client if it still runs.</summary>
    public void Dispose()
    {
        try
        {
            if (!_process.HasExited) _process.Kill(entireProcessTree: true);
            _process.WaitForExit(10000);
        }
        catch (InvalidOperationException) { }
        _process.Dispose();
    }
}

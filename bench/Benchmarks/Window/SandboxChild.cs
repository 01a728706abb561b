using System.Diagnostics;
using Desktop;
using Sandbox;

namespace Benchmarks.Window;

/// <summary>
/// The sandbox world in a child process of its own, so a window benchmark's CPU and memory figures are the
/// client's alone, as against a world elsewhere.
/// </summary>
public sealed class SandboxChild : IDisposable
{
    public const string Switch = "--sandbox-child";

    readonly Process _process;

    SandboxChild(Process process, string baseUrl, string socketUrl)
    {
        _process = process;
        BaseUrl = baseUrl;
        SocketUrl = socketUrl;
    }

    public string BaseUrl { get; }
    public string SocketUrl { get; }

    /// <summary>Starts this program again as the world (with this process's sandbox switches) and waits for its addresses.</summary>
    public static SandboxChild Start()
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardInput = true, UseShellExecute = false };
        // Run as "dotnet Benchmarks.dll" when this process was started that way.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(SandboxChild).Assembly.Location);
        start.ArgumentList.Add(Switch);
        var child = Process.Start(start)!;
        while (child.StandardOutput.ReadLine() is { } line)
            if (line.Split(' ') is ["URL", var baseUrl, var socketUrl]) return new SandboxChild(child, baseUrl, socketUrl);
        child.Dispose();
        throw new InvalidOperationException("the sandbox child did not start");
    }

    /// <summary>The client's start-up service and the addresses it would take from an in-process world.</summary>
    public void UseIn() => DesktopApp.UseSandboxAddresses(BaseUrl, SocketUrl);

    /// <summary>The child's side: serves the world, as the client would start it, until the parent closes its input.</summary>
    public static int Serve()
    {
        var world = SandboxWorld.StartAsync(DesktopApp.SandboxFromEnvironment()).GetAwaiter().GetResult();
        Console.WriteLine($"URL {world.BaseUrl} {world.SocketUrl}");
        Console.Out.Flush();
        Console.In.ReadToEnd();
        world.DisposeAsync().AsTask().GetAwaiter().GetResult();
        return 0;
    }

    public void Dispose()
    {
        try
        {
            _process.StandardInput.Close();
            _process.WaitForExit(5000);
        }
        catch (InvalidOperationException) { }
        if (!_process.HasExited) _process.Kill();
        _process.Dispose();
    }
}

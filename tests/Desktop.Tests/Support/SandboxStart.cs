using Desktop.Platform;
using Engine;
using Engine.Platform;
using Engine.Testing;
using Game.Core;
using Sandbox;

namespace Desktop.Tests.Support;

/// <summary>
/// The desktop's start-up without a window: a fresh built-in sandbox world on loopback, the desktop's own sign-in
/// and the game wired to that world as the desktop app wires it; every holder starts afresh.
/// </summary>
public sealed class SandboxStart : IAsyncDisposable
{
    public readonly GameHost host;
    public readonly HeadlessDriver driver;
    public readonly PlatformServices services;
    public readonly SandboxWorld world;
    public readonly List<string> loaded = new();

    SandboxStart(SandboxWorld world, string? accountEmail)
    {
        this.world = world;
        ProcessWideHolders.ResetAllForTests();
        host = new GameHost();
        driver = new HeadlessDriver(host);
        services = new PlatformServices(host.MainThread);
        services.SignIn = new DesktopSignIn(host.MainThread, accountEmail, null);
        DesktopApp.UseSandboxAddresses(world);
        DesktopApp.ConfigureGame(host, services, world.BaseUrl);
        host.Scenes.SceneLoaded += s => loaded.Add(s.name);
    }

    public static async Task<SandboxStart> Open(string? accountEmail = null) => new(await SandboxWorld.StartAsync(), accountEmail);

    public async ValueTask DisposeAsync()
    {
        driver.UntilRepliesIn();
        services.Dispose();
        await world.DisposeAsync();
    }
}

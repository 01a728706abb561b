using Sandbox;
using Sandbox.Players;

namespace Desktop.Tests.Support;

/// <summary>A sandbox world for a window test that talks to it directly, watched from the server side.</summary>
public sealed class SmokeWorld : IAsyncLifetime
{
    SandboxWorld? world;

    public SandboxWorld World => world ?? throw new InvalidOperationException("the sandbox world has not started");

    public async Task InitializeAsync() => world = await SandboxWorld.StartAsync();

    /// <summary>The world as it started, where the token speaks for the player.</summary>
    public SandboxWorld Fresh(string token, long playerId)
    {
        World.Reset();
        World.State.Update<PlayersState>(p => p.SignIn(token, playerId));
        return World;
    }

    public async Task DisposeAsync()
    {
        if (world is not null) await world.DisposeAsync();
    }
}

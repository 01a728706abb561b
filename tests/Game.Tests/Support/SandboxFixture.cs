using Sandbox;

namespace Game.Tests.Support;

/// <summary>One sandbox world for a test class. Tests that switch faults or register feeds call <see cref="SandboxWorld.Reset"/> first.</summary>
public sealed class SandboxFixture : IAsyncLifetime
{
    SandboxWorld? world;

    public SandboxWorld World => world ?? throw new InvalidOperationException("the sandbox world has not started");

    public async Task InitializeAsync() => world = await SandboxWorld.StartAsync();

    public async Task DisposeAsync()
    {
        if (world is not null) await world.DisposeAsync();
    }
}

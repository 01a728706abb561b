using System.Text.Json;
using Game.Tests.SandboxTests;
using Sandbox;
using StoryState = Sandbox.Story.StoryState;
using StoryModule = Sandbox.Story.StoryModule;
using SandboxHeros = Sandbox.Story.ServerHeroInitPojo;

namespace Game.Tests.Startup;

/// <summary>A sandbox world whose clock stands still, so the times it sends are known to the second.</summary>
public sealed class StorySandbox : IAsyncLifetime
{
    public static readonly DateTimeOffset Now = new(2025, 6, 1, 12, 0, 0, TimeSpan.Zero);

    public const string NowText = "2025-06-01 12:00:00";

    SandboxWorld? world;

    public SandboxWorld World => world ?? throw new InvalidOperationException("the sandbox world has not started");

    /// <summary>Every story switch off and the sample data back, the request log cleared.</summary>
    public SandboxWorld Fresh(Action<StoryState>? change = null)
    {
        World.Reset();
        World.State.Update<StoryState>(s =>
        {
            s.Heroes = Samples;
            s.ResumeAt = Now + StoryModule.DefaultResume;
            change?.Invoke(s);
        });
        return World;
    }

    public async Task InitializeAsync()
    {
        world = await SandboxWorld.StartAsync(new SandboxOptions { Clock = new FixedClock(Now) });
        samples = World.State.Read<StoryState, string>(s => SandboxJson.Serialize(s.Heroes));
    }

    string samples = "";

    /// <summary>A fresh copy of the sample heroes as the world loaded them.</summary>
    public SandboxHeros Samples => JsonSerializer.Deserialize<SandboxHeros>(samples, SandboxJson.Options)!;

    public async Task DisposeAsync()
    {
        if (world is not null) await world.DisposeAsync();
    }
}

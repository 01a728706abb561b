/*
 * Checks that a world marked as ended starts afresh once its resume time is reached. The test
 * moves a hand-set clock, given to the world at start, and asks over HTTP whether the game has
 * ended.
 */
using System.Text.Json;
using Sandbox;
using Sandbox.Players;
using Sandbox.Story;

namespace Game.Tests.SandboxTests;

/// <summary>An ended world on a clock the test moves.</summary>
public sealed class EndedWorldTests : IAsyncLifetime
{
    sealed class Clock : TimeProvider
    {
        public DateTimeOffset Now = new(2026, 3, 1, 9, 0, 0, TimeSpan.Zero);
        public override DateTimeOffset GetUtcNow() => Now;
    }

    readonly Clock clock = new();
    SandboxWorld world = null!;

    public async Task InitializeAsync() => world = await SandboxWorld.StartAsync(new SandboxOptions { Clock = clock });

    public async Task DisposeAsync() => await world.DisposeAsync();

    async Task<bool> Ended()
    {
        using var http = Http.Client();
        var reply = await http.GetStringAsync(world.BaseUrl + Sandbox.Startup.StartupModule.BeforeDashboardPath, Http.Failsafe());
        return JsonDocument.Parse(reply).RootElement.GetProperty("gameEnded").GetBoolean();
    }

    [Fact]
    public async Task after_its_resume_time_the_ended_world_resumes_into_a_fresh_world_instead_of_ending_again()
    {
        world.State.Update<StoryState>(s =>
        {
            s.GameEnded = true;
            s.ResumeAt = clock.Now.AddSeconds(30);
        });
        world.State.Update<PlayersState>(p => p.Player(1001).Gold = 3);
        // Asking before the time is up must not restart the world.
        Assert.True(await Ended());

        clock.Now = clock.Now.AddSeconds(29);
        Assert.True(await Ended());
        // 29 and 1 make exactly 30 seconds, so the resume time itself already counts as reached.
        clock.Now = clock.Now.AddSeconds(1);
        Assert.False(await Ended());
        Assert.False(await Ended());
        // The gold set to 3 above is back at the starting 128.5, which shows that the whole state
        // was renewed and not just the ended flag.
        Assert.Equal(128.5, world.State.Read<PlayersState, double>(p => p.Player(1001).Gold));
    }
}

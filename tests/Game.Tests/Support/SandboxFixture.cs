using Sandbox;
using Sandbox.Players;

namespace Game.Tests.Support;

/// <summary>One sandbox world for a test class. Tests that switch faults or register feeds call <see cref="SandboxWorld.Reset"/> first.</summary>
public class SandboxFixture : IAsyncLifetime
{
    /// <summary>The tokens the test worlds sign in with, and the player each speaks for, as a real world would have handed them out.</summary>
    public static readonly IReadOnlyDictionary<string, long> TestTokens = new Dictionary<string, long>(StringComparer.Ordinal)
    {
        ["tok"] = 1001,
        ["tok-economy-5ecret"] = 1001,
        ["tok-companies-5ecret"] = 1001,
        ["tok-travel-5ecret"] = 1001,
        ["tok-jobs-5ecret"] = 1001,
        ["tok-dash-5ecret"] = 1001,
        ["tok-hub-5ecret"] = 1001,
        ["tok-real-5ecret"] = 1001,
        ["tok-president-5ecret"] = 1001,
        ["tok-report-5ecret"] = 1001,
        ["tok-header-5ecret"] = 42,
        ["tok-p1ck3r-55"] = 42,
        ["tok-5ecret-7f3a9"] = 42,
        ["tok-aud10-9"] = 42,
        ["desktop-smoke-token"] = 42,
    };

    SandboxWorld? world;

    /// <summary>How the world is started; a fixture for tests that read the world's clock may hold it still.</summary>
    protected virtual SandboxOptions Options => new();

    public SandboxWorld World => world ?? throw new InvalidOperationException("the sandbox world has not started");

    public async Task InitializeAsync()
    {
        world = await SandboxWorld.StartAsync(Options);
        foreach (var (token, player) in TestTokens) SignIn(token, player);
    }

    /// <summary>The token speaks for the player from now on.</summary>
    public void SignIn(string token, long playerId) => World.State.Update<PlayersState>(p => p.SignIn(token, playerId));

    /// <summary>Changes one player's figures.</summary>
    public void Change(long playerId, Action<PlayerState> change) => World.State.Update<PlayersState>(p => change(p.Player(playerId)));

    public T Read<T>(long playerId, Func<PlayerState, T> read) => World.State.Read<PlayersState, T>(p => read(p.Player(playerId)));

    public async Task DisposeAsync()
    {
        if (world is not null) await world.DisposeAsync();
    }
}

using Microsoft.AspNetCore.Builder;

namespace Sandbox.Feeds;

/// <summary>
/// The world's live feeds: one route per path form the client opens, each sending its first message when a client
/// connects. The fight feeds, real and practice, are the battles modules'. The dashboards' cards and the
/// all-battles lists come from the world's battles, and are updated as the settings say.
/// </summary>
public sealed class FeedsModule : ISandboxModule
{
    /// <summary>Served by the battles module.</summary>
    public const string RealBattleFight = Battles.BattlesModule.FightFeed;
    /// <summary>Served by the practice module; the practice screen and its tutorial share it.</summary>
    public const string PracticeBattle = Battles.PracticeModule.Feed;
    public const string PracticeDashboard = "mmorpg/practice-battle/dashboard/{playerId}/{token}";
    public const string RealBattleDashboard = "mmorpg/real-battle/{token}/dashboard/{playerId}/0/0";
    public const string PresidentDashboard = "mmorpg/real-battle/{token}/president_dashboard/{playerId}//0/0";
    public const string ViewMorePlayer = "mmorpg/real-battle/{token}/view_more_player/{playerId}/0/0";
    public const string ViewMorePresident = "mmorpg/real-battle/{token}/view_more_president/{playerId}/0/0";
    public const string GameSocket = "mmorpg/game-socket/{playerId}";

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(app);
        var feeds = state.Feeds;
        feeds.Register(PracticeDashboard, s => s.SendAsync(LiveBattleFeeds.PracticeCard(state, s, opening: true)!));
        feeds.Register(RealBattleDashboard, s => s.SendAsync(LiveBattleFeeds.RealCard(state, s)));
        feeds.Register(PresidentDashboard, s => s.SendAsync(LiveBattleFeeds.RealCard(state, s)));
        feeds.Register(ViewMorePlayer, s => s.SendAsync(LiveBattleFeeds.List(state, s, president: false)));
        feeds.Register(ViewMorePresident, s => s.SendAsync(LiveBattleFeeds.List(state, s, president: true)));
        feeds.Register(GameSocket, s => s.SendAsync(FeedSamples.GameSocketHello));

        var stopping = app.Lifetime.ApplicationStopping;
        _ = Task.Run(() => UpdatesAsync(state, stopping), stopping);
    }

    /// <summary>The live feeds start afresh, as the world's options say: the damage, the practice battle and the short-lived battle's end.</summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.Set(FeedsState.Start(state.Clock.GetUtcNow(), state.Options.Feeds ?? FeedSettings.Quiet()));
    }

    static async Task UpdatesAsync(SandboxState state, CancellationToken stopping)
    {
        while (!stopping.IsCancellationRequested)
        {
            var every = state.Read<FeedsState, TimeSpan?>(f => f.Settings.UpdateEvery);
            try
            {
                await Task.Delay(every ?? TimeSpan.FromSeconds(1), state.Clock, stopping).ConfigureAwait(false);
                if (every is not null) await LiveBattleFeeds.PushUpdatesAsync(state).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }
}

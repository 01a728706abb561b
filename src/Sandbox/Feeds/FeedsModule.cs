using Microsoft.AspNetCore.Builder;

namespace Sandbox.Feeds;

/// <summary>
/// The world's live feeds: one route per path form the client opens, each sending a small sample message when a
/// client connects. The fight feeds, real and practice, are the battles modules'.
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
        var feeds = state.Feeds;
        feeds.Register(PracticeDashboard, s => s.SendAsync(FeedSamples.DashboardCard(Now(state), FeedSamples.PracticeBattleId)));
        feeds.Register(RealBattleDashboard, s => s.SendAsync(FeedSamples.DashboardCard(Now(state), FeedSamples.RealBattleId)));
        feeds.Register(PresidentDashboard, s => s.SendAsync(FeedSamples.DashboardCard(Now(state), FeedSamples.RealBattleId)));
        feeds.Register(ViewMorePlayer, s => s.SendAsync(FeedSamples.BattleList(Now(state))));
        feeds.Register(ViewMorePresident, s => s.SendAsync(FeedSamples.BattleList(Now(state))));
        feeds.Register(GameSocket, s => s.SendAsync(FeedSamples.GameSocketHello));
    }

    static DateTime Now(SandboxState state) => state.Clock.GetUtcNow().UtcDateTime;
}

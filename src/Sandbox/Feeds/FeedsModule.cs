using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;

namespace Sandbox.Feeds;

/// <summary>
/// The world's live feeds: one route per path form the client opens, each sending a small sample message when a
/// client connects. The practice-battle screen and its tutorial share a path. The practice fight feed answers each
/// hit; the keep-alive (key "alive") gets no answer. The real battles' fight feed is the battles module's.
/// </summary>
public sealed class FeedsModule : ISandboxModule
{
    /// <summary>Served by the battles module.</summary>
    public const string RealBattleFight = Battles.BattlesModule.FightFeed;
    public const string PracticeBattle = "mmorpg/practice-battle/practiceBattle/{playerId}/{token}";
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
        feeds.Register(PracticeBattle, s => s.SendAsync(FeedSamples.InitialState(Now(state), FeedSamples.PracticeBattleId)), Answer);
        feeds.Register(PracticeDashboard, s => s.SendAsync(FeedSamples.DashboardCard(Now(state), FeedSamples.PracticeBattleId)));
        feeds.Register(RealBattleDashboard, s => s.SendAsync(FeedSamples.DashboardCard(Now(state), FeedSamples.RealBattleId)));
        feeds.Register(PresidentDashboard, s => s.SendAsync(FeedSamples.DashboardCard(Now(state), FeedSamples.RealBattleId)));
        feeds.Register(ViewMorePlayer, s => s.SendAsync(FeedSamples.BattleList(Now(state))));
        feeds.Register(ViewMorePresident, s => s.SendAsync(FeedSamples.BattleList(Now(state))));
        feeds.Register(GameSocket, s => s.SendAsync(FeedSamples.GameSocketHello));
    }

    static DateTime Now(SandboxState state) => state.Clock.GetUtcNow().UtcDateTime;

    static long Id(FeedSocket socket, string name) =>
        long.TryParse(socket.Values[name], NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : 0;

    static async Task Answer(FeedSocket socket, string text)
    {
        bool defence;
        try
        {
            using var message = JsonDocument.Parse(text);
            var root = message.RootElement;
            if (root.TryGetProperty("authKey", out var key) && key.ValueKind == JsonValueKind.String && key.GetString() == "alive") return;
            defence = root.TryGetProperty("defence", out var d) && d.ValueKind == JsonValueKind.True;
        }
        catch (JsonException)
        {
            await socket.SendAsync(FeedSamples.BadRequest).ConfigureAwait(false);
            return;
        }
        await socket.SendAsync(FeedSamples.HitResult(defence)).ConfigureAwait(false);
    }
}

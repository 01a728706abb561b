using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Sandbox.Header;

/// <summary>
/// The header bar's endpoints: the player's gold, money, keys and notification count, the player search by name
/// and the notifications list. Reading the notifications marks them seen, so the count the header fetches next is 0.
/// </summary>
public sealed class HeaderModule : ISandboxModule
{
    public const string HoldingsPath = "mmorpg/reg/players/player-gold-n-money";
    public const string SearchPath = "mmorpg/common/dashboard/name";
    public const string NotificationsPath = "mmorpg/common/event-notification/get-notification";

    /// <summary>The most players one search answers with.</summary>
    public const int SearchLimit = 20;

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);
        state.Set(new HeaderState
        {
            Holdings = state.Data.Load<GoldAndCashPlayerPojo>("header/gold-and-cash.json"),
            Players = state.Data.Load<List<SearchPlayerFrommHeaderBarPojo>>("header/players.json"),
            Notifications = state.Data.Load<NotificationMainData>("header/notifications.json"),
        });

        app.MapGet(HoldingsPath, (HttpRequest request) =>
            SignedIn(request) ?? SandboxJson.Reply(state.Read<HeaderState, GoldAndCashPlayerPojo>(s => s.Holdings.Copy())));

        app.MapGet(SearchPath, (HttpRequest request) =>
        {
            if (SignedIn(request) is { } refused) return refused;
            var name = request.Query["name"].ToString().Trim();
            var found = state.Read<HeaderState, List<SearchPlayerFrommHeaderBarPojo>>(s => s.Players
                .Where(p => name.Length == 0 || (p.fullName ?? "").Contains(name, StringComparison.OrdinalIgnoreCase))
                .Take(SearchLimit)
                .ToList());
            return SandboxJson.Reply(found);
        });

        app.MapGet(NotificationsPath, (HttpRequest request) =>
        {
            if (SignedIn(request) is { } refused) return refused;
            if (!long.TryParse(request.Query["playerId"], out _))
                return SandboxJson.Reply(new { status = "400", message = "Player not found" }, StatusCodes.Status400BadRequest);
            NotificationMainData list = null!;
            state.Update<HeaderState>(s =>
            {
                list = s.Notifications;
                s.Holdings.notificationCount = 0;
            });
            return SandboxJson.Reply(list);
        });
    }

    /// <summary>None when the request carries a session token; else the world's refusal.</summary>
    static IResult? SignedIn(HttpRequest request) =>
        string.IsNullOrWhiteSpace(request.Headers["AUTHORIZATION"])
            ? SandboxJson.Reply(new { status = "401", message = "Please sign in again" }, StatusCodes.Status401Unauthorized)
            : null;
}

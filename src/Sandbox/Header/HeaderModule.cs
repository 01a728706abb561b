using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Players;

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

    /// <summary>The sample notifications.</summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.Set(new HeaderState { Notifications = state.Data.Load<NotificationMainData>("header/notifications.json") });
    }

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);
        app.MapGet(HoldingsPath, (HttpRequest request) => Caller.Answer(request, state, p =>
            SandboxJson.Reply(Holdings(state.Get<PlayersState>(), p))));

        app.MapGet(SearchPath, (HttpRequest request) => Caller.Answer(request, state, _ =>
        {
            var name = request.Query["name"].ToString().Trim();
            var players = state.Get<PlayersState>();
            var found = players.Sample.players.Select(p => p.id).Concat(players.Players.Keys).Distinct().Order()
                .Select(id => players.Player(id))
                .Where(p => name.Length == 0 || p.Name.Contains(name, StringComparison.OrdinalIgnoreCase))
                .Take(SearchLimit)
                .Select(p => new SearchPlayerFrommHeaderBarPojo { id = p.Id, fName = p.FirstName, lName = p.LastName, fullName = p.Name, verified = p.Verified })
                .ToList();
            return SandboxJson.Reply(found);
        }));

        app.MapGet(NotificationsPath, (HttpRequest request) => Caller.Answer(request, state, p =>
        {
            p.NewNotifications = 0;
            return SandboxJson.Reply(state.Get<HeaderState>().Notifications);
        }, ["playerId"], required: true));
    }

    /// <summary>The header's figures of one player: his gold, keys and the money of his citizenship.</summary>
    public static GoldAndCashPlayerPojo Holdings(PlayersState players, PlayerState player)
    {
        ArgumentNullException.ThrowIfNull(players);
        ArgumentNullException.ThrowIfNull(player);
        var currency = players.CurrencyOf(player);
        return new GoldAndCashPlayerPojo
        {
            gold = player.Gold,
            money = player.Money.GetValueOrDefault(currency),
            key = player.Keys,
            currencyId = player.CitizenshipId,
            moneyName = currency,
            notificationCount = player.NewNotifications,
        };
    }
}

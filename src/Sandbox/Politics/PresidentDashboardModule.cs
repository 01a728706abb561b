using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Dashboard;
using Sandbox.Hub;
using Sandbox.Players;

namespace Sandbox.Politics;

/// <summary>
/// What the president dashboard asks: the player's profile, the country's president events with one of every
/// header kind, the battle orders for the caller and joining one. The president switch of the hub decides who is in
/// office; the tile's feed and the battles' travel check are the feeds' and the dashboard's.
/// </summary>
public sealed class PresidentDashboardModule : ISandboxModule
{
    public const string ProfilePath = "mmorpg/reg/players/";
    public const string EventsPath = "mmorpg/common/event-notification/get-president-event";
    public const string BattleOrdersPath = "mmorpg/president-dashboard/battle-order/get-battle-order-for-player";
    public const string JoinBattleOrderPath = "mmorpg/president-dashboard/battle-order/join-battle-order";
    public const string NotPresident = "You are not the president";

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        // Any player's profile by id; the world leaves out what is his alone (token, phone, e-mail).
        app.MapGet(ProfilePath, (HttpRequest request) => Caller.Answer(request, state, _ =>
        {
            var players = state.Get<PlayersState>();
            if (Id(request, "player-id") is not { } id || players.Find(id) is not { } p) return SandboxJson.Refuse("Player not found", StatusCodes.Status404NotFound);
            var (country, place) = players.Place(p.HomeStateId);
            return SandboxJson.Reply(new PresidentDetailPojo
            {
                id = p.Id,
                fName = p.FirstName,
                lName = p.LastName,
                fullName = p.Name,
                verified = p.Verified,
                countryList = country is null ? null : new NamedPlace { id = country.id, name = country.name },
                state = place is null ? null : new NamedPlace { id = place.id, name = place.name },
                gender = p.Gender,
                citizenship = new CitizenshipName { name = players.Country(p.CitizenshipId)?.name },
                imageUrl = Absolute(p.Picture, state.BaseUrl),
            });
        }));

        app.MapGet(EventsPath, (HttpRequest request) => Caller.Answer(request, state, _ =>
            InOffice(state) ?? SandboxJson.Reply(state.Get<PresidentState>().Events.ToList()), ["playerId"], required: true));

        app.MapGet(BattleOrdersPath, (HttpRequest request) => Caller.Answer(request, state, p =>
            SandboxJson.Reply(state.Get<PresidentState>().BattleOrders.Select(o => ForCaller(o, p)).ToList()), ["playerId"], required: true));

        app.MapGet(JoinBattleOrderPath, (HttpRequest request) => Caller.Answer(request, state, p =>
        {
            var president = state.Get<PresidentState>();
            if (Id(request, "battleOrderId") is not { } orderId || president.BattleOrders.All(o => o.battleOrderId != orderId))
                return SandboxJson.Refuse("Battle order not found", StatusCodes.Status404NotFound);
            if (!president.Joined.TryGetValue(p.Id, out var joined)) president.Joined[p.Id] = joined = new HashSet<long>();
            joined.Add(orderId);
            return SandboxJson.Reply(true);
        }, ["playerId"], required: true));
    }

    /// <summary>The sample: the events and the battle orders.</summary>
    public static PresidentState Sample(SandboxData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new PresidentState
        {
            Events = data.Load<List<PlayerDashBoardEventNotificationPojo>>("president/events.json"),
            BattleOrders = data.Load<List<PojoForPlayerToJoin>>("president/battle-orders.json"),
        };
    }

    /// <summary>Back to the sample: its events and battle orders, none joined.</summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.Set(Sample(state.Data));
    }

    /// <summary>Travel is needed unless the caller stands in the order's state already.</summary>
    static PojoForPlayerToJoin ForCaller(PojoForPlayerToJoin o, PlayerState p) => new()
    {
        battleId = o.battleId, battleOrderId = o.battleOrderId, orderSetCountryName = o.orderSetCountryName, battleName = o.battleName,
        fightingWithCountryName = o.fightingWithCountryName, needTravel = p.StateId != o.stateId, countryName = o.countryName,
        stateName = o.stateName, countryId = o.countryId, stateId = o.stateId,
    };

    static IResult? InOffice(SandboxState state) =>
        state.Get<HubState>().ActivePresident ? null : SandboxJson.Refuse(NotPresident);

    static string? Absolute(string? address, string baseUrl) =>
        address is null || address.Contains("://", StringComparison.Ordinal) ? address : baseUrl + DashboardModule.PicturesPath + address;

    static long? Id(HttpRequest request, string key) =>
        long.TryParse(request.Query[key], NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;
}

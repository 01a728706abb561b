using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Dashboard;
using Sandbox.Hub;
using Sandbox.Players;

namespace Sandbox.Politics;

/// <summary>
/// What the president dashboard asks: the player's profile and the country's president events with one of every
/// header kind; and the battle orders that stand as the world begins. The president switch of the hub decides who is
/// in office; the tile's feed and the battles' travel check are the feeds' and the dashboard's, and the orders' routes
/// are the war's.
/// </summary>
public sealed class PresidentDashboardModule : ISandboxModule
{
    public const string ProfilePath = "mmorpg/reg/players/";
    public const string EventsPath = "mmorpg/common/event-notification/get-president-event";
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
    }

    /// <summary>The sample: the events and the sample battle orders, which stand only where the hub's switch sets them.</summary>
    public static PresidentState Sample(SandboxData data, bool ordersStand = false)
    {
        ArgumentNullException.ThrowIfNull(data);
        var orders = data.Load<List<PojoForPlayerToJoin>>("president/battle-orders.json");
        return new PresidentState
        {
            Events = data.Load<List<PlayerDashBoardEventNotificationPojo>>("president/events.json"),
            SampleBattleOrders = orders,
            BattleOrders = ordersStand ? data.Load<List<PojoForPlayerToJoin>>("president/battle-orders.json") : [],
        };
    }

    /// <summary>
    /// Back to the sample: its events, and no battle order (the sample's where the hub's switch says so), none joined;
    /// an order would otherwise greet every citizen's dashboard with its popup.
    /// </summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.Set(Sample(state.Data, state.Get<HubState>().BattleOrder));
    }

    static IResult? InOffice(SandboxState state) =>
        state.Get<HubState>().ActivePresident ? null : SandboxJson.Refuse(NotPresident);

    static string? Absolute(string? address, string baseUrl) =>
        address is null || address.Contains("://", StringComparison.Ordinal) ? address : baseUrl + DashboardModule.PicturesPath + address;

    static long? Id(HttpRequest request, string key) =>
        long.TryParse(request.Query[key], NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;
}

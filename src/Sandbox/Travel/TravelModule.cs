/*
 * Wires four travel routes to the shared SandboxState. The three GET handlers run through
 * WithPlayer, which gives them the pickers' countries, the TravelState and the calling player; the
 * POST reads its body first, then enters Caller.Answer and ends in Fly, where the player is
 * changed. Reset must have stored a TravelState before a request arrives. Handlers fetch the state
 * anew per request, so a later Reset takes effect without mapping the routes again.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Pickers;
using Sandbox.Players;
using Sandbox.Missions;

namespace Sandbox.Travel;

/// <summary>
/// Travel: the set-up of the travel screens, the tickets each player holds, the trip that spends one and moves him,
/// and where he is now. Countries and states are the pickers' sample; tickets and places are the players' state.
/// </summary>
public sealed class TravelModule : ISandboxModule
{
    public const string SetUpPath = "mmorpg/inventory/book-flights/travel-init/";
    public const string TicketCountPath = "mmorpg/inventory/production-trxn-history/player-ticket";
    public const string TravelPath = "mmorpg/inventory/book-flights/travel";
    public const string CurrentLocationPath = "mmorpg/inventory/book-flights/player-current-location/";

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapGet(SetUpPath, (HttpRequest request) => WithPlayer(request, state, (countries, travel, place) =>
        {
            // No country may match the player's; the country list is then still sent, with none
            // marked current, and the state list is empty.
            var home = countries.FirstOrDefault(c => c.id == place.CountryId);
            return SandboxJson.Reply(new TravelInitialPojo
            {
                ticketTypes = travel.Sample.ticketTypes.ToList(),
                countries = countries.Select(c => new PlaceReply { id = c.id, name = c.name, current = c.id == place.CountryId }).ToList(),
                states = home?.states.Select(s => new PlaceReply { id = s.id, name = s.name, current = s.id == place.StateId }).ToList() ?? [],
            });
        }));

        app.MapGet(TicketCountPath, (HttpRequest request) => WithPlayer(request, state, (_, travel, player) =>
        {
            var kind = request.Query["product-type"].ToString();
            // The kind must have a price in the sample, or the request is refused. A priced kind
            // the player holds none of is answered with a quantity of 0.
            if (!travel.Sample.prices.TryGetValue(kind, out var price)) return SandboxJson.Refuse("No such ticket");
            return SandboxJson.Reply(new InventoryAndmaxPrice
            {
                avlQty = player.Tickets.GetValueOrDefault(kind),
                maxCost = price.maxCost,
                minCost = price.minCost,
            });
        }));

        app.MapPost(TravelPath, async (HttpRequest request) =>
        {
            // The body is awaited here because the callback passed to Caller.Answer is
            // synchronous.
            var trip = await SandboxJson.ReadAsync<TravelPojo>(request).ConfigureAwait(false);
            return Caller.Answer(request, state, player =>
            {
                if (trip is null || trip.playerId <= 0) return SandboxJson.Refuse("Player not found");
                // The body's playerId is compared with the caller before Fly runs, since Fly
                // copies that id into the stored trip.
                if (Caller.Foreign(player, trip.playerId) is { } foreign) return foreign;
                return Fly(state, state.Get<TravelState>(), player, trip);
            });
        });

        // Where the player is now belongs to the players' state: this answer wins over a simpler one on the same path.
        app.MapGet(CurrentLocationPath, (HttpRequest request) => WithPlayer(request, state, (countries, travel, place) =>
        {
            var country = countries.FirstOrDefault(c => c.id == place.CountryId);
            // The state is searched only within the player's own country. Where either lookup
            // finds nothing, the ids are still sent and the missing names are empty.
            var at = country?.states.FirstOrDefault(s => s.id == place.StateId);
            return SandboxJson.Reply(new PlayerCurrentLocation
            {
                countryId = place.CountryId,
                stateId = place.StateId,
                countryName = country?.name ?? "",
                stateName = at?.name ?? "",
                currency = country?.currency.name ?? "",
            });
        })).WithOrder(-1);
    }

    /// <summary>Forgets the trips; the tickets and places are the players' state.</summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        // The whole TravelState is replaced, so trip ids start from 1 again. StoryModule also
        // calls this on its own instance when an ended world resumes, so it must depend on nothing
        // but the state passed in.
        state.Set(new TravelState { Sample = state.Data.Load<TravelSample>("travel/travel.json") });
    }

    /// <summary>One trip: the server's checks, a ticket spent, the player moved. A trip without a state lands in the capital.</summary>
    static IResult Fly(SandboxState state, TravelState travel, PlayerState player, TravelPojo trip)
    {
        // The checks down to the ticket count come before the first write, so a refused trip costs
        // no ticket and moves nobody.
        var kind = trip.ticketType ?? "";
        if (!travel.Sample.prices.ContainsKey(kind)) return SandboxJson.Refuse("Choose a ticket to travel with");
        var country = state.Get<PickersState>().Countries.FirstOrDefault(c => c.id == trip.countryId);
        if (country is null) return SandboxJson.Refuse("No such country");
        // With stateId 0, a country with states 4 and 5 where 5 is the capital gives 5; without a
        // capital it gives 4, the first. A country without states gives null and is refused.
        var destination = trip.stateId == 0
            ? country.states.FirstOrDefault(s => s.capital) ?? country.states.FirstOrDefault()
            : country.states.FirstOrDefault(s => s.id == trip.stateId);
        if (destination is null) return SandboxJson.Refuse($"No such state in {country.name}");
        // This compares the resolved destination, so a trip with stateId 0 is also refused when
        // the player already stands in the capital.
        if (player.CountryId == country.id && player.StateId == destination.id) return SandboxJson.Refuse($"You are already in {destination.name}");
        if (player.Tickets.GetValueOrDefault(kind) < 1) return SandboxJson.Refuse("You Dont Have a Ticket");

        // The key must exist here: a missing one counted as 0 above and was refused.
        player.Tickets[kind] -= 1;
        player.CountryId = country.id;
        player.StateId = destination.id;
        // The id is the count before adding, plus one, so the first trip is 1; it stays unique
        // only while trips are not removed from the list.
        var made = new TravelPojo
        {
            id = travel.Trips.Count + 1,
            countryId = country.id,
            playerId = trip.playerId,
            ticketType = kind,
            stateId = destination.id,
            taskId = 0,
            taskList = [],
        };
        travel.Trips.Add(made);
        Deeds.Record(state, player, Deeds.Travel);
        return SandboxJson.Reply(made);
    }

    /// <summary>
    /// Both states are looked up inside the callback, not when the routes are mapped, so a replaced
    /// TravelState is the one used.
    /// </summary>
    static IResult WithPlayer(HttpRequest request, SandboxState state, Func<List<CountryData>, TravelState, PlayerState, IResult> answer) =>
        Caller.Answer(request, state, p => answer(state.Get<PickersState>().Countries, state.Get<TravelState>(), p), ["player-id"], required: true);
}

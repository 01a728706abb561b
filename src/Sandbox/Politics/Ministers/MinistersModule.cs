/*
 * Keeps at most one player per ministry for each country and lets its president view, fill and
 * empty the posts. Those routes and the search go through PresidentOnly.Answer, which passes the
 * president on; Of then finds the dictionary of his country, and save and fire edit it in place.
 * The check route stands apart, answering from the hub's switches and not from that dictionary.
 * Type and Id turn query text into a value or null, so bad input is answered before a post
 * changes.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Hub;
using Sandbox.Players;

namespace Sandbox.Politics.Ministers;

/// <summary>
/// The president's ministers: per ministry ("Defence", "Finance") the minister and the citizens suggested, appointing
/// and firing, a search of every player by name, and whether the caller holds a ministry (the hub's switches say).
/// </summary>
public sealed class MinistersModule : ISandboxModule
{
    public const string ViewPath = "mmorpg/president-dashboard/assign-minister/get-view";
    public const string SavePath = "mmorpg/president-dashboard/assign-minister/save";
    public const string FirePath = "mmorpg/president-dashboard/assign-minister/fire";
    public const string SearchPath = "mmorpg/president-dashboard/assign-minister/search-player";
    public const string CheckMinisterPath = "mmorpg/president-dashboard/assign-minister/check-minister";

    public const string NotCitizen = "Only a citizen of your country can be a minister";
    public const string AlreadyMinister = "This player is a minister already";

    /// <summary>
    /// The exact spellings accepted in a query, which also serve as the keys of each country's
    /// dictionary.
    /// </summary>
    static readonly string[] Types = ["Defence", "Finance"];

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapGet(CheckMinisterPath, (HttpRequest request) =>
        {
            // SignedIn gives a refusal or null, so the switches are read for a signed-in caller
            // alone.
            if (Caller.SignedIn(state, request) is { } refused) return refused;
            return request.Query["ministerType"].ToString() switch
            {
                "Defence" => SandboxJson.Reply(state.Read<HubState, bool>(s => s.DefenceMinister)),
                "Finance" => SandboxJson.Reply(state.Read<HubState, bool>(s => s.FinanceMinister)),
                _ => SandboxJson.Refuse("No such ministry"),
            };
        });

        app.MapGet(ViewPath, (HttpRequest request) => PresidentOnly.Answer(request, state, president =>
        {
            if (Type(request, "type") is not { } type) return SandboxJson.Refuse("Unknown ministry");
            var players = state.Get<PlayersState>();
            var ministers = Of(state, president);
            // Null when the post is empty or its player is not found; the reply then carries
            // player id 0 and no name, with the ministry still named.
            var held = ministers.TryGetValue(type, out var id) ? players.Find(id) : null;
            // Leaves out the president and the holders of both ministries, then takes the first
            // few by ascending id, six unless MinistersState.Suggested is changed.
            var suggested = Citizens(players, president.CitizenshipId)
                .Where(p => p.Id != president.Id && !ministers.ContainsValue(p.Id))
                .Take(state.Get<MinistersState>().Suggested)
                .Select(p => new MinisterSuggestedListPojo { playerId = p.Id, name = p.Name })
                .ToList();
            return SandboxJson.Reply(new MinisterMainPojo
            {
                minister = new MinisterPojo { playerId = held?.Id ?? 0, playerName = held?.Name, ministryType = type },
                suggestedList = suggested,
            });
        }));

        app.MapGet(SavePath, (HttpRequest request) => PresidentOnly.Answer(request, state, president =>
        {
            if (Type(request, "ministerType") is not { } type) return SandboxJson.Refuse("Unknown ministry");
            var players = state.Get<PlayersState>();
            if (Id(request, "ministerPlayerId") is not { } id || players.Find(id) is not { } chosen) return SandboxJson.Refuse("Player not found");
            // The president is a citizen too, so he is ruled out by id, with the same refusal as a
            // foreigner.
            if (chosen.CitizenshipId != president.CitizenshipId || chosen.Id == president.Id) return SandboxJson.Refuse(NotCitizen);
            var ministers = Of(state, president);
            // Nobody may hold two posts, but naming the present holder again for the same post
            // passes. With 1352 in Finance, saving 1352 for Finance succeeds and for Defence is
            // refused.
            if (ministers.Any(m => m.Key != type && m.Value == chosen.Id)) return SandboxJson.Refuse(AlreadyMinister);
            // Overwrites the previous holder, so a post can change hands without firing first.
            ministers[type] = chosen.Id;
            return SandboxJson.Reply(new AssignMinisterResponsePojo { playerId = chosen.Id, playerName = chosen.Name, ministryType = type });
        }));

        app.MapGet(FirePath, (HttpRequest request) => PresidentOnly.Answer(request, state, president =>
        {
            var ministers = Of(state, president);
            // Only the minister in office can be fired; anyone else is answered false.
            if (Type(request, "ministerType") is not { } type || Id(request, "ministerPlayerId") is not { } id
                || !ministers.TryGetValue(type, out var held) || held != id) return SandboxJson.Reply(false);
            // The id was matched above, so a request based on an outdated view cannot remove a
            // successor.
            ministers.Remove(type);
            return SandboxJson.Reply(true);
        }));

        app.MapGet(SearchPath, (HttpRequest request) => PresidentOnly.Answer(request, state, _ =>
        {
            var name = request.Query["name"].ToString().Trim();
            var players = state.Get<PlayersState>();
            // An empty name is answered with an empty list, because Contains would otherwise match
            // every player. The search covers all countries, while saving accepts just the
            // president's citizens.
            var found = name.Length == 0 ? [] : Everyone(players)
                .Where(p => p.Name.Contains(name, StringComparison.OrdinalIgnoreCase))
                .Select(p => new SearchMinisterCandidatePojo { id = p.Id, fName = p.FirstName, lName = p.LastName, fullName = p.Name, verified = p.Verified })
                .ToList();
            return SandboxJson.Reply(found);
        }));
    }

    /// <summary>Back to the sample: the first country has a finance minister and no defence minister.</summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        // Replaces the whole state, so appointments in other countries go too; their dictionaries
        // are made again by Of when needed.
        state.Set(new MinistersState { Countries = { [1] = new Dictionary<string, long> { ["Finance"] = 1352 } } });
    }

    /// <summary>
    /// Returns the stored dictionary itself, not a copy, so what save and fire change in it lasts.
    /// A country without an entry gets an empty one, even when it is merely viewed.
    /// </summary>
    static Dictionary<string, long> Of(SandboxState state, PlayerState president)
    {
        var countries = state.Get<MinistersState>().Countries;
        if (!countries.TryGetValue(president.CitizenshipId, out var ministers)) countries[president.CitizenshipId] = ministers = new Dictionary<string, long>();
        return ministers;
    }

    /// <summary>The sample's players and those who registered; a player made only for a test's token is nobody's citizen here.</summary>
    static IEnumerable<PlayerState> Everyone(PlayersState players) =>
        players.Sample.players.Select(s => s.id).Concat(players.Registered).Distinct().Order().Select(players.Player);

    /// <summary>
    /// Keeps the ascending id order of Everyone, which makes the suggestions the same from one view
    /// to the next while nothing changes.
    /// </summary>
    static IEnumerable<PlayerState> Citizens(PlayersState players, int countryId) => Everyone(players).Where(p => p.CitizenshipId == countryId);

    /// <summary>
    /// Matches case and spelling exactly; a missing parameter or "finance" gives null, which each
    /// caller must handle.
    /// </summary>
    static string? Type(HttpRequest request, string key)
    {
        var sent = request.Query[key].ToString();
        return Types.FirstOrDefault(t => t == sent);
    }

    /// <summary>
    /// Accepts plain digits that fit a long; anything else, a minus sign included, gives null.
    /// </summary>
    static long? Id(HttpRequest request, string key) =>
        long.TryParse(request.Query[key], NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;
}

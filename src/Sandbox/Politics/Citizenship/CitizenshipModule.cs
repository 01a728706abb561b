/*
 * Maps the routes by which a player asks for another citizenship and a president decides. A
 * request is added as an entry in CitizenshipState, waits while its status is Pending, and ends as
 * Accepted or Declined. The president's three routes all pick requests through OpenTo, so a
 * decided request drops out of the list, the description and the decision at once. Accepting also
 * writes the new citizenship to the applicant's PlayerState, which the profile and country list
 * then read.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Dashboard;
using Sandbox.Players;

namespace Sandbox.Politics.Citizenship;

/// <summary>
/// Citizenship: a player's profile, the countries he may ask, his request, and the president's list of the
/// requests to his country with their texts and his decision. Accepting makes the applicant a citizen.
/// </summary>
public sealed class CitizenshipModule : ISandboxModule
{
    public const string ProfilePath = "mmorpg/reg/players/get-citizenshop-detail";
    public const string CountriesPath = "mmorpg/president-dashboard/citizenship/get-countries";
    public const string SendPath = "mmorpg/president-dashboard/citizenship/send-request";
    public const string ListPath = "mmorpg/president-dashboard/citizenship/get-request-list";
    public const string DescriptionPath = "mmorpg/president-dashboard/citizenship/get-description";
    public const string ExecutePath = "mmorpg/president-dashboard/citizenship/execute-request";

    public const string Pending = "PENDING";
    public const string Accepted = "ACCEPTED";
    public const string Declined = "DECLINED";
    /// <summary>
    /// Reported by the profile when the player has no request at all; it is not stored as a
    /// request's status.
    /// </summary>
    public const string NoRequest = "NO REQUEST";

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapGet(ProfilePath, (HttpRequest request) => Caller.Answer(request, state, p =>
        {
            var players = state.Get<PlayersState>();
            var (_, place) = players.Place(p.HomeStateId);
            // New requests are appended, so the last match is the latest one: after a declined
            // request and a new one, the profile shows PENDING.
            var last = state.Get<CitizenshipState>().Requests.LastOrDefault(r => r.PlayerId == p.Id);
            return SandboxJson.Reply(new CitizenshipProfile
            {
                playerName = p.Name,
                currentCountry = players.Country(p.CitizenshipId)?.name,
                currentState = place?.name,
                imageUri = p.Picture is null || p.Picture.Contains("://", StringComparison.Ordinal) ? p.Picture : state.BaseUrl + DashboardModule.PicturesPath + p.Picture,
                citizenShipRequestStatus = last?.Status ?? NoRequest,
            });
        }, ["playerId"], required: true));

        app.MapGet(CountriesPath, (HttpRequest request) => Caller.Answer(request, state, p =>
            SandboxJson.Reply(state.Get<PlayersState>().Countries.Where(c => c.id != p.CitizenshipId)
                .Select(c => new CountryName { id = c.id, name = c.name }).ToList()), ["playerId"], required: true));

        app.MapPost(SendPath, async (HttpRequest request) =>
        {
            // The body is read before Caller.Answer because that method holds the state's lock,
            // and C# allows no await inside a lock. A null body is refused only after the token
            // has been checked.
            var sent = await SandboxJson.ReadAsync<CitizenshipApplication>(request).ConfigureAwait(false);
            return Caller.Answer(request, state, p =>
            {
                if (sent is null) return SandboxJson.Refuse("Invalid request");
                // A playerId of 0 in the body counts as the caller himself; another player's id
                // gives 403.
                if (Caller.Foreign(p, sent.playerId) is { } foreign) return foreign;
                var s = state.Get<CitizenshipState>();
                // Clamping before narrowing to int keeps an out-of-range id from turning into some
                // other country's: -5 is looked up as 0, and anything above 2147483647 as that
                // number.
                var country = state.Get<PlayersState>().Country((int)Math.Clamp(sent.countryId, 0, int.MaxValue));
                if (country is null || string.IsNullOrWhiteSpace(sent.description)) return SandboxJson.Refuse("Choose a country and say why");
                // One open request at a time, and never for the citizenship he holds.
                if (country.id == p.CitizenshipId || s.Requests.Any(r => r.PlayerId == p.Id && r.Status == Pending)) return SandboxJson.Reply(false);
                s.Requests.Add(new CitizenshipRequest { Id = s.NextRequestId++, PlayerId = p.Id, CountryId = country.id, Description = sent.description.Trim() });
                return SandboxJson.Reply(true);
            });
        });

        app.MapGet(ListPath, (HttpRequest request) => PresidentOnly.Answer(request, state, president =>
        {
            var open = OpenTo(state, president).Select(r => Listed(state, r)).ToList();
            // The world answers null, not an empty list, when no request waits.
            return open.Count == 0 ? SandboxJson.Reply<List<CitizenshipListResponse>?>(null) : SandboxJson.Reply(open);
        }));

        // A missing or malformed id, an unknown one, a decided request and one to another country
        // all get the same 404.
        app.MapGet(DescriptionPath, (HttpRequest request) => PresidentOnly.Answer(request, state, president =>
            Id(request, "requestId") is { } id && OpenTo(state, president).FirstOrDefault(r => r.Id == id) is { } found
                ? SandboxJson.Reply(Listed(state, found))
                : SandboxJson.Refuse("Request not found", StatusCodes.Status404NotFound)));

        app.MapGet(ExecutePath, (HttpRequest request) => PresidentOnly.Answer(request, state, president =>
        {
            var action = request.Query["action"].ToString();
            // The match is exact and case-sensitive, so "accept" or a missing action is refused
            // before any request is looked up.
            if (action is not ("Accept" or "Decline")) return SandboxJson.Refuse("Unknown action");
            // A request decided already, or not for his country, is not decided again.
            if (Id(request, "requestId") is not { } id || OpenTo(state, president).FirstOrDefault(r => r.Id == id) is not { } found) return SandboxJson.Reply(false);
            // Leaving Pending is what takes the request out of OpenTo and lets the applicant send
            // a new one.
            found.Status = action == "Accept" ? Accepted : Declined;
            // Player makes the applicant from the sample if he has not been used yet, so the
            // change has a record to land on. Only the citizenship moves: his home and location
            // stay, while CurrencyOf now gives the new country's currency and no money is
            // converted here.
            if (found.Status == Accepted) state.Get<PlayersState>().Player(found.PlayerId).CitizenshipId = found.CountryId;
            return SandboxJson.Reply(true);
        }));
    }

    /// <summary>Back to the sample: two requests to the first country wait.</summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        // Replaces the requests only; citizenships already granted live in the players' state.
        // Both samples ask for country 1, so only a president who is its citizen sees them.
        state.Set(new CitizenshipState
        {
            Requests =
            [
                new CitizenshipRequest { Id = 401, PlayerId = 1234, CountryId = 1, Description = "I have worked here for two years and want to vote." },
                new CitizenshipRequest { Id = 402, PlayerId = 562, CountryId = 1, Description = "My company moved to this country." },
            ],
        });
    }

    /// <summary>
    /// A president's country is taken from his citizenship, not from his home or where he stands.
    /// The query is lazy and reads the live list, so callers enumerate it inside their answer.
    /// </summary>
    static IEnumerable<CitizenshipRequest> OpenTo(SandboxState state, PlayerState president) =>
        state.Get<CitizenshipState>().Requests.Where(r => r.Status == Pending && r.CountryId == president.CitizenshipId);

    /// <summary>
    /// The country named is the applicant's present citizenship, not the one he asks for.
    /// </summary>
    static CitizenshipListResponse Listed(SandboxState state, CitizenshipRequest r)
    {
        var players = state.Get<PlayersState>();
        var applicant = players.Player(r.PlayerId);
        return new CitizenshipListResponse
        {
            requestId = r.Id, name = applicant.Name, countryName = players.Country(applicant.CitizenshipId)?.name, description = r.Description,
        };
    }

    /// <summary>
    /// NumberStyles.None takes digits only, so "402" gives 402, while "-1", " 402", an empty or a
    /// missing value gives null.
    /// </summary>
    static long? Id(HttpRequest request, string key) =>
        long.TryParse(request.Query[key], NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;
}

/*
 * Serves three routes for the president in office: one reads the treaty screen, one sends a
 * proposal and one answers it. Each handler runs inside WarMap.ForPresident, so its checks and
 * changes happen under the state's lock. Proposals live in TreatyState, but whether two countries
 * count as allied is read from the dated alliances in ReportState, to which an acceptance adds
 * one. Reset puts the TreatyState in place that the routes read.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Pickers;
using Sandbox.Players;
using Sandbox.Politics.Report;

namespace Sandbox.War;

/// <summary>
/// Peace treaties, for the president in office: the countries his may propose one to (neither allied with it nor
/// with a proposal waiting between them), the proposals waiting for his answer, the treaty's length and cost, and
/// the history both ways. Proposing charges the proposer's treasury and accepting the accepter's (refused when
/// short, nothing changed); an accepted treaty is an alliance of both countries' reports until its end.
/// </summary>
public sealed class ProposeAlliesModule : ISandboxModule
{
    public const string ViewsPath = "mmorpg/president-dashboard/propose-allies/get-views";
    public const string SendPath = "mmorpg/president-dashboard/propose-allies/send-request";
    public const string ExecutePath = "mmorpg/president-dashboard/propose-allies/execute-request";

    /// <summary>
    /// These two words are both what the client sends and what is stored in TreatyProposal.Answer,
    /// and they are compared with case, so "accept" is refused.
    /// </summary>
    public const string Accept = "Accept";
    public const string Decline = "Decline";
    public const string NoCountry = "Country not found";
    public const string NoTreaty = "Peace treaty not found";
    public const string NoAction = "Answer with Accept or Decline";

    /// <summary>
    /// Answer writes an alliance's end in this form and Allied parses exactly this form, so an end
    /// date in another shape counts as no alliance.
    /// </summary>
    const string DateFormat = "yyyy-MM-dd";

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapGet(ViewsPath, (HttpRequest request) => WarMap.ForPresident(request, state, president =>
        {
            var own = president.CitizenshipId;
            var settings = state.Get<WarState>().Settings;
            var proposals = state.Get<TreatyState>().Proposals;
            // A waiting proposal sent by the country already shows in its history, while one sent
            // to it is listed as pending and enters the history once answered.
            return SandboxJson.Reply(new PeaceTreatyInitialData
            {
                possibleCountries = state.Get<PickersState>().Countries
                    .Where(c => Askable(state, own, c.id))
                    .Select(c => new PossibleCountry { id = c.id, name = c.name })
                    .ToList(),
                pendingCountries = proposals.Where(p => p.To == own && p.Answer is null)
                    .Select(p => new PendingCountry { id = p.Id, countryId = p.From, countryName = WarMap.NameOf(state, p.From) })
                    .ToList(),
                peaceTreatyTime = settings.TreatyDays,
                requiredGold = settings.TreatyGold,
                peaceTreatyRequestByYouHistory = proposals.Where(p => p.From == own).Select(p => ByYou(state, p)).ToList(),
                peaceTreatyRequestToYouHistory = proposals.Where(p => p.To == own && p.Answer is not null).Select(p => ToYou(state, p)).ToList(),
            });
        }));

        // The body is read before ForPresident because reading is awaited and the answer callback
        // is synchronous.
        app.MapPost(SendPath, async (HttpRequest request) =>
        {
            var sent = await SandboxJson.ReadAsync<SendPeaceTreaty>(request).ConfigureAwait(false);
            return WarMap.ForPresident(request, state, president =>
                sent is null ? SandboxJson.Refuse(NoCountry) : Caller.Foreign(president, sent.playerId) ?? Propose(state, president.CitizenshipId, sent.countryId));
        });

        // The body has the same shape as a proposal's, but here the action and the treaty id count
        // and the country id is ignored.
        app.MapPost(ExecutePath, async (HttpRequest request) =>
        {
            var sent = await SandboxJson.ReadAsync<SendPeaceTreaty>(request).ConfigureAwait(false);
            return WarMap.ForPresident(request, state, president =>
                sent is null ? SandboxJson.Refuse(NoTreaty) : Caller.Foreign(president, sent.playerId) ?? Answer(state, president.CitizenshipId, sent));
        });
    }

    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        // Waiting proposals are dropped and ids start again at 1; alliances already made belong to
        // ReportState and are not touched here.
        state.Set(new TreatyState());
    }

    /// <summary>A proposal to a country already allied, or with one waiting between the two, is answered false.</summary>
    static IResult Propose(SandboxState state, int own, long to)
    {
        if (to == own || WarMap.Country(state, to) is not { } country) return SandboxJson.Refuse(NoCountry);
        // This comes before the charge, so a proposal answered false costs nothing.
        if (!Askable(state, own, country.id)) return SandboxJson.Reply(false);
        // Charge takes the gold at once, so it has to be the last step that can refuse.
        if (Charge(state, own) is { } refused) return refused;
        var treaties = state.Get<TreatyState>();
        // Ids count up from 1, so an answer that leaves out its treaty id, and so sends 0, matches
        // no proposal.
        treaties.Proposals.Add(new TreatyProposal { Id = treaties.NextId++, From = own, To = country.id, At = WarMap.Now(state) });
        return SandboxJson.Reply(true);
    }

    static IResult Answer(SandboxState state, int own, SendPeaceTreaty sent)
    {
        if (sent.action is not (Accept or Decline)) return SandboxJson.Refuse(NoAction);
        // Matching only unanswered proposals sent to this country keeps a president from answering
        // for another and from paying twice for one treaty.
        var proposal = state.Get<TreatyState>().Proposals.FirstOrDefault(p => p.Id == sent.peaceTreatyId && p.To == own && p.Answer is null);
        if (proposal is null) return SandboxJson.Refuse(NoTreaty);
        if (sent.action == Accept)
        {
            // An alliance may have come about while the proposal waited. Nothing is charged then
            // and the proposal stays open, so it can still be declined.
            if (Allied(state, own, proposal.From)) return SandboxJson.Reply(false);
            if (Charge(state, own) is { } refused) return refused;
            // Only the day is kept: accepted on the 1st at 10:00 UTC with 7 days, the treaty is
            // stored as ending on the 8th.
            var ends = WarMap.Now(state).AddDays(state.Get<WarState>().Settings.TreatyDays);
            state.Get<ReportState>().Alliances.Add(new SampleAlliance { first = proposal.From, second = own, endDate = ends.UtcDateTime.ToString(DateFormat, CultureInfo.InvariantCulture) });
        }
        // Set last, so a refused charge leaves the proposal waiting and the president can accept
        // again once the treasury has the gold.
        proposal.Answer = sent.action;
        return SandboxJson.Reply(true);
    }

    /// <summary>Takes the treaty's cost from the country's treasury gold; a treasury that is short is refused, nothing taken.</summary>
    static IResult? Charge(SandboxState state, int country)
    {
        var gold = WarMap.Gold(state, country);
        var cost = state.Get<WarState>().Settings.TreatyGold;
        // Gold equal to the cost is enough: 200 against a cost of 200 passes and leaves 0.
        if (gold.resource < cost) return SandboxJson.Refuse(DeclareWarModule.ShortOfGold);
        gold.resource -= cost;
        return null;
    }

    /// <summary>
    /// The screen's list and Propose share this test, so a listed country is one that can be asked.
    /// A waiting proposal blocks both directions; a declined one blocks neither.
    /// </summary>
    static bool Askable(SandboxState state, int own, int other) =>
        other != own && !Allied(state, own, other)
        && !state.Get<TreatyState>().Proposals.Any(p => p.Answer is null && ((p.From == own && p.To == other) || (p.From == other && p.To == own)));

    /// <summary>Whether a treaty between the two stands today.</summary>
    static bool Allied(SandboxState state, int a, int b)
    {
        var today = WarMap.Now(state).UtcDateTime.Date;
        // The pair matches in either order, and the end day itself still counts in full. A date
        // that cannot be parsed is skipped rather than thrown on.
        return state.Get<ReportState>().Alliances.Any(x => ((x.first == a && x.second == b) || (x.first == b && x.second == a))
            && DateTime.TryParseExact(x.endDate, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var end) && end >= today);
    }

    /// <summary>
    /// The switch binds tighter than the plus, so it chooses only the ending of the sentence.
    /// </summary>
    static string ByYou(SandboxState state, TreatyProposal p) =>
        $"You proposed a peace treaty to {WarMap.NameOf(state, p.To)} on {WarMap.Time(p.At)}: " + p.Answer switch
        {
            Accept => "accepted",
            Decline => "declined",
            _ => "waiting for an answer",
        };

    /// <summary>
    /// Called for answered proposals only, which is why whatever is not Accept reads as declined.
    /// </summary>
    static string ToYou(SandboxState state, TreatyProposal p) =>
        $"{WarMap.NameOf(state, p.From)} proposed a peace treaty to you on {WarMap.Time(p.At)}: you {(p.Answer == Accept ? "accepted" : "declined")} it";
}

/*
 * Runs elections without a timer: Now works out the round and phase from the clock and the lengths
 * in ElectionsState, so a phase changes because a later request finds a later time. Each election
 * has a text key such as "party-12" or "country-1", built by Party and Country and taken apart by
 * Standing. A route picks the key, and Candidates, Result or Vote answers for it. Votes and the
 * list of who stood are stored under key and round, so an ended round can still be counted. Reset
 * must set the lengths first, since Now divides by their sum.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Hub;
using Sandbox.Players;

namespace Sandbox.Politics;

/// <summary>
/// The party-leader election of every party and the presidential election of every country, run by the world's
/// clock through upcoming, voting and none, round after round: the status, the candidates with the round's
/// times, one vote per player and round, and the latest held round's result. A party's candidates are its leader
/// and the members who applied; a country's are the leaders of its parties and the leaders who applied; applying is
/// here too, and whether the caller is the president in office (the hub's switch says). A local
/// run sets the phases' lengths from the environment variable "SANDBOX_ELECTIONS", a comma-separated list of
/// "upcoming=SECONDS", "voting=SECONDS" and "none=SECONDS".
/// </summary>
public sealed class ElectionsModule : ISandboxModule
{
    /// <summary>
    /// The party reading routes take a "party-id" from the query and the country ones a
    /// "country-id"; the routes ending in "for-player" take neither.
    /// </summary>
    public const string PartyStatusPath = "mmorpg/election/party-election/dose-party-has-active-election";
    public const string PartyCandidatesPath = "mmorpg/election/party-election/active-election-candidates";
    public const string PartyResultPath = "mmorpg/election/party-election/latest-held-election-result";
    public const string PartyVotePath = "mmorpg/election/party-leader-voting/vote-candidate";
    public const string CountryStatusPath = "mmorpg/election/presidential-election/do-have-active-election";
    public const string CountryCandidatesPath = "mmorpg/election/presidential-election/active-election-candidates";
    public const string CountryResultPath = "mmorpg/election/presidential-election/latest-held-election-result";
    public const string PlayerStatusPath = "mmorpg/election/presidential-election/do-have-active-election-for-player";
    public const string PlayerCandidatesPath = "mmorpg/election/presidential-election/active-election-candidates-for-player";
    public const string PlayerResultPath = "mmorpg/election/presidential-election/latest-held-election-result-for-player";
    public const string CountryVotePath = "mmorpg/election/president-voting/vote-candidate";
    public const string ApplyForLeaderPath = "mmorpg/election/party-leader-candidate/apply-for-leadership";
    public const string ApplyForPresidentPath = "mmorpg/election/presidential-candidate/apply-for-leadership";
    public const string ActivePresidentPath = "mmorpg/election/president/is-active-president";
    public const string SwitchVariable = "SANDBOX_ELECTIONS";

    /// <summary>The times the world writes: two-digit day, English month, year, 24-hour time.</summary>
    public const string TimePattern = "dd MMMM yyyy HH:mm:ss";

    /// <summary>
    /// With these defaults a round lasts 140 seconds: voting opens 40 seconds in and closes at 100,
    /// and the none phase fills the rest.
    /// </summary>
    public static readonly TimeSpan DefaultUpcoming = TimeSpan.FromSeconds(40);
    public static readonly TimeSpan DefaultVoting = TimeSpan.FromSeconds(60);
    public static readonly TimeSpan DefaultNone = TimeSpan.FromSeconds(40);

    /// <summary>The elections' cycle counting from now, with the switches the environment turns on; no votes.</summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        // A new object has no votes, lists or applications and its number counters back at 1, so
        // nothing of earlier rounds is left.
        var elections = new ElectionsState { Origin = state.Clock.GetUtcNow(), Upcoming = DefaultUpcoming, Voting = DefaultVoting, None = DefaultNone };
        // Runs before the state is set: if it throws on a bad word, the elections already in place
        // stay as they were.
        Switch(elections, Environment.GetEnvironmentVariable(SwitchVariable));
        state.Set(elections);
    }

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);
        // The key is looked up here just to refuse an unknown party with 404; the status itself
        // comes from the clock, which all elections share.
        app.MapGet(PartyStatusPath, (HttpRequest request) => Caller.Answer(request, state, _ =>
            PartyElection(state, request) is { } e ? SandboxJson.Reply(Status(state)) : NoParty()));
        app.MapGet(PartyCandidatesPath, (HttpRequest request) => Caller.Answer(request, state, _ =>
            PartyElection(state, request) is { } e ? Candidates(state, e) : NoParty()));
        app.MapGet(PartyResultPath, (HttpRequest request) => Caller.Answer(request, state, _ =>
            PartyElection(state, request) is { } e ? Result(state, e) : NoParty()));

        // The same three answers for a country. Candidates and Result serve both kinds, as
        // Standing tells them apart by the key's prefix.
        app.MapGet(CountryStatusPath, (HttpRequest request) => Caller.Answer(request, state, _ =>
            CountryElection(state, request) is { } e ? SandboxJson.Reply(Status(state)) : NoCountry()));
        app.MapGet(CountryCandidatesPath, (HttpRequest request) => Caller.Answer(request, state, _ =>
            CountryElection(state, request) is { } e ? Candidates(state, e) : NoCountry()));
        app.MapGet(CountryResultPath, (HttpRequest request) => Caller.Answer(request, state, _ =>
            CountryElection(state, request) is { } e ? Result(state, e) : NoCountry()));

        // Without a party: the election of the caller's own country.
        app.MapGet(PlayerStatusPath, (HttpRequest request) => Caller.Answer(request, state, _ => SandboxJson.Reply(Status(state))));
        // The key comes from the caller's CitizenshipId, so no id from the query takes part.
        app.MapGet(PlayerCandidatesPath, (HttpRequest request) => Caller.Answer(request, state, p => Candidates(state, Country(p.CitizenshipId))));
        app.MapGet(PlayerResultPath, (HttpRequest request) => Caller.Answer(request, state, p => Result(state, Country(p.CitizenshipId))));

        // The body is read before Caller.Answer because the callback is synchronous and cannot
        // await; a null body is refused inside ApplyForLeader.
        app.MapPost(ApplyForLeaderPath, async (HttpRequest request) =>
        {
            var sent = await SandboxJson.ReadAsync<ApplyForPoliticalPartyLeadership>(request).ConfigureAwait(false);
            return Caller.Answer(request, state, p => ApplyForLeader(state, p, sent));
        });

        app.MapPost(ApplyForPresidentPath, async (HttpRequest request) =>
        {
            var sent = await SandboxJson.ReadAsync<ApplyForPresidentialLeadership>(request).ConfigureAwait(false);
            return Caller.Answer(request, state, p => ApplyForPresident(state, p, sent));
        });

        // Whether the caller is the president in office: the hub's switch says.
        app.MapGet(ActivePresidentPath, (HttpRequest request) =>
            Caller.SignedIn(state, request) ?? SandboxJson.Reply(state.Read<HubState, bool>(s => s.ActivePresident)));

        // The party is taken from the voter's membership and not from the body, so a player can
        // vote in no party election but his own.
        app.MapPost(PartyVotePath, async (HttpRequest request) =>
        {
            var sent = await SandboxJson.ReadAsync<VoteForElectionCandidate>(request).ConfigureAwait(false);
            return Caller.Answer(request, state, p => PartiesModule.PartyOf(state, p) is { } party
                ? Vote(state, p, sent, Party(party.Id))
                : SandboxJson.Refuse("You are not a member of any party"));
        });

        // As with the party vote, the body does not choose the election: the voter's citizenship
        // does.
        app.MapPost(CountryVotePath, async (HttpRequest request) =>
        {
            var sent = await SandboxJson.ReadAsync<VoteForElectionCandidate>(request).ConfigureAwait(false);
            return Caller.Answer(request, state, p => Vote(state, p, sent, Country(p.CitizenshipId)));
        });
    }

    /// <summary>Sets the phases' lengths from their words; an unknown word or a bad number is refused, so a typo is seen.</summary>
    public static void Switch(ElectionsState elections, string? words)
    {
        ArgumentNullException.ThrowIfNull(elections);
        // A null or empty text gives no words and leaves the lengths alone. For example
        // "voting=5,none=1.5" sets those two, keeps upcoming at 40 seconds and makes a round of
        // 46.5 seconds. A phase named twice takes its later value.
        foreach (var word in (words ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // Cut at the first "=" and not trimmed again, so "voting = 5" yields the name "voting
            // " with a space and is refused as an unknown phase.
            var parts = word.Split('=', 2);
            // A length must be above zero, as Now divides by the sum of the three; the invariant
            // culture makes "." the decimal sign on every machine.
            if (parts.Length != 2 || !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || seconds <= 0)
                throw new InvalidOperationException($"{SwitchVariable}: cannot read \"{word}\"");
            var length = TimeSpan.FromSeconds(seconds);
            switch (parts[0])
            {
                case "upcoming": elections.Upcoming = length; break;
                case "voting": elections.Voting = length; break;
                case "none": elections.None = length; break;
                default: throw new InvalidOperationException($"{SwitchVariable}: unknown phase \"{parts[0]}\"");
            }
        }
    }

    /// <summary>Which round runs now, in which phase, and when its voting begins and ends.</summary>
    public static (long round, ElectionPhase phase, DateTimeOffset start, DateTimeOffset end) Now(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var e = state.Get<ElectionsState>();
        var since = state.Clock.GetUtcNow() - e.Origin;
        // A clock standing before Origin counts as the very start, so the round is never negative.
        if (since < TimeSpan.Zero) since = TimeSpan.Zero;
        // Dividing two time spans gives a plain number, rounded down to whole rounds. With the
        // defaults, 150 seconds after Origin is 150 / 140, so round 1; rounds count from 0.
        var round = (long)Math.Floor(since / e.Round);
        var roundStart = e.Origin + e.Round * round;
        // In that example round 1 begins at 140 seconds, its voting opens at 180 and ends at 240.
        var start = roundStart + e.Upcoming;
        var end = start + e.Voting;
        var at = since - e.Round * round;
        // A phase includes its first instant and not its last: with the defaults, exactly 40
        // seconds into the round is voting and exactly 100 is none.
        var phase = at < e.Upcoming ? ElectionPhase.Upcoming : at < e.Upcoming + e.Voting ? ElectionPhase.Voting : ElectionPhase.None;
        return (round, phase, start, end);
    }

    /// <summary>Whether the player may still vote for the president of his country now; the dashboard's popup asks.</summary>
    public static (bool active, bool voted) PresidentialFor(SandboxState state, PlayerState player)
    {
        ArgumentNullException.ThrowIfNull(player);
        // In the pair returned, active says that voting is open and voted that this player has a
        // vote in the current round, so he may still vote when it is (true, false).
        var (round, phase, _, _) = Now(state);
        if (phase != ElectionPhase.Voting) return (false, false);
        // Read without creating anything: a round nobody has voted in has no entry, which counts
        // as not voted.
        var votes = state.Get<ElectionsState>().Votes.GetValueOrDefault((Country(player.CitizenshipId), round));
        return (true, votes?.ContainsKey(player.Id) == true);
    }

    /// <summary>
    /// Makes the key of a party's election. Standing reads the prefix and the number back out of
    /// it, and votes are stored under the same text, so a new form must be made to fit Standing as
    /// well.
    /// </summary>
    static string Party(long id) => "party-" + id.ToString(CultureInfo.InvariantCulture);

    static string Country(int id) => "country-" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Null when the id is missing, unreadable or not that of a present party, so the elections of
    /// a closed party answer 404 through NoParty.
    /// </summary>
    static string? PartyElection(SandboxState state, HttpRequest request) =>
        Id(request, "party-id") is { } id && state.Get<PartiesState>().Parties.ContainsKey(id) ? Party(id) : null;

    /// <summary>
    /// The range check must come before the cast to int: without it 4294967297 would wrap round to
    /// 1 and answer for country 1.
    /// </summary>
    static string? CountryElection(SandboxState state, HttpRequest request) =>
        Id(request, "country-id") is { } id && id <= int.MaxValue && state.Get<PlayersState>().Country((int)id) is not null ? Country((int)id) : null;

    /// <summary>
    /// The upcoming phase already counts as an active election, with voting false; in the none
    /// phase both are false.
    /// </summary>
    static CheckElectionPOJO Status(SandboxState state)
    {
        var phase = Now(state).phase;
        return new CheckElectionPOJO { hasActiveElection = phase != ElectionPhase.None, voting = phase == ElectionPhase.Voting };
    }

    /// <summary>A member other than the leader may stand for his party's leadership, once.</summary>
    static IResult ApplyForLeader(SandboxState state, PlayerState p, ApplyForPoliticalPartyLeadership? sent)
    {
        if (sent is null) return SandboxJson.Refuse("Unreadable application");
        if (Caller.Foreign(p, sent.playerId) is { } foreign) return foreign;
        // The body's party must be the caller's own. Once PartyOf has found a party, p.Party
        // cannot be null, which the next check relies on.
        if (PartiesModule.PartyOf(state, p) is not { } party || party.Id != sent.partyId) return SandboxJson.Refuse("You are not a member of this party");
        if (p.Party!.Leader) return SandboxJson.Refuse("You lead this party already");
        var elections = state.Get<ElectionsState>();
        // The set of a party is made at its first application. An application carries no round, so
        // it counts in later rounds too.
        if (!elections.LeaderCandidates.TryGetValue(party.Id, out var candidates)) elections.LeaderCandidates[party.Id] = candidates = new();
        // Add gives false for an id already in the set, so a second application is refused before
        // a number is taken.
        if (!candidates.Add(p.Id)) return SandboxJson.Refuse("You have applied already");
        // Party and presidential applications draw their numbers from one counter, so an id is
        // unique across both.
        return SandboxJson.Reply(new ApplyForPoliticalPartyLeadership { id = elections.NextApplicationId++, partyId = party.Id, playerId = p.Id });
    }

    /// <summary>A party's leader may stand for the presidency of its country, once.</summary>
    static IResult ApplyForPresident(SandboxState state, PlayerState p, ApplyForPresidentialLeadership? sent)
    {
        if (sent is null) return SandboxJson.Refuse("Unreadable application");
        if (Caller.Foreign(p, sent.playerId) is { } foreign) return foreign;
        // PartyOf is asked first, so that p.Party is known to exist when its Leader flag is read.
        if (PartiesModule.PartyOf(state, p) is null || !p.Party!.Leader) return SandboxJson.Refuse("Only a party leader may stand for president");
        var elections = state.Get<ElectionsState>();
        // One set serves every country and holds player ids alone; Standing finds the country by
        // walking through its parties' members.
        if (!elections.PresidentCandidates.Add(p.Id)) return SandboxJson.Refuse("You have applied already");
        return SandboxJson.Reply(new ApplyForPresidentialLeadership { id = elections.NextApplicationId++, playerId = p.Id });
    }

    /// <summary>Who stands now: for a party its leader and the members who applied, for a country its parties' leaders and the leaders who applied.</summary>
    static List<PlayerState> Standing(SandboxState state, string election)
    {
        // Worked out afresh from the memberships at each call, so an applicant who leaves the
        // party stops standing although his id stays in the set.
        var players = state.Get<PlayersState>();
        var parties = state.Get<PartiesState>();
        var elections = state.Get<ElectionsState>();
        // Cuts after the first hyphen: "party-12" gives 12 and "country-1" gives 1. A key with no
        // number there makes the parse throw.
        var id = long.Parse(election[(election.IndexOf('-', StringComparison.Ordinal) + 1)..], CultureInfo.InvariantCulture);
        if (election.StartsWith("party-", StringComparison.Ordinal))
        {
            var applied = elections.LeaderCandidates.GetValueOrDefault(id) ?? [];
            // Members puts the leader first and the filter keeps that order, which decides a tie
            // in Result.
            return PartiesModule.Members(players, id).Where(m => m.Party!.Leader || applied.Contains(m.Id)).ToList();
        }
        // Goes party by party in id order, each with its leader first. An applicant need not lead
        // a party any more; belonging to one of this country is enough.
        return parties.Parties.Values.Where(p => p.CountryId == id).OrderBy(p => p.Id)
            .SelectMany(p => PartiesModule.Members(players, p.Id))
            .Where(m => m.Party!.Leader || elections.PresidentCandidates.Contains(m.Id))
            .DistinctBy(m => m.Id)
            .ToList();
    }

    /// <summary>
    /// Empty for a player without a party, which can happen in a result, as the stored list may
    /// name someone who has left since.
    /// </summary>
    static string PartyName(SandboxState state, PlayerState player) =>
        PartiesModule.PartyOf(state, player)?.Name ?? "";

    static IResult Candidates(SandboxState state, string election)
    {
        var (round, phase, start, end) = Now(state);
        var reply = new ActivePartyElectionCandidates
        {
            votingTime = new VotingTime { eleStartTime = Text(start), eleEndTime = Text(end), currentDate = Text(state.Clock.GetUtcNow()) },
        };
        // In the none phase the list stays empty and the stored one is left untouched. In the
        // other two, each request replaces the list kept for this round with who stands at that
        // moment.
        if (phase != ElectionPhase.None)
            reply.candidates = Standing(state, election)
                .Select(c => new Candidate { candidateId = c.Id, candidateName = c.Name, partyName = PartyName(state, c) })
                .ToList();
        // Who stood is kept for the round's result.
        if (phase != ElectionPhase.None) state.Get<ElectionsState>().Stood[(election, round)] = reply.candidates.Select(c => c.candidateId).ToList();
        return SandboxJson.Reply(reply);
    }

    /// <summary>The latest round whose voting has ended; before the first, an empty result.</summary>
    static IResult Result(SandboxState state, string election)
    {
        var (round, phase, _, _) = Now(state);
        // A round counts as held once its voting has closed; until then the one before it is
        // shown. During round 0's upcoming or voting this gives -1, meaning that nothing has been
        // held.
        var held = phase == ElectionPhase.None ? round : round - 1;
        if (held < 0) return SandboxJson.Reply(new ElectionResultPOJO { winner = "No election held", winnerBasedOn = "yet" });
        var elections = state.Get<ElectionsState>();
        var votes = elections.Votes.GetValueOrDefault((election, held)) ?? new();
        // No stored list means that nobody asked for the candidates during the round's first two
        // phases and nobody voted, so those standing today are listed instead.
        var stood = elections.Stood.GetValueOrDefault((election, held)) ?? Standing(state, election).Select(p => p.Id).ToList();
        var players = state.Get<PlayersState>();
        // Ids whose player is not found give null, and OfType drops them. Votes are counted by
        // candidate: with 7 and 8 voting for 3 and 9 voting for 5, player 3 gets two and player 5
        // one.
        var list = stood.Select(id => players.Find(id)).OfType<PlayerState>()
            .Select(p => new CandidateElectionResult { playerId = p.Id, playerName = p.Name, partyName = PartyName(state, p), collectedVote = votes.Values.Count(v => v == p.Id) })
            .OrderByDescending(r => r.collectedVote)
            .ToList();
        if (list.Count == 0) return SandboxJson.Reply(new ElectionResultPOJO { winner = "No candidates", winnerBasedOn = "stood in the last election" });
        // The sort is stable, so in a tie the candidate who comes earlier in the list wins; in a
        // party the leader is listed first and so wins any tie he is in.
        var top = list[0];
        // The list runs from most votes to fewest, so zero at the top means that nobody listed has
        // a vote.
        return SandboxJson.Reply(top.collectedVote == 0
            ? new ElectionResultPOJO { winner = "No winner", resultList = list, winnerBasedOn = "as no votes were cast" }
            : new ElectionResultPOJO { winner = top.playerName, resultList = list, winnerBasedOn = "won with " + top.collectedVote.ToString(CultureInfo.InvariantCulture) + (top.collectedVote == 1 ? " vote" : " votes") });
    }

    /// <summary>
    /// Shared by both vote routes, which supply the key. The body, the voter's id, the phase and
    /// the candidate are checked in turn before anything is stored.
    /// </summary>
    static IResult Vote(SandboxState state, PlayerState voter, VoteForElectionCandidate? sent, string election)
    {
        if (sent is null) return SandboxJson.Refuse("Unreadable vote");
        if (Caller.Foreign(voter, sent.votingPlayerId) is { } foreign) return foreign;
        var (round, phase, _, _) = Now(state);
        if (phase != ElectionPhase.Voting) return SandboxJson.Refuse("Voting is not open");
        // Checks against who stands at this moment, not against the list kept for the round, so a
        // candidate who has left the party can get no further votes there.
        if (!Standing(state, election).Any(c => c.Id == sent.candidateId)) return SandboxJson.Refuse("No such candidate in this election");
        var elections = state.Get<ElectionsState>();
        if (!elections.Votes.TryGetValue((election, round), out var votes)) elections.Votes[(election, round)] = votes = new();
        // TryAdd keeps the first vote: a second by the same voter in this round is refused and
        // changes nothing. The next round has a dictionary of its own.
        if (!votes.TryAdd(voter.Id, sent.candidateId)) return SandboxJson.Refuse("You have voted already");
        // Fills in who stood if no request for the candidates has done so, so that Result need not
        // fall back on whoever stands later.
        if (!elections.Stood.ContainsKey((election, round))) elections.Stood[(election, round)] = Standing(state, election).Select(p => p.Id).ToList();
        return SandboxJson.Reply(new VoteForElectionCandidate { candidateId = sent.candidateId, id = elections.NextVoteId++, votingPlayerId = voter.Id });
    }

    /// <summary>
    /// Turned to UTC first, so the times sent share one zone whatever their offset; the invariant
    /// culture gives the English month names.
    /// </summary>
    static string Text(DateTimeOffset time) => time.UtcDateTime.ToString(TimePattern, CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes digits alone: a missing key, a sign, a space, a repeated key or a number too large for
    /// long gives null, which ends as a 404.
    /// </summary>
    static long? Id(HttpRequest request, string key) =>
        long.TryParse(request.Query[key], NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;

    static IResult NoParty() => SandboxJson.Refuse("Party not found", StatusCodes.Status404NotFound);

    static IResult NoCountry() => SandboxJson.Refuse("Country not found", StatusCodes.Status404NotFound);
}

/*
 * Keeps the parties in PartiesState but membership on each player, so Members gathers a party's
 * list anew whenever it is needed, and PartyOf leads from a player to his party. Found and Join
 * set a player's Party; Leave clears it and may pass on the lead or remove the party. Each new
 * membership takes the next MemberId, and that order decides who has belonged longest.
 * ElectionsModule builds its candidates from PartyOf and Members too. Reset must load the sample
 * parties before Map runs, because Map reads their picture files once.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Dashboard;
using Sandbox.Players;

namespace Sandbox.Politics;

/// <summary>
/// The parties of each country with their pictures: whether a player belongs to one, the list of his country's
/// parties, founding (for gold, with or without a picture), joining, the party's detail and members, and leaving
/// (the leader is asked first; his leadership passes to the longest member, and a party nobody is left in closes).
/// Standing for the party's leadership or the presidency is the elections'. Who belongs to a party is each player's state; a player belongs to at most one party, of his citizenship.
/// </summary>
public sealed class PartiesModule : ISandboxModule
{
    public const string AffiliationPath = "mmorpg/org/party-members/is-player-assosiated";
    public const string CountryPartiesPath = "mmorpg/org/parties/player-country-party";
    public const string CreatePath = "mmorpg/org/parties/create-party";
    public const string JoinPath = "mmorpg/org/party-members/join";
    public const string DetailPath = "mmorpg/org/party-members/player-party-detail";
    public const string MembersPath = "mmorpg/org/party-members/party-member-details";
    public const string BeforeLeavePath = "mmorpg/org/party-members/before-leave";
    public const string LeavePath = "mmorpg/org/party-members/leave";
    /// <summary>
    /// Used both for the picture route and for the addresses made by PictureAddress, so the two
    /// stay in step.
    /// </summary>
    public const string PicturesPath = "sandbox/parties/";

    public const string LeaderPosition = "Party Leader";
    public const string MemberPosition = "Member";

    /// <summary>What founding a party costs.</summary>
    public const double FoundingGold = 10;

    /// <summary>The largest picture a founder may send.</summary>
    public const int MaxPictureBytes = 2 * 1024 * 1024;

    public const string AlreadyMember = "You are already a member of a party";

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        // Judged by PartyOf and not by p.Party alone, so a membership whose party no longer exists
        // answers false.
        app.MapGet(AffiliationPath, (HttpRequest request) => Caller.Answer(request, state, p =>
            SandboxJson.Reply(PartyOf(state, p) is not null), ["player-id"], required: true));

        app.MapGet(CountryPartiesPath, (HttpRequest request) => Caller.Answer(request, state, p =>
        {
            // Each party's size is counted through Members, which also makes sample players not
            // yet in use, so the numbers do not depend on who has been looked up before.
            var players = state.Get<PlayersState>();
            return SandboxJson.Reply(state.Get<PartiesState>().Parties.Values
                .Where(party => party.CountryId == p.CitizenshipId)
                .OrderBy(party => party.Id)
                .Select(party => new PlayerCountrySpecificParty { partyId = party.Id, partyName = party.Name, noOfMembers = Members(players, party.Id).Count })
                .ToList());
        }, ["player-id"], required: true));

        // The body has to be awaited before Caller.Answer, whose callback is synchronous; Found
        // handles a body that came out null.
        app.MapPost(CreatePath, async (HttpRequest request) =>
        {
            var sent = await SandboxJson.ReadAsync<CreatePoliticalParty>(request).ConfigureAwait(false);
            return Caller.Answer(request, state, p => Found(state, p, sent));
        });

        app.MapPost(JoinPath, async (HttpRequest request) =>
        {
            var sent = await SandboxJson.ReadAsync<JoinPoliticalParty>(request).ConfigureAwait(false);
            return Caller.Answer(request, state, p => Join(state, p, sent));
        });

        app.MapGet(DetailPath, (HttpRequest request) => Caller.Answer(request, state, p =>
            PartyOf(state, p) is { } party ? SandboxJson.Reply(Detail(state, p, party)) : SandboxJson.Refuse("You are not a member of any party", StatusCodes.Status404NotFound),
            ["player-id"], required: true));

        // Serves whichever party the query names, so a caller can read the members of a party he
        // does not belong to.
        app.MapGet(MembersPath, (HttpRequest request) => Caller.Answer(request, state, _ =>
        {
            if (Id(request, "party-id") is not { } id || !state.Get<PartiesState>().Parties.TryGetValue(id, out var party)) return SandboxJson.Refuse("Party not found", StatusCodes.Status404NotFound);
            return SandboxJson.Reply(Members(state.Get<PlayersState>(), id).Select(m => new PoliticalPartyMemberList
            {
                id = m.Party!.MemberId, partyId = party.Id, playerId = m.Id, partyName = party.Name, playerName = m.Name, leader = m.Party.Leader,
            }).ToList());
        }));

        // The leader is asked first: his leaving hands the party on, or closes it.
        app.MapGet(BeforeLeavePath, (HttpRequest request) => Caller.Answer(request, state, p =>
            OwnMembership(request, p) is { } refusal ? refusal : SandboxJson.Reply(p.Party!.Leader)));

        // Runs Leave after OwnMembership has found nothing to refuse, which also guarantees the
        // membership that Leave takes for granted.
        app.MapGet(LeavePath, (HttpRequest request) => Caller.Answer(request, state, p =>
            OwnMembership(request, p) is { } refusal ? refusal : SandboxJson.Reply(Leave(state, p))));

        // The world's own pictures and the founders', by name: nothing from the address reaches the file system.
        var pictures = LoadPictures(state);
        app.MapGet(PicturesPath + "{name}", (string name) =>
        {
            // Sample pictures are looked up first, by exact name, and come from memory.
            if (pictures.TryGetValue(name, out var sample)) return Results.Bytes(sample, "image/png");
            // A founder's picture is found by the number in its name: "party-17.jpg" loses six
            // characters in front and four behind, leaving 17. The prefix ends in "-" and the
            // ending starts with ".", so they cannot overlap and the cut is valid; "party-.jpg"
            // leaves no digits and gives 404.
            if (!name.StartsWith(FoundedPicture, StringComparison.Ordinal) || !name.EndsWith(".jpg", StringComparison.Ordinal)
                || !long.TryParse(name[FoundedPicture.Length..^4], NumberStyles.None, CultureInfo.InvariantCulture, out var id))
                return Results.NotFound();
            // Looked up at each request, so a picture is served from the moment its party is
            // founded and gives 404 once the party has closed.
            var bytes = state.Read<PartiesState, byte[]?>(s => s.Parties.GetValueOrDefault(id)?.Image);
            return bytes is null ? Results.NotFound() : Results.Bytes(bytes, "image/jpeg");
        });
    }

    /// <summary>The name of a founder's picture: this, the party's id and ".jpg".</summary>
    public const string FoundedPicture = "party-";

    /// <summary>The sample's parties back, for a test that changed them; the players' memberships go back with the players.</summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        // Starting from a new object drops the parties founded since and puts the counter of party
        // ids back.
        var parties = new PartiesState();
        foreach (var s in state.Data.Load<List<PartySample>>("parties/parties.json"))
            parties.Parties[s.id] = new Party { Id = s.id, CountryId = s.countryId, Name = s.name, Description = s.description, Picture = s.picture };
        // Set after the whole sample has loaded, so a failure to read it leaves the parties in
        // place as they were.
        state.Set(parties);
    }

    /// <summary>The election events of the player's party and its country, for the player's event feed; none without a party.</summary>
    public static IEnumerable<PlayerDashBoardEventNotificationPojo> EventsFor(SandboxState state, PlayerState player)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(player);
        // PartyOf also gives null for a party that has closed, so its former members get no
        // events.
        if (PartyOf(state, player) is not { } party) return [];
        var country = state.Get<PlayersState>().Country(party.CountryId)?.name ?? "";
        // modelId differs by entry: the party's id in the first and the country's id in the
        // second, so it must be read together with viewClass.
        return
        [
            new() { header = "Political Leader Election", description = $"{party.Name} elects its leader. Members may apply as candidates.", modelId = party.Id, viewClass = "PartyElection", clickable = true },
            new() { header = "Presidential Election", description = $"{country} elects its president. Party leaders may stand.", modelId = party.CountryId, viewClass = "PresidentElection", clickable = true },
        ];
    }

    /// <summary>
    /// Null both for a player without a membership and for one whose party is gone, so callers need
    /// a single check.
    /// </summary>
    internal static Party? PartyOf(SandboxState state, PlayerState player) =>
        player.Party is { } membership ? state.Get<PartiesState>().Parties.GetValueOrDefault(membership.PartyId) : null;

    /// <summary>The party's members, the leader first and then by how long they belong.</summary>
    internal static List<PlayerState> Members(PlayersState players, long partyId)
    {
        // Sample members are made on first use; the list must count them all.
        foreach (var sample in players.Sample.players)
            if (sample.party?.partyId == partyId) players.Player(sample.id);
        // True sorts after false, hence the descending order to bring the leader to the top. A
        // lower MemberId counts as a longer membership.
        return players.Players.Values
            .Where(p => p.Party?.PartyId == partyId)
            .OrderByDescending(p => p.Party!.Leader)
            .ThenBy(p => p.Party!.MemberId)
            .ToList();
    }

    /// <summary>
    /// Every check comes before the gold is taken, so a refused founder pays nothing and no party
    /// id is used up.
    /// </summary>
    static IResult Found(SandboxState state, PlayerState p, CreatePoliticalParty? sent)
    {
        if (sent is null) return SandboxJson.Refuse("Unreadable party");
        if (Caller.Foreign(p, sent.ownerPlayerId) is { } foreign) return foreign;
        if (PartyOf(state, p) is not null) return SandboxJson.Refuse(AlreadyMember);
        // A missing name becomes empty text and is refused like one made of spaces.
        var name = sent.name?.Trim() ?? "";
        if (name.Length == 0) return SandboxJson.Refuse("Enter a party name");
        var parties = state.Get<PartiesState>();
        // Names must differ within a country, ignoring case; the same name in another country is
        // allowed.
        if (parties.Parties.Values.Any(party => party.CountryId == p.CitizenshipId && string.Equals(party.Name, name, StringComparison.OrdinalIgnoreCase)))
            return SandboxJson.Refuse("A party of that name already exists in your country");
        // No picture at all passes, as does one of exactly 2,097,152 bytes.
        if (sent.image is { Length: > MaxPictureBytes }) return SandboxJson.Refuse("The picture is too large");
        // Exactly 10 gold is enough and leaves the founder with none.
        if (p.Gold < FoundingGold) return SandboxJson.Refuse("You need 10 Gold to found a party");

        p.Gold -= FoundingGold;
        // A picture of zero bytes is stored as null, so PictureAddress gives no address for it.
        var party = new Party
        {
            Id = parties.NextPartyId++, CountryId = p.CitizenshipId, Name = name, Description = sent.description?.Trim() ?? "",
            Image = sent.image is { Length: > 0 } image ? image : null,
        };
        parties.Parties[party.Id] = party;
        // The founder is the first member and leads from the start; without this a new party would
        // have no members.
        p.Party = new PartyMembership { PartyId = party.Id, MemberId = state.Get<PlayersState>().NextPartyMemberId++, Leader = true };
        // The picture's bytes are not sent back; the reply gives the address they are served from,
        // or null without one.
        return SandboxJson.Reply(new CreatePoliticalParty
        {
            description = party.Description, id = party.Id, image = null, name = party.Name, ownerPlayerId = p.Id, imageUri = PictureAddress(state, party),
        });
    }

    static IResult Join(SandboxState state, PlayerState p, JoinPoliticalParty? sent)
    {
        if (sent is null) return SandboxJson.Refuse("Unreadable request");
        if (Caller.Foreign(p, sent.playerId) is { } foreign) return foreign;
        if (PartyOf(state, p) is not null) return SandboxJson.Refuse(AlreadyMember);
        if (!state.Get<PartiesState>().Parties.TryGetValue(sent.partyId, out var party)) return SandboxJson.Refuse("Party not found", StatusCodes.Status404NotFound);
        // Keeps the rule that a member's party belongs to the country of his citizenship, which
        // the presidential vote and the list of parties also go by.
        if (party.CountryId != p.CitizenshipId) return SandboxJson.Refuse("You can only join a party of your country");
        // Takes its number from the same counter as founding, so a newcomer ranks behind all who
        // joined before him.
        p.Party = new PartyMembership { PartyId = party.Id, MemberId = state.Get<PlayersState>().NextPartyMemberId++, Leader = false };
        return SandboxJson.Reply(new JoinPoliticalParty
        {
            id = p.Party.MemberId, leader = false, partyId = party.Id, partyName = party.Name, playerId = p.Id, playerName = p.Name,
        });
    }

    /// <summary>
    /// Expects p to belong to the party given, which the route ensures by taking it from PartyOf.
    /// </summary>
    static PlayerPartyDetail Detail(SandboxState state, PlayerState p, Party party)
    {
        var players = state.Get<PlayersState>();
        // A party without a leader yields null here and an empty leaderName below.
        var leader = Members(players, party.Id).FirstOrDefault(m => m.Party!.Leader);
        return new PlayerPartyDetail
        {
            partyId = party.Id,
            countryId = party.CountryId,
            memberId = p.Party!.MemberId,
            partyName = party.Name,
            description = party.Description,
            leaderName = leader?.Name ?? "",
            position = p.Party.Leader ? LeaderPosition : MemberPosition,
            countryName = players.Country(party.CountryId)?.name ?? "",
            leaderElectionDate = "",
            presidentElectionDate = "",
            imageUri = PictureAddress(state, party),
        };
    }

    /// <summary>The member id must be the caller's own membership.</summary>
    static IResult? OwnMembership(HttpRequest request, PlayerState p)
    {
        // Returns null when the caller may go on and otherwise the refusal to send. The query's
        // number is a MemberId and not a player id, so one from an earlier membership is turned
        // away.
        if (Id(request, "member-id") is not { } memberId) return SandboxJson.Refuse("Member not found");
        if (p.Party is null) return SandboxJson.Refuse("You are not a member of any party");
        return p.Party.MemberId == memberId ? null : Caller.NotYours();
    }

    static bool Leave(SandboxState state, PlayerState p)
    {
        var membership = p.Party!;
        // Cleared before the members are gathered; otherwise the leaver would be counted among the
        // rest, and the party would never be found empty.
        p.Party = null;
        var rest = Members(state.Get<PlayersState>(), membership.PartyId);
        // The last member's leaving removes the party, and its name is free again. Otherwise a
        // leaving leader is followed by the lowest MemberId: if 3 leads 5 and 8 and leaves, 5
        // takes over. An ordinary member's leaving changes nothing for the others.
        if (rest.Count == 0) state.Get<PartiesState>().Parties.Remove(membership.PartyId);
        else if (membership.Leader) rest.OrderBy(m => m.Party!.MemberId).First().Party!.Leader = true;
        // The value goes out as the reply; a leave that is not allowed has been refused before
        // this method is called.
        return true;
    }

    /// <summary>
    /// A sample picture's file name is used as it is. For a founder's picture the name is made from
    /// the party's id, as in "party-17.jpg", and the picture route takes it apart again, so both
    /// must change together. Null means that the party has no picture.
    /// </summary>
    static string? PictureAddress(SandboxState state, Party party)
    {
        if (party.Picture is not null) return state.BaseUrl + PicturesPath + party.Picture;
        return party.Image is null ? null : state.BaseUrl + PicturesPath + FoundedPicture + party.Id.ToString(CultureInfo.InvariantCulture) + ".jpg";
    }

    /// <summary>
    /// Reads each sample picture into memory once. A named file that is missing throws here, while
    /// Map is running, and not at a later request. Names are compared with case.
    /// </summary>
    static Dictionary<string, byte[]> LoadPictures(SandboxState state)
    {
        var pictures = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var party in state.Read<PartiesState, List<Party>>(s => s.Parties.Values.ToList()))
            if (party.Picture is { } name) pictures[name] = File.ReadAllBytes(Path.Combine(state.Data.Directory, "parties", name));
        return pictures;
    }

    /// <summary>
    /// Plain digits within the range of long, or null; a missing key and a negative number are both
    /// null, and each caller refuses them.
    /// </summary>
    static long? Id(HttpRequest request, string key) =>
        long.TryParse(request.Query[key], NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;
}

/*
 * Serves player profiles and the two changes a player can make to his own, photo and gamer tag.
 * Every route hands Caller.Answer a callback that receives the calling player and returns the
 * reply. Both profile routes end in Profile, which gathers ranks, medals and skin from the state
 * parts of several modules on each request, so nothing is cached here. Photo and Rename write
 * straight to the PlayerState, and the next profile shows the change. Both make all their checks
 * before the first write, so a refusal leaves the player as he was.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Battles;
using Sandbox.Dashboard;
using Sandbox.Players;
using Sandbox.Stores;

namespace Sandbox.Social;

/// <summary>
/// Players' profiles: every player the world keeps, with his ranks among the others, the medals of its battles,
/// the skin he wears and his photo. A player replaces his photo (a JPEG of at most 2 MB, refused otherwise) and
/// his gamer tag: the first change is free, each later one costs gold, and one he cannot pay changes nothing.
/// </summary>
public sealed class ProfilesModule : ISandboxModule
{
    public const string OwnPath = "mmorpg/report/profile-report/player-profile";
    public const string OtherPath = "mmorpg/report/profile-report/other-player-profile";
    public const string PhotoPath = "mmorpg/reg/players/update-player";
    public const string NamePath = "mmorpg/reg/players/update-profile-name";

    /// <summary>The gold a gamer-tag change costs once the free one is used.</summary>
    public const int NameChangeGold = 50;

    /// <summary>
    /// 2,097,152 bytes; a picture of exactly this size is still accepted.
    /// </summary>
    public const int MaxPhotoBytes = 2 * 1024 * 1024;
    /// <summary>
    /// Counted in UTF-16 units after trimming. The text of LongName repeats the number, so change
    /// both together.
    /// </summary>
    public const int MaxNameLength = 30;

    public const string NoSuchPlayer = "Player not found";
    public const string NoPhoto = "Choose a picture first";
    public const string PhotoTooLarge = "The picture is too large";
    public const string NotAPicture = "The picture must be a JPEG image";
    public const string EmptyName = "Type a gamer tag";
    public const string LongName = "A gamer tag has at most 30 characters";
    public const string NameTaken = "This gamer tag is taken";
    /// <summary>
    /// Repeats the value of NameChangeGold in words; keep the two equal.
    /// </summary>
    public const string TooLittleGold = "You need 50 gold to change your gamer tag";

    /// <summary>The medal kinds a profile counts, in the order it lists them.</summary>
    public static readonly string[] MedalKinds =
        ["War hero", "Hardworker", "Superior Attacker", "Army Shield", "Rigorous Trainer", "Business tycoon", "Best Politician"];

    /// <summary>
    /// Nothing to restore: the module has no state part of its own, and what it changes lives on
    /// PlayerState.
    /// </summary>
    public void Reset(SandboxState state)
    {
    }

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);
        // The caller is both the player shown and the asker.
        app.MapGet(OwnPath, (HttpRequest request) => Caller.Answer(request, state, p => SandboxJson.Reply(Profile(state, p, p)), ["playerId"], required: true));

        app.MapGet(OtherPath, (HttpRequest request) => Caller.Answer(request, state, caller =>
        {
            // NumberStyles.None takes digits only, so a missing id, "-5" and " 5" fail to parse
            // and get the same 404 as an unknown player.
            if (!long.TryParse(request.Query["id"], NumberStyles.None, CultureInfo.InvariantCulture, out var id)
                || state.Get<PlayersState>().Find(id) is not { } other)
                return SandboxJson.Refuse(NoSuchPlayer, StatusCodes.Status404NotFound);
            return SandboxJson.Reply(Profile(state, other, caller));
        }));

        app.MapPost(PhotoPath, async (HttpRequest request) =>
        {
            // The body is read before Caller.Answer because the callback is synchronous and cannot
            // await. A body that is not valid JSON comes back as null and is refused as NoPhoto; a
            // non-null result from Foreign is returned before Photo can run.
            var sent = await SandboxJson.ReadAsync<UpdatePlayerProfile>(request).ConfigureAwait(false);
            return Caller.Answer(request, state, p => sent is null ? SandboxJson.Refuse(NoPhoto) : Caller.Foreign(p, sent.id) ?? Photo(state, p, sent.image));
        });

        // A GET that changes state. A missing profileName becomes an empty string, which Rename
        // refuses.
        app.MapGet(NamePath, (HttpRequest request) => Caller.Answer(request, state, p => Rename(state, p, request.Query["profileName"].ToString())));
    }

    static IResult Photo(SandboxState state, PlayerState player, byte[]? image)
    {
        if (image is null) return SandboxJson.Refuse(NoPhoto);
        if (image.Length > MaxPhotoBytes) return SandboxJson.Refuse(PhotoTooLarge);
        // An empty array gets past the null check and is refused here, since IsPicture wants more
        // than 10 bytes. The size test comes first, so oversized data is never parsed.
        if (!JpegCheck.IsPicture(image)) return SandboxJson.Refuse(NotAPicture);
        player.Photo = image;
        // A new name each time, so no picture cache shows the old photo.
        player.Picture = DashboardModule.RegisteredPicture + player.Id.ToString(CultureInfo.InvariantCulture) + ".jpg?v="
            + Environment.TickCount64.ToString(CultureInfo.InvariantCulture);
        return SandboxJson.Reply(new UpdatePlayerProfile { id = player.Id, imageUrl = DashboardModule.Absolute(player.Picture, state.BaseUrl) });
    }

    static IResult Rename(SandboxState state, PlayerState player, string name)
    {
        // Trimming comes first, so a tag of blanks counts as empty, and the length and uniqueness
        // tests see the name that is stored.
        name = name.Trim();
        if (name.Length == 0) return SandboxJson.Refuse(EmptyName);
        if (name.Length > MaxNameLength) return SandboxJson.Refuse(LongName);
        // Case is ignored, so "Ace" blocks "ACE" for others; leaving out the player's own id lets
        // him change the case of his own tag.
        if (Everyone(state).Any(p => p.Id != player.Id && string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase))) return SandboxJson.Refuse(NameTaken);
        // With NameChanges at 0 the charge is 0; from 1 on it is 50, so a player with 49 gold is
        // refused and one with 50 ends at 0.
        var charge = player.NameChanges > 0 ? NameChangeGold : 0;
        if (player.Gold < charge) return SandboxJson.Refuse(TooLittleGold);
        player.Gold -= charge;
        // The free change counts too, which is what makes the next one cost gold. The whole tag
        // then goes into FirstName and LastName is emptied.
        player.NameChanges++;
        (player.FirstName, player.LastName) = (name, "");
        return Results.Text(name, "text/plain; charset=utf-8");
    }

    /// <summary>One player's profile as <paramref name="asker"/> sees it. Hold the state's lock.</summary>
    public static PlayerProfileResponse Profile(SandboxState state, PlayerState player, PlayerState asker)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(asker);
        var players = state.Get<PlayersState>();
        var (_, at) = players.Place(player.StateId);
        var everyone = Everyone(state);
        // National ranks compare players of the same citizenship, wherever they are now. Rank
        // counts only strictly higher values, so ties share a place: strengths 50, 40, 40, 30 rank
        // 1, 2, 2, 4.
        var countrymen = everyone.Where(p => p.CitizenshipId == player.CitizenshipId).ToList();
        // Strength 100 gives the damage range "14-26" (10 + 4 and 20 + 6). The goldCharge sent is
        // the full price even while the free change is unused; nameChangeCount tells the two cases
        // apart.
        return new PlayerProfileResponse
        {
            playerDetail = new PlayerDetail
            {
                playerName = player.Name,
                hp = (float)player.Hp,
                strength = (float)player.Strength,
                skill = (float)player.Skill,
                totalDamage = player.TotalDamage,
                todayDamage = state.Get<BattlesState>().MyTotals.Where(t => t.Key.player == player.Id).Sum(t => t.Value),
                nationalRankStrength = Rank(countrymen, player, p => p.Strength),
                nationalRankDamage = Rank(countrymen, player, p => p.TotalDamage),
                globalRankStrength = Rank(everyone, player, p => p.Strength),
                globalRankDamage = Rank(everyone, player, p => p.TotalDamage),
                career = player.Career ?? "None",
                level = Level(player.Strength).ToString(CultureInfo.InvariantCulture),
                citizenship = players.Country(player.CitizenshipId)?.name,
                currentLocation = players.Country(player.CountryId)?.name,
                maxMinDamageRange = string.Create(CultureInfo.InvariantCulture, $"{10 + player.Strength * 0.04:0}-{20 + player.Strength * 0.06:0}"),
                currentState = at?.name,
                profileImage = DashboardModule.Absolute(player.Picture, state.BaseUrl),
                skin = SkinStoreModule.View(state, player).FirstOrDefault(s => s.current)?.name,
                nameChangeCount = player.NameChanges,
                goldCharge = NameChangeGold,
            },
            medalList = Medals(state, player, asker),
        };
    }

    /// <summary>Every player the world keeps. Hold the state's lock.</summary>
    static List<PlayerState> Everyone(SandboxState state)
    {
        var players = state.Get<PlayersState>();
        // Ids come from both the sample and the kept players. Distinct matters because a player
        // found in both would otherwise count twice in other players' ranks.
        return players.Sample.players.Select(p => p.id).Concat(players.Players.Keys).Distinct().Select(players.Player).ToList();
    }

    /// <summary>One more than the players ahead of him.</summary>
    static double Rank(List<PlayerState> among, PlayerState player, Func<PlayerState, double> by) =>
        1 + among.Count(p => p.Id != player.Id && by(p) > by(player));

    /// <summary>
    /// Each level needs about twice the strength of the last: level 2 starts at 10, level 3 at 30,
    /// level 4 at 70. Negative strength counts as 0, which is level 1.
    /// </summary>
    static int Level(double strength) => 1 + (int)Math.Floor(Math.Log2(1 + Math.Max(0, strength) / 10));

    /// <summary>Each kind's count from the world's past battles (the sample's stand-in for the asker is the asker) and its finished ones.</summary>
    static List<MedalList> Medals(SandboxState state, PlayerState player, PlayerState asker)
    {
        // Past battles name their winners, so they match by exact name, and the Caller marker
        // counts only when the asker views himself. Battles from BattlesState match by player id.
        // Repeats stay in the list because they are counted next.
        var won = state.Get<LobbyState>().Past.battles.SelectMany(b => b.medals)
            .Where(m => m.playerName == PastBattle.Caller ? player.Id == asker.Id : string.Equals(m.playerName, player.Name, StringComparison.Ordinal))
            .Select(m => m.medalName)
            .Concat(state.Get<BattlesState>().Battles.Values.SelectMany(BattleReports.MedalWinners).Where(w => w.PlayerId == player.Id).Select(w => w.Medal))
            .ToList();
        // The medalId is the 1-based position in MedalKinds, so reordering that array changes the
        // ids sent. A kind never won is listed with 0, and a medal name outside the array is not
        // counted.
        return MedalKinds.Select((kind, i) => new MedalList { medalId = i + 1, medalName = kind, quantity = won.Count(m => m == kind) }).ToList();
    }
}

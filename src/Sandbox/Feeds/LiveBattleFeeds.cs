using System.Globalization;
using Sandbox.Battles;
using Sandbox.Players;

namespace Sandbox.Feeds;

/// <summary>
/// The dashboards' cards and the all-battles lists, told from the world's real battles: the player's own state's
/// battle on his tiles, every battle on his list (the ones in another state need travel), his country's battles on
/// the president's list. Damage grows with each update; a battle whose rounds are over starts again.
/// </summary>
public static class LiveBattleFeeds
{
    public const string SignInAgain = "{\"status\":\"UNAUTHORIZED\",\"message\":\"Please sign in again\"}";

    /// <summary>
    /// The card of the player's practice session, the one the practice screen fights in. A feed that opens while none
    /// runs starts the next, so a card counts down to zero and its tile reconnects for the next session; an update
    /// tells of the newest session as it is, ended or not. None when the player has had no session yet.
    /// </summary>
    public static string? PracticeCard(SandboxState state, FeedSocket socket, bool opening)
    {
        ArgumentNullException.ThrowIfNull(state);
        lock (state.Sync)
        {
            if (Player(state, socket) is not { } player) return opening ? SignInAgain : null;
            var practice = state.Get<PracticeState>();
            var now = state.Clock.GetUtcNow();
            var session = practice.Newest(player.Id);
            if (opening && (session is null || now >= session.RoundEnd)) session = PracticeModule.Start(state, practice, player.Id, now);
            if (session is null) return null;
            return SandboxJson.Serialize(new
            {
                status = "OK",
                message = (string?)null,
                commonData = new
                {
                    battleId = session.Id,
                    firstTeamDamage = (long)session.FirstTeamTotDamage,
                    secondTeamDamage = (long)session.SecTeamTotDamage,
                    playerAreanId = 0L,
                    stateId = session.StateId,
                    needTravel = player.StateId != session.StateId,
                    battleName = $"{session.State}, {session.Attacker} Vs {session.Defender}",
                    own = true,
                    battleEndDate = Time(session.RoundEnd),
                    curDate = Time(now),
                    curSystemDate = Time(now),
                    countryId = session.DefenderCountryId,
                    countryName = session.Defender,
                    stateName = session.State,
                    attacker = session.Attacker,
                    defender = session.Defender,
                },
            });
        }
    }

    /// <summary>The card of the battle that concerns the player: his own state's, else his country's first.</summary>
    public static string RealCard(SandboxState state, FeedSocket socket)
    {
        ArgumentNullException.ThrowIfNull(state);
        lock (state.Sync)
        {
            if (Player(state, socket) is not { } player) return SignInAgain;
            var now = state.Clock.GetUtcNow();
            var mine = Listed(state, player, ownOnly: true);
            var battle = mine.FirstOrDefault(b => b.StateId == player.StateId) ?? mine.FirstOrDefault();
            if (battle is null) return SandboxJson.Serialize(new { status = "CREATED", message = "No battle concerns you" });
            var row = Summary(state, player, battle, now);
            return SandboxJson.Serialize(new
            {
                status = "OK",
                message = (string?)null,
                commonData = new
                {
                    row.battleId,
                    firstTeamDamage = (long)row.firstTeamDamage,
                    secondTeamDamage = (long)row.secondTeamDamage,
                    playerAreanId = 0L,
                    stateId = (long)row.stateId,
                    row.needTravel,
                    row.battleName,
                    row.own,
                    row.battleEndDate,
                    row.curDate,
                    curSystemDate = row.curDate,
                    countryId = (long)row.countryId,
                    countryName = row.countryName,
                    stateName = battle.State,
                    row.attacker,
                    row.defender,
                },
            });
        }
    }

    /// <summary>The full list: every battle for the player, his country's for the president; none when the switch says so.</summary>
    public static string List(SandboxState state, FeedSocket socket, bool president)
    {
        ArgumentNullException.ThrowIfNull(state);
        lock (state.Sync)
        {
            if (Player(state, socket) is not { } player) return SignInAgain;
            var feeds = state.Get<FeedsState>();
            var now = state.Clock.GetUtcNow();
            var rows = feeds.Settings.EmptyLists
                ? []
                : Listed(state, player, ownOnly: president).Select(b => Summary(state, player, b, now, listing: true)).ToList();
            return SandboxJson.Serialize(new
            {
                status = "OK",
                message = (string?)null,
                commonDataList = rows.Select(r => new
                {
                    r.battleId, r.battleName, r.own, r.firstTeamDamage, r.secondTeamDamage, r.needTravel,
                    r.battleEndDate, r.curDate, r.stateId, r.countryId, r.attacker, r.defender,
                }),
                commonData = (object?)null,
            });
        }
    }

    /// <summary>One update of one battle, as the all-battles feeds send them.</summary>
    public static string Update(long battleId, double first, double second) => SandboxJson.Serialize(new
    {
        status = "OK",
        message = (string?)null,
        commonDataList = Array.Empty<object>(),
        commonData = new
        {
            battleId = (int)battleId,
            firstTeamDamage = first,
            secondTeamDamage = second,
            firstTeamTotDamage = first,
            secTeamTotDamage = second,
            topAttackers = Array.Empty<object>(),
            topDefenders = Array.Empty<object>(),
            recentAttacker = (object?)null,
            recentDefender = (object?)null,
        },
    });

    /// <summary>
    /// One turn of the feeds: each battle's damage grows, every dashboard card is sent again, and every all-battles
    /// feed gets one update per battle; returns how many messages went out.
    /// </summary>
    public static async Task<int> PushUpdatesAsync(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var sends = new List<(FeedSocket to, string text)>();
        var practice = new FeedPattern(FeedsModule.PracticeDashboard);
        var real = new FeedPattern(FeedsModule.RealBattleDashboard);
        var chief = new FeedPattern(FeedsModule.PresidentDashboard);
        var lists = new FeedPattern(FeedsModule.ViewMorePlayer);
        var chiefLists = new FeedPattern(FeedsModule.ViewMorePresident);
        List<(long id, double first, double second)> damage;
        lock (state.Sync)
        {
            var feeds = state.Get<FeedsState>();
            var turn = feeds.Turn++;
            foreach (var id in feeds.Damage.Keys.ToList())
            {
                var (first, second) = feeds.Damage[id];
                feeds.Damage[id] = (first + 40 + (turn * 13 + id * 7) % 50, second + 30 + (turn * 7 + id * 11) % 60);
            }
            damage = feeds.Damage.Select(d => (d.Key, d.Value.first, d.Value.second)).ToList();
        }
        foreach (var s in state.Feeds.All.Where(s => s.IsOpen))
        {
            if (practice.Match(s.Path) is not null)
            {
                if (PracticeCard(state, s, opening: false) is { } card) sends.Add((s, card));
            }
            else if (real.Match(s.Path) is not null || chief.Match(s.Path) is not null) sends.Add((s, RealCard(state, s)));
            else if (lists.Match(s.Path) is not null || chiefLists.Match(s.Path) is not null)
                foreach (var (id, first, second) in damage)
                    sends.Add((s, Update(id, first, second)));
        }
        var sent = 0;
        foreach (var (to, text) in sends)
            if (await to.SendAsync(text).ConfigureAwait(false)) sent++;
        return sent;
    }

    sealed record Row(long battleId, string battleName, bool own, double firstTeamDamage, double secondTeamDamage, bool needTravel,
        string battleEndDate, string curDate, int stateId, int countryId, string countryName, string attacker, string defender);

    static PlayerState? Player(SandboxState state, FeedSocket socket)
    {
        var token = Uri.UnescapeDataString(socket.Values.GetValueOrDefault("token") ?? "");
        if (Caller.IdOf(state, token) is not { } id) return null;
        var named = socket.Values.GetValueOrDefault("playerId");
        if (!long.TryParse(named, NumberStyles.None, CultureInfo.InvariantCulture, out var playerId) || playerId != id) return null;
        return state.Get<PlayersState>().Player(id);
    }

    /// <summary>The world's battles in id order; only those of the player's country when asked.</summary>
    static List<Battle> Listed(SandboxState state, PlayerState player, bool ownOnly)
    {
        var citizenship = state.Get<PlayersState>().Country(player.CitizenshipId)?.name;
        return state.Get<BattlesState>().Battles.Values
            .Where(b => !ownOnly || b.Attacker == citizenship || b.Defender == citizenship)
            .OrderBy(b => b.Id)
            .ToList();
    }

    static Row Summary(SandboxState state, PlayerState player, Battle battle, DateTimeOffset now, bool listing = false)
    {
        var feeds = state.Get<FeedsState>();
        var players = state.Get<PlayersState>();
        var citizenship = players.Country(player.CitizenshipId)?.name;
        // The trip leads to the state fought over, in the country that holds it.
        var (country, _) = players.Place((int)battle.StateId);
        var (first, second) = feeds.Damage.GetValueOrDefault(battle.Id);
        return new Row(battle.Id, $"{battle.State}, {battle.Attacker} Vs {battle.Defender}", battle.Attacker == citizenship || battle.Defender == citizenship,
            first, second, player.StateId != battle.StateId, Time(End(state, battle, now, listing)), Time(now), (int)battle.StateId, country?.id ?? 0,
            country?.name ?? "", battle.Attacker, battle.Defender);
    }

    /// <summary>When the battle's last round ends; the short-lived battle of a list ends sooner, and one that is over starts again.</summary>
    static DateTimeOffset End(SandboxState state, Battle battle, DateTimeOffset now, bool listing)
    {
        var feeds = state.Get<FeedsState>();
        if (feeds.Settings.ExpireAfter is { } life && battle.Id == feeds.ExpiringBattleId)
        {
            if (listing && (feeds.ExpiringEnd is null || feeds.ExpiringEnd <= now)) feeds.ExpiringEnd = now + life;
            if (feeds.ExpiringEnd is { } soon && soon > now) return soon;
        }
        var settings = state.Get<BattlesState>().Settings;
        battle.Roll(now, settings.RoundLength, settings.RoundPause);
        if (battle.Over) battle.Restart(now, settings.RoundLength);
        return battle.End(settings.RoundLength, settings.RoundPause);
    }

    static string Time(DateTimeOffset t) => t.UtcDateTime.ToString(FeedSamples.TimeFormat, CultureInfo.InvariantCulture);
}

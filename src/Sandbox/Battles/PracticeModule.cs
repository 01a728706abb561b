using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Dashboard;
using Sandbox.Players;
using Sandbox.Missions;

namespace Sandbox.Battles;

/// <summary>
/// The world's practice battles: the practice channel (the session's initial state on connect, each hit answered
/// from the weapon and its ammunition), timed sessions (a new one starts when the player comes back after the last
/// one ended), simulated fighters pushing the totals, and each session's report with the player's recent session
/// ids. A session is held in the state the player stands in, or, with "travel", in another one he must fly to first.
/// </summary>
public sealed class PracticeModule : ISandboxModule
{
    public const string Feed = "mmorpg/practice-battle/practiceBattle/{playerId}/{token}";
    public const string ReportPath = "mmorpg/battle/practice-battles/get-battle-report";
    public const string NotFound = "Practice battle not found";
    public const string Over = "The practice session is over";

    /// <summary>Keys won by place in a finished session: first, second, and so on.</summary>
    public static readonly int[] Keys = [5, 3, 2, 1, 1];

    /// <summary>The sparring fighters every session starts with: a name, a side and their damage so far.</summary>
    static readonly (long id, string name, bool defence, double damage)[] Sparring =
    [
        (9101, "Ivan Petrov", false, 640), (9102, "Olga Smirnova", false, 410), (9103, "Pavel Orlov", false, 220),
        (9104, "Grace Miller", true, 580), (9105, "Ben Foster", true, 350), (9106, "Nina Walsh", true, 160),
    ];

    /// <summary>No session yet; sessions run as the world's options say.</summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.Set(new PracticeState { Settings = state.Options.Practice ?? PracticeSettings.Quiet() });
    }

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);
        state.Feeds.Register(Feed, s => OpenAsync(state, s), (s, text) => HitAsync(state, s, text));
        app.MapGet(ReportPath, (HttpRequest request) => Caller.Answer(request, state, player => Report(state, player, request)));

        var stopping = app.Lifetime.ApplicationStopping;
        _ = Task.Run(() => FightersAsync(state, stopping), stopping);
    }

    // The channel.

    static (long player, string token)? Fighter(SandboxState state, FeedSocket socket)
    {
        var token = Uri.UnescapeDataString(socket.Values["token"]);
        if (Caller.IdOf(state, token) is not { } id) return null;
        return long.TryParse(socket.Values["playerId"], NumberStyles.None, CultureInfo.InvariantCulture, out var named) && named == id ? (id, token) : null;
    }

    static async Task OpenAsync(SandboxState state, FeedSocket socket)
    {
        string text;
        lock (state.Sync)
        {
            if (Fighter(state, socket) is not { } fighter)
            {
                // The connection stays, but nothing it sends is fought.
                text = BattleMessages.Status("BAD_REQUEST", "Please sign in again");
            }
            else
            {
                var now = state.Clock.GetUtcNow();
                var practice = state.Get<PracticeState>();
                var session = practice.Newest(fighter.player) is { } newest && now < newest.RoundEnd ? newest : Start(state, practice, fighter.player, now);
                text = Initial(state, practice, session, fighter.player, now);
            }
        }
        await socket.SendAsync(text).ConfigureAwait(false);
    }

    /// <summary>A new session over the player's arena, with the sparring fighters' damage so far.</summary>
    internal static Battle Start(SandboxState state, PracticeState practice, long playerId, DateTimeOffset now)
    {
        var players = state.Get<PlayersState>();
        var (country, at) = players.Place(Arena(players, practice, playerId));
        var rival = players.Countries.FirstOrDefault(c => c.id != country?.id);
        var session = practice.Add(playerId, new Battle
        {
            Attacker = rival?.name ?? "",
            AttackerCountryId = rival?.id ?? 0,
            Defender = country?.name ?? "",
            DefenderCountryId = country?.id ?? 0,
            State = at?.name ?? "",
            StateId = at?.id ?? 0,
            Rounds = 1,
            RoundEnd = WholeSecond(now + practice.Settings.SessionLength),
        });
        var picture = state.BaseUrl + DashboardModule.PicturesPath + "player.png";
        foreach (var (id, name, defence, damage) in Sparring) session.Strike(id, name, picture, defence, damage);
        return session;
    }

    // The messages tell times to the second; an end between two seconds would let a screen that counted down to the told
    // end open the same, still running, session again, with no time left to count.
    static DateTimeOffset WholeSecond(DateTimeOffset t) => t.AddTicks(-(t.UtcTicks % TimeSpan.TicksPerSecond));

    /// <summary>Where the player's sessions are held: where he stands, or, with "travel", a state of another country chosen once.</summary>
    static int Arena(PlayersState players, PracticeState practice, long playerId)
    {
        var player = players.Player(playerId);
        if (!practice.Settings.Travel) return player.StateId;
        if (practice.Arenas.TryGetValue(playerId, out var arena)) return arena;
        var elsewhere = players.Countries.FirstOrDefault(c => c.id != player.CountryId && c.states.Count > 0);
        arena = elsewhere?.states[0].id ?? player.StateId;
        practice.Arenas[playerId] = arena;
        return arena;
    }

    static string Initial(SandboxState state, PracticeState practice, Battle session, long playerId, DateTimeOffset now)
    {
        var players = state.Get<PlayersState>();
        var player = players.Player(playerId);
        var arsenal = state.Get<BattlesState>().Arsenal(playerId);
        return BattleMessages.InitialState(session, player, players.Country(player.CitizenshipId)?.name, arsenal,
            practice.MyTotals.GetValueOrDefault(session.Id), now, doomsday: false, travel: player.StateId != session.StateId,
            money: player.Money.GetValueOrDefault(players.CurrencyOf(player)));
    }

    static async Task HitAsync(SandboxState state, FeedSocket socket, string text)
    {
        var frame = FightFrames.Read(text);
        if (frame is null)
        {
            await socket.SendAsync(BattleMessages.Status("BAD_REQUEST", "Invalid fight message")).ConfigureAwait(false);
            return;
        }
        string answer;
        lock (state.Sync)
        {
            var fighter = Fighter(state, socket);
            // The keep-alive keeps the connection; it is never a hit.
            if (frame.authKey == BattlesModule.AliveKey || fighter is null) return;
            if (frame.playerId != fighter.Value.player || !SameKey(frame.authKey, fighter.Value.token)) return;
            answer = Fight(state, frame, fighter.Value.player);
        }
        await socket.SendAsync(answer).ConfigureAwait(false);
    }

    static string Fight(SandboxState state, FightFrame frame, long playerId)
    {
        var practice = state.Get<PracticeState>();
        if (practice.Of(playerId, frame.battleId) is not { } session) return BattleMessages.Status("BAD_REQUEST", "You are not in this practice battle");
        if (state.Clock.GetUtcNow() >= session.RoundEnd) return BattleMessages.Status("BAD_REQUEST", Over);
        var players = state.Get<PlayersState>();
        var player = players.Player(playerId);
        if (player.StateId != session.StateId) return BattleMessages.Status("BAD_REQUEST", "Travel to " + session.State + " to fight");

        var battles = state.Get<BattlesState>();
        if (battles.Refusal(playerId, frame.armsId, player, out var weapon) is { } refused) return BattleMessages.Status("BAD_REQUEST", refused);

        var (kind, damage, bullets) = battles.Fire(playerId, weapon!, player);

        session.Strike(playerId, player.Name, player.Picture is null ? null : state.BaseUrl + DashboardModule.PicturesPath + player.Picture, frame.defence, damage);
        practice.MyTotals[session.Id] = practice.MyTotals.GetValueOrDefault(session.Id) + damage;
        Deeds.Record(state, player, Deeds.PracticeFight);
        return BattleMessages.HitResult(session, player, weapon!, new HitOutcome(damage, kind, 0, false, bullets, 1), practice.MyTotals[session.Id]);
    }

    static bool SameKey(string? sent, string token) => FightFrames.SameKey(sent, token);

    /// <summary>The open practice channels of a player.</summary>
    public static IReadOnlyList<FeedSocket> Connections(SandboxState state, long playerId)
    {
        ArgumentNullException.ThrowIfNull(state);
        var pattern = new FeedPattern(Feed);
        return state.Feeds.All.Where(s => s.IsOpen && pattern.Match(s.Path) is not null
            && long.TryParse(s.Values["playerId"], NumberStyles.None, CultureInfo.InvariantCulture, out var id) && id == playerId).ToList();
    }

    /// <summary>One turn of the sparring fighters in every running session whose player is connected; each gets the totals.</summary>
    public static async Task SimulateAsync(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var sends = new List<(FeedSocket to, string text)>();
        lock (state.Sync)
        {
            var practice = state.Get<PracticeState>();
            var now = state.Clock.GetUtcNow();
            foreach (var (playerId, _) in practice.ByPlayer)
            {
                if (practice.Newest(playerId) is not { } session || now >= session.RoundEnd) continue;
                var open = Connections(state, playerId);
                if (open.Count == 0) continue;
                var turn = (int)(session.Fighters.Values.Sum(f => f.Damage) % 97);
                foreach (var (id, name, defence, _) in Sparring)
                    session.Strike(id, name, state.BaseUrl + DashboardModule.PicturesPath + "player.png", defence, 20 + (id * 7 + turn * 13) % 40);
                var totals = BattleMessages.Broadcast(session);
                foreach (var s in open) sends.Add((s, totals));
            }
        }
        foreach (var (to, text) in sends) await to.SendAsync(text).ConfigureAwait(false);
    }

    static Task FightersAsync(SandboxState state, CancellationToken stopping) =>
        FighterTurns.RunAsync(state, () => state.Read<PracticeState, TimeSpan?>(p => p.Settings.FightersEvery), () => SimulateAsync(state), stopping);

    // The report.

    static IResult Report(SandboxState state, PlayerState player, HttpRequest request)
    {
        var practice = state.Get<PracticeState>();
        long.TryParse(request.Query["pracBattleId_"].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var id);
        if (practice.Of(player.Id, id) is not { } b) return SandboxJson.Refuse(NotFound, StatusCodes.Status404NotFound);
        var now = state.Clock.GetUtcNow();
        var running = now < b.RoundEnd;
        string Time(DateTimeOffset t) => t.UtcDateTime.ToString(BattleMessages.TimeFormat, CultureInfo.InvariantCulture);
        return SandboxJson.Reply(new
        {
            curDate = Time(now),
            roundEndDate = Time(b.RoundEnd),
            countryName = b.Defender,
            stateName = b.State,
            attackerName = b.Attacker,
            defenderName = b.Defender,
            battleEndDate = Time(b.RoundEnd),
            winnerCountryName = running ? null : b.FirstTeamTotDamage > b.SecTeamTotDamage ? b.Attacker : b.SecTeamTotDamage > b.FirstTeamTotDamage ? b.Defender : null,
            firstTeamTotDamage = b.FirstTeamTotDamage,
            secTeamTotDamage = b.SecTeamTotDamage,
            noOfRound = 1,
            curRound = 1,
            topAttackers = b.Top(false).Select(BattleMessages.Top).ToArray(),
            topDefenders = b.Top(true).Select(BattleMessages.Top).ToArray(),
            recentAttacker = b.RecentAttacker is { } ra ? BattleMessages.Top(ra) : null,
            recentDefender = b.RecentDefender is { } rd ? BattleMessages.Top(rd) : null,
            attackAvailable = running,
            battleId = b.Id,
            countryId = b.DefenderCountryId,
            stateId = b.StateId,
            medals = (object?)null,
            pracBattleId = practice.Recent(player.Id),
            roundWiseWinnerList = Array.Empty<object>(),
            keys = Keys,
            travel = player.StateId != b.StateId,
        });
    }
}

using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Sandbox.Dashboard;
using Sandbox.Players;
using Sandbox.Missions;

namespace Sandbox.Battles;

/// <summary>
/// The world's real battles: the fight feed (the round's initial state on connect, each hit answered from the
/// weapon and its ammunition, or with the status a test switched on), the totals pushed by simulated fighters,
/// HP restores and nuclear strikes a test pushes, rounds ended by the world's clock, and the round report.
/// The fighter is the player the feed's token names: a hit that names another player, or carries another key,
/// is ignored, and the keep-alive is never a hit.
/// </summary>
public sealed class BattlesModule : ISandboxModule
{
    public const string FightFeed = "mmorpg/real-battle/{token}/fight/{playerId}/{battleId}/0";
    public const string ReportPath = "mmorpg/battle/real-battle/report";
    public const string WarStatPath = "mmorpg/battle/real-battle/battle-war-stat";
    public const string AliveKey = "alive";
    public const string LogCategory = "Sandbox.Battles";

    public const long DefaultBattleId = 7;

    /// <summary>Shot kinds in turn, with what each does to the damage.</summary>
    internal static readonly (string kind, double factor)[] Shots =
    [
        ("NormalShot", 1), ("NormalShot", 1), ("GreatShot", 1.5), ("NormalShot", 1), ("CriticalShot", 2),
        ("BadShot", 0.5), ("NormalShot", 1), ("MissedShot", 0),
    ];

    /// <summary>The simulated fighters: a name and a side each.</summary>
    static readonly (long id, string name, bool defence)[] Simulated =
    [
        (9001, "Li Wei", false), (9002, "Chen Jun", false), (9003, "Maria Lopez", true), (9004, "John Carter", true),
        (9005, "Zhang Min", false), (9006, "Wang Fang", false), (9007, "Liu Yang", false), (9008, "Zhao Lei", false),
        (9009, "Huang Li", false), (9010, "Sun Hao", false), (9011, "Zhou Xin", false), (9012, "Wu Tao", false),
        (9013, "Xu Ming", false), (9014, "Emily Brooks", true), (9015, "Mike Turner", true), (9016, "Sarah Hill", true),
        (9017, "David Moore", true), (9018, "Laura King", true), (9019, "James Wright", true), (9020, "Anna Scott", true),
        (9021, "Kevin Baker", true), (9022, "Rachel Green", true), (9023, "Ma Jing", false), (9024, "Tom Harris", true),
    ];

    ILogger? log;

    /// <summary>The battles start afresh from now, run as the world's options say.</summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.Set(BattlesState.Start(state.Clock.GetUtcNow(), state.Options.Battles ?? BattleSettings.Quiet()));
    }

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);
        log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger(LogCategory);

        state.Feeds.Register(FightFeed, s => OpenAsync(state, s), (s, text) => HitAsync(state, s, text));
        app.MapGet(ReportPath, (HttpRequest request) => Caller.Answer(request, state, p => LobbyModule.Report(state, request, p) ?? Report(state, request, "round_", BattleReports.Report)));
        app.MapGet(WarStatPath, (HttpRequest request) => Caller.Answer(request, state, _ => Report(state, request, "round", BattleReports.WarStat)));

        var stopping = app.Lifetime.ApplicationStopping;
        _ = Task.Run(() => FightersAsync(state, stopping), stopping);
    }

    // The feed.

    /// <summary>Who the feed is for: the token's player, when the path names him too.</summary>
    static (long player, string token)? Fighter(SandboxState state, FeedSocket socket)
    {
        var token = Uri.UnescapeDataString(socket.Values["token"]);
        if (Caller.IdOf(state, token) is not { } id) return null;
        return Id(socket, "playerId") == id ? (id, token) : null;
    }

    static long Id(FeedSocket socket, string name) =>
        long.TryParse(socket.Values[name], NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : -1;

    async Task OpenAsync(SandboxState state, FeedSocket socket)
    {
        string text;
        lock (state.Sync)
        {
            var battles = state.Get<BattlesState>();
            var battle = battles.Find(Id(socket, "battleId"));
            if (Fighter(state, socket) is not { } fighter)
            {
                // The connection stays, but nothing it sends is fought.
                text = BattleMessages.Status("BAD_REQUEST", "Please sign in again");
            }
            else if (battle is null)
            {
                text = BattleMessages.Status("BAD_REQUEST", "Battle not found");
            }
            else
            {
                var now = state.Clock.GetUtcNow();
                battle.Roll(now, battles.Settings.RoundLength, battles.Settings.RoundPause);
                if (battle.Over) battle.Restart(now, battles.Settings.RoundLength);
                text = Initial(state, battles, battle, fighter.player, now);
            }
        }
        await socket.SendAsync(text).ConfigureAwait(false);
    }

    static string Initial(SandboxState state, BattlesState battles, Battle battle, long playerId, DateTimeOffset now)
    {
        var players = state.Get<PlayersState>();
        var player = players.Player(playerId);
        var citizenship = players.Country(player.CitizenshipId)?.name;
        var mine = battles.MyTotals.GetValueOrDefault((battle.Id, playerId));
        return BattleMessages.InitialState(battle, player, citizenship, battles.Arsenal(playerId), mine, now, battles.Settings.Doomsday);
    }

    async Task HitAsync(SandboxState state, FeedSocket socket, string text)
    {
        var frame = FightFrames.Read(text);
        if (frame is null)
        {
            await socket.SendAsync(BattleMessages.Status("BAD_REQUEST", "Invalid fight message")).ConfigureAwait(false);
            return;
        }

        string? answer;
        List<FeedSocket> others = new();
        string? broadcast = null;
        string? fresh = null;
        lock (state.Sync)
        {
            var fighter = Fighter(state, socket);
            var battles = state.Get<BattlesState>();
            Note(battles, text, fighter?.token);
            // The keep-alive keeps the connection; it is never a hit.
            if (frame.authKey == AliveKey || fighter is null) return;
            if (frame.playerId != fighter.Value.player || !SameKey(frame.authKey, fighter.Value.token))
            {
                log?.LogInformation("fight: not the token's player or key; ignored");
                return;
            }
            if (battles.Settings.Answer is { } status)
            {
                answer = BattleMessages.Status(status, status == "BAD_REQUEST" ? "The battle refused the hit" : null);
            }
            else
            {
                answer = Fight(state, battles, socket, frame, fighter.Value.player, out var battle);
                if (battle is not null)
                {
                    if (battles.Arsenal(fighter.Value.player).Any(w => w.ArmsId == frame.armsId && w.ArmsId != 0 && w.Count <= 0))
                        fresh = Initial(state, battles, battle, fighter.Value.player, state.Clock.GetUtcNow());
                    broadcast = BattleMessages.Broadcast(battle);
                    others = Connections(state, battle.Id).Where(s => !ReferenceEquals(s, socket)).ToList();
                }
            }
        }
        await socket.SendAsync(answer).ConfigureAwait(false);
        // The hit wore out the last of its weapon: the player's state comes again without it.
        if (fresh is not null) await socket.SendAsync(fresh).ConfigureAwait(false);
        if (broadcast is not null)
            foreach (var other in others) await other.SendAsync(broadcast).ConfigureAwait(false);
    }

    /// <summary>Fights one hit; the answer, and the battle when the hit landed.</summary>
    static string Fight(SandboxState state, BattlesState battles, FeedSocket socket, FightFrame frame, long playerId, out Battle? landed)
    {
        landed = null;
        var battle = battles.Find(Id(socket, "battleId"));
        if (battle is null || frame.battleId != battle.Id) return BattleMessages.Status("BAD_REQUEST", "You are not in this battle");
        var now = state.Clock.GetUtcNow();
        battle.Roll(now, battles.Settings.RoundLength, battles.Settings.RoundPause);
        if (battle.Over) return BattleMessages.Status("BAD_REQUEST", "The battle is over");

        var players = state.Get<PlayersState>();
        var player = players.Player(playerId);
        var citizenship = players.Country(player.CitizenshipId)?.name;
        if (!battles.Settings.Doomsday && ((citizenship == battle.Defender && !frame.defence) || (citizenship == battle.Attacker && frame.defence)))
            return BattleMessages.Status("BAD_REQUEST", "You can only fight for your own country");

        if (battles.Refusal(playerId, frame.armsId, player, out var weapon) is { } refused) return BattleMessages.Status("BAD_REQUEST", refused);

        var (kind, damage, bullets) = battles.Fire(playerId, weapon!, player);
        var army = player.Career == "Army" ? Math.Round(damage * 0.1) : 0;
        weapon!.Shots++;
        var worn = weapon.ArmsId != 0 && weapon.Shots % 10 == 0;
        if (worn) weapon.Count--;
        player.TotalDamage += damage + army;

        battle.Strike(playerId, player.Name, player.Picture is null ? null : state.BaseUrl + "sandbox/dashboard/" + player.Picture, frame.defence, damage + army);
        var key = (battle.Id, playerId);
        battles.MyTotals[key] = battles.MyTotals.GetValueOrDefault(key) + damage + army;
        landed = battle;
        War.MercenaryModule.PayForHit(state, battle.Id, player, damage + army);
        Deeds.Record(state, player, Deeds.Fight);
        return BattleMessages.HitResult(battle, player, weapon, new HitOutcome(damage, kind, army, worn, bullets, 1), battles.MyTotals[key]);
    }

    static bool SameKey(string? sent, string token) => FightFrames.SameKey(sent, token);

    /// <summary>Each frame as received, the session token replaced by a mark so the log never holds it.</summary>
    void Note(BattlesState battles, string text, string? token)
    {
        var shown = string.IsNullOrEmpty(token) ? text : text.Replace(JsonSerializer.Serialize(token), "\"(session token)\"", StringComparison.Ordinal);
        if (battles.Fights.Count == RequestLog.Limit) battles.Fights.RemoveAt(0);
        battles.Fights.Add(shown);
        log?.LogInformation("fight: {Frame}", shown);
    }

    /// <summary>The open fight feeds of a battle (a feed that names no battle fights in the default one).</summary>
    public static IReadOnlyList<FeedSocket> Connections(SandboxState state, long battleId)
    {
        ArgumentNullException.ThrowIfNull(state);
        var battles = state.Get<BattlesState>();
        var pattern = new FeedPattern(FightFeed);
        return state.Feeds.All.Where(s => s.IsOpen && pattern.Match(s.Path) is not null && battles.Find(Id(s, "battleId"))?.Id == battleId).ToList();
    }

    // What the world pushes.

    /// <summary>The player's HP is back at 100, and his fight feeds are told; returns how many.</summary>
    public static async Task<int> PushRestoredAsync(SandboxState state, long playerId)
    {
        ArgumentNullException.ThrowIfNull(state);
        List<FeedSocket> to;
        lock (state.Sync)
        {
            state.Get<PlayersState>().Player(playerId).Hp = 100;
            var pattern = new FeedPattern(FightFeed);
            to = state.Feeds.All.Where(s => s.IsOpen && pattern.Match(s.Path) is not null && Id(s, "playerId") == playerId).ToList();
        }
        return await SendAllAsync(to, BattleMessages.Restored()).ConfigureAwait(false);
    }

    /// <summary>A nuclear strike adds its damage to the attacking side; every fighter in the battle is told.</summary>
    public static async Task<int> PushNukeAsync(SandboxState state, long battleId, double damage)
    {
        ArgumentNullException.ThrowIfNull(state);
        string text;
        IReadOnlyList<FeedSocket> to;
        lock (state.Sync)
        {
            var battle = state.Get<BattlesState>().Find(battleId) ?? throw new ArgumentException("no battle " + battleId);
            battle.FirstTeamTotDamage += damage;
            text = BattleMessages.Nuke(battle, damage);
            to = Connections(state, battle.Id);
        }
        return await SendAllAsync(to, text).ConfigureAwait(false);
    }

    /// <summary>
    /// One turn of the simulated fighters: in every battle someone is fighting, rounds whose time is up end (each
    /// fighter gets the new round's initial state), each simulated fighter strikes, and everyone gets the totals.
    /// </summary>
    public static async Task SimulateAsync(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var sends = new List<(FeedSocket to, string text)>();
        lock (state.Sync)
        {
            var battles = state.Get<BattlesState>();
            var now = state.Clock.GetUtcNow();
            foreach (var battle in battles.Battles.Values)
            {
                var open = Connections(state, battle.Id);
                if (open.Count == 0) continue;
                // A finished battle stays finished for its reports; the next fighter to join starts it again.
                battle.Roll(now, battles.Settings.RoundLength, battles.Settings.RoundPause);
                if (battle.Over) continue;
                if (battle.Announce && now >= battle.LastRoundEnd + battles.Settings.RoundPause)
                {
                    battle.Announce = false;
                    foreach (var s in open)
                        if (Fighter(state, s) is { } f) sends.Add((s, Initial(state, battles, battle, f.player, now)));
                }
                var turn = battles.Hits.GetValueOrDefault(-battle.Id);
                battles.Hits[-battle.Id] = turn + 1;
                foreach (var (id, name, defence) in Simulated)
                    battle.Strike(id, name, state.BaseUrl + DashboardModule.PicturesPath + "player.png", defence, 40 + (id * 7 + turn * 13) % 60);
                var totals = BattleMessages.Broadcast(battle);
                foreach (var s in open) sends.Add((s, totals));
            }
        }
        foreach (var (to, text) in sends) await to.SendAsync(text).ConfigureAwait(false);
    }

    static Task FightersAsync(SandboxState state, CancellationToken stopping) =>
        FighterTurns.RunAsync(state, () => state.Read<BattlesState, TimeSpan?>(b => b.Settings.FightersEvery), () => SimulateAsync(state), stopping);

    static async Task<int> SendAllAsync(IEnumerable<FeedSocket> to, string text)
    {
        var sent = 0;
        foreach (var s in to)
            if (await s.SendAsync(text).ConfigureAwait(false)) sent++;
        return sent;
    }

    // The reports.

    static IResult Report(SandboxState state, HttpRequest request, string roundKey, Func<Battle, int, DateTimeOffset, BattleSettings, object?> answer)
    {
        var battles = state.Get<BattlesState>();
        // A report names its battle: 0 is no battle's id.
        var id = long.TryParse(request.Query["battleId"].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
        var b = id == 0 ? null : battles.Find(id);
        if (b is null) return SandboxJson.Refuse("Battle not found", StatusCodes.Status404NotFound);
        if (!int.TryParse(request.Query[roundKey].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var round))
            return SandboxJson.Refuse("Which round?");
        var now = state.Clock.GetUtcNow();
        b.Roll(now, battles.Settings.RoundLength, battles.Settings.RoundPause);
        return answer(b, round, now, battles.Settings) is { } report
            ? SandboxJson.Reply(report)
            : SandboxJson.Refuse("That round has not begun", StatusCodes.Status404NotFound);
    }
}

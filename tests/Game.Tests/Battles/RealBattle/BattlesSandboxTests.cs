/*
 * Drives the sandbox world's battles through real web sockets, the way a game client would, and
 * checks both the messages that come back and the state left behind. A test connects with Path and
 * Connect, reads the initial state first, then sends hits built by Hit and reads the answers in
 * the order they arrive. Messages queue on the socket, so a skipped Receive would hand a later
 * assertion the wrong text. Time moves only when a test changes the clock shared with the world.
 * Two further tests check how the battle settings are parsed from words.
 */
using System.Net;
using System.Net.WebSockets;
using System.Text;
using Game.Tests.Support;
using Sandbox;
using Sandbox.Battles;
using Sandbox.Players;

namespace Game.Tests.Battles.RealBattle;

/// <summary>The sandbox world's real battles as a fight feed's client sees them, on a clock the test moves.</summary>
public sealed class BattlesSandboxTests : IAsyncLifetime
{
    sealed class Clock : TimeProvider
    {
        public DateTimeOffset Now = new(2024, 5, 1, 10, 0, 0, TimeSpan.Zero);
        public override DateTimeOffset GetUtcNow() => Now;
    }

    const string Token = "tok-battles-sandbox";
    const long Player = 71001;

    readonly Clock clock = new();
    SandboxWorld world = null!;

    /// <summary>
    /// Only the round length is changed from the quiet settings. The player must be signed in
    /// before a feed is opened, as the token in its path is checked on connecting.
    /// </summary>
    public async Task InitializeAsync()
    {
        var settings = BattleSettings.Quiet();
        settings.RoundLength = TimeSpan.FromSeconds(60);
        world = await SandboxWorld.StartAsync(new SandboxOptions { Clock = clock, Battles = settings });
        world.State.Update<PlayersState>(p => p.SignIn(Token, Player));
    }

    public async Task DisposeAsync() => await world.DisposeAsync();

    /// <summary>
    /// The token, player and battle all travel in the path, so overriding one argument gives a feed
    /// that is wrong in just that respect.
    /// </summary>
    string Path(long battle = 7, long player = Player, string token = Token) =>
        "mmorpg/real-battle/" + token + "/fight/" + player + "/" + battle + "/0";

    async Task<ClientWebSocket> Connect(string path)
    {
        var ws = new ClientWebSocket();
        await ws.ConnectAsync(new Uri(world.SocketUrl + path), CancellationToken.None);
        return ws;
    }

    /// <summary>
    /// Reads one whole message, however many frames it comes in. The bytes are gathered first and
    /// decoded at the end, so a character split between two frames survives. If nothing arrives
    /// within 15 seconds the receive is cancelled and throws, which fails the test instead of
    /// hanging it.
    /// </summary>
    static async Task<string> Receive(ClientWebSocket ws)
    {
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(15));
        var buffer = new byte[64 * 1024];
        using var text = new MemoryStream();
        while (true)
        {
            var r = await ws.ReceiveAsync(buffer, limit.Token);
            text.Write(buffer, 0, r.Count);
            if (r.EndOfMessage) return Encoding.UTF8.GetString(text.ToArray());
        }
    }

    static Task Send(ClientWebSocket ws, string text) =>
        ws.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, CancellationToken.None);

    /// <summary>
    /// The two dollar signs make double braces the placeholders and leave single braces as JSON.
    /// The bool is spelled out because C# would print it as "True", which is not valid JSON.
    /// </summary>
    static string Hit(long player, string key, bool defence = true, long battle = 7, long arms = 2) =>
        $$"""{"armsId":{{arms}},"playerId":{{player}},"battleId":{{battle}},"taskId":0,"defence":{{(defence ? "true" : "false")}},"authKey":"{{key}}"}""";

    [Fact]
    public async Task a_hit_is_fought_with_the_chosen_weapon_and_its_ammunition_and_the_keep_alive_and_a_foreign_hit_are_not()
    {
        using var ws = await Connect(Path());
        var initial = await Receive(ws);
        Assert.Contains("\"shotType\":null", initial);
        Assert.Contains("\"attackerName\":\"China\"", initial);
        Assert.Contains("\"playerCitizenshipCountryName\":\"USA\"", initial);

        // Three messages that must go unanswered come before the good one: a keep-alive, a hit in
        // another player's name and a hit with a wrong key. Were any of them answered, the next
        // Receive would return that answer and the checks on damage would fail.
        await Send(ws, """{"armsId":0,"playerId":71001,"battleId":0,"taskId":0,"defence":false,"authKey":"alive"}""");
        await Send(ws, Hit(Player + 1, Token));
        await Send(ws, Hit(Player, "someone-elses-token"));
        await Send(ws, Hit(Player, Token));

        // The rifle: 80 at the template's strength 12.5, one bullet, one HP.
        var answer = await Receive(ws);
        Assert.Contains("\"damage\":81,", answer);
        Assert.Contains("\"shotType\":\"NormalShot\"", answer);
        Assert.Contains("\"bulletId\":12,\"bulletReducedBy\":1,\"hpReducedBy\":1", answer);
        Assert.Contains("\"secTeamTotDamage\":81,", answer);
        // Only the last message counted as a hit, and it took one bullet, leaving 39.
        Assert.Equal(1, world.State.Read<BattlesState, int>(b => b.Hits[Player]));
        Assert.Equal(39, world.State.Read<BattlesState, double>(b => b.Arsenal(Player).Single(w => w.ArmsId == 2).Ammunition));
        var fights = world.State.Read<BattlesState, List<string>>(b => b.Fights.ToList());
        // The four messages sent are all on record, including the ignored ones, but the player's
        // token must not appear in the record.
        Assert.Equal(4, fights.Count);
        Assert.DoesNotContain(fights, f => f.Contains(Token, StringComparison.Ordinal));
    }

    /// <summary>
    /// The player is a USA citizen and battle 7 has China attacking, so a hit with defence false is
    /// for the wrong side. The other two rows choose the right side but name weapons the player
    /// does not hold.
    /// </summary>
    [Theory]
    [InlineData(false, 2, "You can only fight for your own country")]
    [InlineData(true, 4, "You have no such weapon")]
    [InlineData(true, 9, "You have no such weapon")]
    public async Task a_hit_the_world_refuses_is_answered_bad_request_with_its_reason(bool defence, long arms, string reason)
    {
        using var ws = await Connect(Path());
        await Receive(ws);

        await Send(ws, Hit(Player, Token, defence, arms: arms));

        Assert.Equal("{\"status\":\"BAD_REQUEST\",\"message\":\"" + reason + "\"}", await Receive(ws));
    }

    [Theory]
    [InlineData("CREATED", "{\"status\":\"CREATED\",\"message\":null}")]
    [InlineData("BAD_REQUEST", "{\"status\":\"BAD_REQUEST\",\"message\":\"The battle refused the hit\"}")]
    [InlineData("INTERNAL_SERVER_ERROR", "{\"status\":\"INTERNAL_SERVER_ERROR\",\"message\":null}")]
    public async Task a_switched_answer_replaces_every_hit_result(string status, string expected)
    {
        // The switch affects answers to hits only: the initial state still arrives first and has
        // to be read off before the hit is sent.
        world.State.Update<BattlesState>(b => b.Settings.Answer = status);
        using var ws = await Connect(Path());
        await Receive(ws);

        await Send(ws, Hit(Player, Token));

        Assert.Equal(expected, await Receive(ws));
        // Even "CREATED" stands in for the fight rather than following it, so the player has no
        // entry among the hits.
        Assert.False(world.State.Read<BattlesState, bool>(b => b.Hits.ContainsKey(Player)));
    }

    [Fact]
    public async Task rounds_end_by_the_worlds_clock_the_report_says_when_attacks_stop_and_a_finished_battle_starts_again()
    {
        using var http = new HttpClient();
        http.DefaultRequestHeaders.Add("AUTHORIZATION", Token);
        using var ws = await Connect(Path());
        await Receive(ws);
        // This single defending hit is the only damage in the battle; it wins round 1 for the USA
        // and, with the later rounds empty, the whole battle.
        await Send(ws, Hit(Player, Token));
        await Receive(ws);

        // 61 seconds in, round 1 is over and round 2 is open, so the two reports differ in whether
        // attacks are available.
        clock.Now += TimeSpan.FromSeconds(61);
        var report = await http.GetStringAsync(world.BaseUrl + "mmorpg/battle/real-battle/report?battleId=7&round_=1");
        Assert.Contains("\"attackAvailable\":false", report);
        Assert.Contains("\"roundWiseWinnerList\":[{\"round\":1,\"winner\":\"USA\"}]", report);
        Assert.Contains("\"attackAvailable\":true", await http.GetStringAsync(world.BaseUrl + "mmorpg/battle/real-battle/report?battleId=7&round_=2"));

        // The clock now stands at 181 seconds, one past three rounds of 60.
        clock.Now += TimeSpan.FromSeconds(120);
        var final = await http.GetStringAsync(world.BaseUrl + "mmorpg/battle/real-battle/report?battleId=7&round_=0");
        Assert.Contains("\"attackAvailable\":false", final);
        Assert.Contains("\"winnerCountryName\":\"USA\"", final);
        // The feed opened earlier stays connected but its hit is refused. This has to come before
        // the new connection below, since connecting to a finished battle is what starts it again
        // at round 1 with no winners.
        await Send(ws, Hit(Player, Token));
        Assert.Contains("The battle is over", await Receive(ws));

        using var again = await Connect(Path());
        var fresh = await Receive(again);
        Assert.Contains("\"curRound\":1,", fresh);
        Assert.Contains("\"winnerList\":[]", fresh);
    }

    [Fact]
    public async Task a_feed_for_an_unknown_token_or_another_player_gets_bad_request_and_no_initial_state()
    {
        // The socket itself is accepted in all three cases; the refusal comes as the first
        // message, where the initial state would otherwise be.
        using var unknown = await Connect(Path(token: "nobody"));
        Assert.Equal("{\"status\":\"BAD_REQUEST\",\"message\":\"Please sign in again\"}", await Receive(unknown));
        using var other = await Connect(Path(player: Player + 5));
        Assert.Equal("{\"status\":\"BAD_REQUEST\",\"message\":\"Please sign in again\"}", await Receive(other));
        using var missing = await Connect(Path(battle: 404));
        Assert.Equal("{\"status\":\"BAD_REQUEST\",\"message\":\"Battle not found\"}", await Receive(missing));

        // This client carries no AUTHORIZATION header, so the report is refused before the battle
        // or round matters.
        using var http = new HttpClient();
        var refused = await http.GetAsync(world.BaseUrl + "mmorpg/battle/real-battle/report?battleId=7&round_=1");
        Assert.Equal(HttpStatusCode.Unauthorized, refused.StatusCode);
    }

    [Fact]
    public async Task restores_strikes_and_the_simulated_fighters_reach_the_feeds_of_their_battle()
    {
        // Lowering HP to 10 first makes the restore visible, as it must end at 100.
        world.State.Update<PlayersState>(p => p.Player(Player).Hp = 10);
        using var ws = await Connect(Path());
        await Receive(ws);

        // The push methods return how many feeds they reached, here the one open socket.
        Assert.Equal(1, await BattlesModule.PushRestoredAsync(world.State, Player));
        Assert.Equal("{\"status\":\"OK\",\"message\":\"HP restored\",\"key\":\"restored\"}", await Receive(ws));
        Assert.Equal(100, world.State.Read<PlayersState, double>(p => p.Player(Player).Hp));

        // Nobody is connected to battle 12, so that strike reaches no feed. The next message read
        // is therefore the one for battle 7, with damage 300 and not 100.
        Assert.Equal(0, await BattlesModule.PushNukeAsync(world.State, 12, 100));
        Assert.Equal(1, await BattlesModule.PushNukeAsync(world.State, 7, 300));
        Assert.Contains("\"nukeDamage\":{\"battleId\":7,\"attackerCountryId\":3,\"damage\":300}", await Receive(ws));

        // The quiet world has no fighters acting by themselves, so the test runs one step of the
        // simulation by hand.
        await BattlesModule.SimulateAsync(world.State);
        var totals = await Receive(ws);
        Assert.Contains("\"commonData\":{\"battleId\":7,", totals);
        Assert.Contains("\"playerName\":\"Li Wei\"", totals);
    }

    /// <summary>
    /// A word that is absent keeps its default: the last row names no round length or count and
    /// gets 90 seconds and 3 rounds. Zero fighters turns the interval into null rather than a zero
    /// time span, spaces after commas are allowed, and the answer is read in lower case but stored
    /// in upper case.
    /// </summary>
    [Theory]
    [InlineData("", 90, 3, 4, null, false)]
    [InlineData("round=20, rounds=1, fighters=0", 20, 1, null, null, false)]
    [InlineData("answer=bad_request,doomsday,fighters=2", 90, 3, 2, "BAD_REQUEST", true)]
    public void the_battle_setting_reads_its_words(string words, int round, int rounds, int? fighters, string? answer, bool doomsday)
    {
        var s = BattleSettings.Parse(words);

        Assert.Equal(TimeSpan.FromSeconds(round), s.RoundLength);
        Assert.Equal(rounds, s.Rounds);
        Assert.Equal(fighters is null ? null : TimeSpan.FromSeconds(fighters.Value), s.FightersEvery);
        Assert.Equal(answer, s.Answer);
        Assert.Equal(doomsday, s.Doomsday);
    }

    /// <summary>
    /// The rows cover a length of zero, a count that is no number, an answer outside the accepted
    /// ones and an unknown word. Assert.Throws wants exactly ArgumentException, so throwing a
    /// derived type would fail these cases.
    /// </summary>
    [Theory]
    [InlineData("round=0")]
    [InlineData("rounds=many")]
    [InlineData("answer=OK")]
    [InlineData("nuke")]
    public void a_battle_setting_that_cannot_be_read_is_refused(string words) =>
        Assert.Throws<ArgumentException>(() => BattleSettings.Parse(words));
}

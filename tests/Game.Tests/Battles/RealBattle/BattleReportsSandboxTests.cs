/*
 * Tests the battle reports by fetching them over HTTP from a sandbox world started anew for each
 * test, with a hand-moved clock. Hits are written straight into the world's state by Strike, while
 * Get reads the reports back as a client would. The world, the signed-in HTTP client and the test
 * share one clock, so the order of strikes, clock steps and requests decides which round a figure
 * belongs to. InitializeAsync must finish before a test touches the world.
 */
using System.Net;
using Engine.Json;
using Game.Battles;
using Sandbox;
using Sandbox.Battles;
using Sandbox.Players;

namespace Game.Tests.Battles.RealBattle;

/// <summary>The sandbox world's battle reports: each round's figures, the whole battle's, the war statistics and the medals.</summary>
public sealed class BattleReportsSandboxTests : IAsyncLifetime
{
    /// <summary>
    /// Time stands still until a test adds to Now, so round ends and report dates come out exact
    /// however slowly the test runs.
    /// </summary>
    sealed class Clock : TimeProvider
    {
        public DateTimeOffset Now = new(2024, 5, 1, 10, 0, 0, TimeSpan.Zero);
        public override DateTimeOffset GetUtcNow() => Now;
    }

    const string Token = "tok-battle-reports";
    const long Player = 71101;

    readonly Clock clock = new();
    readonly HttpClient http = new();
    /// <summary>
    /// Set in InitializeAsync, which xUnit awaits before the test body; the constructor is too
    /// early to use it.
    /// </summary>
    SandboxWorld world = null!;

    public async Task InitializeAsync()
    {
        var settings = BattleSettings.Quiet();
        // With rounds of 60 seconds and pauses of 5, round 1 ends at 10:01:00, round 2 runs from
        // 10:01:05 to 10:02:05 and round 3 from 10:02:10 to 10:03:10.
        settings.RoundLength = TimeSpan.FromSeconds(60);
        settings.RoundPause = TimeSpan.FromSeconds(5);
        world = await SandboxWorld.StartAsync(new SandboxOptions { Clock = clock, Battles = settings });
        world.State.Update<PlayersState>(p => p.SignIn(Token, Player));
        http.DefaultRequestHeaders.Add("AUTHORIZATION", Token);
    }

    public async Task DisposeAsync()
    {
        http.Dispose();
        await world.DisposeAsync();
    }

    /// <summary>
    /// Goes past the feed and its checks, so the fighters need no sign-in, weapon or ammunition and
    /// the damage is exactly the number given. A false defence counts for the first team, a true
    /// one for the second.
    /// </summary>
    void Strike(long id, string name, bool defence, double damage) =>
        world.State.Update<BattlesState>(b => b.Find(7)!.Strike(id, name, "pic/" + id, defence, damage));

    /// <summary>
    /// GetStringAsync throws on a status that is not a success, so this serves only reports that
    /// should exist; the refusal test calls GetAsync itself.
    /// </summary>
    async Task<RealBattleHistoryPOJO> Get(string query, string path = BattlesModule.ReportPath)
    {
        var body = await http.GetStringAsync(world.BaseUrl + path + "?" + query);
        return GameJson.Read<RealBattleHistoryPOJO>(body, JsonReadMode.NullsSkipped)!;
    }

    [Fact]
    public async Task each_round_keeps_its_own_figures_and_the_whole_battle_adds_them_up_with_its_winner_and_medals()
    {
        Strike(1, "Ann", false, 300);
        Strike(2, "Bob", true, 100);
        // 10:01:01 is one second past the end of round 1 and still within the pause.
        clock.Now += TimeSpan.FromSeconds(61);

        var first = await Get("battleId=7&round_=1");
        Assert.Equal((1, false, 300.0, 100.0), (first.curRound, first.attackAvailable, first.firstTeamTotDamage, first.secTeamTotDamage));
        Assert.Equal("China", Assert.Single(first.roundWiseWinnerList!)!.winner);
        Assert.Equal("Ann", Assert.Single(first.topAttackers!).playerName);
        Assert.Equal("Bob", first.recentDefender!.playerName);
        Assert.Null(first.medals);
        Assert.Equal(BattleReports.Keys, first.keys);
        // Ordinal comparison orders these dates by time because the text has a fixed width and
        // runs from year down to second.
        Assert.True(string.CompareOrdinal(first.curDate, first.battleEndDate) < 0);

        // Round 2 ends a pause and a round later.
        Strike(2, "Bob", true, 500);
        var second = await Get("battleId=7&round_=2");
        Assert.Equal((2, true, 0.0, 500.0), (second.curRound, second.attackAvailable, second.firstTeamTotDamage, second.secTeamTotDamage));
        Assert.Equal("2024-05-01 10:02:05", second.roundEndDate);

        // The war statistics take the round as "round", without the underscore of the report's
        // query. Round 1 still shows 300 and 100 although round 2 has since gained 500.
        var stat = await Get("battleId=7&round=1", BattlesModule.WarStatPath);
        Assert.Equal((300.0, 100.0), (stat.firstTeamTotDamage, stat.secTeamTotDamage));

        // Two more rounds with their pauses bring the clock to 10:03:11, one second after round 3
        // ends.
        clock.Now += TimeSpan.FromSeconds(65 * 2);
        var last = await Get("battleId=7&round_=3");
        Assert.False(last.attackAvailable);
        Assert.True(Time(last.curDate) >= Time(last.battleEndDate), "the battle has ended");
        // Round 1 went 300 to 100, round 2 went 0 to 500, and nobody struck in round 3, so it has
        // no winner.
        Assert.Equal(["China", "USA", null], last.roundWiseWinnerList!.Select(r => r.winner));
        var whole = await Get("battleId=7&round_=0");
        Assert.Equal((0, 300.0, 600.0), (whole.curRound, whole.firstTeamTotDamage, whole.secTeamTotDamage));
        // One round each and one undecided leaves the battle without a winner, even though the
        // defenders did more damage in total.
        Assert.Null(whole.winnerCountryName);
        Assert.Equal(600, Assert.Single(whole.topDefenders!).playerDamage);
        Assert.Equal(
            [(BattleReports.WarHero, "Bob"), (BattleReports.SuperiorAttacker, "Ann"), (BattleReports.ArmyShield, "Bob")],
            whole.medals!.Select(m => (m.medalName!, m.playerName!)));
        Assert.Equal("pic/2", whole.medals![0].imageUri);
    }

    static DateTime Time(string? text) => DateTime.Parse(text!, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The clock is not moved here, so round 2 of battle 7 has not begun and is not found, while a
    /// query without a round is a bad request.
    /// </summary>
    [Theory]
    [InlineData("battleId=0&round_=1", HttpStatusCode.NotFound)]
    [InlineData("battleId=404&round_=1", HttpStatusCode.NotFound)]
    [InlineData("battleId=7&round_=2", HttpStatusCode.NotFound)]
    [InlineData("battleId=7", HttpStatusCode.BadRequest)]
    public async Task a_report_of_no_battle_or_of_a_round_not_begun_is_refused(string query, HttpStatusCode status)
    {
        var reply = await http.GetAsync(world.BaseUrl + BattlesModule.ReportPath + "?" + query);

        Assert.Equal(status, reply.StatusCode);
    }
}

/*
 * Checks the president's salary screen: its texts, its withdraw rows, the countdown to the next
 * salary and the reloads that follow. The first class plays against a sandbox world, where a test
 * sets up state, opens the scene and then compares the screen with the recorded requests and
 * stored money. The second scripts the server's replies as JSON, which gives exact control over
 * dates, holdings and the order of answers. Both count requests to the resources path, since one
 * reload too many or too few is the failure they look for.
 */
using System.Globalization;
using Engine;
using Game.Tests.Support;
using Sandbox;
using Sandbox.Hub;
using Sandbox.Politics.Salary;
using W = Game.Tests.Politics.PresidentToolsWorld;

namespace Game.Tests.Politics;

public sealed class SalaryWithdrawalTests(StillClockSandbox sandbox) : IClassFixture<StillClockSandbox>
{
    const string ResourcesPath = "/" + SalaryModule.ResourcesPath;
    const string WithdrawPath = "/" + SalaryModule.WithdrawPath;
    const string HeaderPath = "/mmorpg/reg/players/player-gold-n-money";

    W President(Action<SalaryState>? change = null)
    {
        // The fixture's world is shared by the tests of the class, so it is reset first. The state
        // change has to come before Open, because opening the scene already requests the salary
        // data.
        var world = sandbox.World;
        world.Reset();
        world.State.Update<HubState>(h => h.ActivePresident = true);
        if (change is not null) world.State.Update(change);
        return new W(world.BaseUrl).Open(W.SalaryScene);
    }

    IReadOnlyList<Sandbox.SandboxRequest> Sent(string path) => sandbox.World.Requests.To(path);

    [Fact]
    public void a_due_salary_shows_the_population_what_it_comes_to_and_one_withdraw_row_per_currency()
    {
        using var w = President();
        // The sample world has 1240 people, and 2.5% of 1240 is the 31 USD named in the
        // information text.
        Assert.Equal("1240", W.Population.text);
        Assert.Equal("The population of USA is 1240. You will able to withdraw 31 USD, 2.5% of the total population.", W.SalaryInfo.text);
        // The gold holding gets no row.
        Assert.Equal(["48000 USD"], w.RowTexts);
        Assert.Equal(W.SalaryScene, Game.Core.ListForBackButton.Instance!.SceneListForBackButton[^1]);
        Assert.Equal("playerId=1001", Sent(ResourcesPath).Single().Query.TrimStart('?'));
    }

    [Fact]
    public void a_salary_percentage_of_2_5_with_250_people_shows_6_25()
    {
        // 2.5% of 250 is 6.25, so this catches a salary rounded to whole units.
        using var w = President(s => s.Sample.people = 250);
        Assert.Equal("The population of USA is 250. You will able to withdraw 6.25 USD, 2.5% of the total population.", W.SalaryInfo.text);
    }

    [Fact]
    public void withdrawing_pays_the_salary_reloads_to_the_countdown_refreshes_the_header_and_the_list_ignores_taps()
    {
        using var w = President();
        // Balance and header count are taken before the click, because the checks below compare
        // against them: the balance must grow by exactly 31, and the header must be asked for
        // again.
        var before = sandbox.Read(W.PlayerId, p => p.Money.GetValueOrDefault("USD"));
        var headers = Sent(HeaderPath).Count;

        w.driver.Click(w.Rows.Select(r => r.GetComponent<Game.Politics.CountryTreasuryCurrencyItemPrefabScript>()).OfType<Game.Politics.CountryTreasuryCurrencyItemPrefabScript>().First().withdrawButton!);
        w.Settle();

        Assert.Equal("playerId=1001&currencyId=1", Sent(WithdrawPath).Single().Query.TrimStart('?'));
        Assert.Equal(before + 31, sandbox.Read(W.PlayerId, p => p.Money.GetValueOrDefault("USD")));
        // One request came from opening the scene, the second from the reload after the
        // withdrawal.
        Assert.Equal(2, Sent(ResourcesPath).Count);
        Assert.True(Sent(HeaderPath).Count > headers);
        Assert.False(Game.Politics.PresidentSaleryWithdrawCurrencyTreasuryList.instance.canvasGroup!.blocksRaycasts);
        Assert.NotNull(w.Countdown);
        // One frame has to run before the text is read. It takes the remaining time just below the
        // full hour, hence 23:59:59.
        w.driver.Frames();
        Assert.Equal("Next Salary Withdraw Time : 23:59:59", w.CountdownText);
    }

    [Fact]
    public void a_countdown_that_reaches_zero_empties_closes_and_reloads_once_and_the_rows_appear()
    {
        // Taken from the world's own clock, so the countdown starts at 30 seconds whatever the
        // real time is.
        var due = sandbox.World.State.Clock.GetUtcNow().AddSeconds(30);
        using var w = President(s => s.NextSalary[W.PlayerId] = due);
        var timer = w.Countdown!;
        Assert.DoesNotContain(w.Rows, r => r.GetComponent<Game.Politics.CountryTreasuryCurrencyItemPrefabScript>() is not null);

        // The world's clock does not move in a test: the salary falls due there by hand.
        sandbox.World.State.Update<SalaryState>(s => s.NextSalary.Clear());
        // 29 of the 30 seconds pass without a reload; the next 1.5 bring the total to 30.5, just
        // past zero, and must cause exactly one.
        w.Step(29);
        Assert.Single(Sent(ResourcesPath));
        w.Step(1.5);
        w.Settle();

        // Passes either when the timer object is gone or when it still lives with its flag off, as
        // both mean it no longer counts.
        Assert.False(timer.IsAlive() && timer.TimerFlag);
        Assert.Equal(2, Sent(ResourcesPath).Count);
        Assert.Equal(["48000 USD"], w.RowTexts);
    }
}

public sealed class SalaryWithdrawalReplyTests
{
    const string ResourcesPath = "/" + SalaryModule.ResourcesPath;

    /// <summary>
    /// Formats with the invariant culture so that 1200.5 keeps its decimal point on a machine set
    /// to a decimal comma, which would break the JSON. In the raw string doubled braces insert
    /// values and single ones are literal.
    /// </summary>
    static string Holding(int id, string name, double amount, string exchangeWith) => string.Create(CultureInfo.InvariantCulture,
        $$"""{"currencyId":{{id}},"currencyName":"{{name}}","resource":{{amount}},"exchangeWith":"{{exchangeWith}}","own":false}""");

    static readonly string Gold = Holding(0, "Gold", 900, "CASH");

    /// <summary>
    /// The treasure text goes between the brackets as it is, so the caller joins several holdings
    /// with commas. By default the salary is available and the two dates are equal.
    /// </summary>
    static string Reply(string treasure, bool available = true, string next = "2026-12-27 10:00:00", string now = "2026-12-27 10:00:00", int people = 250) => $$"""
        {"treasure":[{{treasure}}],"people":{{people}},"salaryPercentage":2.5,"isAvailable":{{(available ? "true" : "false")}},
         "nextSalaryAvailableDate":"{{next}}","systemCurrentDate":"{{now}}","countryName":"USA"}
        """;

    /// <summary>
    /// Needs at least one reply. The caller owns the returned server and world and must dispose
    /// both.
    /// </summary>
    static async Task<(ScriptedServer server, W world)> Open(params string[] replies)
    {
        var server = new ScriptedServer();
        server.Script("/mmorpg/reg/players/player-gold-n-money",
            ScriptedReply.Json(200, """{"gold":5,"money":100,"key":1,"currencyId":1,"moneyName":"USD","notificationCount":0}"""));
        // Each reply but the last is served once, in order, and the last answers every later
        // request. With replies A and B, the first load gets A and all reloads get B.
        foreach (var reply in replies[..^1]) server.Script(ResourcesPath, ScriptedReply.Json(200, reply), times: 1);
        server.Script(ResourcesPath, ScriptedReply.Json(200, replies[^1]));
        await Task.CompletedTask;
        return (server, new W(server.BaseUrl).Open(W.SalaryScene));
    }

    [Fact]
    public async Task a_treasury_of_gold_alone_shows_no_withdraw_rows_and_no_information_text()
    {
        var (server, w) = await Open(Reply(Gold));
        // Declared before the world so that it is disposed after it: the server outlives the
        // client that talks to it.
        await using var _ = server;
        using var __ = w;
        Assert.Empty(w.Rows);
        Assert.Equal("", W.SalaryInfo.text);
        Assert.Equal("250", W.Population.text);
    }

    [Fact]
    public async Task two_currency_holdings_show_two_rows_and_the_gold_holding_none()
    {
        var (server, w) = await Open(Reply(string.Join(",", Gold, Holding(1, "USD", 1200.5, "GOLD"), Holding(2, "JPY", 30000, "GOLD"))));
        await using var _ = server;
        using var __ = w;
        Assert.Equal(["1200.5 USD", "30000 JPY"], w.RowTexts);
        Assert.Equal("The population of USA is 250. You will able to withdraw 6.25 USD, 2.5% of the total population.", W.SalaryInfo.text);
    }

    [Fact]
    public async Task a_countdown_with_exactly_26_hours_left_shows_01_59_59_after_its_first_frame()
    {
        // The dates are 1 day and 2 hours apart. The display drops the whole day, so 26 hours
        // start as 02:00:00 and read 01:59:59 after a frame.
        var (server, w) = await Open(Reply(Gold, available: false, next: "2026-12-28 12:00:00", now: "2026-12-27 10:00:00"));
        await using var _ = server;
        using var __ = w;
        w.driver.Frames();
        Assert.Equal("Next Salary Withdraw Time : 01:59:59", w.CountdownText);
    }

    [Fact]
    public async Task a_due_time_not_after_the_server_time_reloads_once_instead_of_leaving_the_screen_empty()
    {
        // The server's time is 5 seconds past the due time, so the wait is negative from the
        // start.
        var waiting = Reply(Gold + "," + Holding(1, "USD", 50, "GOLD"), available: false, next: "2026-12-27 10:00:00", now: "2026-12-27 10:00:05");
        var (server, w) = await Open(waiting, waiting);
        await using var _ = server;
        using var __ = w;
        // The first round of frames and settling lets the reload happen; the second gives an
        // unwanted third request the chance to show up before the count is checked.
        w.driver.Frames(3);
        w.Settle();
        w.driver.Frames(3);
        w.Settle();
        // Asked again once; a server that still says wait is not asked a third time.
        Assert.Equal(2, server.RequestsTo(ResourcesPath));
        Assert.NotNull(w.Countdown);
    }

    [Fact]
    public async Task a_due_time_not_after_the_server_time_shows_the_rows_the_reload_brings()
    {
        // Here the two times are equal, so the wait is exactly zero, and the second reply makes
        // the salary available.
        var waiting = Reply(Gold + "," + Holding(1, "USD", 50, "GOLD"), available: false, next: "2026-12-27 10:00:00", now: "2026-12-27 10:00:00");
        var (server, w) = await Open(waiting, Reply(Gold + "," + Holding(1, "USD", 50, "GOLD")));
        await using var _ = server;
        using var __ = w;
        w.driver.Frames(2);
        w.Settle();
        Assert.Equal(["50 USD"], w.RowTexts);
    }

    [Fact]
    public async Task a_time_that_cannot_be_read_shows_connection_timed_out_and_no_countdown()
    {
        var (server, w) = await Open(Reply(Gold, available: false, next: "soon", now: "2026-12-27 10:00:00"));
        await using var _ = server;
        using var __ = w;
        Assert.True(w.Shown(SceneWorld.ErrorPanel));
        Assert.Equal("Connection Timed Out", SceneWorld.ErrorText.text);
        w.driver.Frames(3);
        w.Settle();
        // The countdown row is there but its timer was not started, so it cannot run out and
        // trigger a reload; the request count below confirms that.
        Assert.False(w.Countdown!.TimerFlag);
        Assert.Single(server.Requests, r => r.Path == ResourcesPath);
    }
}

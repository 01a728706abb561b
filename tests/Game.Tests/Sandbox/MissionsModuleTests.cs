/*
 * Drives tasks, packages, daily missions and milestones over HTTP against a world started anew for
 * each test. InitializeAsync signs player 1001 in and puts his token on the shared client, so
 * requests speak as him. Progress is made through real routes or through Did, then lists are read,
 * rewards claimed and the Keys balance compared. Time stands still until a test sets the clock,
 * which starts 63 seconds before midnight UTC, so a small step reaches the next day.
 */
using System.Net;
using System.Text.Json;
using Sandbox;
using Sandbox.Missions;
using Sandbox.Players;

namespace Game.Tests.SandboxTests;

/// <summary>The sandbox's tasks, task packages, daily missions and milestones, on a clock the test moves.</summary>
public sealed class MissionsModuleTests : IAsyncLifetime
{
    /// <summary>
    /// The world holds this same instance, so a new Now counts from its next reading of the time.
    /// </summary>
    sealed class Clock : TimeProvider
    {
        public DateTimeOffset Now = new(2030, 5, 6, 23, 58, 57, TimeSpan.Zero);
        public override DateTimeOffset GetUtcNow() => Now;
    }

    const string Me = "playerId=1001";
    readonly Clock clock = new();
    readonly HttpClient http = new();
    SandboxWorld world = null!;

    /// <summary>
    /// xUnit awaits this before each test, which is why world may start as null!. The token must be
    /// signed in before the first request is sent with it.
    /// </summary>
    public async Task InitializeAsync()
    {
        world = await SandboxWorld.StartAsync(new SandboxOptions { Clock = clock });
        world.State.Update<PlayersState>(p => p.SignIn("tok-missions", 1001));
        http.DefaultRequestHeaders.Add("AUTHORIZATION", "tok-missions");
    }

    public async Task DisposeAsync()
    {
        http.Dispose();
        await world.DisposeAsync();
    }

    /// <summary>
    /// Leaves the status unchecked so that refusals can be examined. The reply must be JSON,
    /// refusals included, as an empty body makes Parse throw; Clone keeps the element usable apart
    /// from its document.
    /// </summary>
    async Task<(HttpStatusCode status, JsonElement body)> Send(string pathAndQuery)
    {
        using var reply = await http.GetAsync(world.BaseUrl + pathAndQuery);
        return (reply.StatusCode, JsonDocument.Parse(await reply.Content.ReadAsStringAsync()).RootElement.Clone());
    }

    async Task<JsonElement> Get(string pathAndQuery)
    {
        var (status, body) = await Send(pathAndQuery);
        Assert.Equal(HttpStatusCode.OK, status);
        return body;
    }

    /// <summary>
    /// Records the deed straight in the state, without calling the route that would normally cause
    /// it.
    /// </summary>
    void Did(string deed) => world.State.Update<PlayersState>(p => Deeds.Record(world.State, p.Player(1001), deed));

    /// <summary>
    /// He starts with 3 keys, and the totals expected below are counted from there.
    /// </summary>
    double Keys => world.State.Read<PlayersState, double>(p => p.Player(1001).Keys);

    /// <summary>
    /// The flag is the text "t", not a JSON boolean. The keys come back in the order of the list,
    /// which the callers compare.
    /// </summary>
    static string[] Done(JsonElement tasks) =>
        tasks.EnumerateArray().Where(t => t.GetProperty("isCompleted").GetString() == "t").Select(t => t.GetProperty("taskKey").GetString()!).ToArray();

    [Fact]
    public async Task A_shift_and_a_training_done_on_their_routes_finish_their_tasks_and_their_package_pays_its_keys_once()
    {
        await Get("mmorpg/inventory/productions/perform-work?player-id=1001&taskId=0");
        // Package 11 needs both Work and Train, so after the shift alone it is not listed and its
        // claim is refused.
        Assert.Equal(["Work"], Done(await Get(TasksModule.CurrentPath + "?" + Me)));
        Assert.Empty((await Get(TasksModule.PackagesPath + "?" + Me)).EnumerateArray());
        Assert.Equal(HttpStatusCode.BadRequest, (await Send(TasksModule.ClaimPath + "?" + Me + "&packageId=11")).status);

        await Get("mmorpg/train/start-training?playerId=1001&taskId=0");
        var current = await Get(TasksModule.CurrentPath + "?" + Me);
        Assert.Equal(["Work", "Train"], Done(current));
        // The next task to do is the current one.
        Assert.Equal("PractiseBattle", current.EnumerateArray().Single(t => t.GetProperty("current").GetString() == "t").GetProperty("taskKey").GetString());
        var package = Assert.Single((await Get(TasksModule.PackagesPath + "?" + Me)).EnumerateArray());
        Assert.Equal(11, package.GetProperty("taskPackage").GetInt64());
        Assert.Equal(["Work a shift", "Train once"], package.GetProperty("taskList").EnumerateArray().Select(t => t.GetProperty("taskName").GetString()!).ToArray());

        // The claim answers with the amount paid, 3.
        Assert.Equal(3, (await Get(TasksModule.ClaimPath + "?" + Me + "&packageId=11")).GetDouble());
        var (again, refusal) = await Send(TasksModule.ClaimPath + "?" + Me + "&packageId=11");
        Assert.Equal(HttpStatusCode.BadRequest, again);
        Assert.Equal("This reward has already been claimed", refusal.GetProperty("message").GetString());
        // 3 at the start and 3 from the package: the refused second claim added nothing.
        Assert.Equal(6, Keys);
        Assert.Empty((await Get(TasksModule.PackagesPath + "?" + Me)).EnumerateArray());
    }

    [Fact]
    public async Task Once_every_package_of_the_day_is_paid_there_are_no_current_tasks_until_the_next_day()
    {
        // These five deeds complete all three packages, so each claim in the next line has to
        // answer OK.
        foreach (var deed in new[] { Deeds.Work, Deeds.Train, Deeds.PracticeFight, Deeds.Trade, Deeds.Travel }) Did(deed);
        foreach (var id in new[] { 11, 12, 13 }) await Get(TasksModule.ClaimPath + "?" + Me + "&packageId=" + id);
        Assert.Equal(3 + 3 + 2 + 4, Keys);
        // The reply is still OK, but its body is a JSON null rather than an empty list.
        Assert.Equal(JsonValueKind.Null, (await Get(TasksModule.CurrentPath + "?" + Me)).ValueKind);

        // Moves the time to 01:58:57 on the next day. Done throws on a null body, so this also
        // shows that the list is back, with nothing completed.
        clock.Now = clock.Now.AddHours(2);
        Assert.Empty(Done(await Get(TasksModule.CurrentPath + "?" + Me)));
    }

    [Fact]
    public async Task A_daily_mission_pays_once_counts_down_to_midnight_and_starts_again_the_next_day()
    {
        Did(Deeds.Work);
        var work = (await Get(MissionsModule.MissionsPath + "?" + Me)).EnumerateArray().First();
        // Both times are sent in full, so a client can count down the 63 seconds by subtracting
        // them.
        Assert.Equal("2030-05-07 00:00:00", work.GetProperty("missionResetIn").GetString());
        Assert.Equal("2030-05-06 23:58:57", work.GetProperty("currentDateTime").GetString());
        Assert.True(work.GetProperty("completed").GetBoolean());

        Assert.Equal(2, (await Get(MissionsModule.MissionClaimPath + "?" + Me + "&missionId=1")).GetInt32());
        Assert.Equal(HttpStatusCode.BadRequest, (await Send(MissionsModule.MissionClaimPath + "?" + Me + "&missionId=1")).status);
        // Mission 2 is refused for another reason than the second claim above: only Work was
        // recorded, so it is not completed.
        Assert.Equal(HttpStatusCode.BadRequest, (await Send(MissionsModule.MissionClaimPath + "?" + Me + "&missionId=2")).status);
        Assert.True((await Get(MissionsModule.MissionsPath + "?" + Me)).EnumerateArray().First().GetProperty("rewardClaimed").GetBoolean());
        // 3 at the start plus the one reward of 2.
        Assert.Equal(5, Keys);

        // Two minutes from 23:58:57 lead to 00:00:57, just past the reset, which clears the
        // completion, the claim and the count.
        clock.Now = clock.Now.AddMinutes(2);
        var next = (await Get(MissionsModule.MissionsPath + "?" + Me)).EnumerateArray().First();
        Assert.False(next.GetProperty("completed").GetBoolean());
        Assert.False(next.GetProperty("rewardClaimed").GetBoolean());
        Assert.Equal(0, next.GetProperty("currentCount").GetDouble());
    }

    [Fact]
    public async Task A_milestone_level_pays_the_worlds_own_reward_once_whatever_amount_is_sent()
    {
        Did(Deeds.PracticeFight);
        var hits = (await Get(MissionsModule.MilestonesPath + "?" + Me)).GetProperty("list").EnumerateArray().First();
        Assert.True(hits.GetProperty("canClaimReward").GetBoolean());
        Assert.Equal(1, hits.GetProperty("milestoneLevel").GetInt32());

        // The amount sent is ignored: 999 is asked for and 2 is paid.
        Assert.Equal(2, (await Get(MissionsModule.MilestoneClaimPath + "?" + Me + "&milestoneId=1&currenLevel=1&rewardAmount=999")).GetInt32());
        // Here the amount is the right one, so the refusal can only come from the level having
        // been paid.
        Assert.Equal(HttpStatusCode.BadRequest, (await Send(MissionsModule.MilestoneClaimPath + "?" + Me + "&milestoneId=1&currenLevel=1&rewardAmount=2")).status);
        // The next level is not reached by the one hit.
        Assert.Equal(HttpStatusCode.BadRequest, (await Send(MissionsModule.MilestoneClaimPath + "?" + Me + "&milestoneId=1&currenLevel=2&rewardAmount=5")).status);
        // 3 plus 2; neither the 999 nor the two refused claims reached the balance.
        Assert.Equal(5, Keys);

        // Once level 1 is paid, the same entry shows level 2 with a goal of 10, which one hit does
        // not meet.
        var next = (await Get(MissionsModule.MilestonesPath + "?" + Me)).GetProperty("list").EnumerateArray().First();
        Assert.Equal(2, next.GetProperty("milestoneLevel").GetInt32());
        Assert.Equal(10, next.GetProperty("finalGoal").GetInt32());
        Assert.False(next.GetProperty("canClaimReward").GetBoolean());
    }

    [Fact]
    public async Task A_claim_for_another_player_is_refused_and_pays_nothing()
    {
        // With the deed done, this claim would succeed for player 1001, so the refusal is due to
        // the id alone.
        Did(Deeds.Work);
        Assert.Equal(HttpStatusCode.Forbidden, (await Send(MissionsModule.MissionClaimPath + "?playerId=1003&missionId=1")).status);
        Assert.Equal(3, Keys);
    }
}

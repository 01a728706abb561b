/*
 * Checks the missions scene against hand-written replies, which allow exact clock times and odd
 * values such as a null task list. Open scripts the task and mission replies and then loads the
 * scene, so each test picks its case through the JSON it passes. A null task list leads to the
 * missions tab, while an empty array stays on the tasks panel. The tests then read the rows, the
 * timer and the panels, and count requests to see when missions are fetched. Time moves on through
 * Step, so the countdown can be tested to the second.
 */
using Engine;
using Engine.UI;
using Game.Social;
using Game.Tests.Support;

namespace Game.Tests.Social.TimedMissions;

/// <summary>The missions scene on replies a scripted world sends: no tasks, empty lists, the countdown and the rows' states.</summary>
public sealed class TimedMissionsRepliesTests : IAsyncLifetime
{
    const string TasksPath = "/mmorpg/common/player-task/get-current-task";
    const string PackagesPath = "/mmorpg/common/player-task/get-current-task-list";
    const string MissionsPath = "/mmorpg/mission/daily-mission/get-mission-status";
    const string MilestonesPath = "/mmorpg/mission/milestone/get-milestone";

    readonly ScriptedServer server = new();
    RealWorld w = null!;

    public Task InitializeAsync()
    {
        w = new RealWorld(server.BaseUrl);
        // These two replies are the same for every test; the task and mission replies are scripted
        // by the tests, before the scene loads.
        server.Script(PackagesPath, ScriptedReply.Json(200, "[]"));
        server.Script("/mmorpg/reg/players/player-gold-n-money", ScriptedReply.Json(200, """{"gold":1,"money":2,"key":3,"moneyName":"USD"}"""));
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        w.Dispose();
        await server.DisposeAsync();
    }

    static dailyworkpanelPrefabScript Tasks => dailyworkpanelPrefabScript.instance!;
    static TimedMissionsUI Missions => TimedMissionsUI.instance!;
    /// <summary>
    /// Evaluated lazily on each use, so it reflects the rows present at that moment and not those
    /// of an earlier load.
    /// </summary>
    static IEnumerable<DailyMissionsPrefabScript> Rows => Missions.tableParent!.children.Select(r => r.GetComponent<DailyMissionsPrefabScript>()!);

    /// <summary>
    /// Builds one mission as JSON, with defaults for an unfinished, unpaid mission whose reset is
    /// 1:02:03 away. The doubled dollar sign makes single braces literal and double braces insert
    /// values. The count is written with the invariant culture, because a decimal comma (2,5) would
    /// break the JSON. The detail text is not escaped, so it must not contain quotes.
    /// </summary>
    static string Mission(int id = 1, string detail = "Work one shift", double count = 0, int goal = 1, bool completed = false, bool claimed = false,
        string reset = "2030-05-07 00:00:00", string now = "2030-05-06 22:57:57") =>
        $$"""{"missionId":{{id}},"missionDetail":"{{detail}}","reward":2,"goal":{{goal}},"currentCount":{{count.ToString(System.Globalization.CultureInfo.InvariantCulture)}},"rewardClaimed":{{(claimed ? "true" : "false")}},"infos":null,"missionResetIn":"{{reset}}","currentDateTime":"{{now}}","completed":{{(completed ? "true" : "false")}}}""";

    /// <summary>
    /// Both replies have to be scripted before Load, since the scene asks for them as it opens. The
    /// missions default to an empty array for tests that stay on the tasks panel.
    /// </summary>
    void Open(string tasks, string missions = "[]")
    {
        server.Script(TasksPath, ScriptedReply.Json(200, tasks));
        server.Script(MissionsPath, ScriptedReply.Json(200, missions));
        w.Load("TimedMissions");
        w.Settle();
    }

    [Fact]
    public void No_task_list_opens_the_missions_tab_with_fresh_missions_in_place_of_the_tasks()
    {
        // The task reply is the JSON value null, not an empty array; this difference alone decides
        // which panel opens.
        Open("null", "[" + Mission() + "]");
        Assert.True(w.PanelOpen(Missions));
        Assert.False(w.PanelOpen(Tasks));
        Assert.True(Missions.buttons[TimedMissionsUI.MissionsTab].isOn);
        Assert.Equal(1, server.RequestsTo(MissionsPath));
        Assert.Equal("Work one shift", Assert.Single(Rows).info!.text);
    }

    [Fact]
    public void An_empty_task_list_opens_the_tasks_panel_empty()
    {
        Open("[]");
        Assert.True(w.PanelOpen(Tasks));
        Assert.Empty(Tasks.ParentCurrentTaskContent!.children);
        Assert.True(w.Shown(Tasks.emptyText));
        // With a task list present, even an empty one, missions are not requested on opening.
        Assert.Equal(0, server.RequestsTo(MissionsPath));
    }

    [Fact]
    public void An_empty_mission_list_shows_the_empty_panel_instead_of_a_failure()
    {
        Open("null");
        Assert.True(w.PanelOpen(Missions));
        Assert.Empty(Missions.tableParent!.children);
        Assert.True(w.Shown(Missions.emptyText));
        // The second argument is the failure message, so a failing run prints the error text that
        // was on screen.
        Assert.False(w.Shown(SceneWorld.ErrorPanel), w.Text(SceneWorld.ErrorText));
        Assert.False(w.Shown(Missions.timer));
    }

    [Fact]
    public void A_reset_one_hour_two_minutes_and_three_seconds_away_shows_01_02_03_and_counts_down_every_frame()
    {
        // From 22:57:57 to midnight is 3 seconds, 2 minutes and 1 hour, hence 01:02:03. The
        // distance is taken between the two times in the reply, so the test machine's clock plays
        // no part.
        Open("null", "[" + Mission(reset: "2030-05-07 00:00:00", now: "2030-05-06 22:57:57") + "]");
        Assert.Equal("Time Resets in : 01:02:03", w.Text(Missions.timer!));
        // After 1.5 seconds 3721.5 of the 3723 seconds are left, and the fraction is dropped:
        // 01:02:01.
        w.Step(1.5);
        Assert.Equal("Time Resets in : 01:02:01", w.Text(Missions.timer!));
    }

    [Fact]
    public void A_reset_not_after_the_worlds_time_starts_no_countdown_and_leaves_the_text_as_it_was()
    {
        // Reset and current time are equal, the boundary case with zero seconds left. It must not
        // count as a finished countdown, which would fetch the missions again; the request count
        // below stays at one.
        Open("null", "[" + Mission(reset: "2030-05-07 00:00:00", now: "2030-05-07 00:00:00") + "]");
        w.Step(1);
        Assert.Equal("", w.Text(Missions.timer!));
        Assert.Equal(1, server.RequestsTo(MissionsPath));
    }

    [Fact]
    public void At_zero_the_countdown_reads_finished_and_the_missions_are_fetched_once_again_on_the_missions_tab()
    {
        // The milestones reply is needed because this test changes to that tab before the
        // countdown ends. Open is not used here, as the first mission reply must be served only
        // once.
        server.Script(MilestonesPath, ScriptedReply.Json(200, """{"list":[]}"""));
        server.Script(TasksPath, ScriptedReply.Json(200, "null"));
        // The first reply resets two seconds on; the next ones say the reset is now, so nothing counts again.
        server.Script(MissionsPath, ScriptedReply.Json(200, "[" + Mission(reset: "2030-05-06 22:57:59") + "]"), times: 1);
        w.Load("TimedMissions");
        w.Settle();
        server.Script(MissionsPath, ScriptedReply.Json(200, "[" + Mission(now: "2030-05-07 00:00:00") + "]"));
        // Leaving the missions tab first makes the later check meaningful: the end of the
        // countdown has to switch the tab back by itself.
        w.Click(Missions.buttons[TimedMissionsUI.MilestonesTab]);

        // The default current time is 22:57:57, so the reset at 22:57:59 is 2 seconds away and 2.2
        // seconds carry the countdown past zero.
        w.Step(2.2);
        w.Settle();
        Assert.Equal("Finished", w.Text(Missions.timer!));
        Assert.Equal(2, server.RequestsTo(MissionsPath));
        Assert.True(Missions.buttons[TimedMissionsUI.MissionsTab].isOn);
        // Three more seconds would reveal a repeated fetch; the count stays at two, one from
        // opening and one from the countdown.
        w.Step(3);
        w.Settle();
        Assert.Equal(2, server.RequestsTo(MissionsPath));
    }

    /// <summary>
    /// Covers the four combinations of completed and claimed. The claim button needs completed
    /// without claimed, and the done mark needs both. A mission claimed but not completed shows
    /// neither.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, true)]
    [InlineData(false, false, false, false)]
    [InlineData(false, true, false, false)]
    public void A_mission_row_offers_its_claim_only_when_finished_and_unpaid_and_marks_it_done_once_paid(bool completed, bool claimed, bool claim, bool done)
    {
        Open("null", "[" + Mission(completed: completed, claimed: claimed) + "]");
        var row = Assert.Single(Rows);
        Assert.Equal(claim, w.Shown(row.claimBtn));
        Assert.Equal(done, w.Shown(row.completedObj));
    }

    [Fact]
    public void A_mission_at_two_and_a_half_of_five_shows_its_figures_and_a_half_full_bar()
    {
        // Uses a fractional count to show that the label keeps the fraction ("2.5/5") and the
        // slider takes the raw value against a maximum of 5, with no rounding.
        Open("null", "[" + Mission(count: 2.5, goal: 5) + "]");
        var row = Assert.Single(Rows);
        Assert.Equal("2.5/5", w.Text(row.progressTxt!));
        Assert.Equal("2", w.Text(row.reward!));
        Assert.Equal(5, row.progressSlider!.maxValue);
        Assert.Equal(2.5f, row.progressSlider.value);
    }

    /// <summary>
    /// Unlike missions, a claimable milestone keeps its button even when it is marked finished; the
    /// done mark appears only when it is finished and not claimable.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, true, false)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, false, false)]
    public void A_milestone_row_offers_its_claim_whenever_it_can_be_claimed_and_else_marks_a_finished_one(bool canClaim, bool finished, bool claim, bool done)
    {
        Open("[]");
        // Creates a row from the prefab and fills it directly, so no milestone reply is needed.
        // The checks read each object's own active flag, because the missions panel is not the one
        // that is open here.
        var row = EngineObject.Instantiate(Missions.tablePrefab!, Missions.tableParent!).GetComponent<DailyMissionsPrefabScript>()!;
        row.FillMilestonesData(new DailyMilestonesPojo { milestoneName = "Trips made", finalGoal = 5, currentCount = 5, canClaimReward = canClaim, missionCompleted = finished, rewardKey = 4 });
        Assert.Equal(claim, row.claimBtn!.gameObject.activeSelf);
        Assert.Equal(done, row.completedObj!.activeSelf);
    }

    [Fact]
    public void Of_three_milestones_the_finished_one_is_left_out()
    {
        server.Script(MilestonesPath, ScriptedReply.Json(200, """
            {"list":[
              {"milestoneLevel":1,"milestoneId":1,"milestoneName":"Practice battle hits","finalGoal":1,"currentCount":0,"claimableReward":2,"canClaimReward":false,"missionCompleted":false,"rewardKey":2},
              {"milestoneLevel":3,"milestoneId":2,"milestoneName":"Shifts worked","finalGoal":20,"currentCount":20,"claimableReward":0,"canClaimReward":false,"missionCompleted":true,"rewardKey":8},
              {"milestoneLevel":1,"milestoneId":3,"milestoneName":"Trips made","finalGoal":1,"currentCount":1,"claimableReward":2,"canClaimReward":true,"missionCompleted":false,"rewardKey":2}]}
            """));
        Open("[]");
        // The milestones reply is scripted before this click, since choosing the tab is what
        // brings the list up. The entry with missionCompleted true, "Shifts worked", gets no row,
        // and the other two keep their order.
        w.Click(Missions.buttons[TimedMissionsUI.MilestonesTab]);
        Assert.Equal(["Practice battle hits", "Trips made"], Rows.Select(r => r.info!.text).ToArray());
        Assert.True(w.Shown(Rows.Last().claimBtn));
    }

    /// <summary>
    /// The reply carries "t" and "f" strings. Its separate completed field stays false in all four
    /// cases, so the dimming to 0.32 follows isCompleted together with current. A task that is
    /// completed and current stays fully opaque.
    /// </summary>
    [Theory]
    [InlineData("t", "f", 0.32f)]
    [InlineData("t", "t", 1f)]
    [InlineData("f", "t", 1f)]
    [InlineData("f", "f", 1f)]
    public void A_done_task_is_dimmed_unless_it_is_current(string isCompleted, string current, float opacity)
    {
        Open($$"""[{"taskId":3,"taskName":"Fight a practice battle","taskDetail":"Try your weapons.","current":"{{current}}","isCompleted":"{{isCompleted}}","completed":false,"taskKey":"PractiseBattle"}]""");
        var row = Tasks.ParentCurrentTaskContent!.children.Single();
        // Compared to three decimals, as the opacity is a float.
        Assert.Equal(opacity, row.GetComponent<Image>()!.color.a, 3);
    }
}

/*
 * Plays the missions scene against the sandbox world, from the task list to claimed rewards. Did
 * records a deed for the player in the world's state, and Open loads the scene, which then reads
 * that state. Tests find rows by their visible text, click them, and compare the screen with the
 * keys and requests the world holds. The order of Did and Open matters: a deed done after opening
 * shows only once the list is fetched again.
 */
using Engine.Testing;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Economy;
using Game.Social;
using Game.Tests.Support;
using Sandbox.Missions;

namespace Game.Tests.Social.TimedMissions;

/// <summary>The missions scene against the sandbox world: the day's tasks, the missions and the milestones, and their claims.</summary>
public sealed class TimedMissionsTests : IClassFixture<SandboxFixture>, IDisposable
{
    readonly SandboxFixture sandbox;
    readonly RealWorld w;

    public TimedMissionsTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        // The fixture is shared by the tests of this class, so deeds, claims and logged requests
        // must be cleared before each new client.
        sandbox.World.Reset();
        sandbox.World.Requests.Clear();
        w = new RealWorld(sandbox.World.BaseUrl);
        // The practice battle and training open themselves, not their tutorials.
        w.services.Settings.SetString("firstTimeBattle", "true");
        w.services.Settings.SetString("firstTimeTrain", "true");
    }

    public void Dispose() => w.Dispose();

    static dailyworkpanelPrefabScript Tasks => dailyworkpanelPrefabScript.instance!;
    static TimedMissionsUI Missions => TimedMissionsUI.instance!;
    static DailyMissionsManager Manager => DailyMissionsManager.registered!;
    double Keys => sandbox.Read(RealWorld.PlayerId, p => p.Keys);
    int ClaimsTo(string path) => sandbox.World.Requests.To(path).Count;

    /// <summary>
    /// Changes the world directly and not the screen, so the scene learns of the deed with its next
    /// request.
    /// </summary>
    void Did(string deed) => sandbox.Change(RealWorld.PlayerId, p => Deeds.Record(sandbox.World.State, p, deed));

    void Open(string scene = "TimedMissions")
    {
        w.Load(scene);
        w.Settle();
    }

    /// <summary>
    /// Single throws when no row or more than one carries the name, so a missing or doubled row
    /// fails the test here.
    /// </summary>
    static CurrentTaskPrefabScript TaskRow(string name) =>
        Tasks.ParentCurrentTaskContent!.children.Select(r => r.GetComponent<CurrentTaskPrefabScript>()!).Single(r => r.t_taskName!.text == name);

    /// <summary>
    /// Serves missions and milestones alike, since both fill the same table; the open tab decides
    /// which texts can be found.
    /// </summary>
    static DailyMissionsPrefabScript Row(string info) =>
        Missions.tableParent!.children.Select(r => r.GetComponent<DailyMissionsPrefabScript>()!).Single(r => r.info!.text == info);

    /// <summary>
    /// Both spellings of the scene name must open the same scene; the back list below ends with
    /// "TimedMissions" for either one.
    /// </summary>
    [Theory]
    [InlineData("TimedMissions")]
    [InlineData("TImedMissions")]
    public void The_scene_opens_on_the_days_tasks_in_the_worlds_order_each_with_the_button_to_its_screen(string scene)
    {
        Open(scene);
        Assert.True(w.PanelOpen(Tasks));
        Assert.False(w.PanelOpen(Missions));
        var rows = Tasks.ParentCurrentTaskContent!.children.Select(r => r.GetComponent<CurrentTaskPrefabScript>()!).ToList();
        Assert.Equal(["Work a shift", "Train once", "Fight a practice battle", "Buy on the product market", "Travel to another state"],
            rows.Select(r => r.t_taskName!.text).ToArray());
        Assert.Equal(["Work", "Train", "Fight", "ProductMarket", "Travel"], rows.Select(r => r.taskButtonLabel!.text).ToArray());
        // After the reset no deed is recorded, so no task may carry the done mark.
        Assert.All(rows, r => Assert.False(w.Shown(r.doneTag)));
        // Nothing to collect yet.
        Assert.False(w.Shown(Manager.rewardBtn));
        Assert.Equal("TimedMissions", ListForBackButton.Instance!.SceneListForBackButton[^1]);
    }

    [Fact]
    public void A_done_task_is_marked_and_dimmed_its_message_says_so_and_the_reward_button_shows()
    {
        Did(Deeds.PracticeFight);
        Open();
        // The row is looked up after opening, when the deed is already part of the reply. "Train
        // once" serves as the undone row for comparison.
        var done = TaskRow("Fight a practice battle");
        Assert.True(w.Shown(done.doneTag));
        Assert.Equal(0.32f, done.GetComponent<Image>()!.color.a, 3);
        Assert.Equal(1f, TaskRow("Train once").GetComponent<Image>()!.color.a, 3);
        Assert.True(w.Shown(Manager.rewardBtn));

        // Clicking the row itself opens a message, unlike its task button, which leads to another
        // screen. The message depends on the state: a fixed sentence for a done task, the task's
        // own detail text for an open one.
        w.Click(done.rowButton!);
        Assert.True(w.PanelOpen(DailyTasksMsgUI.instance!));
        Assert.Equal("You have already completed this task", w.Text(DailyTasksMsgUI.instance!.msg!));
        w.Click(DailyTasksMsgUI.instance.Part("OkButton"));
        w.Click(TaskRow("Train once").rowButton!);
        Assert.Equal("Train to grow your strength.", w.Text(DailyTasksMsgUI.instance.msg!));
        w.Click(DailyTasksMsgUI.instance.Part("OkButton"));
        Assert.False(w.PanelOpen(DailyTasksMsgUI.instance));

        w.Click(Manager.rewardBtn!);
        Assert.Equal("ClaimReward", w.Active);
    }

    /// <summary>
    /// Pairs each task with the scene its button opens. The work task is tested separately, because
    /// it asks the world before it changes scene.
    /// </summary>
    [Theory]
    [InlineData("Fight a practice battle", "PractiseBattle")]
    [InlineData("Train once", "Train")]
    [InlineData("Buy on the product market", "ProductMarket")]
    [InlineData("Travel to another state", "Travel")]
    public void A_tasks_button_opens_the_screen_where_it_is_done(string task, string scene)
    {
        Open();
        w.driver.Click(TaskRow(task).taskButton!);
        // One frame is enough here, as these screens open without waiting for a reply to a
        // request.
        w.driver.Frames(1);
        Assert.Equal(scene, w.Active);
    }

    [Fact]
    public void The_work_tasks_button_asks_the_world_first_and_hands_the_status_to_work()
    {
        Open();
        w.driver.Click(TaskRow("Work a shift").taskButton!);
        // The scene changes only after the before-work reply has arrived, so the test pumps until
        // Work is active instead of counting frames.
        w.PumpUntil(() => w.Active == "Work", "work opens");
        Assert.Single(sandbox.World.Requests.To("mmorpg/inventory/productions/before-work"));
        // The work scene takes its data from this shared instance, which has to be filled before
        // the scene opens. The address is held both in the work data and beside it, and the two
        // must agree.
        var handedOver = PlayerWorkDataStaticUtility.Instance;
        Assert.True(handedOver.playerworkdata!.associated);
        Assert.Equal(handedOver.playerworkdata.address, handedOver.address);
        Assert.False(string.IsNullOrEmpty(handedOver.address));
    }

    [Fact]
    public void A_finished_mission_is_claimed_once_for_its_keys_the_header_shows_them_and_the_row_reads_claimed()
    {
        Did(Deeds.Work);
        Open();
        w.Click(Missions.buttons[TimedMissionsUI.MissionsTab]);
        Assert.True(w.PanelOpen(Missions));
        Assert.False(w.PanelOpen(Tasks));
        var work = Row("Work one shift");
        Assert.True(w.Shown(work.claimBtn));
        // The second mission has no matching deed, which proves that the button depends on each
        // row's own progress.
        Assert.False(w.Shown(Row("Train twice").claimBtn));
        Assert.StartsWith("Time Resets in : ", w.Text(Missions.timer!));

        // The click goes through the driver and is not settled yet, so the button can be inspected
        // while the claim is still under way.
        w.driver.Click(work.claimBtn!);
        // Locked until the world's answer: a second tap sends nothing.
        Assert.False(work.claimBtn!.interactable);
        w.Settle();
        Assert.Equal(1, ClaimsTo(MissionsModule.MissionClaimPath));
        Assert.True(w.PanelOpen(DailyMissionsRewardUI.instance!));
        Assert.Equal("You have received 2 Keys", w.Text(DailyMissionsRewardUI.instance!.msg!));
        // The player starts with 3 keys, and the reward of 2 makes 5, in the world's state as well
        // as in the header.
        Assert.Equal(5, Keys);
        Assert.Equal("5", w.Text(HeaderPrefabScript.instance.keysText!));
        // The row is searched for again instead of reusing the earlier reference, so the check
        // reads what the table shows after the claim.
        Assert.True(w.Shown(Row("Work one shift").completedObj));
        Assert.False(w.Shown(Row("Work one shift").claimBtn));
    }

    [Fact]
    public void A_claim_the_world_refuses_shows_its_message_pays_nothing_and_leaves_the_button_for_another_try()
    {
        Did(Deeds.Work);
        Open();
        w.Click(Missions.buttons[TimedMissionsUI.MissionsTab]);
        // Another device took the reward after this list came.
        sandbox.Change(RealWorld.PlayerId, p => p.Missions.MissionsClaimed.Add(1));
        // The row still offers its button, as the screen holds the list fetched before the change
        // above.
        var work = Row("Work one shift");
        w.Click(work.claimBtn!);
        Assert.Equal("This reward has already been claimed", w.Text(SceneWorld.ErrorText));
        Assert.Equal(3, Keys);
        Assert.Equal("3", w.Text(HeaderPrefabScript.instance.keysText!));
        Assert.False(w.PanelOpen(DailyMissionsRewardUI.instance!));
        // The lock set by the click must be lifted after a refusal, or the player could not try
        // again without reloading the scene.
        Assert.True(work.claimBtn!.interactable);
    }

    [Fact]
    public void A_reached_milestone_level_is_claimed_the_milestones_reload_on_the_next_level_and_the_header_shows_the_keys()
    {
        Did(Deeds.PracticeFight);
        Open();
        w.Click(Missions.buttons[TimedMissionsUI.MilestonesTab]);
        var hits = Row("Practice battle hits");
        // One practice fight meets the first level's goal of 1.
        Assert.Equal("1/1", w.Text(hits.progressTxt!));
        w.Click(hits.claimBtn!);

        var request = sandbox.World.Requests.To(MissionsModule.MilestoneClaimPath).Single();
        // The parameter names are compared letter by letter, including "currenLevel", so renaming
        // one in the client fails here.
        Assert.Equal("playerId=1001&milestoneId=1&currenLevel=1&rewardAmount=2", request.Query);
        Assert.Equal("You have received 2 Keys", w.Text(DailyMissionsRewardUI.instance!.msg!));
        Assert.Equal("5", w.Text(HeaderPrefabScript.instance.keysText!));
        Assert.True(Missions.buttons[TimedMissionsUI.MilestonesTab].isOn);
        // The count carries over to the next level: one hit of the ten now needed, with a reward
        // of 5 instead of 2.
        Assert.Equal("1/10", w.Text(Row("Practice battle hits").progressTxt!));
        Assert.Equal("5", w.Text(Row("Practice battle hits").reward!));
    }

    [Fact]
    public void The_tasks_tab_brings_the_tasks_back_in_place_of_the_missions()
    {
        Open();
        w.Click(Missions.buttons[TimedMissionsUI.MilestonesTab]);
        // The deed is recorded after the scene has loaded its tasks, so the done mark below can
        // appear only if returning to the tab fetches them again.
        Did(Deeds.Train);
        // The tasks toggle is reached through the toggle group that the missions buttons belong
        // to, at the index the manager gives for tasks.
        w.Click(Missions.buttons[0].group!.GetComponentsInChildren<Toggle>()[DailyMissionsManager.TasksTab]);
        Assert.True(w.PanelOpen(Tasks));
        Assert.False(w.PanelOpen(Missions));
        Assert.True(w.Shown(TaskRow("Train once").doneTag));
    }
}

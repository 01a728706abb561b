/*
 * Runs the work scene against a scripted server and checks what the player sees and which requests
 * go out: the job card, the countdown to the next shift, the shift itself, its refusals, the
 * stored report, ads, travel and leaving. Each test scripts its special replies, calls Open to
 * load the scene with a status, then clicks controls and moves time with Step. Replies arrive
 * asynchronously, so PumpUntil waits for a visible result or a request count before anything is
 * asserted. Times are measured from the scripted world's now, 2024-05-01 10:00:00, and not from
 * the machine's clock.
 */
using Engine.UI;
using Game.Core;
using Game.Economy;
using Game.Tests.Support;
using static Game.Tests.Economy.Work.WorkScreen;

namespace Game.Tests.Economy.Work;

public sealed class WorkTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so scripts and recorded
    /// requests do not carry over from one case to the next.
    /// </summary>
    readonly ScriptedServer server = new();
    EconomyWorld w = null!;

    public Task InitializeAsync()
    {
        // The world needs the server's address, so the server comes first; the header reply is
        // scripted before a scene can ask for it.
        w = new EconomyWorld(server.BaseUrl);
        EconomyWorld.ScriptHeader(server);
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        // The world goes before the server, so that the client side has ended when its server
        // shuts down.
        w.Dispose();
        await server.DisposeAsync();
    }


    /// <summary>
    /// Scripts the status reply, loads the scene and returns once the job card is filled. Anything
    /// that must differ in the first reply, or be in place while the scene starts, has to be set
    /// before this call.
    /// </summary>
    void Open(string status)
    {
        server.Script(StatusPath, ScriptedReply.Json(200, status));
        w.Load("Work");
        // The company name stays empty until the status has been applied, so a filled name marks
        // the reply as handled. Settle then lets the remaining work finish.
        w.PumpUntil(() => w.Text(CompanyName) != "");
        w.Settle();
    }

    [Fact]
    public void the_status_fills_the_job_card()
    {
        Open(WorkReplies.Status(adCount: 2, newSkill: 3.5));

        Assert.Equal("Keller Steel Works", w.Text(CompanyName));
        Assert.Equal("Anna Keller", w.Text(Employer));
        Assert.Equal("Texas,USA", w.Text(CompanyCountry));
        Assert.Equal("USD 48.2", w.Text(Salary));
        Assert.Equal("3.5", w.Text(WorkSkill));
        Assert.Equal("Maximum Ad : 2", w.Text(AdCount));
        Assert.Equal("images/Iron", ProductButton.GetComponent<Image>()!.sprite?.path);
        Assert.Equal("images/USA", CurrencyFlag.sprite?.path);
        var request = server.Requests.Single(r => r.Path == StatusPath);
        Assert.Equal("player-id=1001", request.Query);
        Assert.Equal(EconomyWorld.Token, request.Header("AUTHORIZATION"));

        // The product's name shows for 3 s when its picture is tapped.
        w.driver.Click(ProductButton);
        Assert.True(w.Shown(NamePopUp));
        Assert.Equal("Metal", w.Text(NamePopUp));
        // Just past the 3 s limit, so the check does not sit on the boundary itself.
        w.Step(3.1);
        Assert.False(w.Shown(NamePopUp));
    }

    /// <summary>
    /// A difference of zero on opening counts as no wait at all: the shift is allowed without a
    /// second status request. The ad button stays off although two ads are left.
    /// </summary>
    [Fact]
    public void a_next_work_time_equal_to_the_current_time_allows_the_shift_at_once()
    {
        Open(WorkReplies.Status(nextWorkTime: WorkReplies.Now, adCount: 2));
        w.Step(1);

        Assert.Equal("00:00:00", w.Text(ShiftTimer));
        Assert.True(WorkButton.interactable);
        Assert.False(w.Shown(Result));
        Assert.False(WatchAdButton.interactable);
        Assert.Equal(1, server.RequestsTo(StatusPath));
    }

    /// <summary>
    /// From 10:00:00 to 12:03:05 the next day is 26:03:05. Half a second later 26:03:04.5 is left,
    /// and the text shows 02:03:04: the day is dropped and the fraction cut. The button depends on
    /// the whole wait, so it stays off.
    /// </summary>
    [Fact]
    public void a_wait_longer_than_a_day_shows_its_hours_part_and_keeps_the_work_button_off()
    {
        Open(WorkReplies.Status(nextWorkTime: "2024-05-02 12:03:05"));
        w.Step(0.5);
        Assert.Equal("02:03:04", w.Text(ShiftTimer));
        Assert.False(WorkButton.interactable);
    }

    [Fact]
    public void the_wait_reaching_zero_asks_for_the_status_again_and_allows_the_shift()
    {
        // Scripted ahead of Open and valid for one request, so the opening gets the two-second
        // wait and the second request gets Open's reply, which has none.
        server.Script(StatusPath, ScriptedReply.Json(200, WorkReplies.Status(nextWorkTime: "2024-05-01 10:00:02")), times: 1);
        Open(WorkReplies.Status());
        w.Step(0.5);
        Assert.Equal("00:00:01", w.Text(ShiftTimer));
        Assert.False(WorkButton.interactable);

        // With the 0.5 s above this makes 2.1 s, just past the end of the two-second wait.
        w.Step(1.6);
        w.PumpUntil(() => server.RequestsTo(StatusPath) == 2);
        w.Settle();
        Assert.True(WorkButton.interactable);
        Assert.Equal("00:00:00", w.Text(ShiftTimer));
    }

    [Fact]
    public void a_shift_shows_its_result_plays_the_work_video_refreshes_the_header_and_keeps_the_report()
    {
        server.Script(PerformPath, ScriptedReply.Json(200, WorkReplies.Shift()));
        Open(WorkReplies.Status(adCount: 2));
        // Opening the scene may already have asked for the header, so the count is taken here and
        // only requests after the click can satisfy the later check.
        var headerBefore = server.RequestsTo(HeaderPath);

        w.driver.Click(WorkButton);
        w.PumpUntil(() => w.Shown(Result));
        var request = server.Requests.Single(r => r.Path == PerformPath);
        Assert.Equal("player-id=1001&taskId=0", request.Query);
        Assert.Equal(EconomyWorld.Token, request.Header("AUTHORIZATION"));

        // The figures agree with each other: 48.2 gross less 4.82 tax is 43.38 net, and 12 base
        // plus 2.4 skill boost plus 0 business boost is 14.4 units.
        Assert.Equal("USD 48.2", w.Text(GrossSalary));
        Assert.Equal("USD 43.38", w.Text(NetSalary));
        Assert.Equal("USD 4.82", w.Text(IncomeTax));
        Assert.Equal("12", w.Text(BaseProductivity));
        Assert.Equal("2.4", w.Text(HighSkillBoost));
        Assert.Equal("0", w.Text(BusinessBoost));
        Assert.Equal("14.4", w.Text(TotalUnits));
        Assert.Equal("3.75", w.Text(NewWorkSkill));
        Assert.Equal("3.75", w.Text(WorkSkill));
        Assert.Equal("images/USA", GrossFlag.sprite?.path);
        Assert.Equal("images/Iron", ProductAfterWork.sprite?.path);

        Assert.Equal(["StreamingAssets/optimized_assets/videos/mmor/Newworkvid.mp4"], w.Video.Played);
        Assert.True(w.driver.PanelOpen(VideoOverlay));
        w.PumpUntil(() => server.RequestsTo(HeaderPath) > headerBefore);

        // The report is kept in the settings under the world and player that earned it, which is
        // what lets a later visit decide whether to show it.
        Assert.Equal(43.38f, w.Settings.GetFloat("workReportnetSalary"));
        Assert.Equal("USD", w.Settings.GetString("workReportcurrency"));
        Assert.Equal("Metal", w.Settings.GetString("workReportproductionName"));
        Assert.Equal(3.75f, w.Settings.GetFloat("workReportnewSkill"));
        Assert.Equal("Sandbox/1001", w.Settings.GetString("workReportowner"));

        w.Step(0.5);
        Assert.Equal("05:59:59", w.Text(ShiftTimer));
        Assert.False(WorkButton.interactable);
        // Together with the half second above, 3.1 s have passed since the overlay was seen open;
        // by then it is hidden and the video has stopped.
        w.Step(2.6);
        Assert.False(w.Shown(VideoOverlay));
        Assert.False(w.Video.IsPlaying);
    }

    /// <summary>
    /// Unlike a zero difference on opening, one that follows a shift goes through the countdown.
    /// The count is still 1 when the result appears, and the next frame ends the wait and sends the
    /// second status request.
    /// </summary>
    [Fact]
    public void a_difference_of_exactly_zero_after_a_shift_ends_on_the_next_frame_and_asks_again()
    {
        server.Script(PerformPath, ScriptedReply.Json(200, WorkReplies.Shift(nextWorkTime: WorkReplies.Now)));
        Open(WorkReplies.Status());
        w.driver.Click(WorkButton);
        w.PumpUntil(() => w.Shown(Result));
        Assert.Equal(1, server.RequestsTo(StatusPath));

        w.driver.Frames(1);
        w.PumpUntil(() => server.RequestsTo(StatusPath) == 2);
        Assert.True(WorkButton.interactable);
    }

    /// <summary>
    /// Zero gives an empty text and not "0", both in the result and on the job card, whose earlier
    /// value is replaced as well.
    /// </summary>
    [Fact]
    public void a_skill_of_zero_is_shown_as_the_empty_text()
    {
        server.Script(PerformPath, ScriptedReply.Json(200, WorkReplies.Shift(newSkill: 0)));
        Open(WorkReplies.Status());
        w.driver.Click(WorkButton);
        w.PumpUntil(() => w.Shown(Result));
        Assert.Equal("", w.Text(NewWorkSkill));
        Assert.Equal("", w.Text(WorkSkill));
    }

    [Fact]
    public void a_shift_refused_with_409_opens_the_leave_job_panel_and_not_the_error_panel()
    {
        server.Script(PerformPath, ScriptedReply.Json(409, """{"status":"409","message":"Your company cannot pay you."}"""));
        server.Script(LeavePath, ScriptedReply.Json(200, """{"success":true,"taskList":[]}"""));
        // With no job just taken in the shared static state, the member id sent on leaving is the
        // one from the status, 5501.
        JobMarketStaticUtility.Instance.jobMarketObjForStaticUtility = null;
        Open(WorkReplies.Status(memberId: 5501));

        w.driver.Click(WorkButton);
        w.PumpUntil(() => w.Shown(LeaveJobPanel));
        Assert.Equal("Your company cannot pay you.", w.Text(LeaveJobMessage));
        // Waits for late effects before checking that something is absent; otherwise an error
        // panel opening a moment later would go unnoticed.
        w.Settle();
        Assert.False(w.Shown(EconomyWorld.ErrorPanel));
        Assert.False(w.Shown(Result));

        w.driver.Click(LeaveJobButton);
        w.PumpUntil(() => w.loaded.Contains("MenuPage"));
        Assert.Equal("member-id=5501&taskId=0", server.Requests.Single(r => r.Path == LeavePath).Query);
    }

    [Fact]
    public void staying_after_a_refused_shift_hides_the_panel_and_checks_the_status_again()
    {
        server.Script(PerformPath, ScriptedReply.Json(409, """{"status":"409","message":"No pay today."}"""));
        Open(WorkReplies.Status());
        w.driver.Click(WorkButton);
        w.PumpUntil(() => w.Shown(LeaveJobPanel));
        w.Settle();

        w.driver.Click(StayButton);
        Assert.False(w.Shown(LeaveJobPanel));
        w.PumpUntil(() => server.RequestsTo(StatusPath) == 2);
    }

    /// <summary>
    /// Only the 409 leads to the leave-job panel; these statuses go to the general error panel with
    /// the server's own message.
    /// </summary>
    [Theory]
    [InlineData(400, "You can work again when your rest is over")]
    [InlineData(404, "No such player")]
    public void other_refusals_of_a_shift_show_the_servers_message_in_the_error_panel(int status, string message)
    {
        server.Script(PerformPath, ScriptedReply.Json(status, $$"""{"status":"{{status}}","message":"{{message}}"}"""));
        Open(WorkReplies.Status());
        w.driver.Click(WorkButton);
        w.PumpUntil(() => w.Shown(EconomyWorld.ErrorPanel));
        Assert.Equal(message, w.Text(EconomyWorld.ErrorText));
        Assert.False(w.Shown(LeaveJobPanel));
    }

    /// <summary>A report stored after a shift, by <paramref name="owner"/> ("world/player", none when empty).</summary>
    void StoreReport(string owner)
    {
        var s = w.Settings;
        s.SetFloat("workReportgrossSalary", 48.2f);
        s.SetFloat("workReportnetSalary", 43.38f);
        s.SetFloat("workReportincomeTax", 4.82f);
        s.SetString("workReportcurrency", "USD");
        s.SetFloat("workReportproductivity", 12);
        s.SetString("workReportproductionName", "Metal");
        s.SetFloat("workReporthighSkillBoost", 0);
        s.SetFloat("workReporttotProductivity", 12);
        // Three decimals on purpose: the screen rounds 3.756 to 3.76, which also tells this skill
        // apart from the 3.5 in the status.
        s.SetFloat("workReportnewSkill", 3.756f);
        s.SetFloat("workReportbusinessManBoost", 0);
        // For an empty owner the key is left unset, which stands for a report that names no one.
        if (owner.Length > 0) s.SetString("workReportowner", owner);
    }

    /// <summary>
    /// The owner matches the current world and player and a wait of two hours is running, so the
    /// report appears, and its skill of 3.76 takes precedence over the status's 3.5 on the job card
    /// too.
    /// </summary>
    [Fact]
    public void the_stored_report_is_shown_during_a_wait_to_the_player_and_world_that_earned_it()
    {
        StoreReport("Sandbox/1001");

        Open(WorkReplies.Status(nextWorkTime: "2024-05-01 12:00:00", newSkill: 3.5));

        Assert.True(w.Shown(Result));
        Assert.Equal("USD 43.38", w.Text(NetSalary));
        Assert.Equal("0", w.Text(HighSkillBoost));
        Assert.Equal("3.76", w.Text(NewWorkSkill));
        Assert.Equal("3.76", w.Text(WorkSkill));
        Assert.Equal("images/Iron", ProductAfterWork.sprite?.path);
    }

    /// <summary>
    /// The cases differ in the player, in the world, and in having no owner; each alone is enough
    /// to hide the report and leave the status's skill of 3.5 standing.
    /// </summary>
    [Theory]
    [InlineData("Sandbox/1002")]
    [InlineData("Frontier/1001")]
    [InlineData("")]
    public void the_stored_report_of_another_player_or_world_or_of_no_one_is_not_shown_and_the_skill_is_the_worlds(string owner)
    {
        StoreReport(owner);

        Open(WorkReplies.Status(nextWorkTime: "2024-05-01 12:00:00", newSkill: 3.5));

        Assert.False(w.Shown(Result));
        Assert.Equal("3.5", w.Text(WorkSkill));
    }

    /// <summary>
    /// Without a time the countdown text stays empty even with no ads left. With 11:00:00, half a
    /// second after opening 59 min 59.5 s remain, shown as 00:59:59.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("2024-05-01 11:00:00", "Ad Restoration In : 00:59:59")]
    public void ads_used_up_count_down_to_the_next_one_only_when_the_world_says_when(string? nextAd, string shown)
    {
        Open(WorkReplies.Status(nextWorkTime: "2024-05-01 12:00:00", adCount: 0, nextAdAvailableIn: nextAd));
        w.Step(0.5);
        Assert.Equal(shown, w.Text(AdRestoration));
        Assert.Equal("Maximum Ad : 0", w.Text(AdCount));
    }

    [Fact]
    public void the_ad_restoration_ends_with_ad_restored_and_a_new_status()
    {
        var status = WorkReplies.Status(nextWorkTime: "2024-05-01 12:00:00", adCount: 0, nextAdAvailableIn: "2024-05-01 10:00:02");
        // The new status would start the countdown again; it is held until the test has read what the end showed.
        var answer = new TaskCompletionSource();
        // The first reply serves the opening; the next request meets the held one. Both are
        // scripted before Open so that they come ahead of the reply it adds.
        server.Script(StatusPath, ScriptedReply.Json(200, status), times: 1);
        server.Script(StatusPath, ScriptedReply.Json(200, status).After(answer.Task));
        try
        {
            Open(status);
            w.Step(2.2);
            Assert.Equal("Ad Restored", w.Text(AdRestoration));
            w.PumpUntil(() => server.RequestsTo(StatusPath) == 2);
        }
        finally
        {
            // Released even when an assertion fails, so that the held reply is not left waiting
            // while the server is disposed.
            answer.SetResult();
        }
    }

    /// <summary>
    /// The address "Texas, USA" is split at the comma: the message names the state alone, and the
    /// trip receives state and country separately, with "Work" as the scene to return to.
    /// </summary>
    [Fact]
    public void a_company_in_another_state_offers_the_trip_there()
    {
        Open(WorkReplies.Status(nextWorkTime: "2024-05-01 11:00:00", hasToTravel: true, address: "Texas, USA"));
        Assert.True(w.Shown(TravelPanel));
        Assert.Equal("Your company is in Texas. Travel there to work.", w.Text(TravelMessage));

        w.driver.Click(TravelButton);
        Assert.Equal("TravelFormJobMarketScene", w.Active);
        var travel = TravelJobMarketStaticUtility.Instance;
        Assert.Equal(("Texas", "USA", 1L, 3L, "Work"), (travel.stateName, travel.countryName, travel.countryIdForTravelFromJobMarket, travel.stateIdForTravelFromJobMarket, travel.whichSceneToGo));
        Assert.Equal("Work", SceneSwitchData.Instance.sceneName);
    }

    /// <summary>
    /// The shared job-market object marks a job just taken. It causes a second status request and
    /// suppresses the travel panel although the status says hasToTravel. The registered member id
    /// is the status's 9 and not the 77 set here, and loading another scene clears both static
    /// objects.
    /// </summary>
    [Fact]
    public void a_job_just_taken_asks_the_status_again_skips_the_trip_and_is_forgotten_when_the_screen_closes()
    {
        var jobMarket = JobMarketStaticUtility.Instance;
        jobMarket.jobMarketObjForStaticUtility = new Game.Economy.JobMarket { companyName = "Keller Steel Works" };
        jobMarket.memberId = 77;
        PlayerWorkDataStaticUtility.Instance.playerworkdata = new CheckPlayerWorkStatus();

        Open(WorkReplies.Status(nextWorkTime: "2024-05-01 11:00:00", hasToTravel: true, memberId: 9));
        w.PumpUntil(() => server.RequestsTo(StatusPath) == 2);
        w.Settle();
        Assert.False(w.Shown(TravelPanel));
        w.Step(0.5);
        Assert.Equal("00:59:59", w.Text(ShiftTimer));
        Assert.Equal(9, WorkMain.registered!.memberId);

        w.driver.LoadScene("MenuPage");
        Assert.Null(jobMarket.jobMarketObjForStaticUtility);
        Assert.Null(PlayerWorkDataStaticUtility.Instance.playerworkdata);
    }

    [Fact]
    public void coming_back_from_the_background_loads_the_work_scene_again()
    {
        Open(WorkReplies.Status());
        // Open has loaded the scene itself, so the record is emptied to leave only the load caused
        // by the return.
        w.loaded.Clear();
        w.host.SetApplicationPaused(true);
        w.host.SetApplicationPaused(false);
        w.driver.Frames(1);
        Assert.Equal(["Work"], w.loaded);
    }
}

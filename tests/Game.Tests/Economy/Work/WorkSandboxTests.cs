/*
 * Plays the work, training and career screens from click to result against the sandbox world, and
 * checks both the screen and the player's stored state. Client resets the shared world, signs in a
 * new player and returns a game client for that player. The tests then load a scene, pump until a
 * visible sign shows that the replies have arrived, and let the rest settle before they click.
 * Timers are moved on with Step.
 */
using Engine.Testing;
using Game.Tests.Economy.Careers;
using Game.Tests.Economy.Training;
using Game.Tests.Support;
using Sandbox.Work;
using static Game.Tests.Economy.Work.WorkScreen;

namespace Game.Tests.Economy.Work;

/// <summary>The work, training and career screens against the sandbox world, as a player goes through them.</summary>
public sealed class WorkSandboxTests(SandboxFixture sandbox) : IClassFixture<SandboxFixture>
{
    /// <summary>
    /// Static because xUnit makes a new instance per test, and an instance field would hand out the
    /// same id each time. The first player is 2001.
    /// </summary>
    static int nextPlayer = 2000;

    /// <summary>
    /// Reset comes before the sign-in, so the player is signed in to the fresh world. The client is
    /// given the same token and id; the caller disposes it.
    /// </summary>
    EconomyWorld Client(out int playerId)
    {
        sandbox.World.Reset();
        playerId = Interlocked.Increment(ref nextPlayer);
        var token = "tok-work-" + playerId;
        sandbox.SignIn(token, playerId);
        return new EconomyWorld(sandbox.World.BaseUrl, playerId, token);
    }

    [Fact]
    public void a_shift_shows_its_result_and_after_coming_back_the_wait_and_the_kept_report_then_an_ad_shortens_the_wait()
    {
        using var w = Client(out var playerId);
        // Taken before the shift, so the pay can be checked as a difference.
        var money = sandbox.Read(playerId, p => p.Money["USD"]);
        w.Load("Work");
        w.PumpUntil(() => WorkButton.interactable);
        w.Settle();
        Assert.Equal("Keller Steel Works", w.Text(CompanyName));

        w.driver.Click(WorkButton);
        w.PumpUntil(() => w.Shown(Result));
        Assert.Equal("USD 43.38", w.Text(NetSalary));
        w.Settle();
        w.Step(3.1);
        // Only the start of the time is compared, so any second from 05:59:50 to 05:59:59 will do.
        Assert.StartsWith("05:59:5", w.Text(ShiftTimer), StringComparison.Ordinal);
        // The net pay of 43.38 is credited, not the gross. Rounding removes the binary error of
        // adding doubles.
        Assert.Equal(Math.Round(money + 43.38, 2), sandbox.Read(playerId, p => p.Money["USD"]));

        // Leaving and loading the scene again shows that the report and the wait are restored, not
        // just left on screen.
        w.Load("MenuPage");
        w.Load("Work");
        w.PumpUntil(() => w.Shown(Result) && w.Text(AdCount) != "");
        w.Settle();
        Assert.Equal("USD 43.38", w.Text(NetSalary));
        Assert.Equal("3.75", w.Text(NewWorkSkill));
        Assert.Equal("Maximum Ad : 3", w.Text(AdCount));
        w.Step(0.5);
        Assert.StartsWith("05:59:", w.Text(ShiftTimer), StringComparison.Ordinal);
        Assert.False(WorkButton.interactable);

        // The headless ad loads and finishes only when told to, and the frame in between lets the
        // button become clickable.
        w.Ads.Ads.Last(a => a.AdUnitId == "rewarded-work").CompleteLoad();
        w.driver.Frames(1);
        w.driver.Click(WatchAdButton);
        w.Ads.Ads.Last(a => a.IsShowing).Finish(rewarded: true);
        w.PumpUntil(() => w.Text(AdCount) == "Maximum Ad : 2");
        w.Settle();
        w.Step(0.5);
        // One hour less than before the ad, 05:59 to 04:59.
        Assert.StartsWith("04:59:", w.Text(ShiftTimer), StringComparison.Ordinal);
    }

    [Fact]
    public void a_company_in_another_state_shows_the_worlds_travel_message()
    {
        sandbox.World.Reset();
        // Uses the fixed player 1003 in place of a new one from Client, whose players get the work
        // button and not the travel panel.
        sandbox.SignIn("tok-far-from-work", 1003);
        using var w = new EconomyWorld(sandbox.World.BaseUrl, playerId: 1003, token: "tok-far-from-work");
        w.Load("Work");
        w.PumpUntil(() => w.Shown(TravelPanel));
        Assert.Equal("Keller Steel Works is in Texas, USA. Travel there to work your shifts.", w.Text(TravelMessage));
    }

    [Fact]
    public void a_refused_shift_offers_to_leave_and_leaving_ends_the_job()
    {
        using var w = Client(out var playerId);
        // Set on the server before the scene loads. The button is still offered, and the refusal
        // comes only as the answer to the click.
        sandbox.Change(playerId, p => p.RefuseShift = true);
        w.Load("Work");
        w.PumpUntil(() => WorkButton.interactable);
        w.Settle();
        w.driver.Click(WorkButton);
        w.PumpUntil(() => w.Shown(LeaveJobPanel));
        Assert.Equal(WorkModule.RefusedShiftMessage, w.Text(LeaveJobMessage));
        w.Settle();
        w.driver.Click(LeaveJobButton);
        w.PumpUntil(() => w.loaded.Contains("MenuPage"));
        // The menu alone would not prove it; the job must be gone from the sandbox too.
        Assert.Null(sandbox.Read(playerId, p => p.Job));
    }

    [Fact]
    public void a_training_raises_strength_and_starts_the_wait()
    {
        using var w = Client(out _);
        w.Settings.SetString("firstTimeTrain", "true");
        w.Load("Train");
        w.PumpUntil(() => TrainScreen.StartButton.interactable);
        w.Settle();
        Assert.Equal("12.50", w.Text(TrainScreen.Strength));

        w.driver.Click(TrainScreen.StartButton);
        // One training adds 2.5 to the strength, 12.50 to 15.00.
        w.PumpUntil(() => w.Text(TrainScreen.Strength) == "15.00");
        w.Settle();
        w.Step(0.5);
        // Two hours less half a second, shown without the fraction.
        Assert.Equal("01:59:59", w.Text(TrainScreen.Countdown));
        Assert.False(TrainScreen.StartButton.interactable);
    }

    [Fact]
    public void a_chosen_career_comes_back_with_its_seven_day_lock_counting_down()
    {
        using var w = Client(out var playerId);
        // A second session for the same player. The server and the client must both have the new
        // token before the scene loads, or its requests would go out under the one from Client.
        var token = "tok-career-" + Guid.NewGuid().ToString("N");
        sandbox.SignIn(token, playerId);
        PlayerSessionToken(w, token);
        w.Load("ChooseCareer");
        w.PumpUntil(() => HeadlessDriver.Rows(CareerScreen.Rows).Count == 4);
        w.Settle();
        Assert.True(w.Shown(CareerScreen.NoCareer));

        // The last of the four careers, High Skilled Worker, as the message below confirms.
        var row = HeadlessDriver.Rows(CareerScreen.Rows)[3];
        w.driver.Click(row);
        w.driver.Click(CareerScreen.Agree);
        w.PumpUntil(() => w.Shown(CareerScreen.Message));
        Assert.Equal("You have succesfully chosen a High Skilled Worker career", w.Text(CareerScreen.Message));

        w.Step(3.1);
        // The card may not exist yet, so the null checks let the pump go on until the countdown
        // has been built.
        w.PumpUntil(() => CareerScreen.Card?.textArea?.Find("CareerCountdown") is not null);
        Assert.Equal("Your current career is High Skilled Worker", w.Text(CareerScreen.Card!.title!));
        Assert.Equal("7 days 00:00:00", w.Text(CareerScreen.CardText.Part("CareerCountdown")));
        // Just over one second, so the countdown drops by a single tick from the full seven days.
        w.Step(1.05);
        Assert.Equal("6 days 23:59:59", w.Text(CareerScreen.CardText.Part("CareerCountdown")));
    }

    /// <summary>
    /// Replaces the token in the game's session singleton, so it has to run after Client has built
    /// the game client.
    /// </summary>
    static void PlayerSessionToken(EconomyWorld w, string token) => Game.Core.PlayerSession.Instance.token = token;
}

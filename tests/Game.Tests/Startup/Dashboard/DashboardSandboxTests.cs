/*
 * Runs the dashboard against the sandbox, which keeps real state: meals, events and feeds change
 * there and the screen must follow. The constructor resets that shared world, loads the scene and
 * waits until it is filled; Dispose leaves the scene and waits for its feeds to close. Tests drive
 * the screen through DashboardWorld and compare it with what the sandbox recorded. Replies cross a
 * loopback connection, so each check of a reply's effect needs a PumpUntil first.
 */
using Engine.Testing;
using Engine.UI;
using Game.Startup;
using Game.Tests.Support;
using Sandbox.Players;
using Sandbox;
using Sandbox.Dashboard;
using Xunit;

namespace Game.Tests.Startup.Dashboard;

/// <summary>The dashboard against the sandbox world's sample player.</summary>
public sealed class DashboardSandboxTests : IClassFixture<SandboxFixture>, IDisposable
{
    readonly SandboxWorld world;
    readonly DashboardWorld w;

    public DashboardSandboxTests(SandboxFixture fixture)
    {
        world = fixture.World;
        world.Reset();
        w = new DashboardWorld(world.BaseUrl, world.SocketUrl);
        // Not the day's first visit: the sample season event would open its popup over the screen in either reply order.
        Game.Core.PlayerSession.Instance.firstOpenOfTheDay = false;
        w.Load("PlayerDashBoard");
        // Name, figure and picture are waited for separately, because one being there does not
        // prove the others are.
        w.PumpUntil(() => w.Text(DashboardWorld.Name) != "" && w.Figures.Count > 0 && Picture.sprite is not null && !w.OverlayOpen);
        w.Settle();
    }

    public void Dispose()
    {
        // Leaving the scene closes its feeds; the next test's reset would otherwise cut them mid-close.
        w.Load("Work");
        w.PumpUntil(() => world.Feeds.All.Count == 0);
        w.Dispose();
    }

    Image Picture => w.Controller.pp!;

    /// <summary>
    /// The log of feed requests, closed ones included, so it grows with each reconnect. The
    /// sandbox's Feeds.All holds just the open ones, which is why a test can see two there and four
    /// here.
    /// </summary>
    IReadOnlyList<SandboxRequest> Feeds => world.Requests.All.Where(r => r.IsWebSocket && r.Path.Contains("/dashboard/", StringComparison.Ordinal)).ToList();

    [Fact]
    public void The_sample_player_shows_with_bars_counters_skin_picture_and_a_running_food_countdown()
    {
        Assert.Equal("Sandbox Player", w.Text(DashboardWorld.Name));
        Assert.Equal("72.5", w.Text(DashboardWorld.Hp));
        Assert.Equal("13", w.Text(DashboardWorld.Skill));
        Assert.Equal("1480", w.Text(DashboardWorld.Strength));
        Assert.Equal("6 / <color=#b4ad7c>10</color>", w.Text(DashboardWorld.Bread.Counter));
        Assert.Equal("3 / <color=#b4ad7c>10</color>", w.Text(DashboardWorld.Shake.Counter));
        Assert.Equal("Male_Soldier_Normal", Assert.Single(w.Figures).name);
        Assert.Equal("images/USA", w.Controller.flagToDisplay!.sprite!.path);
        Assert.Equal(256, Picture.sprite!.width);

        w.driver.Step(2);
        // About twenty minutes remain, and either minute is accepted because the start may lie on
        // both sides of 20:00.
        Assert.Matches("^(19|20):[0-5][0-9]$", w.Text(DashboardWorld.Countdown));
        var before = w.Text(DashboardWorld.Countdown);
        // With 61 seconds gone both the minutes and the seconds have moved, so the text has to
        // differ.
        w.driver.Step(61);
        Assert.NotEqual(before, w.Text(DashboardWorld.Countdown));
        Assert.Equal(2, Feeds.Count);
    }

    [Fact]
    public void Eating_lowers_the_counter_and_raises_health_until_the_world_refuses()
    {
        w.driver.Click(DashboardWorld.Shake.Eat);
        w.PumpUntil(() => w.Text(DashboardWorld.Shake.Counter).StartsWith("2 /", StringComparison.Ordinal));
        // One shake adds 20 health: 72.5 becomes 92.5. The next would give 112.5, but health stops
        // at 100, as the check after the loop shows.
        Assert.Equal("92.5", w.Text(DashboardWorld.Hp));

        for (var left = 1; left >= 0; left--)
        {
            w.driver.Click(DashboardWorld.Shake.Eat);
            var expected = left + " /";
            // The overlay must be gone as well as the counter lowered, or the next click could
            // land on the overlay instead of the button.
            w.PumpUntil(() => w.Text(DashboardWorld.Shake.Counter).StartsWith(expected, StringComparison.Ordinal) && !w.OverlayOpen);
        }
        Assert.Equal("100", w.Text(DashboardWorld.Hp));

        w.driver.Click(DashboardWorld.Shake.Eat);
        w.PumpUntil(() => w.Shown(DashboardWorld.ErrorPanel));
        Assert.Equal("You have eaten all you may until the next food restore", w.Text(DashboardWorld.ErrorText));
        Assert.StartsWith("0 /", w.Text(DashboardWorld.Shake.Counter), StringComparison.Ordinal);
    }

    [Fact]
    public void The_event_list_slides_in_with_an_event_of_every_kind_and_its_battles_pass_the_travel_check()
    {
        w.ToggleEvents();
        w.PumpUntil(() => w.RowDescriptions.Count == 8 && !w.OverlayOpen);
        Assert.Contains("China attacks Texas. Defend your state!", w.RowDescriptions);

        // Row counts from zero, so this is the third event, a battle that can be joined without
        // travelling.
        w.driver.Click(w.Row(2));
        w.PumpUntil(() => w.PanelOpen(DashboardWorld.Dialog));
        Assert.Equal(["join_btn"], w.DialogButtons);
        Assert.Equal("FIGHT", w.Text(DashboardWorld.Join));
        w.driver.Click(DashboardWorld.Dialog.Part("CloseButton"));

        w.driver.Click(w.Row(3));
        // Both events use the same dialog, so its being open is not enough: the wait also needs
        // the travel button to have replaced the join button of the previous event.
        w.PumpUntil(() => w.DialogButtons.SequenceEqual(["travel_btn"]) && w.PanelOpen(DashboardWorld.Dialog));
        w.driver.Click(DashboardWorld.Travel);
        w.driver.Frames(1);
        Assert.Equal("TravelFormJobMarketScene", w.Active);
        Assert.Equal("Germany", Game.Economy.TravelJobMarketStaticUtility.Instance.stateName);
    }

    [Fact]
    public void Minimising_closes_the_dashboard_feeds_and_restoring_reopens_them_and_reloads_the_dashboard()
    {
        // Both feeds must be up before the pause; otherwise the later wait for none could succeed
        // without anything having been closed.
        w.PumpUntil(() => world.Feeds.All.Count(s => s.Path.Contains("/dashboard/", StringComparison.Ordinal)) == 2);
        // Changed behind the screen's back, so a counter of 1 instead of 6 can come only from a
        // fresh dashboard reply.
        world.State.Update<PlayersState>(p => p.Player(DashboardWorld.PlayerId).Food.BreadLeft = 1);

        w.host.SetApplicationPaused(true);
        w.PumpUntil(() => !world.Feeds.All.Any(s => s.Path.Contains("/dashboard/", StringComparison.Ordinal)));
        w.host.SetApplicationPaused(false);
        w.PumpUntil(() => w.Text(DashboardWorld.Bread.Counter).StartsWith("1 /", StringComparison.Ordinal) && !w.OverlayOpen);
        w.PumpUntil(() => world.Feeds.All.Count(s => s.Path.Contains("/dashboard/", StringComparison.Ordinal)) == 2);
        w.Settle();

        // Two feeds from the first load and two from the restore. The dashboard was asked for
        // twice as well, but the pending events once, on entry.
        Assert.Equal(4, Feeds.Count);
        Assert.Equal(2, world.Requests.To(DashboardModule.DashboardPath).Count);
        Assert.Single(world.Requests.To("mmorpg/president-dashboard/country-treasury/get-all-event-for-player"));
        Assert.Single(w.Figures);
    }
}

/*
 * Loads the dashboard on the day's first open while the sandbox's "lateseason" switch is on. The
 * season button must appear with its popup still shut, and a click on it must lead to the season
 * event scene.
 */
using Engine;
using Game.Social;
using Game.Startup;
using Game.Tests.Support;
using Sandbox;
using Sandbox.Hub;
using Xunit;

namespace Game.Tests.Startup.Dashboard;

/// <summary>The day's first dashboard against the sandbox when its season deals answer late.</summary>
public sealed class DashboardSeasonTests(SandboxFixture fixture) : IClassFixture<SandboxFixture>
{
    [Fact]
    public void with_the_late_season_switch_the_dashboard_takes_the_day_s_first_open_and_the_season_button_shows_without_its_popup()
    {
        var world = fixture.World;
        world.Reset();
        // Switched on before the load, since the dashboard asks for its deals on entry.
        world.State.Update<HubState>(h => HubModule.Switch(h, "lateseason"));
        using var w = new DashboardWorld(world.BaseUrl, world.SocketUrl);
        w.Load("PlayerDashBoard");
        var manager = EngineObject.FindObjectOfType<PlayerdashboardBannerManager>()!;
        w.PumpUntil(() => manager.seasonEventBtn!.activeSelf);

        Assert.False(w.driver.PanelOpen(SeasonEventBannerUI.instance!));
        w.driver.Click(manager.seasonEventBtn!);
        w.PumpUntil(() => w.Active == "SeasonEvent", "the season event scene");
        world.Reset();
    }
}

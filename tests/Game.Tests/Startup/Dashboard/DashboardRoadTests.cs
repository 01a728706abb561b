/*
 * Clicks through the dashboard's home buttons in a RealWorld and checks which scene becomes
 * active. The constructor resets the sandbox that the class fixture shares between tests, loads
 * the dashboard and waits until the player's name has arrived and no overlay is open, so both
 * tests start on a filled screen. Dispose leaves the scene and waits for the sandbox's feeds to
 * run out before it drops the world.
 */
using Engine;
using Engine.Testing;
using Game.Battles;
using Game.Core;
using Game.Startup;
using Game.Tests.Support;
using Sandbox;
using Sandbox.Dashboard;

namespace Game.Tests.Startup.Dashboard;

/// <summary>The dashboard's buttons with the game's own scene list, against the sandbox's sample player.</summary>
public sealed class DashboardRoadTests : IClassFixture<SandboxFixture>, IDisposable
{
    readonly SandboxWorld sandbox;
    readonly RealWorld w;

    public DashboardRoadTests(SandboxFixture fixture)
    {
        sandbox = fixture.World;
        sandbox.Reset();
        w = new RealWorld(sandbox.BaseUrl, socketUrl: sandbox.SocketUrl);
        // Set before the load, because the dashboard acts on this flag on entry and a popup could
        // then cover the buttons.
        PlayerSession.Instance.firstOpenOfTheDay = false;
        w.Load("PlayerDashBoard");
        w.PumpUntil(() => PlayerDashBoardScript.registered is { } d && d.playerName_txt!.text != "" && !w.OverlayOpen);
    }

    /// <summary>One of the home buttons along the bottom of the dashboard.</summary>
    static GameObject Home(string name) => PlayerDashBoardScript.registered!.OnScreen("HomeButtons").Part(name);

    public void Dispose()
    {
        w.Load("Work");
        w.PumpUntil(() => sandbox.Feeds.All.Count == 0);
        w.Dispose();
    }

    [Fact]
    public void battles_opens_the_all_battles_screen_and_its_back_button_leads_home()
    {
        w.driver.Click(Home("ViewMoreBattleButton"));
        w.driver.Frames();

        Assert.Equal("ViewMoreBattlePlayer", w.Active);
        w.PumpUntil(() => !w.OverlayOpen, "the header's figures are in");

        w.driver.Click(EngineObject.FindObjectOfType<ViewMoreBattlePlayerManager>()!.OnScreen("BackButton"));
        w.driver.Frames();
        Assert.Equal("PlayerDashBoard", w.Active);
    }

    [Fact]
    public void menu_opens_the_menu_hub()
    {
        w.driver.Click(Home("MenuButton"));
        w.driver.Frames();

        Assert.Equal("MenuPage", w.Active);
        // The exact list also rules out a detour through a third scene.
        Assert.Equal(["PlayerDashBoard", "MenuPage"], w.loaded);
        Assert.True(w.Shown(HeaderPrefabScript.instance.gameObject));
    }
}

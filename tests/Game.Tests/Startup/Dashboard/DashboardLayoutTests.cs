/*
 * Measures where the dashboard's parts end up once the scene is laid out, with real data from the
 * sandbox world. The constructor resets the shared world, loads the dashboard and waits until it
 * is filled, so every test starts from a settled screen. The tests then compare drawn rectangles,
 * text widths and sibling order, and Dispose leaves the dashboard so that its live feeds close
 * before the next reset.
 */
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Startup;
using Game.Tests.Support;
using Sandbox;
using Sandbox.Dashboard;

namespace Game.Tests.Startup.Dashboard;

/// <summary>Where the dashboard's parts sit once laid out, against the sandbox's sample player: nothing cut, covered or wrapped.</summary>
public sealed class DashboardLayoutTests : IClassFixture<SandboxFixture>, IDisposable
{
    readonly SandboxWorld sandbox;
    readonly RealWorld w;

    public DashboardLayoutTests(SandboxFixture fixture)
    {
        sandbox = fixture.World;
        sandbox.Reset();
        w = new RealWorld(sandbox.BaseUrl, socketUrl: sandbox.SocketUrl);
        // Set before the load, since a first open of the day would put the season event popup over
        // the parts to be measured.
        PlayerSession.Instance.firstOpenOfTheDay = false;
        w.Load("PlayerDashBoard");
        w.PumpUntil(() => PlayerDashBoardScript.registered is { } d && d.playerName_txt!.text != "" && !w.OverlayOpen);
        w.Settle();
    }

    public void Dispose()
    {
        w.Load("Work");
        // Leaving the scene ends its feeds, but the server notices a little later; waiting here
        // keeps an old feed from reaching into the next test.
        w.PumpUntil(() => sandbox.Feeds.All.Count == 0);
        w.Dispose();
    }

    static PlayerdashboardBannerManager Banner => EngineObject.FindObjectOfType<PlayerdashboardBannerManager>()!;

    [Fact]
    public void the_banner_rests_on_one_whole_picture_at_every_stop_and_the_season_button_stays_off_the_pictures()
    {
        var manager = Banner;
        var view = manager.Part("View").rectTransform.drawRect;
        // Rest, first stop (second picture), second stop (third), back to the second, then the first.
        foreach (var (seconds, shown) in new[] { (0.0, 0), (4.5, 1), (4.2, 2), (4.2, 1), (4.2, 0) })
        {
            w.Step(seconds);
            var picture = manager.adsImgs[shown].rectTransform.drawRect;
            Assert.Equal(view.x, picture.x, 0.5f);
            Assert.Equal(view.width, picture.width, 0.5f);
        }

        w.PumpUntil(() => manager.seasonEventBtn!.activeInHierarchy, "the season event shows");
        Assert.False(manager.seasonEventBtn!.rectTransform.drawRect.Overlaps(view));
    }

    [Fact]
    public void a_full_food_counter_reads_on_one_line()
    {
        sandbox.State.Update<Sandbox.Players.PlayersState>(p => p.Player(RealWorld.PlayerId).Food.BreadLeft = 10);
        w.Load("PlayerDashBoard");
        // The constructor already loaded the dashboard once, so waiting for a text starting with
        // 10 makes sure the new value is the one measured.
        w.PumpUntil(() => PlayerDashBoardScript.registered is { } d && d.breadConsumed_txt!.text.StartsWith("10 /", StringComparison.Ordinal) && !w.OverlayOpen);

        var counter = PlayerDashBoardScript.registered!.breadConsumed_txt!;
        Assert.Single(counter.GetLines());
        // One line alone is not enough, as unwrapped text could still run past its box.
        Assert.True(counter.preferredWidth <= counter.rectTransform.drawRect.width + 0.5f, $"\"{counter.text}\" fits its {counter.rectTransform.drawRect.width} units");
    }

    [Fact]
    public void the_invite_handle_lies_under_the_header_s_panels_and_the_overlay_and_the_bell_shows_no_badge_for_nothing_new()
    {
        var root = HeaderPrefabScript.instance.gameObject.parent!;
        int Index(string name) => root.Find(name)!.GetSiblingIndex();
        // Later siblings are drawn over earlier ones, so a lower index means lying underneath.
        Assert.True(Index("InviteLayer") < Index("Header"), "the header's notification and search panels open over the invite handle");
        Assert.True(Index("InviteLayer") < Index("LoadingUI"));

        var header = HeaderPrefabScript.instance;
        var badge = header.notificationBadge!;
        Assert.True(badge.activeSelf, "four new notifications show");
        // Opening the list reads them; the count the world sends again is 0.
        w.driver.Click(header.notificationButton!);
        w.Settle();
        Assert.Equal("0", w.Text(header.notificationCountText!));
        Assert.False(badge.activeSelf);
    }
}

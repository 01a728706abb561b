/*
 * Walks the menu page tour from Tip1 to Tip29 across its six pages by tapping the Next button of
 * the tip on screen. The page, the tip and the pointer count are read from the live scene and not
 * tracked by the tests, so Next depends on exactly one page and one tip being shown. Every test
 * gets a newly loaded scene from InitializeAsync and so starts at Tip1.
 */
using Engine;
using Engine.Testing;
using Game.Tests.Support;
using Game.Tutorials;

namespace Game.Tests.Tutorials.MenuTutorial;

public sealed class MenuTutorialTests : IAsyncLifetime
{
    /// <summary>
    /// Page looks through these names and fails when none or more than one is shown. A new page
    /// must be added here, or Page finds nothing while it is open.
    /// </summary>
    static readonly string[] PageNames = ["HomePage", "MarketPage", "BattlePage", "CountryPage", "StorePage", "OtherPage"];

    readonly ScriptedServer server = new();
    RealWorld w = null!;

    public Task InitializeAsync()
    {
        w = new RealWorld(server.BaseUrl);
        w.Load("MenuPageNewTutorial");
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        // The world goes before the server, so its client is gone when the server closes.
        w.Dispose();
        await server.DisposeAsync();
    }

    static MenuNewTutorialManager Tour => EngineObject.FindObjectOfType<MenuNewTutorialManager>()!;

    /// <summary>A page of the tour or a part of one ("OtherPage/Tip29/HomeButton"), by its place among the pages.</summary>
    static GameObject Pages(string place) => Tour.OnScreen("Pages").Find(place) ?? throw new InvalidOperationException($"no page part at {place}");

    /// <summary>The one page shown now.</summary>
    string Page => Assert.Single(PageNames, p => w.Shown(Pages(p)));

    /// <summary>The tip box shown on the page shown, by its number in the tour.</summary>
    string Tip => Assert.Single(Pages(Page).children, c => c.name.StartsWith("Tip", StringComparison.Ordinal) && c.activeInHierarchy).name;

    /// <summary>
    /// Counts on the page shown only. A pointer that is switched on beneath a hidden parent is left
    /// out.
    /// </summary>
    int PointersOn => Pages(Page).GetComponentsInChildren<Engine.UI.Image>()
        .Count(i => i.gameObject.name == "Pointer" && i.gameObject.activeInHierarchy);

    /// <summary>One step: a tap on the Next button of the tip box shown.</summary>
    void Next() => w.driver.Click(Pages($"{Page}/{Tip}/Buttons/NextButton"));

    [Fact]
    public void the_tour_changes_tabs_at_steps_1_9_16_18_23_and_26_as_if_the_player_had_tapped_the_tab()
    {
        Assert.Equal("HomePage", Page);
        Assert.Equal("Tip1", Tip);
        var pageAfter = new List<string>();
        // Step n ends on tip n + 1, so 28 steps lead to Tip29.
        for (var step = 1; step <= 28; step++)
        {
            Next();
            pageAfter.Add(Page);
            Assert.Equal("Tip" + (step + 1), Tip);
        }
        // pageAfter[s - 1] is the page after step s. Step 1 has no entry before it and is left
        // out. Step 9 counts because pageAfter[8] is MarketPage while pageAfter[7] is HomePage.
        var changes = Enumerable.Range(1, 28).Where(s => s == 1 ? false : pageAfter[s - 1] != pageAfter[s - 2]).ToList();
        Assert.Equal([9, 16, 18, 23, 26], changes);
        Assert.Equal(["HomePage", "MarketPage", "BattlePage", "CountryPage", "StorePage", "OtherPage"], pageAfter.Distinct());
        Assert.True(w.Shown(Pages("OtherPage/Tip29/HomeButton")));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 1)]
    [InlineData(8, 3)]
    [InlineData(9, 1)]
    [InlineData(16, 0)]
    [InlineData(18, 3)]
    [InlineData(19, 1)]
    [InlineData(26, 1)]
    [InlineData(27, 2)]
    [InlineData(28, 0)]
    public void the_pointer_marks_on_after_each_step(int step, int on)
    {
        // Walks from Tip1 every time. Step 9 opens the market page, so the three pointers counted
        // after step 8 on the home page drop out and one remains.
        for (var s = 1; s <= step; s++) Next();
        Assert.Equal(on, PointersOn);
    }

    [Fact]
    public void skip_opens_the_dashboard_as_PlayerDashboard_and_finish_as_PlayerDashBoard()
    {
        // Called directly, not tapped, so the pending scene name can be read before a frame
        // carries out the load. The two handlers differ in the case of one letter, which these
        // exact comparisons pin.
        Tour.OnClickSkip();
        Assert.Equal("PlayerDashboard", w.host.Scenes.PendingLoad);
        w.driver.Frames(1);
        w.Load("MenuPageNewTutorial");
        w.driver.Click(Tour.OnScreen("SkipButton"));
        Assert.Equal("PlayerDashBoard", w.Active);

        w.Load("MenuPageNewTutorial");
        for (var s = 1; s <= 28; s++) Next();
        Assert.True(w.Shown(Pages("OtherPage/Tip29/HomeButton/Button")));
        Tour.OnClickFinishNavTutorial();
        Assert.Equal("PlayerDashBoard", w.host.Scenes.PendingLoad);
        Assert.DoesNotContain(server.Requests, r => r.Path.Contains("tutorial", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void the_player_cannot_switch_the_tabs_himself_during_the_tour()
    {
        var store = Tour.OnScreen("Tabs").Part("StoreTab");
        // The row's guard takes the tap, so the tab cannot be reached.
        var refused = Assert.Throws<HeadlessDriverException>(() => w.driver.Click(store));
        // The message must name the guard, which shows that the tap was refused because the tab is
        // covered and not because it was not found.
        Assert.Contains("/Tabs/Guard\" covers its centre", refused.Message, StringComparison.Ordinal);
        Assert.Equal("HomePage", Page);
    }

    [Fact]
    public void a_step_whose_entry_is_missing_does_only_its_earlier_actions()
    {
        // Leaves only entry 0. The step still turns on the first pointer and hides Tip1, then
        // finds no entry for Tip2, so the page stays open without a tip.
        Tour.homeTips.RemoveRange(1, 8);
        Tour.OnClickHomeTip();
        Assert.True(Tour.homePointers[0].activeSelf);
        Assert.False(w.Shown(Pages("HomePage/Tip1")));
        Assert.False(w.Shown(Pages("HomePage/Tip2")));
        Assert.Equal("HomePage", Page);
    }
}

/*
 * Checks the help page, where topics are grouped under two folding headers and at most one topic's
 * panel is open at a time. Some tests click the real buttons, which ties the layout to the
 * handlers, while the full sweep calls the handlers directly from the table in All. That table
 * pairs each handler with the panel it should open, and OpenTopics counts over it, so a topic left
 * out of the table would go unchecked by both. Each test starts on a freshly loaded page.
 */
using Engine;
using Engine.Testing;
using Game.Tests.Support;
using Game.Tutorials;

namespace Game.Tests.Tutorials.TutorialMain;

public sealed class HelpPageTests : IAsyncLifetime
{
    readonly ScriptedServer server = new();
    RealWorld w = null!;

    public Task InitializeAsync()
    {
        w = new RealWorld(server.BaseUrl);
        w.Load("TutorialMain");
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        w.Dispose();
        await server.DisposeAsync();
    }

    /// <summary>
    /// Searches the scene at each use, so it must not be read before the page has loaded.
    /// </summary>
    static TutorialTextController Help => EngineObject.FindObjectOfType<TutorialTextController>()!;

    /// <summary>A topic button, by its place among the topics ("GameResourcesPanel/EconomyButton").</summary>
    static GameObject Topic(string place) => Help.gameResourcesPanel!.parent!.Find(place) ?? throw new InvalidOperationException($"no topic at {place}");

    /// <summary>Every topic: its handler and its panel, in the page's order.</summary>
    static IEnumerable<(Action<TutorialTextController> tap, Func<TutorialTextController, GameObject?> panel)> All() =>
    [
        (h => h.OnClickedOnRawMaterialToOpenPanel(), h => h.rawMaterial_Panel),
        (h => h.OnClickedOnProcessedGoodsToOpenPanel(), h => h.processedGoods_Panel),
        (h => h.OnClickedOnFinishedGoodsToOpenPanel(), h => h.finishedGoods_Panel),
        (h => h.OnClickedOnPlayerDashboardToOpenPanel(), h => h.playerDashBoard_Panel),
        (h => h.OnClickedOnPresidentDashboardToOpenPanel(), h => h.presidentDashboard_Panel),
        (h => h.OnClickedOnWorkToOpenPanel(), h => h.work_Panel),
        (h => h.OnClickedOnTrainToOpenPanel(), h => h.train_Panel),
        (h => h.OnClickedOnTravelToOpenPanel(), h => h.travel_Panel),
        (h => h.OnClickedOnInventoryToOpenPanel(), h => h.inventory_Panel),
        (h => h.OnClickedOnCompaniesToOpenPanel(), h => h.company_Panel),
        (h => h.OnClickedOnAuctionToOpenPanel(), h => h.auction_Panel),
        (h => h.OnClickedOnProductMarketToOpenPanel(), h => h.productMarket_Panel),
        (h => h.OnClickedOnBookAFlight(), h => h.booAFlight_Panel),
        (h => h.OnClickedOnJobMarketToOpenPanel(), h => h.jobMarket_Panel),
        (h => h.OnClickedOnMonetaryMarktToOpenPanel(), h => h.monetarymarket_Panel),
        (h => h.OnClickedOnPreOrderMarktToOpenPanel(), h => h.preorderMarket_Panel),
        (h => h.OnClickedOnRealBattleToOpenPanel(), h => h.realBattle_Panel),
        (h => h.OnClickedOnPracticeBattleToOpenPanel(), h => h.practiceBattle_Panel),
        (h => h.OnClickedOnCitizenShipToOpenPanel(), h => h.citizenShip_Panel),
        (h => h.OnClickedOnMyPartyToOpenPanel(), h => h.myParty_Panel),
        (h => h.OnClickedOnPartyElectionToOpenPanel(), h => h.partyElectio_Panel),
        (h => h.OnClickedOnPresidentElectionToOpenPanel(), h => h.presidentElection_Panel),
        (h => h.OnClickedOnEconomyToOpenPanel(), h => h.economy_Panel),
        (h => h.OnClickedOnCareerToOpenPanel(), h => h.career_Panel),
        (h => h.OnClickedOnStockToOpenPanel(), h => h.stock_Panel),
        (h => h.OnClickedOnDonationToOpenPanel(), h => h.donation_Panel),
        (h => h.OnClickedOnStoreToOpenPanel(), h => h.store_Panel),
    ];

    /// <summary>
    /// Counts by each panel's own switch, so an open topic is counted even if something above it is
    /// inactive. A panel missing from the page fails here on null.
    /// </summary>
    int OpenTopics => All().Count(t => t.panel(Help)!.activeSelf);

    [Fact]
    public void opening_the_work_topic_while_the_economy_topic_is_open_closes_economy_and_a_second_tap_leaves_none_open()
    {
        // Both groups start shut, so they are unfolded before the topic buttons inside them are
        // clicked.
        w.driver.Click(Topic("GameResourcesButton"));
        w.driver.Click(Topic("GameComponentsButton"));
        w.driver.Click(Topic("GameResourcesPanel/EconomyButton"));
        Assert.True(w.Shown(Help.economy_Panel));
        w.driver.Click(Topic("GameComponentsPanel/WorkButton"));
        Assert.True(w.Shown(Help.work_Panel));
        Assert.False(Help.economy_Panel!.activeSelf);
        // The same button opens and closes its topic: with economy already closed, this second tap
        // brings the count to 0.
        w.driver.Click(Topic("GameComponentsPanel/WorkButton"));
        Assert.Equal(0, OpenTopics);
    }

    [Fact]
    public void every_topic_opens_alone_and_closes_every_other_one()
    {
        var all = All().ToList();
        // Guards the table itself: two rows naming the same panel by mistake would give 26 here,
        // and the sweep below could then pass without testing one of the topics.
        Assert.Equal(27, all.Select(t => t.panel(Help)).Distinct().Count());
        foreach (var (tap, panel) in all)
        {
            // Open another topic first, then this one: only this one stays open.
            var other = all[(all.FindIndex(t => t.panel(Help) == panel(Help)) + 5) % all.Count];
            // The other topic lies five places further on, wrapping round: row 0 uses row 5, and
            // row 22 uses (22 + 5) % 27 = 0. It is therefore never the topic under test, nor the
            // one left open by the round before, which matters because tapping an open topic would
            // close it.
            other.tap(Help);
            tap(Help);
            Assert.True(panel(Help)!.activeSelf);
            // Together with the check above, a count of 1 means that the open panel is this
            // topic's and the other has closed.
            Assert.Equal(1, OpenTopics);
        }
    }

    [Fact]
    public void the_groups_start_shut_fold_on_their_header_and_folding_keeps_the_open_topic()
    {
        Assert.False(Help.gameResourcesPanel!.activeSelf);
        Assert.False(Help.gameComponentsPanel!.activeSelf);
        Assert.Equal(0, OpenTopics);
        w.driver.Click(Topic("GameComponentsButton"));
        w.driver.Click(Topic("GameComponentsPanel/StockButton"));
        // The second click on the same header folds the group again; the topic's own switch has to
        // stay on.
        w.driver.Click(Topic("GameComponentsButton"));
        Assert.False(Help.gameComponentsPanel.activeSelf);
        Assert.True(Help.stock_Panel!.activeSelf);
        w.driver.Click(Topic("GameResourcesButton"));
        // Unfolding the other group must not touch the open topic either, so folding is
        // independent of the rule that allows one topic at a time.
        Assert.True(Help.gameResourcesPanel.activeSelf);
        Assert.True(Help.stock_Panel.activeSelf);
    }

    [Fact]
    public void back_returns_to_the_menu_page_and_nothing_was_sent()
    {
        w.driver.Click(Help.OnScreen("BackButton"));
        // The load may still be waiting for the next frame or be done already, so the pending
        // scene is preferred and the active one is the fallback.
        Assert.Equal("MenuPage", w.host.Scenes.PendingLoad ?? w.Active);
        // Only paths containing "tutorial", in any case, are ruled out; other requests made while
        // the page loads do not fail the test.
        Assert.DoesNotContain(server.Requests, r => r.Path.Contains("tutorial", StringComparison.OrdinalIgnoreCase));
    }
}

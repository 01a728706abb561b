/*
 * Runs the own-demands screen over a ScriptedServer that gives canned replies and keeps a record
 * of the requests. A test builds the server with MineWorld, loads the scene with OpenMine, acts
 * through the YourDemandsScreen helpers, then compares the texts shown with the queries and bodies
 * that arrived. The controllers Mine, Edit and Delete are static instances, so they are read after
 * the scene has loaded. The server is declared before the world, so the world is disposed first.
 */
using Engine.Testing;
using Game.Exchanges;
using Game.Tests.Support;
using static Game.Tests.Exchanges.PreOrderMarket.PreOrderReplies;
using static Game.Tests.Exchanges.PreOrderMarket.YourDemandsScreen;

namespace Game.Tests.Exchanges.PreOrderMarket;

/// <summary>The player's own demands against a scripted world: the list, its filters, an edit within the limits and a withdrawal.</summary>
public sealed class YourDemandInPreOrderMarketTests
{
    /// <summary>
    /// Replies on one path are used in the order they were scripted, so first runs before the
    /// defaults are added. A reply scripted there with times: 1 answers once and then gives way to
    /// the default; without times it stays in force.
    /// </summary>
    static ScriptedServer MineWorld(Action<ScriptedServer>? first = null)
    {
        var server = World();
        first?.Invoke(server);
        // Both demands show the same product, quantity and price, so tests tell the rows apart by
        // productType and marketId.
        server.Script(MinePath, ScriptedReply.Json(200, OwnList(Demand(9001, yours: true), Demand(9002, type: "Raw_material", yours: false, travel: true))));
        server.Script(LimitsPath, ScriptedReply.Json(200, Limits));
        server.Script(EditPath, ScriptedReply.Json(200, """{"preOrderDTO":{"marketId":9001,"productName":"Pistol","price":50,"vat":5,"importTax":1,"netPrice":44,"quantity":12,"currency":"JPY"},"completed":true}"""));
        server.Script(DeletePath, ScriptedReply.Json(200, """{"completed":true}"""));
        return server;
    }

    /// <summary>
    /// The lists must be in their static holder before the scene opens, because the screen settles
    /// while loading whether it asks ListPath for them.
    /// </summary>
    static RealWorld OpenMine(ScriptedServer server, bool handOver = true)
    {
        var w = new RealWorld(server.BaseUrl);
        if (handOver) HandOverLists();
        return w.Open(MineScene);
    }

    /// <summary>
    /// Returns the row so that a test can read its figures again after the edit has been answered.
    /// </summary>
    static YourDemandTableRowPrefabScript OpenEdit(RealWorld w, int at = 0)
    {
        var row = w.MyRows()[at];
        w.Click(row.editButton!);
        Assert.True(w.PanelOpen(Edit));
        return row;
    }

    [Fact]
    public async Task the_screen_lists_every_own_demand_in_its_currency_and_the_filters_stand_at_All_asking_for_every_country()
    {
        await using var server = MineWorld();
        using var w = OpenMine(server);

        // The opening request spells out "All" and uses countryId=-1, unlike the searches below.
        Assert.Equal("playerId=1001&productType=All&productId_=0&itemType=0&countryId=-1", Assert.Single(server.To(MinePath)).Query);
        Assert.Equal([("Pistol", "5", "JPY 60"), ("Pistol", "5", "JPY 60")], w.MyRows().Select(w.Figures));
        Assert.Equal(("Finished_goods", "Raw_material"), (w.MyRows()[0].productType, w.MyRows()[1].productType));
        // The market handed the lists over, so they are not asked for again.
        Assert.Empty(server.To(ListPath));
        // No "All" among the countries: the first shows, and every country is asked for until one is picked.
        Assert.Equal(("USA", "All", 0), (w.Text(Mine.countryDropdown!), w.Text(Mine.productTypeDropdown!), Mine.countryId));
        // No product can be picked until a type has been chosen.
        Assert.Empty(Mine.productDropdown!.Options());

        w.Click(Mine.OnScreen("SearchButton"));
        // In a search "All" becomes an empty productType and itemType is left out. The country
        // dropdown shows USA, yet 0 is sent because nobody picked it.
        Assert.Equal("playerId=1001&productType=&productId_=0&countryId=0", server.To(MinePath)[1].Query);

        w.Choose(Mine.countryDropdown!, "Japan").Choose(Mine.productTypeDropdown!, "Finished_goods");
        Assert.Equal("Any", w.Text(Mine.productDropdown!));
        w.Choose(Mine.productDropdown!, "Pistol").Click(Mine.OnScreen("SearchButton"));
        // The picks travel as the world's values and not as the names shown: Japan is 2 from
        // HandOverLists, Pistol is 11 and the type is WEAPON. Index 2 is the third request, after
        // the opening one and the first search.
        Assert.Equal("playerId=1001&productType=WEAPON&productId_=11&countryId=2", server.To(MinePath)[2].Query);
    }

    [Fact]
    public async Task without_an_earlier_visit_to_the_market_the_screen_asks_for_the_lists_itself()
    {
        await using var server = MineWorld();
        using var w = OpenMine(server, handOver: false);

        Assert.Single(server.To(ListPath));
        Assert.Equal(["All", "Finished_goods", "Raw_material"], Mine.productTypeDropdown!.Options());
        Assert.Equal(["USA", "Japan", "China"], Mine.countryDropdown!.Options());
        Assert.Equal(("USA", "All", 0), (w.Text(Mine.countryDropdown!), w.Text(Mine.productTypeDropdown!), Mine.countryId));
    }

    [Fact]
    public async Task a_player_with_no_demands_gets_an_empty_list()
    {
        // Scripted ahead of the two-demand default and without times, so the empty list answers
        // every request.
        await using var server = MineWorld(s => s.Script(MinePath, ScriptedReply.Json(200, OwnList())));
        using var w = OpenMine(server);

        Assert.Empty(w.MyRows());
        Assert.True(w.Shown(Mine.emptyText));
    }

    [Fact]
    public async Task an_edit_opens_on_the_demands_figures_now_and_only_the_worlds_yes_changes_the_row_and_the_header()
    {
        // The refusal answers one edit; the second confirmation then reaches the default reply
        // from MineWorld.
        await using var server = MineWorld(s => s.Script(EditPath, ScriptedReply.Json(400, """{"status":"400","message":"Enter a price from 40 to 90"}"""), times: 1));
        using var w = OpenMine(server);
        var row = OpenEdit(w);
        Assert.Equal("playerId=1001&productType=Finished_goods&productId=11", Assert.Single(server.To(LimitsPath)).Query);
        Assert.Equal(("5", "JPY 60"), (Edit.currentQuantityField!.text, Edit.currentPriceField!.text));
        // Loading the scene may already have asked for the header, so later checks compare with
        // this count and not with a fixed number.
        var headerAsked = server.To(HeaderPath).Count;

        w.Type(Edit.newQuantityField!, "12").Type(Edit.newPriceField!, "50").Click(Edit.confirmButton!);
        Assert.Equal("Enter a price from 40 to 90", SceneWorld.ErrorText.text);
        // A refusal must leave the row, the panel and the header as they were, so that the player
        // can try again.
        Assert.Equal(("Pistol", "5", "JPY 60"), w.Figures(row));
        Assert.True(w.PanelOpen(Edit));
        Assert.Equal(headerAsked, server.To(HeaderPath).Count);

        // Nothing is typed again: the body below shows that the fields kept 12 and 50 through the
        // refusal.
        w.Click(Edit.confirmButton!);
        Assert.Equal("""{"orderId":9001,"playerId":1001,"price":50,"quantity":12,"taskId":0}""", server.To(EditPath)[1].BodyText);
        // The row shows the reply's price of 50, not its netPrice of 44.
        Assert.Equal(("Pistol", "12", "JPY 50"), w.Figures(row));
        Assert.False(w.PanelOpen(Edit));
        Assert.Equal(headerAsked + 1, server.To(HeaderPath).Count);
    }

    /// <summary>
    /// Row 0 is a finished good and takes whole quantities; row 1 is a raw material and takes
    /// fractions. Prices run from 40 to 90 and the money is 600, so 11 x 60 = 660 and 10.5 x 60 =
    /// 630 are too much, while 2 x 90.5 = 181 fails on price alone. An empty price on row 1 gets
    /// the minimum-price warning, not the invalid-number one. Messages are compared letter for
    /// letter and differ between the two kinds of row.
    /// </summary>
    [Theory]
    [InlineData(0, "2.5", "50", "The enter value should not be in decimal")]
    [InlineData(0, "0", "50", "Enter a valid number")]
    [InlineData(0, "", "50", "Enter a valid number")]
    [InlineData(1, "0.5", "", "Warning You cannot enter lower than minprice or your money will be deducted ")]
    [InlineData(0, "2", "90.5", "You must enter price below 90")]
    [InlineData(1, "2", "90.5", "You must enter max value below 90")]
    [InlineData(0, "2", "39.99", "Warning You cannot enter lower than minprice or your money will be deducted ")]
    [InlineData(0, "11", "60", "Not enough resources.Your current resourceis 600")]
    [InlineData(1, "10.5", "60", "Not enough resources.Your current resource is 600")]
    [InlineData(0, "2", ".", "Enter a valid number")]
    public async Task an_edit_that_fails_a_check_says_why_for_3_s_and_sends_nothing(int at, string quantity, string price, string message)
    {
        await using var server = MineWorld();
        using var w = OpenMine(server);
        OpenEdit(w, at);

        w.Type(Edit.newQuantityField!, quantity).Type(Edit.newPriceField!, price).Click(Edit.confirmButton!);

        Assert.Empty(server.To(EditPath));
        Assert.Equal(message, w.Text(Mine.errorMessage!));
        Assert.True(w.Shown(Mine.ErrorPanel));
        // Just past the 3 seconds for which the message stays.
        w.Step(3.1);
        Assert.False(w.Shown(Mine.ErrorPanel));
    }

    /// <summary>
    /// The cases sit on the edges: 40 is the lowest price (10.5 x 40 = 420), 10 x 60 uses exactly
    /// the 600 available, and 90 is the highest price (2 x 90 = 180).
    /// </summary>
    [Theory]
    [InlineData(1, "10.5", "40")]
    [InlineData(0, "10", "60")]
    [InlineData(0, "2", "90")]
    public async Task a_price_at_a_limit_and_money_exactly_enough_pass(int at, string quantity, string price)
    {
        await using var server = MineWorld();
        using var w = OpenMine(server);
        OpenEdit(w, at);

        w.Type(Edit.newQuantityField!, quantity).Type(Edit.newPriceField!, price).Click(Edit.confirmButton!);

        Assert.Single(server.To(EditPath));
    }

    [Fact]
    public async Task a_withdrawal_asks_first_and_the_worlds_no_keeps_the_row_while_its_yes_removes_it_and_asks_the_header_again()
    {
        // The first withdrawal is refused and the second reaches the default yes.
        await using var server = MineWorld(s => s.Script(DeletePath, ScriptedReply.Json(400, """{"status":"400","message":"This demand is no longer on the market"}"""), times: 1));
        using var w = OpenMine(server);
        w.Click(w.MyRows()[0].deleteButton!);
        Assert.True(w.PanelOpen(Delete));
        Assert.Empty(server.To(DeletePath));
        var headerAsked = server.To(HeaderPath).Count;

        w.Click(Delete.confirmButton!);
        Assert.Equal("playerId=1001&orderId=9001", server.To(DeletePath)[0].Query);
        Assert.Equal("This demand is no longer on the market", SceneWorld.ErrorText.text);
        Assert.Equal(2, w.MyRows().Count);
        Assert.Equal(headerAsked, server.To(HeaderPath).Count);

        // The panel stayed open after the refusal, so the same button can be clicked again.
        w.Click(Delete.confirmButton!);
        Assert.Equal([9002L], w.MyRows().Select(r => r.marketId));
        Assert.False(w.PanelOpen(Delete));
        Assert.Equal(headerAsked + 1, server.To(HeaderPath).Count);
    }

    [Theory]
    [InlineData("AddDemandButton", "AddDemandInMarket")]
    [InlineData("PreOrderMarketButton", "PreOrderMarket")]
    public async Task the_screens_buttons_lead_to_a_new_demand_and_to_the_market(string button, string scene)
    {
        await using var server = MineWorld();
        using var w = OpenMine(server);

        w.Click(Mine.OnScreen(button));
        // The scene change may finish after the click returns, so the world is pumped until the
        // new scene is active.
        w.PumpUntil(() => w.Active == scene, scene);
    }
}

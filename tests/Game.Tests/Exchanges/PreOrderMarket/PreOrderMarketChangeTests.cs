/*
 * Tests how a demand's price and quantity are changed and how a demand is deleted, through the two
 * panels of the market scene. An edit starts with a request for the product's limits; the panel
 * opens when they arrive and checks the new figures against them before it sends the change. A
 * delete opens its panel first and sends its request on confirmation. OpenEdit runs the row's
 * handler and waits for the limits, and ChangeWorld supplies the replies that let both actions
 * succeed.
 */
using Game.Exchanges;
using Game.Tests.Support;
using static Game.Tests.Exchanges.PreOrderMarket.PreOrderMarketScreen;
using static Game.Tests.Exchanges.PreOrderMarket.PreOrderReplies;

namespace Game.Tests.Exchanges.PreOrderMarket;

/// <summary>
/// A demand's edit and delete panels against a scripted world. The market lists none of the player's own demands,
/// so no row on it shows the edit or delete button: the row's handlers are run from code, the panels then tapped.
/// </summary>
public sealed class PreOrderMarketChangeTests
{
    /// <summary>
    /// The instance is looked up at each use, so the tests get the panel now set and not one kept
    /// from an earlier scene.
    /// </summary>
    static DemandEditPanel Edit => DemandEditPanel.instance!;
    static DemandDeletePanel Delete => DemandDeletePanel.instance!;

    static ScriptedServer ChangeWorld(bool refuseFirstDelete = false)
    {
        var server = World();
        // This refusal answers one delete and must be scripted before the standing yes below,
        // which then takes the second.
        if (refuseFirstDelete) server.Script(DeletePath, ScriptedReply.Json(400, """{"status":"400","message":"This demand is no longer on the market"}"""), times: 1);
        server.Script(LimitsPath, ScriptedReply.Json(200, Limits));
        // The figures match the change typed in the first test, 12 at 50, and add the vat, import
        // tax and net price that the row should take from the reply.
        server.Script(EditPath, ScriptedReply.Json(200, """{"preOrderDTO":{"marketId":9001,"productName":"Pistol","price":50,"vat":5,"importTax":1,"netPrice":44,"quantity":12,"currency":"JPY"},"completed":true}"""));
        server.Script(DeletePath, ScriptedReply.Json(200, """{"completed":true}"""));
        return server;
    }

    static PreOrderMarketTableRowPrefabScript OpenEdit(RealWorld w, int at = 0)
    {
        var row = w.DemandRows()[at];
        // The button is hidden on this market, so the handler is called with the row instead of
        // tapping it.
        Assert.False(w.Shown(row.editButton));
        Market.onClickEditOnTable(row);
        w.Settle();
        return row;
    }

    [Fact]
    public async Task the_limits_open_the_panel_with_the_demands_figures_now_and_a_change_kept_by_the_world_shows_on_its_row()
    {
        await using var server = ChangeWorld();
        using var w = new RealWorld(server.BaseUrl).OpenPreOrderMarket();
        var row = OpenEdit(w);

        // Here the limits are asked for under the group Finished_goods, unlike the form for a new
        // demand, which sends WEAPON.
        Assert.Equal("playerId=1001&productType=Finished_goods&productId=11", Assert.Single(server.To(LimitsPath)).Query);
        Assert.True(w.PanelOpen(Edit));
        Assert.Equal(("Minimum price: 40", "Maximum price: 90"), (w.Text(Edit.minimumText!), w.Text(Edit.maximumText!)));
        Assert.Equal(("5", "60"), (Edit.currentQuantityField!.text, Edit.currentPriceField!.text));

        w.Type(Edit.newQuantityField!, "12").Type(Edit.newPriceField!, "50").Click(Edit.confirmButton!);

        Assert.Equal("""{"orderId":9001,"playerId":1001,"price":50,"quantity":12,"taskId":0}""", Assert.Single(server.To(EditPath)).BodyText);
        Assert.False(w.PanelOpen(Edit));
        // The row held from before the edit shows the reply's figures, so it is rewritten in place
        // and the list is not rebuilt.
        Assert.Equal(("12", "50", "5", "1", "44"), (row.quantityText!.text, row.priceText!.text, row.vatText!.text, row.importTaxText!.text, row.netPriceText!.text));
    }

    /// <summary>
    /// The first figure picks the row. Row 0 refuses the fraction 2.5 outright, while row 1 accepts
    /// 10.5 as a quantity and fails on money, 10.5 at 60 being 630 against 600. Row 0 fails the
    /// same check with 11 at 60, or 660, and the wording differs slightly between the two.
    /// </summary>
    [Theory]
    [InlineData(0, "2.5", "50", "The enter value should not be in decimal")]
    [InlineData(0, "2", "90.5", "You must enter max value below 90")]
    [InlineData(0, "2", "39.99", "Warning You cannot enter lower than minprice or your money will be deducted ")]
    [InlineData(0, "11", "60", "Not enough resources.Your current resourceis 600")]
    [InlineData(1, "10.5", "60", "Not enough resources.Your current resource is 600")]
    [InlineData(0, "", "60", "Enter a valid number")]
    [InlineData(0, "2", "sixty", "Enter a valid number")]
    public async Task a_change_that_fails_a_check_says_why_sends_nothing_and_leaves_the_panel_open(int at, string quantity, string price, string message)
    {
        await using var server = ChangeWorld();
        using var w = new RealWorld(server.BaseUrl).OpenPreOrderMarket();
        OpenEdit(w, at);

        w.Type(Edit.newQuantityField!, quantity).Type(Edit.newPriceField!, price).Click(Edit.confirmButton!);

        Assert.Empty(server.To(EditPath));
        Assert.Equal(message, w.Text(MessageText));
        Assert.True(w.Shown(Message));
        Assert.True(w.PanelOpen(Edit));
    }

    /// <summary>
    /// 10 at 60 and 15 at 40 both cost exactly 600, and 90 and 40 are the limits themselves, so the
    /// comparisons must let equal values through.
    /// </summary>
    [Theory]
    [InlineData("10", "60")]
    [InlineData("2", "90")]
    [InlineData("15", "40")]
    public async Task a_price_at_a_limit_and_money_exactly_enough_pass(string quantity, string price)
    {
        await using var server = ChangeWorld();
        using var w = new RealWorld(server.BaseUrl).OpenPreOrderMarket();
        OpenEdit(w);

        w.Type(Edit.newQuantityField!, quantity).Type(Edit.newPriceField!, price).Click(Edit.confirmButton!);

        Assert.Single(server.To(EditPath));
    }

    [Fact]
    public async Task limits_the_world_refuses_leave_the_panel_shut()
    {
        // This starts from the plain World, since ChangeWorld scripts good limits first and they
        // would answer before the refusal.
        await using var server = World();
        server.Script(LimitsPath, ScriptedReply.Json(400, """{"status":"400","message":"No such product"}"""));
        using var w = new RealWorld(server.BaseUrl).OpenPreOrderMarket();
        OpenEdit(w);

        Assert.Equal("No such product", SceneWorld.ErrorText.text);
        Assert.False(w.PanelOpen(Edit));
    }

    [Fact]
    public async Task a_delete_asks_first_and_the_worlds_yes_removes_the_row_and_its_no_keeps_it()
    {
        await using var server = ChangeWorld(refuseFirstDelete: true);
        using var w = new RealWorld(server.BaseUrl).OpenPreOrderMarket();
        var row = w.DemandRows()[0];
        Market.onClickDeleteOnTable(row);
        w.Settle();
        Assert.True(w.PanelOpen(Delete));

        w.Click(Delete.confirmButton!);
        Assert.Equal("playerId=1001&orderId=9001", server.To(DeletePath)[0].Query);
        Assert.Equal("This demand is no longer on the market", SceneWorld.ErrorText.text);
        Assert.Equal(3, w.DemandRows().Count);
        // The panel stays open after the refusal, which is why the same button can be tapped again
        // for the second try.
        Assert.True(w.PanelOpen(Delete));

        w.Click(Delete.confirmButton!);
        // The two other demands remain in their order once the world has agreed.
        Assert.Equal(["Marcus Reyes", "Chen Jing"], w.DemandRows().Select(r => r.buyerText!.text));
        Assert.False(w.PanelOpen(Delete));
    }
}

/*
 * Checks that the inventory scene lists products and leaves out monies and estates. The scripted
 * cases go through Open, which prepares the replies, opens the scene and hands back server and
 * scene for the test to dispose. Rows are read from the scroll view's static instance, so the
 * scene must be open first. The sandbox case runs the same scene against a shared world, which it
 * resets before putting the player in office.
 */
using Game.Politics;
using Game.Tests.Support;
using Sandbox.Hub;
using W = Game.Tests.Politics.PresidentToolsWorld;

namespace Game.Tests.Politics.PresidentInventory;

public sealed class PresidentInventoryTests
{
    const string Scene = "InventoryForNormalPlayer";
    const string InventoryPath = "/mmorpg/president-dashboard/player-inventory";

    /// <summary>
    /// Both replies are scripted before the scene opens. The tests read the rows straight after
    /// this returns, without pumping further.
    /// </summary>
    static (ScriptedServer server, W world) Open(ScriptedReply inventory)
    {
        var server = new ScriptedServer();
        server.Script("/mmorpg/reg/players/player-gold-n-money",
            ScriptedReply.Json(200, """{"gold":5,"money":100,"key":1,"currencyId":1,"moneyName":"USD","notificationCount":0}"""));
        server.Script(InventoryPath, inventory);
        return (server, new W(server.BaseUrl).Open(Scene));
    }

    /// <summary>
    /// Read again from the parent's children on each access, in child order, which lets a test
    /// compare it with the order received.
    /// </summary>
    static IReadOnlyList<ScrollablePlayerInventoryItemPrefabScriptOfProduct> Rows =>
        ProductScollViewForInventoriesPD.instance.inventoryItemPrefabParent!.children.Select(c => c.GetComponent<ScrollablePlayerInventoryItemPrefabScriptOfProduct>()!).ToList();

    [Fact]
    public async Task one_row_per_product_in_the_order_received_and_the_monies_and_estates_are_never_shown()
    {
        var (server, w) = Open(ScriptedReply.Json(200, """
            {"products":[{"id":4,"name":"Wheat","type":"FOOD","qty":60.5},{"id":11,"name":"Pistol","type":"WEAPON","qty":4}],
             "monies":[{"id":0,"name":"Gold","type":"Gold","qty":12}],"estates":[{"id":30,"name":"Apartment","type":"ESTATE","qty":1}]}
            """));
        // Disposal runs in reverse order of declaration, so the scene goes before the server it
        // talks to.
        await using var _ = server;
        using var __ = w;
        Assert.Equal(["Wheat 60.5", "Pistol 4"], Rows.Select(r => r.name!.text + " " + r.qty!.text));
        Assert.Equal([4L, 11L], Rows.Select(r => r.itemId));
        Assert.Equal("player-id=1001", server.Requests.Single(r => r.Path == InventoryPath).Query);
        Assert.Equal(Scene, Game.Core.ListForBackButton.Instance!.SceneListForBackButton[^1]);
        // Differing pictures show that the rows did not both keep the template's.
        Assert.NotEqual(Rows[0].Poduction_Img!.sprite?.path, Rows[1].Poduction_Img!.sprite?.path);
    }

    [Fact]
    public async Task an_empty_products_list_leaves_the_list_empty()
    {
        // Gold is still present, so the empty text must depend on the products alone.
        var (server, w) = Open(ScriptedReply.Json(200, """{"products":[],"monies":[{"id":0,"name":"Gold","type":"Gold","qty":12}],"estates":[]}"""));
        await using var _ = server;
        using var __ = w;
        Assert.Empty(Rows);
        Assert.True(ProductScollViewForInventoriesPD.instance.emptyText!.activeSelf);
    }

    [Fact]
    public async Task a_product_whose_name_has_no_icon_keeps_the_row_templates_picture()
    {
        // This reply has no monies or estates at all, so the scene must also cope with those lists
        // being absent.
        var (server, w) = Open(ScriptedReply.Json(200, """{"products":[{"id":99,"name":"Moon Rock","type":"RAW","qty":2}]}"""));
        await using var _ = server;
        using var __ = w;
        var template = ProductScollViewForInventoriesPD.instance.inventoryItemPrefab!.GetComponent<ScrollablePlayerInventoryItemPrefabScriptOfProduct>()!;
        Assert.Equal("Moon Rock", Rows.Single().name!.text);
        Assert.Equal(template.Poduction_Img!.sprite?.path, Rows.Single().Poduction_Img!.sprite?.path);
    }

    [Fact]
    public async Task a_failed_request_shows_the_worlds_message_and_leaves_the_list_empty()
    {
        // The text expected on screen is the message field of the reply's body, not the status.
        var (server, w) = Open(ScriptedReply.Json(400, """{"status":"400","message":"Only the president in office can do this"}"""));
        await using var _ = server;
        using var __ = w;
        Assert.Empty(Rows);
        Assert.Equal("Only the president in office can do this", SceneWorld.ErrorText.text);
    }
}

public sealed class PresidentInventorySandboxTests(SandboxFixture sandbox) : IClassFixture<SandboxFixture>
{
    [Fact]
    public void the_president_sees_the_products_he_holds_as_his_inventory_shows_them()
    {
        var world = sandbox.World;
        world.Reset();
        world.State.Update<HubState>(h => h.ActivePresident = true);
        using var w = new W(world.BaseUrl).Open("InventoryForNormalPlayer");
        var rows = ProductScollViewForInventoriesPD.instance.inventoryItemPrefabParent!.children
            .Select(c => c.GetComponent<ScrollablePlayerInventoryItemPrefabScriptOfProduct>()!).ToList();
        Assert.Contains(rows, r => r.name!.text == "Wheat" && r.qty!.text == "60");
        // An empty list would pass this check too; the Wheat assertion before it rules that out.
        Assert.DoesNotContain(rows, r => r.name!.text is "Gold" or "USD" or "Apartment");
    }
}

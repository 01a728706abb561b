/*
 * Checks the product store's countdowns and a refused purchase against hand-written replies, so
 * the server's time and prices are fixed numbers. InitializeAsync points a world at the scripted
 * server and scripts the header's reply; a test then calls Open, which queues one store reply,
 * loads the scene and settles it. Store reads a static registration, so use it only after Open.
 * Counting the requests per path shows what the client asked for again.
 */
using Game.Social;
using Game.Tests.Support;

namespace Game.Tests.Social.ProductStore;

/// <summary>The product store from exact replies of a scripted world: its countdowns and a refused purchase.</summary>
public sealed class ProductStoreRepliesTests : IAsyncLifetime
{
    readonly ScriptedServer server = new();
    RealWorld w = null!;

    const string OfferPath = "/mmorpg/market/system-market/get-offer";
    const string BuyPath = "/mmorpg/market/system-market/buy-offer";
    const string HeaderPath = "/mmorpg/reg/players/player-gold-n-money";

    /// <summary>
    /// The server's clock stands at 10:00:00 on 1 May, so a countdown starts at the given end minus
    /// that time; the default next free time gives two hours. The bool is spelled out because C#
    /// would print it as True, which is not valid JSON.
    /// </summary>
    static string Offer(string ends, bool adAvailable = false, string nextFree = "2024-05-01 12:00:00") => $$"""
        {"packages":[{"packageId":3,"actualPrice":10,"discoutedPer":12.5,"priceAfterDiscount":8.75,"free":false,
          "productList":[{"productId":1,"productName":"Bread","quantity":2}]}],
         "timerEndDate":"{{ends}}","curSystemDate":"2024-05-01 10:00:00","nextWatchAddAvailableDate":"{{nextFree}}","adAvailable":{{(adAvailable ? "true" : "false")}}}
        """;

    public Task InitializeAsync()
    {
        w = new RealWorld(server.BaseUrl);
        server.Script(HeaderPath, ScriptedReply.Json(200, """{"gold":1,"money":2,"key":3,"moneyName":"USD"}"""));
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        // The client goes before the server it talks to.
        w.Dispose();
        await server.DisposeAsync();
    }

    static ProductStoreManager Store => ProductStoreManager.registered!;

    void Open(string offer)
    {
        // This reply serves one request only, so a test that expects the store to be asked for
        // again must script the second reply itself.
        server.Script(OfferPath, ScriptedReply.Json(200, offer), times: 1);
        w.Load("ProductStore");
        w.Settle();
    }

    [Fact]
    public void with_no_ad_and_no_free_package_it_shows_next_drop_in_with_the_ad_countdown_and_every_package_as_a_row()
    {
        Open(Offer("2024-05-01 20:00:00"));
        Assert.Equal("Next Drop in", w.Text(Store.freeProductText!));
        Assert.True(w.Shown(Store.timerAd));
        Assert.False(w.Shown(Store.watchBtn));
        Assert.Single(Store.rowParent!.children);
        Assert.Equal("12.5% off", w.Text(Store.rowParent.children[0].GetComponent<ProductStorePrefabScript>()!.offTxt!));
        // Two hours less half a second is 01:59:59.5, and the text drops the fraction.
        w.Step(0.5);
        Assert.Equal("01:59:59", w.Text(ProductAdTimer.instance.timer!));
    }

    [Fact]
    public void twenty_five_hours_left_show_as_one_hour()
    {
        // The time left is 25:00:01. The frame uses up part of the extra second, and the hours
        // wrap at a full day, so 25 reads as 01.
        Open(Offer("2024-05-02 11:00:01"));
        w.driver.Frames(1);
        Assert.Equal("01:00:00", w.Text(ProductStoreTimer.instance.timer!));
    }

    [Fact]
    public void the_offer_countdown_at_zero_reads_finished_and_asks_for_the_store_once()
    {
        Open(Offer("2024-05-01 10:00:02"));
        // This second reply ends at the server's own current time, so the new countdown is at zero
        // at once. A countdown that asked again whenever it stood at zero would show up as a third
        // request below.
        server.Script(OfferPath, ScriptedReply.Json(200, Offer("2024-05-01 10:00:00")), times: 1);
        w.Step(2.5);
        w.Settle();
        Assert.Equal("Finished", w.Text(ProductStoreTimer.instance.timer!));
        Assert.Equal(2, server.RequestsTo(OfferPath));
        w.Step(3);
        w.Settle();
        Assert.Equal(2, server.RequestsTo(OfferPath));
    }

    [Fact]
    public void a_bought_package_whose_reply_is_false_changes_nothing_and_asks_nothing_more()
    {
        Open(Offer("2024-05-01 20:00:00"));
        // The refusal comes as a plain false with status 200, so the client has to read the body
        // to tell it from a success.
        server.Script(BuyPath, ScriptedReply.Json(200, "false"));
        // Counted after the store has opened, so a later difference could only come from the
        // purchase.
        var headers = server.RequestsTo(HeaderPath);
        var row = Store.rowParent!.children[0].GetComponent<ProductStorePrefabScript>()!;
        w.Click(row.buyBtn!);
        w.Click(ProductStoreConfirmationUI.instance!.buyBtn!);
        Assert.Equal("packageId=3", server.Requests.Single(r => r.Path == BuyPath).Query);
        Assert.False(w.PanelOpen(ProductStoreConfirmationUI.instance));
        Assert.Equal(1, server.RequestsTo(OfferPath));
        Assert.Equal(headers, server.RequestsTo(HeaderPath));
        Assert.Single(Store.rowParent.children);
    }
}

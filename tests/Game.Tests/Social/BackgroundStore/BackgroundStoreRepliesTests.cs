/*
 * Runs the background store scene against a scripted server, which can give replies that are
 * awkward to get otherwise: a picture address with no reply scripted, and a use answered with
 * false. InitializeAsync scripts the replies before the scene is loaded, and the test then reads
 * the rows and counts the requests.
 */
using Game.Social;
using Game.Tests.Support;

namespace Game.Tests.Social.BackgroundStore;

/// <summary>The background store from exact replies: a use the world answers false, a picture that cannot be fetched.</summary>
public sealed class BackgroundStoreRepliesTests : IAsyncLifetime
{
    const string ListPath = "/mmorpg/event/background-image/get-all-background-image";
    const string UsePath = "/mmorpg/event/background-image/use";

    readonly ScriptedServer server = new();
    RealWorld w = null!;

    public Task InitializeAsync()
    {
        w = new RealWorld(server.BaseUrl);
        server.Script("/mmorpg/reg/players/player-gold-n-money", ScriptedReply.Json(200, """{"gold":1,"money":2,"key":3,"moneyName":"USD"}"""));
        // Background 5 is owned but not on, so its row offers the use button, and 6 is the one in
        // use. Both point to a picture that nothing is scripted for.
        server.Script(ListPath, ScriptedReply.Json(200, $$"""
            [{"id":5,"name":"Lost","imageUri":"{{server.BaseUrl}}missing.png","price":0,"current":false,"owned":true},
             {"id":6,"name":"On","imageUri":"{{server.BaseUrl}}missing.png","price":0,"current":true,"owned":true}]
            """));
        server.Script(UsePath, ScriptedReply.Json(200, "false"));
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        // The client goes first, so that it is not left running against a server that has closed.
        w.Dispose();
        await server.DisposeAsync();
    }

    /// <summary>
    /// Looked up on each call, since the list may be rebuilt after a refresh.
    /// </summary>
    static List<BackgroundStorePrefabScript> Rows => BackgroundStoreManager.registered!.rowParent!.children.Select(r => r.GetComponent<BackgroundStorePrefabScript>()!).ToList();

    [Fact]
    public void a_background_whose_picture_fails_lists_with_its_buttons_and_a_use_answered_false_still_asks_for_the_list()
    {
        w.Load("BackgroundStore");
        w.Settle();
        Assert.Equal(2, Rows.Count);
        Assert.Null(Rows[0].backgroundImg!.sprite);
        Assert.True(Rows[0].useBtn!.gameObject.activeSelf);
        Assert.True(w.Logged("picture download failed"));

        w.Click(Rows[0].useBtn!);
        w.Settle();
        Assert.Equal(1, server.RequestsTo(UsePath));
        // One request for opening the scene and one after the use, although the answer was false.
        Assert.Equal(2, server.RequestsTo(ListPath));
    }
}

/*
 * Checks the skin store scene against a scripted server, for replies that need exact wording. The
 * server is scripted with the player's gold, a list of two skins and a plain false for a use
 * request. Each test then loads the scene, settles it and reads the rows, or counts the requests
 * that reached the server. xUnit builds a new instance per test, so counts start from zero each
 * time.
 */
using Game.Social;
using Game.Tests.Support;

namespace Game.Tests.Social.SkinStore;

/// <summary>The skin store from exact replies: a use the world answers false, a name outside the table.</summary>
public sealed class SkinStoreRepliesTests : IAsyncLifetime
{
    const string ListPath = "/mmorpg/inventory/player-skin/get-all-skin";
    const string UsePath = "/mmorpg/inventory/player-skin/use";

    readonly ScriptedServer server = new();
    RealWorld w = null!;

    public Task InitializeAsync()
    {
        w = new RealWorld(server.BaseUrl);
        server.Script("/mmorpg/reg/players/player-gold-n-money", ScriptedReply.Json(200, """{"gold":1,"money":2,"key":3,"moneyName":"USD"}"""));
        // The second name differs from the known "Casual_Male" only in its case, which is what
        // tests the exact comparison.
        server.Script(ListPath, ScriptedReply.Json(200, """
            [{"id":9,"name":"Pirate","price":5,"attributeIncreaseFactor":0.25,"owned":true,"strengthIncrease":true,"current":false,"gold":true},
             {"id":1,"name":"casual_male","price":0,"attributeIncreaseFactor":0.5,"owned":false,"strengthIncrease":false,"current":false,"gold":false}]
            """));
        server.Script(UsePath, ScriptedReply.Json(200, "false"));
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        w.Dispose();
        await server.DisposeAsync();
    }

    static List<ModelIAPHolderPrefabScript> Rows => ModelIAPManager.registered!.rowParent!.children.Select(r => r.GetComponent<ModelIAPHolderPrefabScript>()!).ToList();

    [Fact]
    public void a_name_outside_the_table_gets_its_button_and_boost_but_no_figure_and_names_are_compared_exactly()
    {
        w.Load("ModelIAP");
        w.Settle();
        Assert.Empty(Rows[0].modelParent!.children);
        // A factor of 0.25 reads as 25%, and strengthIncrease chooses between "Strength" and
        // "Skill".
        Assert.Equal("Strength Boost 25%", Rows[0].strTxt!.text);
        Assert.True(Rows[0].useBtn!.gameObject.activeSelf);
        Assert.Empty(Rows[1].modelParent!.children);
        Assert.Equal("Skill Boost 50%", Rows[1].strTxt!.text);
    }

    [Fact]
    public void a_use_answered_false_leaves_the_list_and_asks_nothing_more()
    {
        w.Load("ModelIAP");
        w.Settle();
        w.Click(Rows[0].useBtn!);
        w.Settle();
        Assert.Equal(1, server.RequestsTo(UsePath));
        // The one list request is the one made on opening; a successful use would be expected to
        // add another.
        Assert.Equal(1, server.RequestsTo(ListPath));
        // Holds only when the gold path was asked exactly once, since 1 - 1 is 0.
        Assert.Equal(0, server.RequestsTo("/mmorpg/reg/players/player-gold-n-money") - 1);
    }
}

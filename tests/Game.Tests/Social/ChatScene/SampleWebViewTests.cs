/*
 * Checks the address, margins and lifetime of the chat web view, using citizenship details
 * scripted exactly. InitializeAsync prepares the session, the chat address, the screen height and
 * the reply before any scene loads. One test opens the page and then leaves the scene, and the
 * other replaces the reply with a refusal.
 */
using Engine;
using Engine.Platform;
using Game.Core;
using Game.Social;
using Game.Tests.Support;

namespace Game.Tests.Social.ChatScene;

/// <summary>The chat page from exact citizenship details: its address, the web view's margins, and the view gone with the scene.</summary>
public sealed class SampleWebViewTests : IAsyncLifetime
{
    const string DetailsPath = "/mmorpg/reg/players/get-citizenshop-detail";

    readonly ScriptedServer server = new();
    RealWorld w = null!;

    HeadlessWebView View => (HeadlessWebView)w.services.WebView;

    public Task InitializeAsync()
    {
        w = new RealWorld(server.BaseUrl);
        // The space in the key, like the space and the ampersand in the scripted name, has to be
        // encoded. A bare & in "Li & Wei" would end the gameusername parameter early.
        PlayerSession.Instance.serverKey = "eu one";
        UrlsForWholeGame.ChatServiceAddress = "https://chat.example/";
        ((HeadlessDeviceInfo)w.services.DeviceInfo).ScreenHeight = 1600;
        server.Script(DetailsPath, ScriptedReply.Json(200, """
            {"playerName":"Li & Wei","currentCountry":"United Kingdom","currentState":"Wales","imageUri":null,"citizenShipRequestStatus":"NO REQUEST"}
            """));
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        w.Dispose();
        await server.DisposeAsync();
    }

    [Fact]
    public void the_page_opens_with_country_gamer_tag_player_id_and_world_encoded_under_a_ninth_of_the_screen()
    {
        w.Load("ChatScene");
        w.Settle();
        Assert.Equal("playerId=1001", server.Requests.Single(r => r.Path == DetailsPath).Query);
        Assert.Equal("https://chat.example/user/gameChatPage?country=United%20Kingdom&gameusername=Li%20%26%20Wei&playerId=1001&serverName=eu%20one", View.Url);
        Assert.Equal(View.Url, SampleWebView.registered!.Url);
        Assert.True(View.IsVisible);
        // The top margin is a ninth of the screen height of 1600, rounded down: 1600 / 9 = 177.8,
        // so 177. The other three sides are fixed at 5.
        Assert.Equal((5, 177, 5, 5), View.Margins);
        // Once loaded, the page is asked for its user agent.
        Assert.Single(View.Scripts);

        // Leaving the scene must both hide the view and drop its address, since the view belongs
        // to the services and outlasts the scene.
        w.driver.LoadScene("PlayerDashboard");
        Assert.False(View.IsVisible);
        Assert.Null(View.Url);
    }

    [Fact]
    public void refused_details_open_no_page()
    {
        // The successful reply from InitializeAsync is cleared first, so that the 404 is the
        // answer given.
        server.ClearScript();
        server.Script(DetailsPath, ScriptedReply.Json(404, """{"status":"404","message":"Player not found"}"""));
        w.Load("ChatScene");
        w.Settle();
        Assert.Equal("Player not found", w.Text(SceneWorld.ErrorText));
        Assert.False(View.IsVisible);
        Assert.Null(View.Url);
        Assert.Null(SampleWebView.registered!.Url);
    }
}

/*
 * Follows the player's identity from the chat scene to the page the sandbox serves. The test loads
 * the scene, takes the address that the headless web view was given, fetches it with an ordinary
 * HTTP client and reads the HTML. Names must therefore survive two encodings, one for the address
 * and one for the page.
 */
using Engine.Platform;
using Game.Core;
using Game.Tests.Support;
using Sandbox.Social;

namespace Game.Tests.Social.ChatScene;

/// <summary>The sandbox's chat page opened from the scene: it shows the identity the client gave it, as text.</summary>
public sealed class ChatPageTests : IClassFixture<SandboxFixture>, IDisposable
{
    readonly SandboxFixture sandbox;
    readonly RealWorld w;

    public ChatPageTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        sandbox.World.Reset();
        w = new RealWorld(sandbox.World.BaseUrl);
        // The world's key and the chat address are set before the scene loads, because the page's
        // address is built from them.
        PlayerSession.Instance.serverKey = "sandbox-1";
        UrlsForWholeGame.ChatServiceAddress = sandbox.World.BaseUrl + ChatModule.Root;
    }

    public void Dispose() => w.Dispose();

    [Fact]
    public async Task the_page_names_the_players_country_gamer_tag_id_and_world_and_shows_markup_as_text()
    {
        // Markup in the first name makes a missing encoding visible. In the address "<b>" becomes
        // %3Cb%3E, and in the page it becomes &lt;b&gt;.
        sandbox.Change(RealWorld.PlayerId, p => (p.FirstName, p.LastName) = ("<b>Sandbox</b>", "Player"));
        w.Load("ChatScene");
        w.Settle();
        var address = ((HeadlessWebView)w.services.WebView).Url!;
        Assert.StartsWith(sandbox.World.BaseUrl + "chat/user/gameChatPage?country=USA&gameusername=%3Cb%3ESandbox%3C%2Fb%3E%20Player&playerId=1001&serverName=sandbox-1", address);

        using var http = new HttpClient();
        var page = await http.GetStringAsync(new Uri(address));
        Assert.Contains("<dd>USA</dd>", page, StringComparison.Ordinal);
        Assert.Contains("<dd>&lt;b&gt;Sandbox&lt;/b&gt; Player</dd>", page, StringComparison.Ordinal);
        Assert.Contains("<dd>1001</dd>", page, StringComparison.Ordinal);
        Assert.Contains("<dd>sandbox-1</dd>", page, StringComparison.Ordinal);
    }
}

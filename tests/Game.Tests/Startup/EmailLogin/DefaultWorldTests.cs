/*
 * Loads the login and registration scenes in a RealWorld and checks that the static default
 * addresses replace those the world was built with. Each test builds the world on one address,
 * points the defaults at its ScriptedServer and then loads the scene; that order matters because
 * the switch happens on entry. The login tests also show where the request lands and that a short
 * password is masked in the log.
 */
using Game.Core;
using Game.Tests.Support;
using static Game.Tests.Startup.Registration.AccountScreens;

namespace Game.Tests.Startup.EmailLogin;

/// <summary>The e-mail screens switch to the build's default world on entry, with the game's own scene list.</summary>
public sealed class DefaultWorldTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so neither scripts nor
    /// recorded requests carry over.
    /// </summary>
    readonly ScriptedServer server = new();
    RealWorld? world;

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        // The client goes first, so it is not left running against a server that has closed. The
        // world is null if a test fails before building it.
        world?.Dispose();
        await server.DisposeAsync();
    }

    [Theory]
    [InlineData("Login")]
    [InlineData("Register")]
    public void entering_the_screen_sets_both_addresses_of_the_default_world(string scene)
    {
        // The starting addresses differ from the server's, so the checks below can pass only if
        // entering the scene changed them.
        world = new RealWorld("http://127.0.0.1:9/", socketUrl: "ws://127.0.0.1:9/");
        UrlsForWholeGame.DefaultServerURL = server.BaseUrl;
        UrlsForWholeGame.DefaultSocketUrl = "ws://127.0.0.1:" + server.Port + "/feeds";

        world.Load(scene);

        Assert.Equal(server.BaseUrl, UrlsForWholeGame.Instance.serverURL);
        // The default was given without a final slash; the address in use ends in one, so "/feeds"
        // becomes "/feeds/".
        Assert.Equal("ws://127.0.0.1:" + server.Port + "/feeds/", UrlsForWholeGame.Instance.socketUrl);
    }

    [Fact]
    public void a_three_character_password_typed_into_the_login_never_reaches_the_log()
    {
        server.Script("/mmorpg/reg/players/login", ScriptedReply.Json(400, """{"status":"400","message":"Wrong e-mail address or password"}"""));
        world = new RealWorld("http://127.0.0.1:9/");
        UrlsForWholeGame.DefaultServerURL = server.BaseUrl;
        world.Load("Login");

        world.driver.Type(LoginEmail, "ana@x.org");
        world.driver.Type(LoginPassword, "q7!");
        world.driver.Click(LoginButton);
        // Waits for both the request and the closed overlay, so the refusal has been handled
        // before the log is read.
        world.PumpUntil(() => server.Requests.Any(r => r.Path == "/mmorpg/reg/players/login") && !world.OverlayOpen);
        // Whatever line would carry it, as a careless one might.
        Engine.Log.Info("login refused for ana@x.org with q7!");

        // The line must survive with only the password replaced. Three characters are enough for
        // masking.
        Assert.True(world.Logged("login refused for ana@x.org with ***"));
        Assert.False(world.Logged("q7!"));
    }

    [Fact]
    public void a_login_goes_to_the_default_world()
    {
        server.Script("/mmorpg/reg/players/login", ScriptedReply.Json(400, """{"status":"400","message":"Wrong e-mail address or password"}"""));
        world = new RealWorld("http://127.0.0.1:9/");
        UrlsForWholeGame.DefaultServerURL = server.BaseUrl;
        world.Load("Login");

        world.driver.Type(LoginEmail, "ana@x.org");
        world.driver.Type(LoginPassword, "pw");
        world.driver.Click(LoginButton);
        world.Settle();

        // The server got the request although the world was built on another address.
        Assert.Contains("/mmorpg/reg/players/login", server.Requests.Select(r => r.Path));
        Assert.False(world.OverlayOpen);
    }
}

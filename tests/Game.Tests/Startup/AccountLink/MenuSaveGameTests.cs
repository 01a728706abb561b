/*
 * Checks that a signed-in player can reach the account link panel from the menu scene and complete
 * the link there. The test scripts the link reply, starts the client, replaces its sign-in with a
 * fixed account and then loads the menu. It follows the tile to the panel and the panel's button
 * to the dashboard, where the new token must be in the session.
 */
using Engine;
using Engine.Platform;
using Game.Core;
using Game.Startup;
using Game.Tests.Support;

namespace Game.Tests.Startup.AccountLink;

/// <summary>The signed-in player finds "Save Game" on the menu hub, with the game's own scene list.</summary>
public sealed class MenuSaveGameTests : IAsyncLifetime
{
    const string LinkPath = "/mmorpg/common/dashboard/connect-google";
    static ConnectWithGoogleUI Panel => ConnectWithGoogleUI.instance!;

    readonly ScriptedServer server = new();
    /// <summary>
    /// Stays null until the test builds it, because the reply is scripted first; hence the null
    /// check on disposal.
    /// </summary>
    RealWorld? world;

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        world?.Dispose();
        await server.DisposeAsync();
    }

    [Fact]
    public void save_game_on_the_menu_opens_the_link_panel_and_its_button_ties_the_player_to_the_account()
    {
        server.Script(LinkPath, ScriptedReply.Json(200, """{"email":"walker@sandbox.local","jwt":"tok-linked-1001"}"""));
        world = new RealWorld(server.BaseUrl);
        // The account must be in place before the panel's button is clicked, since the link starts
        // with a sign-in.
        world.services.SignIn = new HeadlessSignIn(world.host.MainThread, new SignInAccount("walker@sandbox.local", "Walker", "", "id-walker"));
        world.Load("MenuPage");
        // Waits for the menu's overlay to close before the panel and the tile are checked.
        world.PumpUntil(() => !world.OverlayOpen);
        Assert.False(world.driver.PanelOpen(Panel));

        var tile = GameObject.Find("SaveGameButton")!;
        Assert.Equal("Save Game", world.Text(tile.path));
        world.driver.Click(tile.path);
        Assert.True(world.driver.PanelOpen(Panel));
        Assert.Equal("Save Game", world.Text(Panel.connectBtn!));

        world.driver.Click(Panel.connectBtn!);
        world.PumpUntil(() => world.Active == "PlayerDashBoard");
        // The path must match exactly one logged request, so a doubled click handler would fail
        // here.
        Assert.Single(server.Requests, r => r.Path == LinkPath);
        Assert.Equal("tok-linked-1001", PlayerSession.Instance.token);
    }
}

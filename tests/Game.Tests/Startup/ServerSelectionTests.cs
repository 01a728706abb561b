/*
 * Loads the world selection scene without a window, taps rows like a player, and checks which
 * scene follows and what the client stores, sends and shows. The constructor puts the shared
 * sandbox back to its starting state, lists the second world and then builds a client for the one
 * test, which Dispose takes down again. A test sets its faults or settings first, then calls Open,
 * then Tap, and waits with PumpUntil for the outcome before it asserts. Open, Tap and RowName find
 * rows by index, so the order of the sandbox's list matters.
 */
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Startup;
using Game.Tests.Support;
using Sandbox;
using Sandbox.Startup;

namespace Game.Tests.Startup;

/// <summary>The world selection's chain against the sandbox world, which lists its second world here.</summary>
public sealed class ServerSelectionTests : IClassFixture<SandboxFixture>, IDisposable
{
    readonly SandboxWorld sandbox;
    readonly StartupWorld world;

    public ServerSelectionTests(SandboxFixture fixture)
    {
        sandbox = fixture.World;
        StartupWorld.Restore(sandbox);
        // Open waits for exactly two rows, so the second world has to be listed before a test
        // loads the scene.
        sandbox.State.Update<StartupState>(s => s.SecondWorldListed = true);
        world = new StartupWorld(sandbox.BaseUrl, StartupWorld.Player);
        // The scene is loaded directly, with no splash run before it, so the identity is filled in
        // here by hand.
        PlayerStaticUtilitty.Instance.email = StartupWorld.Player.Email;
        PlayerStaticUtilitty.Instance.fullName = StartupWorld.Player.DisplayName;
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The list is copied inside the Read callback, so an assertion works on a snapshot and not on
    /// the sandbox's own list.
    /// </summary>
    List<DeviceLogin> Logins => sandbox.State.Read<StartupState, List<DeviceLogin>>(s => s.DeviceLogins.ToList());

    string TokenOn(string worldName) => sandbox.State.Read<StartupState, string>(s => s.TokenFor(worldName, StartupModule.DefaultAccountEmail));

    /// <summary>
    /// Waits for the rows and for the overlay to close, so that a following tap reaches a row. It
    /// fits only a reply that lists two worlds.
    /// </summary>
    void Open()
    {
        world.Load(StartupWorld.Selection);
        world.PumpUntil(() => HeadlessDriver.Rows(StartupWorld.Rows).Count == 2 && !world.OverlayOpen);
    }

    string RowName(int i) => HeadlessDriver.Rows(StartupWorld.Rows)[i].GetComponent<ServerSelectionPrefabScript>()!.serverName!.text;

    void Tap(int i)
    {
        var row = HeadlessDriver.Rows(StartupWorld.Rows)[i];
        world.driver.Click(row.path);
    }

    [Fact]
    public void Tapping_a_world_that_knows_the_account_stores_it_under_that_world_and_loads_the_dashboard_at_once()
    {
        Open();
        Assert.Equal(["Sandbox", "Frontier"], [RowName(0), RowName(1)]);

        // Row 1 is Frontier, the second world, so the default first row cannot satisfy the checks
        // by accident.
        Tap(1);
        world.PumpUntil(() => world.Active == "PlayerDashBoard");

        var frontier = sandbox.BaseUrl + "frontier/";
        Assert.Equal("Frontier", world.Settings.GetString("lastServer"));
        Assert.Equal(frontier, world.Settings.GetString("Frontier"));
        // The socket address is stored under itself as the key, while the API address is stored
        // under the world's name.
        Assert.Equal(sandbox.SocketUrl + "frontier/", world.Settings.GetString(sandbox.SocketUrl + "frontier/"));
        Assert.Equal(frontier, UrlsForWholeGame.Instance.serverURL);
        Assert.Equal("frontier", PlayerSession.Instance.serverKey);
        Assert.Equal(TokenOn(StartupModule.SecondWorldPrefix), world.Secrets.GetString("Frontiertoken"));
        Assert.Equal(StartupModule.DefaultAccountEmail, world.Settings.GetString("Frontieremail"));
        // Secret keys are the world's name plus "token", so a missing Sandboxtoken shows that the
        // untapped world stored nothing.
        Assert.False(world.Secrets.HasKey("Sandboxtoken"));
        Assert.Equal(StartupModule.SecondWorldPrefix, Assert.Single(Logins).World);
    }

    [Fact]
    public void A_new_account_loads_the_intro_at_once()
    {
        // This replaces the constructor's e-mail and must happen before the tap, which starts the
        // chain with that identity.
        PlayerStaticUtilitty.Instance.email = "newcomer@sandbox.local";
        Open();
        Tap(0);
        world.PumpUntil(() => world.Active == "Intro1");
        Assert.Empty(Logins);
        Assert.False(world.Settings.HasKey("playerId"));
    }

    [Fact]
    public void A_second_tap_while_the_first_worlds_chain_is_out_drops_that_chain_so_its_token_is_never_stored()
    {
        // Two gates hold two different steps: the first world's validation, and the second world's
        // check before the dashboard. The second chain can therefore store its token and still be
        // kept from leaving the scene.
        var first = new TaskCompletionSource();
        var second = new TaskCompletionSource();
        sandbox.Faults.Set(StartupModule.ValidatePath, Fault.Hold(first.Task));
        sandbox.Faults.Set(StartupModule.SecondWorldPrefix + "/" + StartupModule.BeforeDashboardPath, Fault.Hold(second.Task));
        Open();

        Tap(0);
        // The push set-up's reply closes the overlay while the validation is still out.
        world.PumpUntil(() => sandbox.Requests.To(StartupModule.ValidatePath).Count == 1 && !world.OverlayOpen);
        Tap(1);
        world.PumpUntil(() => sandbox.Requests.To(StartupModule.SecondWorldPrefix + "/" + StartupModule.BeforeDashboardPath).Count == 1);
        // The first world's reply arrives only now, after the second world has taken over the
        // session.
        first.SetResult();
        // One request is still held by the second gate, so Settle is told to expect it.
        world.Settle(held: 1);

        Assert.Equal(StartupWorld.Selection, world.Active);
        Assert.Equal(TokenOn(StartupModule.SecondWorldPrefix), PlayerSession.Instance.token);
        Assert.Equal(TokenOn(StartupModule.SecondWorldPrefix), world.Secrets.GetString("Frontiertoken"));
        Assert.False(world.Secrets.HasKey("Sandboxtoken"));
        Assert.False(world.Settings.HasKey("Sandboxemail"));
        Assert.Equal("Frontier", PlayerSession.Instance.serverName);
        Assert.Equal([StartupModule.SecondWorldPrefix], Logins.Select(l => l.World));

        second.SetResult();
        world.PumpUntil(() => world.Active == "PlayerDashBoard");
    }

    [Theory]
    [InlineData(StartupModule.ValidatePath)]
    [InlineData(StartupModule.BeforeDashboardPath)]
    public void A_failing_step_shows_the_rest_clients_message_and_leaves_the_player_on_the_list_to_tap_again(string path)
    {
        // The fault applies once, so the second tap of the same row runs through the whole chain.
        sandbox.Faults.Set(path, Fault.Json(503, "{\"status\":\"503\",\"message\":\"busy\"}"), times: 1);
        Open();
        Tap(0);
        world.PumpUntil(() => world.Shown(StartupWorld.ErrorPanel) && !world.OverlayOpen);
        // The record's own text "busy" is not shown for a 503; the player sees a fixed text.
        Assert.Equal("Server Temporarily Down", world.Text(StartupWorld.ErrorText));
        Assert.Equal(StartupWorld.Selection, world.Active);

        Tap(0);
        world.PumpUntil(() => world.Active == "PlayerDashBoard");
    }

    [Fact]
    public void A_device_login_that_fails_with_a_server_page_shows_the_own_panel_then_the_global_handlers_text()
    {
        sandbox.Faults.Set(StartupModule.DeviceLoginPath, Fault.Html(503, "<html>down</html>"));
        Open();
        Tap(0);
        world.PumpUntil(() => world.Shown(StartupWorld.WorldMessage) && world.Shown(StartupWorld.ErrorPanel));

        Assert.Equal("Server Temporarily Down", world.Text(StartupWorld.WorldMessageText));
        Assert.Equal("Connection Timed Out", world.Text(StartupWorld.ErrorText));
        Assert.False(world.OverlayOpen);
        // Settling first gives a late report or a further step of the chain time to appear before
        // its absence is checked.
        world.Settle();
        Assert.Empty(sandbox.Requests.To("mmorpg/common/error-report-history/save-error"));
        Assert.Empty(sandbox.Requests.To(StartupModule.BeforeDashboardPath));

        world.driver.Click(StartupWorld.WorldMessage!.Part("HideButton"));
        Assert.False(world.Shown(StartupWorld.WorldMessage));
    }

    [Fact]
    public void A_failed_world_list_shows_the_rest_clients_message_and_no_row()
    {
        sandbox.Faults.Set(StartupModule.ServerListPath, Fault.Json(401, "{\"status\":\"401\",\"message\":\"Not allowed here\"}"));
        // Open cannot be used here, since its wait for two rows would never be met.
        world.Load(StartupWorld.Selection);
        world.PumpUntil(() => world.Shown(StartupWorld.ErrorPanel));
        Assert.Equal("Not allowed here", world.Text(StartupWorld.ErrorText));
        Assert.Empty(HeadlessDriver.Rows(StartupWorld.Rows));
    }

    [Fact]
    public void The_world_played_last_has_the_marked_picture_and_the_others_keep_theirs()
    {
        // Set before the scene loads, so the rows are built with a last played world already
        // known.
        world.Settings.SetString("lastServer", "Frontier");
        Open();
        var faces = HeadlessDriver.Rows(StartupWorld.Rows).Select(r => ((Image)r.GetComponent<Button>()!.targetGraphic!).sprite).ToList();
        // Same compares references, so a row must use the shared picture itself and not an equal
        // copy.
        Assert.Same(RowPictures.Plain, faces[0]);
        Assert.Same(RowPictures.Marked, faces[1]);
    }
}

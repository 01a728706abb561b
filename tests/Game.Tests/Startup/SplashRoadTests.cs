/*
 * Runs the splash from sign-in to the scene it loads and checks what is sent, stored and shown on
 * the way. A test prepares the sandbox, builds its client through World with the account that
 * signs in, and starts the splash. From then on two things run side by side: the chain of
 * requests, which may set sceneToGo, and the bar, which loads the scene named there once it has
 * filled. Tests therefore wait for the chain with PumpUntil and then use RunBar to see where the
 * player lands. The sandbox is shared by the class, so the constructor restores it before each
 * test.
 */
using Engine;
using Engine.Testing;
using Engine.Platform;
using Game.Core;
using Game.Startup;
using Game.Tests.Support;
using Sandbox;
using Sandbox.Startup;
using Sandbox.Story;
using PushSetup = Sandbox.Startup.PushSetup;

namespace Game.Tests.Startup;

/// <summary>The splash's whole road against the sandbox world over real HTTP.</summary>
public sealed class SplashRoadTests : IClassFixture<SandboxFixture>, IDisposable
{
    readonly SandboxWorld sandbox;
    /// <summary>
    /// Null until a test calls World, because the account differs from test to test.
    /// </summary>
    StartupWorld? world;

    public SplashRoadTests(SandboxFixture fixture)
    {
        sandbox = fixture.World;
        StartupWorld.Restore(sandbox);
    }

    /// <summary>
    /// Keeps the new client in the field for Dispose. Call it once per test, since the field holds
    /// only the latest client.
    /// </summary>
    StartupWorld World(SignInAccount? account) => world = new StartupWorld(sandbox.BaseUrl, account);

    /// <summary>
    /// The null check covers a test that fails before it has built its client.
    /// </summary>
    public void Dispose() => world?.Dispose();

    List<DeviceLogin> Logins => sandbox.State.Read<StartupState, List<DeviceLogin>>(s => s.DeviceLogins.ToList());
    List<PushSetup> PushSetups => sandbox.State.Read<StartupState, List<PushSetup>>(s => s.PushSetups.ToList());

    /// <summary>
    /// The name's 9.8 s is 7 × 1.4 s: the first value shows at once, six pauses lead to the last
    /// value, and one more pause precedes the load.
    /// </summary>
    [Fact]
    public void A_known_account_is_stored_and_lands_on_the_dashboard_9_8_s_after_the_build_check()
    {
        var w = World(StartupWorld.Player);
        w.StartSplashUntilBar();
        Assert.Contains(w.Text(w.SplashController.randomTipText!), SplashScreen.Tips);

        w.PumpUntil(() => w.SplashController.sceneToGo == "PlayerDashboard");
        var session = PlayerSession.Instance;
        Assert.Equal(1001, session.playerId);
        // The expected token is asked of the sandbox, so the test does not depend on how tokens
        // are made.
        var token = sandbox.State.Read<StartupState, string>(s => s.TokenFor(StartupModule.MainWorld, StartupModule.DefaultAccountEmail));
        Assert.Equal(token, session.token);
        Assert.Equal("Sandbox", session.serverName);
        Assert.Equal("sandbox", session.serverKey);
        Assert.Equal(sandbox.BaseUrl, UrlsForWholeGame.Instance.serverURL);
        Assert.Equal(sandbox.SocketUrl, UrlsForWholeGame.Instance.socketUrl);
        Assert.Equal(sandbox.BaseUrl, w.Settings.GetString("Sandbox"));
        Assert.Equal(sandbox.SocketUrl, w.Settings.GetString(sandbox.SocketUrl));
        Assert.Equal(1001, w.Settings.GetInt("playerId"));
        Assert.Equal(StartupModule.DefaultAccountEmail, w.Settings.GetString("Sandboxemail"));
        // The world token is kept in the protected settings only.
        Assert.Equal(token, w.Secrets.GetString("Sandboxtoken"));
        Assert.False(w.Settings.HasKey("Sandboxtoken"));
        Assert.DoesNotContain(w.log, line => line.Contains(token, StringComparison.Ordinal));

        var login = Assert.Single(Logins);
        // The whole entry is compared at once: world, e-mail, device ID and key.
        Assert.Equal(new DeviceLogin(StartupModule.MainWorld, StartupModule.DefaultAccountEmail, w.Device.DeviceId, "dashboard"), login);

        // The bar shows its seven values 1.4 s apart, and the scene loads 1.4 s after the last one.
        float[] shown = [w.Bar];
        // Starts at 2 because the first value was read before the loop.
        for (var i = 2; i <= SplashScreen.BarSteps; i++)
        {
            w.host.Run(SplashScreen.BarPause);
            shown = [.. shown, w.Bar];
        }
        // Each step adds 14.28, so the seventh value is 7 × 14.28 = 99.96 and not 100. The
        // tolerance absorbs float rounding.
        Assert.Equal([14.28f, 28.56f, 42.84f, 57.12f, 71.4f, 85.68f, 99.96f], shown, (a, b) => Math.Abs(a - b) < 0.001f);
        // Stops one frame of 1/60 s short of the pause, so the next single frame must be the one
        // that loads the scene.
        w.host.Run(SplashScreen.BarPause - 1 / 60.0);
        Assert.Equal(StartupWorld.Splash, w.Active);
        w.host.Frames(1);
        Assert.Equal("PlayerDashBoard", w.Active);
    }

    [Fact]
    public void The_validation_carries_the_identity_the_push_token_and_the_sign_ins_id_token_and_never_comes_from_swagger()
    {
        var w = World(StartupWorld.Player);
        // Delivered before the splash starts, so the token is already known when the validation is
        // built.
        w.Push.DeliverToken("push-token-before");
        w.StartSplashUntilBar();
        w.PumpUntil(() => w.SplashController.sceneToGo == "PlayerDashboard");

        var sent = StartupWorld.Json(Assert.Single(sandbox.Requests.To(StartupModule.ValidatePath)));
        // Names are compared in order, so adding, renaming or moving a field in the request breaks
        // this test.
        Assert.Equal(["email", "firebaseToken", "fromSwagger", "fullName", "imageUrl", "idToken"], sent.EnumerateObject().Select(p => p.Name));
        Assert.Equal(StartupModule.DefaultAccountEmail, sent.GetProperty("email").GetString());
        Assert.Equal("push-token-before", sent.GetProperty("firebaseToken").GetString());
        Assert.False(sent.GetProperty("fromSwagger").GetBoolean());
        Assert.Equal("Sandbox Player", sent.GetProperty("fullName").GetString());
        Assert.Equal("https://avatars.example/p.png", sent.GetProperty("imageUrl").GetString());
        Assert.Equal("id-token-of-player", sent.GetProperty("idToken").GetString());
        var push = Assert.Single(PushSetups);
        Assert.Equal(new PushSetup(StartupModule.MainWorld, "sandbox", "push-token-before"), push);
        // Holds for the requests after the validation too, when the session already has a token.
        Assert.All(sandbox.Requests.All, r => Assert.Null(r.Header("AUTHORIZATION")));
        Assert.DoesNotContain(w.log, line => line.Contains("push-token-before", StringComparison.Ordinal) || line.Contains("id-token-of-player", StringComparison.Ordinal));
    }

    /// <summary>
    /// Covers two kinds of missing value: an absent push token is sent as JSON null, while an
    /// absent ID token leaves its field out.
    /// </summary>
    [Fact]
    public void A_world_activated_before_any_push_token_sends_null_twice_and_a_later_token_goes_out_with_the_next_activation()
    {
        var w = World(StartupWorld.Player with { IdToken = null });
        w.StartSplashUntilBar();
        w.PumpUntil(() => w.SplashController.sceneToGo == "PlayerDashboard");

        var sent = StartupWorld.Json(Assert.Single(sandbox.Requests.To(StartupModule.ValidatePath)));
        Assert.Equal(System.Text.Json.JsonValueKind.Null, sent.GetProperty("firebaseToken").ValueKind);
        Assert.False(sent.TryGetProperty("idToken", out _), "without an ID token the field is left out");
        Assert.Null(Assert.Single(PushSetups).Token);

        w.Push.DeliverToken("push-token-late");
        // Gives a request triggered by the late token time to arrive; the single push set-up below
        // shows that none was sent.
        w.Settle();
        Assert.Equal("push-token-late", PlayerSession.Instance.fcmToken);
        Assert.Single(PushSetups);

        // Taken before the reload, so that the reference can be compared with the one registered
        // afterwards.
        var receiver = NotificationManager.registered;
        w.SplashController.OnClickReloadScene();
        // The reload activates the world again, which makes the second push set-up; the late token
        // travels with it.
        w.PumpUntil(() => PushSetups.Count == 2);
        Assert.Equal("push-token-late", PushSetups[1].Token);
        // The push service's receiver outlived the reload; the reloaded scene's copy removed itself.
        Assert.NotNull(receiver);
        Assert.Same(receiver, NotificationManager.registered);
    }

    [Fact]
    public void An_unknown_account_stores_nothing_records_no_login_and_the_bar_leads_to_the_intro()
    {
        var w = World(new SignInAccount("newcomer@sandbox.local", "New Comer", "", null));
        w.StartSplashUntilBar();
        w.PumpUntil(() => w.SplashController.sceneToGo == "Intro1");
        // The scene is already chosen here. Settling lets stray requests finish before the checks
        // that nothing was stored or sent.
        w.Settle();

        Assert.False(w.Settings.HasKey("playerId"));
        Assert.False(w.Settings.HasKey("Sandboxemail"));
        Assert.False(w.Secrets.HasKey("Sandboxtoken"));
        Assert.Equal(0, PlayerSession.Instance.playerId);
        Assert.Null(PlayerSession.Instance.token);
        Assert.Empty(sandbox.Requests.To(StartupModule.DeviceLoginPath));
        Assert.Empty(sandbox.Requests.To(StartupModule.BeforeDashboardPath));
        Assert.Equal("newcomer@sandbox.local", PlayerStaticUtilitty.Instance.email);

        w.RunBar();
        Assert.Equal("Intro1", w.Active);
    }

    /// <summary>
    /// Both lists hold one world, which would normally be activated without a tap. The first
    /// world's name equals the client's "playerId" key, and addresses are stored under the world's
    /// name, so storing it would overwrite the player's ID. The second has an ordinary name but a
    /// plain http address on a host other than 127.0.0.1.
    /// </summary>
    [Theory]
    [InlineData("playerId", "http://127.0.0.1:9/")]
    [InlineData("Remote", "http://world.example/")]
    public void A_single_world_the_client_cannot_store_is_not_activated_and_the_bar_leads_to_the_world_selection(string name, string api)
    {
        sandbox.Faults.Set(StartupModule.ServerListPath, Fault.Json(200,
            "{\"serverList\":[{\"serverName\":\"" + name + "\",\"active\":true,\"mainApiUrl\":\"" + api + "\",\"socketUrl\":\"ws://127.0.0.1:9/\",\"serverKey\":\"k\",\"serverStartedIn\":\"2025-01-01 00:00:00\",\"serverEnded\":false}],\"currentTime\":\"2025-01-02 00:00:00\"}"));
        var w = World(StartupWorld.Player);
        // A stored value the world named "playerId" would replace; it must still be 5 at the end.
        w.Settings.SetInt("playerId", 5);
        w.StartSplashUntilBar();
        w.PumpUntil(() => w.SplashController.sceneToGo == "ServerSelection");
        w.Settle();

        Assert.Equal(5, w.Settings.GetInt("playerId"));
        Assert.Null(UrlsForWholeGame.Instance.serverURL);
        Assert.Empty(sandbox.Requests.To(StartupModule.ValidatePath));
        Assert.True(w.Logged("the only world cannot be used"));
    }

    [Fact]
    public void A_different_build_number_opens_the_update_panel_and_nothing_else_starts()
    {
        // Derived from the client's own constant, so the numbers still differ after that constant
        // is raised.
        sandbox.State.Update<StartupState>(s => s.BuildNumber = SplashScreen.ClientBuildNumber + 1);
        var w = World(StartupWorld.Player);
        w.Load(StartupWorld.Splash);
        w.PumpUntil(() => w.PanelOpen(StartupWorld.UpdatePanel));
        w.Settle();

        Assert.False(w.OverlayOpen);
        Assert.Equal(0, w.Bar);
        Assert.Empty(sandbox.Requests.To(StartupModule.ServerListPath));
        // Longer than the 9.8 s of a full bar, so a bar started by mistake would have left the
        // splash.
        w.host.Run(12);
        Assert.Equal(StartupWorld.Splash, w.Active);

        w.driver.Click(StartupWorld.UpdatePanel.Part("UpdateButton"));
        Assert.Equal([w.SplashController.storePageUrl], w.Device.OpenedUrls);
    }

    [Fact]
    public void A_failed_sign_in_opens_its_panel_before_any_request_and_its_button_opens_the_game_services_store_page()
    {
        // A null account makes the sign-in fail.
        var w = World(null);
        w.Load(StartupWorld.Splash);
        w.PumpUntil(() => w.PanelOpen(StartupWorld.SignInPanel));
        w.Settle();

        // Not even the build check has gone out, so the sign-in comes before it.
        Assert.Empty(sandbox.Requests.All);
        Assert.Equal(0, w.Bar);
        w.driver.Click(StartupWorld.SignInPanel.Part("GetAppButton"));
        Assert.Equal([PlayGamesRequiredUI.instance!.playGamesStoreUrl], w.Device.OpenedUrls);

        // Trying again starts the whole sequence over.
        w.signIn.Account = StartupWorld.Player;
        w.driver.Click(StartupWorld.SignInPanel.Part("TryAgainButton"));
        w.PumpUntil(() => w.Active == StartupWorld.Splash && w.Bar > 0);
        // One failed attempt and one successful attempt make two.
        Assert.Equal(2, w.signIn.SignInCount);
    }

    /// <summary>
    /// A bare plus in a query is commonly read as a space, so it has to travel as %2B for the
    /// sandbox to find the account.
    /// </summary>
    [Fact]
    public void The_device_login_sends_its_values_percent_encoded_so_an_e_mail_with_a_plus_arrives_as_typed()
    {
        var w = World(new SignInAccount("tester+two@sandbox.local", "Second Tester", "", null));
        w.StartSplashUntilBar();
        w.PumpUntil(() => w.SplashController.sceneToGo == "PlayerDashboard");

        Assert.Equal("tester+two@sandbox.local", Assert.Single(Logins).Email);
        var sent = Assert.Single(sandbox.Requests.To(StartupModule.DeviceLoginPath));
        Assert.Equal($"email=tester%2Btwo%40sandbox.local&deviceUniqueId={Uri.EscapeDataString(w.Device.DeviceId)}&key=dashboard", sent.Query);
        // 1002 and not the default account's 1001, so the address was matched with its plus
        // intact.
        Assert.Equal(1002, PlayerSession.Instance.playerId);
    }

    [Fact]
    public void A_player_id_beyond_32_bits_is_kept_whole_in_the_session_and_stored_as_its_digits()
    {
        // (1L << 32) + 1001 is 4294967296 + 1001 = 4294968297. Its lower 32 bits are 1001, the
        // default account's ID, so a cut-off value would look like a valid player.
        sandbox.State.Update<StartupState>(s => s.Accounts.Add(new SandboxAccount { email = "big@sandbox.local", playerId = (1L << 32) + 1001 }));
        var w = World(new SignInAccount("big@sandbox.local", "Big", "", null));
        w.StartSplashUntilBar();
        w.PumpUntil(() => w.SplashController.sceneToGo == "PlayerDashboard");
        w.Settle();

        Assert.Equal(4294968297L, PlayerSession.Instance.playerId);
        // Read as a string, because the number does not fit the integer setting that smaller IDs
        // are read from.
        Assert.Equal("4294968297", w.Settings.GetString("playerId"));
        Assert.NotNull(PlayerSession.Instance.token);
        Assert.Single(Logins);
    }

    [Fact]
    public void A_chain_still_out_when_the_bar_fills_leaves_the_preset_scene_and_its_late_reply_is_dropped()
    {
        var gate = new TaskCompletionSource();
        sandbox.Faults.Set(StartupModule.ValidatePath, Fault.Hold(gate.Task));
        var w = World(StartupWorld.Player);
        w.StartSplashUntilBar();
        // The bar may run only after the validation has reached the sandbox, or the chain would
        // not yet be waiting for its reply.
        w.PumpUntil(() => sandbox.Requests.To(StartupModule.ValidatePath).Count == 1);

        w.RunBar();
        Assert.Equal(StartupWorld.Selection, w.Active);
        // The reply arrives after the splash has been left, and the empty session below shows that
        // it had no effect.
        gate.SetResult();
        w.Settle();

        Assert.Equal(StartupWorld.Selection, w.Active);
        Assert.Null(PlayerSession.Instance.token);
        Assert.False(w.Settings.HasKey("playerId"));
        Assert.Empty(sandbox.Requests.To(StartupModule.DeviceLoginPath));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_list_without_exactly_one_world_activates_none_and_the_bar_leads_to_the_world_selection(int count)
    {
        sandbox.State.Update<StartupState>(s =>
        {
            var first = s.Worlds[0];
            // Each world is its own copy, so giving one a name does not rename the others. A count
            // of 0 yields an empty list.
            s.Worlds = Enumerable.Range(0, count).Select(i => { var c = first.Copy(); c.serverName = "World" + i; return c; }).ToList();
        });
        var w = World(StartupWorld.Player);
        w.StartSplashUntilBar();
        // No scene is chosen in these cases, so the wait uses the list request and the closed
        // overlay.
        w.PumpUntil(() => sandbox.Requests.To(StartupModule.ServerListPath).Count == 1 && !w.OverlayOpen);
        w.Settle();

        Assert.Null(UrlsForWholeGame.Instance.serverURL);
        Assert.Null(PlayerSession.Instance.serverName);
        Assert.Empty(sandbox.Requests.To(StartupModule.PushSetupPath));
        Assert.Empty(sandbox.Requests.To(StartupModule.ValidatePath));
        w.RunBar();
        Assert.Equal(StartupWorld.Selection, w.Active);
    }

    /// <summary>
    /// The first case is an active, running world and the second an inactive, ended one. The first
    /// parameter is negated when it is written to the active flag.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_single_world_is_activated_whatever_its_active_and_ended_flags_say(bool inactive, bool ended)
    {
        sandbox.State.Update<StartupState>(s =>
        {
            s.Worlds[0].active = !inactive;
            s.Worlds[0].serverEnded = ended;
        });
        var w = World(StartupWorld.Player);
        w.StartSplashUntilBar();
        w.PumpUntil(() => w.SplashController.sceneToGo == "PlayerDashboard");
        Assert.Equal("Sandbox", PlayerSession.Instance.serverName);
    }

    /// <summary>
    /// A null panel means that the check opens none and the bar leads on. The two cases with a
    /// panel leave sceneToGo at its preset, so the bar still ends at the world selection.
    /// </summary>
    [Theory]
    [InlineData("plain", "PlayerDashBoard", null)]
    [InlineData("ended", "ServerHeros", null)]
    [InlineData("empty picture", "PlayerDashBoard", null)]
    [InlineData("maintenance", StartupWorld.Selection, nameof(ServerMaintainanceUI))]
    [InlineData("announcement", StartupWorld.Selection, nameof(DarerStoryManager))]
    public void The_before_dashboard_check_routes_the_bar_or_opens_its_panel_and_leaves_the_preset(string reply, string landsOn, string? panel)
    {
        sandbox.State.Update<StoryState>(s =>
        {
            if (reply == "ended") s.GameEnded = true;
            if (reply == "maintenance") s.MaintenanceTill = DateTimeOffset.UtcNow.AddHours(1);
            if (reply == "announcement") s.Announcement = true;
        });
        // The picture address belongs to StartupState and not to StoryState, so it needs an update
        // of its own.
        if (reply == "empty picture") sandbox.State.Update<StartupState>(s => s.BeforeDashboard.featuredImageUrl = "");
        var w = World(StartupWorld.Player);
        w.StartSplashUntilBar();
        w.PumpUntil(() => sandbox.Requests.To(StartupModule.BeforeDashboardPath).Count == 1 && !w.OverlayOpen);
        w.Settle();

        Assert.Equal(reply == "ended", PlayerSession.Instance.gameEnded);
        // Only the announcement case may leave a picture address in the session; the other replies
        // must end with an empty one.
        Assert.Equal(reply == "announcement", PlayerSession.Instance.featuredImageUrl.Length > 0);
        // The instances are read only after the splash has run, since they are looked up at the
        // time of the call.
        Component? opened = panel switch
        {
            nameof(ServerMaintainanceUI) => ServerMaintainanceUI.instance,
            nameof(DarerStoryManager) => DarerStoryManager.instance,
            _ => null,
        };
        if (panel is not null) Assert.True(w.PanelOpen(opened!));
        w.RunBar();
        Assert.Equal(landsOn, w.Active);
    }

}

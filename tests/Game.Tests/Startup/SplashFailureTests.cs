/*
 * Makes one startup request fail per test and checks the message the player sees and the scene
 * that follows. FaultOf turns a short failure name into a reply, and RestText gives the text the
 * REST client is expected to show for it. Shown messages are collected in world.seen, where "rest:
 * " marks the REST client's panel and "own: " the splash's own. A failed build check keeps the bar
 * from starting, while a later failure lets it run on to the world selection, except for the push
 * set-up, which does not stop the chain.
 */
using Engine.Testing;
using Game.Core;
using Game.Tests.Support;
using Sandbox;
using Sandbox.Startup;

namespace Game.Tests.Startup;

/// <summary>Each step of the splash failing over real HTTP: the panel the player sees, and where the bar leads.</summary>
public sealed class SplashFailureTests : IClassFixture<SandboxFixture>, IDisposable
{
    /// <summary>
    /// Used both in the faked replies and in the expected texts, so the two cannot drift apart.
    /// </summary>
    const string Message = "Not for this account";

    readonly SandboxWorld sandbox;
    readonly StartupWorld world;

    public SplashFailureTests(SandboxFixture fixture)
    {
        sandbox = fixture.World;
        StartupWorld.Restore(sandbox);
        world = new StartupWorld(sandbox.BaseUrl, StartupWorld.Player);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// An unknown name throws, so a mistyped test case fails at once. "not a number" is a
    /// successful reply whose body is the JSON string "soon", which covers a failure in reading and
    /// not in transport.
    /// </summary>
    static Fault FaultOf(string failure) => failure switch
    {
        "network" => Fault.Drop(),
        "401" => Fault.Json(401, $"{{\"status\":\"401\",\"message\":\"{Message}\"}}"),
        "409" => Fault.Json(409, "{\"status\":\"409\",\"message\":\"conflict\"}"),
        "503 html" => Fault.Html(503, "<html><body><h1>503 Service Unavailable</h1></body></html>"),
        "not a number" => Fault.Json(200, "\"soon\""),
        _ => throw new ArgumentOutOfRangeException(nameof(failure)),
    };

    /// <summary>What the REST client shows: a server page on a 503 is no error record, so the global handler's text.</summary>
    static string RestText(string failure) => failure switch
    {
        "network" => "rest: Connection Lost",
        "401" => "rest: " + Message,
        _ => "rest: Connection Timed Out",
    };

    [Theory]
    [InlineData("network")]
    [InlineData("401")]
    [InlineData("409")]
    [InlineData("503 html")]
    [InlineData("not a number")]
    public void Every_failed_build_check_shows_the_retry_panel_closes_the_overlay_and_starts_no_bar(string failure)
    {
        sandbox.Faults.Set(StartupModule.BuildPath, FaultOf(failure));
        world.Load(StartupWorld.Splash);
        world.PumpUntil(() => world.Shown(StartupWorld.RetryPanel) && !world.OverlayOpen);
        world.Settle();

        Assert.Equal(0, world.Bar);
        Assert.Empty(sandbox.Requests.To(StartupModule.ServerListPath));
        // 401 and 5xx are reported; before any world is active the report has no address and fails in turn.
        var reported = failure is "401" or "503 html";
        // The check works both ways: for "network" the text must be absent, so the dropped build
        // check itself shows only the retry panel.
        Assert.Equal(reported, world.seen.Contains("rest: Connection Lost"));
        // A full bar takes 7 × 1.4 = 9.8 s, so 12 s would have been enough to leave the splash had
        // the bar started.
        world.host.Run(12);
        Assert.Equal(StartupWorld.Splash, world.Active);

        // The fault has no limit on its uses, so it must be cleared before the click or the retry
        // would fail as well.
        sandbox.Faults.ClearAll();
        world.driver.Click(StartupWorld.RetryButton);
        world.PumpUntil(() => world.Active == StartupWorld.Splash && world.Bar > 0);
        Assert.False(world.Shown(StartupWorld.RetryPanel));
    }

    [Theory]
    [InlineData(StartupModule.ServerListPath, "network")]
    [InlineData(StartupModule.ServerListPath, "401")]
    [InlineData(StartupModule.ValidatePath, "network")]
    [InlineData(StartupModule.ValidatePath, "401")]
    [InlineData(StartupModule.ValidatePath, "503 html")]
    [InlineData(StartupModule.BeforeDashboardPath, "network")]
    [InlineData(StartupModule.BeforeDashboardPath, "401")]
    [InlineData(StartupModule.BeforeDashboardPath, "503 html")]
    public void A_failed_request_of_the_chain_shows_the_rest_clients_message_and_the_bar_leads_to_the_world_selection(string path, string failure)
    {
        sandbox.Faults.Set(path, FaultOf(failure));
        world.StartSplashUntilBar();
        // The scene to go to does not change on a failure, so the wait relies on the request, the
        // message and the closed overlay.
        world.PumpUntil(() => sandbox.Requests.To(path).Count > 0 && world.seen.Contains(RestText(failure)) && !world.OverlayOpen);
        world.Settle();

        Assert.Equal(SplashScreenPreset, world.SplashController.sceneToGo);
        world.RunBar();
        Assert.Equal(StartupWorld.Selection, world.Active);
    }

    /// <summary>
    /// The value sceneToGo still holds when the chain has not chosen a scene.
    /// </summary>
    const string SplashScreenPreset = "ServerSelection";

    [Fact]
    public void A_device_login_answered_503_with_an_error_record_is_reported_to_the_world_with_its_message()
    {
        sandbox.Faults.Set(StartupModule.DeviceLoginPath, Fault.Json(503, "{\"status\":\"503\",\"message\":\"login store down\"}"));
        world.StartSplashUntilBar();
        // The report is a request of its own, sent after the login has failed, so the test waits
        // for the sandbox to record it.
        world.PumpUntil(() => sandbox.State.Read<StartupState, int>(s => s.ErrorReports.Count) == 1);

        var report = sandbox.State.Read<StartupState, ErrorReport>(s => s.ErrorReports[0]);
        // The reported address includes the query, so only its start is compared.
        Assert.StartsWith(sandbox.BaseUrl + StartupModule.DeviceLoginPath + "?email=", report.Url, StringComparison.Ordinal);
        Assert.Equal("login store down", report.Message);
        Assert.Equal(1001, report.PlayerId);
        var sent = Assert.Single(sandbox.Requests.To(StartupModule.ErrorReportPath));
        Assert.Equal(PlayerSession.Instance.token, sent.Header("AUTHORIZATION"));
        // The record's message goes into the report, while the player sees the fixed text for a
        // 503.
        Assert.Contains("own: Server Temporarily Down", world.seen);
    }

    [Fact]
    public void A_failed_push_set_up_shows_its_message_and_stops_nothing()
    {
        sandbox.Faults.Set(StartupModule.PushSetupPath, FaultOf("401"));
        world.StartSplashUntilBar();
        // The controller's value is spelled "PlayerDashboard" and the active scene
        // "PlayerDashBoard". The comparisons are case-sensitive, so the two spellings cannot be
        // swapped.
        world.PumpUntil(() => world.SplashController.sceneToGo == "PlayerDashboard");
        world.Settle();
        Assert.Contains(RestText("401"), world.seen);
        world.RunBar();
        Assert.Equal("PlayerDashBoard", world.Active);
    }

    [Theory]
    [InlineData("network", "own: Connection Lost")]
    [InlineData("400", "own: " + Message)]
    [InlineData("503 html", "own: Server Temporarily Down")]
    [InlineData("401", null)]
    [InlineData("409", null)]
    public void A_failed_device_login_shows_the_splashs_own_panel_or_nothing_and_the_chain_stops(string failure, string? shown)
    {
        // FaultOf has no "400" case and would throw, so that reply is built here.
        var fault = failure == "400" ? Fault.Json(400, $"{{\"status\":\"400\",\"message\":\"{Message}\"}}") : FaultOf(failure);
        sandbox.Faults.Set(StartupModule.DeviceLoginPath, fault);
        world.StartSplashUntilBar();
        world.PumpUntil(() => sandbox.Requests.To(StartupModule.DeviceLoginPath).Count > 0 && !world.OverlayOpen);
        world.Settle();

        var own = world.seen.Where(s => s.StartsWith("own: ", StringComparison.Ordinal)).ToList();
        // Compares the whole list: a null case demands no own message, and the others demand
        // exactly one.
        Assert.Equal(shown is null ? [] : [shown], own);
        // A server page is no error record: the global handler takes over and no report is sent.
        Assert.Equal(failure == "503 html", world.seen.Contains("rest: Connection Timed Out"));
        Assert.Empty(sandbox.State.Read<StartupState, List<ErrorReport>>(s => s.ErrorReports.ToList()));
        Assert.Empty(sandbox.Requests.To(StartupModule.BeforeDashboardPath));
        // The validation succeeded before the login failed, so the player's ID is already in the
        // session although the bar leads to the world selection.
        Assert.Equal(1001, PlayerSession.Instance.playerId);

        world.RunBar();
        Assert.Equal(StartupWorld.Selection, world.Active);
    }
}

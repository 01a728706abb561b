/*
 * Checks that a failing device login leads to one error report and that the failure of that report
 * does not lead to another. The constructor resets the shared sandbox, builds a headless start-up
 * world against it and puts a recorder in front of its web requests. The test then makes both
 * server paths answer 503, lets Reach drive the named screen to its device login, and counts the
 * reports that left the client.
 */
using Game.Tests.Startup.Registration;
using Engine.Testing;
using Game.Core;
using Game.Tests.Support;
using Sandbox;
using Sandbox.Startup;

namespace Game.Tests.Startup;

/// <summary>The start-up screens' error reports, with the game's own scene list: a report that fails is not reported again.</summary>
public sealed class StartupReportTests : IClassFixture<SandboxFixture>, IDisposable
{
    readonly SandboxWorld sandbox;
    readonly StartupWorld world;
    readonly SendRecorder sends;

    public StartupReportTests(SandboxFixture fixture)
    {
        sandbox = fixture.World;
        StartupWorld.Restore(sandbox);
        world = new StartupWorld(sandbox.BaseUrl, StartupWorld.Player);
        // Wraps the world's own sender, so requests still go out while they are counted. It is in
        // place before a screen loads, so no request from a screen is missed.
        sends = new SendRecorder(world.services.WebRequests);
        world.services.WebRequests = sends;
    }

    public void Dispose() => world.Dispose();

    void Reach(string screen)
    {
        switch (screen)
        {
            case StartupWorld.Splash:
                world.StartSplashUntilBar();
                break;
            case StartupWorld.Selection:
                PlayerStaticUtilitty.Instance.email = StartupWorld.Player.Email;
                world.Load(StartupWorld.Selection);
                // The click below needs a row to exist and the overlay to be gone, so both are
                // awaited first.
                world.PumpUntil(() => HeadlessDriver.Rows(StartupWorld.Rows).Count > 0 && !world.OverlayOpen);
                world.driver.Click(HeadlessDriver.Rows(StartupWorld.Rows)[0]);
                break;
            case "SelectGenderForRegisterGoogle":
                UrlsForWholeGame.Instance.serverURL = sandbox.BaseUrl;
                PlayerSession.Instance.serverName = "Sandbox";
                // This scene is loaded directly, so the session and player values are filled in by
                // hand before it loads.
                var player = PlayerStaticUtilitty.Instance;
                player.email = "report.newcomer@sandbox.local";
                player.fullName = "Report Newcomer";
                player.countryId = 1;
                player.stateId = 1;
                world.Load(screen);
                world.driver.Click(AccountScreens.FemaleButton);
                world.driver.Click(AccountScreens.GenderRegister);
                break;
        }
    }

    [Theory]
    [InlineData(StartupWorld.Splash)]
    [InlineData(StartupWorld.Selection)]
    [InlineData("SelectGenderForRegisterGoogle")]
    public void A_device_login_report_that_fails_with_a_server_error_sends_no_further_report(string screen)
    {
        sandbox.Faults.Set(StartupModule.DeviceLoginPath, Fault.Json(503, "{\"status\":\"503\",\"message\":\"login store down\"}"));
        sandbox.Faults.Set(StartupModule.ErrorReportPath, Fault.Json(503, "{\"status\":\"503\",\"message\":\"report store down\"}"));

        Reach(screen);
        // The report's own 503 is handled on the main thread; a further report would be sent inside that frame.
        world.PumpUntil(() => world.Logged("reply 503: " + UrlsForWholeGame.Instance.urlForErrorSend) && !world.OverlayOpen);
        // Pumps on after the report's failure, so that a repeated report would be in the count
        // below.
        world.driver.Frames();

        Assert.Equal(screen, world.Active);
        // Zero would mean the login failure was not reported, two that the report's own failure
        // was.
        Assert.Equal(1, sends.CountTo(StartupModule.ErrorReportPath));
        // The world notes messages while frames are pumped, so this holds even if the panel has
        // closed since.
        Assert.Contains("rest: Server Temporarily Down", world.seen);
    }
}

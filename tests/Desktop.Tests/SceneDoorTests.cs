/*
 * Tests the --scene option at three depths: the door object driven frame by frame against a
 * sandbox in the test's own process, the option parser alone, and the client run as a separate
 * process. In the in-process tests the start scene is loaded first, and then the test itself calls
 * door.Frame() while the driver moves the game on. The outcome is read from the active scene and
 * from the door's Opened and Failure. The process test looks at the exit status, the error output
 * and the absence of a data folder.
 */
using Desktop.Tests.Support;
using Game.Core;
using Sandbox.Startup;

namespace Desktop.Tests;

/// <summary>The developer's door (--scene): signed in on the splash's own road, then the named scene instead of the dashboard.</summary>
public sealed class SceneDoorTests
{
    [Fact]
    public async Task the_sandboxs_default_account_is_signed_in_as_the_splash_signs_it_in_and_the_scene_opens_instead_of_the_dashboard()
    {
        await using var start = await SandboxStart.Open();
        // InFlight is handed over as a lambda, so the door reads its value at the moment it asks,
        // not the value at construction.
        var door = new SceneDoor(start.host.Scenes, "Inventory", () => start.services.InFlight);

        start.driver.LoadScene(DesktopApp.StartScene);
        // The desktop lets the door look once a frame; the clock stands still, so the splash's bar never fills.
        start.driver.Until(() =>
        {
            // The wait's condition is also what moves the door; without this call the start-up
            // would run but nothing would open the inventory.
            door.Frame();
            return start.host.Scenes.Active.name == "Inventory";
        }, "the door opens the inventory");

        // The whole list is compared in order, so a dashboard loaded on the way would fail here
        // even if the inventory opened afterwards.
        Assert.Equal(["SplashScreen", "Inventory"], start.loaded);
        Assert.Null(door.Failure);
        var session = PlayerSession.Instance;
        Assert.Equal(1001, session.playerId);
        // The token is the one the sandbox's start-up service handed the default account.
        var handedOut = start.world.State.Read<StartupState, List<string>>(s => s.Tokens.Where(t => t.Key.Email == StartupModule.DefaultAccountEmail).Select(t => t.Value).ToList());
        // Assert.Single fails on no token and on two, so a second token left for the default
        // account would be caught as well.
        Assert.Equal(session.token, Assert.Single(handedOut));
        Assert.Equal("Sandbox Player", PlayerStaticUtilitty.Instance.fullName);
        Assert.Equal(start.world.BaseUrl, UrlsForWholeGame.Instance.serverURL);
        Assert.Equal(start.world.SocketUrl, UrlsForWholeGame.Instance.socketUrl);
    }

    [Fact]
    public async Task a_start_up_that_goes_elsewhere_before_the_account_is_signed_in_leaves_the_scene_unopened_with_the_reason()
    {
        await using var start = await SandboxStart.Open("newcomer@sandbox.local");
        var door = new SceneDoor(start.host.Scenes, "Inventory", () => start.services.InFlight);

        start.driver.LoadScene(DesktopApp.StartScene);
        start.driver.Until(() =>
        {
            door.Frame();
            // Until a splash object is found, the ?. yields null, the comparison is false and the
            // wait goes on.
            return Engine.EngineObject.FindObjectOfType<Game.Startup.SplashScreen>()?.sceneToGo == "Intro1";
        }, "the splash sends the unknown account to the intro");
        // sceneToGo is just the choice; the scene changes after the bar has run. Steps times pause
        // gives the bar's length, and half a second is added as margin.
        start.driver.Step(Game.Startup.SplashScreen.BarSteps * Game.Startup.SplashScreen.BarPause + 0.5);
        door.Frame();

        Assert.Equal("Intro1", start.host.Scenes.Active.name);
        Assert.False(door.Opened);
        Assert.Equal("--scene: the start-up went to \"Intro1\" before the account was signed in; \"Inventory\" was not opened", door.Failure);
    }

    [Theory]
    [InlineData("Inventory", true)]
    [InlineData("menupage", true)]
    [InlineData("NoSuchScene", false)]
    public void a_scene_name_is_known_when_the_game_registers_it_in_any_letter_case(string name, bool known) =>
        Assert.Equal(known, SceneDoor.IsScene(name));

    [Fact]
    public void the_scene_option_is_read_with_a_script_and_refused_beside_another_world()
    {
        // The parser's error doubles as the assertion message, so an unexpected refusal shows its
        // reason. This call joins option and value with "=", the next one separates them, so both
        // spellings are covered.
        Assert.True(DesktopOptions.TryParse(["--scene=Inventory", "--script", "door.txt"], out var options, out var error), error);
        Assert.Equal(("Inventory", "door.txt"), (options.Scene, options.ScriptFile));

        Assert.False(DesktopOptions.TryParse(["--scene", "Inventory", "--startup-url", "http://127.0.0.1:5000/"], out _, out error));
        Assert.Equal("--scene signs in against the built-in sandbox; it does not go with --startup-url", error);
    }

    [Fact]
    public async Task an_unknown_scene_is_refused_before_the_window_opens_with_status_2()
    {
        var folder = Directory.CreateTempSubdirectory("desktop-scene-").FullName;
        try
        {
            // No display is given: a refused scene never gets as far as the window.
            using var client = ClientProcess.Start(folder, display: null, new Dictionary<string, string>(), ["--scene", "NoSuchScene", "--data-dir", Path.Combine(folder, "data")]);
            var run = await client.Ended(TimeSpan.FromMinutes(2));

            Assert.Equal(2, run.Status);
            Assert.Contains("error: --scene: the game has no scene \"NoSuchScene\"", run.Err);
            Assert.False(Directory.Exists(Path.Combine(folder, "data")), "nothing was started");
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}

/*
 * Opens a sandbox start, loads the splash scene and steps the driver until the splash picks the
 * dashboard, then checks that the session and the static player data both hold the sandbox's
 * default player.
 */
using Desktop.Tests.Support;
using Engine;
using Game.Core;
using Game.Startup;

namespace Desktop.Tests.Platform;

/// <summary>The desktop's sign-in on the splash's own road against the built-in sandbox world.</summary>
public sealed class DesktopSignInTests
{
    [Fact]
    public async Task without_an_account_named_the_splash_signs_in_the_sandboxs_default_player()
    {
        await using var start = await SandboxStart.Open();

        start.driver.LoadScene("SplashScreen");
        start.driver.Until(() => EngineObject.FindObjectOfType<SplashScreen>()?.sceneToGo == "PlayerDashboard", "the splash decides on the dashboard");

        Assert.Equal(1001, PlayerSession.Instance.playerId);
        Assert.Equal("Sandbox Player", PlayerStaticUtilitty.Instance.fullName);
    }
}

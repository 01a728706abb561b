/*
 * Builds a banner and two buttons, both wired to the RegisterOptionManager it adds, which does the
 * sign-in and the scene changes.
 */
using Engine;
using Game.Core.Layout;

namespace Game.Startup;

/// <summary>The registration options: game-services sign-in or the e-mail form.</summary>
public sealed class RegisterOptionScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Join the game", withHeader: false);
        var manager = screen.AddController<RegisterOptionManager>();
        var body = screen.Body;
        Kit.Banner(body, PixelIcon.Star, "Every citizen counts",
            "Sign in with your game-services account to keep your progress on every device, or register with an e-mail address.");
        Kit.Spacer(body);
        Kit.PrimaryButton(body, "Sign in with game services", manager.OnClickGoogleRegistration, "GoogleButton");
        Kit.SecondaryButton(body, "Register with e-mail", manager.OnClickEmailRegistration, "EmailButton");
        // With no flexible share, this is a fixed gap of 60 below the last button.
        Kit.Spacer(body, flexible: 0, height: 60);
    }
}

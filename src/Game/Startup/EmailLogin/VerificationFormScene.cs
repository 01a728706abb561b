/*
 * Builds the verification form and gives VerificationManager its widgets and the optional service
 * account. The manager's Start fills in the background and the address; Verify sends the typed
 * code, and after a good one the player ends at the login screen.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Startup;

/// <summary>"VerificationForm": the code the world sent by e-mail.</summary>
public sealed class VerificationFormScene : SceneBuilder
{
    public const string ServiceAccountEmailKey = "serviceAccountEmail";
    public const string ServiceAccountPasswordKey = "serviceAccountPassword";

    public override void Build()
    {
        var screen = Kit.Screen("Verify your e-mail", withHeader: false);
        var manager = screen.AddController<VerificationManager>();
        var platform = GameSetup.Platform;
        // An empty address or password makes GetTemporaryToken return without a request.
        manager.serviceAccountEmail = platform.Settings.GetString(ServiceAccountEmailKey, "");
        manager.serviceAccountPassword = platform.ProtectedSettings.GetString(ServiceAccountPasswordKey, "");

        manager.bgForVerificationScene = Kit.Backdrop(screen, "VerificationBackground", Color.white);
        // Drawn after the picture so that it dims it; swapping the two calls would hide the shade.
        Kit.Backdrop(screen, "Shade", Theme.Background.WithAlpha(0.82f));

        var body = screen.Body;
        var card = Kit.Banner(body, PixelIcon.Bell, "Check your inbox", "We sent a verification code to");
        // Left blank until Start writes the registration's e-mail address into it.
        var sentTo = Kit.Label(card, "", Theme.Body, Theme.Accent, "SentTo");
        sentTo.fontStyle = FontStyle.Bold;
        manager.sentTo = sentTo;
        Kit.Label(card, "Type it below to finish your registration.", name: "Hint");
        manager.VerificationCodeInputField = Kit.FormField(body, "Verification code", "123456", InputField.ContentType.Standard, "CodeField");
        Kit.Spacer(body);
        Kit.SubmitsWith(manager.VerificationCodeInputField, Kit.PrimaryButton(body, "Verify", manager.VerifyPlayer, "VerifyButton"));
    }
}

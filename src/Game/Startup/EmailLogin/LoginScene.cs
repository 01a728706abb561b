/*
 * Builds the login screen and connects it to LoginManager, which sends the request and chooses the
 * next scene from the reply. Build hands the manager its two fields and the toggle, so the manager
 * has to be added first. The two address keys are read by LoginManager.UseDefaultWorld, which the
 * registration page calls as well.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Startup;

/// <summary>"Login": e-mail and password, remember-me, and the way to the registration.</summary>
public sealed class LoginScene : SceneBuilder
{
    /// <summary>Stored settings that, when set, replace the build's default world for the e-mail road.</summary>
    public const string DefaultServerUrlKey = "defaultServerUrl";
    public const string DefaultSocketUrlKey = "defaultSocketUrl";

    public override void Build()
    {
        var screen = Kit.Screen("Log in", withHeader: false);
        var manager = screen.AddController<LoginManager>();

        var body = screen.Body;
        Kit.Banner(body, PixelIcon.User, "Welcome back, citizen", "Log in with the e-mail address and password you registered with.");
        manager.usernametextfield = Kit.FormField(body, "E-mail", "you@example.com", InputField.ContentType.EmailAddress, "EmailField");
        manager.passwordtextfield = Kit.FormField(body, "Password", "Your password", InputField.ContentType.Password, "PasswordField");
        manager.rememberMeToggle = EmailForms.Toggle(body, "Remember me: log in now with what is typed", "RememberMe");
        // Fires on both changes, but RememberMe acts only when the new state is on.
        manager.rememberMeToggle.onValueChanged.AddPersistentListener(manager.RememberMe);
        var login = Kit.PrimaryButton(body, "Log in", manager.Login, "LoginButton");
        // Both fields are tied to the button, so it is created first and kept in a variable.
        Kit.SubmitsWith(manager.usernametextfield, login);
        Kit.SubmitsWith(manager.passwordtextfield, login);
        var saved = Kit.ButtonRow(body, "SavedLogin");
        Kit.SecondaryButton(saved, "Save login", manager.onclickRememberMe, "SaveLoginButton");
        Kit.SecondaryButton(saved, "Use saved login", manager.onclickRemembering, "UseSavedButton");
        Kit.Spacer(body);
        Kit.Label(body, "New to the game?", Theme.Small, Theme.TextMuted, "NewHere", TextAnchor.MiddleCenter);
        Kit.SecondaryButton(body, "Sign up", manager.Signup, "SignupButton");
    }
}

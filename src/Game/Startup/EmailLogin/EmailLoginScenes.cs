/*
 * Builds the screens of the e-mail road in code: login, two registration pages and the
 * verification form. Each Build creates a screen through Kit, adds the controller that runs it,
 * then stores the input widgets in the controller's public fields and wires the buttons to its
 * methods. The scenes hold no player data themselves; the first registration page puts what was
 * typed into PlayerStaticUtilitty, and the verification form reads the address from there. Moving
 * on is the controllers' work, which load the next scene by name. EmailForms supplies the
 * captioned toggle that the login and registration pages share.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Startup;

/// <summary>"Login": e-mail and password, remember-me, and the way to the registration.</summary>
public sealed class LoginScene : SceneBuilder
{
    /// <summary>Stored settings that, when set, replace the build's default world for the e-mail road.</summary>
    public const string DefaultServerUrlKey = "defaultServerUrl";
    /// <summary>
    /// Resolved apart from the server key in LoginManager.UseDefaultWorld: an empty value falls
    /// back to the build's socket address, so storing only one key pairs a stored address with a
    /// built-in one.
    /// </summary>
    public const string DefaultSocketUrlKey = "defaultSocketUrl";

    /// <summary>
    /// The controller is added before the widgets because its fields receive them and its methods
    /// are their listeners. LoginManager reads the fields with ?., so a field left unassigned here
    /// would send null in the login request instead of failing.
    /// </summary>
    public override void Build()
    {
        var screen = Kit.Screen("Log in", withHeader: false);
        var manager = screen.AddController<LoginManager>();

        var body = screen.Body;
        Kit.Banner(body, PixelIcon.User, "Welcome back, citizen", "Log in with the e-mail address and password you registered with.");
        manager.usernametextfield = Kit.FormField(body, "E-mail", "you@example.com", InputField.ContentType.EmailAddress, "EmailField");
        manager.passwordtextfield = Kit.FormField(body, "Password", "Your password", InputField.ContentType.Password, "PasswordField");
        manager.rememberMeToggle = EmailForms.Toggle(body, "Remember me: log in now with what is typed", "RememberMe");
        // The toggle stores nothing: RememberMe ignores false and calls Login on true. Keeping the
        // login for later is the work of the Save login button.
        manager.rememberMeToggle.onValueChanged.AddPersistentListener(manager.RememberMe);
        Kit.PrimaryButton(body, "Log in", manager.Login, "LoginButton");
        var saved = Kit.ButtonRow(body, "SavedLogin");
        Kit.SecondaryButton(saved, "Save login", manager.onclickRememberMe, "SaveLoginButton");
        // Only fills the two fields, replacing what was typed; the player still has to press Log
        // in.
        Kit.SecondaryButton(saved, "Use saved login", manager.onclickRemembering, "UseSavedButton");
        Kit.Spacer(body);
        Kit.Label(body, "New to the game?", Theme.Small, Theme.TextMuted, "NewHere", TextAnchor.MiddleCenter);
        Kit.SecondaryButton(body, "Sign up", manager.Signup, "SignupButton");
    }
}

/// <summary>"Register": the first page of the e-mail registration.</summary>
public sealed class RegisterScene : SceneBuilder
{
    /// <summary>The picture's longer side is capped at this many pixels.</summary>
    public const int PictureMaxSize = 512;

    /// <summary>
    /// RegisterScript copies the fields only when Next is pressed, checks them, and loads the
    /// country page once FirstProblem returns null.
    /// </summary>
    public override void Build()
    {
        var screen = Kit.Screen("Create your account", withHeader: false);
        var script = screen.AddController<RegisterScript>();
        var body = screen.Body;

        var picture = new GameObject("Picture", body);
        Kit.LineLayout(picture, 36);
        var frame = new GameObject("Frame", picture);
        Kit.Fill(frame, Theme.Field, raycast: false);
        Kit.Size(frame, width: 240, height: 240, minWidth: 240, minHeight: 240);
        // The silhouette and the picked picture are two children of the same frame;
        // RegisterScript.ShowPicture turns one off and the other on.
        var empty = Kit.Stretch(new GameObject("ProfilePicture", frame));
        var emptyColumn = Kit.Column(empty, 0);
        emptyColumn.childAlignment = TextAnchor.MiddleCenter;
        // The column leaves its child's size alone, so the silhouette keeps the size it was built
        // with and is merely centred.
        emptyColumn.childControlWidth = false;
        emptyColumn.childControlHeight = false;
        emptyColumn.childForceExpandWidth = false;
        PixelIcon.User.Build(empty, 12, Theme.TextMuted, "Silhouette");
        script.profilePicture = empty;
        var shown = Kit.Stretch(new GameObject("Quad", frame));
        script.quad = Kit.Fill(shown, Color.white, raycast: false);
        // The frame is square but pictures need not be: one twice as wide as high fills the width
        // and half the height instead of being distorted.
        script.quad.preserveAspect = true;
        // Stays off until a picture is picked, since a white image without a sprite would cover
        // the silhouette.
        shown.SetActive(false);
        var side = new GameObject("Side", picture);
        Kit.Column(side, 16);
        Kit.Size(side, flexibleWidth: 1);
        Kit.Label(side, "A picture for your profile (optional)", Theme.Small, Theme.TextSecondary, "PictureHint");
        // The lambda supplies the size cap, because a button handler takes no argument.
        Kit.SecondaryButton(side, "Choose picture", () => script.PickImage(PictureMaxSize), "PickPictureButton");

        var names = Kit.SideBySide(body, "Names");
        script.firstnameinputfield = Kit.FormField(names, "First name", "", name: "FirstNameField");
        script.lastnameinputfield = Kit.FormField(names, "Last name", "", name: "LastNameField");
        // Plain text: the address may come with a display name in angle brackets.
        script.emailinputfield = Kit.FormField(body, "E-mail", "you@example.com", InputField.ContentType.Standard, "EmailField");
        // RegisterScript tests the phone only for being empty, so the field accepts free text.
        script.phoneinputfield = Kit.FormField(body, "Phone", "", InputField.ContentType.Standard, "PhoneField");
        var passwords = Kit.SideBySide(body, "Passwords");
        script.passwordinputfield = Kit.FormField(passwords, "Password", "", InputField.ContentType.Password, "PasswordField");
        script.confirmpasswordinputfield = Kit.FormField(passwords, "Confirm password", "", InputField.ContentType.Password, "ConfirmPasswordField");

        var genders = Kit.SideBySide(body, "Gender");
        var group = genders.AddComponent<ToggleGroup>();
        // Lets both toggles be off. Without it the group would insist on one, and a player could
        // submit a gender they never chose.
        group.allowSwitchOff = true;
        script.isMale = EmailForms.Toggle(genders, "Male", "IsMale", group);
        script.isFemale = EmailForms.Toggle(genders, "Female", "IsFemale", group);

        Kit.Spacer(body);
        var buttons = Kit.ButtonRow(body);
        Kit.SecondaryButton(buttons, "Back to login", script.BackToLogin, "BackButton");
        Kit.PrimaryButton(buttons, "Next", script.OnClickGetDataFromRegisterFirstPage, "NextButton");

        // One panel serves the whole page: FirstProblem returns a single message, shown here for
        // RegisterScript.WarningSeconds (3 seconds), so several mistakes surface one press at a
        // time.
        var warning = Kit.ScreenMessage(screen, "NullCheckPanel");
        script.NullCheckPanel = warning.Panel;
        script.WarningText = warning.Text;
    }
}

/// <summary>"SelectCountryInitialFromRegister": the second page: country and state, and the registration request.</summary>
public sealed class SelectCountryInitialFromRegisterScene : SceneBuilder
{
    /// <summary>
    /// Both dropdowns are created without options here; filling them is left to the controller,
    /// which is why it needs the references.
    /// </summary>
    public override void Build()
    {
        var screen = Kit.Screen("Where do you live?", withHeader: false);
        var register = screen.AddController<DropdownRegister>();
        var body = screen.Body;
        Kit.Banner(body, PixelIcon.Home, "Your home",
            "Choose your country and the state you start in. The country also becomes your citizenship.");
        register.dropdowncountry = Kit.DropdownField(body, "Country", name: "CountryDropdown");
        // The listener is attached once at build time and receives the index of the chosen option,
        // counted from 0.
        register.dropdowncountry.onValueChanged.AddPersistentListener(register.CLICKCOUNTRYDROPDOWN);
        register.dropdownstate = Kit.DropdownField(body, "State", name: "StateDropdown");
        register.dropdownstate.onValueChanged.AddPersistentListener(register.CLICKSTATEDROPDOWN);
        Kit.Spacer(body);
        var buttons = Kit.ButtonRow(body);
        Kit.SecondaryButton(buttons, "Back", register.BackToLogin, "BackButton");
        Kit.PrimaryButton(buttons, "Register", register.CallPostAllRegisterData, "RegisterButton");

        // The controller gets the panel and its text separately, so both must come from the same
        // ScreenMessage call.
        var message = Kit.ScreenMessage(screen, "RegisterMessagePanel");
        register.messagePanel = message.Panel;
        register.messageText = message.Text;
    }
}

/// <summary>"VerificationForm": the code the world sent by e-mail.</summary>
public sealed class VerificationFormScene : SceneBuilder
{
    /// <summary>
    /// The address is read from the ordinary settings and the password from the protected ones, so
    /// a value stored under the right key in the wrong store is not found.
    /// </summary>
    public const string ServiceAccountEmailKey = "serviceAccountEmail";
    public const string ServiceAccountPasswordKey = "serviceAccountPassword";

    /// <summary>
    /// The service account is handed over during the build, so VerificationManager never reads the
    /// settings itself.
    /// </summary>
    public override void Build()
    {
        var screen = Kit.Screen("Verify your e-mail", withHeader: false);
        var manager = screen.AddController<VerificationManager>();
        var platform = GameSetup.Platform;
        // The empty default matters: GetTemporaryToken sends no request when either the address or
        // the password is empty.
        manager.serviceAccountEmail = platform.Settings.GetString(ServiceAccountEmailKey, "");
        manager.serviceAccountPassword = platform.ProtectedSettings.GetString(ServiceAccountPasswordKey, "");

        // White leaves the picture's own colours unchanged; VerificationManager.Start asks
        // IconManager to fill it.
        manager.bgForVerificationScene = Kit.Backdrop(screen, "VerificationBackground", Color.white);
        // Has to follow the picture to lie over it. At 0.82 opacity about 18 percent of the
        // picture shows through, which keeps the text readable.
        Kit.Backdrop(screen, "Shade", Theme.Background.WithAlpha(0.82f));

        var body = screen.Body;
        var card = Kit.Banner(body, PixelIcon.Bell, "Check your inbox", "We sent a verification code to");
        // Starts empty because the address is set in VerificationManager.Start, from
        // PlayerStaticUtilitty.
        var sentTo = Kit.Label(card, "", Theme.Body, Theme.Accent, "SentTo");
        sentTo.fontStyle = FontStyle.Bold;
        manager.sentTo = sentTo;
        Kit.Label(card, "Type it below to finish your registration.", name: "Hint");
        // The placeholder shows digits, but the field accepts any text and VerifyPlayer sends the
        // code exactly as typed.
        manager.VerificationCodeInputField = Kit.FormField(body, "Verification code", "123456", InputField.ContentType.Standard, "CodeField");
        Kit.Spacer(body);
        Kit.PrimaryButton(body, "Verify", manager.VerifyPlayer, "VerifyButton");
    }
}

/// <summary>What the e-mail screens share beyond the kit.</summary>
internal static class EmailForms
{
    /// <summary>A check box with its caption on a quiet face; the whole row takes the tap.</summary>
    public static Toggle Toggle(GameObject parent, string caption, string name, ToggleGroup? group = null)
    {
        var row = new GameObject(name, parent);
        // The face is white because the toggle multiplies its state colours onto it; another
        // colour would tint them all. It takes the raycasts while box and check decline them.
        var face = Kit.Fill(row, Color.white, raycast: true);
        var toggle = row.AddComponent<Toggle>();
        toggle.colors = Theme.States(Theme.Surface, Theme.SurfaceHover, Theme.SurfacePressed, Theme.Disabled);
        toggle.targetGraphic = face;
        Kit.Size(row, height: Theme.ControlHeight, minHeight: Theme.ControlHeight);
        Kit.LineLayout(row, 28, new RectOffset(32, 32, 0, 0));
        var box = new GameObject("Box", row);
        Kit.Fill(box, Theme.Field, raycast: false);
        // The minimum width keeps a long caption from squeezing the box.
        Kit.Size(box, width: 56, height: 56, minWidth: 56);
        var check = Kit.Stretch(new GameObject("Check", box));
        // Insets the check by 12 on each side, leaving a 32 by 32 mark in the 56 by 56 box.
        check.rectTransform.offsetMin = new Vector2(12, 12);
        check.rectTransform.offsetMax = new Vector2(-12, -12);
        // As the toggle's graphic, the mark is shown only while the toggle is on.
        toggle.graphic = Kit.Fill(check, Theme.Accent, raycast: false);
        var label = Kit.Style(new GameObject("Label", row).AddComponent<Text>(), caption, Theme.Body, Theme.TextPrimary, TextAnchor.MiddleLeft, bold: false);
        Kit.Size(label.gameObject, flexibleWidth: 1);
        // Without a group the toggle switches independently, as the login's remember-me does; the
        // gender pair passes one so that turning one on turns the other off.
        if (group is not null) toggle.group = group;
        return toggle;
    }
}

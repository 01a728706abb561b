/*
 * Builds the first registration page and hands its widgets to RegisterScript. On Next the script
 * copies the fields, shows the first problem found or, with none, stores the data in
 * PlayerStaticUtilitty and loads the country page. The password kept there is later used by the
 * verification form to request a token.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Startup;

/// <summary>"Register": the first page of the e-mail registration.</summary>
public sealed class RegisterScene : SceneBuilder
{
    /// <summary>The picture's longer side is capped at this many pixels.</summary>
    public const int PictureMaxSize = 512;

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
        // Shown while no picture is picked; RegisterScript.ShowPicture hides it and activates the
        // Quad object in the same frame.
        var empty = Kit.Stretch(new GameObject("ProfilePicture", frame));
        var emptyColumn = Kit.Column(empty, 0);
        emptyColumn.childAlignment = TextAnchor.MiddleCenter;
        emptyColumn.childControlWidth = false;
        emptyColumn.childControlHeight = false;
        emptyColumn.childForceExpandWidth = false;
        PixelIcon.User.Build(empty, 12, Theme.TextMuted, "Silhouette");
        script.profilePicture = empty;
        var shown = Kit.Stretch(new GameObject("Quad", frame));
        script.quad = Kit.Fill(shown, Color.white, raycast: false);
        // Fits a picture of any shape into the square frame undistorted: a 2 to 1 picture takes
        // the full width and half the height.
        script.quad.preserveAspect = true;
        shown.SetActive(false);
        var side = new GameObject("Side", picture);
        Kit.Column(side, 16);
        Kit.Size(side, flexibleWidth: 1);
        Kit.Label(side, "A picture for your profile (optional)", Theme.Small, Theme.TextSecondary, "PictureHint");
        // A cancelled pick leaves the script's bytes as they were, so a registration without a
        // picture carries null.
        Kit.SecondaryButton(side, "Choose picture", () => script.PickImage(PictureMaxSize), "PickPictureButton");

        var names = Kit.SideBySide(body, "Names");
        script.firstnameinputfield = Kit.FormField(names, "First name", "", name: "FirstNameField");
        script.lastnameinputfield = Kit.FormField(names, "Last name", "", name: "LastNameField");
        // Plain text: the address may come with a display name in angle brackets.
        script.emailinputfield = Kit.FormField(body, "E-mail", "you@example.com", InputField.ContentType.Standard, "EmailField");
        script.phoneinputfield = Kit.FormField(body, "Phone", "", InputField.ContentType.Standard, "PhoneField");
        var passwords = Kit.SideBySide(body, "Passwords");
        script.passwordinputfield = Kit.FormField(passwords, "Password", "", InputField.ContentType.Password, "PasswordField");
        script.confirmpasswordinputfield = Kit.FormField(passwords, "Confirm password", "", InputField.ContentType.Password, "ConfirmPasswordField");

        var genders = Kit.SideBySide(body, "Gender");
        var group = genders.AddComponent<ToggleGroup>();
        // Permits neither toggle to be on, so no gender is chosen on the player's behalf.
        group.allowSwitchOff = true;
        // RegisterScript stores the choice as the text "Male" or "Female", independent of these
        // captions.
        script.isMale = EmailForms.Toggle(genders, "Male", "IsMale", group);
        script.isFemale = EmailForms.Toggle(genders, "Female", "IsFemale", group);

        Kit.Spacer(body);
        var buttons = Kit.ButtonRow(body);
        Kit.PressedByEscape(Kit.SecondaryButton(buttons, "Back to login", script.BackToLogin, "BackButton"));
        Kit.PrimaryButton(buttons, "Next", script.OnClickGetDataFromRegisterFirstPage, "NextButton");

        // Receives FirstProblem's message; the fields keep their text, so the player corrects just
        // the one named.
        var warning = Kit.ScreenMessage(screen, "NullCheckPanel");
        script.NullCheckPanel = warning.Panel;
        script.WarningText = warning.Text;
    }
}

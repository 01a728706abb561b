/*
 * Assembles the own-profile scene: the page, its two controllers and three dialogs. The Rename
 * button goes to PlayerProfile.CheckEditName, which opens either the gamer-tag editor or the gold
 * notice, whose Continue button leads on to the editor. The controllers and dialogs reach each
 * other through their static instances, so nothing here links them directly.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Social;

/// <summary>
/// The scene "PlayerProfile": the own profile with the buttons that replace the photo and change the gamer tag,
/// the medals won, and the photo editor, the gamer-tag editor and the gold notice over it.
/// </summary>
public sealed class PlayerProfileScene : SceneBuilder
{
    const float PreviewSize = 420;

    public override void Build()
    {
        var screen = Kit.Screen("My Profile", withHeader: true);
        var background = Kit.Backdrop(screen);
        var profile = screen.AddController<PlayerProfile>();
        profile.bgForPlayerProfile = background;
        var parts = PlayerProfileLayout.Build(screen.Body);
        profile.PlayerProfilePanel = parts.Panel;
        profile.pp = parts.Photo;
        profile.MedalGameObject = parts.MedalTemplate;
        profile.ParentContentForMedal = parts.MedalContainer;
        // No click handler is given here, because PlayerProfile.Start attaches the one that opens
        // the photo editor; Rename gets its handler at once.
        profile.editProfileButton = Action(Kit.SecondaryButton(parts.Actions, "Change photo", name: "EditPhotoButton"));
        Action(Kit.SecondaryButton(parts.Actions, "Rename", profile.CheckEditName, "EditNameButton"));

        // Shares the template and container with PlayerProfile. ShowProfile fills the list there
        // first, then this controller clears it and adds the medals sorted and without zero
        // counts, so its rows are the ones that stay.
        var medals = screen.AddController<PlayerProfileMedalUI>();
        medals.MedalGameObject = parts.MedalTemplate;
        medals.ParentContentForMedal = parts.MedalContainer;

        PhotoEditor(screen);
        NameEditor(screen);
        GoldNotice(screen);
    }

    /// <summary>
    /// An equal flexible width lets the buttons share the line; returning the button allows sizing
    /// and assignment in one expression.
    /// </summary>
    static Button Action(Button button)
    {
        Kit.Size(button.gameObject, height: Theme.Rows.ButtonHeight, minHeight: Theme.Rows.ButtonHeight, flexibleWidth: 1);
        return button;
    }

    /// <summary>
    /// The three buttons are only stored in fields: EditPlayerProfileUI.Start attaches their clicks
    /// and greys the submit button until a picture is picked.
    /// </summary>
    static void PhotoEditor(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Profile photo", "Choose a PNG picture; it is sent as your new photo.", "EditPlayerProfileUI");
        var ui = dialog.Root.AddComponent<EditPlayerProfileUI>();
        var preview = Kit.PlayerPicture(dialog.Content, PreviewSize, "Preview", "imageViewer");
        // Keeps the preview from stretching over the dialog's width.
        preview.Frame.GetComponent<LayoutElement>()!.flexibleWidth = 0;
        ui.imageViewer = preview.Picture;
        ui.pickedText = Kit.Label(dialog.Content, "No picture chosen yet", Theme.Caption, Theme.TextMuted, "PickedText", TextAnchor.MiddleCenter);
        ui.browsePPButton = Kit.SecondaryButton(dialog.Content, "Choose picture", name: "BrowseButton");
        ui.cancelButton = Kit.SecondaryButton(dialog.Buttons, "Cancel", name: "CancelButton");
        ui.submitButton = Kit.PrimaryButton(dialog.Buttons, "Save photo", name: "SubmitButton");
    }

    static void NameEditor(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Gamer tag", "Type your new gamer tag.", "EditPlayerNameUI");
        // Added before the buttons, which are bound to its methods.
        var ui = dialog.Root.AddComponent<EditPlayerNameUI>();
        ui.fNameInput = Kit.FormField(dialog.Content, null, "New gamer tag", name: "NameField");
        Kit.SecondaryButton(dialog.Buttons, "Cancel", ui.Close, "CancelButton");
        var submit = Kit.PrimaryButton(dialog.Buttons, "Change", ui.UpdateName, "SubmitButton");
        Kit.SubmitsWith(ui.fNameInput, submit);
    }

    static void GoldNotice(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Gamer tag", name: "EditPlayerNameGoldReqUI");
        var ui = dialog.Root.AddComponent<EditPlayerNameGoldReqUI>();
        // The dialog is created without a text because OpenUI writes the message, which contains
        // the current charge.
        ui.msg = dialog.Message;
        Kit.SecondaryButton(dialog.Buttons, "Cancel", ui.Close, "CancelButton");
        Kit.PrimaryButton(dialog.Buttons, "Continue", ui.UpdateName, "ContinueButton");
    }
}

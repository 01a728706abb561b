/*
 * Lays out the player's citizenship screen and hands its controls to CitizenshipFromNavigation,
 * which requests the profile in Start and fills the texts, flag and picture from the reply. A
 * second controller, PlayerCitizenshipProfile, only keeps the player's id and the same picture.
 * The button leads to the application form.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Politics;

/// <summary>The scene "PlayerCitizenshipProfile": the player's picture and citizenship card, and the button to apply for another.</summary>
public sealed class PlayerCitizenshipProfileScene : SceneBuilder
{
    const float PictureSize = 220;

    public override void Build()
    {
        var screen = Kit.Screen("Citizenship", withHeader: true);
        var profile = screen.AddController<CitizenshipFromNavigation>();
        profile.bgForViewCitizenship = Kit.Backdrop(screen);
        var body = screen.Body;

        var card = Kit.Card(body, "Profile");
        Kit.CardHeading(card, "YOUR CITIZENSHIP");
        var who = Kit.Line(card, "Who", Theme.Spacing.IconGap);
        // Kept in a local because both controllers must point to the same image; a picture
        // downloaded through one is then the one the other holds.
        var picture = Kit.PlayerPicture(who, PictureSize).Picture;
        profile.pp = picture;
        var texts = Kit.Stack(who, "Texts");
        profile.Playername = Kit.Value(texts, "Playername", Theme.Heading);
        var country = Kit.Line(texts, "Country");
        // The flag and the name beside it are both filled from the reply's currentCountry.
        profile.ctyFlag = Kit.Flag(country, "ctyFlag");
        profile.currentCountry = Kit.Value(country, "currentCountry", Theme.Body);
        profile.currentState = Kit.Value(texts, "currentState", Theme.Body, Theme.TextSecondary);
        profile.citizenshipStatus = Kit.Value(card, "citizenshipStatus", Theme.Body, Theme.Accent);

        Kit.PrimaryButton(body, "Apply for another citizenship", profile.onclickClicktoChangeCitizenship, "ChangeCitizenshipButton");

        var holder = screen.AddController<PlayerCitizenshipProfile>();
        holder.pp = picture;
    }
}

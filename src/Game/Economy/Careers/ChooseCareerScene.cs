/*
 * Builds the career screen's objects in code and assigns its panels, templates and texts to the
 * CareerInitial controller, which fills them when the server's view arrives. Build fills the body
 * from top to bottom, then adds the confirmation dialog and the message panel to the screen. The
 * career card, timer row and offer row are made once as templates that the controller copies, so a
 * component or child left out here is missing from every copy.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Economy;

/// <summary>
/// The scene "ChooseCareer": the player's career card with its lock, the careers on offer as picture rows,
/// the confirmation before a choice and the screen's short messages.
/// </summary>
public sealed class ChooseCareerScene : SceneBuilder
{
    const float PictureSize = 150;

    public override void Build()
    {
        var screen = Kit.Screen("Careers", withHeader: true);
        var careers = screen.AddController<CareerInitial>();
        careers.bgForChooseCareer = Kit.Backdrop(screen);
        var body = screen.Body;

        var none = Kit.Card(body, "NoCareerMessage");
        Kit.Title(none, "No career yet");
        Kit.Label(none, "Choose a career below to get its bonuses at work and in battle.", Theme.Small, Theme.TextSecondary);
        // Hidden until a view without a career arrives; CheckMyCareer switches it on or off with
        // each view it gets.
        none.SetActive(false);
        careers.chooseCareerMessage = none;

        var mine = new GameObject("MyCareerPanel", body);
        Kit.Column(mine, 0);
        careers.MyCareerPanel = mine;

        var templates = new GameObject("Templates", body);
        // Keeps the holder from taking space in the body, while switching it off hides the
        // templates inside; their copies go to other parents and show there.
        templates.AddComponent<LayoutElement>().ignoreLayout = true;
        templates.SetActive(false);
        careers.MyCareerGameObject = CurrentCareerCard(templates, careers);
        careers.TimerGameObject = TimerRow(templates);

        Kit.Caption(body, "CAREERS ON OFFER", "OfferCaption");
        // FillRowData looks for a Button on the row itself, so the rows have to be pressable.
        var list = Kit.ScrollList(body, new RowLayout(texts: 1, pressable: true, wrap: true), CareerRow, name: "Careers");
        careers.ChooseCareerParent = list.Content;
        careers.chooseCareerGameObject = list.RowTemplate;

        // The message starts empty; onClickCareerObject writes the terms into it before it opens
        // the dialog.
        var dialog = Kit.Dialog(screen, "Choose this career?", "", "AreYouSurePanel");
        careers.areYouSureMessage = dialog.Message;
        Kit.SecondaryButton(dialog.Buttons, "No", careers.onClickDisAgree, "DisagreeButton");
        Kit.PrimaryButton(dialog.Buttons, "Yes, choose it", careers.onClickAgree, "AgreeButton");
        careers.AreYouSurePanel = Kit.ShownByActivation(dialog);

        var message = Kit.ScreenMessage(screen, "SuccesOrErrorPanel", MessageKind.Info);
        careers.SuccesOrErrorPanelThisClass = message.Panel;
        careers.SuccessOrErrorMessage = message.Text;
    }

    /// <summary>The current career: picture first (it takes the career's picture), then title, description and lock rows.</summary>
    static GameObject CurrentCareerCard(GameObject templates, CareerInitial careers)
    {
        var card = new GameObject("MyCareer", templates);
        Kit.Fill(card, Theme.Surface, raycast: false);
        // The bottom padding exceeds the other three by the lip's height, which leaves room for
        // the lip added at the end.
        Kit.LineLayout(card, 32, new RectOffset(36, 36, 36, 36 + Theme.Controls.LipHeight), TextAnchor.UpperLeft);
        Picture(card, PictureSize);
        var area = Kit.Stack(card, "TextArea", 10);
        var parts = card.AddComponent<CareerCard>();
        parts.title = Kit.Title(area, "", "CareerTitle");
        parts.descriptionLine = DescriptionLine(area);
        careers.DescriptionGameObject = parts.descriptionLine;
        parts.textArea = area;
        Kit.Lip(card);
        return card;
    }

    static GameObject TimerRow(GameObject templates)
    {
        var text = Kit.Label(templates, "", Theme.Small, Theme.Accent, "TimerRow");
        text.fontStyle = FontStyle.Bold;
        text.gameObject.AddComponent<TimerPrefabScript>();
        return text.gameObject;
    }

    /// <summary>A career row: picture first, then the name and the description lines under it.</summary>
    static void CareerRow(KitRow row)
    {
        var name = row.Texts[0];
        // The row's own text is switched off because the CareerName text, stacked above the
        // description, shows the name instead.
        name.gameObject.SetActive(false);
        var picture = Picture(row.Root, 120);
        // The row already has its text as a child, so the picture is moved to the front, where
        // ShowPicture's search for the first child image finds it.
        picture.gameObject.SetSiblingIndex(0);
        var words = Kit.Stack(row.Root, "Words");
        var script = row.Root.AddComponent<PlayerChooseCareerPrefabScript>();
        script.t_careerName = Kit.Style(new GameObject("CareerName", words).AddComponent<Text>(), "", Theme.Heading, Theme.TextPrimary, TextAnchor.MiddleLeft, bold: true);
        script.DescriptionGameobject = DescriptionLine(words);
    }

    /// <summary>A career's picture, on a raised face until the picture arrives.</summary>
    static Image Picture(GameObject parent, float size)
    {
        var image = Kit.Picture(parent, "Picture", size);
        image.color = Theme.SurfaceRaised;
        return image;
    }

    /// <summary>
    /// The template stays switched off, so a career without description lines shows no empty line.
    /// </summary>
    static GameObject DescriptionLine(GameObject parent)
    {
        var line = Kit.Label(parent, "", Theme.Small, Theme.TextSecondary, "DescriptionLine");
        line.gameObject.SetActive(false);
        return line.gameObject;
    }
}

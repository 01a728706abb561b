/*
 * Lays out the gender choice: two cards side by side, a Register button under them and two
 * messages for the controller to show. Each card is built by Choice, which wires the tap to the
 * controller and returns the card's selection mark. The controller therefore holds the two marks,
 * not the cards, and can show a choice by switching them. Registration starts from the Register
 * button, not from a tap on a card.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Startup;

/// <summary>"SelectGenderForRegisterGoogle": the gender, then the registration with the world.</summary>
public sealed class SelectGenderForRegisterGoogleScene : SceneBuilder
{
    /// <summary>Canvas units from the screen's bottom to its messages: clear of the Register button and its gap.</summary>
    const float RaisedMessageBottom = 250;

    public override void Build()
    {
        var screen = Kit.Screen("Choose your gender", withHeader: false);
        var manager = screen.AddController<GoogleRegistrartionfGenderManager>();
        var body = screen.Body;
        Kit.Label(body, "How shall your fellow citizens know you?", name: "Intro");

        var choices = Kit.SideBySide(body, "Choices");
        // The returned object is the frame with its "CHOSEN" badge; the card around it stays
        // visible whatever the mark's state.
        manager.malePanel = Choice(choices, "Male", manager.OnClickSelectMale);
        manager.femalePanel = Choice(choices, "Female", manager.OnClickSelectFemale);
        // This spacer takes the free height and pushes the button down; the fixed one after the
        // button keeps 40 units beneath it.
        Kit.Spacer(body);
        Kit.PrimaryButton(body, "Register", manager.RegisterFromGoogle, "RegisterButton");
        Kit.Spacer(body, flexible: 0, height: 40);

        // Two separate messages: this one has a fixed text, while the other's text is handed to
        // the controller to be filled in.
        manager.errorPanel = Kit.ScreenMessage(screen, "GenderErrorPanel", text: "Choose a gender to continue.").Panel;
        var own = Kit.ScreenMessage(screen, "RegisterErrorPanel");
        manager.ErrorMessagePanel = own.Panel;
        manager.errorMessageInPanel = own.Text;
        // The Register button stands higher than on other screens: the messages show above it, not over it.
        foreach (var panel in new[] { manager.errorPanel, own.Panel })
            panel.rectTransform.anchoredPosition = new Vector2(0, RaisedMessageBottom);

        RegistrationArt.PlayGamesRequired(screen);
    }

    /// <summary>A tall card with a figure and the gender's name; its mark shows while it is the choice.</summary>
    static GameObject Choice(GameObject parent, string gender, Action choose)
    {
        var card = new GameObject(gender + "Button", parent);
        // White, because the button multiplies its state colour into this image; another colour
        // here would shift all the theme's states.
        var face = Kit.Fill(card, Color.white, raycast: true);
        var button = card.AddComponent<Button>();
        button.colors = Theme.States(Theme.Surface, Theme.SurfaceHover, Theme.SurfacePressed, Theme.Disabled);
        button.targetGraphic = face;
        button.onClick.AddPersistentListener(choose);
        Kit.Size(card, height: 560, minHeight: 560);
        var column = card.AddComponent<VerticalLayoutGroup>();
        column.childAlignment = TextAnchor.MiddleCenter;
        column.spacing = 40;
        // The layout only positions the children and leaves their sizes alone, which is why the
        // label below is given its own 360 by 70.
        column.childControlWidth = false;
        column.childControlHeight = false;
        column.childForceExpandWidth = false;
        column.childForceExpandHeight = false;
        // Compared with the exact word "Male"; any other text gets the pink figure.
        PixelIcon.User.Build(card, 22, gender == "Male" ? Theme.Info : new Color(0.91f, 0.45f, 0.62f, 1), "Figure");
        var label = Kit.Style(new GameObject("Text", card).AddComponent<Text>(), gender, Theme.Heading, Theme.TextPrimary, TextAnchor.MiddleCenter, bold: true);
        label.rectTransform.sizeDelta = new Vector2(360, 70);
        Kit.Lip(card);

        var mark = new GameObject(gender + "Panel", card);
        // Without this the column would stack the mark under the label instead of letting it cover
        // the card.
        mark.AddComponent<LayoutElement>().ignoreLayout = true;
        Kit.Stretch(mark);
        // Each edge stretches along its side through the anchors, and its size gives only the
        // thickness. "Top" runs from x 0 to 1 at y 1 with its pivot at the top, so its 10 units
        // reach down into the card, not out of it.
        foreach (var (name, min, max, pivot, size) in new[]
        {
            ("Top", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, 10)),
            ("Bottom", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 10)),
            ("Left", new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(10, 0)),
            ("Right", new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 0.5f), new Vector2(10, 0)),
        })
        {
            var edge = new GameObject(name, mark);
            var rt = edge.rectTransform;
            rt.anchorMin = min;
            rt.anchorMax = max;
            rt.pivot = pivot;
            rt.sizeDelta = size;
            rt.anchoredPosition = Vector2.zero;
            Kit.Fill(edge, Theme.Accent, raycast: false);
        }
        var badge = new GameObject("Chosen", mark);
        // The offset of -10 matches the thickness of the "Top" edge, so the badge hangs from the
        // frame's inner side.
        Kit.Pin(badge, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(220, 64), new Vector2(0, -10));
        Kit.Fill(badge, Theme.Accent, raycast: false);
        var badgeText = Kit.Stretch(new GameObject("Text", badge));
        Kit.Style(badgeText.AddComponent<Text>(), "CHOSEN", Theme.Caption, Theme.OnAccent, TextAnchor.MiddleCenter, bold: true);
        // Starts hidden, so neither gender is marked when the scene opens.
        mark.SetActive(false);
        return mark;
    }
}

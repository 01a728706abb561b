/*
 * Assembles the visual pieces of a travel screen as game objects under a given parent and returns
 * components for the caller to fill or listen to. Card, Line, Caption and Picture are the small
 * parts from which the destination, ticket and count blocks are put together. No state is kept
 * here between calls: it lives in the created objects, some of which are found again by name, so
 * those names matter.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Economy;

/// <summary>The pieces the travel screens share: the backdrop, cards, the ticket choice, the count and the actions.</summary>
internal static class TravelKit
{
    public const float TicketCardHeight = 330;

    /// <summary>The scene's picture over the plain background, tinted dark so the cards stay readable.</summary>
    public static Image Backdrop(KitScreen screen)
    {
        var go = Kit.Stretch(new GameObject("SceneBackground", screen.Root));
        // A new object is the last child and would be drawn over its earlier siblings, so it moves
        // to just above the plain background: with that at index 0, the picture goes to 1.
        go.SetSiblingIndex(screen.Root.Find("Background")!.GetSiblingIndex() + 1);
        return Kit.Fill(go, Theme.Background, raycast: false);
    }

    public static GameObject Card(GameObject parent, string name, int padding = 40)
    {
        var card = new GameObject(name, parent);
        Kit.Fill(card, Theme.Surface, raycast: false);
        // The sides get 4 more than the padding and the bottom gets room for the lip: padding 40
        // gives 44 left and right, 40 on top and 40 plus Theme.LipHeight below.
        Kit.Column(card, 22, new RectOffset(padding + 4, padding + 4, padding, padding + Theme.LipHeight));
        Kit.Lip(card);
        return card;
    }

    public static GameObject Line(GameObject parent, string name, float spacing = 24)
    {
        var go = new GameObject(name, parent);
        var line = go.AddComponent<HorizontalLayoutGroup>();
        line.spacing = spacing;
        line.childAlignment = TextAnchor.MiddleLeft;
        // Children are not stretched to fill the row; spare width goes to one that asks for it
        // with a flexible size, as the names in Destination do.
        line.childForceExpandWidth = false;
        line.childForceExpandHeight = false;
        return go;
    }

    public static Text Caption(GameObject parent, string text, string name = "Caption")
    {
        var t = Kit.Label(parent, text, Theme.Caption, Theme.TextMuted, name, TextAnchor.MiddleLeft);
        t.fontStyle = FontStyle.Bold;
        return t;
    }

    public static Image Picture(GameObject parent, string name, float width, float height, string? path = null)
    {
        var go = new GameObject(name, parent);
        // The minimum equals the wanted size, so a tight row does not squeeze the box.
        Kit.Size(go, width: width, height: height, minWidth: width, minHeight: height);
        var image = Kit.Fill(go, Color.white, raycast: false);
        image.preserveAspect = true;
        // Without a path the image stays a blank white box until a sprite is set, as with the
        // flag, whose country is not known yet.
        if (path is not null) image.sprite = Sprite.FromPath(path);
        return image;
    }

    /// <summary>A fixed destination: the country's flag beside the country and state names.</summary>
    public static (Image flag, Text country, Text? state) Destination(GameObject parent, bool withState)
    {
        var card = Card(parent, "Destination");
        Caption(card, "FLYING TO", "Heading");
        var line = Line(card, "Place", 32);
        var flag = Picture(line, "CountryFlag", 150, 100);
        var words = new GameObject("Names", line);
        Kit.Column(words, 6, new RectOffset());
        Kit.Size(words, flexibleWidth: 1);
        var country = Kit.Title(words, "", "CountryName");
        var state = withState ? Kit.Label(words, "", Theme.Body, Theme.TextSecondary, "StateName") : null;
        return (flag, country, state);
    }

    /// <summary>Two ticket cards of which one is on; Economy starts on, as the selected kind does.</summary>
    public static (Toggle economy, Toggle business) TicketChoice(GameObject parent, Action<bool> onEconomy, Action<bool> onBusiness)
    {
        Caption(parent, "TICKET", "TicketHeading");
        var row = Kit.SideBySide(parent, "Tickets");
        var group = row.AddComponent<ToggleGroup>();
        var economy = TicketCard(row, group, "EconomyToggle", "Economy", "Standard seat", IconVocabulary.ItemsForImage["Economy Ticket"], onEconomy);
        var business = TicketCard(row, group, "BusinessToggle", "Business", "Fly in comfort", IconVocabulary.ItemsForImage["Business Ticket"], onBusiness);
        // Switched on without notifying, so onEconomy does not run while the screen is still being
        // built; the listener that marks the label is skipped too, hence the direct call to Mark.
        economy.SetIsOnWithoutNotify(true);
        Mark(economy, true);
        return (economy, business);
    }

    /// <summary>
    /// The whole face takes the click, the accent bar is the toggle's graphic and so appears only
    /// while it is on, and the group switches this card off when the other is chosen.
    /// </summary>
    static Toggle TicketCard(GameObject parent, ToggleGroup group, string name, string label, string hint, string picture, Action<bool> onChange)
    {
        var go = new GameObject(name, parent);
        var face = Kit.Fill(go, Color.white, raycast: true);
        var toggle = go.AddComponent<Toggle>();
        toggle.colors = Theme.States(Theme.Surface, Theme.SurfaceHover, Theme.SurfacePressed, Theme.Disabled);
        toggle.targetGraphic = face;
        var column = Kit.Column(go, 10, new RectOffset(24, 24, 30, 26));
        column.childAlignment = TextAnchor.MiddleCenter;
        Kit.Size(go, height: TicketCardHeight);
        Picture(go, "Picture", 200, 150, picture);
        Kit.Label(go, label, Theme.Body, Theme.TextPrimary, "Label", TextAnchor.MiddleCenter).fontStyle = FontStyle.Bold;
        Kit.Label(go, hint, Theme.Caption, Theme.TextMuted, "Hint", TextAnchor.MiddleCenter);

        // The accent frame shows which kind is chosen.
        var frame = Kit.Stretch(new GameObject("Selected", go));
        // The card's column must skip this frame, or it would be stacked under the hint as one
        // more row instead of stretching over the card.
        frame.AddComponent<LayoutElement>().ignoreLayout = true;
        var bar = new GameObject("Bar", frame);
        var rt = bar.rectTransform;
        // Anchored to both bottom corners with no extra width, the bar spans the card; the pivot
        // at its bottom makes the height of 10 grow upwards from the edge.
        rt.anchorMin = new Vector2(0, 0);
        rt.anchorMax = new Vector2(1, 0);
        rt.pivot = new Vector2(0.5f, 0);
        rt.sizeDelta = new Vector2(0, 10);
        rt.anchoredPosition = Vector2.zero;
        toggle.graphic = Kit.Fill(bar, Theme.Accent, raycast: false);

        // Added ahead of the caller's handler, so the label is recoloured first. Both run for on
        // and off alike, so a handler is also called with false when the other card is chosen.
        toggle.onValueChanged.AddPersistentListener(on => Mark(toggle, on));
        toggle.onValueChanged.AddPersistentListener(onChange);
        toggle.group = group;
        return toggle;
    }

    /// <summary>
    /// Finds the label by the name TicketCard gave it; if there is none, nothing is recoloured.
    /// </summary>
    static void Mark(Toggle toggle, bool on)
    {
        var label = toggle.gameObject.Find("Label")?.GetComponent<Text>();
        if (label.IsAlive()) label.color = on ? Theme.Accent : Theme.TextPrimary;
    }

    /// <summary>How many tickets of the chosen kind the player holds; the text holds the number only, the screens read it back.</summary>
    public static Text Count(GameObject parent, string preset = "0")
    {
        var card = Card(parent, "TicketCount", padding: 30);
        var line = Line(card, "Line");
        var words = Kit.Label(line, "Tickets of this kind in your inventory", Theme.Small, Theme.TextSecondary, "Caption", TextAnchor.MiddleLeft);
        Kit.Size(words.gameObject, flexibleWidth: 1);
        var count = Kit.Label(line, preset, Theme.Heading, Theme.Accent, "numberOfTicketInPlayerInventory", TextAnchor.MiddleRight);
        count.fontStyle = FontStyle.Bold;
        Kit.Size(count.gameObject, minWidth: 120);
        Kit.Label(card, "The flight takes one ticket of this kind.", Theme.Caption, Theme.TextMuted, "Hint");
        return count;
    }

    /// <summary>Room that pushes the actions to the bottom of the screen.</summary>
    public static void Spacer(GameObject parent) => Kit.Size(new GameObject("Spacer", parent), flexibleHeight: 1);

    public static Button Actions(GameObject parent, Action onBuy, Action onTravel)
    {
        var buttons = Kit.ButtonRow(parent, "Actions");
        Kit.SecondaryButton(buttons, "Buy tickets", onBuy, "BuyTicketButton");
        return Kit.PrimaryButton(buttons, "Travel", onTravel, "TravelButton");
    }

    /// <summary>
    /// The panel takes the index of the screen's own error panel, which moves up by one and is
    /// drawn over it: with the error panel at 5, this one takes 5 and that one 6.
    /// </summary>
    public static KitMessage Message(KitScreen screen, string name, string text, MessageKind kind = MessageKind.Error)
    {
        var message = Kit.MessagePanel(screen.Root, kind, name);
        message.Text.text = text;
        // Under the REST client's own panel and the overlays.
        message.Panel.SetSiblingIndex(screen.ErrorMessagePanel.GetSiblingIndex());
        return message;
    }
}

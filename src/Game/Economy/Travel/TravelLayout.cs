/*
 * Builds the blocks of a travel screen out of Kit pieces and hands back what the controller needs:
 * a flag and texts to fill, two toggles, a count and the travel button. Each public method adds
 * its block to the given parent, so the order of the calls is the order of the blocks.
 * TicketChoice makes two cards in one toggle group; a card colours its own label through Mark,
 * then passes the change on to the caller.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Economy;

/// <summary>The regions the travel screens share: the destination, the ticket choice, the ticket count and the actions.</summary>
internal static class TravelLayout
{
    public const float TicketCardHeight = 330;

    /// <summary>A fixed destination: the country's flag beside the country and state names.</summary>
    public static (Image flag, Text country, Text? state) Destination(GameObject parent, bool withState)
    {
        var card = Kit.Card(parent, "Destination");
        Kit.Caption(card, "FLYING TO", "Heading");
        var line = Kit.Line(card, "Place", 32);
        var flag = Kit.Picture(line, "CountryFlag", 150, 100);
        var words = new GameObject("Names", line);
        Kit.Column(words, 6);
        Kit.Size(words, flexibleWidth: 1);
        var country = Kit.Title(words, "", "CountryName");
        // Without the state text the returned state is null; the product-market scene puts a
        // dropdown into the card instead.
        var state = withState ? Kit.Label(words, "", Theme.Body, Theme.TextSecondary, "StateName") : null;
        return (flag, country, state);
    }

    /// <summary>Two ticket cards of which one is on; Economy starts on, as the selected kind does.</summary>
    public static (Toggle economy, Toggle business) TicketChoice(GameObject parent, Action<bool> onEconomy, Action<bool> onBusiness)
    {
        Kit.Caption(parent, "TICKET", "TicketHeading");
        var row = Kit.SideBySide(parent, "Tickets");
        var group = row.AddComponent<ToggleGroup>();
        var economy = TicketCard(row, group, "EconomyToggle", "Economy", "Standard seat", IconVocabulary.ItemsForImage["Economy Ticket"], onEconomy);
        var business = TicketCard(row, group, "BusinessToggle", "Business", "Fly in comfort", IconVocabulary.ItemsForImage["Business Ticket"], onBusiness);
        // Notifying here would call the controller's handler before its toggle and count fields
        // are set. The silent change also skips the listener that calls Mark, so Mark is called
        // directly.
        economy.SetIsOnWithoutNotify(true);
        Mark(economy, true);
        return (economy, business);
    }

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
        Kit.Picture(go, "Picture", 200, 150, picture);
        Kit.Label(go, label, Theme.Body, Theme.TextPrimary, "Label", TextAnchor.MiddleCenter).fontStyle = FontStyle.Bold;
        Kit.Label(go, hint, Theme.Caption, Theme.TextMuted, "Hint", TextAnchor.MiddleCenter);

        // The accent frame shows which kind is chosen.
        var frame = Kit.Stretch(new GameObject("Selected", go));
        // Keeps the frame out of the card's column, so it covers the card instead of taking a row
        // under the hint.
        frame.AddComponent<LayoutElement>().ignoreLayout = true;
        // A toggle shows its graphic only while it is on, so this strip, 10 high, marks the chosen
        // card.
        toggle.graphic = Kit.EdgeStrip(frame, "Bar", Side.Bottom, 10, Theme.Accent);

        toggle.onValueChanged.AddPersistentListener(on => Mark(toggle, on));
        toggle.onValueChanged.AddPersistentListener(onChange);
        // When one card goes on, the group switches the other off, and that card's listeners run
        // with false.
        toggle.group = group;
        return toggle;
    }

    /// <summary>
    /// Relies on the child name "Label" from TicketCard; after a rename there the colour would
    /// silently stop changing.
    /// </summary>
    static void Mark(Toggle toggle, bool on)
    {
        var label = toggle.gameObject.Find("Label")?.GetComponent<Text>();
        if (label.IsAlive()) label.color = on ? Theme.Accent : Theme.TextPrimary;
    }

    /// <summary>How many tickets of the chosen kind the player holds; the text holds the number only, the screens read it back.</summary>
    public static Text Count(GameObject parent, string preset = "0")
    {
        var card = Kit.Card(parent, "TicketCount", padding: 30);
        var line = Kit.Line(card, "Line");
        var words = Kit.Label(line, "Tickets of this kind in your inventory", Theme.Small, Theme.TextSecondary, "Caption", TextAnchor.MiddleLeft);
        // The caption takes the spare width and pushes the number to the right; the number's
        // minimum of 120 keeps room for it.
        Kit.Size(words.gameObject, flexibleWidth: 1);
        var count = Kit.Label(line, preset, Theme.Heading, Theme.Accent, "numberOfTicketInPlayerInventory", TextAnchor.MiddleRight);
        count.fontStyle = FontStyle.Bold;
        Kit.Size(count.gameObject, minWidth: 120);
        Kit.Label(card, "The flight takes one ticket of this kind.", Theme.Caption, Theme.TextMuted, "Hint");
        return count;
    }

    /// <summary>
    /// Only the travel button is returned, for the controller to keep; the buy button just calls
    /// onBuy.
    /// </summary>
    public static Button Actions(GameObject parent, Action onBuy, Action onTravel)
    {
        var buttons = Kit.ButtonRow(parent, "Actions");
        Kit.SecondaryButton(buttons, "Buy tickets", onBuy, "BuyTicketButton");
        return Kit.PrimaryButton(buttons, "Travel", onTravel, "TravelButton");
    }
}

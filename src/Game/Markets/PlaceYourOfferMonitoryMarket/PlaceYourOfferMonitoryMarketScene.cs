/*
 * Builds the form's widgets and stores them in the fields of PlaceYourOfferInMonitoryMarket. Build
 * adds that controller first, because the helpers need it both to receive widgets and to supply
 * the methods registered as listeners. Country, Bounds and Offer then each add a card to the
 * scroll content, in that order. Texts that depend on the side or the country start empty and are
 * written by the controller when a view arrives.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Markets;

/// <summary>
/// The scene "PlaceYourOfferMonitoryMarket": the country, the side as two choices, the holding and the ratio bounds,
/// the amount and ratio, and the place button, with the form's own message.
/// </summary>
public sealed class PlaceYourOfferMonitoryMarketScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Place Your Offer", withHeader: true);
        var form = screen.AddController<PlaceYourOfferInMonitoryMarket>();
        form.backGroundImage = Kit.Backdrop(screen);
        Kit.TopLine(screen.Body, "Monetary Offer", "Market", form.OnClickBack);
        var content = Kit.ScrollArea(screen.Body, "Scroll").Content;
        Country(content, form);
        Bounds(content, form);
        Offer(content, form);
        // Below the scroll area, so the place button stays in sight with the keyboard up.
        Kit.PrimaryButton(screen.Body, "Place Offer", form.OnClickPlaceButton, "PlaceButton");

        var message = Kit.ScreenMessage(screen, "MessagePanel", MessageKind.Error);
        (form.messagePanel, form.messageText) = (message.Panel, message.Text);
    }

    static void Country(GameObject content, PlaceYourOfferInMonitoryMarket form)
    {
        var card = Kit.Card(content, "Exchange");
        form.countryDropdown = Kit.DropdownField(card, "Country", name: "CountryDropdown");
        // The listener receives the position in the list, which the controller looks up in its own
        // countryNames; the options are filled in its Start.
        form.countryDropdown.onValueChanged.AddPersistentListener(form.OnClickCountryDropDown);
        var side = Kit.Line(card, "Side", Theme.Spacing.Line);
        Kit.Caption(side, "YOU SELL");
        // One picture serves both sides: the controller shows gold on the cash side and the chosen
        // country's flag on the gold side.
        form.currencyImage = Kit.Flag(side, "CurrencyImage");

        // Both toggles join this one group, which makes them alternatives. Each has its own
        // listener, and the controller acts only on the one reporting true.
        var group = card.AddComponent<ToggleGroup>();
        form.currenciesToggle = SideChoice(card, "CurrenciesChoice", "Sell gold for the currency", group);
        form.currenciesToggle.onValueChanged.AddPersistentListener(form.onSelectToggleExchangeCurrencies);
        form.goldToggle = SideChoice(card, "GoldChoice", "Sell the currency for gold", group);
        form.goldToggle.onValueChanged.AddPersistentListener(form.onSelectToggleExchangeGold);
    }

    static Toggle SideChoice(GameObject card, string name, string words, ToggleGroup group)
    {
        var line = Kit.Line(card, name, Theme.Spacing.Line);
        var toggle = Kit.RadioToggle(line, "Toggle", group);
        Kit.Label(line, words, Theme.Body, Theme.TextPrimary, "Words", TextAnchor.MiddleLeft);
        return toggle;
    }

    static void Bounds(GameObject content, PlaceYourOfferInMonitoryMarket form)
    {
        var card = Kit.Card(content, "Bounds");
        // The whole card is the bounds panel, so showing it reveals the holding and both bounds
        // together.
        form.boundsPanel = card;
        form.holdingText = Kit.Figure(Kit.Line(card, "Holding"), "YOU HOLD", "HoldingText", Theme.Gold, Theme.Body, bold: true);
        form.minimumText = Kit.Label(card, "", Theme.Small, Theme.TextSecondary, "MinimumText");
        form.maximumText = Kit.Label(card, "", Theme.Small, Theme.TextSecondary, "MaximumText");
        // Hidden until the first view requested by Start or a change of side arrives; otherwise
        // the card would stand there with empty figures.
        card.SetActive(false);
    }

    static void Offer(GameObject content, PlaceYourOfferInMonitoryMarket form)
    {
        var card = Kit.Card(content, "Offer");
        // Left empty because the wording depends on what is sold; the controller's Bounds method
        // writes it with each view.
        form.amountLabel = Kit.Label(card, "", Theme.Small, Theme.TextSecondary, "AmountLabel");
        form.amountField = Kit.FormField(card, null, "0", InputField.ContentType.DecimalNumber, "AmountField");
        form.ratioLabel = Kit.Label(card, "", Theme.Small, Theme.TextSecondary, "RatioLabel");
        // The content type only steers typing. An empty field is still possible, so the controller
        // checks and parses the text when the offer is placed.
        form.ratioField = Kit.FormField(card, null, "0.00", InputField.ContentType.DecimalNumber, "RatioField");
    }
}

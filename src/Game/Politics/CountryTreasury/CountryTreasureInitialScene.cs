using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Politics;

/// <summary>
/// The scene "CountryTreasureInitial": the treasury's holdings, the raise-fund campaign (its progress, or the
/// button and form that start one), and below them the monetary offers of the holding last tapped.
/// </summary>
public sealed class CountryTreasureInitialScene : SceneBuilder
{
    const float ExchangeButtonWidth = 230;

    public override void Build()
    {
        var screen = Kit.Screen("Country Treasury", withHeader: true);
        var main = screen.AddController<CountryTreasureInitial>();
        main.bgForCountryTreasure = Kit.Backdrop(screen);
        var content = Kit.ScrollArea(screen.Body, "Scroll").Content;
        Holdings(content, main);
        Campaign(content, main);
        Offers(content, main);
        var message = Kit.ScreenMessage(screen, "ErrorPanelThisClass", MessageKind.Success);
        (main.ErrorPanelThisClass, main.SuccessOrErrorMessage) = (message.Panel, message.Text);
    }

    static void Holdings(GameObject content, CountryTreasureInitial main)
    {
        var card = Kit.Card(content, "Treasury");
        Kit.CardHeading(card, "COUNTRY TREASURY");
        var (rows, template) = Kit.RowList(card, "Rows", holder => HoldingRow(holder, main));
        main.PresidentResourceParentContent = rows;
        main.presidentResourceTableElement = template;
    }

    static GameObject HoldingRow(GameObject holder, CountryTreasureInitial main)
    {
        var row = Kit.RowCard(holder, "HoldingRow");
        var script = row.AddComponent<PresidentResourcePrefabScript>();
        script.treasury = main;
        script.currencyIconImg = Kit.Flag(row, "CurrencyIcon");
        script.amount = Kit.Value(row, "Amount", Theme.Body);
        Kit.Size(script.amount.gameObject, flexibleWidth: 1);
        script.ExchangeButton = Kit.RowButton(row, "Exchange", "ExchangeButton", ExchangeButtonWidth, primary: true);
        return row;
    }

    static void Campaign(GameObject content, CountryTreasureInitial main)
    {
        var card = Kit.Card(content, "Campaign");
        Kit.CardHeading(card, "RAISE FUNDS");
        // Both wait for the campaign reply: progress while one runs, else the button.
        main.RaiseFundMessagePanel = Kit.Line(card, "RaiseFundMessagePanel");
        main.RaiseFundMessage = Kit.Value(main.RaiseFundMessagePanel, "RaiseFundMessage", Theme.Body, Theme.Gold);
        Kit.Size(main.RaiseFundMessage.gameObject, flexibleWidth: 1);
        main.RaiseFundMessagePanel.SetActive(false);
        main.RaiseFundButtonPanel = Kit.ButtonRow(card, "RaiseFundButtonPanel");
        Kit.PrimaryButton(main.RaiseFundButtonPanel, "Raise Funds", main.OnClickRaiseFundsButton, "RaiseFundButton");
        main.RaiseFundButtonPanel.SetActive(false);
        Form(card, main);
    }

    /// <summary>The campaign form, switched off until the raise-fund button opens it; its close button sits in a row of the form.</summary>
    static void Form(GameObject card, CountryTreasureInitial main)
    {
        var form = Kit.Card(card, "RaiseFundsPanel");
        Kit.Fill(form, Theme.SurfaceRaised, raycast: false);
        main.programName = Kit.FormField(form, "Campaign name", "Rebuild the power grid", name: "ProgramName");
        main.goalAmount = Kit.FormField(form, "Goal", "50000", name: "GoalAmount");
        main.currencyDropDown = Kit.DropdownField(form, "Currency", name: "CurrencyDropDown");
        main.currencyDropDown.onValueChanged.AddPersistentListener(main.onClickCurrenCyDropDown);
        main.currencyDropDown.gameObject.AddComponent<CurrencyDropDownPrefabScript>().dropdown = main.currencyDropDown;
        // Nothing fills the currency choice and the world decides the campaign's currency, so it stays out of sight.
        main.currencyDropDown.gameObject.parent!.SetActive(false);
        var buttons = Kit.ButtonRow(form);
        Kit.SecondaryButton(buttons, "Close", main.onclickCancelButton, "CloseButton");
        var submit = Kit.PrimaryButton(buttons, "Start", main.onClickSubmitButtonInsideRaiseFundsPanel, "SubmitButton");
        Kit.SubmitsWith(main.goalAmount, submit);
        form.AddComponent<KitRevealInScroll>();
        form.SetActive(false);
        main.RaiseFundsPanel = form;
    }

    static void Offers(GameObject content, CountryTreasureInitial main)
    {
        var panel = Kit.Card(content, "BottomPanel");
        Kit.CardHeading(panel, "MONETARY MARKET");
        main.headerGoldOrAmount = Kit.ExchangeHeads(panel, "Amount", "headerGoldOrAmount");
        var (rows, template) = Kit.RowList(panel, "OfferRows", OfferRow);
        main.MonitoryMarketParentContent = rows;
        main.MonitoryMArketTableElement = template;
        panel.AddComponent<KitRevealInScroll>();
        panel.SetActive(false);
        main.BottomPanel = panel;
    }

    /// <summary>One offer: its place, the seller, the amount and rate, and a quantity with its unit beside the buy button.</summary>
    static GameObject OfferRow(GameObject holder)
    {
        var parts = Kit.ExchangeRow(holder);
        var script = parts.Root.AddComponent<TreasuryOfferRow>();
        (script.number, script.seller, script.amount, script.rate) = (parts.Number, parts.Seller, parts.Amount, parts.Rate);
        (script.quantityLabel, script.quantity, script.buyButton) = (parts.QuantityCaption, parts.QuantityField, parts.Buy);
        // Plain text: a comma typed stays in the field, so "7,5" is refused rather than read as 75.
        script.quantity!.contentType = InputField.ContentType.Standard;

        // Holds the offer's id out of sight; an exchange that leaves a remainder writes the new id here.
        script.offerId = Kit.Value(parts.Root, "OfferId");
        script.offerId.gameObject.SetActive(false);
        return parts.Root;
    }
}

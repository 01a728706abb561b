/*
 * Lays out the travel screen and wires it to a TravelScriptMain, which runs it from there. The
 * controller is added first because the widgets below are stored in its fields and bound to its
 * handlers. Dropdown options, the ticket count and the ticket kinds arrive later, from server
 * replies.
 */
using Engine;
using Game.Core.Layout;

namespace Game.Economy;

/// <summary>The scene "Travel": destination country and state, the ticket kind and its count, buy and travel.</summary>
public sealed class TravelScene : SceneBuilder
{
    public const string NotSelectedMessage = "Choose a country and a state to fly to";

    public override void Build()
    {
        var screen = Kit.Screen("Travel", withHeader: true);
        var main = screen.AddController<TravelScriptMain>();
        main.backgroundImage = Kit.Backdrop(screen);
        var body = screen.Body;

        var where = Kit.Card(body, "Destination");
        Kit.Caption(where, "WHERE TO", "Heading");
        main.dropdownForCoutry = Kit.DropdownField(where, "Country", name: "CountryDropdown");
        main.dropdownForCoutry.onValueChanged.AddPersistentListener(main.OnclickCountryTypeDowpDown);
        main.dropdownForState = Kit.DropdownField(where, "State", name: "StateDropdown");
        main.dropdownForState.onValueChanged.AddPersistentListener(main.OnclickStateTypeDowpDown);

        (main.economyToggle, main.businessToggle) = TravelLayout.TicketChoice(body, main.OnselectEconomyTicketToggle, main.OnselectBusinessTicketToggle);
        // TravelScriptMain parses this text back into a number when Travel is pressed, so it must
        // hold a bare number such as 12, without a label.
        main.numberOfTicketInPlayerInventory = TravelLayout.Count(body);
        Kit.Spacer(body);
        main.travelButton = TravelLayout.Actions(body, main.OnClickBuyTicket, main.OnClickedTravelButton);

        // Shown for 3 seconds when either dropdown is still on its placeholder; this check comes
        // before the one for a zero count.
        main.errorPanelForUnselectedDropdownOrToggle = Kit.ScreenMessage(screen, "NotSelectedPanel", text: NotSelectedMessage).Panel;
        main.errorPanel = Kit.ScreenMessage(screen, "NoTicketPanel", text: TravelTickets.NoTicketMessage).Panel;
        LoadingUITravel.Build(screen);
    }
}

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
        main.backgroundImage = TravelKit.Backdrop(screen);
        var body = screen.Body;

        var where = TravelKit.Card(body, "Destination");
        TravelKit.Caption(where, "WHERE TO", "Heading");
        main.dropdownForCoutry = Kit.DropdownField(where, "Country", name: "CountryDropdown");
        main.dropdownForCoutry.onValueChanged.AddPersistentListener(main.OnclickCountryTypeDowpDown);
        main.dropdownForState = Kit.DropdownField(where, "State", name: "StateDropdown");
        main.dropdownForState.onValueChanged.AddPersistentListener(main.OnclickStateTypeDowpDown);

        (main.economyToggle, main.businessToggle) = TravelKit.TicketChoice(body, main.OnselectEconomyTicketToggle, main.OnselectBusinessTicketToggle);
        main.numberOfTicketInPlayerInventory = TravelKit.Count(body);
        TravelKit.Spacer(body);
        main.travelButton = TravelKit.Actions(body, main.OnClickBuyTicket, main.OnClickedTravelButton);

        main.errorPanelForUnselectedDropdownOrToggle = TravelKit.Message(screen, "NotSelectedPanel", NotSelectedMessage).Panel;
        main.errorPanel = TravelKit.Message(screen, "NoTicketPanel", TravelTickets.NoTicketMessage).Panel;
        LoadingUITravel.Build(screen);
    }
}

/*
 * Builds the top and bottom of a travel screen around a middle the calling scene adds. Build
 * creates the screen and its controller; the scene puts its ticket toggles into screen.Body;
 * Finish then appends the count, the buttons and the message panel, so it comes last.
 */
using Game.Core.Layout;

namespace Game.Economy;

/// <summary>The frame the fixed-destination screens share.</summary>
internal static class TravelFixedScreen
{
    public static (KitScreen screen, T main) Build<T>(bool withState) where T : TravelTicketScreen<T>, new()
    {
        var screen = Kit.Screen("Travel", withHeader: true);
        var main = screen.AddController<T>();
        main.backgroundImage = Kit.Backdrop(screen);
        (main.countryFlag, main.currentCountryNameTxt, main.currentStateNameTxt) = TravelLayout.Destination(screen.Body, withState);
        return (screen, main);
    }

    public static void Finish<T>(KitScreen screen, T main, Action onTravel) where T : TravelTicketScreen<T>, new()
    {
        var body = screen.Body;
        main.numberOfTicketInPlayerInventory = TravelLayout.Count(body);
        Kit.Spacer(body);
        // The buy handler comes from the shared controller type; only the travel handler differs
        // per scene.
        main.travelButton = TravelLayout.Actions(body, main.OnClickBuyTicket, onTravel);
        var message = Kit.ScreenMessage(screen, "ErrorPanelForThisClass", text: "");
        main.ErrorPanelForThisClass = message.Panel;
        main.ErrorMessageForErrorPanelThisClass = message.Text;
        LoadingUITravel.Build(screen);
    }
}

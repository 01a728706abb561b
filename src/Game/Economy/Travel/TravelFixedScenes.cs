/*
 * Builds three travel screens whose destination is already settled, or settled but for the state.
 * Each scene calls TravelFixedScreen.Build for the screen, its controller and the destination,
 * adds its own ticket choice, and ends with Finish for the ticket count, the buttons, the message
 * panel and the video overlay. The calls must keep this order, since the later ones need the
 * screen and controller that Build returns. The widgets end up in the controller's fields, and the
 * controller's methods handle the input.
 */
using Engine;
using Game.Core.Layout;

namespace Game.Economy;

/// <summary>The scene "TravelFormJobMarketScene": the destination handed over, the ticket kind and its count.</summary>
public sealed class TravelFormJobMarketScene : SceneBuilder
{
    public override void Build()
    {
        var (screen, main) = TravelFixedScreen.Build<TravelFromJobMarketSceneScript>(withState: true);
        var body = screen.Body;
        (main.economyToggle, main.businessToggle) = TravelLayout.TicketChoice(body,
            main.OnselectEconomyTicketToggleTravelFromJobMarketScene, main.OnselectBusinessTicketToggleTravelFromJobMarketScene);
        TravelFixedScreen.Finish(screen, main, main.OnClickedTravelButtonFromJobMarket);
    }
}

/// <summary>The scene "TravelFromProductMarket": a market offer's country, the state to land in, the ticket and its count.</summary>
public sealed class TravelFromProductMarketBuilder : SceneBuilder
{
    public override void Build()
    {
        // No state text is asked for, as the player picks the state from the dropdown added below.
        var (screen, main) = TravelFixedScreen.Build<TravelFromProductMarketScene>(withState: false);
        var body = screen.Body;
        // Relies on TravelLayout.Destination having made a direct or findable child with exactly
        // this name; renaming it there breaks this scene.
        var destination = body.Find("Destination")!;
        main.dropDownStateType = Kit.DropdownField(destination, "State", name: "StateDropdown");
        // The listener drops the chosen index, so onClickStateDropDown is called without it.
        main.dropDownStateType.onValueChanged.AddPersistentListener(_ => main.onClickStateDropDown());
        (main.economyToggle, main.businessToggle) = TravelLayout.TicketChoice(body,
            main.OnselectEconomyTicketToggleTravelFromProductMarketScene, main.OnselectBusinessTicketToggleTravelFromProductMarketScene);
        TravelFixedScreen.Finish(screen, main, main.OnClickedTravelButtonFromPreOrderMarket);
    }
}

/// <summary>The scene "TravelFromHireMercenery": a battle's state handed over, the ticket kind and its count.</summary>
public sealed class TravelFromHireMerceneryScene : SceneBuilder
{
    public override void Build()
    {
        var (screen, main) = TravelFixedScreen.Build<TravelFromHireMercenerySceneMain>(withState: true);
        // The toggle handlers below bear the job market's name, but they are bound on this scene's
        // own controller, not on the job market's.
        var body = screen.Body;
        (main.economyToggle, main.businessToggle) = TravelLayout.TicketChoice(body,
            main.OnselectEconomyTicketToggleTravelFromJobMarketScene, main.OnselectBusinessTicketToggleTravelFromJobMarketScene);
        TravelFixedScreen.Finish(screen, main, main.OnClickedTravelButtonFromHireMercenery);
    }
}

/// <summary>The frame the fixed-destination screens share.</summary>
internal static class TravelFixedScreen
{
    /// <summary>
    /// The constraint lets the shared fields be set here, while the concrete T goes back to the
    /// scene so that it can bind handlers only its controller has.
    /// </summary>
    public static (KitScreen screen, T main) Build<T>(bool withState) where T : TravelTicketScreen<T>, new()
    {
        var screen = Kit.Screen("Travel", withHeader: true);
        var main = screen.AddController<T>();
        main.backgroundImage = Kit.Backdrop(screen);
        (main.countryFlag, main.currentCountryNameTxt, main.currentStateNameTxt) = TravelLayout.Destination(screen.Body, withState);
        return (screen, main);
    }

    /// <summary>
    /// Buying goes to the OnClickBuyTicket common to these controllers; travelling comes in as
    /// onTravel because each controller names that method differently.
    /// </summary>
    public static void Finish<T>(KitScreen screen, T main, Action onTravel) where T : TravelTicketScreen<T>, new()
    {
        var body = screen.Body;
        main.numberOfTicketInPlayerInventory = TravelLayout.Count(body);
        Kit.Spacer(body);
        main.travelButton = TravelLayout.Actions(body, main.OnClickBuyTicket, onTravel);
        var message = Kit.ScreenMessage(screen, "ErrorPanelForThisClass", text: "");
        main.ErrorPanelForThisClass = message.Panel;
        main.ErrorMessageForErrorPanelThisClass = message.Text;
        // Being built last does not put the overlay on top: it takes the sibling index of the
        // screen's ErrorMessagePanel.
        LoadingUITravel.Build(screen);
    }
}

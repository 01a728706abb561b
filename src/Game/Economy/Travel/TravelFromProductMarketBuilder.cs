/*
 * Builds the trip screen whose country is handed over and whose state is picked in a dropdown. The
 * shared frame comes first, then the dropdown, the ticket toggles and the closing count and
 * buttons.
 */
using Engine;
using Game.Core.Layout;

namespace Game.Economy;

/// <summary>The scene "TravelFromProductMarket": a market offer's country, the state to land in, the ticket and its count.</summary>
public sealed class TravelFromProductMarketBuilder : SceneBuilder
{
    public override void Build()
    {
        var (screen, main) = TravelFixedScreen.Build<TravelFromProductMarketScene>(withState: false);
        var body = screen.Body;
        // TravelLayout.Destination names this card; the dropdown goes inside it, in place of the
        // state text that withState false leaves out.
        var destination = body.Find("Destination")!;
        main.dropDownStateType = Kit.DropdownField(destination, "State", name: "StateDropdown");
        main.dropDownStateType.onValueChanged.AddPersistentListener(_ => main.onClickStateDropDown());
        (main.economyToggle, main.businessToggle) = TravelLayout.TicketChoice(body,
            main.OnselectEconomyTicketToggleTravelFromProductMarketScene, main.OnselectBusinessTicketToggleTravelFromProductMarketScene);
        TravelFixedScreen.Finish(screen, main, main.OnClickedTravelButtonFromPreOrderMarket);
    }
}

using Engine;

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

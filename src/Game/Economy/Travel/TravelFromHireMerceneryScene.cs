using Engine;

namespace Game.Economy;

/// <summary>The scene "TravelFromHireMercenery": a battle's state handed over, the ticket kind and its count.</summary>
public sealed class TravelFromHireMerceneryScene : SceneBuilder
{
    public override void Build()
    {
        var (screen, main) = TravelFixedScreen.Build<TravelFromHireMercenerySceneMain>(withState: true);
        var body = screen.Body;
        (main.economyToggle, main.businessToggle) = TravelLayout.TicketChoice(body,
            main.OnselectEconomyTicketToggleTravelFromJobMarketScene, main.OnselectBusinessTicketToggleTravelFromJobMarketScene);
        TravelFixedScreen.Finish(screen, main, main.OnClickedTravelButtonFromHireMercenery);
    }
}

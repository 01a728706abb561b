namespace Game.Social;

/// <summary>
/// The label of a task's button by the task's kind: the name of the scene where the task is done, or "Fight" for the
/// practice battle. A kind done on no screen of its own (a key) has no button.
/// </summary>
public static class TaskScreens
{
    public const string Fight = "Fight";

    public static string? LabelFor(string? taskKey) => taskKey switch
    {
        "Work" => "Work",
        "Train" => "Train",
        "Fight" or "PractiseBattle" => Fight,
        "JobMarket" or "JobMarketLeave" => "JobMarket",
        "Travel" or "Travel For Job" or "TravelAnotherCountry" or "TravelBack" => "Travel",
        "ticket" or "TicketMarket" or "TicketMarketSell" => "BookAFlight",
        "ProductMarket" or "ProductionMarket" or "ProductionMarketLocal" or "ProductionMarketPlaceOffer"
            or "localMarket" or "internationalMarket" or "breads" => "ProductMarket",
        "MonetaryMarket" => "MonitoryMarket",
        "PreOrderMarketDemand" or "PreOrderMarketAddDemand" or "PreOrderMarketSell" or "PreOrderMarketGoTo" => "PreOrderMarket",
        _ => null,
    };
}

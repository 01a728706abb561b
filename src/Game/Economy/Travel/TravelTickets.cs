using Engine;
using Engine.UI;
using Game.Core;
using Game.Markets;

namespace Game.Economy;

/// <summary>What every travel screen does with tickets: the two kinds, the count request, and the count text it reads back.</summary>
public static class TravelTickets
{
    public const string EconomyTicket = "Economy_Ticket";
    public const string BusinessTicket = "Business_Ticket";
    public const string NoTicketMessage = "You Dont Have a Ticket";

    /// <summary>The count of <paramref name="kind"/> the player holds.</summary>
    public static string CountUrl(long playerId, string kind) =>
        UrlBuilder.Query(UrlBuilder.Append(Urls.urlForPlayerTicketCountInInventory, playerId), "product-type", kind);

    public static string SetUpUrl(long playerId) => UrlBuilder.Append(Urls.urlForInitialTravelDropDown, playerId);

    public static string StatesUrl(long countryId) => UrlBuilder.Append(Urls.urlForStates, countryId);

    /// <summary>Travel waits for the count of the kind chosen: pressed before it, it would read the preset as the count.</summary>
    public static void AwaitCount(Button? travel) => SetUsable(travel, false);

    /// <summary>The count as plain number text (0, 2, 12); Travel can be pressed from then on.</summary>
    public static void ShowCount(Text? countText, InventoryAndmaxPrice? reply, Button? travel)
    {
        if (reply is null || !countText.IsAlive()) return;
        countText.text = Numbers.General(reply.avlQty);
        SetUsable(travel, true);
    }

    /// <summary>The count the screen shows, read back as a number; a text that is not one fails here.</summary>
    public static double ReadCount(Text? countText)
    {
        var text = countText.IsAlive() ? countText.text : "";
        return Numbers.ReadGeneral(text);
    }

    /// <summary>Maps the kinds on offer by their key; a kind listed twice stops the filling there.</summary>
    public static void MapTicketKinds(Dictionary<string, ProductList> map, List<ProductList>? kinds)
    {
        ArgumentNullException.ThrowIfNull(map);
        foreach (var kind in kinds ?? [])
            map.Add(kind.productType ?? "", kind);
    }
}

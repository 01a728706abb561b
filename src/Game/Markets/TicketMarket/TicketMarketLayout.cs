/*
 * Builds the row of links between the ticket market's scenes. A scene passes its own SceneLoader
 * name to Links, which compares it with each target; Link draws the match as a primary button and
 * the others as secondary.
 */
using Engine;
using Game.Core.Layout;

namespace Game.Markets;

/// <summary>What the ticket market's three scenes share: the links between them, the one on screen marked.</summary>
internal static class TicketMarketLayout
{
    public static void Links(GameObject body, string current)
    {
        var links = Kit.ButtonRow(body, "TicketLinks");
        Link(links, "Buy Tickets", SceneLoader.LoadBookAFlight, "BookAFlightButton", current == SceneLoader.BookAFlight);
        Link(links, "Sell Tickets", SceneLoader.LoadPlceOffer, "PlaceOfferButton", current == SceneLoader.PlaceOffer);
        Link(links, "Your Offers", SceneLoader.LoadViewYourOffer, "ViewYourOfferButton", current == SceneLoader.ViewYourOffer);
    }

    /// <summary>
    /// The marked button keeps its action too, so pressing it loads the same scene again.
    /// </summary>
    static void Link(GameObject row, string label, Action load, string name, bool here)
    {
        if (here) Kit.PrimaryButton(row, label, load, name);
        else Kit.SecondaryButton(row, label, load, name);
    }
}

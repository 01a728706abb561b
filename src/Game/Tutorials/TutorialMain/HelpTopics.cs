/*
 * Fills the two groups of the help page with topics, handing each finished text panel to the
 * controller. The scene passes Resources and Components as the fill step of its groups, and both
 * build their entries through Topic, which makes a button and a closed panel and returns the
 * panel. From then on the controller does the work: a button's handler reads the matching panel
 * field and toggles it. Field and handler must therefore name the same topic in every call.
 */
using Engine;
using Game.Core.Layout;

namespace Game.Tutorials;

/// <summary>The help page's topics: a button for each, and its text panel under it, shut at first.</summary>
internal sealed class HelpTopics(TutorialTextController help)
{
    /// <summary>
    /// The handler is passed before its panel exists. That works because the handler looks the
    /// field up when the button is tapped, by which time the assignment has been made.
    /// </summary>
    public void Resources(GameObject group)
    {
        help.rawMaterial_Panel = Topic(group, "Raw materials", help.OnClickedOnRawMaterialToOpenPanel,
            "Raw materials such as wheat, soy, oil, metal and uranium come straight from the land. Companies that gather them need no other goods, and their output feeds the factories.");
        help.processedGoods_Panel = Topic(group, "Processed goods", help.OnClickedOnProcessedGoodsToOpenPanel,
            "Processed goods such as flour, soy protein and cartridges are made from raw materials. They are the parts that finished goods are built from.");
        help.finishedGoods_Panel = Topic(group, "Finished goods", help.OnClickedOnFinishedGoodsToOpenPanel,
            "Finished goods such as bread, protein shakes, weapons and tickets are what players use. Sell them on the product market or use them yourself.");
        // Which group a topic sits in affects only its place on the page. The controller keeps the
        // panels of both groups in one list, so opening this one also closes a topic left open
        // under the components.
        help.inventory_Panel = Topic(group, "Inventory", help.OnClickedOnInventoryToOpenPanel,
            "Your inventory holds your goods, gold and currencies. From it you place sell offers, which show on the markets.");
        help.economy_Panel = Topic(group, "Economy", help.OnClickedOnEconomyToOpenPanel,
            "Each country has its own currency, taxes and treasury. The economy page shows them; taxes are taken from salaries and sales.");
        help.store_Panel = Topic(group, "Store", help.OnClickedOnStoreToOpenPanel,
            "The stores sell keys, skins, backgrounds and products for gold. Keys open reward chests.");
    }

    /// <summary>
    /// Works like Resources for the second group. The calls run top to bottom, so their order is
    /// the order in which the buttons and panels are added to the group. A new topic needs a call
    /// here or in Resources, plus a field, a handler and an entry in the controller's Topics list.
    /// </summary>
    public void Components(GameObject group)
    {
        help.playerDashBoard_Panel = Topic(group, "Player dashboard", help.OnClickedOnPlayerDashboardToOpenPanel,
            "Your home screen: your card, your health, skill and strength, your food, and the next battles. The menu button leads everywhere else.");
        help.presidentDashboard_Panel = Topic(group, "President dashboard", help.OnClickedOnPresidentDashboardToOpenPanel,
            "Where a president runs the country: taxes, the treasury, ministers, wars and peace.");
        help.work_Panel = Topic(group, "Work", help.OnClickedOnWorkToOpenPanel,
            "Work a shift at your company to earn a salary and raise your skill. After a shift you rest before the next one.");
        help.train_Panel = Topic(group, "Train", help.OnClickedOnTrainToOpenPanel,
            "Training raises your strength, which adds to your damage in battles. It costs some health, which food brings back.");
        help.travel_Panel = Topic(group, "Travel", help.OnClickedOnTravelToOpenPanel,
            "Travel moves you to another state or country with a ticket, to work or to fight there.");
        help.company_Panel = Topic(group, "Companies", help.OnClickedOnCompaniesToOpenPanel,
            "Found a company, hire workers, and sell what it makes. Upgrading a company raises what it produces.");
        help.auction_Panel = Topic(group, "Auction", help.OnClickedOnAuctionToOpenPanel,
            "Companies can be put up for auction. Players bid gold, and the highest bid when the auction ends wins.");
        help.productMarket_Panel = Topic(group, "Product market", help.OnClickedOnProductMarketToOpenPanel,
            "Buy goods from other players' offers, or place your own. Offers are made in the currency of their country.");
        help.booAFlight_Panel = Topic(group, "Book a flight", help.OnClickedOnBookAFlight,
            "Buy the tickets that travel needs: economy or business class.");
        help.jobMarket_Panel = Topic(group, "Job market", help.OnClickedOnJobMarketToOpenPanel,
            "Find a job offer that suits your skill, or post offers to hire workers for your company.");
        help.monetarymarket_Panel = Topic(group, "Monetary market", help.OnClickedOnMonetaryMarktToOpenPanel,
            "Exchange gold and currencies with other players at the rates they offer.");
        help.preorderMarket_Panel = Topic(group, "Pre-order market", help.OnClickedOnPreOrderMarktToOpenPanel,
            "Place a demand for goods you need later, or sell into other players' demands.");
        help.realBattle_Panel = Topic(group, "Real battle", help.OnClickedOnRealBattleToOpenPanel,
            "Countries at war fight for states. Join a battle for your side; your damage counts towards the result.");
        help.practiceBattle_Panel = Topic(group, "Practice battle", help.OnClickedOnPracticeBattleToOpenPanel,
            "A battle without risk: learn the weapons, ammunition and food before a real battle.");
        help.citizenShip_Panel = Topic(group, "Citizenship", help.OnClickedOnCitizenShipToOpenPanel,
            "You are a citizen of one country. You may ask another country for its citizenship; its president decides.");
        help.myParty_Panel = Topic(group, "My party", help.OnClickedOnMyPartyToOpenPanel,
            "Join one of your country's parties or found your own. Parties put up candidates for president.");
        help.partyElectio_Panel = Topic(group, "Party election", help.OnClickedOnPartyElectionToOpenPanel,
            "Members choose their party's leader. Stand as a candidate or vote for one.");
        help.presidentElection_Panel = Topic(group, "President election", help.OnClickedOnPresidentElectionToOpenPanel,
            "Citizens elect their country's president from the parties' candidates.");
        help.career_Panel = Topic(group, "Career", help.OnClickedOnCareerToOpenPanel,
            "Choose a career, such as business or the military; each gives its own advantages.");
        help.stock_Panel = Topic(group, "Stock", help.OnClickedOnStockToOpenPanel,
            "Buy and sell shares; their prices follow the stock index.");
        help.donation_Panel = Topic(group, "Donation", help.OnClickedOnDonationToOpenPanel,
            "Give money to your country's fund campaigns, which the president starts.");
    }

    /// <summary>
    /// Adds to the group but stores nothing itself; the caller must keep the returned panel in the
    /// controller's field, or the button's handler finds no panel and does nothing.
    /// </summary>
    static GameObject Topic(GameObject group, string title, Action onClick, string text)
    {
        // Object names are the title without spaces and hyphens, letter case unchanged: "Pre-order
        // market" becomes "Preordermarket", giving "PreordermarketButton" and
        // "PreordermarketPanel". Changing a title therefore renames both objects.
        var name = title.Replace(" ", "", StringComparison.Ordinal).Replace("-", "", StringComparison.Ordinal);
        // Added before the panel, so that the text opens beneath its own button.
        Kit.SecondaryButton(group, title, onClick, name + "Button");
        var panel = Kit.Card(group, name + "Panel");
        Kit.Label(panel, text, Theme.Body, Theme.TextSecondary, "Text");
        // The controller toggles from the panel's current state, so it has to start inactive for
        // the first tap to open it.
        panel.SetActive(false);
        return panel;
    }
}

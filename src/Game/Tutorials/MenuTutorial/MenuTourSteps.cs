/*
 * Fills the six tab pages and stores what it makes in the tour's public lists, which the tour's
 * click steps then address by fixed index. Each page method places the tiles, lays a hidden mark
 * over those explained, and adds hidden tip cards whose Next button runs one step of the tour. The
 * order of tiles, marks and tips is therefore a contract with MenuNewTutorialManager: moving an
 * entry means changing the indexes there. The tip counter is shared, so the page methods must run
 * once each, in tab order.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Tutorials;

/// <summary>
/// The tour's pages: the still buttons of each tab, the pointer marks on the ones explained, and the tip boxes in the
/// order of the tour, each bound to its step.
/// </summary>
internal sealed class MenuTourSteps(MenuNewTutorialManager tour)
{
    /// <summary>
    /// Written out by hand as the sum of the pages' tips: 9 + 7 + 2 + 5 + 3 + 3 = 29. Adding or
    /// removing a tip means changing it, or the "n / 29" labels no longer end on the total.
    /// </summary>
    const int Total = 29;
    /// <summary>
    /// Number of the last tip made; it runs on from page to page and is not reset.
    /// </summary>
    int number;

    /// <summary>
    /// Marks and tips do not advance together here: Work, Train and Inventory have two tips each
    /// under one mark, and the last tip lights marks 4, 5 and 6 at once. The first tip has no mark,
    /// and the FAQ and Sound tiles get none.
    /// </summary>
    public GameObject Home(GameObject page)
    {
        var tiles = Tiles(page, "Work", "Train", "Travel", "Inventory", "Profile", "Rewards", "Tutorials", "FAQ", "Sound");
        tour.homePointers = Pointers(tiles, 0, 1, 2, 3, 4, 5, 6);
        tour.homeTips =
        [
            Tip(page, "Your menu", "Every place in the game starts here. Let us walk through the tabs.", tour.OnClickHomeTip),
            Tip(page, "Work", "Work a shift at your company to earn your salary.", tour.OnClickHomeTip1),
            Tip(page, "Work", "Each shift also raises your skill, and your skill raises your pay.", tour.OnClickHomeTip2),
            Tip(page, "Train", "Train to grow stronger; strength adds to the damage you deal.", tour.OnClickHomeTip3),
            Tip(page, "Train", "Training costs health. Eat food on the dashboard to win it back.", tour.OnClickHomeTip4),
            Tip(page, "Travel", "Travel to other states and countries to work or fight there.", tour.OnClickHomeTip5),
            Tip(page, "Inventory", "Your inventory holds everything you own.", tour.OnClickHomeTip6),
            Tip(page, "Inventory", "From there you put goods, gold and currency up for sale.", tour.OnClickHomeTip7),
            Tip(page, "And more", "Your profile, your rewards and these tutorials live on this tab too.", tour.OnClickHomeTip8),
        ];
        // The scene itself shows the first tip; it rises into place as the tour starts.
        tour.homeTips[0].SetActive(true);
        // The state's name must match the "show" flag that the tour sets in its Start; later tips
        // have no animator and simply appear.
        tour.tipAnim = tour.homeTips[0].AddComponent<Animator>();
        tour.tipAnim.AddState("show", TutorialLayout.Rise());
        return page;
    }

    /// <summary>
    /// Tile, mark and tip share one index, because the tour's Market(k) moves mark and tip
    /// together: k = 2 leaves Book a Flight and lights Monetary Market. The seventh tip's step
    /// opens the battle tab instead.
    /// </summary>
    public GameObject Market(GameObject page)
    {
        var tiles = Tiles(page, "Job Market", "Product Market", "Book a Flight", "Monetary Market", "Auction Market", "Pre-order Market", "Stock Market");
        tour.marketPointers = Pointers(tiles, 0, 1, 2, 3, 4, 5, 6);
        tour.marketTips =
        [
            Tip(page, "Job market", "Find a job here, or hire workers for your own company.", tour.OnClickMarketTip),
            Tip(page, "Product market", "Buy and sell goods at the prices players set.", tour.OnClickMarketTip1),
            Tip(page, "Book a flight", "Buy tickets to travel.", tour.OnClickMarketTip2),
            Tip(page, "Monetary market", "Exchange gold for your country's currency and back.", tour.OnClickMarketTip3),
            Tip(page, "Auction market", "Bid gold for companies that are up for sale.", tour.OnClickMarketTip4),
            Tip(page, "Pre-order market", "Ask for goods in advance and sell into other players' demands.", tour.OnClickMarketTip5),
            Tip(page, "Stock market", "Buy and sell shares at the stock index's prices.", tour.OnClickMarketTip6),
        ];
        return page;
    }

    /// <summary>
    /// No battle step lights a mark on this page, so the returned tiles are not kept.
    /// </summary>
    public GameObject Battle(GameObject page)
    {
        Tiles(page, "Practice Battle", "Real Battle", "All Battles", "Upcoming Battles", "Mercenaries", "Battle Orders");
        tour.battleTips =
        [
            Tip(page, "Battles", "Practice battles teach you to fight without risk.", tour.OnClickBattleTip),
            Tip(page, "Battles", "Real battles are fought between countries; join one for your country.", tour.OnClickBattleTip1),
        ];
        return page;
    }

    /// <summary>
    /// The first tip covers marks 0 to 2, so from the second tip on the mark's index is the tip's
    /// plus two: tip 2, Economy, goes with mark 4.
    /// </summary>
    public GameObject Country(GameObject page)
    {
        var tiles = Tiles(page, "Citizenship", "My Party", "Party Election", "President Election", "Economy", "Donation", "President Dashboard");
        tour.countryPointers = Pointers(tiles, 0, 1, 2, 3, 4, 5, 6);
        tour.countryTips =
        [
            Tip(page, "Politics", "Change your citizenship, join a party and stand in its election.", tour.OnClickCountry),
            Tip(page, "President election", "Vote for your country's president, or stand yourself.", tour.OnClickCountry1),
            Tip(page, "Economy", "See your country's taxes and treasury.", tour.OnClickCountry2),
            Tip(page, "Donation", "Give to your country's fund campaigns.", tour.OnClickCountry3),
            Tip(page, "President dashboard", "When you are president, you run the country from here.", tour.OnClickCountry4),
        ];
        return page;
    }

    /// <summary>
    /// Marks and tips pair one to one, as Store(k) expects; the third tip's step moves on to the
    /// last tab.
    /// </summary>
    public GameObject Store(GameObject page)
    {
        var tiles = Tiles(page, "Key Store", "Skin Store", "Product Store");
        tour.storePointers = Pointers(tiles, 0, 1, 2);
        tour.storeTips =
        [
            Tip(page, "Key store", "Keys open reward chests.", tour.OnClickStore),
            Tip(page, "Skin store", "Change how your figure looks.", tour.OnClickStore1),
            Tip(page, "Product store", "Buy food and goods with gold.", tour.OnClickStore2),
        ];
        return page;
    }

    /// <summary>
    /// The first tip goes with mark 0, the second with marks 1 and 2, and the closing tip with
    /// none.
    /// </summary>
    public GameObject Other(GameObject page)
    {
        var tiles = Tiles(page, "FAQ", "Sound", "Log Out");
        tour.otherPointers = Pointers(tiles, 0, 1, 2);
        tour.otherTips =
        [
            Tip(page, "Questions", "The FAQ answers the questions players ask most.", tour.OnClickOther),
            Tip(page, "Settings", "Set the sound, or log out of this world.", tour.OnClickOther1),
            Tip(page, "That is the menu", "You know your way around. Off to your dashboard.", null),
        ];
        // The button row sits inside the closing tip, so the tip list has to be assigned before
        // this.
        var home = Kit.ButtonRow(tour.otherTips[2], "HomeButton");
        Kit.PrimaryButton(home, "Home", tour.OnClickFinishNavTutorial, "Button");
        // Stays hidden until OnClickOther1 shows it, as the last action after bringing up this
        // tip.
        home.SetActive(false);
        tour.homeButton = home;
        return page;
    }

    /// <summary>Still buttons: a picture of the menu, not a way out of the tour.</summary>
    static List<GameObject> Tiles(GameObject page, params string[] labels)
    {
        // Relies on the page already having its "Tiles" grid, which the scene's Page method
        // creates.
        var grid = page.Find("Tiles")!;
        var tiles = new List<GameObject>();
        foreach (var label in labels)
        {
            // Object names drop spaces and hyphens: "Pre-order Market" becomes
            // "PreorderMarketButton".
            var tile = Kit.SecondaryButton(grid, label, null, label.Replace(" ", "", StringComparison.Ordinal).Replace("-", "", StringComparison.Ordinal) + "Button");
            tile.interactable = false;
            tiles.Add(tile.gameObject);
        }
        return tiles;
    }

    /// <summary>A mark over each named tile: a lit frame, off until its step.</summary>
    static List<GameObject> Pointers(List<GameObject> tiles, params int[] indexes) => [.. indexes.Select(i =>
    {
        var mark = Kit.Stretch(new GameObject("Pointer", tiles[i]));
        // Keeps any layout on the tile from placing the mark, so it stays stretched over the whole
        // tile.
        mark.AddComponent<LayoutElement>().ignoreLayout = true;
        Kit.Fill(mark, Theme.Accent.WithAlpha(0.25f), raycast: false);
        Kit.EdgeStrip(mark, "Top", Side.Top, Theme.Tips.PointerThickness, Theme.Accent);
        Kit.EdgeStrip(mark, "Bottom", Side.Bottom, Theme.Tips.PointerThickness, Theme.Accent);
        Kit.EdgeStrip(mark, "Left", Side.Left, Theme.Tips.PointerThickness, Theme.Accent);
        mark.SetActive(false);
        return mark;
    })];

    GameObject Tip(GameObject page, string title, string text, Action? next)
    {
        // Raised before use, so the first card is "Tip1" with "1 / 29" and the first market card
        // "Tip10" with "10 / 29".
        number++;
        var card = TutorialLayout.TipCard(page, "Tip" + number, number + " / " + Total, title, text);
        // Only the closing tip passes null; it gets no Next button and is left through its Home
        // button.
        if (next is not null) TutorialLayout.TipButton(card, "Next", next);
        card.SetActive(false);
        return card;
    }
}

/*
 * Builds the menu screen and hands its parts to the DashBoardV2Script controller, which holds the
 * behaviour. Build creates the screen and the controller first, because the tiles and buttons bind
 * straight to the controller's methods. It then fills three tile grids and stores the panels, the
 * lockable buttons and the minister tiles in the controller's fields, so that the controller can
 * show, hide or unlock them later. Tile creates a button and, when given a threshold, passes it to
 * Lock, which disables, dims and captions it. No player data is read here, so the starting state
 * is the same for everyone.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Startup;

/// <summary>
/// The menu hub: the header bar, three buttons that show or hide the home, market and country panels, and the
/// panels' tiles in one scrolling column. Lockable tiles start dimmed with their lock mark; the minister tiles start
/// hidden.
/// </summary>
public sealed class MenuPageScene : SceneBuilder
{
    /// <summary>The look of a locked tile: dimmed until the hub unlocks it.</summary>
    static readonly Color LockedTint = new(0.55f, 0.55f, 0.6f, 1);

    public override void Build()
    {
        var screen = Kit.Screen("Menu", withHeader: true);
        var hub = screen.AddController<DashBoardV2Script>();
        // Built before the tiles because the save-game tile in the home grid binds to its
        // OpenToSave method.
        var link = AccountLinkPanels.Build(screen);

        // The row hangs on the screen body, not in the scroll area below, so the three panel
        // buttons stay in place while the tiles scroll.
        var toggles = Kit.ButtonRow(screen.Body, "PanelButtons");
        Kit.SecondaryButton(toggles, "Home", hub.OnclickHomeMain, "HomeButton");
        Kit.SecondaryButton(toggles, "Market", hub.OnclickMarketMainPanelOpen, "MarketButton");
        Kit.SecondaryButton(toggles, "Country", hub.OnclickCountryMainPanelOpen, "CountryButton");

        var content = Kit.ScrollArea(screen.Body, "Menu", Theme.Spacing.RowGap).Content;

        var home = Kit.TileGrid(content, "HomePanel", "Home");
        // The hub gets the whole panel, while tiles go into its Grid. Build does not choose which
        // of the three panels is open; the hub's button handlers work on these references.
        hub.HomePanel = home.Panel;
        Tile(home.Grid, "Work", hub.OnclickWorkInsideDashBoard, Theme.Accent);
        Tile(home.Grid, "Train", hub.OpenTrainInSideFirstPanel, Theme.Accent);
        // The returned button is kept because the tile starts locked and the hub needs a reference
        // to change it. Tiles whose result is dropped here are usable from the start. The
        // caption's number comes from the hub's own constant, so a change to FirstUnlock also
        // changes the text shown.
        hub.myCareer = Tile(home.Grid, "My Career", hub.OnClickMyCareerInsideFirstPanel, Theme.Accent, lockedUntil: DashBoardV2Script.FirstUnlock);
        hub.myCompany = Tile(home.Grid, "My Company", hub.OpenMyCompanyInSideFirstPanel, Theme.Accent, lockedUntil: DashBoardV2Script.FirstUnlock);
        Tile(home.Grid, "Travel", hub.OnClickTravelInsideFirstPanel, Theme.Accent);
        Tile(home.Grid, "Inventory", hub.OnClickMyInventoryInsideFirstPanel, Theme.Accent);
        Tile(home.Grid, "Fight", hub.OnClickFightInsideFirstPanel, Theme.Accent);
        hub.myAuction = Tile(home.Grid, "My Auctions", hub.OnClickMyAuctionInsideFirstPanel, Theme.Accent, lockedUntil: DashBoardV2Script.FirstUnlock);
        Tile(home.Grid, "Profile", hub.OpenProfile, Theme.Accent);
        // Where a signed-in player ties the game to his game-services account, and restores it.
        Tile(home.Grid, ConnectWithGoogleUI.SaveGame, link.OpenToSave, Theme.Accent);
        Tile(home.Grid, "Rewards", hub.OnClickOpenBlackMarket, Theme.Accent);
        Tile(home.Grid, "Tutorials", hub.OpenTutorialScene, Theme.Accent);
        Tile(home.Grid, "Work Tutorial", hub.OpenWorkTutorialRE, Theme.Accent);
        Tile(home.Grid, "Training Tutorial", hub.OpenTrainTutorialRE, Theme.Accent);
        Tile(home.Grid, "Battle Tutorial", hub.OpenBattleTutorialRE, Theme.Accent);
        Tile(home.Grid, "Menu Tutorial", hub.OpenNavTutorialRE, Theme.Accent);
        Tile(home.Grid, "FAQ", hub.onclickFaq, Theme.Accent);
        Tile(home.Grid, "Sound", hub.OnClickOpenSoundSetting, Theme.Accent);
        Tile(home.Grid, "Log Out", hub.onClickLogoutButton, Theme.Danger);

        var market = Kit.TileGrid(content, "MarketPanel", "Market");
        hub.MarketPanel = market.Panel;
        Tile(market.Grid, "Job Market", hub.OpenJobMarketInsideSecondPanel, Theme.Money);
        Tile(market.Grid, "Product Market", hub.OpenProductMarketInsideSecondPanel, Theme.Money);
        Tile(market.Grid, "Book a Flight", hub.OpenBookAFlightInSidePanel, Theme.Money);
        // Zero is not the same as leaving the argument out: the tile is still locked, but its
        // caption reads "Locked" because there is no strength figure to show.
        hub.monitoryMarket = Tile(market.Grid, "Monetary Market", hub.OpenMonitoryMarketInsideSecondPanel, Theme.Money, lockedUntil: 0);
        hub.auctionMarket = Tile(market.Grid, "Auction Market", hub.OpenAuctionMarketInsideSecondPanel, Theme.Money, lockedUntil: DashBoardV2Script.FirstUnlock);
        hub.preorderMarket = Tile(market.Grid, "Pre-order Market", hub.OpenPreOrderMarketInsideSecondPanel, Theme.Money, lockedUntil: 0);
        hub.stockMarket = Tile(market.Grid, "Stock Market", hub.OnClickOpenStockMarket, Theme.Money, lockedUntil: 0);
        // The handler belongs to MarketPlaceUI rather than to the hub, so a change to the hub's
        // methods does not affect this tile.
        Tile(market.Grid, "Markets Hub", Markets.MarketPlaceUI.LoadMarketPlace, Theme.Money);
        Tile(market.Grid, "Key Store", hub.OnClickOpenIAP, Theme.Money);
        Tile(market.Grid, "Skin Store", hub.OnClickOpenModelIAP, Theme.Money);
        Tile(market.Grid, "Product Store", hub.OnClickOpenProductStore, Theme.Money);
        Tile(market.Grid, "Background Store", hub.OpenBgStore, Theme.Money);

        var country = Kit.TileGrid(content, "CountryPanel", "Country");
        hub.CountryPanel = country.Panel;
        // The country panel's strength-bound tiles use the second threshold, where the home and
        // market panels use the first.
        hub.citizenship = Tile(country.Grid, "Citizenship", hub.OpenCitizenShipInsideThirdPanel, Theme.Info, lockedUntil: DashBoardV2Script.SecondUnlock);
        Tile(country.Grid, "Economy", hub.OpenEconomyInsideThirdPanel, Theme.Info);
        hub.myParty = Tile(country.Grid, "My Party", hub.OnClickOpenMyParty, Theme.Info, lockedUntil: DashBoardV2Script.SecondUnlock);
        hub.partyElection = Tile(country.Grid, "Party Election", hub.OnClickOpenMyPartyElection, Theme.Info, lockedUntil: DashBoardV2Script.SecondUnlock);
        hub.presidentElection = Tile(country.Grid, "President Election", hub.OnClickOpenMyPresidentElection, Theme.Info, lockedUntil: 0);
        hub.presidentDashboard = Tile(country.Grid, "President Dashboard", hub.OnClickedOnPresidentDashBoardButtonInMenuPage, Theme.Info, lockedUntil: 0);
        Tile(country.Grid, "Donation", hub.OnClickDonation, Theme.Info);
        // The hub keeps the game object, not the button, because this tile is switched on and off
        // as a whole instead of being dimmed. It takes no threshold, so once shown it is usable at
        // once.
        hub.defenceMinisterBtn = Tile(country.Grid, "Defence Minister", hub.OpenDefenceDashboard, Theme.Info).gameObject;
        hub.financeMinisterBtn = Tile(country.Grid, "Finance Minister", hub.OpenFinanceDashboard, Theme.Info).gameObject;
        // Shown only to the player the server names as that minister.
        hub.defenceMinisterBtn.SetActive(false);
        hub.financeMinisterBtn.SetActive(false);
        // The battle tiles sit in the country grid, although their handlers are named after the
        // second panel. Their colour sets them apart from the country's other tiles.
        Tile(country.Grid, "Practice Battle", hub.OpenPracticeBattleInsideSecondPanel, Theme.Danger);
        Tile(country.Grid, "Real Battle", hub.OpenRealBattleInsideSecondPanel, Theme.Danger);
        Tile(country.Grid, "All Battles", hub.OpenAllInRealBattleInsideSecondPanel, Theme.Danger);
        Tile(country.Grid, "Upcoming Battles", hub.OpenUpcomingBattle, Theme.Danger);
        Tile(country.Grid, "Mercenaries", hub.OpenMercenariesInRealBattleInsideSecondPanel, Theme.Danger);
        Tile(country.Grid, "Battle Orders", hub.OpenBattleOrderInRealBattleInsideSecondPanel, Theme.Danger);
        Tile(country.Grid, "Allies", hub.OpenAlliesInRealBattleInsideSecondPanel, Theme.Danger);

        // Attached to the screen root, outside the scrolling column, so a message does not scroll
        // away with the tiles. The hub writes through the two references stored below.
        var message = Kit.MessagePanel(screen.Root, MessageKind.Info, "MessagePanel");
        hub.panelToDipslayMessage = message.Panel;
        hub.errorMessageInPanel = message.Text;
    }

    /// <summary>A tile of the hub; a lockable tile starts dimmed and not usable, with its lock mark as the third child.</summary>
    static Button Tile(GameObject grid, string label, Action onClick, Color mark, float? lockedUntil = null)
        => Kit.Tile(grid, label, onClick, mark, button =>
        {
            // The pattern matches any number, zero included, and fails only on null. A tile made
            // without a threshold therefore skips Lock and stays usable.
            if (lockedUntil is { } strength) Lock(button, strength);
        });

    /// <summary>
    /// Puts a tile into its locked look in three steps: input off, face tinted, and an overlay with
    /// a caption added. Whatever unlocks the tile has to undo all three, since each is set
    /// separately.
    /// </summary>
    static void Lock(Button button, float strength)
    {
        var go = button.gameObject;
        button.interactable = false;
        // The tile's root must carry an Image; without one this line throws while the scene is
        // being built.
        go.GetComponent<Image>()!.color = LockedTint;
        var lockMark = new GameObject("Lock", go);
        lockMark.rectTransform.Stretch();
        // A mostly transparent dark layer over the whole tile, so the label below stays readable.
        // It takes no pointer input itself.
        Kit.Fill(lockMark, new Color(0.02f, 0.03f, 0.05f, 0.45f), raycast: false);
        var caption = new GameObject("Caption", lockMark);
        // A 240 by 48 box in the tile's top right corner, moved 16 to the left and 12 down to keep
        // clear of the edges.
        Kit.Pin(caption, new Vector2(1, 1), new Vector2(1, 1), new Vector2(240, 48), new Vector2(-16, -12));
        // The "0" format shows no decimals: a threshold of 25 gives "Strength 25", and a threshold
        // of 0 gives "Locked".
        var needs = strength > 0 ? "Strength " + Numbers.Format(strength, "0") : "Locked";
        Kit.Style(caption.AddComponent<Text>(), needs, Theme.Caption, Theme.Gold, TextAnchor.MiddleRight, bold: true);
    }
}

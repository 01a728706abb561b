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
    static readonly Vector2 TileSize = new(300, 176);
    const float TileGap = 26;

    /// <summary>The look of a locked tile: dimmed until the hub unlocks it.</summary>
    static readonly Color LockedTint = new(0.55f, 0.55f, 0.6f, 1);

    public override void Build()
    {
        var screen = Kit.Screen("Menu", withHeader: true);
        var hub = screen.AddController<DashBoardV2Script>();
        var link = AccountLinkPanels.Build(screen);

        var toggles = Kit.ButtonRow(screen.Body, "PanelButtons");
        Kit.SecondaryButton(toggles, "Home", hub.OnclickHomeMain, "HomeButton");
        Kit.SecondaryButton(toggles, "Market", hub.OnclickMarketMainPanelOpen, "MarketButton");
        Kit.SecondaryButton(toggles, "Country", hub.OnclickCountryMainPanelOpen, "CountryButton");

        var (_, content) = Kit.ScrollArea(screen.Body, "Menu", Theme.RowGap);

        var home = Panel(content, "HomePanel", "Home");
        hub.HomePanel = home.panel;
        Tile(home.grid, "Work", hub.OnclickWorkInsideDashBoard, Theme.Accent);
        Tile(home.grid, "Train", hub.OpenTrainInSideFirstPanel, Theme.Accent);
        hub.myCareer = Tile(home.grid, "My Career", hub.OnClickMyCareerInsideFirstPanel, Theme.Accent, lockedUntil: DashBoardV2Script.FirstUnlock);
        hub.myCompany = Tile(home.grid, "My Company", hub.OpenMyCompanyInSideFirstPanel, Theme.Accent, lockedUntil: DashBoardV2Script.FirstUnlock);
        Tile(home.grid, "Travel", hub.OnClickTravelInsideFirstPanel, Theme.Accent);
        Tile(home.grid, "Inventory", hub.OnClickMyInventoryInsideFirstPanel, Theme.Accent);
        Tile(home.grid, "Fight", hub.OnClickFightInsideFirstPanel, Theme.Accent);
        hub.myAuction = Tile(home.grid, "My Auctions", hub.OnClickMyAuctionInsideFirstPanel, Theme.Accent, lockedUntil: DashBoardV2Script.FirstUnlock);
        Tile(home.grid, "Profile", hub.OpenProfile, Theme.Accent);
        // Where a signed-in player ties the game to his game-services account, and restores it.
        Tile(home.grid, ConnectWithGoogleUI.SaveGame, link.OpenToSave, Theme.Accent);
        Tile(home.grid, "Rewards", hub.OnClickOpenBlackMarket, Theme.Accent);
        Tile(home.grid, "Tutorials", hub.OpenTutorialScene, Theme.Accent);
        Tile(home.grid, "Work Tutorial", hub.OpenWorkTutorialRE, Theme.Accent);
        Tile(home.grid, "Training Tutorial", hub.OpenTrainTutorialRE, Theme.Accent);
        Tile(home.grid, "Battle Tutorial", hub.OpenBattleTutorialRE, Theme.Accent);
        Tile(home.grid, "Menu Tutorial", hub.OpenNavTutorialRE, Theme.Accent);
        Tile(home.grid, "FAQ", hub.onclickFaq, Theme.Accent);
        Tile(home.grid, "Sound", hub.OnClickOpenSoundSetting, Theme.Accent);
        Tile(home.grid, "Log Out", hub.onClickLogoutButton, Theme.Danger);

        var market = Panel(content, "MarketPanel", "Market");
        hub.MarketPanel = market.panel;
        Tile(market.grid, "Job Market", hub.OpenJobMarketInsideSecondPanel, Theme.Money);
        Tile(market.grid, "Product Market", hub.OpenProductMarketInsideSecondPanel, Theme.Money);
        Tile(market.grid, "Book a Flight", hub.OpenBookAFlightInSidePanel, Theme.Money);
        hub.monitoryMarket = Tile(market.grid, "Monetary Market", hub.OpenMonitoryMarketInsideSecondPanel, Theme.Money, lockedUntil: 0);
        hub.auctionMarket = Tile(market.grid, "Auction Market", hub.OpenAuctionMarketInsideSecondPanel, Theme.Money, lockedUntil: DashBoardV2Script.FirstUnlock);
        hub.preorderMarket = Tile(market.grid, "Pre-order Market", hub.OpenPreOrderMarketInsideSecondPanel, Theme.Money, lockedUntil: 0);
        hub.stockMarket = Tile(market.grid, "Stock Market", hub.OnClickOpenStockMarket, Theme.Money, lockedUntil: 0);
        Tile(market.grid, "Key Store", hub.OnClickOpenIAP, Theme.Money);
        Tile(market.grid, "Skin Store", hub.OnClickOpenModelIAP, Theme.Money);
        Tile(market.grid, "Product Store", hub.OnClickOpenProductStore, Theme.Money);
        Tile(market.grid, "Background Store", hub.OpenBgStore, Theme.Money);

        var country = Panel(content, "CountryPanel", "Country");
        hub.CountryPanel = country.panel;
        hub.citizenship = Tile(country.grid, "Citizenship", hub.OpenCitizenShipInsideThirdPanel, Theme.Info, lockedUntil: DashBoardV2Script.SecondUnlock);
        Tile(country.grid, "Economy", hub.OpenEconomyInsideThirdPanel, Theme.Info);
        hub.myParty = Tile(country.grid, "My Party", hub.OnClickOpenMyParty, Theme.Info, lockedUntil: DashBoardV2Script.SecondUnlock);
        hub.partyElection = Tile(country.grid, "Party Election", hub.OnClickOpenMyPartyElection, Theme.Info, lockedUntil: DashBoardV2Script.SecondUnlock);
        hub.presidentElection = Tile(country.grid, "President Election", hub.OnClickOpenMyPresidentElection, Theme.Info, lockedUntil: 0);
        hub.presidentDashboard = Tile(country.grid, "President Dashboard", hub.OnClickedOnPresidentDashBoardButtonInMenuPage, Theme.Info, lockedUntil: 0);
        Tile(country.grid, "Donation", hub.OnClickDonation, Theme.Info);
        hub.defenceMinisterBtn = Tile(country.grid, "Defence Minister", hub.OpenDefenceDashboard, Theme.Info).gameObject;
        hub.financeMinisterBtn = Tile(country.grid, "Finance Minister", hub.OpenFinanceDashboard, Theme.Info).gameObject;
        // Shown only to the player the server names as that minister.
        hub.defenceMinisterBtn.SetActive(false);
        hub.financeMinisterBtn.SetActive(false);
        Tile(country.grid, "Practice Battle", hub.OpenPracticeBattleInsideSecondPanel, Theme.Danger);
        Tile(country.grid, "Real Battle", hub.OpenRealBattleInsideSecondPanel, Theme.Danger);
        Tile(country.grid, "All Battles", hub.OpenAllInRealBattleInsideSecondPanel, Theme.Danger);
        Tile(country.grid, "Upcoming Battles", hub.OpenUpcomingBattle, Theme.Danger);
        Tile(country.grid, "Mercenaries", hub.OpenMercenariesInRealBattleInsideSecondPanel, Theme.Danger);
        Tile(country.grid, "Battle Orders", hub.OpenBattleOrderInRealBattleInsideSecondPanel, Theme.Danger);
        Tile(country.grid, "Allies", hub.OpenAlliesInRealBattleInsideSecondPanel, Theme.Danger);

        var message = Kit.MessagePanel(screen.Root, MessageKind.Info, "MessagePanel");
        hub.panelToDipslayMessage = message.Panel;
        hub.errorMessageInPanel = message.Text;
    }

    /// <summary>A panel of the hub: its heading over a grid of tiles, three to a row.</summary>
    static (GameObject panel, GameObject grid) Panel(GameObject content, string name, string heading)
    {
        var panel = new GameObject(name, content);
        Kit.Column(panel, 18, new RectOffset(0, 0, 12, 20));
        Kit.Title(panel, heading);
        var grid = new GameObject("Tiles", panel);
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.cellSize = TileSize;
        layout.spacing = new Vector2(TileGap, TileGap);
        layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        layout.constraintCount = 3;
        layout.childAlignment = TextAnchor.UpperCenter;
        return (panel, grid);
    }

    /// <summary>
    /// A tile: its label (the first child) and its colour mark (the second); a lockable tile starts dimmed and not
    /// usable, with its lock mark as the third child; a lip along the bottom last.
    /// </summary>
    static Button Tile(GameObject grid, string label, Action onClick, Color mark, float? lockedUntil = null)
    {
        var go = new GameObject(label.Replace(" ", "", StringComparison.Ordinal).Replace("-", "", StringComparison.Ordinal) + "Button", grid);
        var face = Kit.Fill(go, Color.white, raycast: true);
        var button = go.AddComponent<Button>();
        button.colors = Theme.SecondaryStates;
        button.targetGraphic = face;
        button.onClick.AddPersistentListener(onClick);

        var text = new GameObject("Text", go);
        var trt = text.rectTransform;
        trt.Stretch();
        trt.offsetMin = new Vector2(22, 18);
        trt.offsetMax = new Vector2(-22, -44);
        var t = Kit.Style(text.AddComponent<Text>(), label, Theme.Small, Theme.TextPrimary, TextAnchor.LowerLeft, bold: true);
        var style = go.AddComponent<KitButtonStyle>();
        style.control = button;
        style.label = t;

        var bar = new GameObject("Mark", go);
        Kit.Pin(bar, new Vector2(0, 1), new Vector2(0, 1), new Vector2(64, 10), new Vector2(22, -22));
        Kit.Fill(bar, mark, raycast: false);

        if (lockedUntil is { } strength) Lock(button, strength);
        Kit.Lip(go);
        return button;
    }

    static void Lock(Button button, float strength)
    {
        var go = button.gameObject;
        button.interactable = false;
        go.GetComponent<Image>()!.color = LockedTint;
        var lockMark = new GameObject("Lock", go);
        lockMark.rectTransform.Stretch();
        Kit.Fill(lockMark, new Color(0.02f, 0.03f, 0.05f, 0.45f), raycast: false);
        var caption = new GameObject("Caption", lockMark);
        Kit.Pin(caption, new Vector2(1, 1), new Vector2(1, 1), new Vector2(240, 48), new Vector2(-16, -12));
        var needs = strength > 0 ? "Strength " + Numbers.Format(strength, "0") : "Locked";
        Kit.Style(caption.AddComponent<Text>(), needs, Theme.Caption, Theme.Gold, TextAnchor.MiddleRight, bold: true);
    }
}

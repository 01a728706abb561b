/*
 * Drives the help page once the scene has been built. The scene builder and HelpTopics fill the
 * public fields, and the buttons they create call the handlers here. Group headers go through
 * Fold, which flips one group and leaves the other alone; topic buttons go through Topic, which
 * flips one panel and shuts the rest. There is no separate record of what is open: the active
 * state of the panels is the only state.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Tutorials;

/// <summary>
/// The help page: two groups of topics folded open or shut by their headers, and one text panel per topic, of which
/// at most one is open. It sends nothing and stores nothing.
/// </summary>
public sealed class TutorialTextController : Behaviour
{
    const string Background = "Background Home";

    public GameObject? gameResourcesPanel;
    public GameObject? gameComponentsPanel;
    public GameObject? rawMaterial_Panel;
    public GameObject? processedGoods_Panel;
    public GameObject? finishedGoods_Panel;
    public GameObject? playerDashBoard_Panel;
    public GameObject? presidentDashboard_Panel;
    public GameObject? work_Panel;
    public GameObject? train_Panel;
    public GameObject? travel_Panel;
    public GameObject? inventory_Panel;
    public GameObject? company_Panel;
    public GameObject? auction_Panel;
    public GameObject? productMarket_Panel;
    public GameObject? booAFlight_Panel;
    public GameObject? jobMarket_Panel;
    public GameObject? monetarymarket_Panel;
    public GameObject? preorderMarket_Panel;
    public GameObject? realBattle_Panel;
    public GameObject? practiceBattle_Panel;
    public GameObject? citizenShip_Panel;
    public GameObject? myParty_Panel;
    public GameObject? partyElectio_Panel;
    public GameObject? presidentElection_Panel;
    public GameObject? economy_Panel;
    public GameObject? career_Panel;
    public GameObject? stock_Panel;
    public GameObject? donation_Panel;
    public GameObject? store_Panel;
    public Image? bgForTutorailScene;

    /// <summary>
    /// Built anew on each read, so it holds whatever the fields contain at that moment. A panel
    /// missing from this list would still open and close by its own button, but would stay open
    /// when another topic is tapped.
    /// </summary>
    GameObject?[] Topics =>
    [
        rawMaterial_Panel, processedGoods_Panel, finishedGoods_Panel, playerDashBoard_Panel, presidentDashboard_Panel,
        work_Panel, train_Panel, travel_Panel, inventory_Panel, company_Panel, auction_Panel, productMarket_Panel,
        booAFlight_Panel, jobMarket_Panel, monetarymarket_Panel, preorderMarket_Panel, realBattle_Panel,
        practiceBattle_Panel, citizenShip_Panel, myParty_Panel, partyElectio_Panel, presidentElection_Panel,
        economy_Panel, career_Panel, stock_Panel, donation_Panel, store_Panel,
    ];

    protected override void Start() => Guard(() =>
    {
        if (bgForTutorailScene.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgForTutorailScene);
    });

    public void OnclickedBackBtn() => SceneManager.LoadScene("MenuPage");

    public void OnclickGameResourcesToOpenPanel() => Guard(() => Fold(gameResourcesPanel));

    public void OnclickGameComponentsToOpenPanel() => Guard(() => Fold(gameComponentsPanel));

    /// <summary>
    /// The buttons take handlers without parameters, so each topic has one that picks its field.
    /// The field is read at the tap, not when the button is wired.
    /// </summary>
    public void OnClickedOnRawMaterialToOpenPanel() => Topic(rawMaterial_Panel);
    public void OnClickedOnProcessedGoodsToOpenPanel() => Topic(processedGoods_Panel);
    public void OnClickedOnFinishedGoodsToOpenPanel() => Topic(finishedGoods_Panel);
    public void OnClickedOnPlayerDashboardToOpenPanel() => Topic(playerDashBoard_Panel);
    public void OnClickedOnPresidentDashboardToOpenPanel() => Topic(presidentDashboard_Panel);
    public void OnClickedOnWorkToOpenPanel() => Topic(work_Panel);
    public void OnClickedOnTrainToOpenPanel() => Topic(train_Panel);
    public void OnClickedOnTravelToOpenPanel() => Topic(travel_Panel);
    public void OnClickedOnInventoryToOpenPanel() => Topic(inventory_Panel);
    public void OnClickedOnCompaniesToOpenPanel() => Topic(company_Panel);
    public void OnClickedOnAuctionToOpenPanel() => Topic(auction_Panel);
    public void OnClickedOnProductMarketToOpenPanel() => Topic(productMarket_Panel);
    public void OnClickedOnBookAFlight() => Topic(booAFlight_Panel);
    public void OnClickedOnJobMarketToOpenPanel() => Topic(jobMarket_Panel);
    public void OnClickedOnMonetaryMarktToOpenPanel() => Topic(monetarymarket_Panel);
    public void OnClickedOnPreOrderMarktToOpenPanel() => Topic(preorderMarket_Panel);
    public void OnClickedOnRealBattleToOpenPanel() => Topic(realBattle_Panel);
    public void OnClickedOnPracticeBattleToOpenPanel() => Topic(practiceBattle_Panel);
    public void OnClickedOnCitizenShipToOpenPanel() => Topic(citizenShip_Panel);
    public void OnClickedOnMyPartyToOpenPanel() => Topic(myParty_Panel);
    public void OnClickedOnPartyElectionToOpenPanel() => Topic(partyElectio_Panel);
    public void OnClickedOnPresidentElectionToOpenPanel() => Topic(presidentElection_Panel);
    public void OnClickedOnEconomyToOpenPanel() => Topic(economy_Panel);
    public void OnClickedOnCareerToOpenPanel() => Topic(career_Panel);
    public void OnClickedOnStockToOpenPanel() => Topic(stock_Panel);
    public void OnClickedOnDonationToOpenPanel() => Topic(donation_Panel);
    public void OnClickedOnStoreToOpenPanel() => Topic(store_Panel);

    /// <summary>
    /// Changes only the group object itself and not the topic panels inside it. A missing group is
    /// ignored.
    /// </summary>
    static void Fold(GameObject? group)
    {
        if (group.IsAlive()) group.SetActive(!group.activeSelf);
    }

    /// <summary>A topic's own panel opens or, if open, closes; every other topic's panel closes.</summary>
    void Topic(GameObject? panel) => Guard(() =>
    {
        // With no panel for the tapped topic, the method stops before the loop, so a topic that is
        // already open stays open.
        if (!panel.IsAlive()) return;
        // With Work open, a tap on Train finds false here, opens Train, and the loop closes Work.
        // A second tap on Train finds true and closes it, leaving no topic open.
        var shown = panel.activeSelf;
        panel.SetActive(!shown);
        // The tapped panel is skipped, since the loop would otherwise close it right after it was
        // opened. Unset fields are passed over.
        foreach (var other in Topics)
            if (other.IsAlive() && !ReferenceEquals(other, panel)) other.SetActive(false);
    });
}

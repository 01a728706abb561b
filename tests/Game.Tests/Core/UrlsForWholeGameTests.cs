/*
 * Checks the address catalogue in UrlsForWholeGame, which joins a changeable world base to fixed
 * paths and keeps a separate start-up service for two further addresses. The Endpoints table is
 * the expected catalogue: one theory reads each row through reflection, and another test compares
 * the table's names with the type's public properties, so table and type have to change together.
 * The remaining tests spell out whole addresses to pin how base and path are joined, when the base
 * is read, and which addresses do not depend on it. Each test builds its own instance and sets
 * serverURL after or during construction, so the table is the only data the tests share.
 */
using System.Reflection;
using Game.Core;

namespace Game.Tests.Core;

/// <summary>
/// To add, rename or remove an endpoint, change the property and its row in the same step: a row
/// without a property fails in Read, and a property without a row fails the catalogue comparison.
/// Paths are compared as plain text, so trailing pieces such as "?playerId=" and the encoded "%20"
/// in the path of urlForRewardAdsKey must come back exactly as listed, with nothing trimmed,
/// decoded or added. Spelling in names and paths counts in the same way, so correcting an
/// odd-looking word on one side alone breaks a test.
/// </summary>
public sealed class UrlsForWholeGameTests
{
    /// <summary>
    /// The trailing slash matters. The expected addresses are made by plain joining, so without it
    /// "mmorpg/token/generate-token" would follow "8080" with no separator. The port is there so
    /// that a base with more than a host name is also carried through whole.
    /// </summary>
    const string World = "http://world-one.test:8080/";

    // Property name -> fixed path, in the catalogue's order. A path that starts with "/" is appended as it is.
    public static readonly TheoryData<string, string> Endpoints = new()
    {
        { "urlForPracticeBattleInit", "mmorpg/battle/practice-battles/init/?player-id=" },
        { "urlForPracticeBattleFight", "mmorpg/battle/practice-battles/fight" },
        { "urlForPracticeBattleReport", "mmorpg/battle/practice-battles/get-battle-report?pracBattleId_=" },
        { "urlForGetOnGoingRealBattleList", "mmorpg/battle/real-battle/on-going-real-battle" },
        { "urlForJoinRealBattle", "mmorpg/battle/real-battle/init/?battle-id=" },
        { "urlForRealBattleFIght", "mmorpg/battle/real-battle/fight" },
        { "urlForEventBattleCheckTravel", "mmorpg/battle/real-battle/do-has-to-travel?battleId=" },
        { "urlForRealBattleReport", "mmorpg/battle/real-battle/report?battleId=" },
        { "urlForRealBattleRoundReport", "mmorpg/battle/real-battle/round-report?battleId=" },
        { "urlForViewBattleHistory", "mmorpg/battle/real-battle/battle-history-list" },
        { "urlForViewBattleHostoryUpto", "mmorpg/battle/real-battle/battle-war-stat?battleId=" },
        { "urlForUpcommingBattle", "mmorpg/battle/real-battle/up-comming-real-battle" },
        { "urlForCareerAll", "mmorpg/career/careers/all" },
        { "urlForCareerSave", "mmorpg/career/player-careers/save" },
        { "urlForCheckActiveCareer", "mmorpg/career/player-careers/my-active-career/" },
        { "urlForPlayerCareerInit", "mmorpg/career/player-careers/init/" },
        { "postChooseCareer", "mmorpg/career/player-careers/save" },
        { "urlForCountries", "mmorpg/common/countries/all" },
        { "urlForCounrtyDropdownWithCurrentLocation", "mmorpg/common/countries/player-country/?player-id=" },
        { "urlForPlayerDashBoardInit", "mmorpg/common/dashboard/" },
        { "urlForPlayerSearchFromAllScene", "mmorpg/common/dashboard/name?name=" },
        { "urlForIsGoogleConnected", "mmorpg/common/dashboard/is-google-connected" },
        { "urlForConnectGoogle", "mmorpg/common/dashboard/connect-google" },
        { "urlForSeasonEvent", "mmorpg/common/dashboard/get-top-player-for-event" },
        { "urlForBeforeDashboard", "mmorpg/common/dashboard/before-dashboad" },
        { "urlForFoodRestore", "mmorpg/common/dashboard/after-reset-food-counter-dashboad" },
        { "urlForErrorSend", "mmorpg/common/error-report-history/save-error" },
        { "urlForPlayerDashBoardEventsNotifications", "mmorpg/common/event-notification/get-player-event?playerId=" },
        { "urlForPresidentDashBoardEventsNotifications", "mmorpg/common/event-notification/get-president-event?playerId=" },
        { "urlForGetEventNotification", "mmorpg/common/event-notification/get-notification?playerId=" },
        { "urlForUpdateProfilePicture", "mmorpg/common/image/upload-profile-image?playerId=" },
        { "urlForRewardAdsGold", "mmorpg/common/payment/buy-gold?gold=" },
        { "urlForHasGoogleConnect", "mmorpg/common/player-login/has-google-connect" },
        { "urlForPlayerGetAllTask", "mmorpg/common/player-task/get-all-task?playerId=" },
        { "urlForGetCurrentTask", "mmorpg/common/player-task/get-current-task?playerId=" },
        { "urlForClaimRewardList", "mmorpg/common/player-task/get-current-task-list?playerId=" },
        { "urlAfterClaimButtonClicked", "mmorpg/common/player-task/claim-reward?playerId=" },
        { "urlForGetAllTreasuryBox", "mmorpg/common/rewards/get-all-treasury-box?playerId=" },
        { "urlForRewardSpin", "mmorpg/common/rewards/spin-reward?playerId=" },
        { "urlForRewardBoxInfo", "mmorpg/common/rewards/chest-info?boxName=" },
        { "urlForServerPushSetup", "mmorpg/common/server/push-set-up" },
        { "urlForAllStates", "mmorpg/common/states/all" },
        { "urlForStates", "mmorpg/common/states/country/?id=" },
        { "urlForStatesCompanyCreation", "mmorpg/common/states/country-non-capital/?id=" },
        { "urlForShareReward", "mmorpg/common/test/facebook-share?playerId=" },
        { "urlForDoomsdayTimer", "mmorpg/common/test/dooms-day-timer" },
        { "urlForGetServerHeros", "mmorpg/common/test/get-server-heros" },
        { "urlForValidateGoogleToken", "mmorpg/common/validate/google-token" },
        { "urlForGoogleRegistration", "mmorpg/common/validate/register-player" },
        { "urlForDownloadImages", "mmorpg/common/validate/icon-image-update" },
        { "urlForDownloadVideosList", "mmorpg/common/validate/video-update" },
        { "urlForRegisterNewLogic", "mmorpg/common/validate/register-player-new-logic" },
        { "urlForGetGoogleToken", "mmorpg/common/validate/get-google-token" },
        { "urlForDeviceId", "mmorpg/common/validate/save-player-login" },
        { "urlForActivePartyLeaderElectionCandidate", "mmorpg/election/party-election/active-election-candidates" },
        { "urlForLatestHeldPoliticalPartyElectionResult", "mmorpg/election/party-election/latest-held-election-result" },
        { "urlForDoesPartyHasActiveElection", "mmorpg/election/party-election/dose-party-has-active-election" },
        { "urlForApplyForPoliticalPartyLeadership", "mmorpg/election/party-leader-candidate/apply-for-leadership" },
        { "urlForPartyLeaderahipElectionVote", "mmorpg/election/party-leader-voting/vote-candidate" },
        { "urlForPresidentalLeadershipElectionVote", "mmorpg/election/president-voting/vote-candidate" },
        { "urlForWeatherThePlayerISActivePresindentOrNot", "mmorpg/election/president/is-active-president" },
        { "urlForApplyForPresidentialLeadership", "mmorpg/election/presidential-candidate/apply-for-leadership" },
        { "urlForActivePresidentalLeaderElectionCandidate", "mmorpg/election/presidential-election/active-election-candidates" },
        { "urlForLatestHeldPresidentalElectionResult", "mmorpg/election/presidential-election/latest-held-election-result" },
        { "urlForDoesPresidentalHasActiveElection", "mmorpg/election/presidential-election/do-have-active-election" },
        { "urlForDoesNonPoliticianPresidentalHasActiveElection", "mmorpg/election/presidential-election/do-have-active-election-for-player" },
        { "urlForNonPoliticianActivePresidentalLeaderElectionCandidate", "mmorpg/election/presidential-election/active-election-candidates-for-player" },
        { "urlForNonPoliticianLatestHeldPresidentalElectionResult", "mmorpg/election/presidential-election/latest-held-election-result-for-player" },
        { "urlForAnnouncements", "mmorpg/event/announcement/get-announcements" },
        { "urlForBackgroundStoreInit", "mmorpg/event/background-image/get-all-background-image" },
        { "urlForBackgroundStoreBuy", "mmorpg/event/background-image/buy?backgroundId=" },
        { "urlForBackgroundStoreUse", "mmorpg/event/background-image/use?backgroundId=" },
        { "urlForGetImagesForPlayerDashboard", "mmorpg/event/featured-image/hot-deal-image" },
        { "urlForPlayerCurrentLocation", "mmorpg/inventory/book-flights/player-current-location/?player-id=" },
        { "urlForPlayerTravel", "mmorpg/inventory/book-flights/travel" },
        { "urlForInitialTravelDropDown", "mmorpg/inventory/book-flights/travel-init/?player-id=" },
        { "urlForPlayerToTravel", "mmorpg/inventory/book-flights/travel" },
        { "urlForGetAllSkin", "mmorpg/inventory/player-skin/get-all-skin" },
        { "urlForBuySkin", "mmorpg/inventory/player-skin/buy?skinId=" },
        { "urlForUseSkin", "mmorpg/inventory/player-skin/use?skinId=" },
        { "urlForGetSkin", "mmorpg/inventory/player-skin/get-skin" },
        { "urlForProductMarketPlayerInventory", "mmorpg/inventory/production-trxn-history/player-inventory" },
        { "urlForPlayerTicketCountInInventory", "mmorpg/inventory/production-trxn-history/player-ticket?player-id=" },
        { "urlForComapnyEmployeeWorkReport", "mmorpg/inventory/productions/employees-productions/?comp-id=" },
        { "urlForCheckPlayerTicketAvailability", "mmorpg/inventory/productions/player-tickets/" },
        { "urlForProductFilterThroughProductType", "mmorpg/inventory/productions/products-by-type?productType=" },
        { "urlForProductsByTypeProductMarket", "mmorpg/inventory/productions/available-products-for-product-market-by-type?productType=" },
        { "urlForGetProductTypes", "mmorpg/inventory/productions/production-types" },
        { "checkPlayerWorkStatus", "mmorpg/inventory/productions/before-work?player-id=" },
        { "urlForWordMainResponse", "mmorpg/inventory/productions/perform-work?player-id=" },
        { "urlForPerformWork", "mmorpg/inventory/productions/perform-work?player-id=" },
        { "urlForWorkWatchAdd", "mmorpg/inventory/productions/watch-ads?player-id=" },
        { "urlForTicketTypeDropDownTravel", "mmorpg/inventory/productions/ticket-types" },
        { "urlForPlayersTotalInventoryItemList", "mmorpg/inventory/productions/player-inventory/?player-id=" },
        { "urlForConsumeFood", "mmorpg/inventory/productions/consume-food" },
        { "urlForProductTypeDropdownTax", "mmorpg/inventory/productions/all-products-by-type?productType=" },
        { "urlForProductTypeForTaxScene", "mmorpg/inventory/productions/all-products-by-type-for-tax?productType=" },
        { "urlForPlaceCompanyInAuctionMarket", "mmorpg/market/company-auction-markets/place-my-company-in-auction" },
        { "urlForInitialAuctionMarket", "mmorpg/market/company-auction-markets/get-all-company-auction?playerId=" },
        { "urlForAuctionMarketBidButtonClick", "mmorpg/market/company-auction-markets/bid-in-auction-for-company" },
        { "urlForYourOfferInitialMarket", "mmorpg/market/company-auction-markets/get-all-auction-by-player?playerId=" },
        { "urlForDeleteYourOffer", "mmorpg/market/company-auction-markets/delete?auctionId=" },
        { "urlForJobMarketListFromSkillSearchFilter", "mmorpg/market/job-markets/search-job-market?player-id=" },
        { "urlForAllJobMarketListByPlayerId", "mmorpg/market/job-markets/job-market-init?player-id=" },
        { "urlForYourOfferJobMarketList", "mmorpg/market/job-markets/search-job-market?player-id=" },
        { "urlForYourOfferJobMarketDelete", "mmorpg/market/job-markets/cancel?job-market-id=" },
        { "urlForPlaceYourOffer", "mmorpg/market/job-markets/save" },
        { "urlForPostJobMarketVacancyListing", "mmorpg/market/job-markets/save" },
        { "urlForYourOfferJobMarketListUpdate", "mmorpg/market/job-markets/update" },
        { "urlForRewardAdsKey", "mmorpg/market/key-markets/buy-key?package%20id=" },
        { "urlForGetKeysInit", "mmorpg/market/key-markets/get-keys" },
        { "urlForMonitoryMarketYourOfferEdit", "mmorpg/market/monitory-markets/place-my-order/edit" },
        { "urlForMonitoryMarketYourOfferDelete", "mmorpg/market/monitory-markets/place-my-order/delete?monetaryMarketId=" },
        { "urlForMonitoryMarketSavePlaceYourOffer", "mmorpg/market/monitory-markets/place-my-order/save" },
        { "urlForMonitoryMarketDeleteYourOffer", "mmorpg/market/monitory-markets/place-my-order/delete?monetaryMarketId=" },
        { "urlForMonitoryMarketListInitial", "mmorpg/market/monitory-markets/monetary-market-list?playerId=" },
        { "urlForMonitoryMarketCountryFilter", "mmorpg/market/monitory-markets/monetary-market-list?playerId=" },
        { "urlForMonitoryMarketBuying", "mmorpg/market/monitory-markets/buy" },
        { "urlForMonitoryMarketListCurrency", "mmorpg/market/monitory-markets/monetary-market-list?playerId=" },
        { "urlForMonitoryMarketListGOLD", "mmorpg/market/monitory-markets/monetary-market-list?playerId=" },
        { "urlForMonitoryMarketListMyCurrentOffersCurrency", "mmorpg/market/monitory-markets/current-existing-my-offer?playerId=" },
        { "urlForMonitoryMarketPlaceYourOfferForCurrencyOrGold", "mmorpg/market/monitory-markets/get-place-your-offer-view-from-inventory?playerId=" },
        { "urlForPreOrderMarketInitial", "mmorpg/market/preorder-markets/get-pre-order-market?playerId=" },
        { "urlForPreOrderMarketGetProducts", "mmorpg/market/preorder-markets/get-products?playerId=" },
        { "urlForDeletePreOrderInitianAndYourOffer", "mmorpg/market/preorder-markets/delete?playerId=" },
        { "urlForEditPreOrderInitianAndYourOffer", "mmorpg/market/preorder-markets/edit" },
        { "urlForSellButtonClickPreOrderInitial", "mmorpg/market/preorder-markets/sell" },
        { "urlForOnlyYourDemandInPreOderMarket", "mmorpg/market/preorder-markets/get-my-order?playerId=" },
        { "urlForProductTypeListOnlyYourDemandInPreOderMarket", "mmorpg/market/preorder-markets/get-product-type" },
        { "urlForPreOrderMarketGetProductAndPlayerDetail", "mmorpg/market/preorder-markets/get-min-cost?playerId=" },
        { "urlForPreOrderMarketSearchYourOffer", "mmorpg/market/preorder-markets/get-my-order?playerId=" },
        { "urlForPlaceYourDemandForPreOrderMarket", "mmorpg/market/preorder-markets/save" },
        { "urlForProductMarketInit", "mmorpg/market/production-markets/product-market-init?player-id=" },
        { "urlForProductMarketBuy", "/mmorpg/market/production-markets/buy-product" },
        { "urlForProductMarketMyOffer", "mmorpg/market/production-markets/search-my-product-offer" },
        { "urlForEditMyProductMarket", "/mmorpg/market/production-markets/edit-production-market" },
        { "urlForProductMarketOfferSearch", "mmorpg/market/production-markets/search-product-market" },
        { "urlForProductMarketMyOfferCancel", "mmorpg/market/production-markets/cancel-production-market?id=" },
        { "urlForProductMarketPlaceMyOffer", "/mmorpg/market/production-markets/post-production-market" },
        { "urlForProductMarketSearchMarketById", "mmorpg/market/production-markets/market-by-id?id=" },
        { "urlForProductMaxPrice", "mmorpg/market/production-markets/product-cost?product-type=" },
        { "urlForSearchMyOfferEstate", "mmorpg/market/production-markets/search-my-estate-offer?player-id=" },
        { "urlForProductMarketPlaceMyEstateOffer", "/mmorpg/market/production-markets/post-estate-market" },
        { "urlForTicketMarketing", "mmorpg/market/production-markets/ticket-market-init" },
        { "urlForTicketMarketingBuyTicketType", "mmorpg/market/production-markets/buy-ticket" },
        { "urlforPostYourTicketInTicketmarket", "/mmorpg/market/production-markets/post-ticket-market" },
        { "urlForEditTicketmarketPlayerOffer", "mmorpg/market/production-markets/edit-production-market" },
        { "urlForDeleteTicketAndYourOffer", "/mmorpg/market/production-markets/cancel-production-market" },
        { "urlForTaxAndVatCalculation", "mmorpg/market/production-markets/ticket-player-taxes-calc" },
        { "urlForSearchInIntialViewTicketMarket", "mmorpg/market/production-markets/search-ticket-market/?ticket-type=" },
        { "urlForTicketMarketSearchMyticketInViewMyOffer", "mmorpg/market/production-markets/search-my-ticket-market/?ticket-type=" },
        { "urlForMaxPricePlayerCanPlace", "mmorpg/market/production-markets/product-cost?product-type=" },
        { "urlForCalculateProductTax", "mmorpg/market/production-markets/product-taxes-calc?" },
        { "urlForGetMyStock", "mmorpg/market/stock-market/get-my-stock?playerId=" },
        { "urlForBuyStock", "mmorpg/market/stock-market/buy-stock" },
        { "urlForSellStock", "mmorpg/market/stock-market/sell-stock" },
        { "urlForGetSysMarket", "mmorpg/market/system-market/get-offer" },
        { "urlForBuySysMarket", "mmorpg/market/system-market/buy-offer?packageId=" },
        { "urlForDailyMissions", "mmorpg/mission/daily-mission/get-mission-status?playerId=" },
        { "urlForClaimRewardMissions", "mmorpg/mission/daily-mission/claim-reward?playerId=" },
        { "urlForDailyMilestones", "mmorpg/mission/milestone/get-milestone?playerId=" },
        { "urlForClaimRewardMilestones", "mmorpg/mission/milestone/claim-reward?playerId=" },
        { "urlForCompanyByPlayerId", "mmorpg/org/companies/player-company-detail/" },
        { "urlForMyCompanyAllTypeProduction", "mmorpg/org/companies/all-type-productions/" },
        { "urlForCompanyResgiter", "mmorpg/org/companies/register" },
        { "urlForForCompanyProductionWithIdType", "mmorpg/org/companies/productions-with-id-type/" },
        { "urlForPlayerCompanyDetail", "mmorpg/org/companies/player-company-detail/" },
        { "urlForPlayerRelatedCompany", "mmorpg/org/companies/detail-by-id" },
        { "urlForCompanyUpgrade", "mmorpg/org/companies/upgrade/" },
        { "urlForBeforeCompanyUpgrade", "mmorpg/org/companies/before-upgrade/" },
        { "urlForCompanySwitchCraftItem", "mmorpg/org/companies/switch-product/" },
        { "urlForCompanyAlloactedProductInit", "mmorpg/org/companies/allocated-product-init/" },
        { "urlForComapnySearchProduct", "mmorpg/org/companies/search-products/?id=" },
        { "urlForGetStateOwnedCompany", "mmorpg/org/companies/presidental-company" },
        { "urlForStateOwnedCompanySwitchProduction", "mmorpg/org/companies/switch-presidental-product/" },
        { "urlForRegisterStateOwnedCompany", "mmorpg/org/companies/register-presidential-company" },
        { "urlForUpdateCompnayName", "mmorpg/org/companies/update" },
        { "getPlayerId", "mmorpg/org/company-members/join/" },
        { "urlForCompanyMembersJoin", "mmorpg/org/company-members/join/" },
        { "urlForNumberOfMembersACompanyCanHave", "mmorpg/org/company-members/no-of-joinable-member?company-id=" },
        { "urlForUpdateCompanyEmployee", "/mmorpg/org/company-members/upgrade" },
        { "urlForFireCompanyEmployee", "/mmorpg/org/company-members/fire?member-id=" },
        { "urlForLeaveWork", "mmorpg/org/company-members/leave?member-id=" },
        { "urlForCreatingPoliticalParty", "mmorpg/org/parties/create-party" },
        { "urlForPlayersCountrySpecificParty", "mmorpg/org/parties/player-country-party?player-id=" },
        { "urlForGetPlayersPoliticalParty", "mmorpg/org/party-members/player-party-detail" },
        { "urlForPoliticalPartyMemberList", "mmorpg/org/party-members/party-member-details" },
        { "urlForCheckPlayersPoliticalPartyAffiliation", "mmorpg/org/party-members/is-player-assosiated" },
        { "urlForJoinPoliticalParty", "mmorpg/org/party-members/join" },
        { "urlForLeaveParty", "mmorpg/org/party-members/leave?member-id=" },
        { "urlForBeforeLeaveParty", "mmorpg/org/party-members/before-leave?member-id=" },
        { "urlForProductInventoryFromPresidentDashBoard", "mmorpg/president-dashboard/player-inventory?player-id=" },
        { "urlForMinisterGetView", "mmorpg/president-dashboard/assign-minister/get-view?type=" },
        { "urlForAssignMinister", "mmorpg/president-dashboard/assign-minister/save?ministerPlayerId=" },
        { "urlForFireMinister", "mmorpg/president-dashboard/assign-minister/fire?ministerPlayerId=" },
        { "urlForCheckMinister", "mmorpg/president-dashboard/assign-minister/check-minister?ministerType=" },
        { "urlForSearchCandidateForMinister", "mmorpg/president-dashboard/assign-minister/search-player?name=" },
        { "urlForAttackRegionCountryList", "mmorpg/president-dashboard/attack-region/country-list?playerId=" },
        { "urlForStatesInAttackedCountry", "mmorpg/president-dashboard/attack-region/state-status?playerId=" },
        { "urlForAttackOrInititateResistance", "mmorpg/president-dashboard/attack-region/attack-state" },
        { "urlForAttackOrInititateResistanceInitial", "mmorpg/president-dashboard/attack-region/initiate-resistance-state-status?playerId=" },
        { "urlForAttackARegionStateDetailMsg", "mmorpg/president-dashboard/attack-region/individual-state-status?playerId=" },
        { "urlForGetLiveBattleForFromPresidentDashBoard", "mmorpg/president-dashboard/battle-order/get-live-battle?playerId=" },
        { "urlForSetbattleOrderPostFromPresidentDashBoard", "mmorpg/president-dashboard/battle-order/set-battle-order" },
        { "urlForGetBattleOrderForPlayerFromPresidentDashBoard", "mmorpg/president-dashboard/battle-order/get-battle-order-for-player?playerId=" },
        { "urlForJoinBattleForPlayerFromPresidentDashBoard", "mmorpg/president-dashboard/battle-order/join-battle-order" },
        { "urlForCounrtyDropdownForCitizenshipApply", "mmorpg/president-dashboard/citizenship/get-countries?playerId=" },
        { "urlForCitizenshipList", "mmorpg/president-dashboard/citizenship/get-request-list?playerId=" },
        { "urlForCitizenshipDescription", "mmorpg/president-dashboard/citizenship/get-description?playerId=" },
        { "urlForApplyForCitizenship", "mmorpg/president-dashboard/citizenship/send-request" },
        { "urlForCitizenshipAcceptOrDecline", "mmorpg/president-dashboard/citizenship/execute-request?playerId=" },
        { "urlForCountryTreasureGetPlayerResources", "mmorpg/president-dashboard/country-treasury/get-resource?playerId=" },
        { "urlForMonitoryMarketBuyFromPresidentDashBoard", "mmorpg/president-dashboard/country-treasury/buy-monetary-market-offer" },
        { "urlForCurrencyInRaiseFunds", "mmorpg/president-dashboard/country-treasury/currency-list?playerId=" },
        { "urlForSubmitRaiseFunds", "mmorpg/president-dashboard/country-treasury/submit-raise-funds" },
        { "urlForPlayerToDonateFund", "mmorpg/president-dashboard/country-treasury/donate" },
        { "urlForRaiseFundInformation", "mmorpg/president-dashboard/country-treasury/get-all-event-for-player?playerId=" },
        { "urlForDeclareWarCountryList", "mmorpg/president-dashboard/declare-war/country-list?playerId=" },
        { "urlForStatesDataForSelectedCountry", "mmorpg/president-dashboard/declare-war/select-country?playerId=" },
        { "urlForDeclaringWar", "mmorpg/president-dashboard/declare-war/declare-war?playerId=" },
        { "urlForHireMercenaryGetOngoingBattleFromPresidentDashBoard", "mmorpg/president-dashboard/hire-mercenary/get-ongoing-battle?playerId=" },
        { "urlForHireMercenaryPostFromPresidentDashBoard", "mmorpg/president-dashboard/hire-mercenary/save" },
        { "urlForGetHireMercenaryForPresidentFromPresidentDashBoard", "mmorpg/president-dashboard/hire-mercenary/get-hire-mercenary-for-president?playerId=" },
        { "urlForGetHireMercenaryForPlayerFromPresidentDashBoard", "mmorpg/president-dashboard/hire-mercenary/get-hire-mercenary-for-player?playerId=" },
        { "urlForJoinForPlayerFromPresidentDashBoard", "mmorpg/president-dashboard/hire-mercenary/join-player?playerId=" },
        { "urlForPresidentDashboardNukeOnGoingBattle", "mmorpg/president-dashboard/nuclear-weapon/get-ongoing-battle?playerId=" },
        { "urlForPresidentDashboardExecuteNuke", "mmorpg/president-dashboard/nuclear-weapon/execute-nuclear-bomb?playerId=" },
        { "urlForPresidentDashboardGetADS", "mmorpg/president-dashboard/nuclear-weapon/get-ads?playerId=" },
        { "urlForPresidentDashboardSetADS", "mmorpg/president-dashboard/nuclear-weapon/set-ads?playerId=" },
        { "urlForPresidentDashboardCheckADS", "mmorpg/president-dashboard/nuclear-weapon/check-ads?battleId=" },
        { "urlForPresidentDashboardProposeAlliesGetViews", "mmorpg/president-dashboard/propose-allies/get-views?playerId=" },
        { "urlForPresidentDashboardSendPeaceRequest", "mmorpg/president-dashboard/propose-allies/send-request" },
        { "urlForPresidentDashboardAcceptPeaceRequest", "mmorpg/president-dashboard/propose-allies/execute-request" },
        { "urlForPresidentDashboardSaleryWithdrawGetAllData", "mmorpg/president-dashboard/salary-withdraw/get-resource-population?playerId=" },
        { "urlForPresidentDashboardWithdrawSalery", "mmorpg/president-dashboard/salary-withdraw/withdraw-salary?playerId=" },
        { "urlForTaxGetViewFromPresidentDashBoard", "mmorpg/president-dashboard/tax/get-view?playerId=" },
        { "urlForTaxGetTaxFromPresidentDashBoard", "mmorpg/president-dashboard/tax/get-tax" },
        { "urlForTaxSaveTaxFromPresidentDashBoard", "mmorpg/president-dashboard/tax/save" },
        { "urlForTaxSaveIncomeTaxFromPresidentDashBoard", "mmorpg/president-dashboard/tax/save-income-tax" },
        { "urlForTaxSaveAllTaxFromPresidentDashBoard", "mmorpg/president-dashboard/tax/save-all" },
        { "urlForPromoCode", "mmorpg/promo-code/promo-code/get-reward?promoCode=" },
        { "urlForRegisterPlayers", "mmorpg/reg/players/register-player" },
        { "urlForVerification", "mmorpg/reg/players/verify" },
        { "urlForPlayerLogin", "mmorpg/reg/players/login" },
        { "urlForCitizenShipProfile", "mmorpg/reg/players/get-citizenshop-detail?playerId=" },
        { "urlForUpdatePlayerProfile", "mmorpg/reg/players/update-player" },
        { "urlForPlayerGoldAndCashDisplayInAllScene", "mmorpg/reg/players/player-gold-n-money" },
        { "urlForPresidentDashBoaadDetail", "mmorpg/reg/players/?player-id=" },
        { "urlForStockMarket", "mmorpg/reg/players/get-citizenshop-detail?playerId=" },
        { "urlForPlayerPaginationNative", "mmorpg/reg/players/pagination-native?page=" },
        { "urlForEditGamerTag", "mmorpg/reg/players/update-profile-name?profileName=" },
        { "urlForPlayerLocalRank", "mmorpg/report/profile-report/local-rank?playerId=" },
        { "urlForPlayerGlobalRank", "mmorpg/report/profile-report/gobal-rank?playerId=" },
        { "urlForPlayerProfile", "mmorpg/report/profile-report/player-profile?playerId=" },
        { "urlForPlayerProfileOthers", "mmorpg/report/profile-report/other-player-profile?id=" },
        { "urlForBeforeLocalRank", "mmorpg/report/profile-report/before-rank-local?playerId=" },
        { "urlForBeforeGlobalRank", "mmorpg/report/profile-report/before-rank-global?playerId=" },
        { "urlForRemainingInit", "mmorpg/report/report-generator/tax?playerId=" },
        { "urlForRemainingWorkStateDetails", "mmorpg/report/report-generator/get-state?playerId=" },
        { "urlForFilteredTaxAccordingToProductType", "mmorpg/report/report-generator/tax-filter?playerId=" },
        { "urlForRemainingWorkTopCitizen", "mmorpg/report/report-generator/get-top-strength-player?playerId=" },
        { "urlForFilterAccordingToStrOrDamage", "mmorpg/report/report-generator/filter-player?playerId=" },
        { "urlForRemainingGetCountryTreasury", "mmorpg/report/report-generator/get-country-treasury?playerId=" },
        { "urlForGetAllianceWar", "mmorpg/report/report-generator/get-aliance-war?playerId=" },
        { "urlForMinSalaryForSkillRange", "mmorpg/skill/skills/skill-range-salary/?skill-range-id=" },
        { "urlForSkillRangeData", "mmorpg/skill/skills/skill-range-salary/?skill-range-id=" },
        { "urlForGenerateToken", "mmorpg/token/generate-token" },
        { "urlForTrainInitial", "mmorpg/train/get-train-view?playerId=" },
        { "urlForstartTraining", "mmorpg/train/start-training?playerId=" },
        { "urlForTrainWatchAd", "mmorpg/train/watch-add?playerId=" },
    };

    /// <summary>
    /// Looks the property up by its exact, case-sensitive name and runs its getter on the given
    /// instance, so each call sees the base held at that moment. The "!" marks only quiet the
    /// compiler: a name with no public property gives null from GetProperty and the call ends in a
    /// NullReferenceException. A field would not be found either, so the listed endpoints must stay
    /// properties. A getter that returned null would pass the cast and then fail in the caller's
    /// assertion.
    /// </summary>
    static string Read(UrlsForWholeGame urls, string name) =>
        (string)typeof(UrlsForWholeGame).GetProperty(name)!.GetValue(urls)!;

    /// <summary>
    /// Each row of Endpoints becomes its own test case, so a failure shows the property name and
    /// the path it was checked against. MemberData finds the table by name, and needs it to stay
    /// public and static.
    /// </summary>
    [Theory]
    [MemberData(nameof(Endpoints))]
    public void Every_endpoint_is_the_world_base_followed_directly_by_its_path(string name, string path)
    {
        var urls = new UrlsForWholeGame("http://startup.test/");
        Assert.Equal(path, Read(urls, name));

        // The base changes on the same instance after the property has been read once. A property
        // that stored its text in the constructor or on first read would still return the bare
        // path and fail on the next line, so the address has to be put together on each read.
        urls.serverURL = World;
        Assert.Equal(World + path, Read(urls, name));
    }

    /// <summary>
    /// The theory only visits names that are in the table, so it can't notice a property that
    /// nobody listed. This test closes that gap by comparing the two sets of names in both
    /// directions.
    /// </summary>
    [Fact]
    public void The_catalogue_has_exactly_the_listed_endpoints_and_all_are_read_only()
    {
        // Column 0 of a row is the property name and column 1 its path. Only names are needed
        // here, because the theory checks the paths. The set folds a repeated name into one entry,
        // so the comparison is about which names exist and not about how many rows carry them.
        var listed = Endpoints.Select(row => (string)row[0]).ToHashSet();
        // Static and non-public properties are left out, and fields are not returned at all. The
        // members serverURL, socketUrl, urlForCheckBuild and urlForServerList are used in these
        // tests but have no rows, so the comparison holds only while none of them is a public
        // instance property. Turning one of them into such a property makes this test fail even if
        // its behaviour stays the same.
        var properties = typeof(UrlsForWholeGame).GetProperties(BindingFlags.Public | BindingFlags.Instance);

        // Both sides are sorted because a set promises no order and reflection does not promise
        // declaration order. Assert.Equal then compares the sequences item by item, so a missing
        // name, an extra name or a different spelling on either side fails.
        Assert.Equal(listed.Order(), properties.Select(p => p.Name).Order());
        // CanWrite is true for a setter of any visibility, so a private set or an init accessor
        // fails here as well as a public one. With no setter, the way these tests change an
        // address is through serverURL. The property name is passed as the message so that a
        // failure says which property was writable.
        Assert.All(properties, p => Assert.False(p.CanWrite, p.Name));
    }

    /// <summary>
    /// Covers the same rule as the theory for one endpoint, but with the full expected text written
    /// out. The theory builds its expectation from World and the table, so a change to World would
    /// move its expected and actual values together; the literals here would not move.
    /// </summary>
    [Fact]
    public void Before_any_world_the_path_stands_alone_and_a_base_ending_in_slash_prefixes_it()
    {
        // The start-up address has a value from the beginning, while serverURL is left untouched
        // until after the first assertion. That order is the point of the test: setting the world
        // in an initializer would remove the state being checked.
        var urls = new UrlsForWholeGame("http://startup.test/");
        // With no base the result is a relative path and not an error, so reading an address too
        // early does not throw. Code that reads one before a world is chosen gets text without
        // scheme or host.
        Assert.Equal("mmorpg/common/countries/all", urls.urlForCountries);

        // The base is handed over with its slash already in place, because the catalogue's paths
        // mostly start with a letter and bring no separator of their own.
        urls.serverURL = World;
        // The single slash between "8080" and "mmorpg" comes from the base. If the property added
        // a separator as well, the result would be "8080//mmorpg" and this would fail.
        Assert.Equal("http://world-one.test:8080/mmorpg/common/countries/all", urls.urlForCountries);
    }

    /// <summary>
    /// Fixes when a change of world takes effect: at the next read of a property, on the same
    /// instance. Code that holds on to an address therefore has to read it again after a switch.
    /// </summary>
    [Fact]
    public void A_second_world_shows_in_every_later_read_but_not_in_a_value_read_before()
    {
        // The initializer runs after the constructor has finished, so this is the same as
        // assigning serverURL on the following line. Here the unset state is not of interest, so
        // the first world is in place before anything is read.
        var urls = new UrlsForWholeGame("http://startup.test/") { serverURL = World };
        // This must be read before the switch below. The variable holds a finished string, which
        // cannot change afterwards, and not a link back to the property.
        var kept = urls.urlForPlayerGoldAndCashDisplayInAllScene;

        // The second base differs in scheme and host and has no port. If only part of the old base
        // were replaced, for example the host, a leftover "http" or ":8080" would show in the
        // exact comparison below.
        urls.serverURL = "https://world-two.test/";

        // The earlier string still names the first world, since assigning serverURL replaces the
        // base for later reads and does not reach into text already handed out.
        Assert.Equal("http://world-one.test:8080/mmorpg/reg/players/player-gold-n-money", kept);
        // The same property on the same instance now gives the new base with an unchanged path, so
        // the earlier read left no stored result behind.
        Assert.Equal("https://world-two.test/mmorpg/reg/players/player-gold-n-money", urls.urlForPlayerGoldAndCashDisplayInAllScene);
        // Goes through the whole table, so that one property with a stored base cannot hide behind
        // the single example above. Only the beginning of each address is checked, because the
        // theory already covers the paths. Assert.All visits every row before it reports, so a
        // failure lists all the rows that did not switch.
        Assert.All(Endpoints, row => Assert.StartsWith("https://world-two.test/", Read(urls, (string)row[0])));
    }

    /// <summary>
    /// Joining base and path is meant to be literal, even where that gives two slashes in a row.
    /// Tidying the slashes inside the type, or dropping the leading one from such a path, changes
    /// the address and fails here as well as in the theory rows concerned.
    /// </summary>
    [Fact]
    public void Full_paths_carry_the_doubled_slash_the_others_do_not()
    {
        // The doubled slash needs both halves: a base that ends in "/" and a path that starts with
        // one. With no world set, the first address below would begin with just one slash.
        var urls = new UrlsForWholeGame("http://startup.test/") { serverURL = World };

        Assert.Equal("http://world-one.test:8080//mmorpg/market/production-markets/buy-product", urls.urlForProductMarketBuy);
        // A neighbour under the same "production-markets" section whose path has no leading slash,
        // so the base's own slash is the only one. The pair shows that the difference lies in each
        // path and not in the section or the base.
        Assert.Equal("http://world-one.test:8080/mmorpg/market/production-markets/search-my-product-offer", urls.urlForProductMarketMyOffer);
    }

    /// <summary>
    /// Several rows repeat a path under another name, and each name is a property in its own right.
    /// This test keeps such pairs in step, so moving the path behind one name means moving the
    /// other too.
    /// </summary>
    [Fact]
    public void Properties_sharing_a_path_give_the_same_address()
    {
        // One instance serves both sides of each comparison, so the base is the same and any
        // difference must come from the paths.
        var urls = new UrlsForWholeGame("http://startup.test/") { serverURL = World };

        // Despite its name, getPlayerId returns an address, the one ending in
        // "mmorpg/org/company-members/join/". Equality alone would also hold if both properties
        // were wrong in the same way; the exact text is pinned by their rows in the table.
        Assert.Equal(urls.getPlayerId, urls.urlForCompanyMembersJoin);
        // Both end in "monetary-market-list?playerId=". The rows for
        // urlForMonitoryMarketCountryFilter and urlForMonitoryMarketListCurrency carry this path
        // too, so a change to it touches four rows, though only two of the names are compared
        // here.
        Assert.Equal(urls.urlForMonitoryMarketListInitial, urls.urlForMonitoryMarketListGOLD);
    }

    /// <summary>
    /// The start-up address is accepted with or without its final slash, and both forms must lead
    /// to the same results. This differs from serverURL, where the text is joined as given and a
    /// missing slash would stay missing.
    /// </summary>
    [Theory]
    [InlineData("http://startup.test/")]
    [InlineData("http://startup.test")]
    public void The_start_up_addresses_come_from_the_start_up_service_and_ignore_the_world(string startup)
    {
        // The constructor argument is the only source for the two addresses checked below. Neither
        // has a row in Endpoints, so the theory does not cover them and their full text is pinned
        // only here.
        var urls = new UrlsForWholeGame(startup);
        // Set before the reads so that a start-up address built on the world base would show
        // "world-one.test" and fail. Without this line the test could not tell independence from a
        // base that was simply never set.
        urls.serverURL = World;
        // Given a world value for the same reason: the start-up addresses must not follow the
        // socket address either. Nothing below reads it back, so this test says nothing about how
        // the socket address is used.
        urls.socketUrl = "ws://world-one.test:8080/";

        Assert.Equal("http://startup.test/mmorpg/common/validate/apk-version", urls.urlForCheckBuild);
        // Checked separately because it is a second member with its own path: handling the slash
        // correctly in one address does not prove it for the other.
        Assert.Equal("http://startup.test/mmorpg/common/server/server-list", urls.urlForServerList);
    }
}

/*
 * Keeps the base addresses of the run and of the chosen world, and joins endpoint paths onto them.
 * The constructor takes the start-up setting and fixes two addresses that need no world. serverURL
 * and socketUrl are plain fields that nothing here assigns or normalises, so a value has to pass
 * through WithSlash before it is stored. A string a caller has already read keeps the old base
 * after a world change. While serverURL is null it joins as nothing, and an endpoint property
 * gives a path with no scheme or host. UrlBuilder appends values to these addresses and checks
 * paging addresses against serverURL.
 */
namespace Game.Core;

/// <summary>
/// The endpoint catalogue of the chosen world: its two base addresses and one address per REST endpoint.
/// Every endpoint property is read fresh, so a world change shows in the next read.
/// </summary>
public sealed class UrlsForWholeGame : ProcessWide<UrlsForWholeGame>
{
    /// <summary>
    /// The property initialisers below write the backing field directly and do not run the setter,
    /// so WithSlash never sees this text at start. The slash at its end therefore has to be part of
    /// the constant. Without it DefaultServerURL would begin as a base that runs straight into
    /// "mmorpg/", and the chat address, formed as this text plus "chat", would have its port run
    /// into the path.
    /// </summary>
    const string LocalPlaceholder = "http://127.0.0.1:8080/";

    // The service addresses are settings of the whole run; a test world puts them back with the other holders.
    static UrlsForWholeGame() => ProcessWideHolders.Record(() =>
    {
        // These assignments go through the setters, unlike the initialisers. WithSlash leaves a
        // text that already ends in one slash as it was, so a reset gives the same values as a
        // fresh start. Resetting this setting does not touch a catalogue object that already
        // exists, because its two start-up addresses were joined in its constructor.
        StartupServiceAddress = LocalPlaceholder;
        StockIndexServiceAddress = LocalPlaceholder;
        DefaultServerURL = LocalPlaceholder;
        // Written out in full because only the scheme differs from LocalPlaceholder. Host and port
        // are meant to agree with it, so a change to either has to be repeated here and in the
        // initialiser of DefaultSocketUrl.
        DefaultSocketUrl = "ws://127.0.0.1:8080/";
        // The setter trims slashes from the end, so this address, unlike the bases around it,
        // carries none, and a path joined to it has to bring its own "/". The setter calls TrimEnd
        // on the value itself, so assigning null throws, while the setters that use WithSlash let
        // null through.
        ChatServiceAddress = LocalPlaceholder + "chat";
        SiteAddress = MakerSite;
        // LinkDomain has no setter logic: the text is stored exactly as given, with no slash added
        // or removed. Whoever sets it decides how it ends.
        LinkDomain = MakerSite + "link";
        // A static setting added to this class needs a line in this delegate as well as an
        // initialiser, with the same value in both. One that is left out would carry its value
        // from one test world into the next.
        PackageIdentifier = MakerPackage;
    });

    /// <summary>
    /// The slash at the end does two jobs. The initialiser of SiteAddress bypasses WithSlash and
    /// needs it in place, and LinkDomain is this text plus "link", which without the slash would
    /// become part of the host name.
    /// </summary>
    const string MakerSite = "https://gameclient.example/";
    /// <summary>
    /// One constant feeds both the initialiser and the reset, so the two cannot drift apart. It is
    /// an identifier and not an address, so no slash rule applies to it.
    /// </summary>
    const string MakerPackage = "com.gameclient.app";

    /// <summary>The start-up service's base address; read once, when the catalogue is created.</summary>
    public static string StartupServiceAddress { get; set => field = WithSlash(value); } = LocalPlaceholder;

    /// <summary>The stock-index service's root address, a setting apart from every world.</summary>
    public static string StockIndexServiceAddress { get; set => field = WithSlash(value); } = LocalPlaceholder;

    /// <summary>The chat service's address (scheme, host and any root), without a slash at the end.</summary>
    public static string ChatServiceAddress { get; set => field = value.TrimEnd('/'); } = LocalPlaceholder + "chat";

    /// <summary>The maker's web site, which invitation links point at.</summary>
    public static string SiteAddress { get; set => field = WithSlash(value); } = MakerSite;

    /// <summary>The domain invitation links are shortened under.</summary>
    public static string LinkDomain { get; set; } = MakerSite + "link";

    /// <summary>The app's package identifier, an invitation link's Android parameter.</summary>
    public static string PackageIdentifier { get; set; } = MakerPackage;

    /// <summary>The API base address the e-mail login falls back to.</summary>
    public static string DefaultServerURL { get; set => field = WithSlash(value); } = LocalPlaceholder;

    /// <summary>The socket base address the e-mail login falls back to.</summary>
    public static string DefaultSocketUrl { get; set => field = WithSlash(value); } = "ws://127.0.0.1:8080/";

    /// <summary>The world's REST API base address, ending in "/" (<see cref="WithSlash"/>); null until a world is chosen.</summary>
    public string? serverURL;

    /// <summary>The world's WebSocket base address, ending in "/" (<see cref="WithSlash"/>); null until a world is chosen.</summary>
    public string? socketUrl;

    /// <summary>
    /// Joined once in the constructor, so it keeps the start-up base of that moment: a
    /// StartupServiceAddress set later is seen only by a catalogue created afterwards. The endpoint
    /// properties behave the other way round and follow serverURL on each read.
    /// </summary>
    public readonly string urlForCheckBuild;
    /// <summary>
    /// This must not be built on serverURL. That base is null until a world has been chosen, so a
    /// server list requested through it would have no host to go to.
    /// </summary>
    public readonly string urlForServerList;

    /// <summary>
    /// The static setting is read here and not again, so it has to be assigned before the instance
    /// is created. The static initialisers have run by then, so with no assignment the local
    /// placeholder is used.
    /// </summary>
    public UrlsForWholeGame() : this(StartupServiceAddress) { }

    /// <summary>
    /// Taking the address as an argument lets an instance be built for a given start-up service
    /// without changing the static setting that the whole process shares. The parameterless
    /// constructor passes through here too, so both ways join the paths alike.
    /// </summary>
    internal UrlsForWholeGame(string startupServiceAddress)
    {
        // A value from StartupServiceAddress is already normalised by its setter, but one passed
        // in directly may not be. Running WithSlash twice does no harm: it strips the slashes at
        // the end and adds one, so "host", "host/" and "host//" all become "host/". Null and empty
        // come back unchanged, and the two fields then hold only their paths.
        var startup = WithSlash(startupServiceAddress);
        // The path lies under common/validate, like a group of endpoints further down, but the
        // base differs: this one asks the start-up service, while those ask the chosen world.
        urlForCheckBuild = startup + "mmorpg/common/validate/apk-version";
        urlForServerList = startup + "mmorpg/common/server/server-list";
    }

    // Every endpoint path is appended to a base without a separator of its own; a world list may send its
    // addresses with no slash at the end, or with several.
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(address))]
    public static string? WithSlash(string? address) => string.IsNullOrEmpty(address) ? address : address.TrimEnd('/') + "/";

    // mmorpg/battle/practice-battles/
    public string urlForPracticeBattleInit => serverURL + "mmorpg/battle/practice-battles/init/?player-id=";
    /// <summary>
    /// An address that ends in a plain segment is complete in itself. A query can still be started
    /// on it with UrlBuilder.Query, which finds no "?" and puts one in: key "a" with value 1 gives
    /// "fight?a=1".
    /// </summary>
    public string urlForPracticeBattleFight => serverURL + "mmorpg/battle/practice-battles/fight";
    /// <summary>
    /// The address stops right after "=", so the value has to be the very next thing joined,
    /// through UrlBuilder.Append: 7 gives "?pracBattleId_=7". Calling UrlBuilder.Query first would
    /// put "&amp;" there and leave this key empty. The underscore is part of the key.
    /// </summary>
    public string urlForPracticeBattleReport => serverURL + "mmorpg/battle/practice-battles/get-battle-report?pracBattleId_=";

    // mmorpg/battle/real-battle/
    public string urlForGetOnGoingRealBattleList => serverURL + "mmorpg/battle/real-battle/on-going-real-battle";
    /// <summary>
    /// The key is "battle-id" here but "battleId" in the other keyed addresses of this group. Each
    /// key is half of an agreement with its endpoint, so they cannot be made uniform on this side
    /// alone.
    /// </summary>
    public string urlForJoinRealBattle => serverURL + "mmorpg/battle/real-battle/init/?battle-id=";
    public string urlForRealBattleFIght => serverURL + "mmorpg/battle/real-battle/fight";
    public string urlForEventBattleCheckTravel => serverURL + "mmorpg/battle/real-battle/do-has-to-travel?battleId=";
    public string urlForRealBattleReport => serverURL + "mmorpg/battle/real-battle/report?battleId=";
    /// <summary>
    /// Any further parameter goes on after the id. Append with 12 and then Query with key "a" and
    /// value 3 gives "?battleId=12&amp;a=3": Separator finds a "?" that is not at the end and so
    /// answers "&amp;".
    /// </summary>
    public string urlForRealBattleRoundReport => serverURL + "mmorpg/battle/real-battle/round-report?battleId=";
    public string urlForViewBattleHistory => serverURL + "mmorpg/battle/real-battle/battle-history-list";
    public string urlForViewBattleHostoryUpto => serverURL + "mmorpg/battle/real-battle/battle-war-stat?battleId=";
    /// <summary>
    /// The last segment is sent letter for letter, so respelling it here asks for a different
    /// address. The same goes for the other path texts and query keys in this catalogue, whereas
    /// the C# property names can be renamed freely as long as their callers follow.
    /// </summary>
    public string urlForUpcommingBattle => serverURL + "mmorpg/battle/real-battle/up-comming-real-battle";

    // mmorpg/career/careers/
    public string urlForCareerAll => serverURL + "mmorpg/career/careers/all";

    // mmorpg/career/player-careers/
    public string urlForCareerSave => serverURL + "mmorpg/career/player-careers/save";
    /// <summary>
    /// The slash at the end means the value is joined as a path segment and not as a query value.
    /// UrlBuilder.Append percent-encodes text, so a "/" inside it goes as "%2F" and stays within
    /// one segment. A null or empty text adds nothing and leaves the address ending in "/".
    /// </summary>
    public string urlForCheckActiveCareer => serverURL + "mmorpg/career/player-careers/my-active-career/";
    public string urlForPlayerCareerInit => serverURL + "mmorpg/career/player-careers/init/";
    /// <summary>
    /// Gives the same address as urlForCareerSave. The path is written out in both, so a change to
    /// one has to be made in the other.
    /// </summary>
    public string postChooseCareer => serverURL + "mmorpg/career/player-careers/save";

    // mmorpg/common/countries/
    public string urlForCountries => serverURL + "mmorpg/common/countries/all";
    /// <summary>
    /// The slash before "?" belongs to the path: the request goes to "player-country/", which is a
    /// different path from "player-country". Keep it when editing, here and in the other addresses
    /// that have "/?".
    /// </summary>
    public string urlForCounrtyDropdownWithCurrentLocation => serverURL + "mmorpg/common/countries/player-country/?player-id=";

    // mmorpg/common/dashboard/
    public string urlForPlayerDashBoardInit => serverURL + "mmorpg/common/dashboard/";
    /// <summary>
    /// The value is a name, so it needs the string overload of UrlBuilder.Append, which encodes it:
    /// "A &amp; B" goes as "A%20%26%20B". Joined raw, the "&amp;" would end the name and begin
    /// another parameter.
    /// </summary>
    public string urlForPlayerSearchFromAllScene => serverURL + "mmorpg/common/dashboard/name?name=";
    public string urlForIsGoogleConnected => serverURL + "mmorpg/common/dashboard/is-google-connected";
    public string urlForConnectGoogle => serverURL + "mmorpg/common/dashboard/connect-google";
    public string urlForSeasonEvent => serverURL + "mmorpg/common/dashboard/get-top-player-for-event";
    public string urlForBeforeDashboard => serverURL + "mmorpg/common/dashboard/before-dashboad";
    public string urlForFoodRestore => serverURL + "mmorpg/common/dashboard/after-reset-food-counter-dashboad";

    // mmorpg/common/error-report-history/
    public string urlForErrorSend => serverURL + "mmorpg/common/error-report-history/save-error";

    // mmorpg/common/event-notification/
    public string urlForPlayerDashBoardEventsNotifications => serverURL + "mmorpg/common/event-notification/get-player-event?playerId=";
    public string urlForPresidentDashBoardEventsNotifications => serverURL + "mmorpg/common/event-notification/get-president-event?playerId=";
    public string urlForGetEventNotification => serverURL + "mmorpg/common/event-notification/get-notification?playerId=";

    // mmorpg/common/image/
    public string urlForUpdateProfilePicture => serverURL + "mmorpg/common/image/upload-profile-image?playerId=";

    // mmorpg/common/payment/
    public string urlForRewardAdsGold => serverURL + "mmorpg/common/payment/buy-gold?gold=";

    // mmorpg/common/player-login/
    public string urlForHasGoogleConnect => serverURL + "mmorpg/common/player-login/has-google-connect";

    // mmorpg/common/player-task/
    public string urlForPlayerGetAllTask => serverURL + "mmorpg/common/player-task/get-all-task?playerId=";
    public string urlForGetCurrentTask => serverURL + "mmorpg/common/player-task/get-current-task?playerId=";
    public string urlForClaimRewardList => serverURL + "mmorpg/common/player-task/get-current-task-list?playerId=";
    public string urlAfterClaimButtonClicked => serverURL + "mmorpg/common/player-task/claim-reward?playerId=";

    // mmorpg/common/rewards/
    public string urlForGetAllTreasuryBox => serverURL + "mmorpg/common/rewards/get-all-treasury-box?playerId=";
    public string urlForRewardSpin => serverURL + "mmorpg/common/rewards/spin-reward?playerId=";
    public string urlForRewardBoxInfo => serverURL + "mmorpg/common/rewards/chest-info?boxName=";

    // mmorpg/common/server/
    public string urlForServerPushSetup => serverURL + "mmorpg/common/server/push-set-up";

    // mmorpg/common/states/
    public string urlForAllStates => serverURL + "mmorpg/common/states/all";
    public string urlForStates => serverURL + "mmorpg/common/states/country/?id=";
    public string urlForStatesCompanyCreation => serverURL + "mmorpg/common/states/country-non-capital/?id=";

    // mmorpg/common/test/
    public string urlForShareReward => serverURL + "mmorpg/common/test/facebook-share?playerId=";
    /// <summary>
    /// The "test" segment is only part of the path. The base is the chosen world's, as for the
    /// neighbouring endpoints, so no separate test host is involved.
    /// </summary>
    public string urlForDoomsdayTimer => serverURL + "mmorpg/common/test/dooms-day-timer";
    public string urlForGetServerHeros => serverURL + "mmorpg/common/test/get-server-heros";

    // mmorpg/common/validate/
    public string urlForValidateGoogleToken => serverURL + "mmorpg/common/validate/google-token";
    /// <summary>
    /// The last segment is the same as in urlForRegisterPlayers, but this one lies under
    /// common/validate and that one under reg/players. They are two endpoints, and one cannot stand
    /// in for the other.
    /// </summary>
    public string urlForGoogleRegistration => serverURL + "mmorpg/common/validate/register-player";
    public string urlForDownloadImages => serverURL + "mmorpg/common/validate/icon-image-update";
    public string urlForDownloadVideosList => serverURL + "mmorpg/common/validate/video-update";
    public string urlForRegisterNewLogic => serverURL + "mmorpg/common/validate/register-player-new-logic";
    public string urlForGetGoogleToken => serverURL + "mmorpg/common/validate/get-google-token";
    public string urlForDeviceId => serverURL + "mmorpg/common/validate/save-player-login";

    // mmorpg/election/party-election/
    public string urlForActivePartyLeaderElectionCandidate => serverURL + "mmorpg/election/party-election/active-election-candidates";
    public string urlForLatestHeldPoliticalPartyElectionResult => serverURL + "mmorpg/election/party-election/latest-held-election-result";
    public string urlForDoesPartyHasActiveElection => serverURL + "mmorpg/election/party-election/dose-party-has-active-election";

    // mmorpg/election/party-leader-candidate/
    public string urlForApplyForPoliticalPartyLeadership => serverURL + "mmorpg/election/party-leader-candidate/apply-for-leadership";

    // mmorpg/election/party-leader-voting/
    public string urlForPartyLeaderahipElectionVote => serverURL + "mmorpg/election/party-leader-voting/vote-candidate";

    // mmorpg/election/president-voting/
    public string urlForPresidentalLeadershipElectionVote => serverURL + "mmorpg/election/president-voting/vote-candidate";

    // mmorpg/election/president/
    public string urlForWeatherThePlayerISActivePresindentOrNot => serverURL + "mmorpg/election/president/is-active-president";

    // mmorpg/election/presidential-candidate/
    public string urlForApplyForPresidentialLeadership => serverURL + "mmorpg/election/presidential-candidate/apply-for-leadership";

    // mmorpg/election/presidential-election/
    public string urlForActivePresidentalLeaderElectionCandidate => serverURL + "mmorpg/election/presidential-election/active-election-candidates";
    public string urlForLatestHeldPresidentalElectionResult => serverURL + "mmorpg/election/presidential-election/latest-held-election-result";
    public string urlForDoesPresidentalHasActiveElection => serverURL + "mmorpg/election/presidential-election/do-have-active-election";
    /// <summary>
    /// The player's variant is a path of its own ending in "-for-player", not a parameter on the
    /// general address. This property and the two after it pair in that way with the three above,
    /// so the caller chooses the variant by choosing the property.
    /// </summary>
    public string urlForDoesNonPoliticianPresidentalHasActiveElection => serverURL + "mmorpg/election/presidential-election/do-have-active-election-for-player";
    public string urlForNonPoliticianActivePresidentalLeaderElectionCandidate => serverURL + "mmorpg/election/presidential-election/active-election-candidates-for-player";
    public string urlForNonPoliticianLatestHeldPresidentalElectionResult => serverURL + "mmorpg/election/presidential-election/latest-held-election-result-for-player";

    // mmorpg/event/announcement/
    public string urlForAnnouncements => serverURL + "mmorpg/event/announcement/get-announcements";

    // mmorpg/event/background-image/
    public string urlForBackgroundStoreInit => serverURL + "mmorpg/event/background-image/get-all-background-image";
    public string urlForBackgroundStoreBuy => serverURL + "mmorpg/event/background-image/buy?backgroundId=";
    public string urlForBackgroundStoreUse => serverURL + "mmorpg/event/background-image/use?backgroundId=";

    // mmorpg/event/featured-image/
    public string urlForGetImagesForPlayerDashboard => serverURL + "mmorpg/event/featured-image/hot-deal-image";

    // mmorpg/inventory/book-flights/
    public string urlForPlayerCurrentLocation => serverURL + "mmorpg/inventory/book-flights/player-current-location/?player-id=";
    public string urlForPlayerTravel => serverURL + "mmorpg/inventory/book-flights/travel";
    public string urlForInitialTravelDropDown => serverURL + "mmorpg/inventory/book-flights/travel-init/?player-id=";
    /// <summary>
    /// The same address as urlForPlayerTravel, written out a second time; keep the two in step.
    /// </summary>
    public string urlForPlayerToTravel => serverURL + "mmorpg/inventory/book-flights/travel";

    // mmorpg/inventory/player-skin/
    public string urlForGetAllSkin => serverURL + "mmorpg/inventory/player-skin/get-all-skin";
    public string urlForBuySkin => serverURL + "mmorpg/inventory/player-skin/buy?skinId=";
    public string urlForUseSkin => serverURL + "mmorpg/inventory/player-skin/use?skinId=";
    public string urlForGetSkin => serverURL + "mmorpg/inventory/player-skin/get-skin";

    // mmorpg/inventory/production-trxn-history/
    public string urlForProductMarketPlayerInventory => serverURL + "mmorpg/inventory/production-trxn-history/player-inventory";
    public string urlForPlayerTicketCountInInventory => serverURL + "mmorpg/inventory/production-trxn-history/player-ticket?player-id=";

    // mmorpg/inventory/productions/
    public string urlForComapnyEmployeeWorkReport => serverURL + "mmorpg/inventory/productions/employees-productions/?comp-id=";
    public string urlForCheckPlayerTicketAvailability => serverURL + "mmorpg/inventory/productions/player-tickets/";
    public string urlForProductFilterThroughProductType => serverURL + "mmorpg/inventory/productions/products-by-type?productType=";
    public string urlForProductsByTypeProductMarket => serverURL + "mmorpg/inventory/productions/available-products-for-product-market-by-type?productType=";
    public string urlForGetProductTypes => serverURL + "mmorpg/inventory/productions/production-types";
    public string checkPlayerWorkStatus => serverURL + "mmorpg/inventory/productions/before-work?player-id=";
    public string urlForWordMainResponse => serverURL + "mmorpg/inventory/productions/perform-work?player-id=";
    /// <summary>
    /// urlForWordMainResponse gives this same address, so reading either one leads to the
    /// perform-work endpoint. Code that tells requests apart by their address cannot tell these two
    /// names apart.
    /// </summary>
    public string urlForPerformWork => serverURL + "mmorpg/inventory/productions/perform-work?player-id=";
    public string urlForWorkWatchAdd => serverURL + "mmorpg/inventory/productions/watch-ads?player-id=";
    public string urlForTicketTypeDropDownTravel => serverURL + "mmorpg/inventory/productions/ticket-types";
    public string urlForPlayersTotalInventoryItemList => serverURL + "mmorpg/inventory/productions/player-inventory/?player-id=";
    public string urlForConsumeFood => serverURL + "mmorpg/inventory/productions/consume-food";
    public string urlForProductTypeDropdownTax => serverURL + "mmorpg/inventory/productions/all-products-by-type?productType=";
    /// <summary>
    /// Of the two properties with tax in their names, this is the one whose path ends in
    /// "-for-tax"; urlForProductTypeDropdownTax goes to the path without that ending. The shorter
    /// path is also the beginning of this one, so compare whole paths when matching addresses.
    /// </summary>
    public string urlForProductTypeForTaxScene => serverURL + "mmorpg/inventory/productions/all-products-by-type-for-tax?productType=";

    // mmorpg/market/company-auction-markets/
    public string urlForPlaceCompanyInAuctionMarket => serverURL + "mmorpg/market/company-auction-markets/place-my-company-in-auction";
    public string urlForInitialAuctionMarket => serverURL + "mmorpg/market/company-auction-markets/get-all-company-auction?playerId=";
    public string urlForAuctionMarketBidButtonClick => serverURL + "mmorpg/market/company-auction-markets/bid-in-auction-for-company";
    public string urlForYourOfferInitialMarket => serverURL + "mmorpg/market/company-auction-markets/get-all-auction-by-player?playerId=";
    public string urlForDeleteYourOffer => serverURL + "mmorpg/market/company-auction-markets/delete?auctionId=";

    // mmorpg/market/job-markets/
    public string urlForJobMarketListFromSkillSearchFilter => serverURL + "mmorpg/market/job-markets/search-job-market?player-id=";
    public string urlForAllJobMarketListByPlayerId => serverURL + "mmorpg/market/job-markets/job-market-init?player-id=";
    /// <summary>
    /// Identical to urlForJobMarketListFromSkillSearchFilter. The address alone does not separate a
    /// player's own offers from a skill search; only what the caller adds to it can.
    /// </summary>
    public string urlForYourOfferJobMarketList => serverURL + "mmorpg/market/job-markets/search-job-market?player-id=";
    public string urlForYourOfferJobMarketDelete => serverURL + "mmorpg/market/job-markets/cancel?job-market-id=";
    public string urlForPlaceYourOffer => serverURL + "mmorpg/market/job-markets/save";
    /// <summary>
    /// Shares its address with urlForPlaceYourOffer, so a change to the save path has to reach
    /// both. Changing an existing listing has its own endpoint in
    /// urlForYourOfferJobMarketListUpdate.
    /// </summary>
    public string urlForPostJobMarketVacancyListing => serverURL + "mmorpg/market/job-markets/save";
    public string urlForYourOfferJobMarketListUpdate => serverURL + "mmorpg/market/job-markets/update";

    // mmorpg/market/key-markets/
    public string urlForRewardAdsKey => serverURL + "mmorpg/market/key-markets/buy-key?package%20id=";
    public string urlForGetKeysInit => serverURL + "mmorpg/market/key-markets/get-keys";

    // mmorpg/market/monitory-markets/
    public string urlForMonitoryMarketYourOfferEdit => serverURL + "mmorpg/market/monitory-markets/place-my-order/edit";
    public string urlForMonitoryMarketYourOfferDelete => serverURL + "mmorpg/market/monitory-markets/place-my-order/delete?monetaryMarketId=";
    public string urlForMonitoryMarketSavePlaceYourOffer => serverURL + "mmorpg/market/monitory-markets/place-my-order/save";
    /// <summary>
    /// The same address as urlForMonitoryMarketYourOfferDelete. The path says "monitory" and the
    /// key says "monetary"; both are sent as written, so a search and replace over one of the words
    /// would break the request.
    /// </summary>
    public string urlForMonitoryMarketDeleteYourOffer => serverURL + "mmorpg/market/monitory-markets/place-my-order/delete?monetaryMarketId=";
    public string urlForMonitoryMarketListInitial => serverURL + "mmorpg/market/monitory-markets/monetary-market-list?playerId=";
    /// <summary>
    /// Four properties give this one address: the initial list, this country filter, the currency
    /// list and the GOLD list. The path carries no filter, so a country or currency in the query
    /// has to follow the player id through UrlBuilder.Query. A change to the path has to be made in
    /// all four.
    /// </summary>
    public string urlForMonitoryMarketCountryFilter => serverURL + "mmorpg/market/monitory-markets/monetary-market-list?playerId=";
    public string urlForMonitoryMarketBuying => serverURL + "mmorpg/market/monitory-markets/buy";
    public string urlForMonitoryMarketListCurrency => serverURL + "mmorpg/market/monitory-markets/monetary-market-list?playerId=";
    public string urlForMonitoryMarketListGOLD => serverURL + "mmorpg/market/monitory-markets/monetary-market-list?playerId=";
    public string urlForMonitoryMarketListMyCurrentOffersCurrency => serverURL + "mmorpg/market/monitory-markets/current-existing-my-offer?playerId=";
    public string urlForMonitoryMarketPlaceYourOfferForCurrencyOrGold => serverURL + "mmorpg/market/monitory-markets/get-place-your-offer-view-from-inventory?playerId=";

    // mmorpg/market/preorder-markets/
    public string urlForPreOrderMarketInitial => serverURL + "mmorpg/market/preorder-markets/get-pre-order-market?playerId=";
    public string urlForPreOrderMarketGetProducts => serverURL + "mmorpg/market/preorder-markets/get-products?playerId=";
    /// <summary>
    /// The value to append here is the player's id. An order's own id joined at this point would go
    /// out under "playerId". The auction market's delete address is keyed the other way and takes
    /// "auctionId" first.
    /// </summary>
    public string urlForDeletePreOrderInitianAndYourOffer => serverURL + "mmorpg/market/preorder-markets/delete?playerId=";
    public string urlForEditPreOrderInitianAndYourOffer => serverURL + "mmorpg/market/preorder-markets/edit";
    public string urlForSellButtonClickPreOrderInitial => serverURL + "mmorpg/market/preorder-markets/sell";
    public string urlForOnlyYourDemandInPreOderMarket => serverURL + "mmorpg/market/preorder-markets/get-my-order?playerId=";
    public string urlForProductTypeListOnlyYourDemandInPreOderMarket => serverURL + "mmorpg/market/preorder-markets/get-product-type";
    /// <summary>
    /// Go by the path and not by the name when choosing this property: the endpoint it asks is
    /// "get-min-cost".
    /// </summary>
    public string urlForPreOrderMarketGetProductAndPlayerDetail => serverURL + "mmorpg/market/preorder-markets/get-min-cost?playerId=";
    /// <summary>
    /// The same address as urlForOnlyYourDemandInPreOderMarket, so any narrowing of the search has
    /// to come from what the caller adds after the player id.
    /// </summary>
    public string urlForPreOrderMarketSearchYourOffer => serverURL + "mmorpg/market/preorder-markets/get-my-order?playerId=";
    public string urlForPlaceYourDemandForPreOrderMarket => serverURL + "mmorpg/market/preorder-markets/save";

    // mmorpg/market/production-markets/
    public string urlForProductMarketInit => serverURL + "mmorpg/market/production-markets/product-market-init?player-id=";
    public string urlForProductMarketBuy => serverURL + "/mmorpg/market/production-markets/buy-product";
    public string urlForProductMarketMyOffer => serverURL + "mmorpg/market/production-markets/search-my-product-offer";
    public string urlForEditMyProductMarket => serverURL + "/mmorpg/market/production-markets/edit-production-market";
    public string urlForProductMarketOfferSearch => serverURL + "mmorpg/market/production-markets/search-product-market";
    public string urlForProductMarketMyOfferCancel => serverURL + "mmorpg/market/production-markets/cancel-production-market?id=";
    public string urlForProductMarketPlaceMyOffer => serverURL + "/mmorpg/market/production-markets/post-production-market";
    public string urlForProductMarketSearchMarketById => serverURL + "mmorpg/market/production-markets/market-by-id?id=";
    public string urlForProductMaxPrice => serverURL + "mmorpg/market/production-markets/product-cost?product-type=";
    public string urlForSearchMyOfferEstate => serverURL + "mmorpg/market/production-markets/search-my-estate-offer?player-id=";
    public string urlForProductMarketPlaceMyEstateOffer => serverURL + "/mmorpg/market/production-markets/post-estate-market";
    public string urlForTicketMarketing => serverURL + "mmorpg/market/production-markets/ticket-market-init";
    public string urlForTicketMarketingBuyTicketType => serverURL + "mmorpg/market/production-markets/buy-ticket";
    public string urlforPostYourTicketInTicketmarket => serverURL + "/mmorpg/market/production-markets/post-ticket-market";
    public string urlForEditTicketmarketPlayerOffer => serverURL + "mmorpg/market/production-markets/edit-production-market";
    public string urlForDeleteTicketAndYourOffer => serverURL + "/mmorpg/market/production-markets/cancel-production-market";
    public string urlForTaxAndVatCalculation => serverURL + "mmorpg/market/production-markets/ticket-player-taxes-calc";
    public string urlForSearchInIntialViewTicketMarket => serverURL + "mmorpg/market/production-markets/search-ticket-market/?ticket-type=";
    public string urlForTicketMarketSearchMyticketInViewMyOffer => serverURL + "mmorpg/market/production-markets/search-my-ticket-market/?ticket-type=";
    /// <summary>
    /// The same address as urlForProductMaxPrice. Both stop at "product-type=", so a product type
    /// has to be appended before the address is of use.
    /// </summary>
    public string urlForMaxPricePlayerCanPlace => serverURL + "mmorpg/market/production-markets/product-cost?product-type=";
    /// <summary>
    /// Ends in a bare "?", so parameters go on with UrlBuilder.Query and not with Append, which
    /// would add a value with no key. Separator sees the "?" at the end and adds nothing for the
    /// first parameter, then "&amp;" for the next: "product-taxes-calc?a=1&amp;b=2".
    /// </summary>
    public string urlForCalculateProductTax => serverURL + "mmorpg/market/production-markets/product-taxes-calc?";

    // mmorpg/market/stock-market/
    public string urlForGetMyStock => serverURL + "mmorpg/market/stock-market/get-my-stock?playerId=";
    public string urlForBuyStock => serverURL + "mmorpg/market/stock-market/buy-stock";
    public string urlForSellStock => serverURL + "mmorpg/market/stock-market/sell-stock";

    // mmorpg/market/system-market/
    public string urlForGetSysMarket => serverURL + "mmorpg/market/system-market/get-offer";
    public string urlForBuySysMarket => serverURL + "mmorpg/market/system-market/buy-offer?packageId=";

    // mmorpg/mission/daily-mission/
    public string urlForDailyMissions => serverURL + "mmorpg/mission/daily-mission/get-mission-status?playerId=";
    public string urlForClaimRewardMissions => serverURL + "mmorpg/mission/daily-mission/claim-reward?playerId=";

    // mmorpg/mission/milestone/
    public string urlForDailyMilestones => serverURL + "mmorpg/mission/milestone/get-milestone?playerId=";
    /// <summary>
    /// Tasks, daily missions and milestones each have a claim address ending in
    /// "claim-reward?playerId=". Only the middle of the path tells them apart, so a mix-up still
    /// forms a well-built address and would not show on this side.
    /// </summary>
    public string urlForClaimRewardMilestones => serverURL + "mmorpg/mission/milestone/claim-reward?playerId=";

    // mmorpg/org/companies/
    public string urlForCompanyByPlayerId => serverURL + "mmorpg/org/companies/player-company-detail/";
    public string urlForMyCompanyAllTypeProduction => serverURL + "mmorpg/org/companies/all-type-productions/";
    public string urlForCompanyResgiter => serverURL + "mmorpg/org/companies/register";
    /// <summary>
    /// UrlBuilder.Append adds no separator between values, and its text overload would turn "/"
    /// into "%2F". If a second segment is to follow the first, the "/" between them has to be
    /// joined as plain text.
    /// </summary>
    public string urlForForCompanyProductionWithIdType => serverURL + "mmorpg/org/companies/productions-with-id-type/";
    /// <summary>
    /// The same address as urlForCompanyByPlayerId; the path is written out in both and has to be
    /// changed in both.
    /// </summary>
    public string urlForPlayerCompanyDetail => serverURL + "mmorpg/org/companies/player-company-detail/";
    public string urlForPlayerRelatedCompany => serverURL + "mmorpg/org/companies/detail-by-id";
    public string urlForCompanyUpgrade => serverURL + "mmorpg/org/companies/upgrade/";
    public string urlForBeforeCompanyUpgrade => serverURL + "mmorpg/org/companies/before-upgrade/";
    public string urlForCompanySwitchCraftItem => serverURL + "mmorpg/org/companies/switch-product/";
    public string urlForCompanyAlloactedProductInit => serverURL + "mmorpg/org/companies/allocated-product-init/";
    public string urlForComapnySearchProduct => serverURL + "mmorpg/org/companies/search-products/?id=";
    public string urlForGetStateOwnedCompany => serverURL + "mmorpg/org/companies/presidental-company";
    public string urlForStateOwnedCompanySwitchProduction => serverURL + "mmorpg/org/companies/switch-presidental-product/";
    /// <summary>
    /// The segment reads "presidential" here and "presidental" in the two addresses above. Each
    /// goes out as it stands, so the spellings cannot be made alike on this side alone.
    /// </summary>
    public string urlForRegisterStateOwnedCompany => serverURL + "mmorpg/org/companies/register-presidential-company";
    public string urlForUpdateCompnayName => serverURL + "mmorpg/org/companies/update";

    // mmorpg/org/company-members/
    public string getPlayerId => serverURL + "mmorpg/org/company-members/join/";
    /// <summary>
    /// getPlayerId, just above, gives this same join address. In spite of that name it returns an
    /// address as a string and not a player's id.
    /// </summary>
    public string urlForCompanyMembersJoin => serverURL + "mmorpg/org/company-members/join/";
    public string urlForNumberOfMembersACompanyCanHave => serverURL + "mmorpg/org/company-members/no-of-joinable-member?company-id=";
    public string urlForUpdateCompanyEmployee => serverURL + "/mmorpg/org/company-members/upgrade";
    public string urlForFireCompanyEmployee => serverURL + "/mmorpg/org/company-members/fire?member-id=";
    public string urlForLeaveWork => serverURL + "mmorpg/org/company-members/leave?member-id=";

    // mmorpg/org/parties/
    public string urlForCreatingPoliticalParty => serverURL + "mmorpg/org/parties/create-party";
    public string urlForPlayersCountrySpecificParty => serverURL + "mmorpg/org/parties/player-country-party?player-id=";

    // mmorpg/org/party-members/
    public string urlForGetPlayersPoliticalParty => serverURL + "mmorpg/org/party-members/player-party-detail";
    public string urlForPoliticalPartyMemberList => serverURL + "mmorpg/org/party-members/party-member-details";
    public string urlForCheckPlayersPoliticalPartyAffiliation => serverURL + "mmorpg/org/party-members/is-player-assosiated";
    public string urlForJoinPoliticalParty => serverURL + "mmorpg/org/party-members/join";
    /// <summary>
    /// urlForLeaveWork ends in the same "leave?member-id=" but lies under company-members. A
    /// company membership id passed to this address would still form a valid request, so the caller
    /// has to keep the two kinds of id apart.
    /// </summary>
    public string urlForLeaveParty => serverURL + "mmorpg/org/party-members/leave?member-id=";
    public string urlForBeforeLeaveParty => serverURL + "mmorpg/org/party-members/before-leave?member-id=";

    // mmorpg/president-dashboard/
    public string urlForProductInventoryFromPresidentDashBoard => serverURL + "mmorpg/president-dashboard/player-inventory?player-id=";

    // mmorpg/president-dashboard/assign-minister/
    public string urlForMinisterGetView => serverURL + "mmorpg/president-dashboard/assign-minister/get-view?type=";
    /// <summary>
    /// The key asks for the minister's player id. Many other addresses of the president's dashboard
    /// end in "playerId=", so check which player is meant before appending.
    /// </summary>
    public string urlForAssignMinister => serverURL + "mmorpg/president-dashboard/assign-minister/save?ministerPlayerId=";
    public string urlForFireMinister => serverURL + "mmorpg/president-dashboard/assign-minister/fire?ministerPlayerId=";
    public string urlForCheckMinister => serverURL + "mmorpg/president-dashboard/assign-minister/check-minister?ministerType=";
    public string urlForSearchCandidateForMinister => serverURL + "mmorpg/president-dashboard/assign-minister/search-player?name=";

    // mmorpg/president-dashboard/attack-region/
    public string urlForAttackRegionCountryList => serverURL + "mmorpg/president-dashboard/attack-region/country-list?playerId=";
    public string urlForStatesInAttackedCountry => serverURL + "mmorpg/president-dashboard/attack-region/state-status?playerId=";
    public string urlForAttackOrInititateResistance => serverURL + "mmorpg/president-dashboard/attack-region/attack-state";
    public string urlForAttackOrInititateResistanceInitial => serverURL + "mmorpg/president-dashboard/attack-region/initiate-resistance-state-status?playerId=";
    public string urlForAttackARegionStateDetailMsg => serverURL + "mmorpg/president-dashboard/attack-region/individual-state-status?playerId=";

    // mmorpg/president-dashboard/battle-order/
    public string urlForGetLiveBattleForFromPresidentDashBoard => serverURL + "mmorpg/president-dashboard/battle-order/get-live-battle?playerId=";
    public string urlForSetbattleOrderPostFromPresidentDashBoard => serverURL + "mmorpg/president-dashboard/battle-order/set-battle-order";
    public string urlForGetBattleOrderForPlayerFromPresidentDashBoard => serverURL + "mmorpg/president-dashboard/battle-order/get-battle-order-for-player?playerId=";
    public string urlForJoinBattleForPlayerFromPresidentDashBoard => serverURL + "mmorpg/president-dashboard/battle-order/join-battle-order";

    // mmorpg/president-dashboard/citizenship/
    public string urlForCounrtyDropdownForCitizenshipApply => serverURL + "mmorpg/president-dashboard/citizenship/get-countries?playerId=";
    public string urlForCitizenshipList => serverURL + "mmorpg/president-dashboard/citizenship/get-request-list?playerId=";
    public string urlForCitizenshipDescription => serverURL + "mmorpg/president-dashboard/citizenship/get-description?playerId=";
    public string urlForApplyForCitizenship => serverURL + "mmorpg/president-dashboard/citizenship/send-request";
    /// <summary>
    /// The path says only "execute-request", so the decision to accept or decline has to be
    /// supplied by the caller in addition to the player id that completes this address.
    /// </summary>
    public string urlForCitizenshipAcceptOrDecline => serverURL + "mmorpg/president-dashboard/citizenship/execute-request?playerId=";

    // mmorpg/president-dashboard/country-treasury/
    public string urlForCountryTreasureGetPlayerResources => serverURL + "mmorpg/president-dashboard/country-treasury/get-resource?playerId=";
    /// <summary>
    /// Buying from the dashboard has an endpoint of its own, apart from urlForMonitoryMarketBuying.
    /// A change to one purchase address does not carry over to the other.
    /// </summary>
    public string urlForMonitoryMarketBuyFromPresidentDashBoard => serverURL + "mmorpg/president-dashboard/country-treasury/buy-monetary-market-offer";
    public string urlForCurrencyInRaiseFunds => serverURL + "mmorpg/president-dashboard/country-treasury/currency-list?playerId=";
    public string urlForSubmitRaiseFunds => serverURL + "mmorpg/president-dashboard/country-treasury/submit-raise-funds";
    public string urlForPlayerToDonateFund => serverURL + "mmorpg/president-dashboard/country-treasury/donate";
    public string urlForRaiseFundInformation => serverURL + "mmorpg/president-dashboard/country-treasury/get-all-event-for-player?playerId=";

    // mmorpg/president-dashboard/declare-war/
    public string urlForDeclareWarCountryList => serverURL + "mmorpg/president-dashboard/declare-war/country-list?playerId=";
    /// <summary>
    /// The address ends in "playerId=", so a country's id must not be the value joined here. If the
    /// country goes in the query, it is added afterwards under its own key with UrlBuilder.Query.
    /// </summary>
    public string urlForStatesDataForSelectedCountry => serverURL + "mmorpg/president-dashboard/declare-war/select-country?playerId=";
    /// <summary>
    /// The repeated "declare-war" is intended: the first is the group's segment, shared with the
    /// addresses above, and the second is the action within it.
    /// </summary>
    public string urlForDeclaringWar => serverURL + "mmorpg/president-dashboard/declare-war/declare-war?playerId=";

    // mmorpg/president-dashboard/hire-mercenary/
    public string urlForHireMercenaryGetOngoingBattleFromPresidentDashBoard => serverURL + "mmorpg/president-dashboard/hire-mercenary/get-ongoing-battle?playerId=";
    public string urlForHireMercenaryPostFromPresidentDashBoard => serverURL + "mmorpg/president-dashboard/hire-mercenary/save";
    public string urlForGetHireMercenaryForPresidentFromPresidentDashBoard => serverURL + "mmorpg/president-dashboard/hire-mercenary/get-hire-mercenary-for-president?playerId=";
    /// <summary>
    /// The key is "playerId" both here and in the president's address above. Whose view is returned
    /// is settled by the path, so the caller selects it by choosing the property and not by the id.
    /// </summary>
    public string urlForGetHireMercenaryForPlayerFromPresidentDashBoard => serverURL + "mmorpg/president-dashboard/hire-mercenary/get-hire-mercenary-for-player?playerId=";
    public string urlForJoinForPlayerFromPresidentDashBoard => serverURL + "mmorpg/president-dashboard/hire-mercenary/join-player?playerId=";

    // mmorpg/president-dashboard/nuclear-weapon/
    public string urlForPresidentDashboardNukeOnGoingBattle => serverURL + "mmorpg/president-dashboard/nuclear-weapon/get-ongoing-battle?playerId=";
    public string urlForPresidentDashboardExecuteNuke => serverURL + "mmorpg/president-dashboard/nuclear-weapon/execute-nuclear-bomb?playerId=";
    public string urlForPresidentDashboardGetADS => serverURL + "mmorpg/president-dashboard/nuclear-weapon/get-ads?playerId=";
    public string urlForPresidentDashboardSetADS => serverURL + "mmorpg/president-dashboard/nuclear-weapon/set-ads?playerId=";
    /// <summary>
    /// The only address in this group keyed by "battleId"; the four above take "playerId". Append
    /// joins just the value, so a player id passed here would be sent as a battle's id without any
    /// error on this side.
    /// </summary>
    public string urlForPresidentDashboardCheckADS => serverURL + "mmorpg/president-dashboard/nuclear-weapon/check-ads?battleId=";

    // mmorpg/president-dashboard/propose-allies/
    public string urlForPresidentDashboardProposeAlliesGetViews => serverURL + "mmorpg/president-dashboard/propose-allies/get-views?playerId=";
    public string urlForPresidentDashboardSendPeaceRequest => serverURL + "mmorpg/president-dashboard/propose-allies/send-request";
    public string urlForPresidentDashboardAcceptPeaceRequest => serverURL + "mmorpg/president-dashboard/propose-allies/execute-request";

    // mmorpg/president-dashboard/salary-withdraw/
    public string urlForPresidentDashboardSaleryWithdrawGetAllData => serverURL + "mmorpg/president-dashboard/salary-withdraw/get-resource-population?playerId=";
    public string urlForPresidentDashboardWithdrawSalery => serverURL + "mmorpg/president-dashboard/salary-withdraw/withdraw-salary?playerId=";

    // mmorpg/president-dashboard/tax/
    public string urlForTaxGetViewFromPresidentDashBoard => serverURL + "mmorpg/president-dashboard/tax/get-view?playerId=";
    public string urlForTaxGetTaxFromPresidentDashBoard => serverURL + "mmorpg/president-dashboard/tax/get-tax";
    public string urlForTaxSaveTaxFromPresidentDashBoard => serverURL + "mmorpg/president-dashboard/tax/save";
    public string urlForTaxSaveIncomeTaxFromPresidentDashBoard => serverURL + "mmorpg/president-dashboard/tax/save-income-tax";
    /// <summary>
    /// The extent of a save is chosen by path: "save", "save-income-tax" and "save-all" are three
    /// endpoints. The first is the beginning of the other two, so match the whole segment when
    /// searching or comparing.
    /// </summary>
    public string urlForTaxSaveAllTaxFromPresidentDashBoard => serverURL + "mmorpg/president-dashboard/tax/save-all";

    // mmorpg/promo-code/promo-code/
    public string urlForPromoCode => serverURL + "mmorpg/promo-code/promo-code/get-reward?promoCode=";

    // mmorpg/reg/players/
    public string urlForRegisterPlayers => serverURL + "mmorpg/reg/players/register-player";
    public string urlForVerification => serverURL + "mmorpg/reg/players/verify";
    public string urlForPlayerLogin => serverURL + "mmorpg/reg/players/login";
    public string urlForCitizenShipProfile => serverURL + "mmorpg/reg/players/get-citizenshop-detail?playerId=";
    public string urlForUpdatePlayerProfile => serverURL + "mmorpg/reg/players/update-player";
    public string urlForPlayerGoldAndCashDisplayInAllScene => serverURL + "mmorpg/reg/players/player-gold-n-money";
    /// <summary>
    /// The path stops at the group itself, with no action segment, and the slash before "?" is part
    /// of it. The player id alone decides what is fetched.
    /// </summary>
    public string urlForPresidentDashBoaadDetail => serverURL + "mmorpg/reg/players/?player-id=";
    /// <summary>
    /// The same address as urlForCitizenShipProfile, whatever the name suggests, so a change to
    /// that path has to be made here too.
    /// </summary>
    public string urlForStockMarket => serverURL + "mmorpg/reg/players/get-citizenshop-detail?playerId=";
    /// <summary>
    /// The page is a number, so the int overload of UrlBuilder.Append fits. Pages that the server
    /// offers as whole addresses do not start from here: they go through UrlBuilder.PagingAddress,
    /// which gives null unless their scheme, host and port match serverURL.
    /// </summary>
    public string urlForPlayerPaginationNative => serverURL + "mmorpg/reg/players/pagination-native?page=";
    /// <summary>
    /// The value is a text, so it has to be encoded when it is appended: "A+B" goes as "A%2BB",
    /// while a raw "+" may be read as a space by the server.
    /// </summary>
    public string urlForEditGamerTag => serverURL + "mmorpg/reg/players/update-profile-name?profileName=";

    // mmorpg/report/profile-report/
    public string urlForPlayerLocalRank => serverURL + "mmorpg/report/profile-report/local-rank?playerId=";
    public string urlForPlayerGlobalRank => serverURL + "mmorpg/report/profile-report/gobal-rank?playerId=";
    public string urlForPlayerProfile => serverURL + "mmorpg/report/profile-report/player-profile?playerId=";
    /// <summary>
    /// Another player's profile has both a path and a key of its own: "id" here, "playerId" in
    /// urlForPlayerProfile. The two properties cannot be swapped by changing only the value.
    /// </summary>
    public string urlForPlayerProfileOthers => serverURL + "mmorpg/report/profile-report/other-player-profile?id=";
    public string urlForBeforeLocalRank => serverURL + "mmorpg/report/profile-report/before-rank-local?playerId=";
    public string urlForBeforeGlobalRank => serverURL + "mmorpg/report/profile-report/before-rank-global?playerId=";

    // mmorpg/report/report-generator/
    public string urlForRemainingInit => serverURL + "mmorpg/report/report-generator/tax?playerId=";
    public string urlForRemainingWorkStateDetails => serverURL + "mmorpg/report/report-generator/get-state?playerId=";
    public string urlForFilteredTaxAccordingToProductType => serverURL + "mmorpg/report/report-generator/tax-filter?playerId=";
    public string urlForRemainingWorkTopCitizen => serverURL + "mmorpg/report/report-generator/get-top-strength-player?playerId=";
    /// <summary>
    /// The path names neither strength nor damage, so that choice has to come from the caller,
    /// after the player id.
    /// </summary>
    public string urlForFilterAccordingToStrOrDamage => serverURL + "mmorpg/report/report-generator/filter-player?playerId=";
    public string urlForRemainingGetCountryTreasury => serverURL + "mmorpg/report/report-generator/get-country-treasury?playerId=";
    public string urlForGetAllianceWar => serverURL + "mmorpg/report/report-generator/get-aliance-war?playerId=";

    // mmorpg/skill/skills/
    public string urlForMinSalaryForSkillRange => serverURL + "mmorpg/skill/skills/skill-range-salary/?skill-range-id=";
    /// <summary>
    /// The same address as urlForMinSalaryForSkillRange, so both names ask the salary endpoint for
    /// one skill range; keep their paths alike.
    /// </summary>
    public string urlForSkillRangeData => serverURL + "mmorpg/skill/skills/skill-range-salary/?skill-range-id=";

    // mmorpg/token/
    public string urlForGenerateToken => serverURL + "mmorpg/token/generate-token";

    // mmorpg/train/
    public string urlForTrainInitial => serverURL + "mmorpg/train/get-train-view?playerId=";
    public string urlForstartTraining => serverURL + "mmorpg/train/start-training?playerId=";
    /// <summary>
    /// The segment is "watch-add" with the key "playerId" here, but "watch-ads" with "player-id" in
    /// urlForWorkWatchAdd. The two therefore cannot be formed from one shared pattern.
    /// </summary>
    public string urlForTrainWatchAd => serverURL + "mmorpg/train/watch-add?playerId=";
}

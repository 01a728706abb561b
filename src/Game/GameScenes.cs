/*
 * Maps scene names to the builders that make the scenes, so that a screen can move on by name
 * alone, as the exchange screens do with SceneManager.LoadScene. RegisterAll hands the given
 * registry three kinds of entry: a name with a builder type, a name with a factory that passes
 * constructor arguments, and an alias that sends one name to another registered one. The class
 * keeps no state of its own. Most names are plain strings here and may be repeated in the screens,
 * so a rename has to be made on both sides, and the compiler notices no mismatch.
 */
using Engine;
using Game.Core;

namespace Game;

/// <summary>Every scene of the client, under the names the screens load them by.</summary>
public static class GameScenes
{
    /// <summary>
    /// To add a scene, use the generic form when its builder needs no arguments and a factory when
    /// it does. Lookup ignores case, so a new name must differ from the others in more than case.
    /// </summary>
    public static void RegisterAll(SceneRegistry scenes)
    {
        scenes.Register<AudioMixerScene>("AudioMixer");
        scenes.Register<Startup.SplashScreenScene>("SplashScreen");
        scenes.Register<Startup.ServerSelectionScene>("ServerSelection");
        scenes.Register<Startup.ServerHerosScene>("ServerHeros");
        scenes.Register<Startup.CreditsScene>("Credits");
        scenes.Register<Startup.PlayerDashBoardScene>("PlayerDashBoard"); // also loaded as "PlayerDashboard": lookup ignores case
        scenes.Register<Startup.MenuPageScene>("MenuPage");
        scenes.Register<Economy.WorkScene>("Work");
        scenes.Register<Economy.TrainScene>("Train");
        scenes.Register<Economy.ChooseCareerScene>("ChooseCareer");
        scenes.Register<Economy.TravelScene>("Travel");
        // The name keeps the word Scene, which the other travel names lack, and it counts: lookup
        // forgives case, not spelling.
        scenes.Register<Economy.TravelFormJobMarketScene>("TravelFormJobMarketScene");
        scenes.Register<Economy.TravelFromProductMarketBuilder>("TravelFromProductMarket");
        scenes.Register<Economy.TravelFromHireMerceneryScene>("TravelFromHireMercenery");
        scenes.Register<Economy.StateOwnedCompanyScene>("StateOwnedCompany");
        // One builder serves two names, told apart by its replay argument. The factories are
        // static lambdas, so they capture nothing, and each call makes a new builder.
        scenes.Register("WorkNewTutorial", static () => new Tutorials.WorkNewTutorialScene(replay: false));
        scenes.Register("WorkNewTutorialRE", static () => new Tutorials.WorkNewTutorialScene(replay: true));
        scenes.Register("TrainNewTutorial", static () => new Tutorials.TrainNewTutorialScene(replay: false));
        scenes.Register("TrainNewTutorialRE", static () => new Tutorials.TrainNewTutorialScene(replay: true));
        // Three names share this builder, each passing its own variant; a wrong variant under a
        // name would still compile and show only when the scene is opened.
        scenes.Register("PlayerDashboardNewTutorial", static () => new Tutorials.PlayerDashboardNewTutorialScene(Tutorials.PlayerDashboardNewTutorialScene.Variant.First));
        // No screen loads the two variants by name; they are registered so the tutorial chain can reach them.
        scenes.Register("PlayerDashboardNewTutorialTrain", static () => new Tutorials.PlayerDashboardNewTutorialScene(Tutorials.PlayerDashboardNewTutorialScene.Variant.Train));
        scenes.Register("PlayerDashboardNewTutorialBattle", static () => new Tutorials.PlayerDashboardNewTutorialScene(Tutorials.PlayerDashboardNewTutorialScene.Variant.Battle));
        scenes.Register<Tutorials.MenuPageNewTutorialScene>("MenuPageNewTutorial");
        scenes.Register<Tutorials.TutorialMainScene>("TutorialMain");
        scenes.Register<Tutorials.PractiseBattleNewTutorialScene>("PractiseBattleNewTutorial");
        // PractiseBattleTutorial and PractiseBattleNewTutorial differ by one word but lead to
        // different builder classes, and only the former is given a replay argument.
        scenes.Register("PractiseBattleTutorial", static () => new Tutorials.PractiseBattleTutorialScene(replay: false));
        scenes.Register("PractiseBattleTutorialRE", static () => new Tutorials.PractiseBattleTutorialScene(replay: true));
        scenes.Register<Tutorials.TravelTutorialScene>("TravelTutorial");
        // The older tutorial chain: no screen of the game enters it; it runs where one of its scenes is opened.
        scenes.Register<Tutorials.PlayerdashboardTutorialScene>(Tutorials.PlayerdashboardTutorialManager.SceneName);
        // The Ways argument sets the three menu tutorials apart: All here, Work and PracticeBattle
        // in the two entries that follow.
        scenes.Register("MenuPageTutorial", static () => new Tutorials.MenuPageTutorialScene(Tutorials.MenuPageTutorialScene.Ways.All));
        scenes.Register("MenuPageWorkTutorial", static () => new Tutorials.MenuPageTutorialScene(Tutorials.MenuPageTutorialScene.Ways.Work));
        scenes.Register("MenuPageTutorialPracticeBattle", static () => new Tutorials.MenuPageTutorialScene(Tutorials.MenuPageTutorialScene.Ways.PracticeBattle));
        scenes.Register<Tutorials.FindAJobTutorialScene>("FindAJobTutorial");
        scenes.Register<Tutorials.JobMarketTutorialScene>("JobMarketTutorial");
        scenes.Register<Tutorials.CompanyMemberJoinedTutorialScene>("CompanyMemberJoinedTutorial");
        scenes.Register<Tutorials.WorkTutorialScene>("WorkTutorial");
        scenes.Register<Tutorials.TrainTutorialScene>("TrainTutorial");
        scenes.Register<Tutorials.Intro1Scene>("Intro1");
        scenes.Register<Tutorials.Intro2Scene>("Intro2");
        scenes.Register<Tutorials.StoryScene>("Story");
        scenes.Register<Tutorials.IntroVideoScene>("IntroVideo");
        scenes.Register<Startup.RegisterOptionScene>("RegisterOption");
        scenes.Register<Startup.SelectCountryForRegisterGoogleScene>("SelectCountryForRegisterGoogle");
        scenes.Register<Startup.SelectGenderForRegisterGoogleScene>("SelectGenderForRegisterGoogle");
        scenes.Register<Startup.LoginScene>("Login"); // also loaded as "LogIn": lookup ignores case
        scenes.Register<Startup.RegisterScene>("Register");
        scenes.Register<Startup.SelectCountryInitialFromRegisterScene>("SelectCountryInitialFromRegister");
        scenes.Register<Startup.VerificationFormScene>("VerificationForm");
        scenes.Register<Economy.FindAJobScene>("FindAJob");
        scenes.Register<Economy.JobMarketScene>("JobMarket");
        scenes.Register<Economy.CompanyMemberJoinedScene>("CompanyMemberJoined");
        scenes.Register<Economy.JobMarketYourOfferScene>("JobMarketYourOffer");
        scenes.Register<Economy.MyCompanyScene>("MyCompany");
        scenes.Register<Battles.RealBattleScene>("RealBattle");
        // These two names come from constants of their managers, so a rename there reaches the
        // registry by itself; the president argument tells the shared builder which of the two it
        // is making.
        scenes.Register(Battles.ViewMoreBattlePlayerManager.SceneName, static () => new Battles.ViewMoreBattleScene(president: false));
        scenes.Register(Battles.ViewMoreBattlePresidentManager.SceneName, static () => new Battles.ViewMoreBattleScene(president: true));
        scenes.Register<Battles.RealBattleLobbyScene>("RealBattleLobby");
        scenes.Register<Battles.UpcomingBattleLobbyScene>("UpcomingBattleLobby");
        scenes.Register<Battles.PractiseBattleScene>("PractiseBattle");
        scenes.Register<Battles.RealBattleReportScene>("RealBattleReport");
        scenes.Register<Markets.ProductMarketScene>("ProductMarket");
        scenes.Register<Markets.MonitoryMarketScene>("MonitoryMarket");
        scenes.Register<Markets.PlaceYourOfferMonitoryMarketScene>("PlaceYourOfferMonitoryMarket");
        // Both names open the same inventory builder, with openFromHeader true only for
        // InventoryMonie. Loading the wrong one of the two still opens an inventory, but one built
        // with the other setting.
        scenes.Register("Inventory", static () => new Markets.InventoryScene(openFromHeader: false));
        scenes.Register("InventoryMonie", static () => new Markets.InventoryScene(openFromHeader: true));
        scenes.Register<Markets.YourOfferInMonitoryMarketScene>("YourOfferInMonitoryMarketScene");
        scenes.Register<Markets.BookAFlightScene>("BookAFlight");
        scenes.Register<Markets.TicketPlaceOfferScene>("PlaceOffer");
        scenes.Register<Markets.TicketViewYourOfferScene>("ViewYourOffer");
        scenes.Register<Markets.MarketPlaceScene>("MarketPlace");
        scenes.Register<Exchanges.PreOrderMarketScene>("PreOrderMarket");
        // The hyphen belongs to the name though the class has none, and it must be kept: ignoring
        // case does not make up for it.
        scenes.Register<Exchanges.YourDemandInPreOrderMarketScene>("YourDemandInPre-orderMarket");
        // The player's demand screen loads this through its own constant AddDemandScene, so the
        // two strings must stay equal.
        scenes.Register<Exchanges.AddDemandInMarketScene>("AddDemandInMarket");
        // StockMarketManager.SceneName holds the same string; neither is derived from the other,
        // so they change together.
        scenes.Register<Exchanges.StockScene>("Stock");
        scenes.Register<Social.TimedMissionsScene>("TimedMissions"); // also loaded as "TImedMissions": lookup ignores case
        scenes.Register<Social.ClaimRewardScene>("ClaimReward");
        // One builder stands behind three names: PartyElection sets isPolitician,
        // PresidentElection sets isPresident, and PoliticalParty sets neither. The first two calls
        // leave isPresident at the constructor's default, so changing that default would change
        // them as well.
        scenes.Register("PoliticalParty", static () => new Politics.PoliticalPartyScene(isPolitician: false));
        scenes.Register("PartyElection", static () => new Politics.PoliticalPartyScene(isPolitician: true));
        scenes.Register("PresidentElection", static () => new Politics.PoliticalPartyScene(isPolitician: false, isPresident: true));
        scenes.Register<Politics.PresidentDashBoardScene>("PresidentDashBoard");
        scenes.Register<Politics.SaleryWithdrawalScene>("SaleryWithdrawal");
        scenes.Register<Politics.CountryTreasureInitialScene>("CountryTreasureInitial");
        scenes.Register<Politics.DonationScene>("Donation");
        scenes.Register<Politics.InventoryForNormalPlayerScene>("InventoryForNormalPlayer");
        scenes.Register<Politics.TaxFromPresidentDashBoardScene>("TaxFromPresidentDashBoardScene");
        scenes.Register<Politics.PlayerCitizenshipProfileScene>("PlayerCitizenshipProfile");
        scenes.Register<Politics.ApplicationForCitizenshipScene>("ApplicationForCitizenship");
        scenes.Register<Politics.ViewCitizenshipRequestScene>("ViewCitizenshipRequest");
        scenes.Register<Politics.EconomyScene>("Economy");
        // The auction builders come from Exchanges too, though they are listed apart from the
        // pre-order and stock ones, so search this list by name rather than by namespace.
        scenes.Register<Exchanges.InitialAuctionMarketViewScene>("InitialAuctionMarketView");
        scenes.Register<Exchanges.AuctionMarketYourOfferScene>("AuctionMarketYourOffer");
        // IAP opens the key store, while ModelIAP further down is a separate scene with its own
        // builder.
        scenes.Register<Social.KeyStoreScene>("IAP");
        scenes.Register<Social.ProductStoreScene>("ProductStore");
        scenes.Register<Social.RewardsScene>("Rewards");
        scenes.Register<Social.BackgroundStoreScene>("BackgroundStore");
        scenes.Register<Social.ModelIAPScene>("ModelIAP");
        scenes.Register<Social.SeasonEventScene>("SeasonEvent");
        scenes.Register<Social.PlayerProfileScene>("PlayerProfile");
        scenes.Register<Social.PlayerSearchedScene>("PlayerSearchedScene");
        scenes.Register<Social.PlayerProfileAfterSearchScene>("PlayerProfileAfterSearch");
        scenes.Register<Social.PlayerRankScene>("PlayerRank");
        scenes.Register<Social.ChatSceneScene>("ChatScene");
        scenes.Register<Social.FaqScene>("Faq");
        scenes.Register<War.DeclareWarInitialScene>("DeclareWarInitial");
        // Several war names differ from their builder's class name, here by the added Initial, so
        // take the string to load from this list instead of deriving it from the class.
        scenes.Register<War.AttackARegionScene>("AttackARegionInitial");
        scenes.Register<War.OngoingRealBattlesMainScene>("OnGoingRealbattleMain");
        scenes.Register<War.JoinOngoingBattleForPlayerScene>("OngoingRealBattlePlayerJoinScene");
        scenes.Register<War.ExecuteWMDScene>("ExecuteWMD");
        scenes.Register<War.HireMercenarymainScene>("HireMercenaryFromPresidentDashBoard");
        scenes.Register<War.HireMercenaryForPlayerScene>("HiremercenaryForPlayer");
        scenes.Register<War.InitializeResistanceScene>("InitializeResistance");
        scenes.Register<War.PeaceTreatyScene>("PeaceTreaty");

        // Names some screens load that no screen of their own stands behind: each opens the scene a player expects there.
        scenes.RegisterAlias("DashBoardMenuBar", "MenuPage"); // the dashboard's menu button: the menu hub
        // An alias has no builder of its own. Each target in this block is registered above, so
        // TrainInitial leads to Train and from there to Economy.TrainScene; renaming a target
        // means changing its alias too.
        scenes.RegisterAlias("TrainInitial", "Train"); // the job market's train button: training
        scenes.RegisterAlias("PreOrderInitial", "PreOrderMarket"); // the pre-order market's entry: the market itself
        // CreateParty arrives at the entry made with isPolitician false, so founding a party gets
        // the same builder settings as loading PoliticalParty itself.
        scenes.RegisterAlias("CreateParty", "PoliticalParty"); // founding a party: the scene that holds the founding form
    }
}

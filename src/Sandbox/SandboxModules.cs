/*
 * Supplies the modules a world runs when its options name none. SandboxOptions takes this list as
 * the initial value of its Modules setting, and SandboxWorld walks that setting from top to bottom
 * at start, calling Reset and then Map on one module before it goes on to the next. A later world
 * reset walks the same instances again, calling only Reset.
 */
using Sandbox.Startup;

namespace Sandbox;

/// <summary>The one list of the world's modules. A new group of endpoints is added here.</summary>
public static class SandboxModules
{
    /// <summary>
    /// Each read builds a new list with new module instances, so two option objects never share a
    /// module. Read it once and keep the result where the same instances are needed. Position
    /// matters at start: a module's Reset and Map both run before those of the modules below it.
    /// </summary>
    public static IReadOnlyList<ISandboxModule> Default =>
    [
        new StartupModule(),
        new Header.HeaderModule(),
        new Pickers.PickersModule(),
        new Players.PlayersModule(),
        new Feeds.FeedsModule(),
        new Accounts.AccountsModule(),
        new Hub.HubModule(),
        new Story.StoryModule(),
        new Dashboard.DashboardModule(),
        new Work.WorkModule(),
        new Travel.TravelModule(),
        new StateCompany.StateCompanyModule(),
        new Companies.CompaniesModule(),
        new Auctions.AuctionsModule(),
        new JobMarket.JobMarketModule(),
        new Battles.BattlesModule(),
        new Battles.LobbyModule(),
        new Battles.PracticeModule(),
        new Markets.MarketsModule(),
        new Markets.MonetaryModule(),
        new Markets.InventoryModule(),
        new Markets.StockModule(),
        new Markets.TicketMarketModule(),
        new Markets.StockIndexModule(),
        new Markets.MyOffersModule(),
        new Exchanges.PreOrderModule(),
        new Politics.PartiesModule(),
        new Politics.ElectionsModule(),
        new Politics.PresidentDashboardModule(),
        new Politics.Taxes.TaxesModule(),
        new Politics.Salary.SalaryModule(),
        new Politics.Treasury.TreasuryModule(),
        new Politics.PresidentInventory.PresidentInventoryModule(),
        new Politics.Citizenship.CitizenshipModule(),
        new Politics.Ministers.MinistersModule(),
        new Politics.Report.ReportModule(),
        new Stores.KeyStoreModule(),
        new Stores.ProductStoreModule(),
        new Stores.RewardsModule(),
        new Stores.BackgroundStoreModule(),
        new Stores.SkinStoreModule(),
        new Social.SeasonEventModule(),
        new Social.PromoCodeModule(),
        new War.DeclareWarModule(),
        new War.AttackRegionModule(),
        new Missions.TasksModule(),
        new Missions.MissionsModule(),
        new War.BattleOrdersModule(),
    ];
}

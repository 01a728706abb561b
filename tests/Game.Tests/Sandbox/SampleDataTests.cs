/*
 * Cross-checks the loaded sample data, following the ids and names that one part of the state uses
 * into the part that defines them. Most tests walk the samples, add a line of text to a list for
 * each mismatch and assert at the end that the list is empty, so one run reports all the broken
 * references it reaches. The lookups for countries, products, people and company ids are computed
 * from the world's state on every access, and the helpers that take the fault list add to it
 * instead of throwing. Nothing here changes the state, so the tests can share the fixture's world
 * in any order.
 */
using System.Globalization;
using System.Text.Json;
using Game.Tests.Support;
using Sandbox;
using Sandbox.Battles;
using Sandbox.Companies;
using Sandbox.Dashboard;
using Sandbox.Hub;
using Sandbox.JobMarket;
using Sandbox.Markets;
using Sandbox.Pickers;
using Sandbox.Players;
using Sandbox.Politics;
using Sandbox.StateCompany;
using Sandbox.Startup;
using Sandbox.Story;
using Sandbox.Travel;
using Sandbox.Work;

namespace Game.Tests.SandboxTests;

/// <summary>
/// The sample data as the world loaded it: every id and name it uses refers to a country, state, company, product or
/// player of the same data, so no screen offers something another screen does not know.
/// </summary>
public sealed class SampleDataTests(SandboxFixture sandbox) : IClassFixture<SandboxFixture>
{
    T Part<T>() where T : class, new() => sandbox.World.State.Get<T>();

    List<CountryData> Countries => Part<PickersState>().Countries;

    /// <summary>
    /// Flattens the products of all types into one lookup by id. ToDictionary throws on a repeated
    /// key, so a product id listed twice, even under two types, fails any test that reads this.
    /// </summary>
    Dictionary<long, ProductData> Products => Part<PickersState>().ProductTypes.SelectMany(t => t.products).ToDictionary(p => (long)p.productId);

    Dictionary<long, PlayerSample> People => Part<PlayersState>().Sample.players.ToDictionary(p => p.id);

    /// <summary>
    /// Joins the ids of the companies sample and the job market's sample, since a player's job may
    /// point into either list.
    /// </summary>
    IEnumerable<long> CompanyIds => Part<CompaniesState>().Sample.companies.Select(c => c.id).Concat(Part<JobMarketState>().Sample.companies.Select(c => c.id));

    static string Id(long id) => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Adds at most one fault: the state is looked up only inside the country that was found, so a
    /// state that exists elsewhere still counts as missing here. With a known country 1 that has no
    /// state 9, the fault names state 9 and that country.
    /// </summary>
    void StateOf(List<string> faults, string who, int countryId, long stateId)
    {
        var country = Countries.FirstOrDefault(c => c.id == countryId);
        if (country is null) faults.Add($"{who}: no country {countryId}");
        else if (country.states.All(s => s.id != stateId)) faults.Add($"{who}: no state {stateId} in {country.name}");
    }

    /// <summary>
    /// Looks through the states of all countries, for records that carry a state id without a
    /// country to check it against.
    /// </summary>
    bool StateExists(long stateId) => Countries.Any(c => c.states.Any(s => s.id == stateId));

    /// <summary>
    /// The name must equal first name, space, last name exactly, including case. Trim drops the
    /// space left over when one of the two is empty, so "Ann" with an empty last name is expected
    /// as "Ann".
    /// </summary>
    void Person(List<string> faults, string who, long playerId, string name)
    {
        if (!People.TryGetValue(playerId, out var p)) faults.Add($"{who}: no player {playerId} ({name})");
        else if ($"{p.fName} {p.lName}".Trim() != name) faults.Add($"{who}: player {playerId} is {p.fName} {p.lName}, not {name}");
    }

    [Fact]
    public void every_player_lives_in_a_state_of_his_country_holds_known_goods_and_works_for_a_company_that_exists()
    {
        var faults = new List<string>();
        var players = Part<PlayersState>().Sample;
        var careers = Part<WorkState>().Sample.careers.Select(c => c.name).ToHashSet();
        var tickets = Part<TravelState>().Sample.ticketTypes.Select(t => t.productType).ToHashSet();
        // People throws while it is built if two players share an id, so getting past this line
        // means the player ids are unique.
        Assert.Equal(players.players.Count, People.Count);

        // Missing figures and a missing career are accepted. Otherwise the career must be a known
        // name, each ticket key a known ticket type and each inventory key a known product id; the
        // amounts held are not looked at.
        void Figures(string who, SampleFigures? f)
        {
            if (f is null) return;
            if (f.career is { } career && !careers.Contains(career)) faults.Add($"{who}: no career {career}");
            faults.AddRange(f.tickets.Keys.Where(k => !tickets.Contains(k)).Select(k => $"{who}: no ticket type {k}"));
            faults.AddRange(f.inventory.Keys.Where(k => !Products.ContainsKey(k)).Select(k => $"{who}: no product {k}"));
        }

        // The template is not in the player list, so it is appended here to be held to the same
        // rules as the listed players.
        foreach (var p in players.players.Append(players.template))
        {
            var who = "player " + Id(p.id);
            StateOf(faults, who, p.countryId, p.stateId);
            // A citizenship of 0 means there is none to check, and the location below treats 0 the
            // same way. The location is searched across all countries, so a player may stand in a
            // state outside the country he lives in.
            if (p.citizenshipId != 0 && Countries.All(c => c.id != p.citizenshipId)) faults.Add($"{who}: no citizenship {p.citizenshipId}");
            if (p.locationStateId != 0 && !StateExists(p.locationStateId)) faults.Add($"{who}: stands in no state {p.locationStateId}");
            if (p.job is { } job && !CompanyIds.Contains(job.companyId)) faults.Add($"{who}: works for no company {job.companyId}");
            if (p.gender is not ("Male" or "Female")) faults.Add($"{who}: gender {p.gender}");
            Figures(who, p.figures);
        }
        // The newcomer is a bare set of figures with no place or job, so only the figures check
        // applies.
        Figures("newcomer", players.newcomer);
        foreach (var account in Part<StartupState>().Accounts) Person(faults, "account " + account.email, account.playerId, account.fullName);
        Assert.Empty(faults);
    }

    [Fact]
    public void every_company_has_an_owner_staff_products_and_a_state_that_exist()
    {
        var faults = new List<string>();
        var companies = Part<CompaniesState>().Sample;
        var ranges = companies.skillRanges.Select(r => r.id).ToHashSet();
        // Ids must be unique across both company lists together, because a job names its company
        // by id alone and could not tell two of them apart.
        Assert.Equal(CompanyIds.Count(), CompanyIds.Distinct().Count());

        foreach (var product in companies.products)
        {
            // The name is compared only when the id was found, since the left side of the "or"
            // decides first; an unknown id and a differing name give the same fault.
            if (!Products.TryGetValue(product.productId, out var listed) || listed.productName != product.productName)
                faults.Add($"company product {product.productId} {product.productName} is not the product list's");
            // An alternative id of 0 stands for no alternative. Any other must be among the
            // companies' own products, which is a narrower list than the product lookup used
            // above.
            if (product.altProductId != 0 && companies.products.All(p => p.productId != product.altProductId)) faults.Add($"no alternative product {product.altProductId}");
        }
        foreach (var a in companies.allocations)
        {
            if (companies.products.All(p => p.productId != a.productId)) faults.Add($"allocation of no product {a.productId}");
            if (!StateExists(a.stateId)) faults.Add($"allocation in no state {a.stateId}");
        }
        foreach (var c in companies.companies)
        {
            var who = "company " + c.name;
            if (!People.ContainsKey(c.ownerId)) faults.Add($"{who}: no owner {c.ownerId}");
            if (companies.products.All(p => p.productId != c.productId)) faults.Add($"{who}: no product {c.productId}");
            if (!StateExists(c.stateId)) faults.Add($"{who}: no state {c.stateId}");
            foreach (var m in c.members) Person(faults, who, m.playerId, m.playerName);
            faults.AddRange(c.offers.Where(o => !ranges.Contains(o.skillRangeId)).Select(o => $"{who}: offer {o.jobMarketId} in no skill range"));
            // Work entries are matched against the members of the same company, so work by a
            // player employed elsewhere is a fault even though that player exists.
            faults.AddRange(c.work.Where(w => c.members.All(m => m.playerId != w.playerId)).Select(w => $"{who}: work of no member {w.playerId}"));
        }

        var market = Part<JobMarketState>().Sample;
        foreach (var c in market.companies)
        {
            var who = "employer " + c.name;
            if (!People.ContainsKey(c.ownerId)) faults.Add($"{who}: no owner {c.ownerId}");
            if (!StateExists(c.stateId)) faults.Add($"{who}: no state {c.stateId}");
            // Employers name their product by text and not by id, so the match is on the exact
            // product name.
            if (companies.products.All(p => p.productName != c.production)) faults.Add($"{who}: makes no product {c.production}");
        }
        foreach (var o in market.offers)
        {
            // Offers must point into the job market's own company list; an id found only in the
            // companies sample does not count.
            if (market.companies.All(c => c.id != o.companyId)) faults.Add($"offer {o.jobMarketId}: no company {o.companyId}");
            if (!ranges.Contains(o.skillRangeId)) faults.Add($"offer {o.jobMarketId}: no skill range {o.skillRangeId}");
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void the_state_company_the_heroes_the_events_and_the_tickets_name_what_exists()
    {
        var faults = new List<string>();
        var sc = Part<StateCompanyState>().Sample;
        var company = sc.company;
        StateOf(faults, "state company", company.countryId, company.stateId);
        var country = Countries.FirstOrDefault(c => c.id == company.countryId);
        // The order of these comparisons matters: when the country is not found, its null name
        // already differs from the company's name, and the currency and state comparisons that
        // need a country are not evaluated.
        if (country?.name != company.countryName || country!.currency.name != company.currency
            || country.states.FirstOrDefault(s => s.id == company.stateId)?.name != company.stateName)
            faults.Add("state company: its place's names are not its country's");
        foreach (var (_, list) in Part<StateCompanyState>().Types())
            foreach (var p in list)
                if (!Products.TryGetValue(p.productId, out var listed) || listed.productName != p.productName) faults.Add($"state product {p.productId} {p.productName}");
        foreach (var m in sc.members) Person(faults, "state company", m.playerId, m.playerName);

        // A hero without a name is compared as an empty string, so it is reported as a mismatch
        // with a named player instead of causing a null error.
        foreach (var hero in Part<StoryState>().Heroes.playerList) Person(faults, "hero", hero.playerId, hero.playerName ?? "");

        var dashboard = Part<DashboardState>();
        // The key of each travel check is a battle id. The place is verified twice, first by ids
        // through StateOf and then by the names shown with them, as ids can be right while the
        // texts are not.
        foreach (var (battle, check) in dashboard.TravelChecks)
        {
            StateOf(faults, "battle " + Id(battle), check.countryId, check.stateId);
            var there = Countries.FirstOrDefault(c => c.id == check.countryId);
            if (there?.name != check.countryName || there!.states.FirstOrDefault(s => s.id == check.stateId)?.name != check.stateName)
                faults.Add($"battle {battle}: {check.stateName}, {check.countryName} is not the state list's");
        }
        foreach (var e in dashboard.Events)
        {
            // What modelId refers to depends on viewClass: a battle with a travel check, the
            // player who asks for citizenship, or the campaign's event id. Events of other view
            // classes are not checked here.
            if (e.viewClass == "RealBattle" && !dashboard.TravelChecks.ContainsKey(e.modelId)) faults.Add($"event {e.header}: no battle {e.modelId}");
            // Besides the player existing, the description has to begin with his full name. A
            // missing description is treated as empty, which fails for a player with a name.
            if (e.viewClass == "ViewCitizenshipRequest" && (!People.TryGetValue(e.modelId, out var asking) || !(e.description ?? "").StartsWith(asking.fName + " " + asking.lName, StringComparison.Ordinal)))
                faults.Add($"event {e.header}: no asking player {e.modelId}");
            if (e.viewClass == "Donation" && Part<HubState>().SampleRaiseFund.eventId != e.modelId) faults.Add($"event {e.header}: no campaign {e.modelId}");
        }
        if (Countries.All(c => c.currency.name != Part<HubState>().SampleRaiseFund.currency)) faults.Add("campaign in no currency");

        // Id, name and type all have to agree with the product list, because players' ticket
        // holdings are keyed by the type while the product is found by id.
        foreach (var t in Part<TravelState>().Sample.ticketTypes)
            if (!Products.TryGetValue(t.productId, out var listed) || listed.productName != t.productName || listed.productType != t.productType)
                faults.Add($"ticket {t.productName} is not the product list's");
        Assert.Empty(faults);
    }

    [Fact]
    public void every_battle_order_sends_the_citizens_of_its_country_to_fight_for_their_own_side_in_a_battle_of_the_world()
    {
        var faults = new List<string>();
        var battles = Part<BattlesState>().Battles;
        var president = Part<PresidentState>();
        var player = People[RealWorld.PlayerId];
        // A citizenship of 0 falls back to the country of residence: citizenship 0 with country 1
        // gives country 1's name, while citizenship 2 with country 1 gives country 2's.
        var citizenOf = Countries.First(c => c.id == (player.citizenshipId == 0 ? player.countryId : player.citizenshipId)).name;
        foreach (var order in president.SampleBattleOrders)
        {
            var who = "battle order " + Id(order.battleOrderId);
            if (order.orderSetCountryName != citizenOf) faults.Add($"{who}: set by {order.orderSetCountryName}, not by the sample player's {citizenOf}");
            if (order.fightingWithCountryName != order.orderSetCountryName) faults.Add($"{who}: {order.orderSetCountryName} sends its citizens to fight for {order.fightingWithCountryName}");
            StateOf(faults, who, order.countryId, order.stateId);
            // The checks below compare the order with its battle, so an order without one is
            // reported once and skipped.
            if (!battles.TryGetValue(order.battleId, out var battle))
            {
                faults.Add($"{who}: no battle {order.battleId}");
                continue;
            }
            // Earlier checks tie the order to the player's country; this one requires that country
            // to be the attacker or the defender, and the next that the order's state is the
            // battlefield.
            if (order.orderSetCountryName != battle.Attacker && order.orderSetCountryName != battle.Defender) faults.Add($"{who}: {order.orderSetCountryName} is no side of battle {battle.Id}");
            if (order.stateId != battle.StateId || order.stateName != battle.State) faults.Add($"{who}: {order.stateName} is not where battle {battle.Id} is fought");
        }
        // The reverse direction: each event headed "Battle Order", from the dashboard or the
        // president's list, must have an order with the same battle id.
        foreach (var e in Part<DashboardState>().Events.Concat(president.Events).Where(e => e.header == "Battle Order"))
            if (president.SampleBattleOrders.All(o => o.battleId != e.modelId)) faults.Add($"event {e.description}: no battle order leads into battle {e.modelId}");
        // With no orders the loop above would find no faults and prove nothing, so an empty sample
        // has to fail.
        Assert.NotEmpty(president.SampleBattleOrders);
        Assert.Empty(faults);
    }

    [Fact]
    public void every_battle_is_fought_in_a_state_of_its_defending_country_where_its_travel_leads()
    {
        var faults = new List<string>();
        // Shared by current and upcoming battles, whose types differ, which is why it takes plain
        // values. Both countries must match by id and name, and the state must belong to the
        // defender, not the attacker.
        void Fought(string who, string attacker, long attackerId, string defender, long defenderId, string state, long stateId)
        {
            if (Countries.FirstOrDefault(c => c.id == attackerId)?.name != attacker) faults.Add($"{who}: the attacker {attacker} is not country {attackerId}");
            if (Countries.FirstOrDefault(c => c.id == defenderId)?.name != defender) faults.Add($"{who}: the defender {defender} is not country {defenderId}");
            StateOf(faults, who, (int)defenderId, stateId);
            if (Countries.SelectMany(c => c.states).FirstOrDefault(s => s.id == stateId)?.name != state) faults.Add($"{who}: {state} is not state {stateId}");
        }
        foreach (var b in Part<BattlesState>().Battles.Values)
            Fought("battle " + Id(b.Id), b.Attacker, b.AttackerCountryId, b.Defender, b.DefenderCountryId, b.State, b.StateId);
        var lobby = Part<LobbyState>();
        foreach (var u in lobby.Upcoming.battles)
            Fought("upcoming battle " + Id(u.battleId), u.attacker, u.attackerId, u.defender, u.defenderId, u.state, u.stateId);
        // Past battles are matched by names instead of ids. An unknown defender makes the
        // expression null, and comparing with "!= true" counts that as a fault just like a missing
        // state.
        foreach (var p in lobby.Past.battles)
            if (Countries.FirstOrDefault(c => c.name == p.defender)?.states.Any(s => s.name == p.state) != true) faults.Add($"past battle {Id(p.battleId)}: no state {p.state} in {p.defender}");
        Assert.Empty(faults);
    }

    [Fact]
    public void the_one_stock_is_company_1_with_a_name_and_every_sample_holding_holds_shares()
    {
        var stock = Part<StockState>();
        Assert.Equal(1, stock.Company.companyId);
        Assert.False(string.IsNullOrEmpty(stock.Company.companyName));
        // Assert.All accepts an empty collection, so this requires a positive remaining quantity
        // of the holdings there are, not that there are any.
        Assert.All(stock.Holdings.Values, h => Assert.True(h.remQty > 0));
    }
}

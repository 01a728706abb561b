/*
 * Serves the country report as a set of GET routes that share one path: ForCountry settles the
 * caller and the country, then the route's own handler builds the reply. Handlers combine
 * ReportState (sample figures, wars, treaties, conquests) with the countries and products of
 * PickersState, the players, and the taxes and treasury modules. Reset builds ReportState from the
 * sample and copies the product type names out of PickersState, so the pickers must be filled
 * before it runs.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Pickers;
using Sandbox.Players;
using Sandbox.Politics.Taxes;

namespace Sandbox.Politics.Report;

/// <summary>
/// The country report, for any signed-in player and any country: its product taxes and income tax (the taxes
/// part's rates), its president, its top citizens by a criterion, its states and who holds them, its treasury
/// (the salary part's holdings), and its peace treaties and running wars with their end times.
/// A country id of -1 (or 0) asks for the caller's own country.
/// </summary>
public sealed class ReportModule : ISandboxModule
{
    public const string TaxPath = "mmorpg/report/report-generator/tax";
    public const string TaxFilterPath = "mmorpg/report/report-generator/tax-filter";
    public const string TopPlayersPath = "mmorpg/report/report-generator/get-top-strength-player";
    public const string FilterPlayersPath = "mmorpg/report/report-generator/filter-player";
    public const string StatesPath = "mmorpg/report/report-generator/get-state";
    public const string TreasuryPath = "mmorpg/report/report-generator/get-country-treasury";
    public const string AllianceWarPath = "mmorpg/report/report-generator/get-aliance-war";

    /// <summary>
    /// Does two jobs: it heads the list of type names that Reset builds, and it tells Taxes to skip
    /// its filter. Both must use the same text, or choosing the first entry would match no product
    /// type.
    /// </summary>
    public const string AllTypes = "All";
    public const string NoCountry = "Country not found";
    public const string NoCriterion = "Unknown criterion";

    const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapGet(TaxPath, (HttpRequest request) => ForCountry(request, state, (caller, country) =>
        {
            var s = state.Get<ReportState>();
            var taxes = TaxesModule.Of(state, country.id);
            // The sample keys presidents by country id written as text, so country 7 is looked up
            // as "7". A country without an entry gets an empty PresidentDetail, not null.
            return SandboxJson.Reply(new RemainingPojoMain
            {
                taxList = Taxes(state, taxes, AllTypes),
                productType = s.ProductTypes.Select(n => new ProductType { name = n }).ToList(),
                incomeTax = taxes.IncomeTax,
                countryList = state.Get<PickersState>().Countries
                    .Select(c => new CountryLists { id = c.id, name = c.name, current = s.MarkCurrent && c.id == country.id }).ToList(),
                presidentDetail = s.Sample.presidents.GetValueOrDefault(country.id.ToString(CultureInfo.InvariantCulture)) ?? new PresidentDetail(),
            });
        }));

        // The type is compared exactly, case included. One that matches no product type gives an
        // empty list, not a refusal.
        app.MapGet(TaxFilterPath, (HttpRequest request) => ForCountry(request, state, (_, country) =>
            SandboxJson.Reply(Taxes(state, TaxesModule.Of(state, country.id), request.Query["type"].ToString()))));

        app.MapGet(TopPlayersPath, (HttpRequest request) => ForCountry(request, state, (_, country) =>
        {
            var s = state.Get<ReportState>();
            var counts = s.Sample.citizens;
            // The citizen total is the sample's figure plus the country id, so it differs between
            // countries: 1000 in the sample gives 1007 for country 7. The active and online counts
            // are the same for every country. The first list is ranked by the sample's first
            // criterion, or by strength when the sample has none.
            return SandboxJson.Reply(new ResponseFromRemainingCitizen
            {
                totalCitizen = counts.total + country.id,
                totalActiveCitizen = counts.active,
                totalOnlineCitzen = counts.online,
                criteriaList = s.Sample.criteria.Select(c => new CriteriaList { filterBy = c }).ToList(),
                topCitizenList = Citizens(state, country.id, s.Sample.criteria.FirstOrDefault() ?? ""),
            });
        }));

        app.MapGet(FilterPlayersPath, (HttpRequest request) => ForCountry(request, state, (_, country) =>
        {
            var criterion = request.Query["criteria"].ToString();
            // The criterion is checked here because Citizens ranks by strength for a name it
            // doesn't know, which would hide a misspelt request.
            return state.Get<ReportState>().Sample.criteria.Contains(criterion)
                ? SandboxJson.Reply(Citizens(state, country.id, criterion))
                : SandboxJson.Refuse(NoCriterion);
        }));

        app.MapGet(StatesPath, (HttpRequest request) => ForCountry(request, state, (_, country) =>
        {
            var rows = States(state, country);
            return SandboxJson.Reply(new MainStateDetials { stateDetailList = rows, totalState = rows.Count });
        }));

        app.MapGet(TreasuryPath, (HttpRequest request) => ForCountry(request, state, (_, country) =>
            SandboxJson.Reply(TreasuryRows.Of(Treasury.TreasuryModule.Treasury(state, country.id)))));

        app.MapGet(AllianceWarPath, (HttpRequest request) => ForCountry(request, state, (_, country) =>
        {
            var s = state.Get<ReportState>();
            // The time is read once, so the reported system date and the test for running wars
            // agree. A war that ends exactly now is already left out, while treaties are listed
            // whatever their end date.
            var now = state.Clock.GetUtcNow();
            var pickers = state.Get<PickersState>();
            // An id with no country gives an empty name, so the treaty or war still gets its row.
            string Name(int id) => pickers.Countries.FirstOrDefault(c => c.id == id)?.name ?? "";
            return SandboxJson.Reply(new PeaceTreatyAndDeclareWar
            {
                systemDate = Time(now),
                allianceList = s.Alliances
                    .Where(a => a.first == country.id || a.second == country.id)
                    .Select(a => new AllianceList { allianceWith = Name(a.first == country.id ? a.second : a.first), allianceEndDate = a.endDate })
                    .ToList(),
                warList = s.Wars
                    .Where(w => (w.Attacker == country.id || w.Defender == country.id) && w.Ends > now)
                    .Select(w => new WarList
                    {
                        attacker = Name(w.Attacker), defender = Name(w.Defender), state = StateName(pickers, w.StateId),
                        endDate = Time(w.Ends), damageByAttacker = w.DamageByAttacker, damageByDefender = w.DamageByDefender,
                    })
                    .ToList(),
            });
        }));
    }

    /// <summary>Back to the sample: its wars start now, and only the sample's conquests stand.</summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        // The new state is complete before Set puts it in place, so a failure while loading or
        // building leaves the earlier ReportState standing.
        var sample = state.Data.Load<ReportSample>("politics/report.json");
        var now = state.Clock.GetUtcNow();
        // War ends are worked out from the clock: with 5 hours left and a reset at 12:00, a war
        // ends at 17:00. ToDictionary throws on a repeated key, so the sample may list each
        // conquered state only once.
        var s = new ReportState
        {
            Sample = sample,
            Wars = sample.wars.Select(w => new RunningWar
            {
                Attacker = w.attacker, Defender = w.defender, StateId = w.stateId, Ends = now.AddHours(w.hoursLeft),
                DamageByAttacker = w.damageByAttacker, DamageByDefender = w.damageByDefender,
            }).ToList(),
            HeldBy = sample.conquered.ToDictionary(c => c.stateId, c => c.by),
            Alliances = sample.alliances.Select(a => new SampleAlliance { first = a.first, second = a.second, endDate = a.endDate }).ToList(),
        };
        // The names are a copy taken under the state's lock. A later change to the pickers'
        // product types shows in the tax rows, which read them live, but not in this list until
        // the next reset.
        lock (state.Sync) s.ProductTypes = [AllTypes, .. state.Get<PickersState>().ProductTypes.Select(t => t.productName)];
        state.Set(s);
    }

    /// <summary>Answers a signed-in caller for the country in the query: -1 or 0 is his own, an unknown one is refused.</summary>
    static IResult ForCountry(HttpRequest request, SandboxState state, Func<PlayerState, CountryData, IResult> answer) =>
        Caller.Answer(request, state, caller =>
        {
            // Text that is missing, not a whole number, padded with spaces or too large for a long
            // becomes 0, and so means the caller's own country. "-1" ends there too, while "12"
            // asks for country 12.
            var asked = long.TryParse(request.Query["countryId"].ToString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id) ? id : 0;
            var countryId = asked <= 0 ? caller.CitizenshipId : asked;
            // The comparison is made in long, so an id beyond int's range matches nothing and is
            // refused instead of wrapping round to another country. A caller whose citizenship is
            // not among the countries is refused as well.
            var country = state.Get<PickersState>().Countries.FirstOrDefault(c => c.id == countryId);
            return country is null ? SandboxJson.Refuse(NoCountry) : answer(caller, country);
        }, ["playerId"]);

    /// <summary>
    /// Rows follow the pickers' order of types and products.
    /// </summary>
    static List<TaxList> Taxes(SandboxState state, CountryTaxes taxes, string type)
    {
        var rows = new List<TaxList>();
        foreach (var group in state.Get<PickersState>().ProductTypes)
        {
            if (type != AllTypes && group.productName != type) continue;
            foreach (var product in group.products)
            {
                // A product without rates for this country is left out, not shown with zero tax.
                if (!taxes.Products.TryGetValue(product.productId, out var rates)) continue;
                rows.Add(new TaxList { productName = product.productName, importTax = rates.ImportTax, vat = rates.Vat });
            }
        }
        return rows;
    }

    /// <summary>The country's citizens, best first by the criterion; today's damage is a tenth of the total in this world.</summary>
    static List<TopCitizenList> Citizens(SandboxState state, int countryId, string criterion)
    {
        // The sample supplies only the ids; citizenship, strength and damage come from the record
        // that players.Player returns. Someone absent from the sample is therefore never listed.
        // Math.Round takes halves to the even number, so a total of 125 gives 12 for today and 135
        // gives 14.
        var players = state.Get<PlayersState>();
        var rows = players.Sample.players
            .Select(p => players.Player(p.id))
            .Where(p => p.CitizenshipId == countryId)
            .Select(p => new TopCitizenList { playerName = p.Name, strength = p.Strength, totalDamage = p.TotalDamage, todayDamage = Math.Round(p.TotalDamage / 10) });
        Func<TopCitizenList, double> key = criterion switch
        {
            "Total Damage" => r => r.totalDamage,
            "Today Damage" => r => r.todayDamage,
            _ => r => r.strength,
        };
        // The query is lazy and runs only at ToList, so it must finish here, while the caller's
        // lock is held. Ties are broken by name to keep the order steady, and the cut to 50 comes
        // after sorting so that it keeps the best.
        return rows.OrderByDescending(key).ThenBy(r => r.playerName, StringComparer.Ordinal).Take(50).ToList();
    }

    /// <summary>The country's states and the ones it holds of others, each with its product and who holds it.</summary>
    static List<StateDetails> States(SandboxState state, CountryData country)
    {
        var s = state.Get<ReportState>();
        var pickers = state.Get<PickersState>();
        var companies = s.Sample.companiesPerState;
        var rows = new List<StateDetails>();
        // Every country's states are walked, not just the asked one's, because a conquered state
        // stays listed under its owner.
        foreach (var owner in pickers.Countries)
        {
            foreach (var st in owner.states)
            {
                // HeldBy lists only conquered states; any other is held by its owner. For country
                // 1, its own state held by 2 is kept, country 2's state held by 1 is kept, and
                // country 3's state held by 3 is dropped.
                var holder = s.HeldBy.TryGetValue(st.id, out var by) ? by : owner.id;
                if (owner.id != country.id && holder != country.id) continue;
                // The company count is picked by state id modulo the list's length: with 4 counts,
                // state 10 takes index 2. An empty list gives 0, which avoids a division by zero.
                rows.Add(new StateDetails
                {
                    stateName = st.name,
                    productName = ProductOf(state, st.id),
                    conqueredBy = pickers.Countries.FirstOrDefault(c => c.id == holder)?.name ?? "",
                    totalCompany = companies.Count == 0 ? 0 : companies[st.id % companies.Count],
                });
            }
        }
        return rows;
    }

    /// <summary>The one product a state makes in this world. Hold the state's lock.</summary>
    public static string ProductOf(SandboxState state, int stateId)
    {
        ArgumentNullException.ThrowIfNull(state);
        // The types' products are joined into one list and the state id picks from it by
        // remainder, so with 4 products state 10 makes the one at index 2. Adding or reordering
        // products changes what states make. State ids must not be negative, since the index would
        // be too.
        var products = state.Get<PickersState>().ProductTypes.SelectMany(t => t.products).Select(p => p.productName).ToList();
        return products.Count == 0 ? "" : products[stateId % products.Count];
    }

    static string StateName(PickersState pickers, int stateId) =>
        pickers.Countries.SelectMany(c => c.states).FirstOrDefault(st => st.id == stateId)?.name ?? "";

    /// <summary>
    /// Times are turned to UTC and written without an offset: 15:30 at +02:00 becomes 13:30:00. The
    /// invariant culture keeps the text the same whatever the server's locale.
    /// </summary>
    static string Time(DateTimeOffset t) => t.UtcDateTime.ToString(TimeFormat, CultureInfo.InvariantCulture);
}

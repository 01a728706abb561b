/*
 * Maps the HTTP routes for players' companies onto an in-memory world held in SandboxState. Each
 * route goes through Signed, which finds the calling player, settles finished auctions and only
 * then runs the route's own lambda with the current CompaniesState. The lambdas check first and
 * change last, so a refused request leaves the company, its staff and the owner's gold as they
 * were. Reply objects are built by shared helpers that look up places, products and levels by id
 * at the time of the request. Reset must have put a CompaniesState into the world before a route
 * is called, because the routes fetch it from there.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Pickers;
using Sandbox.Players;
using Sandbox.StateCompany;

namespace Sandbox.Companies;

/// <summary>
/// The players' companies: the list and one company's dashboard, founding where a product is offered (in the
/// player's own state; elsewhere the player travels first), renaming, salaries and firing, the skill ranges' least
/// salaries, switching a two-product company, the work report, upgrades paid in gold (placing a company at auction is the
/// auctions'); the state's company answers first for its own employees, skill ranges and work report. Every player's
/// request is answered for the player its token names; a token the world did not hand out is refused. Gold, career
/// and where the player stands are the players' state; job offers are the job market's.
/// </summary>
public sealed class CompaniesModule : ISandboxModule
{
    /// <summary>
    /// Patterns carry no leading slash, and some end in one; ASP.NET Core routing matches the
    /// request with or without either. The query or body carries the ids, so no pattern has route
    /// parameters.
    /// </summary>
    public const string ListPath = "mmorpg/org/companies/player-company-detail/";
    public const string DetailPath = "mmorpg/org/companies/detail-by-id";
    public const string RenamePath = "mmorpg/org/companies/update";
    public const string InitPath = "mmorpg/org/companies/allocated-product-init/";
    public const string SearchPath = "mmorpg/org/companies/search-products/";
    public const string RegisterPath = "mmorpg/org/companies/register";
    public const string SwitchPath = "mmorpg/org/companies/switch-product/";
    public const string BeforeUpgradePath = "mmorpg/org/companies/before-upgrade/";
    public const string UpgradePath = "mmorpg/org/companies/upgrade/";
    public const string SkillSalaryPath = "mmorpg/skill/skills/skill-range-salary/";
    public const string MemberSalaryPath = "mmorpg/org/company-members/upgrade";
    public const string FirePath = "mmorpg/org/company-members/fire";
    public const string WorkReportPath = "mmorpg/inventory/productions/employees-productions/";

    /// <summary>
    /// Upgrading stops here even if the sample describes a higher level. It also stops earlier when
    /// the sample has no entry for the next stage, so both conditions are tested wherever an
    /// upgrade is offered or bought.
    /// </summary>
    public const int TopLevel = 5;

    /// <summary>
    /// The lambdas capture only the SandboxState and ask it for the companies on each request. That
    /// is why a Reset, which swaps in a new CompaniesState, takes effect without mapping the routes
    /// again.
    /// </summary>
    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapGet(ListPath, (HttpRequest request) => Signed(request, state, (c, player) =>
            SandboxJson.Reply(c.Of(player).Select(company => Row(state, company)).ToList())));

        // A missing or malformed id and an id that Owned does not find for this player get the
        // same 404, so the reply does not tell these cases apart.
        app.MapGet(DetailPath, (HttpRequest request) => Signed(request, state, (c, player) =>
            Company(request, "id", c, player) is { } company ? SandboxJson.Reply(Details(state, c, company)) : SandboxJson.Refuse("Company not found", StatusCodes.Status404NotFound)));

        // The body is awaited before Signed is entered, because the answer given to Signed is a
        // synchronous function run under the state's lock. The other POST routes follow the same
        // order.
        app.MapPost(RenamePath, async (HttpRequest request) =>
        {
            var sent = await SandboxJson.ReadAsync<UpdateCompanyNamePOJO>(request).ConfigureAwait(false);
            return Signed(request, state, (c, player) =>
            {
                // A missing body gives an empty name, and a name of spaces trims to one. Those,
                // and a company not found for this player, are answered with a plain false and not
                // with a refusal as elsewhere.
                var name = sent?.name?.Trim() ?? "";
                if (sent is null || name.Length == 0 || c.Owned(player, sent.id) is not { } company) return SandboxJson.Reply(false);
                company.Name = name;
                return SandboxJson.Reply(true);
            });
        });

        app.MapGet(InitPath, (HttpRequest request) => Signed(request, state, (c, player) => SandboxJson.Reply(Init(state, c, player))));

        app.MapGet(SearchPath, (HttpRequest request) => Signed(request, state, (c, player) =>
        {
            // Zero means "do not filter", and a missing or unreadable number becomes zero too. The
            // filters add up: id=7 alone gives product 7 in whatever states offer it, while id=7
            // with state-id=3 gives it in state 3 only.
            var productId = Number(request, "id") ?? 0;
            var countryId = Number(request, "country-id") ?? 0;
            var stateId = Number(request, "state-id") ?? 0;
            return SandboxJson.Reply(Offers(state, c, player)
                .Where(o => productId == 0 || o.productId == productId)
                .Where(o => countryId == 0 || o.countryId == countryId)
                .Where(o => stateId == 0 || o.stateId == stateId)
                .ToList());
        }));

        app.MapPost(RegisterPath, async (HttpRequest request) =>
        {
            var sent = await SandboxJson.ReadAsync<MyCompany>(request).ConfigureAwait(false);
            return Signed(request, state, (c, player) => Found(state, c, player, sent));
        });

        app.MapPost(SwitchPath, async (HttpRequest request) =>
        {
            var sent = await SandboxJson.ReadAsync<CompanySwitchCraftItem>(request).ConfigureAwait(false);
            return Signed(request, state, (c, player) =>
            {
                if (sent is null || c.Owned(player, sent.companyId) is not { } company) return SandboxJson.Refuse("Company not found", StatusCodes.Status404NotFound);
                // Asking for the product already being made skips the swap and still gets the
                // normal reply, so sending the same request twice does not switch the company
                // back.
                if (sent.finishedGoodsId != company.ProductId)
                {
                    // The product and its progress must be swapped together, or unfinished work
                    // would count towards the wrong product. For example, product 3 at 0.5 with
                    // alternative 4 at 0.2 becomes product 4 at 0.2 with alternative 3 at 0.5.
                    if (!company.Arms || sent.finishedGoodsId != company.AltProductId) return SandboxJson.Refuse("This company cannot make that product");
                    (company.ProductId, company.AltProductId) = (company.AltProductId, company.ProductId);
                    (company.Progress, company.AltProgress) = (company.AltProgress, company.Progress);
                }
                var row = Row(state, company);
                return SandboxJson.Reply(new { id = row.id, name = row.name, address = row.address, procduction = row.procduction, noOfMember = row.noOfMember });
            });
        });

        // A preview of the next stage: it reads the same level entry the upgrade will charge for,
        // and changes nothing.
        app.MapGet(BeforeUpgradePath, (HttpRequest request) => Signed(request, state, (c, player) =>
        {
            if (Company(request, "id", c, player) is not { } company) return SandboxJson.Refuse("Company not found", StatusCodes.Status404NotFound);
            // A company at stage 4 is offered the entry for stage 5; at stage 5 the first test
            // refuses before a level is looked up.
            if (company.Stage >= TopLevel || c.Level(company.Stage + 1) is not { } next) return SandboxJson.Refuse("Your company is already at the top level");
            return SandboxJson.Reply(new BeforeCompanyUpgrade { id = company.Id, stage = next.stage, maxNoOfEmp = next.maxNoOfEmp, reqGold = next.upgradeGold });
        }));

        // This GET changes the world: each call that passes the checks buys one more stage, so a
        // repeated call pays again for the stage after.
        app.MapGet(UpgradePath, (HttpRequest request) => Signed(request, state, (c, player) =>
        {
            if (Company(request, "id", c, player) is not { } company) return SandboxJson.Refuse("Company not found", StatusCodes.Status404NotFound);
            if (company.Stage >= TopLevel || c.Level(company.Stage + 1) is not { } next) return SandboxJson.Refuse("Your company is already at the top level");
            var owner = state.Get<PlayersState>().Player(player);
            // The price is taken from the level entry on the server, and gold exactly equal to it
            // is enough. Both changes come after this test, so gold and stage move together or not
            // at all.
            if (owner.Gold < next.upgradeGold) return SandboxJson.Refuse("You do not have enough gold to upgrade your company");
            // Rounding to two decimals keeps binary fractions from building up in the balance: 0.3
            // - 0.1 is 0.19999999999999998 as a double and is stored as 0.2.
            owner.Gold = Math.Round(owner.Gold - next.upgradeGold, 2);
            company.Stage = next.stage;
            // Same shape as the preview, but reqGold is 0 since the price has now been paid; stage
            // and maxNoOfEmp describe the company as it has become.
            return SandboxJson.Reply(new BeforeCompanyUpgrade { id = company.Id, stage = next.stage, maxNoOfEmp = next.maxNoOfEmp, reqGold = 0 });
        }));

        // The skill ranges' least salaries are whole numbers, so readers that take them as integers read them too.
        app.MapGet(SkillSalaryPath, (HttpRequest request) => Signed(request, state, (c, _) =>
            StateCompanyStaff.SkillSalary(state, Number(request, "skill-range-id"))
            ?? (c.Range(Number(request, "skill-range-id") ?? 0) is { } range
                ? SandboxJson.Reply(new SkillRangeSalary { id = range.id, startSkill = range.startSkill, endSkill = range.endSkill, salary = range.salary })
                : SandboxJson.Refuse("Skill range not found", StatusCodes.Status404NotFound))));

        app.MapPost(MemberSalaryPath, async (HttpRequest request) =>
        {
            var sent = await SandboxJson.ReadAsync<CompanyMembers>(request).ConfigureAwait(false);
            return Signed(request, state, (c, player) =>
            {
                // The state company's staff are tried first, and a null answer lets the request go
                // on to the player's own companies. Swapping the two lookups would change who
                // answers if a member id were found in both.
                if (sent is not null && StateCompanyStaff.SetSalary(state, sent.memberId, sent.salary) is { } stateOwned) return stateOwned;
                if (sent is null || c.Member(player, sent.memberId) is not { } found) return SandboxJson.Refuse("Employee not found", StatusCodes.Status404NotFound);
                var (company, member) = found;
                // Zero and negative salaries are refused. The negated comparison also catches a
                // NaN, for which "salary <= 0" would be false.
                if (!(sent.salary > 0)) return SandboxJson.Refuse("The salary must be more than 0");
                member.salary = sent.salary;
                return SandboxJson.Reply(MemberReply(state, company, member));
            });
        });

        app.MapGet(FirePath, (HttpRequest request) => Signed(request, state, (c, player) =>
        {
            // As with salaries, a non-null answer from the state company ends the request here,
            // before the member id is looked for among this player's staff.
            if (StateCompanyStaff.Fire(state, Number(request, "member-id")) is { } stateOwned) return stateOwned;
            if (Number(request, "member-id") is not { } id || c.Member(player, id) is not { } found) return SandboxJson.Refuse("Employee not found", StatusCodes.Status404NotFound);
            // Head counts in the replies are taken from the Members list when asked for, so
            // removing the entry is enough and no separate counter needs changing.
            found.company.Members.Remove(found.member);
            return SandboxJson.Reply(true);
        }));

        // The state company answers first; only when it returns null is comp-id read as one of the
        // player's own companies, whose stored work is then sent.
        app.MapGet(WorkReportPath, (HttpRequest request) => Signed(request, state, (c, player) =>
            StateCompanyStaff.WorkReport(state, Number(request, "comp-id"))
            ?? (Company(request, "comp-id", c, player) is { } company ? SandboxJson.Reply(company.Work) : SandboxJson.Refuse("Company not found", StatusCodes.Status404NotFound))));
    }

    /// <summary>Back to the sample: the companies, their staff, offers and work, other players' auctions, no test tokens.</summary>
    public void Reset(SandboxState state)
    {
        // The whole CompaniesState is replaced and not emptied, so a reference kept from before a
        // reset points at the old world. The current time goes in from the state's clock, the same
        // clock Signed uses to end auctions.
        ArgumentNullException.ThrowIfNull(state);
        var sample = state.Data.Load<CompaniesSample>("companies/companies.json");
        state.Set(CompaniesState.From(sample, state.Clock.GetUtcNow()));
    }

    // Replies.

    static PlayerCompanyDetail Row(SandboxState state, SandboxCompany company)
    {
        // The address is the state's name, a comma and the country's name without a space. If the
        // company's state id is in no country, both names are null and the address is just ",".
        var (country, at) = Place(state, company.StateId);
        return new PlayerCompanyDetail
        {
            id = company.Id,
            name = company.Name,
            address = at?.name + "," + country?.name,
            procduction = state.Get<CompaniesState>().Product(company.ProductId)?.productName ?? "",
            noOfMember = company.Members.Count,
        };
    }

    /// <summary>
    /// The alternative product's name and id are filled only for an arms company; others get "" and
    /// 0 even if an id is stored. Note that otherProductName carries the current product's inputs,
    /// while the alternative's name goes in altProductName.
    /// </summary>
    static SelectedCompanyDetails Details(SandboxState state, CompaniesState c, SandboxCompany company)
    {
        var (country, at) = Place(state, company.StateId);
        var product = c.Product(company.ProductId);
        var alt = company.Arms ? c.Product(company.AltProductId) : null;
        return new SelectedCompanyDetails
        {
            companyDetail = new CompanyDetail
            {
                productType = product?.productType,
                productName = product?.productName,
                companyName = company.Name,
                countryName = country?.name,
                stateName = at?.name,
                altProductName = alt?.productName ?? "",
                otherProductName = product?.inputs ?? "",
                productId = company.ProductId,
                countryId = country?.id ?? 0,
                stateId = company.StateId,
                altProductId = company.Arms ? company.AltProductId : 0,
                ownerId = company.OwnerId,
                companyId = company.Id,
                stage = company.Stage,
                noOfEmp = company.Members.Count,
                maxNoOfEmp = c.Level(company.Stage)?.maxNoOfEmp ?? 0,
                unPostedProd = company.Progress,
                unPostedAltProd = company.AltProgress,
                arms = company.Arms,
            },
            jobMarkets = company.Offers.Select(o => OfferReply(state, c, company, o)).ToList(),
            companyMembers = company.Members.Select(m => MemberReply(state, company, m)).ToList(),
            skillRanges = c.Sample.skillRanges.Select(r => new SkillRange { id = r.id, skillRange = r.skillRange }).ToList(),
        };
    }

    /// <summary>A player company's job offer as its dashboard and the job market's replies show it.</summary>
    internal static JobMarketForPlayersCompanyTable OfferReply(SandboxState state, CompaniesState c, SandboxCompany company, OfferData offer) => new()
    {
        jobMarketId = offer.jobMarketId,
        skill = c.Range(offer.skillRangeId)?.skillRange ?? "",
        noOfEmp = offer.noOfEmp,
        salary = offer.salary,
        currency = Currency(state, company),
        id = offer.jobMarketId,
        offerSalary = offer.salary,
        companyId = company.Id,
        skillRangeId = offer.skillRangeId,
    };

    // The name is the player's own, as he is known now.
    static CompanyMembers MemberReply(SandboxState state, SandboxCompany company, MemberData member) => new()
    {
        playerName = Employers.NameOf(state, member.playerId) is { Length: > 0 } name ? name : member.playerName,
        skill = member.skill,
        salary = member.salary,
        memberId = member.memberId,
        currency = Currency(state, company),
    };

    /// <summary>
    /// The currency follows the country the company stands in, not where its owner is now; it is
    /// empty when the state id is not found.
    /// </summary>
    static string Currency(SandboxState state, SandboxCompany company) => Place(state, company.StateId).country?.currency.name ?? "";

    // Founding.

    static CompanyAllocatedProductInitData Init(SandboxState state, CompaniesState c, long player)
    {
        // The player's position decides the reply: states are those of his present country without
        // its capital, and allocated products are limited to that country. Productions list only
        // products with at least one allocation somewhere. If his country is not known, the states
        // list is empty.
        var here = Here(state, player);
        var countries = state.Get<PickersState>().Countries;
        var home = countries.FirstOrDefault(country => country.id == here.countryId);
        return new CompanyAllocatedProductInitData
        {
            states = home?.states.Where(s => !s.capital).Select(s => new PlaceReply { id = s.id, name = s.name, current = s.id == here.stateId }).ToList() ?? [],
            countries = countries.Select(country => new PlaceReply { id = country.id, name = country.name, current = country.id == here.countryId }).ToList(),
            allocatedProducts = Offers(state, c, player).Where(o => o.countryId == here.countryId).ToList(),
            productions = c.Sample.products
                .Where(p => c.Sample.allocations.Any(a => a.productId == p.productId))
                .Select(p => new ProductReply { productId = p.productId, productName = p.productName, productType = p.productType })
                .ToList(),
        };
    }

    /// <summary>Every place a company may be founded, marked for travel where the player is not.</summary>
    static List<MaterialsListForMyCompanyFilterTable> Offers(SandboxState state, CompaniesState c, long player)
    {
        // Read once, so the travel marks of one reply agree with each other. The final sort puts
        // false before true and is stable, so within both groups the offers keep the sample's
        // order.
        var here = Here(state, player);
        var offers = new List<MaterialsListForMyCompanyFilterTable>();
        foreach (var allocation in c.Sample.allocations)
        {
            var (country, at) = Place(state, allocation.stateId);
            // An allocation that names an unknown state or product is left out, so the fields
            // below can be read without null checks.
            if (country is null || at is null || c.Product(allocation.productId) is not { } product) continue;
            offers.Add(new MaterialsListForMyCompanyFilterTable
            {
                productId = product.productId,
                countryId = country.id,
                stateId = at.id,
                coutryName = country.name,
                stateName = at.name,
                productName = product.productName,
                productType = product.productType,
                reqGold = allocation.reqGold,
                travel = at.id != here.stateId,
            });
        }
        // Where the player stands first: those can be founded at once.
        return offers.OrderBy(o => o.travel).ToList();
    }

    /// <summary>A company is founded where the player stands, when the product is offered there and the gold is there.</summary>
    static IResult Found(SandboxState state, CompaniesState c, long player, MyCompany? sent)
    {
        if (sent is null) return SandboxJson.Refuse("Company details missing");
        // An owner id of 0 counts as not given and is accepted; any other must be the caller's
        // own. The company is later created for the caller, not from this field.
        if (sent.ownerPlayerId != 0 && sent.ownerPlayerId != player) return Caller.NotYours();
        var name = sent.name?.Trim() ?? "";
        if (name.Length == 0) return SandboxJson.Refuse("Give your company a name");
        var here = Here(state, player);
        // The state comes from where the player stands and not from the request, so an offer
        // marked for travel cannot be taken up until he has moved there.
        var allocation = c.Sample.allocations.FirstOrDefault(a => a.productId == sent.productId && a.stateId == here.stateId);
        if (allocation is null || c.Product(sent.productId) is not { } product) return SandboxJson.Refuse("This product cannot be made in the state you are in");
        var owner = state.Get<PlayersState>().Player(player);
        // The discounted price is used for both the gold test and the charge, so a player who can
        // afford only the reduced price still succeeds.
        var price = Price(owner, allocation.reqGold);
        if (owner.Gold < price) return SandboxJson.Refuse("You do not have enough gold to create this company");
        owner.Gold = Math.Round(owner.Gold - price, 2);
        // Built only after the gold is taken and the checks are past, so a refused founding uses
        // up no company id. The post-increment hands out the current number and leaves the next
        // one ready, which relies on the lock Signed holds.
        var company = new SandboxCompany
        {
            Id = c.NextCompanyId++,
            OwnerId = player,
            Name = name,
            ProductId = product.productId,
            AltProductId = product.altProductId,
            StateId = here.stateId,
            Stage = 1,
        };
        c.Companies.Add(company);
        return SandboxJson.Reply(new MyCompany { id = company.Id, name = company.Name, ownerPlayerId = player, productId = product.productId, productType = product.productType });
    }

    /// <summary>What founding costs this player: a business career takes a tenth off, as the founding dialog shows.</summary>
    public static double Price(PlayerState player, double reqGold)
    {
        // For a required 25 gold, a business career pays 25 - 25 * 10 / 100 = 22.5. Only the
        // reduced price is rounded to two decimals; others pay the amount as it stands in the
        // sample.
        ArgumentNullException.ThrowIfNull(player);
        return player.Career == BusinessCareer ? Math.Round(reqGold - reqGold * 10 / 100, 2) : reqGold;
    }

    /// <summary>
    /// Compared exactly, including case, so a career stored as "business" would get no reduction.
    /// </summary>
    public const string BusinessCareer = "Business";

    // Lookups.

    /// <summary>Where the player stands now.</summary>
    static (int countryId, int stateId) Here(SandboxState state, long player)
    {
        var p = state.Get<PlayersState>().Player(player);
        return (p.CountryId, p.StateId);
    }

    /// <summary>
    /// Searches the countries in order and returns the first one holding the state id. Either both
    /// parts are set or both are null, so callers that need a real place can test them together.
    /// </summary>
    static (CountryData? country, StateData? state) Place(SandboxState state, int stateId)
    {
        foreach (var country in state.Get<PickersState>().Countries)
            if (country.states.FirstOrDefault(s => s.id == stateId) is { } at) return (country, at);
        return (null, null);
    }

    /// <summary>
    /// Returns null both when the query has no usable number under the key and when Owned finds
    /// nothing, so callers need just one check before refusing.
    /// </summary>
    static SandboxCompany? Company(HttpRequest request, string key, CompaniesState c, long player) =>
        Number(request, key) is { } id ? c.Owned(player, id) : null;

    /// <summary>
    /// Answers for the player the request's token names, under the state's lock, with the auctions whose time is up
    /// ended first, so a company won or back from auction is there; no or an unknown token is refused.
    /// </summary>
    static IResult Signed(HttpRequest request, SandboxState state, Func<CompaniesState, long, IResult> answer) =>
        Caller.Answer(request, state, p =>
        {
            var companies = state.Get<CompaniesState>();
            // Must run before the answer, since ending auctions can change who owns a company and
            // the answer looks companies up by owner. It is also given the players' state, fetched
            // anew on each request.
            companies.EndAuctions(state.Clock.GetUtcNow(), state.Get<PlayersState>());
            return answer(companies, p.Id);
        });

    /// <summary>
    /// Accepts digits only: "42" and "007" parse, while "-5", "+5", " 5" and "1,000" give null, as
    /// does a number beyond the int range such as 3000000000. A missing key reads as an empty
    /// string and gives null, and a key sent twice is joined as "1,2" and gives null too.
    /// </summary>
    static int? Number(HttpRequest request, string key) =>
        int.TryParse(request.Query[key].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;
}

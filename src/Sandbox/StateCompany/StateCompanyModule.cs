/*
 * Lets the president read the state's company, register it and switch its product. Each route goes
 * through AsPresident, which checks the sign-in, takes the state's lock, checks the presidency
 * switch and only then hands the one shared StateCompanyState to the route's own step. That step
 * reads or changes the company and builds its reply before the lock is released. Reset supplies
 * the company the routes work on and so undoes registrations and switches.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Hub;

namespace Sandbox.StateCompany;

/// <summary>
/// The president's state-owned company: the company of the player whose token asks (while the hub's presidency
/// switch is on), registering it and switching between the products of its two types. Its staff (job offers,
/// salaries, firing, the least salaries of its skill ranges and the work report) is answered on paths shared with
/// the players' companies, whose owners ask <see cref="StateCompanyStaff"/> first.
/// </summary>
public sealed class StateCompanyModule : ISandboxModule
{
    public const string CompanyPath = "mmorpg/org/companies/presidental-company";
    public const string RegisterPath = "mmorpg/org/companies/register-presidential-company";
    public const string SwitchPath = "mmorpg/org/companies/switch-presidental-product/";
    public const string NotPresident = "Only the president runs the state's company";
    public const string NoCompany = "Your state has no company yet. Register it first.";

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapGet(CompanyPath, (HttpRequest request) => AsPresident(request, state, s =>
            s.Registered ? SandboxJson.Reply(Initial(s)) : SandboxJson.Refuse(NoCompany)));

        // A GET that changes state: the first call registers the company, and later ones are
        // refused until a reset brings back an unregistered sample.
        app.MapGet(RegisterPath, (HttpRequest request) => AsPresident(request, state, s =>
        {
            if (s.Registered) return SandboxJson.Refuse("Your state's company is registered already");
            s.Registered = true;
            // A product id found in neither type gives null here, and the reply then carries an
            // empty product type instead of failing.
            var made = s.Product(s.Company.productId);
            // The ids are narrowed from long to int, so the sample's company and product ids must
            // fit an int.
            return SandboxJson.Reply(new StateOwnedCompanyRegisterCompany
            {
                id = (int)s.Company.companyId,
                ownerPlayerId = 0,
                name = s.Company.companyName,
                productId = (int)s.Company.productId,
                productType = made?.product.productType ?? "",
            });
        }));

        app.MapPost(SwitchPath, async (HttpRequest request) =>
        {
            // The body is read before AsPresident because a lock cannot span an await. A missing
            // body travels on as null and is refused in Switch, after the president check.
            var sent = await SandboxJson.ReadAsync<StateOwnedCompanySwitchProduction>(request).ConfigureAwait(false);
            return AsPresident(request, state, s => Switch(s, sent));
        });
    }

    /// <summary>Back to the sample company, its staff and offers, registered as the sample says.</summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.Set(StateCompanyState.From(state.Data.Load<StateCompanySample>("statecompany/company.json")));
    }

    /// <summary>
    /// Runs under the lock taken by AsPresident. All refusals come before the first write, so a
    /// refused switch leaves the company as it was.
    /// </summary>
    static IResult Switch(StateCompanyState s, StateOwnedCompanySwitchProduction? sent)
    {
        if (!s.Registered) return SandboxJson.Refuse(NoCompany);
        if (sent is null || sent.companyId != s.Company.companyId) return SandboxJson.Refuse("Company not found");
        // The product must exist and also belong to the type the client names; an existing product
        // sent with the other type is refused.
        if (s.Product(sent.productId) is not { } found || found.type != sent.companyType) return SandboxJson.Refuse("The company cannot make this product");
        // Has to stay ahead of the writes: asking for the current product again would otherwise
        // wipe its unposted production.
        if (sent.productId == s.Company.productId) return SandboxJson.Refuse($"The company makes {found.product.productName} already");
        s.Company.productId = sent.productId;
        // A new product starts from nothing.
        s.Company.unPostedProd = 0;
        return SandboxJson.Reply(new StateOwnedCompanySwitchProductionReturn
        {
            id = (int)s.Company.companyId,
            name = s.Company.companyName,
            address = s.Company.stateName + "," + s.Company.countryName,
            procduction = found.product.productName,
            noOfMember = s.Members.Count,
        });
    }

    /// <summary>
    /// Builds the whole overview from the shared state, so call it under the lock. The product
    /// types are the sample's own object, not a copy, so the reply must not be altered.
    /// </summary>
    static StateOwnedCompanyInitialData Initial(StateCompanyState s)
    {
        var c = s.Company;
        // Names and inputs fall back to empty text when the product is unknown. Inputs are looked
        // up by the id as text, so product 7 needs the key "7".
        var made = s.Product(c.productId);
        return new StateOwnedCompanyInitialData
        {
            companyOverview = new SelectedCompanyDetails
            {
                companyDetail = new CompanyDetail
                {
                    productType = made?.product.productType ?? "",
                    productName = made?.product.productName ?? "",
                    companyName = c.companyName,
                    countryName = c.countryName,
                    stateName = c.stateName,
                    otherProductName = s.Sample.inputs.GetValueOrDefault(c.productId.ToString(CultureInfo.InvariantCulture), ""),
                    productId = c.productId,
                    countryId = c.countryId,
                    stateId = c.stateId,
                    companyId = c.companyId,
                    stage = 5,
                    noOfEmp = s.Members.Count,
                    unPostedProd = c.unPostedProd,
                },
                jobMarkets = s.Offers.Select(o => StateCompanyStaff.Offer(s, o)).ToList(),
                companyMembers = s.Members.Select(m => StateCompanyStaff.Member(s, m)).ToList(),
                skillRanges = s.Sample.skillRanges.Select(r => new SkillRange { id = r.id, skillRange = Label(r) }).ToList(),
            },
            companyType = s.Sample.types,
        };
    }

    /// <summary>A skill range as its offers show it, e.g. "0-3".</summary>
    internal static string Label(SkillRangeData r) => Number(r.startSkill) + "-" + Number(r.endSkill);

    /// <summary>
    /// Fifteen digits hide binary rounding noise: 3.0 gives "3", 2.5 gives "2.5", and 0.1 + 0.2
    /// gives "0.3". The invariant culture keeps the point as decimal sign.
    /// </summary>
    static string Number(double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    /// <summary>
    /// The answer runs inside the lock, so it must be quick and synchronous, and must not keep the
    /// state for later use.
    /// </summary>
    static IResult AsPresident(HttpRequest request, SandboxState state, Func<StateCompanyState, IResult> answer)
    {
        // Null means the caller is signed in; anything else is the finished refusal, returned
        // without taking the lock.
        if (Players.Caller.SignedIn(state, request) is { } refused) return refused;
        lock (state.Sync)
        {
            if (!state.Get<HubState>().ActivePresident) return SandboxJson.Refuse(NotPresident);
            return answer(state.Get<StateCompanyState>());
        }
    }
}

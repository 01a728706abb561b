using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Hub;

namespace Sandbox.StateCompany;

/// <summary>
/// The president's state-owned company: the company of the player whose token asks (while the hub's presidency
/// switch is on), registering it, switching between the products of its two types, and its staff: job offers,
/// salaries, firing, the least salaries of its skill ranges and the work report. The staff paths are shared with
/// the players' companies, so this module answers them only for the state's own company, offers, employees and
/// skill ranges and leaves every other request to the module that serves it.
/// </summary>
public sealed class StateCompanyModule : ISandboxModule
{
    public const string CompanyPath = "mmorpg/org/companies/presidental-company";
    public const string RegisterPath = "mmorpg/org/companies/register-presidential-company";
    public const string SwitchPath = "mmorpg/org/companies/switch-presidental-product/";
    public const string SaveOfferPath = "mmorpg/market/job-markets/save";
    public const string UpdateOfferPath = "mmorpg/market/job-markets/update";
    public const string CancelOfferPath = "mmorpg/market/job-markets/cancel";
    public const string MemberSalaryPath = "mmorpg/org/company-members/upgrade";
    public const string FirePath = "mmorpg/org/company-members/fire";
    public const string SkillSalaryPath = "mmorpg/skill/skills/skill-range-salary/";
    public const string WorkReportPath = "mmorpg/inventory/productions/employees-productions/";

    public const string NotPresident = "Only the president runs the state's company";
    public const string NoCompany = "Your state has no company yet. Register it first.";

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapGet(CompanyPath, (HttpRequest request) => AsPresident(request, state, s =>
            s.Registered ? SandboxJson.Reply(Initial(s)) : SandboxJson.Refuse(NoCompany)));

        app.MapGet(RegisterPath, (HttpRequest request) => AsPresident(request, state, s =>
        {
            if (s.Registered) return SandboxJson.Refuse("Your state's company is registered already");
            s.Registered = true;
            var made = s.Product(s.Company.productId);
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
            var sent = await SandboxJson.ReadAsync<StateOwnedCompanySwitchProduction>(request).ConfigureAwait(false);
            return AsPresident(request, state, s => Switch(s, sent));
        });

        // The shared staff paths: claimed before the endpoint that routing chose runs, for the state's records only.
        app.Use(async (context, next) =>
        {
            if (await ClaimAsync(context, state).ConfigureAwait(false) is { } answer) await answer.ExecuteAsync(context).ConfigureAwait(false);
            else await next(context).ConfigureAwait(false);
        });
    }

    /// <summary>Back to the sample company, its staff and offers, registered as the sample says.</summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.Set(StateCompanyState.From(state.Data.Load<StateCompanySample>("statecompany/company.json")));
    }

    static IResult Switch(StateCompanyState s, StateOwnedCompanySwitchProduction? sent)
    {
        if (!s.Registered) return SandboxJson.Refuse(NoCompany);
        if (sent is null || sent.companyId != s.Company.companyId) return SandboxJson.Refuse("Company not found");
        if (s.Product(sent.productId) is not { } found || found.type != sent.companyType) return SandboxJson.Refuse("The company cannot make this product");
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

    static StateOwnedCompanyInitialData Initial(StateCompanyState s)
    {
        var c = s.Company;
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
                jobMarkets = s.Offers.Select(o => Offer(s, o)).ToList(),
                companyMembers = s.Members.Select(m => Member(s, m)).ToList(),
                skillRanges = s.Sample.skillRanges.Select(r => new SkillRange { id = r.id, skillRange = Label(r) }).ToList(),
            },
            companyType = s.Sample.types,
        };
    }

    static JobMarketForPlayersCompanyTable Offer(StateCompanyState s, StateOffer o)
    {
        var range = s.Range(o.skillRangeId);
        return new JobMarketForPlayersCompanyTable
        {
            jobMarketId = o.jobMarketId,
            skill = range is null ? "0-0" : Number(range.startSkill) + "-" + Number(range.endSkill),
            noOfEmp = o.noOfEmp,
            salary = o.salary,
            currency = s.Company.currency,
        };
    }

    static CompanyMembers Member(StateCompanyState s, StateMember m) => new()
    {
        playerName = m.playerName,
        skill = m.skill,
        salary = m.salary,
        memberId = m.memberId,
        currency = s.Company.currency,
    };

    static string Label(SkillRangeData r) => Number(r.startSkill) + "-" + Number(r.endSkill);

    static string Number(double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    // The shared staff paths.

    /// <summary>The answer for a request about the state's own records; none leaves the request to its endpoint.</summary>
    static async Task<IResult?> ClaimAsync(HttpContext context, SandboxState state)
    {
        var request = context.Request;
        var path = (request.Path.Value ?? "").Trim('/');
        var get = HttpMethods.IsGet(request.Method);
        var post = HttpMethods.IsPost(request.Method);
        if (get && path == CancelOfferPath)
            return Claim(state, request, s => Id(request, "job-market-id") is { } id && s.Offers.Any(o => o.jobMarketId == id), s =>
            {
                s.Offers.RemoveAll(o => o.jobMarketId == Id(request, "job-market-id"));
                return SandboxJson.Reply(true);
            });
        if (get && path == FirePath)
            return Claim(state, request, s => Id(request, "member-id") is { } id && s.Members.Any(m => m.memberId == id), s =>
            {
                s.Members.RemoveAll(m => m.memberId == Id(request, "member-id"));
                return SandboxJson.Reply(true);
            });
        if (get && path == SkillSalaryPath.Trim('/'))
            return Claim(state, request, s => Id(request, "skill-range-id") is { } id && s.Range(id) is not null, s =>
                SandboxJson.Reply(s.Range(Id(request, "skill-range-id")!.Value)!), president: false);
        if (get && path == WorkReportPath.Trim('/'))
            return Claim(state, request, s => Id(request, "comp-id") == s.Company.companyId, s => SandboxJson.Reply(s.Sample.work));
        if (post && path == SaveOfferPath)
        {
            var sent = await SandboxJson.PeekAsync<PostJobVacancy>(request).ConfigureAwait(false);
            return Claim(state, request, s => sent is not null && sent.companyId == s.Company.companyId, s => PostOffer(s, sent!));
        }
        if (post && path == UpdateOfferPath)
        {
            var sent = await SandboxJson.PeekAsync<SendEditDataObject>(request).ConfigureAwait(false);
            return Claim(state, request, s => sent is not null && s.Offers.Any(o => o.jobMarketId == sent.id), s =>
            {
                var offer = s.Offers.First(o => o.jobMarketId == sent!.id);
                if (s.Range(offer.skillRangeId) is { } range && sent!.offerSalary < range.salary)
                    return SandboxJson.Refuse("The salary cannot be less than the minimum salary of its skill range");
                offer.salary = sent!.offerSalary;
                return SandboxJson.Reply(new SendEditDataObject { id = offer.jobMarketId, offerSalary = offer.salary });
            });
        }
        if (post && path == MemberSalaryPath)
        {
            var sent = await SandboxJson.PeekAsync<CompanyMembers>(request).ConfigureAwait(false);
            return Claim(state, request, s => sent is not null && s.Members.Any(m => m.memberId == sent.memberId), s =>
            {
                if (!(sent!.salary > 0)) return SandboxJson.Refuse("The salary must be more than 0");
                var member = s.Members.First(m => m.memberId == sent.memberId);
                member.salary = sent.salary;
                return SandboxJson.Reply(Member(s, member));
            });
        }
        return null;
    }

    static IResult PostOffer(StateCompanyState s, PostJobVacancy sent)
    {
        if (!s.Registered) return SandboxJson.Refuse(NoCompany);
        if (s.Range(sent.skillRangeId) is not { } range) return SandboxJson.Refuse("Choose a skill range");
        if (sent.noOfEmp < 1) return SandboxJson.Refuse("An offer is for one worker or more");
        if (sent.offerSalary < range.salary) return SandboxJson.Refuse("The salary cannot be less than the minimum salary of its skill range");
        var offer = new StateOffer { jobMarketId = s.NextOfferId++, skillRangeId = range.id, noOfEmp = (int)Math.Min(sent.noOfEmp, int.MaxValue), salary = sent.offerSalary };
        s.Offers.Add(offer);
        return SandboxJson.Reply(Offer(s, offer), StatusCodes.Status201Created);
    }

    static IResult? Claim(SandboxState state, HttpRequest request, Func<StateCompanyState, bool> ours, Func<StateCompanyState, IResult> answer, bool president = true)
    {
        lock (state.Sync)
        {
            var s = state.Get<StateCompanyState>();
            if (!ours(s)) return null;
            if (Players.Caller.SignedIn(state, request) is { } refused) return refused;
            if (president && !state.Get<HubState>().ActivePresident) return SandboxJson.Refuse(NotPresident);
            return answer(s);
        }
    }

    static IResult AsPresident(HttpRequest request, SandboxState state, Func<StateCompanyState, IResult> answer)
    {
        if (Players.Caller.SignedIn(state, request) is { } refused) return refused;
        lock (state.Sync)
        {
            if (!state.Get<HubState>().ActivePresident) return SandboxJson.Refuse(NotPresident);
            return answer(state.Get<StateCompanyState>());
        }
    }

    static int? Id(HttpRequest request, string key) =>
        int.TryParse(request.Query[key].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;
}

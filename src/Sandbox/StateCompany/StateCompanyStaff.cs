/*
 * Answers staff requests on the state's own company through one gate. Each public method hands
 * Ours a test and an answer, and Ours runs both under the state's lock. A failed test gives null,
 * which leaves the request to the caller; a passed one is refused unless the hub's presidency
 * switch is on, SkillSalary excepted. The answers then read or change the offers and members held
 * in the one StateCompanyState.
 */
using Microsoft.AspNetCore.Http;
using Sandbox.Hub;

namespace Sandbox.StateCompany;

/// <summary>
/// The state's company on the staff paths it shares with the players' companies. The module that owns each path
/// asks here first, for a signed-in caller under the state's lock: the answer is the state's when the offer,
/// employee, skill range or company is the state's own, and none otherwise, so the owner answers for the players'.
/// </summary>
public static class StateCompanyStaff
{
    /// <summary>
    /// The null check sits in the ownership test, so a missing body gives null rather than a
    /// refusal, and PostOffer runs only with a body present.
    /// </summary>
    public static IResult? SaveOffer(SandboxState state, PostJobVacancy? sent) =>
        Ours(state, s => sent is not null && sent.companyId == s.Company.companyId, s => PostOffer(s, sent!));

    public static IResult? UpdateOffer(SandboxState state, int offerId, double salary) =>
        Ours(state, s => s.Offers.Any(o => o.jobMarketId == offerId), s =>
        {
            var offer = s.Offers.First(o => o.jobMarketId == offerId);
            // The minimum itself is accepted: with a range minimum of 10, a salary of 10 passes
            // and 9.99 is refused before the offer changes.
            if (s.Range(offer.skillRangeId) is { } range && salary < range.salary)
                return SandboxJson.Refuse("The salary cannot be less than the minimum salary of its skill range");
            offer.salary = salary;
            return SandboxJson.Reply(new SendEditDataObject { id = offer.jobMarketId, offerSalary = offer.salary });
        });

    public static IResult? CancelOffer(SandboxState state, int? offerId) =>
        Ours(state, s => s.Offers.Any(o => o.jobMarketId == offerId), s =>
        {
            s.Offers.RemoveAll(o => o.jobMarketId == offerId);
            return SandboxJson.Reply(true);
        });

    public static IResult? SetSalary(SandboxState state, int memberId, double salary) =>
        Ours(state, s => s.Members.Any(m => m.memberId == memberId), s =>
        {
            // The comparison is negated so that NaN, for which every ordering test is false, is
            // refused along with zero and negative salaries.
            if (!(salary > 0)) return SandboxJson.Refuse("The salary must be more than 0");
            var member = s.Members.First(m => m.memberId == memberId);
            member.salary = salary;
            return SandboxJson.Reply(Member(s, member));
        });

    public static IResult? Fire(SandboxState state, int? memberId) =>
        Ours(state, s => s.Members.Any(m => m.memberId == memberId), s =>
        {
            s.Members.RemoveAll(m => m.memberId == memberId);
            return SandboxJson.Reply(true);
        });

    /// <summary>The least salary of one of the state's skill ranges, which anyone may read.</summary>
    public static IResult? SkillSalary(SandboxState state, int? rangeId) =>
        Ours(state, s => rangeId is { } id && s.Range(id) is not null, s => SandboxJson.Reply(s.Range(rangeId!.Value)!), president: false);

    public static IResult? WorkReport(SandboxState state, int? companyId) =>
        Ours(state, s => companyId == s.Company.companyId, s => SandboxJson.Reply(s.Sample.work));

    internal static JobMarketForPlayersCompanyTable Offer(StateCompanyState s, StateOffer o)
    {
        // When no range has the offer's id the lookup gives null, and the skill label falls back
        // to "0-0".
        var range = s.Range(o.skillRangeId);
        return new JobMarketForPlayersCompanyTable
        {
            jobMarketId = o.jobMarketId,
            skill = range is null ? "0-0" : StateCompanyModule.Label(range),
            noOfEmp = o.noOfEmp,
            salary = o.salary,
            currency = s.Company.currency,
        };
    }

    internal static CompanyMembers Member(StateCompanyState s, StateMember m) => new()
    {
        playerName = m.playerName,
        skill = m.skill,
        salary = m.salary,
        memberId = m.memberId,
        currency = s.Company.currency,
    };

    static IResult PostOffer(StateCompanyState s, PostJobVacancy sent)
    {
        if (!s.Registered) return SandboxJson.Refuse(StateCompanyModule.NoCompany);
        if (s.Range(sent.skillRangeId) is not { } range) return SandboxJson.Refuse("Choose a skill range");
        if (sent.noOfEmp < 1) return SandboxJson.Refuse("An offer is for one worker or more");
        if (sent.offerSalary < range.salary) return SandboxJson.Refuse("The salary cannot be less than the minimum salary of its skill range");
        // The id is taken only after the checks above, so a refused offer uses none up: from
        // 90001, the next two accepted offers get 90001 and 90002. The worker count is capped
        // before the cast, so 3,000,000,000 becomes 2,147,483,647 instead of overflowing.
        var offer = new StateOffer { jobMarketId = s.NextOfferId++, skillRangeId = range.id, noOfEmp = (int)Math.Min(sent.noOfEmp, int.MaxValue), salary = sent.offerSalary };
        s.Offers.Add(offer);
        return SandboxJson.Reply(Offer(s, offer), StatusCodes.Status201Created);
    }

    static IResult? Ours(SandboxState state, Func<StateCompanyState, bool> ours, Func<StateCompanyState, IResult> answer, bool president = true)
    {
        // One lock spans the test and the answer, so an offer or member the test found is still
        // there when the answer calls First.
        lock (state.Sync)
        {
            var s = state.Get<StateCompanyState>();
            if (!ours(s)) return null;
            // Ownership is settled before this check, so a caller who is not president still gets
            // null for a players' company, not a refusal.
            if (president && !state.Get<HubState>().ActivePresident) return SandboxJson.Refuse(StateCompanyModule.NotPresident);
            return answer(s);
        }
    }
}

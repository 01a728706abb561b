/*
 * Serves the job market over HTTP by joining two sources of offers: the players' own companies in
 * CompaniesState and other employers' companies in JobMarketState. Set-up and search build one
 * merged list, which Page cuts into a reply. Taking a job looks an offer up in the same two
 * places, runs its checks, then changes the offer, the membership records and the worker's job.
 * Saving, updating and cancelling go to StateCompanyStaff first and reach the methods here only
 * when that returns null. Reset has to run before requests are answered, because it puts in place
 * the market state the handlers read.
 */
using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Companies;
using Sandbox.Pickers;
using Sandbox.Players;

namespace Sandbox.JobMarket;

/// <summary>
/// The job market: every open offer (other employers' from "jobmarket/market.json", the players' own from the
/// companies module) searched by owner, country, state and skill range and paged with whole next and previous
/// addresses; taking a job, which makes the player a member of the company and employed for the work screen; the
/// room a company has left; and an employer's offers: saving one (an offer whose owner cannot pay it is kept aside
/// and answered with 200 instead of 201), changing its salary and cancelling it, the state's company answering
/// first for its own. Where the player stands, his skill, job and money are the players' state.
/// </summary>
public sealed class JobMarketModule : ISandboxModule
{
    /// <summary>
    /// The paths carry no leading slash, since Link sets the set-up and search ones straight after
    /// BaseUrl; the slash between them has to come from BaseUrl.
    /// </summary>
    public const string SetUpPath = "mmorpg/market/job-markets/job-market-init";
    public const string SearchPath = "mmorpg/market/job-markets/search-job-market";
    public const string JoinPath = "mmorpg/org/company-members/join/";
    public const string CapacityPath = "mmorpg/org/company-members/no-of-joinable-member";
    public const string SaveOfferPath = "mmorpg/market/job-markets/save";
    public const string UpdateOfferPath = "mmorpg/market/job-markets/update";
    public const string CancelOfferPath = "mmorpg/market/job-markets/cancel";

    /// <summary>The filter entry that stands for every country or state (id 0).</summary>
    public const string AnyName = "Any";

    /// <summary>
    /// Applies when page_size is missing or unreadable; a readable size is held between 1 and 100
    /// by Page.
    /// </summary>
    public const int DefaultPageSize = 30;

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapGet(SetUpPath, (HttpRequest request) => WithPlayer(request, state, player =>
            SandboxJson.Reply(SetUp(state, request, player))));

        app.MapGet(SearchPath, (HttpRequest request) => WithPlayer(request, state, player =>
        {
            // A missing or unreadable filter becomes 0, the id the "Any" entries carry, and each
            // Where below lets everything through on 0.
            var owner = Number(request, "owner-id") ?? 0;
            var countryId = Number(request, "country-id") ?? 0;
            var stateId = Number(request, "state-id") ?? 0;
            // Gives 0, meaning no filter, when the text is missing, signed or not a number; a
            // fraction is cut off, so "2.0" filters on range 2.
            var range = SkillRange(request);
            // Filtering comes before paging, so the page links are worked out from the number of
            // matches and not from the whole market.
            var offers = Offers(state, player)
                .Where(o => owner == 0 || o.ownerId == owner)
                .Where(o => countryId == 0 || o.reply.countryId == countryId)
                .Where(o => stateId == 0 || o.reply.stateId == stateId)
                .Where(o => range == 0 || o.skillRangeId == range)
                .Select(o => o.reply)
                .ToList();
            return SandboxJson.Reply(Page(state, request, SearchPath, offers));
        }));

        app.MapPost(JoinPath, async (HttpRequest request) =>
        {
            // The body is read here, ahead of Answer, because the callback given to Answer is
            // synchronous and cannot await it.
            var sent = await SandboxJson.ReadAsync<CompanyMembersJoin>(request).ConfigureAwait(false);
            return Caller.Answer(request, state, worker =>
            {
                // The null test must come first, as the next line reads sent.playerId. A result
                // from Foreign ends the request, and Join runs only when Foreign gives null.
                if (sent is null || sent.playerId <= 0) return SandboxJson.Refuse("Player not found");
                return Caller.Foreign(worker, sent.playerId) ?? Join(state, worker, sent);
            });
        });

        app.MapGet(CapacityPath, (HttpRequest request) => Caller.Answer(request, state, owner =>
        {
            var companies = state.Get<CompaniesState>();
            // The company is looked up under the caller's id, so another owner's company gets the
            // same 404 as a missing or unreadable id.
            if (Number(request, "company-id") is not { } id || companies.Owned(owner.Id, id) is not { } company) return SandboxJson.Refuse("Company not found", StatusCodes.Status404NotFound);
            var room = Room(companies, company);
            // The reply field is text because it carries either a count or the words "no limit",
            // the latter when Room returns null.
            return SandboxJson.Reply(new ResponseFromCompanyClick { noOfMember = room is { } left ? Text(left) : "no limit" });
        }));

        app.MapPost(SaveOfferPath, async (HttpRequest request) =>
        {
            // The state's company reads its own offer's places as a whole number; a player's may send any.
            var body = await SandboxJson.BodyAsync(request).ConfigureAwait(false);
            // The body is held in a variable so that it can be read into two record types: this
            // one for a player's company, and StateCompany's own inside the callback.
            var sent = SandboxJson.Read<PostJobVacancy>(body);
            return Caller.Answer(request, state, owner =>
                StateCompany.StateCompanyStaff.SaveOffer(state, SandboxJson.Read<StateCompany.PostJobVacancy>(body)) ?? SaveOffer(state, owner, sent));
        });

        app.MapPost(UpdateOfferPath, async (HttpRequest request) =>
        {
            var sent = await SandboxJson.ReadAsync<SendEditDataObject>(request).ConfigureAwait(false);
            // A null body skips the state's company, since its id and salary cannot be read, and
            // falls through to UpdateOffer, which answers 404.
            return Caller.Answer(request, state, owner =>
                (sent is null ? null : StateCompany.StateCompanyStaff.UpdateOffer(state, sent.id, sent.offerSalary)) ?? UpdateOffer(state, owner, sent));
        });

        app.MapGet(CancelOfferPath, (HttpRequest request) => Caller.Answer(request, state, owner =>
        {
            // The id may be null here and is passed on as it is; CancelOffer turns null into a
            // 404.
            var id = OfferId(request);
            return StateCompany.StateCompanyStaff.CancelOffer(state, id) ?? CancelOffer(state, owner, id);
        }));
    }

    /// <summary>Back to the sample: the other employers' offers as listed there, nothing kept aside, no memberships.</summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        // From copies each company and offer into new objects, so the places Join takes off later
        // are not taken off the loaded sample's own.
        state.Set(JobMarketState.From(state.Data.Load<MarketSample>("jobmarket/market.json")));
    }

    // Listing.

    static JobMarketListByPlayerId SetUp(SandboxState state, HttpRequest request, long player)
    {
        var me = state.Get<PlayersState>().Player(player);
        var here = (countryId: me.CountryId, stateId: me.StateId);
        var countries = state.Get<PickersState>().Countries;
        var skill = me.Skill;
        var ranges = state.Get<CompaniesState>().Sample.skillRanges;
        // A range includes its start and excludes its end: with ranges 0 to 5 and 5 to 10, skill 5
        // falls in the second. A skill past the last end, or in a gap, takes the last listed range
        // that starts at or below it. A skill below every start leaves null, and then no range is
        // flagged.
        var current = ranges.FirstOrDefault(r => skill >= r.startSkill && skill < r.endSkill) ?? ranges.LastOrDefault(r => skill >= r.startSkill);
        // Stays null when the player's country is not listed; the states filter then holds only
        // the "Any" entry.
        var home = countries.FirstOrDefault(c => c.id == here.countryId);
        return new JobMarketListByPlayerId
        {
            paginationObject = Page(state, request, SetUpPath, Offers(state, player).Select(o => o.reply).ToList()),
            countries = [new MarketPlace { id = 0, name = AnyName }, .. countries.Select(c => new MarketPlace { id = c.id, name = c.name, current = c.id == here.countryId })],
            states = [new MarketPlace { id = 0, name = AnyName }, .. (home?.states ?? []).Select(s => new MarketPlace { id = s.id, name = s.name, current = s.id == here.stateId })],
            skill = skill,
            skillRanges = ranges.Select(r => new MarketRange { id = r.id, skillRange = r.skillRange, current = ReferenceEquals(r, current) }).ToList(),
        };
    }

    /// <summary>
    /// Carries the owner id and skill range id beside the reply, because search filters on them and
    /// JobMarketReply has neither.
    /// </summary>
    sealed record Listed(JobMarketReply reply, long ownerId, int skillRangeId);

    /// <summary>Every open offer in id order, marked for travel where the company stands in another state than the player.</summary>
    static List<Listed> Offers(SandboxState state, long player)
    {
        var me = state.Get<PlayersState>().Player(player);
        var here = me.StateId;
        var companies = state.Get<CompaniesState>();
        var market = state.Get<JobMarketState>();
        var listed = new List<Listed>();
        foreach (var company in companies.Companies)
        {
            var owner = Employers.NameOf(state, company.OwnerId);
            var production = companies.Product(company.ProductId)?.productName ?? "";
            foreach (var offer in company.Offers)
                listed.Add(new Listed(Reply(state, companies, offer.jobMarketId, company.Name, owner, production, company.StateId, offer.noOfEmp, offer.skillRangeId, offer.salary, here),
                    company.OwnerId, offer.skillRangeId));
        }
        foreach (var offer in market.Offers)
        {
            // An offer that names a company missing from the market state is left out of the list;
            // Join refuses the same offer as no longer open.
            if (market.Company(offer.companyId) is not { } company) continue;
            listed.Add(new Listed(Reply(state, companies, offer.jobMarketId, company.name, Employers.NameOf(state, company.ownerId), company.production, company.stateId, offer.noOfEmp, offer.skillRangeId, offer.salary, here),
                company.ownerId, offer.skillRangeId));
        }
        // Sorting by id merges the two sources into one order that repeats from request to
        // request, so that following a page link neither skips nor repeats offers while the market
        // stays unchanged. Equal ids keep their order of adding, players' companies first.
        return listed.OrderBy(o => o.reply.jobMarketId).ToList();
    }

    static JobMarketReply Reply(SandboxState state, CompaniesState companies, int id, string name, string owner, string production, int stateId,
        int places, int rangeId, double salary, int here)
    {
        // Both parts are null when no listed country has the state. The offer is still listed,
        // with country id 0 and no currency, and so shows up only in searches without a country
        // filter.
        var (country, at) = Place(state, stateId);
        return new JobMarketReply
        {
            jobMarketId = id,
            companyName = name,
            companyOwnerName = owner,
            production = production,
            address = at?.name + "," + country?.name,
            noOfEmp = places,
            skill = companies.Range(rangeId)?.skillRange ?? "",
            salary = salary,
            travel = stateId != here,
            countryId = country?.id ?? 0,
            stateId = stateId,
            currency = country?.currency.name ?? "",
        };
    }

    /// <summary>One page of the list, with whole addresses of the pages on either side when there are any.</summary>
    static PaginationJobMarketInit Page(SandboxState state, HttpRequest request, string path, List<JobMarketReply> all)
    {
        // Pages count from 0. With 65 offers and size 30, page 2 starts at 60 and holds 5; 60 + 30
        // is not below 65, so it has no next link, and its previous link is for page 1. A page
        // past the end gives an empty list.
        var page = (int)Math.Clamp(Number(request, "page") ?? 0, 0, 100_000);
        var size = (int)Math.Clamp(Number(request, "page_size") ?? DefaultPageSize, 1, 100);
        var from = (long)page * size;
        return new PaginationJobMarketInit
        {
            content = all.Skip((int)Math.Min(from, int.MaxValue)).Take(size).ToList(),
            nextURI = from + size < all.Count ? Link(state, request, path, page + 1) : null,
            prevURI = page > 0 ? Link(state, request, path, page - 1) : null,
        };
    }

    static string Link(SandboxState state, HttpRequest request, string path, int page)
    {
        // The request's own query is copied so that filters and page size carry over to the linked
        // page. Query holds decoded text, so keys and values are escaped again.
        var query = new StringBuilder();
        foreach (var (key, values) in request.Query)
        {
            var value = key == "page" ? Text(page) : values.ToString();
            query.Append(query.Length == 0 ? '?' : '&').Append(Uri.EscapeDataString(key)).Append('=').Append(Uri.EscapeDataString(value));
        }
        return state.BaseUrl + path + query;
    }

    // Taking a job.

    static IResult Join(SandboxState state, PlayerState worker, CompanyMembersJoin sent)
    {
        var companies = state.Get<CompaniesState>();
        var market = state.Get<JobMarketState>();

        SandboxCompany? own = null;
        OfferData? ownOffer = null;
        // Players' companies are searched first, and the market's offers only when none of them
        // has the id, so on a shared id the player's offer wins.
        foreach (var company in companies.Companies)
        {
            ownOffer = company.Offers.FirstOrDefault(o => o.jobMarketId == sent.jobMarketId);
            if (ownOffer is null) continue;
            own = company;
            break;
        }
        var marketOffer = own is null ? market.Offers.FirstOrDefault(o => o.jobMarketId == sent.jobMarketId) : null;
        var marketCompany = marketOffer is null ? null : market.Company(marketOffer.companyId);
        // Past this line either own and ownOffer are both set, or marketOffer and marketCompany
        // are; the null-forgiving marks below depend on it. A market offer without its company is
        // refused here too.
        if (ownOffer is null && marketCompany is null) return SandboxJson.Refuse("This job offer is no longer open");

        var companyId = own?.Id ?? marketCompany!.id;
        var ownerId = own?.OwnerId ?? marketCompany!.ownerId;
        // Every refusal from here on comes before the first change, so a refused worker leaves
        // offers, members and id counters as they were.
        if (ownerId == worker.Id) return SandboxJson.Refuse("You cannot take a job in your own company");
        if (worker.Job is not null) return SandboxJson.Refuse("You have a job already. Leave it before you take another one");
        var stateId = own?.StateId ?? marketCompany!.stateId;
        var rangeId = ownOffer?.skillRangeId ?? marketOffer!.skillRangeId;
        if (worker.StateId != stateId) return SandboxJson.Refuse($"Travel to {Place(state, stateId).state?.name} to take this job");
        var range = companies.Range(rangeId);
        // Only the lower bound counts: a worker skilled beyond the range may still take the job. A
        // range id that is not found skips the check.
        if (range is not null && worker.Skill < range.startSkill) return SandboxJson.Refuse("Your work skill is too low for this job");

        long memberId;
        double salary;
        if (own is not null && ownOffer is not null)
        {
            // Member ids come from two separate counters, this one for players' companies and the
            // market state's for other employers.
            memberId = companies.NextMemberId++;
            salary = ownOffer.salary;
            own.Members.Add(new MemberData
            {
                memberId = (int)memberId,
                playerId = worker.Id,
                playerName = worker.Name,
                skill = range?.skillRange ?? "",
                salary = ownOffer.salary,
                workSkill = worker.Skill,
            });
            // The last place taken removes the offer, so it leaves the listing and a later join is
            // refused. The new member fills the place given up, so Room stays the same: with a
            // limit of 10, 4 members and 3 open places leave 3, as do 5 members and 2 places.
            if (--ownOffer.noOfEmp <= 0) own.Offers.Remove(ownOffer);
        }
        else
        {
            // MarketCompany keeps no member list, so for these employers the membership record and
            // the worker's Job are all that is stored.
            memberId = market.NextMemberId++;
            salary = marketOffer!.salary;
            if (--marketOffer.noOfEmp <= 0) market.Offers.Remove(marketOffer);
        }
        market.Memberships.Add(new Membership { memberId = memberId, playerId = worker.Id, jobMarketId = sent.jobMarketId, companyId = companyId });
        // The work screen now finds him employed here, at this salary.
        worker.Job = new PlayerJob { CompanyId = companyId, MemberId = memberId, Salary = salary };
        worker.RefuseShift = false;
        return SandboxJson.Reply(new ResponseFromJobMarketApply { id = memberId, playerId = worker.Id, jobMarketId = sent.jobMarketId });
    }

    // An employer's offers.

    /// <summary>
    /// A new offer of the owner's company, refused as the companies' rules say. One its owner's inventory cannot
    /// pay (its currency is not the one held, or too little of it) is kept aside and answered with 200.
    /// </summary>
    static IResult SaveOffer(SandboxState state, PlayerState owner, PostJobVacancy? sent)
    {
        var companies = state.Get<CompaniesState>();
        if (sent is null || companies.Owned(owner.Id, sent.companyId) is not { } company) return SandboxJson.Refuse("Company not found", StatusCodes.Status404NotFound);
        if (companies.Range(sent.skillRangeId) is not { } range) return SandboxJson.Refuse("Choose a skill range");
        // The count arrives as a double: the first test stops zero and negatives, the second
        // fractions such as 2.5. The casts to int further down rely on it being whole.
        if (sent.noOfEmp < 1 || sent.noOfEmp != Math.Floor(sent.noOfEmp)) return SandboxJson.Refuse("Offer at least one place");
        if (sent.offerSalary < range.salary) return SandboxJson.Refuse("The salary cannot be less than the minimum salary of its skill range");
        // The offer's own places are not yet in the company, so they are compared with what Room
        // has left; a null Room means no limit and skips the check.
        if (Room(companies, company) is { } left && sent.noOfEmp > left)
            return SandboxJson.Refuse($"Your company can hold {companies.Level(company.Stage)?.maxNoOfEmp ?? 0} employees at its level; upgrade it to hire more");

        var currency = Place(state, company.StateId).country?.currency.name ?? "";
        // The owner must hold one salary for every place: 4 places at 12.5 need 50, so 49 puts the
        // offer aside. A currency he does not hold counts as 0. The money is only compared here,
        // not taken.
        if (owner.Money.GetValueOrDefault(currency) < sent.offerSalary * sent.noOfEmp) return KeepAside(state, owner, company, range, sent, currency);
        // The offer id is drawn only once the offer is sure to open, so refused and kept-aside
        // offers use up none.
        var offer = new OfferData { jobMarketId = companies.NextOfferId++, skillRangeId = range.id, noOfEmp = (int)sent.noOfEmp, salary = sent.offerSalary };
        company.Offers.Add(offer);
        return SandboxJson.Reply(CompaniesModule.OfferReply(state, companies, company, offer), StatusCodes.Status201Created);
    }

    static IResult KeepAside(SandboxState state, PlayerState owner, SandboxCompany company, SkillRangeData range, PostJobVacancy sent, string currency)
    {
        // The offer goes into Waiting and not into company.Offers, so it is neither listed nor
        // counted by Room, and its reply's jobMarketId stays 0.
        state.Get<JobMarketState>().Waiting.Add(new WaitingOffer
        {
            ownerId = owner.Id, companyId = company.Id, skillRangeId = range.id, noOfEmp = (int)sent.noOfEmp, salary = sent.offerSalary,
        });
        return SandboxJson.Reply(new WaitingOfferReply
        {
            offerSalary = sent.offerSalary,
            noOfEmp = sent.noOfEmp,
            companyId = company.Id,
            skillRangeId = range.id,
            skill = range.skillRange,
            salary = sent.offerSalary,
            currency = currency,
        });
    }

    static IResult UpdateOffer(SandboxState state, PlayerState owner, SendEditDataObject? sent)
    {
        var companies = state.Get<CompaniesState>();
        if (sent is null || companies.Offer(owner.Id, sent.id) is not { } found) return SandboxJson.Refuse("Job offer not found", StatusCodes.Status404NotFound);
        var (company, offer) = found;
        // The minimum salary of the offer's range holds here as it does on saving; if the range is
        // not found, any salary is accepted.
        if (companies.Range(offer.skillRangeId) is { } range && sent.offerSalary < range.salary)
            return SandboxJson.Refuse("The salary cannot be less than the minimum salary of its skill range");
        // Changes the open offer alone: workers who joined earlier keep the salary that Join
        // copied into their Job and member entry.
        offer.salary = sent.offerSalary;
        return SandboxJson.Reply(CompaniesModule.OfferReply(state, companies, company, offer));
    }

    static IResult CancelOffer(SandboxState state, PlayerState owner, int? id)
    {
        if (id is not { } offerId || state.Get<CompaniesState>().Offer(owner.Id, offerId) is not { } found) return SandboxJson.Refuse("Job offer not found", StatusCodes.Status404NotFound);
        // Dropping the offer gives its unfilled places back to Room; members who joined through it
        // stay.
        found.company.Offers.Remove(found.offer);
        return SandboxJson.Reply(true);
    }

    /// <summary>Places a company can still offer at its level (members and open offers count); none without a limit.</summary>
    static int? Room(CompaniesState companies, SandboxCompany company)
    {
        // An unknown level and a level whose maximum is 0 both come out as 0, which the next line
        // turns into null for no limit. Callers must keep that null apart from a returned 0, which
        // means full.
        var limit = companies.Level(company.Stage)?.maxNoOfEmp ?? 0;
        if (limit == 0) return null;
        // Held at 0 so that an overfilled company reads as full: a limit of 10 with 6 members and
        // offers of 3 and 2 places would otherwise give -1.
        return Math.Max(0, limit - company.Members.Count - company.Offers.Sum(o => o.noOfEmp));
    }

    // Lookups.

    static (CountryData? country, StateData? state) Place(SandboxState state, int stateId)
    {
        // Callers have only a state id, so the countries are walked until one contains it, and the
        // first match wins.
        foreach (var country in state.Get<PickersState>().Countries)
            if (country.states.FirstOrDefault(s => s.id == stateId) is { } at) return (country, at);
        return (null, null);
    }

    /// <summary>
    /// Hands the callback just the player's id, which is all the two listing routes use; the routes
    /// that change something call Caller.Answer themselves to get the whole PlayerState.
    /// </summary>
    static IResult WithPlayer(HttpRequest request, SandboxState state, Func<long, IResult> answer) =>
        Caller.Answer(request, state, p => answer(p.Id), ["player-id"], required: true);

    /// <summary>The skill filter: a range id, sent as a whole number or as the text of one ("2", "2.0").</summary>
    static int SkillRange(HttpRequest request) =>
        double.TryParse(request.Query["skill"].ToString(), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var id) && id >= 0 && id <= int.MaxValue
            ? (int)id : 0;

    /// <summary>
    /// Accepts plain digits only: signs, spaces, an empty value or a number too large for an int
    /// give null, which ends as "Job offer not found".
    /// </summary>
    static int? OfferId(HttpRequest request) =>
        int.TryParse(request.Query["job-market-id"].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;

    /// <summary>
    /// Follows the same digits-only rule for a long, so a result is never negative. Null leaves the
    /// fallback to the caller: 0 for filters and page, DefaultPageSize for the size, a 404 for a
    /// company id.
    /// </summary>
    static long? Number(HttpRequest request, string key) =>
        long.TryParse(request.Query[key].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;

    /// <summary>
    /// The invariant culture keeps numbers in links and replies the same whatever the machine's
    /// regional settings.
    /// </summary>
    static string Text(long n) => n.ToString(CultureInfo.InvariantCulture);
}

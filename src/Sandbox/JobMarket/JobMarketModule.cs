using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Companies;
using Sandbox.Header;
using Sandbox.Pickers;
using Sandbox.Startup;
using Sandbox.Travel;
using Sandbox.Work;

namespace Sandbox.JobMarket;

/// <summary>
/// The job market: every open offer (other employers' from "jobmarket/market.json", the players' own from the
/// companies module) searched by owner, country, state and skill range and paged with whole next and previous
/// addresses; taking a job, which makes the player a member of the company and employed for the work screen; the
/// room a company has left; and the save of an offer whose owner cannot pay it, which is kept aside and answered
/// with 200 instead of 201. Where the player stands is the travel module's, his work skill the work module's.
/// </summary>
public sealed class JobMarketModule : ISandboxModule
{
    public const string SetUpPath = "mmorpg/market/job-markets/job-market-init";
    public const string SearchPath = "mmorpg/market/job-markets/search-job-market";
    public const string JoinPath = "mmorpg/org/company-members/join/";
    public const string CapacityPath = "mmorpg/org/company-members/no-of-joinable-member";
    public const string SaveOfferPath = "mmorpg/market/job-markets/save";

    /// <summary>The filter entry that stands for every country or state (id 0).</summary>
    public const string AnyName = "Any";

    public const int DefaultPageSize = 30;

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);
        Restore(state);

        app.MapGet(SetUpPath, (HttpRequest request) => WithPlayer(request, state, player =>
            SandboxJson.Reply(SetUp(state, request, player))));

        app.MapGet(SearchPath, (HttpRequest request) => WithPlayer(request, state, player =>
        {
            var owner = Number(request, "owner-id") ?? 0;
            var countryId = Number(request, "country-id") ?? 0;
            var stateId = Number(request, "state-id") ?? 0;
            var range = SkillRange(request);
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
            if (SignedIn(request) is { } refused) return refused;
            var sent = await ReadAsync<CompanyMembersJoin>(request.Body, request.HttpContext.RequestAborted).ConfigureAwait(false);
            if (sent is null || sent.playerId <= 0) return Refuse("Player not found");
            lock (state.Sync) return Join(state, sent);
        });

        // The companies module may answer this itself; then its answer wins.
        app.MapGet(CapacityPath, (HttpRequest request) =>
        {
            if (SignedIn(request) is { } refused) return refused;
            lock (state.Sync)
            {
                var companies = state.Get<CompaniesState>();
                var owner = PlayerOf(state, companies, Token(request));
                if (Number(request, "company-id") is not { } id || companies.Owned(owner, id) is not { } company) return NotFound("Company not found");
                var room = Room(companies, company);
                return SandboxJson.Reply(new ResponseFromCompanyClick { noOfMember = room is { } left ? Text(left) : "no limit" });
            }
        }).WithOrder(1);

        // Before the companies module's save: an offer its owner cannot pay is kept aside and answered with 200.
        app.Use(async (context, next) =>
        {
            if (!HttpMethods.IsPost(context.Request.Method) || !IsPath(context.Request, SaveOfferPath))
            {
                await next(context).ConfigureAwait(false);
                return;
            }
            var request = context.Request;
            OfferToSave? sent = null;
            if (request.Body.CanSeek)
            {
                sent = await ReadAsync<OfferToSave>(request.Body, context.RequestAborted).ConfigureAwait(false);
                request.Body.Position = 0;
            }
            IResult? kept = null;
            if (sent is not null && SignedIn(request) is null)
                lock (state.Sync) kept = KeepAsideUnpaid(state, Token(request), sent);
            if (kept is null) await next(context).ConfigureAwait(false);
            else await kept.ExecuteAsync(context).ConfigureAwait(false);
        });
    }

    /// <summary>Back to the sample: the other employers' offers as listed there, nothing kept aside, no memberships.</summary>
    public static void Restore(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.Set(JobMarketState.From(state.Data.Load<MarketSample>("jobmarket/market.json")));
    }

    // Listing.

    static JobMarketListByPlayerId SetUp(SandboxState state, HttpRequest request, long player)
    {
        var here = state.Get<TravelState>().Place(player);
        var countries = state.Get<PickersState>().Countries;
        var skill = state.Get<WorkState>().Player(player).Skill;
        var ranges = state.Get<CompaniesState>().Sample.skillRanges;
        var current = ranges.FirstOrDefault(r => skill >= r.startSkill && skill < r.endSkill) ?? ranges.LastOrDefault(r => skill >= r.startSkill);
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

    sealed record Listed(JobMarketReply reply, long ownerId, int skillRangeId);

    /// <summary>Every open offer in id order, marked for travel where the company stands in another state than the player.</summary>
    static List<Listed> Offers(SandboxState state, long player)
    {
        var here = state.Get<TravelState>().Place(player);
        var companies = state.Get<CompaniesState>();
        var market = state.Get<JobMarketState>();
        var listed = new List<Listed>();
        foreach (var company in companies.Companies)
        {
            var owner = OwnerName(state, company.OwnerId);
            var production = companies.Product(company.ProductId)?.productName ?? "";
            foreach (var offer in company.Offers)
                listed.Add(new Listed(Reply(state, companies, offer.jobMarketId, company.Name, owner, production, company.StateId, offer.noOfEmp, offer.skillRangeId, offer.salary, here),
                    company.OwnerId, offer.skillRangeId));
        }
        foreach (var offer in market.Offers)
        {
            if (market.Company(offer.companyId) is not { } company) continue;
            listed.Add(new Listed(Reply(state, companies, offer.jobMarketId, company.name, company.ownerName, company.production, company.stateId, offer.noOfEmp, offer.skillRangeId, offer.salary, here),
                0, offer.skillRangeId));
        }
        return listed.OrderBy(o => o.reply.jobMarketId).ToList();
    }

    static JobMarketReply Reply(SandboxState state, CompaniesState companies, int id, string name, string owner, string production, int stateId,
        int places, int rangeId, double salary, TravelPlace here)
    {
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
            travel = stateId != here.stateId,
            countryId = country?.id ?? 0,
            stateId = stateId,
            currency = country?.currency.name ?? "",
        };
    }

    /// <summary>One page of the list, with whole addresses of the pages on either side when there are any.</summary>
    static PaginationJobMarketInit Page(SandboxState state, HttpRequest request, string path, List<JobMarketReply> all)
    {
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
        var query = new StringBuilder();
        foreach (var (key, values) in request.Query)
        {
            var value = key == "page" ? Text(page) : values.ToString();
            query.Append(query.Length == 0 ? '?' : '&').Append(Uri.EscapeDataString(key)).Append('=').Append(Uri.EscapeDataString(value));
        }
        return state.BaseUrl + path + query;
    }

    // Taking a job.

    static IResult Join(SandboxState state, CompanyMembersJoin sent)
    {
        var companies = state.Get<CompaniesState>();
        var market = state.Get<JobMarketState>();
        var here = state.Get<TravelState>().Place(sent.playerId);
        var worker = state.Get<WorkState>().Player(sent.playerId);

        SandboxCompany? own = null;
        OfferData? ownOffer = null;
        foreach (var company in companies.Companies)
        {
            ownOffer = company.Offers.FirstOrDefault(o => o.jobMarketId == sent.jobMarketId);
            if (ownOffer is null) continue;
            own = company;
            break;
        }
        var marketOffer = own is null ? market.Offers.FirstOrDefault(o => o.jobMarketId == sent.jobMarketId) : null;
        var marketCompany = marketOffer is null ? null : market.Company(marketOffer.companyId);
        if (ownOffer is null && marketCompany is null) return Refuse("This job offer is no longer open");

        var stateId = own?.StateId ?? marketCompany!.stateId;
        var rangeId = ownOffer?.skillRangeId ?? marketOffer!.skillRangeId;
        if (here.stateId != stateId) return Refuse($"Travel to {Place(state, stateId).state?.name} to take this job");
        var range = companies.Range(rangeId);
        if (range is not null && worker.Skill < range.startSkill) return Refuse("Your work skill is too low for this job");

        long memberId;
        if (own is not null && ownOffer is not null)
        {
            memberId = companies.NextMemberId++;
            own.Members.Add(new MemberData
            {
                memberId = (int)memberId,
                playerId = sent.playerId,
                playerName = OwnerName(state, sent.playerId),
                skill = range?.skillRange ?? "",
                salary = ownOffer.salary,
                workSkill = worker.Skill,
            });
            if (--ownOffer.noOfEmp <= 0) own.Offers.Remove(ownOffer);
        }
        else
        {
            memberId = market.NextMemberId++;
            if (--marketOffer!.noOfEmp <= 0) market.Offers.Remove(marketOffer);
        }
        market.Memberships.Add(new Membership { memberId = memberId, playerId = sent.playerId, jobMarketId = sent.jobMarketId, companyId = own?.Id ?? marketCompany!.id });
        // The work screen now finds him employed, with this membership.
        worker.Employed = true;
        worker.MemberId = memberId;
        worker.HasToTravel = false;
        worker.RefuseShift = false;
        return SandboxJson.Reply(new ResponseFromJobMarketApply { id = memberId, playerId = sent.playerId, jobMarketId = sent.jobMarketId });
    }

    // Saving an offer its owner cannot pay.

    /// <summary>
    /// The 200 reply for an offer the world would take but its owner's inventory cannot pay (its currency is not
    /// the one held, or too little of it); none when the offer is refused or paid, which the companies module answers.
    /// </summary>
    static IResult? KeepAsideUnpaid(SandboxState state, string token, OfferToSave sent)
    {
        var companies = state.Get<CompaniesState>();
        var owner = PlayerOf(state, companies, token);
        if (companies.Owned(owner, sent.companyId) is not { } company || companies.Range(sent.skillRangeId) is not { } range) return null;
        if (sent.noOfEmp < 1 || sent.noOfEmp != Math.Floor(sent.noOfEmp) || sent.offerSalary < range.salary) return null;
        if (Room(companies, company) is { } left && sent.noOfEmp > left) return null;

        var currency = Place(state, company.StateId).country?.currency.name ?? "";
        var holdings = state.Get<HeaderState>().Holdings;
        var cost = sent.offerSalary * sent.noOfEmp;
        if (holdings.moneyName == currency && holdings.money >= cost) return null;

        state.Get<JobMarketState>().Waiting.Add(new WaitingOffer
        {
            ownerId = owner, companyId = company.Id, skillRangeId = range.id, noOfEmp = (int)sent.noOfEmp, salary = sent.offerSalary,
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

    /// <summary>Places a company can still offer at its level (members and open offers count); none without a limit.</summary>
    static int? Room(CompaniesState companies, SandboxCompany company)
    {
        var limit = companies.Level(company.Stage)?.maxNoOfEmp ?? 0;
        if (limit == 0) return null;
        return Math.Max(0, limit - company.Members.Count - company.Offers.Sum(o => o.noOfEmp));
    }

    // Lookups.

    static (CountryData? country, StateData? state) Place(SandboxState state, int stateId)
    {
        foreach (var country in state.Get<PickersState>().Countries)
            if (country.states.FirstOrDefault(s => s.id == stateId) is { } at) return (country, at);
        return (null, null);
    }

    static string OwnerName(SandboxState state, long playerId) =>
        state.Get<StartupState>().Accounts.FirstOrDefault(a => a.playerId == playerId)?.fullName is { Length: > 0 } name ? name : "Player " + Text(playerId);

    /// <summary>The player a token speaks for, as the companies module reads it: a test's token, a world's token, or the sample's owner.</summary>
    static long PlayerOf(SandboxState state, CompaniesState companies, string token)
    {
        if (companies.Tokens.TryGetValue(token, out var tested)) return tested;
        var startup = state.Get<StartupState>();
        var sent = Encoding.UTF8.GetBytes(token);
        foreach (var ((_, email), known) in startup.Tokens)
        {
            if (!CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(known), sent)) continue;
            if (startup.Accounts.FirstOrDefault(a => string.Equals(a.email, email, StringComparison.OrdinalIgnoreCase)) is { } account) return account.playerId;
        }
        return companies.Sample.owner;
    }

    static IResult WithPlayer(HttpRequest request, SandboxState state, Func<long, IResult> answer)
    {
        if (SignedIn(request) is { } refused) return refused;
        if (Number(request, "player-id") is not { } player || player <= 0) return Refuse("Player not found");
        lock (state.Sync) return answer(player);
    }

    /// <summary>The skill filter: a range id, sent as a whole number or as the text of one ("2", "2.0").</summary>
    static int SkillRange(HttpRequest request) =>
        double.TryParse(request.Query["skill"].ToString(), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var id) && id >= 0 && id <= int.MaxValue
            ? (int)id : 0;

    static bool IsPath(HttpRequest request, string path) =>
        string.Equals(request.Path.Value?.TrimStart('/'), path, StringComparison.OrdinalIgnoreCase);

    static long? Number(HttpRequest request, string key) =>
        long.TryParse(request.Query[key].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;

    static string Text(long n) => n.ToString(CultureInfo.InvariantCulture);

    static string Token(HttpRequest request) => request.Headers["AUTHORIZATION"].ToString();

    /// <summary>None when the request carries a session token; else the world's refusal.</summary>
    static IResult? SignedIn(HttpRequest request) =>
        string.IsNullOrWhiteSpace(request.Headers["AUTHORIZATION"])
            ? SandboxJson.Reply(new { status = "401", message = "Please sign in again" }, StatusCodes.Status401Unauthorized)
            : null;

    static IResult Refuse(string message) =>
        SandboxJson.Reply(new { status = "400", message }, StatusCodes.Status400BadRequest);

    static IResult NotFound(string message) =>
        SandboxJson.Reply(new { status = "404", message }, StatusCodes.Status404NotFound);

    static async Task<T?> ReadAsync<T>(Stream body, CancellationToken cancellation) where T : class
    {
        try
        {
            return await JsonSerializer.DeserializeAsync<T>(body, SandboxJson.Options, cancellation).ConfigureAwait(false);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

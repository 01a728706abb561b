/*
 * Supplies the scripted server and the records that the company tests start from. World sets up a
 * server whose standing replies cover the header, the list, the skill salary and one company's
 * details; Rescript replaces them in mid-test when a path has to answer differently. Details,
 * Member and Offer fill in defaults, so a test names only the values it checks. To then picks the
 * recorded requests for one path, which lets a test assert what was sent and how often.
 */
using Engine.Json;
using Game.Economy;
using Game.Tests.Support;

namespace Game.Tests.Economy.Companies;

/// <summary>A scripted world for the company scene: records built here, a test states only the fields it cares about.</summary>
public static class CompanyReplies
{
    /// <summary>
    /// To compares paths character by character, so a trailing slash matters: some of these have
    /// one and others do not.
    /// </summary>
    public const string HeaderPath = "/mmorpg/reg/players/player-gold-n-money";
    public const string ListPath = "/mmorpg/org/companies/player-company-detail/";
    public const string DetailPath = "/mmorpg/org/companies/detail-by-id";
    public const string RenamePath = "/mmorpg/org/companies/update";
    public const string InitPath = "/mmorpg/org/companies/allocated-product-init/";
    public const string LocationPath = "/mmorpg/inventory/book-flights/player-current-location/";
    public const string SearchPath = "/mmorpg/org/companies/search-products/";
    public const string StatesPath = "/mmorpg/common/states/country-non-capital/";
    public const string RegisterPath = "/mmorpg/org/companies/register";
    public const string SkillSalaryPath = "/mmorpg/skill/skills/skill-range-salary/";
    public const string SaveOfferPath = "/mmorpg/market/job-markets/save";
    public const string UpdateOfferPath = "/mmorpg/market/job-markets/update";
    public const string CancelOfferPath = "/mmorpg/market/job-markets/cancel";
    /// <summary>
    /// The double slash at the start of this path and the next is part of what is matched. With a
    /// single one, To would find no request sent to the doubled path.
    /// </summary>
    public const string MemberSalaryPath = "//mmorpg/org/company-members/upgrade";
    public const string FirePath = "//mmorpg/org/company-members/fire";
    public const string SwitchPath = "/mmorpg/org/companies/switch-product/";
    public const string ReportPath = "/mmorpg/inventory/productions/employees-productions/";
    public const string BeforeUpgradePath = "/mmorpg/org/companies/before-upgrade/";
    public const string UpgradePath = "/mmorpg/org/companies/upgrade/";
    public const string AuctionPath = "/mmorpg/market/company-auction-markets/place-my-company-in-auction";

    /// <summary>
    /// Shared by the list row and the detail record. Several tests spell it out as 5 in expected
    /// bodies and queries, so a new value must be changed there too.
    /// </summary>
    public const long CompanyId = 5;

    /// <summary>A world with the header, a one-company list and that company's dashboard.</summary>
    public static ScriptedServer World(SelectedCompanyDetails? details = null)
    {
        var server = new ScriptedServer();
        Base(server, details);
        return server;
    }

    /// <summary>
    /// Scripts afresh: the replies given here serve first (a reply scripted without a count serves for ever, so a
    /// later one for the same path would never be reached), then the world's own.
    /// </summary>
    public static void Rescript(ScriptedServer server, Action<ScriptedServer> ahead, SelectedCompanyDetails? details = null)
    {
        // Clearing also drops replies a test has added since World, so it must give them again in
        // ahead. Recorded requests are kept: a test that rescripts after opening still counts the
        // earlier detail request.
        server.ClearScript();
        ahead(server);
        Base(server, details);
    }

    /// <summary>
    /// Every reply here is scripted without a count, so it serves for the rest of the test and must
    /// come after anything meant to go first.
    /// </summary>
    static void Base(ScriptedServer server, SelectedCompanyDetails? details)
    {
        server.Script(HeaderPath, ScriptedReply.Json(200, """{"gold":50,"money":100,"key":1,"currencyId":1,"moneyName":"USD","notificationCount":0}"""));
        server.Script(ListPath, Json<List<PlayerCompanyDetail>>([new PlayerCompanyDetail { id = (int)CompanyId, name = "Acme Mill", address = "Texas,USA", procduction = "Flour", noOfMember = 3 }]));
        server.Script(SkillSalaryPath, ScriptedReply.Json(200, """{"id":1,"startSkill":0,"endSkill":3,"salary":5}"""));
        server.Script(DetailPath, Json(details ?? Details()));
    }

    /// <summary>
    /// The value is turned into text at once, so changing the record afterwards does not alter the
    /// scripted reply.
    /// </summary>
    public static ScriptedReply Json<T>(T value, int status = 200) => ScriptedReply.Json(status, GameJson.WriteString(value));

    /// <summary>
    /// An error reply whose body repeats the HTTP status as text, for example "404", beside the
    /// message that the error panel is expected to show.
    /// </summary>
    public static ScriptedReply Refused(string message, int status = 400) =>
        ScriptedReply.Json(status, GameJson.WriteString(new { status = status.ToString(System.Globalization.CultureInfo.InvariantCulture), message }));

    /// <summary>
    /// Builds a complete reply from defaults. A list left null gets the sample rows, so a test that
    /// wants no rows must pass an empty list.
    /// </summary>
    public static SelectedCompanyDetails Details(Action<CompanyDetail>? edit = null, List<CompanyMembers>? members = null, List<JobMarketForPlayersCompanyTable>? offers = null, List<SkillRange>? ranges = null)
    {
        var company = new CompanyDetail
        {
            productType = "RAW_MATERIAL",
            productName = "Flour",
            companyName = "Acme Mill",
            countryName = "USA",
            stateName = "Texas",
            altProductName = "",
            otherProductName = "Wheat",
            productId = 6,
            countryId = 1,
            stateId = 3,
            ownerId = 1001,
            companyId = CompanyId,
            stage = 2,
            noOfEmp = 3,
            maxNoOfEmp = 10,
            unPostedProd = 0.25,
        };
        // The edit runs last on the company and can therefore override any default, including
        // setting a field to null.
        edit?.Invoke(company);
        return new SelectedCompanyDetails
        {
            companyDetail = company,
            jobMarkets = offers ?? [Offer(81, "0-3", 2, 6)],
            companyMembers = members ?? [Member(71, "Ann", "0-3"), Member(72, "Bob", "3-6"), Member(73, "Cy", "6-10")],
            skillRanges = ranges ?? [new SkillRange { id = 1, skillRange = "0-3" }, new SkillRange { id = 2, skillRange = "3-6" }],
        };
    }

    /// <summary>
    /// The skill is a text such as "0-3". It may be null or malformed, which is how a test makes a
    /// bad record.
    /// </summary>
    public static CompanyMembers Member(int id, string name, string? skill, double salary = 10) =>
        new() { memberId = id, playerName = name, skill = skill, salary = salary, currency = "USD" };

    public static JobMarketForPlayersCompanyTable Offer(int id, string skill, int places, double salary) =>
        new() { jobMarketId = id, skill = skill, noOfEmp = places, salary = salary, currency = "USD" };

    /// <summary>
    /// Returns a copy in the order of the server's record. Later requests do not appear in it, so
    /// call it again after each action.
    /// </summary>
    public static IReadOnlyList<ScriptedRequest> To(this ScriptedServer server, string path) =>
        server.Requests.Where(r => r.Path == path).ToList();
}

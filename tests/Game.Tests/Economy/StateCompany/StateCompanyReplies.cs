/*
 * Builds JSON replies for a state company and a scripted server that serves them, for cases where
 * a test needs exact control of the server's answer. Company assembles the company reply from a
 * few arguments, World starts a server with that reply and the two others the screen uses, and To
 * reads back the recorded requests for one path. Saving an offer has no reply here, so a test that
 * posts one scripts it on the returned server.
 */
using Game.Tests.Support;

namespace Game.Tests.Economy.StateCompany;

/// <summary>A scripted world's state company: the company reply built from the fields a case states.</summary>
public static class StateCompanyReplies
{
    public const string CompanyPath = "/mmorpg/org/companies/presidental-company";
    public const string SkillSalaryPath = "/mmorpg/skill/skills/skill-range-salary/";
    public const string SaveOfferPath = "/mmorpg/market/job-markets/save";

    /// <summary>
    /// Two types with two products each. The outer key, not a product's productType, decides the
    /// type: product 28 has productType WMD but is listed under Uranium.
    /// </summary>
    public const string Types = """
        {"Uranium":[{"productId":10,"productName":"Uranium","productType":"RAW_MATERIAL"},{"productId":28,"productName":"Uranium Refinery","productType":"WMD"}],
         "WMD":[{"productId":27,"productName":"Advance defence system","productType":"WMD"},{"productId":29,"productName":"Nuclear Bomb","productType":"WMD"}]}
        """;

    public const string OneRange = """[{"id":901,"skillRange":"0-3"}]""";

    /// <summary>
    /// The ranges, offers and members are inserted as raw JSON and must be valid arrays, while
    /// inputs goes between quotes as a comma-separated list of names. Progress is a fraction, so
    /// 0.455 stands for 45.5 percent, and is written with a point whatever the machine's culture.
    /// </summary>
    public static string Company(long productId = 10, double progress = 0.455, string inputs = "", string ranges = OneRange,
        string offers = "[]", string members = "[]") => $$"""
        {"companyOverview":{"companyDetail":{"countryName":"USA","stateName":"Washington DC","otherProductName":"{{inputs}}","productId":{{productId}},
           "companyId":9001,"noOfEmp":3,"unPostedProd":{{progress.ToString(System.Globalization.CultureInfo.InvariantCulture)}}},
         "jobMarkets":{{offers}},"companyMembers":{{members}},"skillRanges":{{ranges}}},
         "companyType":{{Types}}}
        """;

    /// <summary>
    /// The caller owns the returned server and must dispose it.
    /// </summary>
    public static ScriptedServer World(string company)
    {
        var server = new ScriptedServer();
        server.Script("/mmorpg/reg/players/player-gold-n-money",
            ScriptedReply.Json(200, """{"gold":5,"money":100,"key":1,"currencyId":1,"moneyName":"USD","notificationCount":0}"""));
        server.Script(CompanyPath, ScriptedReply.Json(200, company));
        server.Script(SkillSalaryPath, ScriptedReply.Json(200, """{"id":901,"startSkill":0,"endSkill":3,"salary":12}"""));
        return server;
    }

    public static IReadOnlyList<ScriptedRequest> To(this ScriptedServer server, string path) =>
        server.Requests.Where(r => r.Path == path).ToList();
}

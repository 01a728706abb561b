/*
 * Sends plain HTTP requests to the sandbox's company and job market endpoints and checks the
 * status, the reply and the stored state. The tests share one sandbox through the class fixture,
 * and the constructor resets its world each time, so they do not depend on their order. Requests
 * go through Send; state is arranged with sandbox.Change or SignIn and read back through
 * World.State.
 */
using System.Net;
using System.Text;
using Game.Tests.SandboxTests;
using Game.Tests.Support;
using Sandbox.Players;
using Sandbox.Companies;
using Sandbox.Header;
using Sandbox.JobMarket;
using Sandbox.Travel;

namespace Game.Tests.Economy.Companies;

/// <summary>The sandbox's company endpoints on the wire: whose companies a token sees, and what the world refuses.</summary>
public sealed class CompaniesModuleTests : IClassFixture<SandboxFixture>
{
    readonly SandboxFixture sandbox;

    public CompaniesModuleTests(SandboxFixture sandbox)
    {
        // Runs before each test and each InlineData row, since xUnit builds the class anew for
        // them. The reset comes first, so the gold set after it is what the test starts with.
        this.sandbox = sandbox;
        sandbox.World.Reset();
        sandbox.Change(1001, p => p.Gold = 128.5);
    }

    /// <summary>
    /// Returns the status and body without throwing on a refusal, so tests can check both. A null
    /// token leaves the AUTHORIZATION header out and a null json sends no body. The path is
    /// appended to the base address as it stands.
    /// </summary>
    async Task<(HttpStatusCode status, string body)> Send(HttpMethod method, string path, string? token = "tok", string? json = null)
    {
        using var http = Http.Client();
        using var request = new HttpRequestMessage(method, sandbox.World.BaseUrl + path);
        if (token is not null) request.Headers.Add("AUTHORIZATION", token);
        if (json is not null) request.Content = new StringContent(json, Encoding.UTF8, "application/json");
        using var reply = await http.SendAsync(request, Http.Failsafe());
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task a_request_without_a_token_is_refused_and_a_token_speaks_for_its_own_player()
    {
        Assert.Equal(HttpStatusCode.Unauthorized, (await Send(HttpMethod.Get, CompaniesModule.ListPath, token: null)).status);
        sandbox.SignIn("tok-other", 1002);

        Assert.Equal("[]", (await Send(HttpMethod.Get, CompaniesModule.ListPath, "tok-other")).body);
        // Another player's company is answered as not found and not as forbidden, although the
        // token itself is valid.
        Assert.Equal(HttpStatusCode.NotFound, (await Send(HttpMethod.Get, CompaniesModule.DetailPath + "?id=301", "tok-other")).status);
        Assert.Contains("Lone Star Bakery", (await Send(HttpMethod.Get, CompaniesModule.ListPath)).body, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(4, 0.0, "This product cannot be made in the state you are in")]
    [InlineData(7, 10.0, "You do not have enough gold to create this company")]
    public async Task founding_is_refused_where_the_product_is_not_offered_or_the_gold_is_short(long productId, double gold, string message)
    {
        // A gold of 0 in the test data means "keep the 128.5 from the constructor", so the first
        // row is refused for its state and not for its price.
        if (gold > 0) sandbox.Change(1001, p => p.Gold = gold);
        var before = sandbox.World.State.Read<CompaniesState, int>(c => c.Companies.Count);

        var (status, body) = await Send(HttpMethod.Post, CompaniesModule.RegisterPath,
            json: "{\"id\":0,\"name\":\"New Co\",\"ownerPlayerId\":1001,\"productId\":" + productId + ",\"productType\":\"RAW_MATERIAL\"}");

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Contains(message, body, StringComparison.Ordinal);
        // A refusal must leave the world as it was, so the count is compared with the one read
        // before the request.
        Assert.Equal(before, sandbox.World.State.Read<CompaniesState, int>(c => c.Companies.Count));
    }

    [Fact]
    public async Task a_top_level_company_has_no_upgrade_and_a_full_one_takes_no_more_offers()
    {
        var (status, body) = await Send(HttpMethod.Get, CompaniesModule.BeforeUpgradePath + "?id=303");
        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Contains("top level", body, StringComparison.Ordinal);

        // Level 2 holds 10: three employees and two offered places leave room for five.
        (status, _) = await Send(HttpMethod.Post, JobMarketModule.SaveOfferPath, json: """{"id":0,"companyId":301,"noOfEmp":6,"offerSalary":9,"skillRangeId":2}""");
        // Six is one too many: 3 employees + 2 offered + 6 makes 11, over the limit of 10.
        Assert.Equal(HttpStatusCode.BadRequest, status);
        (status, body) = await Send(HttpMethod.Post, JobMarketModule.SaveOfferPath, json: """{"id":0,"companyId":301,"noOfEmp":5,"offerSalary":9,"skillRangeId":2}""");
        // Five fills the company to exactly 10, which is allowed. It also shows that the refused
        // offer of six took up no places.
        Assert.Equal(HttpStatusCode.Created, status);
        Assert.Contains("\"skill\":\"3-6\"", body, StringComparison.Ordinal);
    }

    [Fact]
    public async Task the_double_slashed_staff_paths_are_answered()
    {
        // The slash put in front makes the path begin with two, the form this test wants answered.
        var (status, body) = await Send(HttpMethod.Get, "/" + CompaniesModule.FirePath + "?member-id=7002");

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal("true", body);
        // The members of all companies are searched, so the dismissed one must be gone everywhere
        // and not just from one list.
        Assert.DoesNotContain(sandbox.World.State.Read<CompaniesState, List<SandboxCompany>>(c => c.Companies.ToList())
            .SelectMany(c => c.Members), m => m.memberId == 7002);
    }
}

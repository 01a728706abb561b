/*
 * Checks that a world reset undoes state changes, with one theory case per entry of a table that
 * pairs a change with a read of the state it touches. For each key the test resets the world,
 * serializes what the read returns, applies the change, expects different text, resets again and
 * expects the first text back. The cases share one sandbox through the class fixture, so each run
 * begins with its own reset and does not depend on which case ran before. Adding an entry to the
 * table is enough to cover another module, because the theory takes its names from the keys.
 */
using System.Net;
using Game.Tests.Markets;
using Game.Tests.Support;
using Sandbox;
using Sandbox.Accounts;
using Sandbox.Companies;
using Sandbox.Hub;
using Sandbox.Markets;
using Sandbox.Players;
using Sandbox.Politics;
using Sandbox.Politics.Citizenship;
using Sandbox.Startup;
using Sandbox.Story;
using Sandbox.Travel;

namespace Game.Tests.SandboxTests;

/// <summary>What requests change in a module's state is its sample again after the world's reset.</summary>
public sealed class ResetTests(SandboxFixture sandbox) : IClassFixture<SandboxFixture>
{
    /// <summary>A change made through the world's routes, and the part of the state it changes.</summary>
    sealed record Case(Func<SandboxFixture, Task> Change, Func<SandboxState, object> Read);

    static Func<SandboxFixture, Task> Get(string path) => s => Sent(s, HttpMethod.Get, path, null);

    static Func<SandboxFixture, Task> Post(string path, string json) => s => Sent(s, HttpMethod.Post, path, json);

    /// <summary>
    /// A refused request fails here with its path, status and body, so a change that did not happen
    /// is reported at its cause and not as a puzzling comparison later.
    /// </summary>
    static async Task Sent(SandboxFixture s, HttpMethod method, string path, string? json)
    {
        var (status, body) = await s.Send(method, path, json);
        Assert.True(status is HttpStatusCode.OK or HttpStatusCode.Created, $"{path}: {status} {body}");
    }

    static PlayerState Player(SandboxState s) => s.Get<PlayersState>().Player(RealWorld.PlayerId);

    /// <summary>
    /// Some reads return tuples, whose elements are fields, so the comparison depends on
    /// SandboxJson writing fields too.
    /// </summary>
    static readonly Dictionary<string, Case> Cases = new()
    {
        ["players, by a shift of work"] = new(Get("mmorpg/inventory/productions/perform-work?player-id=1001&taskId=0"),
            s => (Player(s).Money, Player(s).Work.Next)),
        ["product market"] = new(Post("mmorpg/market/production-markets/buy-product", """{"buyerId":1001,"marketId":5001,"qty":1}"""),
            s => s.Get<MarketsState>().Offers.Select(o => o.qty).ToList()),
        ["ticket market"] = new(Post("mmorpg/market/production-markets/buy-ticket", """{"buyerId":1001,"marketId":7001,"qty":1}"""),
            s => s.Get<TicketMarketState>().Offers.Select(o => o.qty).ToList()),
        ["companies"] = new(Post("mmorpg/org/companies/update", """{"id":301,"name":"Renamed Works"}"""),
            s => s.Get<CompaniesState>().Companies.Select(c => c.Name).ToList()),
        ["parties"] = new(Post("mmorpg/org/parties/create-party", """{"name":"Reset Union","description":"Back to the sample","ownerPlayerId":1001}"""),
            s => (s.Get<PartiesState>().Parties.Keys.ToList(), Player(s).Party?.PartyId, Player(s).Gold)),
        ["accounts"] = new(Post("mmorpg/reg/players/register-player",
                """{"email":"reset@sandbox.local","password":"secret","fName":"Reset","lName":"Tester","gender":"Male","countryId":1,"stateId":3}"""),
            s => s.Get<AccountsState>().Players.Keys.ToList()),
        ["start-up records"] = new(Post("mmorpg/common/error-report-history/save-error", """{"errorHeading":"Oops","errorMsg":"broken","playerId":1001,"url":"x"}"""),
            s => s.Get<StartupState>().ErrorReports.Count),
        ["travel"] = new(Post("mmorpg/inventory/book-flights/travel", """{"playerId":1001,"countryId":1,"stateId":1,"ticketType":"Economy_Ticket"}"""),
            s => (s.Get<TravelState>().Trips.Count, Player(s).StateId, Player(s).Tickets)),
        ["citizenship, under the presidency switch"] = new(async f =>
            {
                f.World.State.Update<HubState>(h => h.ActivePresident = true);
                await Get("mmorpg/president-dashboard/citizenship/execute-request?requestId=401&action=Accept")(f);
            },
            s => (s.Get<HubState>().ActivePresident, s.Get<CitizenshipState>().Requests.Select(r => r.Status).ToList())),
        ["the story's switches"] = new(f =>
            {
                // No request is sent here: the switches are set straight in the state, all three
                // in one update, and a completed task satisfies the Change signature.
                f.World.State.Update<StoryState>(st => (st.GameEnded, st.Announcement, st.MaintenanceTill) = (true, true, DateTimeOffset.UnixEpoch));
                return Task.CompletedTask;
            },
            s => (s.Get<StoryState>().GameEnded, s.Get<StoryState>().Announcement, s.Get<StoryState>().MaintenanceTill)),
    };

    public static TheoryData<string> Modules => new(Cases.Keys);

    string Seen(Case c)
    {
        // The read and the serializing both happen under the state's lock, so the result is text
        // that later changes cannot alter, even where a read hands out live objects.
        var state = sandbox.World.State;
        lock (state.Sync) return SandboxJson.Serialize(c.Read(state));
    }

    [Theory]
    [MemberData(nameof(Modules))]
    public async Task what_requests_change_is_back_to_the_sample_after_a_reset(string module)
    {
        var c = Cases[module];
        sandbox.World.Reset();
        var sample = Seen(c);

        await c.Change(sandbox);
        // Without this check a change that altered nothing would let the final comparison pass
        // without proving anything about the reset.
        Assert.NotEqual(sample, Seen(c));

        sandbox.World.Reset();
        Assert.Equal(sample, Seen(c));
    }
}

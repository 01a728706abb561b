/*
 * Canned JSON for the travel screens and a ready-made server that serves it. The constants and the
 * SetUp, Count and Status builders produce reply bodies, World binds them to their paths on a new
 * ScriptedServer, and To picks out what the client sent to one path. A test changes a single reply
 * through World's parameters and keeps the defaults for the others. The caller owns the server
 * that World returns and has to dispose it.
 */
using Game.Tests.Support;

namespace Game.Tests.Economy.Travel;

/// <summary>What a scripted world answers the travel screens: the set-up, the counts, the trip and the before-work check.</summary>
public static class TravelReplies
{
    public const string SetUpPath = "/mmorpg/inventory/book-flights/travel-init/";
    public const string CountPath = "/mmorpg/inventory/production-trxn-history/player-ticket";
    public const string TravelPath = "/mmorpg/inventory/book-flights/travel";
    public const string StatesPath = "/mmorpg/common/states/country/";
    public const string BeforeWorkPath = "/mmorpg/inventory/productions/before-work";

    public const string BothKinds = """[{"productId":24,"productName":"Economy Ticket","productType":"Economy_Ticket"},{"productId":25,"productName":"Business Ticket","productType":"Business_Ticket"}]""";

    public const string Countries = """[{"id":1,"name":"USA","current":true},{"id":2,"name":"Japan","current":false}]""";

    public const string JapanStates = """[{"id":6,"name":"Tokyo","current":false},{"id":7,"name":"Osaka","current":false}]""";

    public const string Trip = """{"id":1,"countryId":2,"playerId":1001,"ticketType":"Economy_Ticket","stateId":7,"taskId":0,"taskList":[]}""";

    /// <summary>
    /// Both arguments are pasted in as raw JSON, so each must be a complete array; "[]" gives an
    /// empty list.
    /// </summary>
    public static string SetUp(string kinds = BothKinds, string countries = Countries) =>
        $$"""{"ticketTypes":{{kinds}},"countries":{{countries}},"states":[{"id":3,"name":"Texas","current":true}]}""";

    /// <summary>
    /// The invariant culture keeps the decimal point: 0.5 is written as 0.5 on a machine whose
    /// culture would write 0,5 and break the JSON.
    /// </summary>
    public static string Count(double count) =>
        $$"""{"avlQty":{{count.ToString(System.Globalization.CultureInfo.InvariantCulture)}},"maxCost":40,"minCost":4.5}""";

    /// <summary>
    /// The address goes in unescaped, so a quote or backslash in it would make the reply invalid
    /// JSON.
    /// </summary>
    public static string Status(bool associated, string address) =>
        $$"""{"companyName":"Keller Steel Works","playerName":"Anna Keller","productionName":"Metal","address":"{{address}}","salary":48.2,"associated":{{(associated ? "true" : "false")}},"memberId":5501,"hasToTravel":false,"countryId":2,"stateId":7,"currency":"USD","adCount":3}""";

    /// <summary>A world that answers the header, the set-up, the counts, the states and the trip.</summary>
    public static ScriptedServer World(double count = 2, string trip = Trip, string kinds = BothKinds, string countries = Countries)
    {
        var server = new ScriptedServer();
        server.Script("/mmorpg/reg/players/player-gold-n-money",
            ScriptedReply.Json(200, """{"gold":5,"money":100,"key":1,"currencyId":1,"moneyName":"USD","notificationCount":0}"""));
        server.Script(SetUpPath, ScriptedReply.Json(200, SetUp(kinds, countries)));
        // One reply serves both ticket kinds, because the script is keyed by path and the kind
        // travels in the query.
        server.Script(CountPath, ScriptedReply.Json(200, Count(count)));
        server.Script(StatesPath, ScriptedReply.Json(200, JapanStates));
        server.Script(TravelPath, ScriptedReply.Json(200, trip));
        return server;
    }

    /// <summary>
    /// Matches the whole path, so the trip path does not pick up the longer set-up path. ToList
    /// takes a snapshot: call it after the action under test, as later requests are not added to
    /// it.
    /// </summary>
    public static IReadOnlyList<ScriptedRequest> To(this ScriptedServer server, string path) =>
        server.Requests.Where(r => r.Path == path).ToList();
}

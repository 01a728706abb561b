/*
 * Checks how the world list becomes rows: what each row's counter says, which worlds get a row,
 * which are refused, and what a tap stores. Each test gets its own scripted service and
 * StartupWorld. Show scripts a list, loads the selection scene and waits for the reply, after
 * which Rows reads the names and counters. Tests of failed or empty lists script the reply and
 * load the scene themselves, since they wait for the retry panel instead.
 */
using Engine.Testing;
using Engine.UI;
using Game.Startup;
using Game.Tests.Support;

namespace Game.Tests.Startup;

/// <summary>The world rows from exact world lists, served by a scripted start-up service.</summary>
public sealed class ServerSelectionRowTests : IAsyncLifetime
{
    /// <summary>
    /// Lies 1 day, 2 hours, 3 minutes and 4 seconds after World's default start. The four numbers
    /// differ, so a swapped component shows up in the counter text.
    /// </summary>
    const string Now = "2025-01-02 02:03:04";

    /// <summary>
    /// xUnit builds a new instance for each test case, so the request log starts empty, which Show
    /// relies on.
    /// </summary>
    readonly ScriptedServer service = new();
    StartupWorld world = null!;

    public Task InitializeAsync()
    {
        world = new StartupWorld(service.BaseUrl, StartupWorld.Player);
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        // The world goes first, so the client is gone before the server it talks to stops.
        world.Dispose();
        await service.DisposeAsync();
    }

    /// <summary>
    /// The name goes into the JSON unescaped, so pass plain names only; WorldAt serializes its
    /// values and takes any text. A null start is written as JSON null, not as a quoted word.
    /// </summary>
    static string World(string name, bool active = true, string? started = "2025-01-01 00:00:00", bool ended = false) =>
        $$"""{"serverName":"{{name}}","active":{{(active ? "true" : "false")}},"mainApiUrl":"http://127.0.0.1:9/","socketUrl":"ws://127.0.0.1:9/","serverEndsIn":null,"serverKey":"{{name.ToLowerInvariant()}}","serverStartedIn":{{(started is null ? "null" : "\"" + started + "\"")}},"serverEnded":{{(ended ? "true" : "false")}}}""";

    void Show(params string[] worlds)
    {
        service.Script("/mmorpg/common/server/server-list", ScriptedReply.Json(200, $$"""{"serverList":[{{string.Join(",", worlds)}}],"currentTime":"{{Now}}"}"""));
        world.Load(StartupWorld.Selection);
        // Waits for exactly one request, so Show works once per test and only before anything else
        // has called the service.
        world.PumpUntil(() => service.Requests.Count == 1 && !world.OverlayOpen);
        // One more frame with no time passing lets the rows write their text while the counter
        // still stands at its first value.
        world.host.Tick(0);
    }

    /// <summary>
    /// The counter text also carries the closed notice and the reason for a refusal, so tests tell
    /// the state of a row by it.
    /// </summary>
    List<(string name, string counter)> Rows() => HeadlessDriver.Rows(StartupWorld.Rows)
        .Select(r => r.GetComponent<ServerSelectionPrefabScript>()!)
        .Select(r => (r.serverName!.text, r.timer!.timerText!.text))
        .ToList();

    [Fact]
    public void A_running_time_counts_days_and_two_digit_components_and_grows_by_one_second_per_second()
    {
        Show(World("Alpha"));
        Assert.Equal([("Alpha", "Server Runtime : 1 Days : 02 Hours : 03 Minutes : 04 Seconds")], Rows());

        world.host.Run(1);
        Assert.Equal("Server Runtime : 1 Days : 02 Hours : 03 Minutes : 05 Seconds", Rows()[0].counter);
        // A day at a minute a frame: the counter adds the frame time, so the span is what counts, not the frame rate.
        world.host.Run(3600 * 24, dt: 60f);
        // 86400 seconds in frames of 60 make 1440 frames and exactly one day, so only the day
        // number moves.
        Assert.Equal("Server Runtime : 2 Days : 02 Hours : 03 Minutes : 05 Seconds", Rows()[0].counter);
    }

    [Fact]
    public void An_ended_world_reads_closed_without_a_counter_and_a_world_not_started_yet_keeps_the_templates_text()
    {
        // A start equal to the current time counts as not started yet, just like a later one.
        Show(World("Gone", ended: true), World("Soon", started: "2025-01-03 00:00:00"), World("Equal", started: Now));
        // Two seconds take the clock past the start of "Equal", and its text must still stay:
        // whether a row counts is settled when it is built, not on each frame.
        world.host.Run(2);
        Assert.Equal(
            [("Gone", "Server Has Been Closed"), ("Soon", "Opening soon"), ("Equal", "Opening soon")],
            Rows());
    }

    [Fact]
    public void A_world_whose_date_cannot_be_read_gets_no_counter_and_the_rows_after_it_are_still_built()
    {
        // The unreadable worlds come first, so an exception while building them would cost "Fine"
        // its row.
        Show(World("Broken", started: "the first of never"), World("Missing", started: null), World("Fine"));
        Assert.Equal(
            [("Broken", "Opening soon"), ("Missing", "Opening soon"), ("Fine", "Server Runtime : 1 Days : 02 Hours : 03 Minutes : 04 Seconds")],
            Rows());
        // A bad date is a matter for the log only; the player gets no error panel.
        Assert.False(world.Shown(StartupWorld.ErrorPanel));
        Assert.True(world.Logged("\"Broken\" cannot be read"));
    }

    [Theory]
    [InlineData(new[] { false }, new[] { "W0" })]
    [InlineData(new[] { false, false }, new string[0])]
    [InlineData(new[] { true, false, true }, new[] { "W0", "W2" })]
    [InlineData(new bool[0], new string[0])]
    public void A_single_world_always_has_a_row_and_of_several_only_the_active_ones_do(bool[] active, string[] rows)
    {
        // Each name holds its position in the list sent, so W0 and W2 show that the middle world
        // was dropped and the order kept.
        Show(active.Select((a, i) => World("W" + i, active: a)).ToArray());
        Assert.Equal(rows, Rows().Select(r => r.name));
    }

    [Fact]
    public void With_no_world_played_before_no_row_is_marked_and_a_tap_on_an_ended_world_still_activates_it()
    {
        Show(World("Gone", ended: true), World("Open"));
        var faces = HeadlessDriver.Rows(StartupWorld.Rows).Select(r => ((Image)r.GetComponent<Button>()!.targetGraphic!).sprite);
        Assert.All(faces, f => Assert.Same(RowPictures.Plain, f));

        // Row objects are named by position, so World0 is "Gone", the ended world.
        world.driver.Click(StartupWorld.Rows.Part("World0"));
        Assert.Equal("Gone", world.Settings.GetString("lastServer"));
        Assert.Equal("Gone", Game.Core.PlayerSession.Instance.serverName);
        Assert.Equal("http://127.0.0.1:9/", Game.Core.UrlsForWholeGame.Instance.serverURL);
    }

    /// <summary>
    /// Start and end are fixed to a running world, so an accepted row begins with "Server Runtime"
    /// and anything else means it was refused.
    /// </summary>
    static string WorldAt(string name, string api, string socket) =>
        $$"""{"serverName":{{System.Text.Json.JsonSerializer.Serialize(name)}},"active":true,"mainApiUrl":{{System.Text.Json.JsonSerializer.Serialize(api)}},"socketUrl":{{System.Text.Json.JsonSerializer.Serialize(socket)}},"serverEndsIn":null,"serverKey":"k","serverStartedIn":"2025-01-01 00:00:00","serverEnded":false}""";

    /// <summary>
    /// Name, API address, socket address and expected message, with one value wrong in each case.
    /// An accepted world's API address is stored under the world's name, so a world called
    /// "playerId" would overwrite that setting. The host 127.0.0.1.example only begins like a
    /// loopback address; a check on the prefix would let it through.
    /// </summary>
    public static TheoryData<string, string, string, string> RefusedWorlds => new()
    {
        { "playerId", "http://127.0.0.1:9/", "ws://127.0.0.1:9/", "This world's name cannot be used by this client." },
        { "lastServer", "http://127.0.0.1:9/", "ws://127.0.0.1:9/", "This world's name cannot be used by this client." },
        { "passwordRemember", "http://127.0.0.1:9/", "ws://127.0.0.1:9/", "This world's name cannot be used by this client." },
        { "firstTimeBattle", "http://127.0.0.1:9/", "ws://127.0.0.1:9/", "This world's name cannot be used by this client." },
        { "desktop.pushToken", "http://127.0.0.1:9/", "ws://127.0.0.1:9/", "This world's name cannot be used by this client." },
        { "", "http://127.0.0.1:9/", "ws://127.0.0.1:9/", "This world's name cannot be used by this client." },
        { new string('N', 5 * 1024 * 1024), "http://127.0.0.1:9/", "ws://127.0.0.1:9/", "This world's name is too long." },
        { "Far", "http://127.0.0.1:9/" + new string('a', 5 * 1024 * 1024), "ws://127.0.0.1:9/", "This world's address is too long." },
        { "Far", "http://127.0.0.1:9/", "ws://127.0.0.1:9/" + new string('a', 5 * 1024 * 1024), "This world's address is too long." },
        { "Far", "http://world.example/", "wss://world.example/", "This world's address is not secure: only https and wss are used." },
        { "Far", "https://world.example/", "ws://world.example/", "This world's address is not secure: only https and wss are used." },
        { "Far", "http://127.0.0.1.example/", "wss://world.example/", "This world's address is not secure: only https and wss are used." },
        { "Far", "ftp://127.0.0.1/", "ws://127.0.0.1:9/", "This world's address is not secure: only https and wss are used." },
        { "Far", "not an address", "ws://127.0.0.1:9/", "This world's address is not valid." },
    };

    [Theory]
    [MemberData(nameof(RefusedWorlds))]
    public void A_world_the_client_cannot_store_shows_why_in_its_row_and_a_tap_stores_nothing(string name, string api, string socket, string message)
    {
        // Set before the list loads, so a write by the refused world, while its row is built or on
        // the tap, shows as a changed value.
        world.Settings.SetInt("playerId", 77);
        world.Settings.SetString("lastServer", "Before");
        Show(WorldAt(name, api, socket), World("Fine"));

        var rows = Rows();
        Assert.Equal(2, rows.Count);
        Assert.Equal(message, rows[0].counter);
        // The name of 5,242,880 characters is what tests this bound: the row must show it cut,
        // with room for one character beyond the limit.
        Assert.True(rows[0].name.Length <= WorldCheck.MaxNameLength + 1);
        var refused = HeadlessDriver.Rows(StartupWorld.Rows)[0].GetComponent<ServerSelectionPrefabScript>()!;
        Assert.False(refused.setBtb!.interactable);
        // Greyed, so no tap reaches it; its handler is run from code to show it stores nothing.
        refused.setBtb.onClick.Invoke();
        world.host.Tick(0);

        Assert.Equal(77, world.Settings.GetInt("playerId"));
        Assert.Equal("Before", world.Settings.GetString("lastServer"));
        // The world's name is the key under which a tap would have stored its API address.
        Assert.NotEqual(api, world.Settings.GetString(name, ""));
        Assert.Null(Game.Core.UrlsForWholeGame.Instance.serverURL);
        Assert.StartsWith("Server Runtime", rows[1].counter);
    }

    /// <summary>
    /// Plain http and ws pass only for loopback hosts, and the whole 127 range counts as such,
    /// hence 127.0.0.2. Other hosts need https and wss.
    /// </summary>
    [Theory]
    [InlineData("https://world.example/", "wss://world.example/")]
    [InlineData("http://localhost:9/", "ws://localhost:9/")]
    [InlineData("http://[::1]:9/", "ws://[::1]:9/")]
    [InlineData("http://127.0.0.2:9/", "ws://127.0.0.2:9/")]
    public void A_secure_world_or_a_local_one_on_a_loopback_address_can_be_used(string api, string socket)
    {
        Show(WorldAt("Fine", api, socket));
        Assert.StartsWith("Server Runtime", Assert.Single(Rows()).counter);
    }

    [Theory]
    [InlineData("")]
    [InlineData("/")]
    [InlineData("//")]
    public void A_world_address_with_no_slash_or_several_at_its_end_is_joined_to_each_path_with_exactly_one(string ending)
    {
        // The world's API is the scripted service itself, so the request that follows the tap can
        // be inspected here.
        var api = service.BaseUrl.TrimEnd('/') + ending;
        service.Script("/mmorpg/common/validate/google-token", ScriptedReply.Json(200, "{\"playerId\":1,\"token\":\"t0ken-xyz\",\"alreadyRegistered\":false}"));
        Show(WorldAt("Joined", api, "ws://127.0.0.1:9" + ending));

        world.driver.Click(StartupWorld.Rows.Part("World0"));
        // Matches only the end of the path, so a badly joined one still ends the wait and then
        // fails on the exact comparison below.
        world.PumpUntil(() => service.Requests.Any(r => r.Path.EndsWith("google-token", StringComparison.Ordinal)));

        Assert.Contains(service.Requests, r => r.Path == "/mmorpg/common/validate/google-token");
        Assert.Equal(service.BaseUrl, Game.Core.UrlsForWholeGame.Instance.serverURL);
        Assert.Equal("ws://127.0.0.1:9/", Game.Core.UrlsForWholeGame.Instance.socketUrl);
        // The setting keeps the address as the list sent it, for example with two slashes; only
        // the addresses in use are brought to a single one.
        Assert.Equal(api, world.Settings.GetString("Joined"));
    }

    [Fact]
    public void A_failed_world_list_offers_the_splash_s_retry_and_the_retry_fetches_it_again()
    {
        // Answers the first fetch only; the reply scripted next is left for the fetch that the
        // retry sends.
        service.Script("/mmorpg/common/server/server-list", ScriptedReply.Html(503, "<html>down</html>"), times: 1);
        service.Script("/mmorpg/common/server/server-list", ScriptedReply.Json(200, $$"""{"serverList":[{{World("Back")}}],"currentTime":"{{Now}}"}"""));
        world.Load(StartupWorld.Selection);
        world.PumpUntil(() => world.Shown(StartupWorld.RetryPanel) && !world.OverlayOpen);
        Assert.Empty(Rows());

        world.driver.Click(StartupWorld.RetryButton);
        world.PumpUntil(() => Rows().Count == 1);

        Assert.Equal("Back", Rows()[0].name);
        Assert.False(world.Shown(StartupWorld.RetryPanel));
    }

    /// <summary>
    /// A world also keeps values under its name plus a suffix: "Alpha" with "email" gives
    /// "Alphaemail", the other world's name.
    /// </summary>
    [Theory]
    [InlineData("Alpha", "Alphaemail")]
    [InlineData("Alphatoken", "Alpha")]
    public void A_world_named_as_another_worlds_stored_key_is_refused_and_the_other_kept(string first, string second)
    {
        Show(World(first), World(second));
        // The longer name is the one that collides, so it is refused whether it comes first or
        // second: index 1 in the first case, 0 in the second.
        var refused = first.Length > second.Length ? 0 : 1;
        var rows = Rows();
        Assert.Equal("This world's name cannot be used by this client.", rows[refused].counter);
        Assert.StartsWith("Server Runtime", rows[1 - refused].counter);
    }

    /// <summary>
    /// An empty list, a null list and a missing one must all end the same way.
    /// </summary>
    [Theory]
    [InlineData("{\"serverList\":[],\"currentTime\":\"" + Now + "\"}")]
    [InlineData("{\"serverList\":null,\"currentTime\":\"" + Now + "\"}")]
    [InlineData("{\"currentTime\":\"" + Now + "\"}")]
    public void A_list_with_no_world_says_no_world_is_open_and_offers_the_retry(string body)
    {
        service.Script("/mmorpg/common/server/server-list", ScriptedReply.Json(200, body));
        world.Load(StartupWorld.Selection);
        world.PumpUntil(() => world.Shown(StartupWorld.RetryPanel) && !world.OverlayOpen);
        Assert.Empty(Rows());
        Assert.Equal("No world is open right now. Try again in a while.", StartupWorld.RetryPanel!.Part("Message").GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_list_of_inactive_worlds_only_says_no_world_is_open_and_offers_the_retry()
    {
        // Two worlds are needed, because a single inactive one would still get a row.
        Show(World("W0", active: false), World("W1", active: false));
        world.PumpUntil(() => world.Shown(StartupWorld.RetryPanel));
        Assert.Equal("No world is open right now. Try again in a while.", StartupWorld.RetryPanel!.Part("Message").GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_world_address_with_user_information_is_stored_and_used_without_it()
    {
        service.Script("/mmorpg/common/validate/google-token", ScriptedReply.Json(200, "{\"playerId\":1,\"token\":\"t0ken-xyz\",\"alreadyRegistered\":false}"));
        // Puts a user name and password in front of the host, leaving an address that still leads
        // to the scripted service.
        var api = service.BaseUrl.Replace("http://", "http://admin:s3cret@", StringComparison.Ordinal);
        Show(WorldAt("Joined", api, "ws://admin:s3cret@127.0.0.1:9/"));

        world.driver.Click(StartupWorld.Rows.Part("World0"));
        world.PumpUntil(() => service.Requests.Any(r => r.Path.EndsWith("google-token", StringComparison.Ordinal)));

        // Unlike extra slashes, user information is removed before the address is stored, not only
        // when it is used.
        Assert.Equal(service.BaseUrl, world.Settings.GetString("Joined"));
        Assert.Equal(service.BaseUrl, Game.Core.UrlsForWholeGame.Instance.serverURL);
        Assert.Equal("ws://127.0.0.1:9/", Game.Core.UrlsForWholeGame.Instance.socketUrl);
        // The socket address is stored under itself as the key, so the key must be free of the
        // password too.
        Assert.Equal("ws://127.0.0.1:9/", world.Settings.GetString("ws://127.0.0.1:9/", ""));
        // Searches every line the world's log sink has recorded for the password.
        Assert.False(world.Logged("s3cret"));
    }
}

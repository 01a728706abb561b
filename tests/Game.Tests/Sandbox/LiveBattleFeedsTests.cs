/*
 * Opens web sockets on a sandbox world and checks the battle lists and dashboard tiles that arrive
 * on them. Open connects and hands back the first message; Receive reads the later ones, which a
 * test causes by calling PushUpdatesAsync itself. The world belongs to the class fixture and
 * outlives a test, so the constructor resets it and puts the player in country 1, state 3. The
 * expected travel flags rest on that place. Switches and practice settings are written into the
 * world's state before the feed they concern is opened.
 */
using System.Globalization;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Game.Tests.Support;
using Sandbox;
using Sandbox.Battles;
using Sandbox.Feeds;

namespace Game.Tests.SandboxTests;

/// <summary>The world's dashboard cards and all-battles lists, as a client reads them off the feeds.</summary>
public sealed class LiveBattleFeedsTests : IClassFixture<SandboxFixture>, IAsyncLifetime
{
    const string Token = "tok-real-5ecret";
    const long PlayerId = 1001;
    const string Format = "yyyy-MM-dd HH:mm:ss";

    /// <summary>
    /// The id in the path has to be that of the token's player; with another id the feed answers
    /// UNAUTHORIZED, as a test below checks.
    /// </summary>
    static string PlayerList => $"mmorpg/real-battle/{Token}/view_more_player/{PlayerId}/0/0";
    static string PresidentList => $"mmorpg/real-battle/{Token}/view_more_president/{PlayerId}/0/0";
    static string RealTile => $"mmorpg/real-battle/{Token}/dashboard/{PlayerId}/0/0";
    /// <summary>
    /// The practice path takes the id first and the token last, unlike the real-battle paths, where
    /// the token comes first.
    /// </summary>
    static string PracticeTile => $"mmorpg/practice-battle/dashboard/{PlayerId}/{Token}";

    readonly SandboxFixture fixture;
    readonly SandboxWorld world;
    /// <summary>
    /// Sockets are kept here so that DisposeAsync can close them even when a test fails halfway.
    /// </summary>
    readonly List<ClientWebSocket> clients = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so this runs before each one although the fixture
    /// is shared. The reset comes first, so the player's place is set on the fresh world.
    /// </summary>
    public LiveBattleFeedsTests(SandboxFixture fixture)
    {
        this.fixture = fixture;
        world = fixture.World;
        world.Reset();
        fixture.Change(PlayerId, p => (p.CountryId, p.StateId) = (1, 3));
    }

    public Task InitializeAsync() => Task.CompletedTask;

    /// <summary>
    /// CloseAsync throws on a socket that never connected or was aborted, so such a one is only
    /// disposed.
    /// </summary>
    public async Task DisposeAsync()
    {
        foreach (var c in clients)
        {
            if (c.State == WebSocketState.Open) await c.CloseAsync(WebSocketCloseStatus.NormalClosure, null, Http.Failsafe());
            c.Dispose();
        }
    }

    /// <summary>
    /// Adds the client to the list before connecting, so a failed connection is disposed too. It
    /// returns only once a first message has come; a feed that stays silent is cancelled by the
    /// failsafe after 20 seconds instead of hanging the run.
    /// </summary>
    async Task<(ClientWebSocket client, JsonElement first)> Open(string path)
    {
        var client = new ClientWebSocket();
        clients.Add(client);
        await client.ConnectAsync(new Uri(world.SocketUrl + path), Http.Failsafe());
        return (client, await Receive(client));
    }

    /// <summary>
    /// One message may come in several pieces, so they are gathered until EndOfMessage and decoded
    /// only then; decoding piece by piece could split a multi-byte character. A close frame brings
    /// no bytes, so parsing throws and the test fails.
    /// </summary>
    static async Task<JsonElement> Receive(ClientWebSocket client)
    {
        var buffer = new byte[64 * 1024];
        using var message = new MemoryStream();
        WebSocketReceiveResult result;
        do
        {
            result = await client.ReceiveAsync(buffer, Http.Failsafe());
            message.Write(buffer, 0, result.Count);
        } while (!result.EndOfMessage);
        return JsonDocument.Parse(Encoding.UTF8.GetString(message.ToArray())).RootElement.Clone();
    }

    /// <summary>
    /// Both times come from the same message, so the result does not depend on how long the test
    /// takes. An end of 12:00:30 with a now of 12:00:00 gives 30, and an end already past gives a
    /// negative number. ParseExact also fails the test if a time is sent in another format.
    /// </summary>
    static double Seconds(JsonElement e, string end, string now) =>
        (DateTime.ParseExact(e.GetProperty(end).GetString()!, Format, CultureInfo.InvariantCulture)
         - DateTime.ParseExact(e.GetProperty(now).GetString()!, Format, CultureInfo.InvariantCulture)).TotalSeconds;

    [Fact]
    public async Task the_players_list_holds_every_battle_and_asks_for_travel_to_each_state_he_is_not_in()
    {
        var (_, list) = await Open(PlayerList);

        Assert.Equal(JsonValueKind.Null, list.GetProperty("commonData").ValueKind);
        // The rows are compared in the order sent. He stands in state 3, where battle 7 is fought,
        // so only that row needs no travel; battle 12 is the one that is not his country's own.
        var rows = list.GetProperty("commonDataList").EnumerateArray().ToList();
        Assert.Equal([5L, 7L, 12L], rows.Select(r => r.GetProperty("battleId").GetInt64()));
        Assert.Equal([true, false, true], rows.Select(r => r.GetProperty("needTravel").GetBoolean()));
        Assert.Equal([true, true, false], rows.Select(r => r.GetProperty("own").GetBoolean()));
        Assert.Equal("Texas, China Vs USA", rows[1].GetProperty("battleName").GetString());
        // The trip to Germany lands in the country that holds it.
        Assert.Equal((15, 4), (rows[2].GetProperty("stateId").GetInt32(), rows[2].GetProperty("countryId").GetInt32()));
        // Three hours, 10800 seconds, measured against the row's own curDate.
        Assert.All(rows, r => Assert.Equal(3 * 3600, Seconds(r, "battleEndDate", "curDate")));
    }

    [Fact]
    public async Task the_presidents_list_holds_his_countrys_battles_only()
    {
        // The same player asks, so the difference from the players' list is the missing battle 12,
        // the row marked there as not his own.
        var (_, list) = await Open(PresidentList);
        Assert.Equal([5L, 7L], list.GetProperty("commonDataList").EnumerateArray().Select(r => r.GetProperty("battleId").GetInt64()));
    }

    [Fact]
    public async Task with_the_empty_switch_the_lists_hold_no_battle()
    {
        // The property must still be there, as an empty array: GetProperty would throw if it were
        // left out.
        world.State.Update<FeedsState>(f => f.Settings.EmptyLists = true);
        var (_, list) = await Open(PlayerList);
        Assert.Empty(list.GetProperty("commonDataList").EnumerateArray());
    }

    [Fact]
    public async Task the_short_lived_battle_of_a_list_ends_as_the_switch_says()
    {
        world.State.Update<FeedsState>(f => f.Settings.ExpireAfter = TimeSpan.FromSeconds(30));
        var (_, list) = await Open(PlayerList);
        var rows = list.GetProperty("commonDataList").EnumerateArray().ToList();
        // Only the first row, battle 5, takes the 30 seconds; the other two keep their 10800.
        Assert.Equal([30.0, 3 * 3600, 3 * 3600], rows.Select(r => Seconds(r, "battleEndDate", "curDate")));
    }

    [Fact]
    public async Task the_real_tile_shows_the_battle_in_the_players_state_and_another_of_his_country_when_he_is_elsewhere()
    {
        var (_, card) = await Open(RealTile);
        var battle = card.GetProperty("commonData");
        Assert.Equal((7L, false, "Texas"), (battle.GetProperty("battleId").GetInt64(), battle.GetProperty("needTravel").GetBoolean(), battle.GetProperty("stateName").GetString()));

        // The first tile stays open on its old card, so a second feed is opened to see the choice
        // made anew. In country 2, state 6 no battle of his is at hand, and the tile falls to
        // battle 5 with travel.
        fixture.Change(PlayerId, p => (p.CountryId, p.StateId) = (2, 6));
        var (_, later) = await Open(RealTile);
        Assert.Equal((5L, true), (later.GetProperty("commonData").GetProperty("battleId").GetInt64(), later.GetProperty("commonData").GetProperty("needTravel").GetBoolean()));
    }

    [Fact]
    public async Task an_update_turn_sends_each_list_one_update_per_battle_with_more_damage_and_each_tile_its_card_again()
    {
        var (list, full) = await Open(PlayerList);
        var (tile, card) = await Open(RealTile);
        // Damage is kept by battle id because the updates are matched by id, not by the order they
        // arrive in.
        var before = full.GetProperty("commonDataList").EnumerateArray().ToDictionary(r => r.GetProperty("battleId").GetInt32(), r => r.GetProperty("firstTeamDamage").GetDouble());

        // Three battles on the one open list plus one card on the one open tile make 4 messages.
        Assert.Equal(4, await LiveBattleFeeds.PushUpdatesAsync(world.State));

        // The awaits run one after the other, as a ClientWebSocket allows only one receive at a
        // time.
        var updates = new[] { await Receive(list), await Receive(list), await Receive(list) }.Select(u => u.GetProperty("commonData")).ToList();
        Assert.Equal([5, 7, 12], updates.Select(u => u.GetProperty("battleId").GetInt32()).Order());
        Assert.All(updates, u => Assert.True(u.GetProperty("firstTeamDamage").GetDouble() > before[u.GetProperty("battleId").GetInt32()]));
        var again = (await Receive(tile)).GetProperty("commonData");
        // The tile's damage must be a whole number, since GetInt64 throws on a fraction; the
        // list's is read as a double.
        Assert.True(again.GetProperty("firstTeamDamage").GetInt64() > card.GetProperty("commonData").GetProperty("firstTeamDamage").GetInt64());
    }

    [Fact]
    public async Task the_practice_card_is_the_players_session_and_an_ended_one_is_followed_by_the_next_only_when_a_feed_opens()
    {
        world.State.Set(new PracticeState { Settings = PracticeSettings.Quiet() });
        var (practice, first) = await Open(PracticeTile);
        var card = first.GetProperty("commonData");
        // Read after the feed has opened, so it is the session the card was made from.
        var session = world.State.Read<PracticeState, Battle>(p => p.Newest(PlayerId)!);
        Assert.Equal((session.Id, false, 3L), (card.GetProperty("battleId").GetInt64(), card.GetProperty("needTravel").GetBoolean(), card.GetProperty("stateId").GetInt64()));
        Assert.Equal((long)session.FirstTeamTotDamage, card.GetProperty("firstTeamDamage").GetInt64());
        Assert.Equal(3600, Seconds(card, "battleEndDate", "curSystemDate"));

        // Puts the end one second into the past on the world's clock. The push must still tell of
        // the same session, now with no time left, and not start another.
        world.State.Update<PracticeState>(p => p.Newest(PlayerId)!.RoundEnd = world.State.Clock.GetUtcNow().AddSeconds(-1));
        await LiveBattleFeeds.PushUpdatesAsync(world.State);
        var update = (await Receive(practice)).GetProperty("commonData");
        Assert.Equal(session.Id, update.GetProperty("battleId").GetInt64());
        Assert.True(Seconds(update, "battleEndDate", "curSystemDate") <= 0);

        // Opening a feed is what brings the next session, known by its higher id.
        var (_, next) = await Open(PracticeTile);
        Assert.True(next.GetProperty("commonData").GetProperty("battleId").GetInt64() > session.Id);
    }

    [Fact]
    public async Task a_practice_session_ends_on_the_second_its_messages_tell()
    {
        world.State.Set(new PracticeState { Settings = new PracticeSettings { SessionLength = TimeSpan.FromSeconds(20), FightersEvery = null } });
        var (_, first) = await Open(PracticeTile);
        var told = DateTime.ParseExact(first.GetProperty("commonData").GetProperty("battleEndDate").GetString()!, Format, CultureInfo.InvariantCulture);
        var session = world.State.Read<PracticeState, Battle>(p => p.Newest(PlayerId)!);
        // The message carries whole seconds, so equality holds only if RoundEnd itself lies on a
        // whole second. DateTime equality compares ticks and ignores the kind, so the parsed time
        // needs no conversion.
        Assert.Equal(told, session.RoundEnd.UtcDateTime);
    }

    [Fact]
    public async Task a_practice_session_held_elsewhere_asks_for_travel_to_its_arena()
    {
        world.State.Set(new PracticeState { Settings = new PracticeSettings { SessionLength = TimeSpan.FromHours(1), FightersEvery = null, Travel = true } });
        var (_, first) = await Open(PracticeTile);
        var card = first.GetProperty("commonData");
        Assert.True(card.GetProperty("needTravel").GetBoolean());
        // The player is in country 1, so an arena elsewhere must name another country.
        Assert.NotEqual(1L, card.GetProperty("countryId").GetInt64());
        Assert.NotEqual("", card.GetProperty("stateName").GetString());
    }

    [Fact]
    public async Task a_feed_whose_token_names_another_player_gets_no_battle()
    {
        // The connection itself succeeds; the refusal arrives as the first message, which is why
        // Open can be used here.
        var (_, reply) = await Open($"mmorpg/real-battle/{Token}/view_more_player/42/0/0");
        Assert.Equal("UNAUTHORIZED", reply.GetProperty("status").GetString());
        Assert.False(reply.TryGetProperty("commonDataList", out _));
    }

    /// <summary>
    /// Zero turns a timer off and reads as null, a bare word sets its flag, and a space after the
    /// comma does no harm. With no words at all the defaults hold, 3 and 40 seconds.
    /// </summary>
    [Theory]
    [InlineData("updates=0,expire=0,empty", null, null, true)]
    [InlineData("updates=2, expire=9", 2, 9, false)]
    [InlineData("", 3, 40, false)]
    public void the_switches_read_their_words(string words, int? updates, int? expire, bool empty)
    {
        var s = FeedSettings.Parse(words);
        Assert.Equal((updates, expire, empty), ((int?)s.UpdateEvery?.TotalSeconds, (int?)s.ExpireAfter?.TotalSeconds, s.EmptyLists));
    }

    /// <summary>
    /// An unknown word, a negative number and a non-number are covered. Assert.Throws wants exactly
    /// ArgumentException; a derived type would fail.
    /// </summary>
    [Theory]
    [InlineData("sooner")]
    [InlineData("expire=-1")]
    [InlineData("updates=x")]
    public void a_switch_word_it_cannot_read_is_refused(string words) => Assert.Throws<ArgumentException>(() => FeedSettings.Parse(words));
}

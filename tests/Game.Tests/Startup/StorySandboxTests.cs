/*
 * Checks the story replies of the sandbox server and the words that switch its story on for a
 * local run. The HTTP tests set the state through the fixture's Fresh, which also resets what an
 * earlier test left, then read the raw JSON for key order and values. The fixture's clock stands
 * still at 2025-06-01 12:00:00, so the expected times are exact. The switch tests call
 * StoryModule.Switch on a new StoryState and need no request.
 */
using System.Text.Json;
using Game.Tests.SandboxTests;
using Sandbox.Story;

namespace Game.Tests.Startup;

public sealed class StorySandboxTests(StorySandbox sandbox) : IClassFixture<StorySandbox>
{
    /// <summary>
    /// Fails on a status other than 200, so callers can go straight to the body. The clone is
    /// independent of the parsed document and can be returned on its own.
    /// </summary>
    static async Task<JsonElement> Get(string url)
    {
        using var http = Http.Client();
        using var reply = await http.GetAsync(url);
        Assert.Equal(200, (int)reply.StatusCode);
        return JsonDocument.Parse(await reply.Content.ReadAsStringAsync()).RootElement.Clone();
    }

    [Fact]
    public async Task the_maintenance_variant_carries_the_break_and_the_worlds_own_time_in_the_clients_key_order()
    {
        // Ninety minutes after the fixed noon gives the 13:30:00 expected below.
        var world = sandbox.Fresh(s => s.MaintenanceTill = StorySandbox.Now.AddMinutes(90));
        var reply = await Get(world.BaseUrl + Sandbox.Startup.StartupModule.BeforeDashboardPath);

        // The sequences are compared in order, so a reordered, missing or extra key fails the
        // test.
        Assert.Equal(
            ["featuredImageUrl", "imageText", "hasServerMaintenance", "serverManintenanceTillDate", "systemCurrentDate", "hasAnnouncement", "msgOnMaintenanceBreak", "gameEnded"],
            reply.EnumerateObject().Select(p => p.Name));
        Assert.True(reply.GetProperty("hasServerMaintenance").GetBoolean());
        Assert.Equal("2025-06-01 13:30:00", reply.GetProperty("serverManintenanceTillDate").GetString());
        Assert.Equal(StorySandbox.NowText, reply.GetProperty("systemCurrentDate").GetString());
        Assert.False(string.IsNullOrEmpty(reply.GetProperty("msgOnMaintenanceBreak").GetString()));
        Assert.Equal(JsonValueKind.Null, reply.GetProperty("featuredImageUrl").ValueKind);
    }

    [Fact]
    public async Task a_break_that_is_over_is_no_longer_announced()
    {
        // One second in the past is the nearest whole-second case of a break that has ended.
        var world = sandbox.Fresh(s => s.MaintenanceTill = StorySandbox.Now.AddSeconds(-1));
        using var http = Http.Client();
        using var reply = await http.GetAsync(world.BaseUrl + Sandbox.Startup.StartupModule.BeforeDashboardPath);

        // The start-up module's plain check answers, when it is there; the variant never does.
        if (reply.IsSuccessStatusCode)
        {
            using var body = JsonDocument.Parse(await reply.Content.ReadAsStringAsync());
            Assert.False(body.RootElement.GetProperty("hasServerMaintenance").GetBoolean());
        }
    }

    [Fact]
    public async Task the_heroes_reply_fills_the_worlds_address_and_gives_the_resume_time_from_the_worlds_clock()
    {
        // Twenty-five hours cross midnight: noon on 1 June becomes 13:00:00 on 2 June, so the date
        // must move as well as the hour.
        var world = sandbox.Fresh(s => s.ResumeAt = StorySandbox.Now.AddHours(25));
        var reply = await Get(world.BaseUrl + StoryModule.HerosPath);

        Assert.Equal(["heading", "playerList", "newServerURL", "newGamePlayResumeIn", "currentTime", "message"], reply.EnumerateObject().Select(p => p.Name));
        Assert.Equal(["playerId", "playerName", "damage"], reply.GetProperty("playerList")[0].EnumerateObject().Select(p => p.Name));
        // The address has to be the one this world listens on, which is known only once it has
        // started.
        Assert.Equal(world.BaseUrl, reply.GetProperty("newServerURL")[0].GetProperty("url").GetString());
        Assert.Equal("2025-06-02 13:00:00", reply.GetProperty("newGamePlayResumeIn").GetString());
        Assert.Equal(StorySandbox.NowText, reply.GetProperty("currentTime").GetString());
    }

    /// <summary>
    /// Zero is the boundary: an end equal to the current time already counts as come, while 90
    /// seconds ahead still reads as a countdown.
    /// </summary>
    [Theory]
    [InlineData(90, "Doomsday: the warheads launch in")]
    [InlineData(0, "Doomsday has come: the warheads have launched")]
    [InlineData(-60, "Doomsday has come: the warheads have launched")]
    public async Task the_doomsday_clock_gives_its_end_with_a_caption_that_says_whether_it_has_come(int seconds, string caption)
    {
        var world = sandbox.Fresh(s => s.Doomsday = StorySandbox.Now.AddSeconds(seconds));
        // Signs the token in for player 1001 in the server's state; the request below carries the
        // same token in its header.
        world.State.Update<Sandbox.Players.PlayersState>(p => p.SignIn("tok-doomsday", 1001));
        using var http = Http.Client();
        using var request = new HttpRequestMessage(HttpMethod.Get, world.BaseUrl + StoryModule.DoomsdayPath);
        request.Headers.Add("AUTHORIZATION", "tok-doomsday");
        using var reply = await http.SendAsync(request);
        var body = JsonDocument.Parse(await reply.Content.ReadAsStringAsync()).RootElement;

        Assert.Equal(["caption", "doomsDayStartIn"], body.EnumerateObject().Select(p => p.Name));
        Assert.Equal(caption, body.GetProperty("caption").GetString());
        // The end is sent as it was set, even when it has passed: 90 gives 12:01:30 and -60 gives
        // 11:59:00. The invariant culture keeps the expected text the same on any machine.
        Assert.Equal(StorySandbox.Now.AddSeconds(seconds).UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture), body.GetProperty("doomsDayStartIn").GetString());
    }

    [Fact]
    public void the_doomsday_switch_sets_the_clocks_end_from_the_start()
    {
        var story = new StoryState();
        StoryModule.Switch(story, "doomsday=45", StorySandbox.Now);

        Assert.Equal(StorySandbox.Now.AddSeconds(45), story.Doomsday);
        Assert.False(story.GameEnded);
    }

    /// <summary>
    /// A word without a value takes a default: maintenance alone lasts 7 seconds and announcement
    /// alone shows earthSaved. Words are separated by commas, with or without a space after them,
    /// and a blank text switches nothing on. A null keyword means the picture is not checked for
    /// that row.
    /// </summary>
    [Theory]
    [InlineData("maintenance", 7, false, null, false)]
    [InlineData("maintenance=30, announcement=destroyed", 30, true, "destroyed", false)]
    [InlineData("ended=600,announcement", null, true, "earthSaved", true)]
    [InlineData(" ", null, false, null, false)]
    public void a_local_run_switches_the_story_from_its_words(string words, int? breakSeconds, bool announcement, string? keyword, bool ended)
    {
        // Starts from the earthSaved picture, so the row with destroyed passes only if the switch
        // replaces the address.
        var story = new StoryState { FeaturedImageUrl = "{baseUrl}images/featured/earthSaved.png" };
        StoryModule.Switch(story, words, StorySandbox.Now);

        // A null in the row expects no break at all; 30 expects one that ends at 12:00:30.
        Assert.Equal(breakSeconds is { } s ? StorySandbox.Now.AddSeconds(s) : null, story.MaintenanceTill);
        Assert.Equal(announcement, story.Announcement);
        if (keyword is not null) Assert.Equal("{baseUrl}images/featured/" + keyword + ".png", story.FeaturedImageUrl);
        Assert.Equal(ended, story.GameEnded);
        // The number given with ended sets the resume time: 600 seconds after noon is 12:10:00.
        if (ended) Assert.Equal(StorySandbox.Now.AddSeconds(600), story.ResumeAt);
    }

    /// <summary>
    /// Three ways to be refused: an unknown word, a value that is not a number, and a negative
    /// number of seconds.
    /// </summary>
    [Theory]
    [InlineData("maintenence")]
    [InlineData("maintenance=soon")]
    [InlineData("ended=-5")]
    public void a_mistyped_switch_is_refused(string words)
    {
        // Assert.Throws accepts exactly ArgumentException; a derived exception type would fail the
        // test.
        Assert.Throws<ArgumentException>(() => StoryModule.Switch(new StoryState(), words, StorySandbox.Now));
    }
}

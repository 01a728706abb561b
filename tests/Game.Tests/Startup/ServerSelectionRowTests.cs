using Engine.UI;
using Game.Startup;
using Game.Tests.Support;

namespace Game.Tests.Startup;

/// <summary>The world rows from exact world lists, served by a scripted start-up service.</summary>
public sealed class ServerSelectionRowTests : IAsyncLifetime
{
    const string Now = "2025-01-02 02:03:04";

    readonly ScriptedServer service = new();
    StartupWorld world = null!;

    public Task InitializeAsync()
    {
        world = new StartupWorld(service.BaseUrl, StartupWorld.Player);
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        world.Dispose();
        await service.DisposeAsync();
    }

    static string World(string name, bool active = true, string? started = "2025-01-01 00:00:00", bool ended = false) =>
        $$"""{"serverName":"{{name}}","active":{{(active ? "true" : "false")}},"mainApiUrl":"http://127.0.0.1:9/","socketUrl":"ws://127.0.0.1:9/","serverEndsIn":null,"serverKey":"{{name.ToLowerInvariant()}}","serverStartedIn":{{(started is null ? "null" : "\"" + started + "\"")}},"serverEnded":{{(ended ? "true" : "false")}}}""";

    void Show(params string[] worlds)
    {
        service.Script("/mmorpg/common/server/server-list", ScriptedReply.Json(200, $$"""{"serverList":[{{string.Join(",", worlds)}}],"currentTime":"{{Now}}"}"""));
        world.Load(StartupWorld.Selection);
        world.PumpUntil(() => service.Requests.Count == 1 && !world.OverlayOpen);
        world.host.Tick(0);
    }

    List<(string name, string counter)> Rows() => world.driver.Rows(StartupWorld.Rows)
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
        world.host.Run(3600 * 24);
        Assert.Equal("Server Runtime : 2 Days : 02 Hours : 03 Minutes : 05 Seconds", Rows()[0].counter);
    }

    [Fact]
    public void An_ended_world_reads_closed_without_a_counter_and_a_world_not_started_yet_keeps_the_templates_text()
    {
        Show(World("Gone", ended: true), World("Soon", started: "2025-01-03 00:00:00"), World("Equal", started: Now));
        world.host.Run(2);
        Assert.Equal(
            [("Gone", ServerSelectionPrefabScript.ClosedText), ("Soon", ServerSelectionScene.CounterBeforeRun), ("Equal", ServerSelectionScene.CounterBeforeRun)],
            Rows());
    }

    [Fact]
    public void A_world_whose_date_cannot_be_read_gets_no_counter_and_the_rows_after_it_are_still_built()
    {
        Show(World("Broken", started: "the first of never"), World("Missing", started: null), World("Fine"));
        Assert.Equal(
            [("Broken", ServerSelectionScene.CounterBeforeRun), ("Missing", ServerSelectionScene.CounterBeforeRun), ("Fine", "Server Runtime : 1 Days : 02 Hours : 03 Minutes : 04 Seconds")],
            Rows());
        Assert.False(world.Shown(StartupWorld.RestMessage));
        Assert.True(world.Logged("\"Broken\" cannot be read"));
    }

    [Theory]
    [InlineData(new[] { false }, new[] { "W0" })]
    [InlineData(new[] { false, false }, new string[0])]
    [InlineData(new[] { true, false, true }, new[] { "W0", "W2" })]
    [InlineData(new bool[0], new string[0])]
    public void A_single_world_always_has_a_row_and_of_several_only_the_active_ones_do(bool[] active, string[] rows)
    {
        Show(active.Select((a, i) => World("W" + i, active: a)).ToArray());
        Assert.Equal(rows, Rows().Select(r => r.name));
    }

    [Fact]
    public void With_no_world_played_before_no_row_is_marked_and_a_tap_on_an_ended_world_still_activates_it()
    {
        Show(World("Gone", ended: true), World("Open"));
        var faces = world.driver.Rows(StartupWorld.Rows).Select(r => ((Image)r.GetComponent<Button>()!.targetGraphic!).sprite);
        Assert.All(faces, f => Assert.Same(RowPictures.Plain, f));

        world.driver.Click(StartupWorld.Rows + "/World0");
        Assert.Equal("Gone", world.Settings.GetString(ServerSelectionPrefabScript.LastServerKey));
        Assert.Equal("Gone", Game.Core.PlayerSession.Instance.serverName);
        Assert.Equal("http://127.0.0.1:9/", Game.Core.UrlsForWholeGame.Instance.serverURL);
    }
}

/*
 * Opens the hero ranking scene against a loopback server and reads back what a player would see:
 * heading, rows, error panel and the scene that follows. A test first shapes the shared sandbox
 * with Fresh, then Heroes builds the world and settles it, then Table turns the rows into text.
 * The failure case uses a scripted server instead, because it needs an error reply.
 */
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Startup;
using Game.Tests.Support;
using SandboxHero = Sandbox.Story.ServerHeroPlayerList;

namespace Game.Tests.Startup;

public sealed class ServerHerosTests(StorySandbox sandbox) : IClassFixture<StorySandbox>
{
    /// <summary>
    /// Looked up again on each use, so after a scene reload it finds the new manager. It needs a
    /// loaded ServerHeros scene; before that the suppressed null would throw.
    /// </summary>
    static ServerHerosManager Heros => Engine.EngineObject.FindObjectOfType<ServerHerosManager>()!;
    static Engine.GameObject Rows => Heros.tableRowParent!;
    static Text Heading => Heros.heading!;
    const string HerosPath = "mmorpg/common/test/get-server-heros";

    /// <summary>
    /// One array per row, its texts in child order: rank, name, damage. Another Text in the row
    /// would shift these indexes.
    /// </summary>
    static IReadOnlyList<string[]> Table(StoryWorld w) => HeadlessDriver.Rows(Rows)
        .Select(r => r.GetComponentsInChildren<Text>().Select(t => t.text).ToArray())
        .ToList();

    static StoryWorld Heroes(string baseUrl)
    {
        var w = new StoryWorld(baseUrl, scene: "ServerHeros");
        w.Settle();
        return w;
    }

    [Fact]
    public void the_ended_worlds_heroes_come_from_the_sandbox_ranked_in_list_order_without_a_token()
    {
        var world = sandbox.Fresh(s => s.GameEnded = true);
        // With no token set, the missing header checked below would prove nothing.
        PlayerSession.Instance.token = "tok-heros-5ecret";
        using var w = Heroes(world.BaseUrl);

        var samples = sandbox.Samples;
        Assert.Equal(samples.heading, w.Text(Heading));
        var table = Table(w);
        Assert.Equal(samples.playerList.Count, table.Count);
        Assert.Equal(["1", "Mara Okafor", "1284503.5"], table[0]);
        Assert.Equal(Enumerable.Range(1, table.Count).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), table.Select(r => r[0]));
        Assert.Equal(samples.playerList.Select(p => p.playerName), table.Select(r => r[1]));
        var asked = Assert.Single(world.Requests.To(HerosPath));
        Assert.Null(asked.Header("AUTHORIZATION"));
    }

    [Fact]
    public void three_heroes_get_ranks_1_2_3_again_on_each_visit_with_plain_damage_numbers()
    {
        var world = sandbox.Fresh(s => s.Heroes.playerList =
        [
            new SandboxHero { playerId = 7, playerName = "Ana", damage = 90 },
            new SandboxHero { playerId = 8, playerName = "Ben", damage = 49.5 },
            new SandboxHero { playerId = 9, playerName = "Cy", damage = 0.1 * 3 },
        ]);
        using var w = Heroes(world.BaseUrl);
        // As a double, 0.1 * 3 is 0.30000000000000004, yet the row must read 0.3.
        string[][] expected = [["1", "Ana", "90"], ["2", "Ben", "49.5"], ["3", "Cy", "0.3"]];
        Assert.Equal(expected, Table(w));

        // A rank counter that outlived the scene would give 4, 5, 6 here.
        w.driver.LoadScene("ServerHeros");
        w.Settle();
        Assert.Equal(expected, Table(w));
    }

    [Fact]
    public void a_reply_with_no_heroes_shows_the_heading_and_no_rows()
    {
        var world = sandbox.Fresh(s =>
        {
            // Fresh has just assigned a newly deserialized copy of the samples, so this edit does
            // not reach the next test.
            s.Heroes.heading = "Nobody fought";
            s.Heroes.playerList = [];
        });
        using var w = Heroes(world.BaseUrl);
        Assert.Equal("Nobody fought", w.Text(Heading));
        Assert.Empty(HeadlessDriver.Rows(Rows));
    }

    [Fact]
    public async Task a_failed_request_shows_the_servers_message_and_leaves_the_scene_as_built()
    {
        await using var server = new ScriptedServer();
        server.Script("/" + HerosPath, ScriptedReply.Json(404, """{"status":"404","message":"No heroes on this world"}"""));
        // Built without Heroes, which settles: the heading must be read before the reply is
        // handled.
        using var w = new StoryWorld(server.BaseUrl, scene: "ServerHeros");
        var built = w.Text(Heading);

        w.PumpUntil(() => StoryWorld.ErrorPanel.activeSelf);
        Assert.Equal("No heroes on this world", w.Text(StoryWorld.ErrorText));
        Assert.Equal(built, w.Text(Heading));
        Assert.Empty(HeadlessDriver.Rows(Rows));
    }

    [Fact]
    public void the_credits_button_loads_the_credits()
    {
        var world = sandbox.Fresh(s => s.GameEnded = true);
        using var w = Heroes(world.BaseUrl);
        w.driver.Click(Heros.OnScreen("CreditsButton"));
        Assert.Equal("Credits", w.Active);
    }
}

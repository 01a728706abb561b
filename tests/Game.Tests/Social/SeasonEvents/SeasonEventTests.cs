/*
 * Presses the season event's toggle button and checks the leader board's rows, the button's text
 * and the number of requests. The constructor resets the shared sandbox and loads the scene, so a
 * test starts with the board closed. An opening press asks the world for the board and a closing
 * one does not, so Asked tells the two apart.
 */
using Game.Social;
using Game.Tests.Support;
using Sandbox;
using Sandbox.Social;

namespace Game.Tests.Social.SeasonEvents;

/// <summary>The season event's leader board against the sandbox world: its sample players by strength.</summary>
public sealed class SeasonEventTests : IClassFixture<SandboxFixture>, IDisposable
{
    readonly SandboxFixture sandbox;
    readonly RealWorld w;

    public SeasonEventTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        sandbox.World.Reset();
        sandbox.World.Requests.Clear();
        w = new RealWorld(sandbox.World.BaseUrl);
        w.Load("SeasonEvent");
        w.Settle();
    }

    public void Dispose() => w.Dispose();

    static SeasonEventManager Manager => SeasonEventManager.registered!;
    static SeasonEventUI Board => SeasonEventUI.instance!;
    int Asked => sandbox.World.Requests.To(SeasonEventModule.BoardPath).Count;
    List<SeasonEventPrefabScript> Rows => Board.tableRowParent!.children.Select(r => r.GetComponent<SeasonEventPrefabScript>()!).ToList();

    [Fact]
    public void the_first_press_opens_fresh_rows_the_second_closes_and_the_third_asks_again()
    {
        Assert.False(w.PanelOpen(Board));
        w.Click(Manager.toggleButton!);
        Assert.True(w.PanelOpen(Board));
        Assert.Equal("Hide leader board", w.Text(Manager.toggleButton!));
        var first = Rows[0];
        Assert.Equal(["1", "Sandbox Player", "1480.4", "USA", "1000 Gold"],
            new[] { first.rank, first.playerName, first.strength, first.nationality, first.prize }.Select(t => w.Text(t!)));
        // Ten rows hold the places with prizes, and the player's strength of 1480.4 puts him first
        // among them.
        Assert.Equal(10, Rows.Count);
        // Only the player's own row has its background on.
        Assert.Equal([true, false, false, false, false, false, false, false, false, false], Rows.Select(r => r.background!.enabled));

        w.Click(Manager.toggleButton!);
        Assert.False(w.PanelOpen(Board));
        Assert.Equal("Show leader board", w.Text(Manager.toggleButton!));
        // Still the one request from the first press: closing sends nothing.
        Assert.Equal(1, Asked);

        // A strength of 1 pushes the player out of the top ten. The change can only show if the
        // third press fetches the board again and does not reuse the old rows.
        sandbox.Change(RealWorld.PlayerId, p => p.Strength = 1);
        w.Click(Manager.toggleButton!);
        Assert.True(w.PanelOpen(Board));
        Assert.Equal(2, Asked);
        // Below the prizes the player still finds his own place.
        Assert.Equal(11, Rows.Count);
        Assert.True(Rows[^1].background!.enabled);
        // An eleventh place wins nothing, so its prize text is empty.
        Assert.Equal("", w.Text(Rows[^1].prize!));
    }

    [Fact]
    public void a_failed_request_leaves_the_board_closed_and_the_next_press_asks_again()
    {
        // The fault answers one request only, so the second press gets the real board.
        sandbox.World.Faults.Set(SeasonEventModule.BoardPath, Fault.Json(404, """{"status":"404","message":"No season runs now"}"""), times: 1);
        w.Click(Manager.toggleButton!);
        Assert.Equal("No season runs now", w.Text(SceneWorld.ErrorText));
        Assert.False(w.PanelOpen(Board));
        // The flag has to stay false after a failure; otherwise the next press would count as
        // closing and send no request.
        Assert.False(Manager.open);

        w.Click(Manager.toggleButton!);
        Assert.True(w.PanelOpen(Board));
        // The failed request counts as well.
        Assert.Equal(2, Asked);
    }
}

/*
 * Opens the season event board on a scripted reply that is an empty array, and checks that the
 * press still opens the panel, with no rows and its empty text shown.
 */
using Game.Social;
using Game.Tests.Support;

namespace Game.Tests.Social.SeasonEvents;

/// <summary>An empty reply from a scripted world opens an empty board.</summary>
public sealed class SeasonEventEmptyBoardTests : IAsyncLifetime
{
    readonly ScriptedServer server = new();
    RealWorld w = null!;

    public Task InitializeAsync()
    {
        w = new RealWorld(server.BaseUrl);
        // Scripted before the scene loads, so the reply is ready by the time the button is
        // pressed.
        server.Script("/mmorpg/common/dashboard/get-top-player-for-event", ScriptedReply.Json(200, "[]"));
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        w.Dispose();
        await server.DisposeAsync();
    }

    [Fact]
    public void an_empty_reply_opens_an_empty_board()
    {
        w.Load("SeasonEvent");
        w.Settle();
        w.Click(SeasonEventManager.registered!.toggleButton!);
        var board = SeasonEventUI.instance!;
        Assert.True(w.PanelOpen(board));
        Assert.Empty(board.tableRowParent!.children);
        Assert.True(w.Shown(board.emptyText));
    }
}

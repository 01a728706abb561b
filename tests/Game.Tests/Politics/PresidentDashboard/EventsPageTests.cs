/*
 * Checks the stand-alone events page by building a small probe scene around its controller and
 * serving it scripted events. InitializeAsync creates the world and registers the scene, whose
 * builder wires the controller to its list and hands it back to the test. The test scripts the
 * server's reply first, then loads the scene and pumps frames until the rows are there.
 */
using Engine;
using Engine.Testing;
using Game.Core;
using Game.Core.Layout;
using Game.Politics;
using Game.Startup;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Politics.PresidentDashboard;

/// <summary>The stand-alone page of the president's events, which no scene of the game holds: a probe scene carries it.</summary>
public sealed class EventsPageTests : IAsyncLifetime
{
    const string Probe = "PresidentEventsPageProbe";

    readonly ScriptedServer server = new();
    PresidentWorld w = null!;
    eventsPagePresidentDashBoardScript page = null!;

    /// <summary>
    /// Takes the test as a parameter so that Build can store the controller in the test's page
    /// field. Build runs when the scene is loaded, not when it is registered.
    /// </summary>
    sealed class Page(EventsPageTests t) : SceneBuilder
    {
        public override void Build()
        {
            var screen = Kit.Screen("Events", withHeader: false);
            var p = screen.AddController<eventsPagePresidentDashBoardScript>();
            p.ImageForEventBackGround = Kit.Backdrop(screen);
            var list = Kit.ScrollList(screen.Body, holder =>
            {
                var row = Kit.Row(holder, new RowLayout());
                var script = row.Root.AddComponent<PlayerDashboardEventPrefabScript>();
                // The row's second text serves as the header and its first as the description, so
                // swapping the indices would swap the texts the test reads.
                script.headerText = row.Texts[1];
                script.descriptionText = row.Texts[0];
                return row.Root;
            });
            p.Parent = list.Content;
            // The controller gets the row template to make its event rows from, and the list's
            // content as their parent.
            p.eventsChildElementsGameObject = list.RowTemplate;
            t.page = p;
        }
    }

    public Task InitializeAsync()
    {
        w = new PresidentWorld(server.BaseUrl);
        w.host.Scenes.Register(Probe, () => new Page(this));
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        // The client goes first, so that it is no longer sending requests when the server shuts
        // down.
        w.Dispose();
        await server.DisposeAsync();
    }

    [Fact]
    public void The_page_lists_the_presidents_events_as_player_dashboard_rows_in_the_order_received()
    {
        server.Script(PresidentWorld.EventsPath, ScriptedReply.Json(200, PresidentWorld.Events(("Tax", false, 0), ("Battle", true, 7))));
        w.host.Scenes.Load(Probe);
        // The page field stays null until the scene has been built, hence the null check ahead of
        // the others.
        w.PumpUntil(() => page is not null && page.IsAlive() && HeadlessDriver.Rows(page.Parent!).Count == 2 && !w.OverlayOpen);

        var rows = HeadlessDriver.Rows(page.Parent!).Select(r => r.GetComponent<PlayerDashboardEventPrefabScript>()!).ToList();
        Assert.Equal(["About Tax 0", "About Battle 7"], rows.Select(r => r.descriptionText!.text));
        // The second event was given id 7, and its row must carry that id.
        Assert.Equal(7, rows[1].modelId);
        Assert.Equal($"playerId={PresidentWorld.PlayerId}", server.Requests.Single(r => r.Path == PresidentWorld.EventsPath).Query);
        Assert.Equal("images/Background_Work", page.ImageForEventBackGround!.sprite!.path);
        Assert.Equal(Probe, w.BackStack[^1]);
    }
}

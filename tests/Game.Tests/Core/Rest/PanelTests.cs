/*
 * Checks how long message panels stay up, what happens when their time ends, and how the global
 * exception handler and the loading overlay behave. Tests start a panel on a RestWorld and advance
 * its host by seconds or frames, then look just before and just after the expected end. A panel's
 * wait runs as a routine on an object, so a newer message or the destruction of that object
 * changes what happens at the end.
 */
using Engine;
using Game.Core;
using Game.Tests.Support;

namespace Game.Tests.Core.Rest;

public class PanelTests
{
    /// <summary>The roads a screen takes to show a message panel for a while.</summary>
    public static TheoryData<string> ShowRoads => new() { "the REST client's message", "the message step", "the timed panel step" };

    /// <summary>
    /// Turns a road's label into its call. The labels must match those in ShowRoads, because an
    /// unknown one falls through to the timed panel step.
    /// </summary>
    static void Show(RestWorld w, string road, string text, float seconds)
    {
        switch (road)
        {
            case "the REST client's message": w.rest.ShowMessage(text, seconds); break;
            case "the message step": ControllerSteps.ShowMessage(w.screen, w.panel, w.panelText, text, seconds); break;
            default:
                // This step takes no text, so the caller sets it first.
                w.panelText.text = text;
                ControllerSteps.ShowForSeconds(w.rest, w.panel, seconds);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(ShowRoads))]
    public async Task a_new_message_restarts_the_wait_so_it_stays_its_whole_time(string road)
    {
        await using var w = new RestWorld();
        Show(w, road, "Server Temporarily Down", 1.5f);
        w.host.Run(1.0);
        Show(w, road, "Not enough gold", 1.5f);
        Assert.Equal("Not enough gold", w.panelText.text);
        // The first message's wait ends here; the second one's has a second left.
        w.host.Run(0.6);
        Assert.True(w.PanelShown);
        // Reaches 2.45 seconds. The second message began at 1.0 and lasts 1.5, so it ends at 2.5,
        // between this check and the next.
        w.host.Run(0.85);
        Assert.True(w.PanelShown);
        w.host.Run(0.1);
        Assert.False(w.PanelShown);
    }

    [Fact]
    public async Task zero_seconds_shows_the_panel_and_hides_it_in_the_next_frame()
    {
        await using var w = new RestWorld();
        // Even with no wait the panel is visible until a frame passes; it isn't hidden within the
        // starting call.
        w.screen.StartRoutine(w.rest.HidePanelForCertainTime(w.panel, 0));
        Assert.True(w.PanelShown);
        w.host.Frames(1);
        Assert.False(w.PanelShown);
    }

    [Fact]
    public async Task with_a_scene_name_the_panel_shows_for_its_time_then_the_scene_loads()
    {
        await using var w = new RestWorld();
        w.screen.StartRoutine(w.rest.HidePanelForCertainTimeWithsceneName(w.panel, 2, "JobMarketYourOffer"));
        // Stops 0.05 seconds short of the 2 seconds; the later 0.1 crosses the end and the scene
        // changes.
        w.host.Run(1.95);
        Assert.True(w.PanelShown);
        Assert.Equal("Rest", SceneManager.GetActiveScene().name);
        w.host.Run(0.1);
        Assert.Equal("JobMarketYourOffer", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public async Task a_panel_routine_ends_with_the_object_that_started_it()
    {
        await using var w = new RestWorld();
        w.screen.StartRoutine(w.rest.HidePanelForCertainTimeWithsceneName(w.panel, 1, "JobMarketYourOffer"));
        // Ends the routine before its second is up, so neither of its last steps happens: the
        // panel stays visible and the scene isn't loaded.
        EngineObject.Destroy(w.screen.gameObject);
        w.host.Run(2);
        Assert.True(w.PanelShown);
        Assert.Equal("Rest", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public async Task an_exception_in_a_handler_shows_connection_timed_out_and_closes_the_overlay()
    {
        await using var w = new RestWorld();
        // Opened first so that the handler has an overlay to close; otherwise the check below
        // would prove nothing.
        LoadingUI.instance!.Open();
        w.host.ReportException(new InvalidOperationException("handler failed"));
        Assert.Equal("Connection Timed Out", w.panelText.text);
        Assert.True(w.PanelShown);
        Assert.False(w.OverlayOpen);
        Assert.Equal("Rest", SceneManager.GetActiveScene().name);
        w.host.Run(1.6);
        Assert.False(w.PanelShown);
    }

    [Fact]
    public async Task the_global_handler_only_logs_where_the_scene_has_no_client_panel_or_overlay()
    {
        await using var w = new RestWorld();
        SceneManager.LoadScene("JobMarketYourOffer");
        // The scene change needs a frame to take effect; after it the handler finds no panel or
        // overlay to use and must not fail itself.
        w.host.Frames(1);
        w.host.ReportException(new InvalidOperationException("late failure"));
        w.host.Frames(2);
        Assert.Contains(w.log, l => l.Contains("late failure"));
    }

    [Fact]
    public async Task the_overlay_opens_and_closes_through_its_fade_group_and_stays_active()
    {
        await using var w = new RestWorld();
        var overlay = LoadingUI.instance!;
        overlay.Open();
        Assert.Equal(1, overlay.c!.alpha);
        Assert.True(overlay.c.blocksRaycasts);
        overlay.Close();
        Assert.Equal(0, overlay.c.alpha);
        Assert.False(overlay.c.blocksRaycasts);
        // Closing hides the overlay by alpha and lets clicks through, but leaves the object
        // active.
        Assert.True(overlay.gameObject.activeInHierarchy);
    }

    [Fact]
    public async Task the_token_never_reaches_the_log_even_inside_an_exception_text()
    {
        await using var w = new RestWorld();
        w.host.ReportException(new InvalidOperationException("failed with " + RestWorld.Token));
        // Shows that the message was logged, so the missing token below isn't due to the whole
        // entry being dropped.
        Assert.Contains(w.log, l => l.Contains("failed with"));
        Assert.DoesNotContain(w.log, l => l.Contains(RestWorld.Token));
    }
}

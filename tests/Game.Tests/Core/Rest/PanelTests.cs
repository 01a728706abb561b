using Engine;
using Game.Core;
using Game.Tests.Support;

namespace Game.Tests.Core.Rest;

public class PanelTests
{
    [Fact]
    public async Task a_later_message_is_hidden_when_the_earlier_wait_ends()
    {
        await using var w = new RestWorld();
        w.rest.ShowMessage("Server Temporarily Down", 1.5f);
        w.host.Run(1.0);
        w.rest.ShowMessage("Not enough gold", 1.5f);
        Assert.Equal("Not enough gold", w.panelText.text);
        w.host.Run(0.45);
        Assert.True(w.PanelShown);
        w.host.Run(0.1);
        Assert.False(w.PanelShown);
    }

    [Fact]
    public async Task zero_seconds_shows_the_panel_and_hides_it_in_the_next_frame()
    {
        await using var w = new RestWorld();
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
        EngineObject.Destroy(w.screen.gameObject);
        w.host.Run(2);
        Assert.True(w.PanelShown);
        Assert.Equal("Rest", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public async Task an_exception_in_a_handler_shows_connection_timed_out_and_closes_the_overlay()
    {
        await using var w = new RestWorld();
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
        Assert.True(overlay.gameObject.activeInHierarchy);
    }

    [Fact]
    public async Task the_token_never_reaches_the_log_even_inside_an_exception_text()
    {
        await using var w = new RestWorld();
        w.host.ReportException(new InvalidOperationException("failed with " + RestWorld.Token));
        Assert.Contains(w.log, l => l.Contains("failed with"));
        Assert.DoesNotContain(w.log, l => l.Contains(RestWorld.Token));
    }
}

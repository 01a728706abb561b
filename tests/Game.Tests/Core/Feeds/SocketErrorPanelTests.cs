/*
 * Checks the timing of the socket error panel on a simulated clock: a second message swaps the
 * text but leaves the two-second countdown started by the first one running.
 */
using Engine;
using Engine.Platform;
using Engine.UI;
using Game.Core;

namespace Game.Tests.Core.Feeds;

public sealed class SocketErrorPanelTests
{
    [Fact]
    public void a_second_message_within_two_seconds_replaces_the_text_and_the_panel_still_closes_two_seconds_after_the_first()
    {
        var host = new GameHost();
        using var services = new PlatformServices(host.MainThread);
        Game.GameSetup.Configure(host, services);
        var panelObject = new GameObject("SocketErrorPanel");
        panelObject.AddComponent<FadeGroup>().alpha = 0;
        var panel = panelObject.AddComponent<SocketErrorPanelUI>();
        panel.errorMsg = new GameObject("Text", panelObject).AddComponent<Text>();

        panel.DeisplayErrorMsg("Connecting To The Battle");
        host.Run(1.5, 0.25f);
        Assert.Equal(1, panel.c!.alpha);
        panel.DeisplayErrorMsg("No Ongoing Battles");
        Assert.Equal("No Ongoing Battles", panel.errorMsg.text);
        host.Run(0.25, 0.25f);
        Assert.Equal(1, panel.c.alpha);
        // Brings the clock to 1.5 + 0.25 + 0.25 = 2.0 seconds after the first message but 0.5
        // after the second, so a restarted countdown would still show alpha 1 here.
        host.Run(0.25, 0.25f);

        Assert.Equal(0, panel.c.alpha);
        Assert.False(panel.c.blocksRaycasts);
        Assert.True(panelObject.activeSelf);
    }
}

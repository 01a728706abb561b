/*
 * Tests how a push token reaches the player session and how the message panel closes itself. The
 * constructor builds a fresh host and loads the Panels scene, which holds both the panel and the
 * NotificationManager. Tests then deliver tokens through Push, or call the panel, and move time on
 * with the driver.
 */
using Engine;
using Engine.Platform;
using Engine.Testing;
using Game.Core;
using Game.Core.Layout;
using Game.Startup;

namespace Game.Tests.Startup;

/// <summary>The push token's receiver and the self-closing message panel in the headless host.</summary>
public sealed class NotificationTests : IDisposable
{
    readonly GameHost host = new();
    readonly HeadlessDriver driver;
    readonly PlatformServices services;

    sealed class Panels : SceneBuilder
    {
        public override void Build()
        {
            var screen = Kit.Screen("Messages", withHeader: false);
            var dialog = Kit.Dialog(screen, "Notice", "", "NotificationUI");
            // The panel writes to the dialog's message text, so the two are linked here.
            dialog.Root.AddComponent<NotificationUI>().msg = dialog.Message;
            new GameObject("NotificationManager").AddComponent<NotificationManager>();
        }
    }

    sealed class Other : SceneBuilder
    {
        public override void Build() => new GameObject("Other");
    }

    public NotificationTests()
    {
        // Holders such as PlayerSession.Instance are static and outlive a test, so they are
        // cleared before the host is configured.
        ProcessWideHolders.ResetAllForTests();
        driver = new HeadlessDriver(host);
        services = new PlatformServices(host.MainThread);
        GameSetup.Configure(host, services);
        host.Scenes.Register("Panels", () => new Panels());
        host.Scenes.Register("Other", () => new Other());
        driver.LoadScene("Panels");
    }

    public void Dispose() => services.Dispose();

    HeadlessPushTokens Push => (HeadlessPushTokens)services.PushTokens;

    [Fact]
    public void A_token_reaches_the_session_on_the_main_thread_also_after_a_scene_change_and_a_message_changes_nothing()
    {
        Push.DeliverToken("first");
        // The token is handed over on the main thread, so a frame has to run before the session
        // shows it.
        driver.Frames(1);
        Assert.Equal("first", PlayerSession.Instance.fcmToken);
        Assert.Equal("first", NotificationManager.registered!.fcmToken);

        // Other has no NotificationManager of its own, so the second token shows that delivery
        // does not depend on the scene.
        driver.LoadScene("Other");
        Push.DeliverMessage("a message");
        Push.DeliverToken("second");
        driver.Frames(1);
        Assert.Equal("second", PlayerSession.Instance.fcmToken);
        Assert.Equal("Other", host.Scenes.Active.name);
    }

    [Fact]
    public void OpenUI_writes_the_text_and_each_call_closes_the_panel_2_s_after_it()
    {
        var panel = NotificationUI.instance!;
        panel.Open();
        panel.OpenUI("Saved");
        Assert.Equal("Saved", driver.Text(panel.msg!));

        driver.Step(1);
        // This second call comes at 1 s and does not postpone the first one's closing at 2 s.
        panel.OpenUI("Saved again");
        driver.Step(1);
        Assert.False(driver.PanelOpen(panel));

        // Reopened at 2 s, the panel is still open at 2.9 s and closed by 3.1 s, since the second
        // call's own closing falls due at 3 s.
        panel.Open();
        driver.Step(0.9);
        Assert.True(driver.PanelOpen(panel));
        driver.Step(0.2);
        Assert.False(driver.PanelOpen(panel));
    }
}

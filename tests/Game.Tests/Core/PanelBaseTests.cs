/*
 * Checks how panels show and hide through a FadeGroup, for the registered SingletonUi base and for
 * the plain Game.Core.UI base. SamplePanel and Plain count their SetUi calls, which tells the
 * tests how often opening refreshed a panel. Each test creates its own GameHost before any game
 * object.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Tests.Core;

public sealed class SamplePanel : SingletonUi<SamplePanel>
{
    public int setUiCalls;
    public override void SetUi() => setUiCalls++;
}

public class PanelBaseTests
{
    [Fact]
    public void open_and_close_move_opacity_and_touches_and_never_deactivate_the_panel()
    {
        var host = new GameHost();
        var panel = new GameObject("Panel").AddComponent<SamplePanel>();
        Assert.Same(panel, SamplePanel.instance);

        panel.Open();
        panel.Close();
        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal(0, panel.c!.alpha);
        Assert.False(panel.c.blocksRaycasts);

        panel.Open();
        Assert.Equal(1, panel.c.alpha);
        Assert.True(panel.c.blocksRaycasts);
        // Two opens and one close give 2, so SetUi runs on each Open and not on Close.
        Assert.Equal(2, panel.setUiCalls);
    }

    [Fact]
    public void a_second_panel_of_a_class_removes_itself_but_leaves_a_fade_group_on_its_object()
    {
        var host = new GameHost();
        var first = new GameObject("First").AddComponent<SamplePanel>();
        var secondObject = new GameObject("Second");
        secondObject.AddComponent<SamplePanel>();
        Assert.Same(first, SamplePanel.instance);
        Assert.Null(secondObject.GetComponent<SamplePanel>());
        // The object was created without a fade group, so the rejected panel must have added this
        // one before removing itself.
        Assert.NotNull(secondObject.GetComponent<FadeGroup>());
    }

    [Fact]
    public void a_panel_keeps_the_fade_group_its_scene_gave_it()
    {
        var host = new GameHost();
        var go = new GameObject("Panel");
        var group = go.AddComponent<FadeGroup>();
        // Half opacity is neither the open value 1 nor the closed value 0, so a panel that reset
        // the group on start would be noticed.
        group.alpha = 0.5f;
        var panel = go.AddComponent<SamplePanel>();
        Assert.Same(group, panel.c);
        Assert.Equal(0.5f, panel.c!.alpha);
    }

    sealed class Plain : Game.Core.UI
    {
        public int setUi;
        public override void SetUi() => setUi++;
    }

    [Fact]
    public void the_plain_panel_base_shows_and_hides_without_registration_and_does_nothing_without_a_fade_group()
    {
        var host = new GameHost();
        var bare = new GameObject("Bare").AddComponent<Plain>();
        bare.Open();
        bare.Close();
        // Open still calls SetUi when there is no fade group to change, and Close adds no call.
        Assert.Equal(1, bare.setUi);

        var go = new GameObject("WithGroup");
        var group = go.AddComponent<FadeGroup>();
        var p = go.AddComponent<Plain>();
        p.Close();
        Assert.Equal(0, group.alpha);
        Assert.False(group.blocksRaycasts);
        p.Open();
        Assert.Equal(1, group.alpha);
    }
}

/*
 * Checks per-frame behaviour: that an idle screen causes no memory allocation, and that an
 * animator moves a panel to a named state and back. Both tests build a screen, run frames or step
 * the clock by fixed times, and compare measured values.
 */
using Engine.Testing;
using Engine.UI;
using static Engine.Tests.UI.UiKit;

namespace Engine.Tests.UI;

public class FrameTests
{
    [Fact]
    public void a_frame_in_which_nothing_changed_allocates_nothing()
    {
        var d = new HeadlessDriver();
        var scroll = ScrollList(Canvas(), 0, 0, 1080, 1920, 100, 200);
        foreach (var row in scroll.content!.gameObject.children) Label("Name", row, "Row name");
        // Has a state but is never told to enter it, so the cost of an idle animator is part of
        // the measurement.
        var animated = Box("Badge", scroll.gameObject, 0, 0, 10, 10).AddComponent<Animator>();
        animated.AddState("open", new Animator.State { localScale = Vector3.one * 2 });
        // Warm-up: first-time work such as layout and line breaking must be done before the
        // counter is read, or it would be counted as well.
        d.Frames(10);
        foreach (var e in d.Ui.GetDrawList()) if (e.graphic is Text t) _ = t.GetLines();

        // This counter only grows and covers this thread alone, so a garbage collection or another
        // thread's work does not distort the difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        d.Frames(100);
        foreach (var e in d.Ui.GetDrawList()) if (e.graphic is Text t) _ = t.GetLines();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void animator_flags_ease_the_object_to_its_state_and_back_to_rest()
    {
        var d = new HeadlessDriver();
        var panel = Box("Panel", Canvas(), 0, 0, 200, 200);
        var rest = panel.rectTransform.anchoredPosition;
        var animator = panel.AddComponent<Animator>();
        animator.AddState("open", new Animator.State { anchoredPosition = new Vector2(300, -100), alpha = 0.5f, duration = 0.5f });
        d.Frames();

        animator.SetBool("open", true);
        Assert.True(animator.GetBool("open"));
        // Half of the 0.5 s duration. The wide range proves the panel is on its way without fixing
        // the easing curve.
        d.Step(0.25);
        var mid = panel.rectTransform.anchoredPosition;
        Assert.InRange(mid.x, 1, 299);
        // 0.55 s in all, past the duration, so the values must equal the state exactly.
        d.Step(0.3);
        Assert.Equal(new Vector2(300, -100), panel.rectTransform.anchoredPosition);
        Assert.Equal(0.5f, panel.GetComponent<FadeGroup>()!.alpha);
        // Anchored y points up while draw coordinates point down, so -100 becomes 100.
        Assert.Equal(new Rect(300, 100, 200, 200), panel.rectTransform.drawRect);

        animator.SetBool("open", false);
        d.Step(0.6);
        Assert.Equal(rest, panel.rectTransform.anchoredPosition);
        Assert.Equal(1f, panel.GetComponent<FadeGroup>()!.alpha);
        Assert.False(animator.isPlaying);
    }
}

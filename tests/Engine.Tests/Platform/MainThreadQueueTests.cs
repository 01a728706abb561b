/*
 * Checks how MainThreadQueue spreads posted actions over frames. Its clock is a local variable
 * that the actions themselves move on, so no real time passes into the result.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public class MainThreadQueueTests
{
    [Fact]
    public void a_frame_runs_what_fits_its_budget_and_the_rest_runs_in_order_in_the_next_frames()
    {
        // Each action takes 10 ms of the queue's clock; the budget is 50 ms a frame.
        var now = TimeSpan.Zero;
        var queue = new MainThreadQueue(TimeSpan.FromMilliseconds(50), () => now);
        var ran = new List<int>();
        for (var i = 0; i < 20; i++)
        {
            // Each action needs its own copy; the loop variable is shared and would read 20 in all
            // of them.
            var n = i;
            queue.Post(() => { ran.Add(n); now += TimeSpan.FromMilliseconds(10); });
        }

        // Five actions of 10 ms use up the 50 ms, so 0 to 4 run. A failing action is rethrown and
        // fails the test.
        queue.Drain(e => throw e);
        Assert.Equal(Enumerable.Range(0, 5), ran);
        queue.Drain(e => throw e);
        Assert.Equal(Enumerable.Range(0, 10), ran);
        while (queue.Count > 0) queue.Drain(e => throw e);
        Assert.Equal(Enumerable.Range(0, 20), ran);
    }

    [Fact]
    public void an_action_longer_than_the_budget_still_runs_one_a_frame()
    {
        var now = TimeSpan.Zero;
        var queue = new MainThreadQueue(TimeSpan.FromMilliseconds(50), () => now);
        var ran = 0;
        for (var i = 0; i < 3; i++) queue.Post(() => { ran++; now += TimeSpan.FromSeconds(1); });
        queue.Drain(e => throw e);
        Assert.Equal(1, ran);
        queue.Drain(e => throw e);
        Assert.Equal(2, ran);
    }
}

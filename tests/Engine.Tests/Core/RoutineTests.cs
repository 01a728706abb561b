/*
 * Checks when routines started on a behaviour resume, and what ends them early. Each test takes a
 * live probe from Setup, starts a routine on it, moves time with Tick or Run and then looks for
 * step entries in the journal. Step N appears once the Nth wait is over, so a missing ".step1"
 * means that the first wait still holds or that the routine was ended.
 */
using Engine;

namespace Engine.Tests.Core;

public class RoutineTests
{
    /// <summary>
    /// The tick gets the probe through its first frame, and the clear then removes those entries,
    /// so a test sees only what happens after its own actions. Later ticks still add ".Update"
    /// entries, which exact comparisons have to filter out.
    /// </summary>
    static (GameHost host, Probe probe) Setup()
    {
        var host = new GameHost();
        var probe = new GameObject("owner").AddComponent<Probe>();
        host.Tick(0.016f);
        probe.journal.Clear();
        return (host, probe);
    }

    [Fact]
    public void the_first_step_runs_inside_the_start_call()
    {
        var (host, p) = Setup();
        p.StartRoutine(p.Steps((object?)null));
        // The journal is compared whole here, because no tick has run since it was cleared.
        Assert.Equal(new[] { ".step0" }, p.journal);
        host.Tick(0.016f);
        Assert.Equal(new[] { ".step0", ".step1" }, p.journal.Where(j => j.Contains("step")));
    }

    [Fact]
    public void seconds_zero_ends_in_the_next_frame()
    {
        var (host, p) = Setup();
        // Even a wait of zero seconds gives up control once: the routine does not run on inside
        // the start call.
        p.StartRoutine(p.Steps(Wait.Seconds(0)));
        Assert.DoesNotContain(".step1", p.journal);
        host.Tick(0.016f);
        Assert.Contains(".step1", p.journal);
    }

    [Theory]
    [InlineData(1.0, 0.25f, 4)]
    [InlineData(1.5, 0.5f, 3)]
    [InlineData(24.0, 1f, 24)]
    public void a_scaled_wait_ends_on_the_frame_its_time_has_passed(double seconds, float dt, int frames)
    {
        var (host, p) = Setup();
        p.StartRoutine(p.Steps(Wait.Seconds(seconds)));
        // Runs one frame fewer than needed. For 1.0 second at 0.25 a frame, three ticks reach 0.75
        // and the wait holds; the fourth reaches exactly 1.0 and ends it, so equality counts as
        // passed. The steps 0.25, 0.5 and 1 are exact in binary, so rounding cannot shift the
        // frame.
        for (var i = 1; i < frames; i++) host.Tick(dt);
        Assert.DoesNotContain(".step1", p.journal);
        host.Tick(dt);
        Assert.Contains(".step1", p.journal);
    }

    [Fact]
    public void time_scale_zero_holds_scaled_waits_but_not_real_time_ones()
    {
        var (host, p) = Setup();
        var real = new GameObject("real").AddComponent<Probe>();
        // Scaled time stands still from here, so the first wait cannot progress however long the
        // host runs.
        host.Clock.timeScale = 0;
        p.StartRoutine(p.Steps(Wait.Seconds(1)));
        real.StartRoutine(real.Steps(Wait.RealSeconds(1)));
        host.Run(5);
        Assert.DoesNotContain(".step1", p.journal);
        Assert.Contains(".step1", real.journal);
        host.Clock.timeScale = 1;
        // A little more than the one second waited for, so the result does not hang on where the
        // last frame falls.
        host.Run(1.1);
        Assert.Contains(".step1", p.journal);
    }

    [Fact]
    public void wait_until_and_end_of_frame()
    {
        var (host, p) = Setup();
        var flag = false;
        // The lambda captures the variable and not its value, so setting flag below is seen the
        // next time the condition is asked.
        p.StartRoutine(p.Steps(Wait.Until(() => flag), Wait.EndOfFrame));
        host.Tick(0.016f);
        Assert.DoesNotContain(".step1", p.journal);
        flag = true;
        host.Tick(0.016f);
        Assert.Contains(".step2", p.journal); // end of frame resumes in the same frame
    }

    [Fact]
    public void a_task_resumes_the_routine_in_a_later_frame_once_done()
    {
        var (host, p) = Setup();
        var tcs = new TaskCompletionSource();
        // The task is yielded as it is, without a Wait around it, and holds the routine through a
        // whole frame while unfinished.
        p.StartRoutine(p.Steps(tcs.Task));
        host.Tick(0.016f);
        Assert.DoesNotContain(".step1", p.journal);
        tcs.SetResult();
        host.Tick(0.016f);
        Assert.Contains(".step1", p.journal);
    }

    /// <summary>
    /// Public because a public theory method takes it as a parameter, which C# does not allow for a
    /// less accessible type.
    /// </summary>
    public enum Ending { DestroyObject, DestroyComponent, Deactivate, StopAll }

    [Theory]
    [InlineData(Ending.DestroyObject)]
    [InlineData(Ending.DestroyComponent)]
    [InlineData(Ending.Deactivate)]
    [InlineData(Ending.StopAll)]
    public void a_routine_ends_unseen_with_its_owner(Ending ending)
    {
        var (host, p) = Setup();
        var r = p.StartRoutine(p.Steps(Wait.Seconds(1)));
        switch (ending)
        {
            case Ending.DestroyObject: EngineObject.Destroy(p.gameObject); break;
            case Ending.DestroyComponent: EngineObject.Destroy(p); break;
            case Ending.Deactivate: p.gameObject.SetActive(false); break;
            case Ending.StopAll: p.StopAllRoutines(); break;
        }
        // Switching the object back on shows that deactivation ended the routine for good and did
        // not merely pause it.
        if (ending == Ending.Deactivate) p.gameObject.SetActive(true);
        host.Run(3);
        Assert.DoesNotContain(".step1", p.journal);
        // IsDone is also true for a routine that was cut off before its last step.
        Assert.True(r.IsDone);
    }

    [Fact]
    public void disabling_the_behaviour_alone_keeps_its_routines()
    {
        var (host, p) = Setup();
        p.StartRoutine(p.Steps((object?)null));
        // Only the component is switched off while its object stays active; deactivating the
        // object would end the routine.
        p.enabled = false;
        host.Tick(0.016f);
        Assert.Contains(".step1", p.journal);
    }

    [Fact]
    public void an_exception_inside_a_routine_ends_it_and_reaches_the_global_handler()
    {
        var (host, p) = Setup();
        var seen = new List<Exception>();
        host.GlobalExceptionHandler = seen.Add;
        p.StartRoutine(Failing());
        // The first tick resumes the routine after its null and makes it throw. The second shows
        // that it is not resumed again, since the handler still has one exception.
        host.Tick(0.016f);
        host.Tick(0.016f);
        Assert.Single(seen);

        static System.Collections.IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("x");
        }
    }

    [Fact]
    public void nested_step_lists_run_inside_their_parent()
    {
        var (host, p) = Setup();
        p.StartRoutine(Outer(p));
        host.Run(0.1);
        // The inner list starts at once, in the same call as outer0, but outer1 has to wait until
        // the inner list has finished a frame later. Run(0.1) also produces updates, which are
        // filtered out.
        Assert.Equal(new[] { "outer0", ".step0", ".step1", "outer1" }, p.journal.Where(j => j != ".Update"));

        static System.Collections.IEnumerator Outer(Probe p)
        {
            p.journal.Add("outer0");
            yield return p.Steps((object?)null);
            p.journal.Add("outer1");
        }
    }
}

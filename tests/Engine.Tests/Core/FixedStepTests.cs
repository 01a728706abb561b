using Engine;

namespace Engine.Tests.Core;

public class FixedStepTests
{
    sealed class Stepper : Behaviour
    {
        public readonly List<string> journal = new();
        public int steps;

        protected internal override void Start() => journal.Add("Start");
        protected internal override void FixedUpdate()
        {
            steps++;
            journal.Add("FixedUpdate");
        }
        protected internal override void Update() => journal.Add("Update");
    }

    static (GameHost host, Stepper stepper) Setup()
    {
        var host = new GameHost();
        var stepper = new GameObject("stepper").AddComponent<Stepper>();
        return (host, stepper);
    }

    [Theory]
    [InlineData(1f / 60f, 60)]
    [InlineData(0.005f, 200)]
    [InlineData(0.05f, 20)]
    public void fixed_steps_come_fifty_a_second_whatever_the_frame_length(float frame, int frames)
    {
        var (host, stepper) = Setup();
        for (var i = 0; i < frames; i++) host.Tick(frame);
        Assert.Equal(50, stepper.steps);
    }

    [Fact]
    public void a_due_step_runs_after_start_and_before_update_and_a_frame_without_one_runs_none()
    {
        var (host, stepper) = Setup();
        host.Tick(0.015f);
        Assert.Equal(["Start", "Update"], stepper.journal);
        host.Tick(0.015f);
        Assert.Equal(["Start", "Update", "FixedUpdate", "Update"], stepper.journal);
    }

    [Fact]
    public void a_held_clock_steps_nothing_and_a_stalled_frame_hands_over_a_third_of_a_second_at_most()
    {
        var (host, stepper) = Setup();
        host.Clock.timeScale = 0;
        host.Tick(1);
        Assert.Equal(0, stepper.steps);
        host.Clock.timeScale = 1;
        host.Tick(5);
        Assert.Equal(16, stepper.steps);
    }

    [Fact]
    public void the_step_length_is_a_setting()
    {
        var (host, stepper) = Setup();
        Time.fixedDeltaTime = 0.1f;
        for (var i = 0; i < 60; i++) host.Tick(1f / 60f);
        Assert.Equal(10, stepper.steps);
    }
}

namespace Desktop.Tests;

public sealed class TidyScheduleTests
{
    [Fact]
    public void scene_changes_every_third_of_a_second_do_not_put_the_tidying_off()
    {
        var tidy = new TidySchedule();
        var tidied = new List<double>();
        for (var frame = 0; frame <= 180; frame++)
        {
            var now = frame / 60.0;
            if (frame % 18 == 0) tidy.SceneChanged(now);
            if (tidy.TakeDue(now, inFlight: 0)) tidied.Add(now);
        }
        Assert.NotEmpty(tidied);
        Assert.InRange(tidied[0], 1, 1.1);
    }

    [Fact]
    public void replies_still_out_hold_the_tidying_a_few_seconds_at_most()
    {
        var tidy = new TidySchedule();
        tidy.SceneChanged(0);

        Assert.False(tidy.TakeDue(1, inFlight: 2));
        Assert.False(tidy.TakeDue(5.9, inFlight: 2));
        Assert.True(tidy.TakeDue(6, inFlight: 2));
        Assert.False(tidy.Pending);
    }
}

using Engine.Json;
using Game.Startup;

namespace Game.Tests.Startup.Dashboard;

public sealed class FoodRestoreReadTests
{
    // The dashboard record holds the limit as a double, the food restore as an integer; a world writes both alike.
    [Theory]
    [InlineData(JsonReadMode.NullsSkipped)]
    [InlineData(JsonReadMode.NullsAssigned)]
    public void a_food_restore_whose_counters_are_written_as_whole_decimals_still_reads(JsonReadMode mode)
    {
        var reply = GameJson.Read<FoodRestoreRefreshPojo>(
            """{"hp":80.5,"conspLimit":10.0,"proteinShakeConsp":4.0,"breadConsp":6,"foodRestoring":"2026-01-01 10:00:00","currentSystemTime":"2026-01-01 09:00:00"}""",
            mode)!;
        Assert.Equal((10, 4, 6), (reply.conspLimit, reply.proteinShakeConsp, reply.breadConsp));
    }

    [Fact]
    public void a_counter_with_a_real_fraction_still_fails_the_read()
    {
        Assert.Throws<JsonReadException>(() => GameJson.Read<FoodRestoreRefreshPojo>("""{"conspLimit":10.5}""", JsonReadMode.NullsSkipped));
    }
}

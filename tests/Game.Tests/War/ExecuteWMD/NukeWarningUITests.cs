/*
 * Drives the strike warning on the player dashboard against a scripted server. Each test passes an
 * execution date to the Warning helper, which scripts the pending events, loads the dashboard and
 * hands back the warning's static instance. Time then moves only through the world's stepping, so
 * countdown texts can be compared exactly. xUnit runs InitializeAsync before a test and
 * DisposeAsync after it, so w is set only inside that span.
 */
using Game.Tests.Startup.Dashboard;
using Game.Tests.Support;
using Game.War;

namespace Game.Tests.War.ExecuteWMD;

/// <summary>The dashboard's warning of a strike on the player's country, opened from the pending events.</summary>
public sealed class NukeWarningUITests : IAsyncLifetime
{
    const string SkinPath = "/mmorpg/inventory/player-skin/get-skin";

    readonly ScriptedServer server = new();
    DashboardWorld w = null!;

    public Task InitializeAsync()
    {
        w = new DashboardWorld(server.BaseUrl);
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        w.Dispose();
        await server.DisposeAsync();
    }

    /// <summary>
    /// The first bomb takes the given date, while the second stays fixed at 23:00, thirteen hours
    /// after the default now.
    /// </summary>
    NukeWarningUI Warning(string executionDate, string now = "2026-12-27 10:00:00")
    {
        DashboardWorld.ScriptDefaults(server, pendingEvents: $$"""
            {"raiseFund":null,"battleOrderList":[],
             "bombList":[{"initiatedBy":"China","stateName":"Texas","executionDate":"{{executionDate}}","modelId":4,"stateCountryName":"USA","weaponName":"Nuclear Missile"},
                         {"initiatedBy":"Russia","stateName":"Florida","executionDate":"2026-12-27 23:00:00","modelId":5}],
             "currentDate":"{{now}}"}
            """);
        w.Load("PlayerDashboard");
        w.PumpUntil(() => w.Text(DashboardWorld.Name) != "" && server.RequestsTo(SkinPath) > 0 && !w.OverlayOpen);
        w.Settle();
        return NukeWarningUI.instance!;
    }

    [Fact]
    public void a_warning_with_two_hours_three_minutes_and_four_and_a_half_seconds_left_shows_02_03_04_and_executed_once_the_time_is_up()
    {
        // From 10:00:00 to 12:03:05 is 2 h 3 min 5 s; half a second later 4.5 s remain, shown
        // rounded down as 04.
        var warning = Warning("2026-12-27 12:03:05");
        Assert.True(w.PanelOpen(warning));

        w.Step(0.5);
        Assert.Equal("02:03:04", w.Text(warning.timer!));

        // Stepping 0.5 s past the remaining 0.3 s takes the countdown below zero.
        warning.timeDiffInSeconds = 0.3;
        w.Step(0.5);
        Assert.Equal("Executed", w.Text(warning.timer!));
        Assert.False(warning.TimerFlag);
    }

    [Theory]
    [InlineData("2026-12-27 10:00:00")]
    [InlineData("2026-12-27 08:30:00")]
    public void a_warning_whose_execution_time_is_not_after_the_given_time_opens_without_counting(string executionDate)
    {
        var warning = Warning(executionDate);
        var before = w.Text(warning.timer!);

        w.Step(2);

        Assert.True(w.PanelOpen(warning));
        Assert.False(warning.TimerFlag);
        Assert.Equal(before, w.Text(warning.timer!));
    }
}

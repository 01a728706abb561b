using Engine.Platform;
using Game.Battles;

namespace Desktop.Tests;

/// <summary>What the desktop app sets up before the game starts that needs no window.</summary>
public sealed class DesktopAppTests
{
    [Theory]
    [InlineData(null, "true")]
    [InlineData("false", "false")]
    [InlineData("true", "true")]
    public void the_local_run_has_had_the_battle_tutorial_unless_a_choice_is_stored(string? stored, string after)
    {
        var settings = new MemorySettings();
        if (stored is not null) settings.SetString("firstTimeBattle", stored);

        DesktopApp.PresetFirstTimeBattle(settings);

        Assert.Equal(after, settings.GetString("firstTimeBattle", "missing"));
    }
}

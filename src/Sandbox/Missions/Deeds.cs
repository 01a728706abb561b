using Sandbox.Players;
using Sandbox.Stores;

namespace Sandbox.Missions;

/// <summary>
/// The deeds the world counts for tasks, daily missions and milestones; the routes that do them record them here.
/// A deed's name is the task kind it fulfils.
/// </summary>
public static class Deeds
{
    public const string Work = "Work";
    public const string Train = "Train";
    public const string PracticeFight = "PractiseBattle";
    public const string Fight = "Fight";
    public const string Trade = "ProductMarket";
    public const string Travel = "Travel";

    /// <summary>Counts one deed of the player on the world's day. Hold the state's lock.</summary>
    public static void Record(SandboxState state, PlayerState player, string deed)
    {
        ArgumentNullException.ThrowIfNull(player);
        Progress(state, player).Did(deed);
    }

    /// <summary>The player's progress, rolled to the world's day. Hold the state's lock.</summary>
    public static MissionProgress Progress(SandboxState state, PlayerState player)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(player);
        player.Missions.RollTo(DateOnly.FromDateTime(StoreTimes.Now(state)));
        return player.Missions;
    }
}

using Engine;

namespace Game.Startup;

/// <summary>Player ids as the session holds them.</summary>
internal static class PlayerIds
{
    /// <summary>
    /// The id as the session's 32-bit field, or null: an id outside that range would be another player's once
    /// cut, so it is refused, logged, and nothing is written.
    /// </summary>
    public static int? Narrow(long playerId)
    {
        if (playerId is >= int.MinValue and <= int.MaxValue) return (int)playerId;
        Log.Warning("account: the player id does not fit in 32 bits; nothing is stored");
        return null;
    }
}

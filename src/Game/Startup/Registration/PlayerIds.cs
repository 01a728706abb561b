using Game.Core;

namespace Game.Startup;

/// <summary>The signed-in player's id as the world hands it out: 64 bits, held and stored whole.</summary>
internal static class PlayerIds
{
    /// <summary>
    /// The session's id and the stored "playerId". An id that fits 32 bits is stored as the integer setting it
    /// always was, so it reads as before; a larger one is stored as its decimal digits.
    /// </summary>
    public static void Keep(long playerId)
    {
        PlayerSession.Instance.playerId = playerId;
        var settings = GameSetup.Platform.Settings;
        if (playerId is >= int.MinValue and <= int.MaxValue) settings.SetInt(WorldActivation.PlayerIdKey, (int)playerId);
        else settings.SetString(WorldActivation.PlayerIdKey, Numbers.General(playerId));
    }
}

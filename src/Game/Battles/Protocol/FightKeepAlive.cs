namespace Game.Battles;

/// <summary>
/// The fight feed's keep-alive countdown: it runs down by each frame's time while above zero, and the first frame
/// that finds it at zero or below sends one keep-alive and starts it again.
/// </summary>
public static class FightKeepAlive
{
    public const double Interval = 35.0;
    public const string AliveKey = "alive";

    /// <summary>One frame of the countdown; true when the keep-alive is due now (the countdown is then set back).</summary>
    public static bool Tick(ref double timeDiffInSeconds, double deltaTime)
    {
        if (timeDiffInSeconds > 0)
        {
            timeDiffInSeconds -= deltaTime;
            return false;
        }
        timeDiffInSeconds = Interval;
        return true;
    }

    /// <summary>The keep-alive message: every key there, the battle and weapon 0, "alive" in place of the token.</summary>
    public static FightDTO Message(long playerId) => new()
    {
        armsId = 0,
        playerId = playerId,
        battleId = 0,
        taskId = 0,
        defence = false,
        authKey = AliveKey,
    };
}

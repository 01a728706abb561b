namespace Game.Core;

/// <summary>
/// Every process-wide holder of the game, recorded the first time it is used, so that a test world can start them
/// all afresh with one call instead of naming each one it touched.
/// </summary>
public static class ProcessWideHolders
{
    static readonly Lock gate = new();
    static readonly List<Action> resets = [];

    /// <summary>Records how a holder goes back to its first state; a holder records itself once.</summary>
    internal static void Record(Action reset)
    {
        lock (gate) resets.Add(reset);
    }

    /// <summary>Puts every holder used so far back to its first state: the next read of each starts afresh.</summary>
    public static void ResetAllForTests()
    {
        Action[] all;
        lock (gate) all = [.. resets];
        foreach (var reset in all) reset();
        Engine.Log.ForgetSecrets();
    }
}

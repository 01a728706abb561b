namespace Sandbox.Players;

public sealed class Food
{
    public double Bread;
    public double ProteinShakes;

    /// <summary>How many of each may be eaten between two restores.</summary>
    public int Limit;

    public int BreadLeft;
    public int ProteinShakesLeft;

    /// <summary>The world's time of the next restore; none until the player is first seen.</summary>
    public DateTime? NextRestore;

    public static readonly TimeSpan RestoreEvery = TimeSpan.FromMinutes(20);

    /// <summary>Restores the counters when the restore time has come, and moves it to the next one.</summary>
    public void Roll(DateTime now)
    {
        NextRestore ??= now + RestoreEvery;
        if (now < NextRestore) return;
        BreadLeft = ProteinShakesLeft = Limit;
        while (NextRestore <= now) NextRestore += RestoreEvery;
    }
}

namespace Sandbox.War;

/// <summary>The world's nuclear strikes, launched and landed or stopped, in the order launched.</summary>
public sealed class NuclearState
{
    public List<LaunchedStrike> Strikes = new();

    /// <summary>The id the next strike gets.</summary>
    public long NextModelId = 1;
}

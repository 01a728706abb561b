namespace Sandbox.Stores;

/// <summary>The chests on offer, and the world's own draw of their prizes, seeded so a run repeats.</summary>
public sealed class ChestsState
{
    public List<BoxList> Chests = new();
    public Random Draw = new(Seed);

    public const int Seed = 56;
}

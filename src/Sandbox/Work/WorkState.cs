namespace Sandbox.Work;

/// <summary>The work part of the world: the rules of its waits, training and careers. The players' figures are the players' state.</summary>
public sealed class WorkState
{
    public WorkSample Sample = new();
}

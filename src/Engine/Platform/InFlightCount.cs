namespace Engine.Platform;

/// <summary>A thread-safe count of outcomes owed; cheap enough to bump on every request.</summary>
public sealed class InFlightCount : IInFlight
{
    int _count;

    public int InFlight => Volatile.Read(ref _count);

    public void Begin() => Interlocked.Increment(ref _count);

    public void End() => Interlocked.Decrement(ref _count);
}

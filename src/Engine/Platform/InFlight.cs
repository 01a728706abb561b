namespace Engine.Platform;

/// <summary>
/// A service whose work runs off the main thread: how many outcomes it still owes the main thread
/// (a request out, a socket connecting or closing). Hosts and tests read it to know when the world is still.
/// </summary>
public interface IInFlight
{
    int InFlight { get; }
}

/// <summary>A thread-safe count of outcomes owed; cheap enough to bump on every request.</summary>
public sealed class InFlightCount : IInFlight
{
    int _count;

    public int InFlight => Volatile.Read(ref _count);

    public void Begin() => Interlocked.Increment(ref _count);

    public void End() => Interlocked.Decrement(ref _count);
}

namespace Engine.Platform;

/// <summary>
/// A service whose work runs off the main thread: how many outcomes it still owes the main thread
/// (a request out, a socket connecting or closing). Hosts and tests read it to know when the world is still.
/// </summary>
public interface IInFlight
{
    int InFlight { get; }
}

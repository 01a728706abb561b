namespace Engine.Platform;

public interface IWebSocketFactory
{
    /// <summary>A new connection for the address, not yet connecting.</summary>
    IWebSocketClient Create(string url);
}

namespace Engine.Platform;

public sealed class ClientWebSocketFactory(MainThreadQueue mainThread, WebSocketClientOptions? options = null) : IWebSocketFactory, IInFlight
{
    readonly InFlightCount _owed = new();

    public IWebSocketClient Create(string url) => new ClientWebSocketClient(url, mainThread, options, _owed);

    /// <summary>Connections of this factory still to report how a connect or a close of ours ended.</summary>
    public int InFlight => _owed.InFlight;
}

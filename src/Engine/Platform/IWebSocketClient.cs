namespace Engine.Platform;

/// <summary>
/// One text-message connection. Every event runs on the main thread, in the order things happened,
/// through the main-thread queue. Error texts never hold the address.
/// </summary>
public interface IWebSocketClient
{
    /// <summary>Closed until <see cref="Connect"/>; then Connecting, Open, Closing, Closed. A connection is used once.</summary>
    WebSocketReadyState ReadyState { get; }

    event Action? OnOpen;
    event Action<string>? OnMessage;
    event Action<string>? OnError;

    /// <summary>
    /// How many received messages may wait for the main thread, and which a later one makes stale; set before
    /// <see cref="Connect"/>. Without one every message waits, however many.
    /// </summary>
    MessageBound? Bound { get; set; }

    /// <summary>How many stale messages the bound dropped since the last delivery; raised just before the next message.</summary>
    event Action<int>? OnDropped;

    /// <summary>Close code and reason; 1006 when the connection ended without a closing handshake.</summary>
    event Action<int, string>? OnClose;

    /// <summary>Starts connecting and returns at once; the outcome arrives as events.</summary>
    void Connect();

    /// <summary>Sends one text message. On a connection that is not open nothing is sent and <see cref="OnError"/> is raised.</summary>
    void SendText(string text);

    /// <summary>Closes normally after the messages already sent. Does nothing on a connection that is closing or closed.</summary>
    void Close();

    /// <summary>
    /// True while the connection is open and answers its keep-alive pings with pongs;
    /// a ping left unanswered ends the connection, which then reads as closed.
    /// </summary>
    bool IsAlive();
}

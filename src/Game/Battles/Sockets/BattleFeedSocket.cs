using Engine;
using Engine.Json;
using Engine.Platform;
using Game.Core;

namespace Game.Battles;

/// <summary>
/// What every feed wrapper holds and does alike: one connection, logged under the wrapper's class name, its current
/// socket, closing, the liveness test and sending a fight message; one wrapper per class is registered. A wrapper
/// adds its owner, its path and when it closes by itself.
/// </summary>
public abstract class BattleFeedSocket<TSelf> : Singleton<TSelf> where TSelf : BattleFeedSocket<TSelf>, new()
{
    FeedConnection feed = new(typeof(TSelf).Name);

    /// <summary>The current connection, replaced by each opening.</summary>
    public IWebSocketClient? ws => feed.ws;

    /// <summary>Closes normally; nothing held, or closed already: nothing happens.</summary>
    public void CloseConnection() => feed.Close();

    /// <summary>True while the connection is open and answers the socket's pings.</summary>
    public bool CheckActiveSocket() => feed.IsAlive();

    /// <summary>The world's socket address followed by a feed's fixed path.</summary>
    protected static string FeedBase(string path) => Urls.socketUrl + path;

    /// <summary>The practice feeds' path: the choice key, the player and the token, in that order.</summary>
    protected static string ChoicePath(string feedBase, string choiceKey, long playerId, string token)
        => feedBase + FeedConnection.Segment(choiceKey) + "/" + FeedConnection.Number(playerId) + "/" + FeedConnection.Segment(token);

    /// <summary>The real-battle feeds' path: the token, then the feed's own part, then the player and the tail.</summary>
    protected static string TokenPath(string feedBase, string token, string part, long playerId, string tail)
        => feedBase + FeedConnection.Segment(token) + "/" + part + "/" + FeedConnection.Number(playerId) + tail;

    protected static string Segment(string? value) => FeedConnection.Segment(value);

    protected static string Number(long value) => FeedConnection.Number(value);

    /// <summary>Closes what is still held and opens the address; each text goes to the delivery, unread.</summary>
    protected void Open(string address, string? token, Action<string>? deliver) => feed.Open(address, token, deliver);

    /// <summary>
    /// A fight feed: beyond the bound of waiting messages, an older copy of a battle's state or totals is dropped for
    /// a newer one, so a flood cannot fill memory; hit answers and every other message still arrive.
    /// </summary>
    protected void OpenFight(string address, string? token, Action<string>? deliver)
        => feed.Open(address, token, deliver, new MessageBound(FightScreen.StaleKey));

    /// <summary>The owner while it is there; a text for an owner that is gone is dropped with a line.</summary>
    protected T? Live<T>(T? owner) where T : class => feed.Live(owner);

    /// <summary>The record as one JSON text message; it carries the token, so it is never logged.</summary>
    protected void Send(FightDTO fightDTO) => feed.Send(GameJson.WriteString(fightDTO));

    /// <summary>
    /// The keep-alive, on an open connection. One the screen has closed (a round's end, a pause) needs none, so
    /// that is only noted, not sent to fail as an error.
    /// </summary>
    public void SendKeepAlive(long playerId)
    {
        if (ws?.ReadyState != WebSocketReadyState.Open)
        {
            Log.Info(typeof(TSelf).Name + ": keep-alive not sent, the feed is closed");
            return;
        }
        Send(FightKeepAlive.Message(playerId));
    }

    protected override void OnInstantiated(InstantiateMap map) => feed = new FeedConnection(typeof(TSelf).Name);
}

using Engine;
using Engine.Json;
using Engine.Platform;
using Game.Battles;

namespace Game.Core;

/// <summary>The player dashboard's practice-battle feed; it closes when its object is disabled.</summary>
public sealed class PractiseBattleDashBoardWebSocket : Behaviour
{
    public static PractiseBattleDashBoardWebSocket? instance;

    /// <summary>The practice tile; set in the scene or by the tile when it starts.</summary>
    public IBattleTileFeedOwner? owner;

    /// <summary>The feed's base, taken from the world's socket address when the wrapper is made.</summary>
    public string url = UrlsForWholeGame.Instance.socketUrl + "mmorpg/practice-battle/";

    FeedConnection feed = new(nameof(PractiseBattleDashBoardWebSocket));

    /// <summary>The current connection, replaced by each <see cref="EstablishConnection"/>.</summary>
    public IWebSocketClient? ws => feed.ws;

    protected override void Awake()
    {
        if (instance.IsAlive() && !ReferenceEquals(instance, this))
        {
            Destroy(this);
            return;
        }
        instance = this;
    }

    public void EstablishConnection(string choiceKey, long playerId, string token)
    {
        var address = url + FeedConnection.Segment(choiceKey) + "/" + FeedConnection.Number(playerId) + "/" + FeedConnection.Segment(token);
        feed.Open(address, token, text => feed.Live(owner)?.ResponseFromSocket(text));
    }

    /// <summary>The dashboard feeds send nothing; kept for the shared wrapper shape.</summary>
    public void onclickSend(FightDTO fightDTO) => feed.Send(GameJson.WriteString(fightDTO));

    public void CloseConnection() => feed.Close();

    /// <summary>True while the connection is open and answers the socket's pings.</summary>
    public bool CheckActiveSocket() => feed.IsAlive();

    protected override void OnDisable() => feed.Close();

    protected override void OnInstantiated(InstantiateMap map) => feed = new FeedConnection(nameof(PractiseBattleDashBoardWebSocket));
}

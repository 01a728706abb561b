using Engine;
using Engine.Platform;

namespace Game.Core;

/// <summary>The president dashboard's real-battle feed; it closes when its object is destroyed.</summary>
public sealed class PresidentDashboardRealBattleSocket : Behaviour
{
    public static PresidentDashboardRealBattleSocket? instance;

    /// <summary>The president's battle tile; set in the scene or by the tile when it starts.</summary>
    public IBattleTileFeedOwner? owner;

    /// <summary>The feed's base, taken from the world's socket address when the wrapper is made.</summary>
    public string url = UrlsForWholeGame.Instance.socketUrl + "mmorpg/real-battle/";

    FeedConnection feed = new(nameof(PresidentDashboardRealBattleSocket));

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

    /// <summary>The path has an empty segment before its two zeros ("//0/0"); the server expects it so.</summary>
    public void EstablishConnection(string choiceKey, long playerId, string token)
    {
        var address = url + FeedConnection.Segment(token) + "/" + FeedConnection.Segment(choiceKey) + "/" + FeedConnection.Number(playerId) + "//0/0";
        feed.Open(address, token, text => feed.Live(owner)?.ResponseFromSocket(text));
    }

    public void CloseConnection() => feed.Close();

    protected override void OnDestroy() => feed.Close();

    protected override void OnInstantiated(InstantiateMap map) => feed = new FeedConnection(nameof(PresidentDashboardRealBattleSocket));
}

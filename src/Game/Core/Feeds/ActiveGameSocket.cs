using Engine;
using Engine.Json;
using Engine.Platform;
using Game.Battles;

namespace Game.Core;

/// <summary>
/// The game socket: opened by itself when its object starts, with the player id and no token, and kept across
/// scene loads for the whole run. Its messages only reach the debug output. Put it on a root object of its own,
/// since its whole root is kept.
/// </summary>
public sealed class ActiveGameSocket : Behaviour
{
    public static ActiveGameSocket? instance;

    /// <summary>The feed's base, taken from the world's socket address when the wrapper is made.</summary>
    public string url = UrlsForWholeGame.Instance.socketUrl + "mmorpg/game-socket/";

    FeedConnection feed = new(nameof(ActiveGameSocket));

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
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start() => EstablishConnection(PlayerSession.Instance.playerId);

    public void EstablishConnection(long playerId) => feed.Open(url + FeedConnection.Number(playerId), null, null);

    /// <summary>Nothing in the game sends on it; kept for the shared wrapper shape.</summary>
    public void onclickSend(FightDTO fightDTO) => feed.Send(GameJson.WriteString(fightDTO));

    public void CloseConnection() => feed.Close();

    /// <summary>True while the connection is open and answers the socket's pings.</summary>
    public bool CheckActiveSocket() => feed.IsAlive();

    protected override void OnInstantiated(InstantiateMap map) => feed = new FeedConnection(nameof(ActiveGameSocket));
}

using Game.Core;

namespace Game.Battles;

/// <summary>
/// The game socket: opened by itself when its object starts, with the player id and no token, and kept across
/// scene loads for the whole run. Its messages only reach the debug output. Put it on a root object of its own,
/// since its whole root is kept.
/// </summary>
public sealed class ActiveGameSocket : BattleFeedSocket<ActiveGameSocket>
{
    /// <summary>The registered socket, or none: reading it makes none.</summary>
    public static new ActiveGameSocket? instance => registered;

    /// <summary>The feed's base, taken from the world's socket address when the wrapper is made.</summary>
    public string url = FeedBase("mmorpg/game-socket/");

    protected override void Awake()
    {
        base.Awake();
        if (ReferenceEquals(registered, this)) DontDestroyOnLoad(gameObject);
    }

    protected override void Start() => EstablishConnection(PlayerSession.Instance.playerId);

    public void EstablishConnection(long playerId) => Open(url + Number(playerId), null, null);

    /// <summary>Nothing in the game sends on it; kept for the shared wrapper shape.</summary>
    public void onclickSend(FightDTO fightDTO) => Send(fightDTO);
}

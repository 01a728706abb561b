using Engine;
using Game.Core;

namespace Game.Battles;

/// <summary>
/// A dashboard battle tile's feed: there only where its scene put it, never made on demand, and reopened by the
/// tile's countdown at a battle timer's end with the tile marked as showing its card.
/// </summary>
public abstract class BattleTileFeedSocket<TSelf> : BattleFeedSocket<TSelf>, ITileCountdownFeed
    where TSelf : BattleTileFeedSocket<TSelf>, new()
{
    /// <summary>The tile; set in the scene or by the tile when it starts.</summary>
    public IBattleTileFeedOwner? owner;

    /// <summary>The registered feed, or none: reading it makes none.</summary>
    public static new TSelf? instance => registered;

    public abstract string TileName { get; }

    /// <summary>The choice key the tile opens its feed with.</summary>
    protected abstract string ChoiceKey { get; }

    public abstract void EstablishConnection(string choiceKey, long playerId, string token);

    /// <summary>Makes the tile the owner and opens the feed with the tile's choice key, the player and the token.</summary>
    public void OpenFor(IBattleTileFeedOwner tile)
    {
        owner = tile;
        OpenWithSession();
    }

    public void ReopenAtCountdownEnd()
    {
        CloseConnection();
        if (owner is not null && (owner is not EngineObject o || o.IsAlive())) owner.AlreadyInstantiated = true;
        OpenWithSession();
    }

    void OpenWithSession()
    {
        var session = PlayerSession.Instance;
        EstablishConnection(ChoiceKey, session.playerId, session.token ?? "");
    }

    protected void Deliver(string text) => Live(owner)?.ResponseFromSocket(text);
}

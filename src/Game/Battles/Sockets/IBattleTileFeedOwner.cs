namespace Game.Battles;

/// <summary>
/// A dashboard battle tile as its feed's owner. <see cref="ResponseFromSocket"/> gets each received text, unparsed,
/// on the main thread, once, in arrival order, in the frame after it arrived; the tile handles it there and then.
/// The tile's countdown row sets <see cref="AlreadyInstantiated"/> when it reconnects the feed at a battle timer's end.
/// </summary>
public interface IBattleTileFeedOwner
{
    bool AlreadyInstantiated { get; set; }

    void ResponseFromSocket(string text);
}

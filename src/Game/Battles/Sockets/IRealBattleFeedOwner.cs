namespace Game.Battles;

/// <summary>
/// The real-battle screen as its fight feed's owner. <see cref="RefreshData"/> gets each received text, unparsed,
/// on the main thread, once, in arrival order, in the frame after it arrived: the screen handles it there and
/// then, since posting it again would only hold it back another frame.
/// </summary>
public interface IRealBattleFeedOwner
{
    void RefreshData(string text);
}

namespace Game.Battles;

/// <summary>
/// An all-battles screen (the player's or the president's) as its feed's owner. <see cref="LoadBattleData"/> gets each
/// received text, unparsed, on the main thread, once, in arrival order, in the frame after it arrived; the screen
/// handles it there and then.
/// </summary>
public interface IViewMoreBattleFeedOwner
{
    void LoadBattleData(string text);
}

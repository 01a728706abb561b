namespace Game.Battles;

/// <summary>
/// The practice-battle screen, or the practice-battle tutorial, as its fight feed's owner.
/// <see cref="LoadPraticeBattleData"/> gets each received text, unparsed, on the main thread, once, in arrival order,
/// in the frame after it arrived; the screen handles it there and then.
/// </summary>
public interface IPracticeBattleFeedOwner
{
    void LoadPraticeBattleData(string text);
}

namespace Game.Battles;

/// <summary>A practice fight feed (the practice screen's or the tutorial's): only the owner closes it.</summary>
public abstract class PracticeFightFeedSocket<TSelf> : BattleFeedSocket<TSelf> where TSelf : PracticeFightFeedSocket<TSelf>, new()
{
    /// <summary>Takes the received texts; set in the scene or by the screen when it starts.</summary>
    public IPracticeBattleFeedOwner? owner;

    /// <summary>The feed's base, taken from the world's socket address when the wrapper is made.</summary>
    public string url = FeedBase("mmorpg/practice-battle/");

    public void EstablishConnection(string choiceKey, long playerId, string token)
        => OpenFight(ChoicePath(url, choiceKey, playerId, token), token, text => Live(owner)?.LoadPraticeBattleData(text));

    public void onclickSend(FightDTO fightDTO) => Send(fightDTO);
}

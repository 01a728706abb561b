namespace Game.Battles;

/// <summary>The real-battle fight feed. Only the owner closes it.</summary>
public sealed class RealBattleSocket : BattleFeedSocket<RealBattleSocket>
{
    /// <summary>Takes the received texts; set in the scene or by the screen when it starts.</summary>
    public IRealBattleFeedOwner? owner;

    /// <summary>The socket address is read when the feed opens.</summary>
    public void EstablishConnection(long playerId, long battleId, string authKey)
        => OpenFight(TokenPath(FeedBase("mmorpg/real-battle/"), authKey, "fight", playerId, "/" + Number(battleId) + "/0"), authKey,
            text => Live(owner)?.RefreshData(text));

    public void onclickSend(FightDTO fightDTO) => Send(fightDTO);
}

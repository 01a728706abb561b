namespace Game.Battles;

/// <summary>The president's all-battles feed; it closes when its object is destroyed.</summary>
public sealed class ViewMoreBattlePresidentSocket : BattleFeedSocket<ViewMoreBattlePresidentSocket>
{
    /// <summary>Takes the received texts; set in the scene or by the screen when it starts.</summary>
    public IViewMoreBattleFeedOwner? owner;

    public void EstablishConnection(string authKey, long playerId)
        => Open(TokenPath(FeedBase("mmorpg/real-battle/"), authKey, "view_more_president", playerId, "/0/0"), authKey,
            text => Live(owner)?.LoadBattleData(text));

    protected override void OnDestroy() => CloseConnection();
}

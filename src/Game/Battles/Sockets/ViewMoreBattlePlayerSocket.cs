namespace Game.Battles;

/// <summary>The player's all-battles feed; it closes when its object is destroyed.</summary>
public sealed class ViewMoreBattlePlayerSocket : BattleFeedSocket<ViewMoreBattlePlayerSocket>
{
    /// <summary>Takes the received texts; set in the scene or by the screen when it starts.</summary>
    public IViewMoreBattleFeedOwner? owner;

    /// <summary>The option and the battle id are taken and not sent: the path carries neither.</summary>
    public void EstablishConnection(string authKey, string? option, long playerId, long battleId)
        => Open(TokenPath(FeedBase("mmorpg/real-battle/"), authKey, "view_more_player", playerId, "/0/0"), authKey,
            text => Live(owner)?.LoadBattleData(text));

    protected override void OnDestroy() => CloseConnection();
}

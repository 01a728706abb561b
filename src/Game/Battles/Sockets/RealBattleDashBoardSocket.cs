namespace Game.Battles;

/// <summary>The player dashboard's real-battle feed; it closes when its object is disabled.</summary>
public sealed class RealBattleDashBoardSocket : BattleTileFeedSocket<RealBattleDashBoardSocket>
{
    /// <summary>The feed's base, taken from the world's socket address when the wrapper is made.</summary>
    public string url = FeedBase("mmorpg/real-battle/");

    public override string TileName => "RealBattleDashBoardScript";

    protected override string ChoiceKey => "dashboard";

    public override void EstablishConnection(string choiceKey, long playerId, string token)
        => Open(TokenPath(url, token, Segment(choiceKey), playerId, "/0/0"), token, Deliver);

    /// <summary>The dashboard feeds send nothing; kept for the shared wrapper shape.</summary>
    public void onclickSend(FightDTO fightDTO) => Send(fightDTO);

    protected override void OnDisable() => CloseConnection();
}

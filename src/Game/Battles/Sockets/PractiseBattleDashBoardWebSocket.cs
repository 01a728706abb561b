namespace Game.Battles;

/// <summary>The player dashboard's practice-battle feed; it closes when its object is disabled.</summary>
public sealed class PractiseBattleDashBoardWebSocket : BattleTileFeedSocket<PractiseBattleDashBoardWebSocket>
{
    /// <summary>The feed's base, taken from the world's socket address when the wrapper is made.</summary>
    public string url = FeedBase("mmorpg/practice-battle/");

    public override string TileName => PrefabScriptForPractiseBattle.FeedName;

    protected override string ChoiceKey => "dashboard";

    public override void EstablishConnection(string choiceKey, long playerId, string token)
        => Open(ChoicePath(url, choiceKey, playerId, token), token, Deliver);

    /// <summary>The dashboard feeds send nothing; kept for the shared wrapper shape.</summary>
    public void onclickSend(FightDTO fightDTO) => Send(fightDTO);

    protected override void OnDisable() => CloseConnection();
}

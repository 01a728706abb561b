namespace Game.Battles;

/// <summary>The president dashboard's real-battle feed; it closes when its object is destroyed.</summary>
public sealed class PresidentDashboardRealBattleSocket : BattleTileFeedSocket<PresidentDashboardRealBattleSocket>
{
    /// <summary>The feed's base, taken from the world's socket address when the wrapper is made.</summary>
    public string url = FeedBase("mmorpg/real-battle/");

    public override string TileName => "PresidentDashboardRealBattleScript";

    protected override string ChoiceKey => "president_dashboard";

    /// <summary>The path has an empty segment before its two zeros ("//0/0"); the server expects it so.</summary>
    public override void EstablishConnection(string choiceKey, long playerId, string token)
        => Open(TokenPath(url, token, Segment(choiceKey), playerId, "//0/0"), token, Deliver);

    protected override void OnDestroy() => CloseConnection();
}

namespace Game.Core;

/// <summary>
/// A dashboard tile's live feed as the socket countdown sees it: named by its tile, and reopened when the countdown
/// ends, so the feed delivers the battle's next state.
/// </summary>
public interface ITileCountdownFeed
{
    /// <summary>The tile's name a countdown is given: "RealBattleDashBoardScript", "PractiseBattleDashBoardScript" or "PresidentDashboardRealBattleScript".</summary>
    string TileName { get; }

    /// <summary>Closes the feed, marks its tile as showing its card, and opens the feed again with the tile's choice key.</summary>
    void ReopenAtCountdownEnd();
}

using Game.Core;

namespace Game.Battles;

/// <summary>The scene "ViewMoreBattlePlayer": every ongoing battle that concerns the player, live.</summary>
public sealed class ViewMoreBattlePlayerManager : ViewMoreBattleManager<ViewMoreBattlePlayerManager>
{
    public const string SceneName = "ViewMoreBattlePlayer";

    /// <summary>Where the player goes when no battle is going on.</summary>
    public const string EmptyListScene = "PlayerDashboard";

    protected override void OpenFeed()
    {
        var feed = ViewMoreBattlePlayerSocket.instance;
        feed.owner = this;
        var session = PlayerSession.Instance;
        feed.EstablishConnection(session.token ?? "", null, session.playerId, 0);
    }

    protected override void CloseFeed() => ViewMoreBattlePlayerSocket.instance.CloseConnection();

    protected override void AfterEmptyList() => StartRoutine(LoadAfter(2, EmptyListScene));
}

/*
 * Supplies the president's feed to the shared all-battles screen, which opens it on start and on
 * resume, and closes it on pause and before join, travel or back loads another scene.
 */
using Game.Core;

namespace Game.Battles;

/// <summary>The scene "ViewMoreBattlePresident": every ongoing battle that concerns the president's country, live.</summary>
public sealed class ViewMoreBattlePresidentManager : ViewMoreBattleManager<ViewMoreBattlePresidentManager>
{
    public const string SceneName = "ViewMoreBattlePresident";

    protected override void OpenFeed()
    {
        var feed = ViewMoreBattlePresidentSocket.instance;
        // Set before opening, since a text delivered without an owner is dropped.
        feed.owner = this;
        var session = PlayerSession.Instance;
        feed.EstablishConnection(session.token ?? "", session.playerId);
    }

    protected override void CloseFeed() => ViewMoreBattlePresidentSocket.instance.CloseConnection();
}

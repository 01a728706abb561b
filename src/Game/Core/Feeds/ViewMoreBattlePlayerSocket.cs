using Engine;
using Engine.Platform;

namespace Game.Core;

/// <summary>The player's all-battles feed; it closes when its object is destroyed.</summary>
public sealed class ViewMoreBattlePlayerSocket : Singleton<ViewMoreBattlePlayerSocket>
{
    /// <summary>Takes the received texts; set in the scene or by the screen when it starts.</summary>
    public IViewMoreBattleFeedOwner? owner;

    FeedConnection feed = new(nameof(ViewMoreBattlePlayerSocket));

    /// <summary>The current connection, replaced by each <see cref="EstablishConnection"/>.</summary>
    public IWebSocketClient? ws => feed.ws;

    /// <summary>The option and the battle id are taken and not sent: the path carries neither.</summary>
    public void EstablishConnection(string authKey, string? option, long playerId, long battleId)
    {
        var url = UrlsForWholeGame.Instance.socketUrl + "mmorpg/real-battle/" + FeedConnection.Segment(authKey)
            + "/view_more_player/" + FeedConnection.Number(playerId) + "/0/0";
        feed.Open(url, authKey, text => feed.Live(owner)?.LoadBattleData(text));
    }

    public void CloseConnection() => feed.Close();

    protected override void OnDestroy() => feed.Close();

    protected override void OnInstantiated(InstantiateMap map) => feed = new FeedConnection(nameof(ViewMoreBattlePlayerSocket));
}

using Engine;
using Engine.Platform;

namespace Game.Core;

/// <summary>The president's all-battles feed; it closes when its object is destroyed.</summary>
public sealed class ViewMoreBattlePresidentSocket : Singleton<ViewMoreBattlePresidentSocket>
{
    /// <summary>Takes the received texts; set in the scene or by the screen when it starts.</summary>
    public IViewMoreBattleFeedOwner? owner;

    FeedConnection feed = new(nameof(ViewMoreBattlePresidentSocket));

    /// <summary>The current connection, replaced by each <see cref="EstablishConnection"/>.</summary>
    public IWebSocketClient? ws => feed.ws;

    public void EstablishConnection(string authKey, long playerId)
    {
        var url = UrlsForWholeGame.Instance.socketUrl + "mmorpg/real-battle/" + FeedConnection.Segment(authKey)
            + "/view_more_president/" + FeedConnection.Number(playerId) + "/0/0";
        feed.Open(url, authKey, text => feed.Live(owner)?.LoadBattleData(text));
    }

    public void CloseConnection() => feed.Close();

    protected override void OnDestroy() => feed.Close();

    protected override void OnInstantiated(InstantiateMap map) => feed = new FeedConnection(nameof(ViewMoreBattlePresidentSocket));
}

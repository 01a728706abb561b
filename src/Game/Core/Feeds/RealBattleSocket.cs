using Engine;
using Engine.Json;
using Engine.Platform;
using Game.Battles;

namespace Game.Core;

/// <summary>The real-battle fight feed. Only the owner closes it.</summary>
public sealed class RealBattleSocket : Singleton<RealBattleSocket>
{
    /// <summary>Takes the received texts; set in the scene or by the screen when it starts.</summary>
    public IRealBattleFeedOwner? owner;

    FeedConnection feed = new(nameof(RealBattleSocket));

    /// <summary>The current connection, replaced by each <see cref="EstablishConnection"/>.</summary>
    public IWebSocketClient? ws => feed.ws;

    public void EstablishConnection(long playerId, long battleId, string authKey)
    {
        var url = UrlsForWholeGame.Instance.socketUrl + "mmorpg/real-battle/" + FeedConnection.Segment(authKey)
            + "/fight/" + FeedConnection.Number(playerId) + "/" + FeedConnection.Number(battleId) + "/0";
        feed.Open(url, authKey, text => feed.Live(owner)?.RefreshData(text));
    }

    /// <summary>Sends the record as one JSON text message; it carries the token, so it is never logged.</summary>
    public void onclickSend(FightDTO fightDTO) => feed.Send(GameJson.WriteString(fightDTO));

    public void CloseConnection() => feed.Close();

    protected override void OnInstantiated(InstantiateMap map) => feed = new FeedConnection(nameof(RealBattleSocket));
}

using Engine;
using Engine.Json;
using Engine.Platform;
using Game.Battles;

namespace Game.Core;

/// <summary>The practice-battle screen's fight feed. Only the owner closes it.</summary>
public sealed class PraticeBattleSocket : Singleton<PraticeBattleSocket>
{
    /// <summary>Takes the received texts; set in the scene or by the screen when it starts.</summary>
    public IPracticeBattleFeedOwner? owner;

    /// <summary>The feed's base, taken from the world's socket address when the wrapper is made.</summary>
    public string url = UrlsForWholeGame.Instance.socketUrl + "mmorpg/practice-battle/";

    FeedConnection feed = new(nameof(PraticeBattleSocket));

    /// <summary>The current connection, replaced by each <see cref="EstablishConnection"/>.</summary>
    public IWebSocketClient? ws => feed.ws;

    public void EstablishConnection(string choiceKey, long playerId, string token)
    {
        var address = url + FeedConnection.Segment(choiceKey) + "/" + FeedConnection.Number(playerId) + "/" + FeedConnection.Segment(token);
        feed.Open(address, token, text => feed.Live(owner)?.LoadPraticeBattleData(text));
    }

    /// <summary>Sends the record as one JSON text message; it carries the token, so it is never logged.</summary>
    public void onclickSend(FightDTO fightDTO) => feed.Send(GameJson.WriteString(fightDTO));

    public void CloseConnection() => feed.Close();

    protected override void OnInstantiated(InstantiateMap map) => feed = new FeedConnection(nameof(PraticeBattleSocket));
}

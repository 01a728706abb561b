using Engine;
using Engine.Json;
using Game.Core;

namespace Game.Battles;

/// <summary>
/// A battle tile of the dashboard: the card its feed fills, under the tile. It opens its feed when the scene starts;
/// the first accepted message builds the card from the template, every later one refills it; stopping removes the
/// card so that the next message builds it again.
/// </summary>
public abstract class DashboardBattleTile : Behaviour, IBattleTileFeedOwner
{
    public const string ServerErrorStatus = "INTERNAL_SERVER_ERROR";
    public const string CreatedStatus = "CREATED";

    /// <summary>The card the tile builds its first message into; kept outside the tile.</summary>
    public GameObject? cardTemplate;

    public bool AlreadyInstantiated { get; set; }

    /// <summary>The card: always the tile's first child.</summary>
    public DashboardBattleCard? Card => gameObject.childCount > 0 ? gameObject.GetChild(0).GetComponent<DashboardBattleCard>() : null;

    /// <summary>A feed message, on the main thread, in arrival order.</summary>
    public void ResponseFromSocket(string text)
    {
        ResponseFromPracBattleDashBoardSocket? message;
        try
        {
            message = GameJson.Read<ResponseFromPracBattleDashBoardSocket>(text, JsonReadMode.NullsSkipped);
        }
        catch (Exception)
        {
            message = null;
        }
        if (message is null)
        {
            DropNotes.Note(GetType().Name + ": unreadable message dropped");
            return;
        }
        Guard(() => Fill(message));
    }

    void Fill(ResponseFromPracBattleDashBoardSocket message)
    {
        if (!Accepts(message)) return;
        // A message without a battle has nothing for a card to show.
        if (message.commonData is null) return;
        if (AlreadyInstantiated && Card is { } card)
        {
            card.fillData(message);
            return;
        }
        BeforeFirstCard();
        var made = Instantiate(cardTemplate!, gameObject);
        AlreadyInstantiated = true;
        made.GetComponent<DashboardBattleCard>()!.fillData(message);
    }

    /// <summary>Whether the message's status lets it reach the card; the server's failures are dropped here.</summary>
    protected virtual bool Accepts(ResponseFromPracBattleDashBoardSocket message) =>
        message.status is not null and not ServerErrorStatus and not CreatedStatus;

    protected virtual void BeforeFirstCard() { }

    /// <summary>Removes the card and its countdown with it.</summary>
    public void StopSocketTimer()
    {
        DestroyRows(gameObject);
        AlreadyInstantiated = false;
    }
}

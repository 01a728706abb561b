using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>The practice-battle tile and its feed; a failure of the server's side is told in the feeds' panel.</summary>
public sealed class PractiseBattleDashBoardScript : DashboardBattleTile
{
    public const string ResumeShortly = "Practice Battle Will Be Resumed Shortly After";

    public GameObject? prefabObjectforPractiseBattle { get => cardTemplate; set => cardTemplate = value; }

    /// <summary>Not read.</summary>
    public Slider? sliderForDamage;

    protected override void Start() => PractiseBattleDashBoardWebSocket.instance?.OpenFor(this);

    protected override bool Accepts(ResponseFromPracBattleDashBoardSocket message)
    {
        if (message.status is null or ServerErrorStatus)
        {
            SocketErrorPanelUI.instance?.DeisplayErrorMsg(ResumeShortly);
            return false;
        }
        return message.status != CreatedStatus;
    }

    /// <summary>Whatever the tile holds goes before its first card, so the card is its only child.</summary>
    protected override void BeforeFirstCard() => DestroyRows(gameObject);
}

using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>
/// A dashboard tile's card: one battle's shares and countdown, refilled by every message of the tile's feed, and
/// a tap that leads into the battle or, first, through travel.
/// </summary>
public abstract class DashboardBattleCard : Behaviour
{
    public Text? firstTeamDamage;
    public Text? SecondTeamDamage;

    /// <summary>The countdown text; it carries the countdown row.</summary>
    public Text? Timer;

    public bool checkNeedTravel;
    public long battleIdG;
    public long stateIdG;
    public long countryIdG;
    public string? stateNameG;
    public string? countryNameGToTravel;
    public ResponseFromPracBattleDashBoardSocket? referenceObject;

    /// <summary>Fills or refills the card from one message of the tile's feed.</summary>
    public abstract void fillData(ResponseFromPracBattleDashBoardSocket data);

    public abstract void onclickTravel();

    /// <summary>The card's own button runs the tap handler once per tap, however often the card is refilled.</summary>
    protected void AttachTap()
    {
        SetClick(GetComponent<Button>(), () => Guard(onclickTravel));
    }

    /// <summary>One countdown per card: a refill goes on from the new message's times.</summary>
    protected void StartCountdown(string? serverTime, string? endTime, string feedName)
    {
        var row = Timer.IsAlive() ? Timer.GetComponent<TimerPrefabScript>() : null;
        if (row.IsAlive()) row.SetTimerForSocket(serverTime!, endTime!, gameObject, feedName);
    }

    protected static void Flag(string? country, Image? image)
    {
        if (image.IsAlive()) IconManager.instance.DisplayFlagIcons(country, image);
    }
}

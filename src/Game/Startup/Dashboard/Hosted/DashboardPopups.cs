using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Startup;

/// <summary>The doomsday clock of the dashboard; it keeps the server's time the dashboard starts it from.</summary>
public sealed class DoomsdayDashbaordUI : SingletonUi<DoomsdayDashbaordUI>
{
    /// <summary>The server's time the clock counts from; none until the dashboard starts it.</summary>
    public string? serverTime;

    public void DoomsdayTimerInit(string? currentTime) => serverTime = currentTime;
}

/// <summary>Opened on the first dashboard visit after the app starts while an election is open and the player has not voted.</summary>
public sealed class PlayerDashboardElectionStartUI : SingletonUi<PlayerDashboardElectionStartUI>
{
    public void GoToElection() => SceneManager.LoadScene("PresidentElection");
}

/// <summary>The president's raise-fund campaign; its button opens the donation popup.</summary>
public sealed class RaiseFundUI : SingletonUi<RaiseFundUI>
{
    public void OnClickOpenDonationBox() => PlayerDashBoardDonationUIPrefabScript.instance?.LoadUIWithData();
}

/// <summary>The donation popup of a raise-fund campaign; it is handed the pending events that carry the campaign.</summary>
public sealed class PlayerDashBoardDonationUIPrefabScript : SingletonUi<PlayerDashBoardDonationUIPrefabScript>
{
    /// <summary>The pending events last handed over.</summary>
    public GetAllEventForPlayerPOJO? raiseFundInformation;

    public void GetObjectFromRaiseFundInformation(GetAllEventForPlayerPOJO information) => raiseFundInformation = information;

    public void LoadUIWithData() => Open();
}

/// <summary>The battle orders of the player's country; the event dialog's battle-order variants act through it.</summary>
public sealed class BattleOrderUI : SingletonUi<BattleOrderUI>
{
    /// <summary>The pending events last handed over; they carry at least one order.</summary>
    public GetAllEventForPlayerPOJO? battleOrders;

    public void GetObjectForPlayerForGetBattleOrder(GetAllEventForPlayerPOJO events) => battleOrders = events;

    public void CheckForJoinBattleOnClick() { }

    public void OnClickTravelToJoinbattle() { }

    public void OnClickedJoinBattleForPlayer() { }
}

/// <summary>A nuclear strike ordered on the player's state.</summary>
public sealed class NukeWarningUI : SingletonUi<NukeWarningUI>
{
    public AdsExecutedForYourBombList? warning;
    public string? currentDate;

    public void Open(AdsExecutedForYourBombList bomb, string? currDate)
    {
        warning = bomb;
        currentDate = currDate;
        Open();
    }
}

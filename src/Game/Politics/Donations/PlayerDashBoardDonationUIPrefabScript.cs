using Game.Core;
using Game.Startup;

namespace Game.Politics;

/// <summary>The donation popup of a raise-fund campaign; it is handed the pending events that carry the campaign.</summary>
public sealed class PlayerDashBoardDonationUIPrefabScript : SingletonUi<PlayerDashBoardDonationUIPrefabScript>
{
    /// <summary>The pending events last handed over.</summary>
    public GetAllEventForPlayerPOJO? raiseFundInformation;

    public void GetObjectFromRaiseFundInformation(GetAllEventForPlayerPOJO information) => raiseFundInformation = information;

    public void LoadUIWithData() => Open();
}

using Game.War;

namespace Game.Startup;

/// <summary>The player's pending events: a raise-fund campaign (absent when none runs), battle orders and strikes.</summary>
public sealed class GetAllEventForPlayerPOJO
{
    public RaiseFundPOJO? raiseFund;
    public List<PojoForPlayerToJoin>? battleOrderList;
    public List<AdsExecutedForYourBombList>? bombList;
    public string? currentDate;
}

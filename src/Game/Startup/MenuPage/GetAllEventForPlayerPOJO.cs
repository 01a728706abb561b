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

/// <summary>A raise-fund campaign of the player's president.</summary>
public sealed class RaiseFundPOJO
{
    public long eventId;
    public string? eventName;
    public string? currency;
    public double goalAmout;
    public double collected_amount;
}

/*
 * Carries the dashboard endpoints' data as plain public fields whose names serve as the JSON keys,
 * so renaming a field changes what is read or sent. ConsumeFood comes in as a request and goes
 * back inside AfterConsumeFood, while the event and travel check records are also loaded from the
 * sample data.
 */
namespace Sandbox.Dashboard;

/// <summary>The dashboard record, keys in the client's order.</summary>
public sealed class PlayerDashBoardPojo
{
    public string? playerName;
    public string? career;
    public double gold;
    public double money;
    public double bread;
    public double proteinShake;
    public float hp;
    public float skill;
    public float strength;
    public double conspLimit;
    public double proteinShakeConsp;
    public double breadConsp;
    public string? citizenShip;
    public string? location;
    public string? foodRestoring;
    public string? sysDate;
    public string? moneyName;
    public string? gender;
    public string? imageUri;
    public bool activeElection;
    public bool voted;

    /// <summary>
    /// The copy is shallow, which is enough here because the fields are numbers, flags and
    /// immutable strings.
    /// </summary>
    public PlayerDashBoardPojo Copy() => (PlayerDashBoardPojo)MemberwiseClone();
}

public sealed class FoodRestoreRefreshPojo
{
    public double hp;
    public int conspLimit;
    public int proteinShakeConsp;
    public int breadConsp;
    public string? foodRestoring;
    public string? currentSystemTime;
}

public sealed class ConsumeFood
{
    /// <summary>
    /// Eating accepts only "Bread" and "Protein Shakes", matched exactly; other values are refused.
    /// </summary>
    public string? foodType;
    public long id;
    public long playerId;
}

public sealed class AfterConsumeFood
{
    public ConsumeFood? foodConsumption;
    public double hp;
    public double remBread;
}

public sealed class PlayerDashBoardEventNotificationPojo
{
    public string? header;
    public string? description;
    public long modelId;
    public string? viewClass;
    public bool clickable;
}

public sealed class EventBattleCheckTravelPOJO
{
    public int countryId;
    public int stateId;
    public string? countryName;
    public string? stateName;
    /// <summary>
    /// Worked out for each reply: true when the player's state differs from stateId.
    /// </summary>
    public bool travel;
}

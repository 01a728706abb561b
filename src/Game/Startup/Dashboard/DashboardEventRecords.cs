namespace Game.Startup;

/// <summary>One event of the dashboard's list; its header decides what tapping it does.</summary>
public sealed class PlayerDashBoardEventNotificationPojo
{
    public string? header;
    public string? description;

    /// <summary>The battle, order or other item the event is about.</summary>
    public long modelId;

    /// <summary>The name of the scene that shows the event.</summary>
    public string? viewClass;

    public bool clickable;
}

/// <summary>Whether the player must travel before fighting in a battle, and where to.</summary>
public sealed class EventBattleCheckTravelPOJO
{
    public int countryId;
    public int stateId;
    public string? countryName;
    public string? stateName;
    public bool travel;
}

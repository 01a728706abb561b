namespace Game.Startup;

/// <summary>What <see cref="DashboardHubWidgets.Build"/> made.</summary>
public sealed class HubWidgetParts
{
    public required PlayerdashboardShortcutUI Shortcuts { get; init; }
    public required DashboardInviteUI Invite { get; init; }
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

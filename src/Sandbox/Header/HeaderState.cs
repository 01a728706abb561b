namespace Sandbox.Header;

/// <summary>The header's part of the world: the notifications every player reads. The figures are the players' state.</summary>
public sealed class HeaderState
{
    public NotificationMainData Notifications = new();
}

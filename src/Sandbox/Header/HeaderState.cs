namespace Sandbox.Header;

/// <summary>The header's part of the world; tests may change it while the world runs.</summary>
public sealed class HeaderState
{
    public GoldAndCashPlayerPojo Holdings = new();
    public List<SearchPlayerFrommHeaderBarPojo> Players = new();
    public NotificationMainData Notifications = new();
}

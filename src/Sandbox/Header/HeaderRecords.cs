namespace Sandbox.Header;

/// <summary>What the header bar shows: the player's holdings and the count of new notifications.</summary>
public sealed class GoldAndCashPlayerPojo
{
    public double gold;
    public double money;
    public double key;
    public long currencyId;
    public string? moneyName;
    public int notificationCount;

    public GoldAndCashPlayerPojo Copy() => (GoldAndCashPlayerPojo)MemberwiseClone();
}

/// <summary>One player as the search lists them.</summary>
public sealed class SearchPlayerFrommHeaderBarPojo
{
    public long id;
    public string? fName;
    public string? lName;
    public string? fullName;
    public bool verified;
}

public sealed class NotificationMainData
{
    public List<NotificationData> notificationList = new();
    public int latestNotificationId;
}

public sealed class NotificationData
{
    public string? header;
    public string? description;
    public int modelId;
    public object? viewClass;
    public string? triggredDate;
    public bool clickable;
}

namespace Game.Core;

/// <summary>The header's numbers: what the player holds and how many notifications are new.</summary>
public sealed class GoldAndCashPlayerPojo
{
    public double gold;
    public double money;
    public double key;
    public long currencyId;

    /// <summary>The currency code of the player's money ("USD", "EUR", ...).</summary>
    public string? moneyName;

    public int notificationCount;
}

/// <summary>One player found by the header's search.</summary>
public sealed class SearchPlayerFrommHeaderBarPojo
{
    public long id;
    public string? fName;
    public string? lName;
    public string? fullName;
    public bool verified;
}

/// <summary>The player's notifications.</summary>
public sealed class NotificationMainData
{
    public List<NotificationData>? notificationList;
    public int latestNotificationId;
}

public sealed class NotificationData
{
    public string? header;

    /// <summary>The text a row shows.</summary>
    public string? description;

    public int modelId;

    /// <summary>Any JSON value; the client does not read it.</summary>
    public object? viewClass;

    public string? triggredDate;
    public bool clickable;
}

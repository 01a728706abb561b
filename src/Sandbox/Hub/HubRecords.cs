namespace Sandbox.Hub;

/// <summary>The hot-deal reply: three store pictures, the dashboard background and whether a season event runs.</summary>
public sealed class GetImagesForDashboardPojo
{
    public List<HotDealList> hotDealList = new();
    public string? backgroundImageUrl;
    public bool battleOfStrengthExist;
}

public sealed class HotDealList
{
    public string? imageUrl;
    public bool battleOfStrength;
}

public sealed class AnnouncementPojo
{
    public int id;
    public string? description;
    public string? type;
    public string? header;
    public bool deleted;
    public string? insertedDate;
}

public sealed class RaiseFundPOJO
{
    public long eventId;
    public string? eventName;
    public string? currency;
    public double goalAmout;
    public double collected_amount;
}

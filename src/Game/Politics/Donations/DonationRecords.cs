namespace Game.Politics;

/// <summary>A donation to the running campaign.</summary>
public sealed class PostPlayerDonationPojo
{
    public double amount;
    public long eventId;
    public long payerId;
}

/// <summary>The campaign after a donation; the screens ask again rather than read it.</summary>
public sealed class ResponsePostPlayerDoationPojo
{
    public long eventId;
    public string? eventName;
    public string? currency;
    public double goalAmout;
    public double collected_amount;
}

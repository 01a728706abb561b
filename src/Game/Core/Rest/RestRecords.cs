namespace Game.Core;

/// <summary>The error report posted to the world after a server failure; key order is the server's.</summary>
public sealed class ErrorSendPojo
{
    public string? errorHeading;
    public string? errorMsg;
    public long playerId;
    public string? requestedParam;
    public string? url;
}

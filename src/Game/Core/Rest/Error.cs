namespace Game.Core;

/// <summary>The body of a failure reply.</summary>
public sealed class Error
{
    public string? status;
    public string? message;
}

/// <summary>The error report posted to the world after a server failure; key order is the server's.</summary>
public sealed class ErrorSendPojo
{
    public string? errorHeading;
    public string? errorMsg;
    public int playerId;
    public string? requestedParam;
    public string? url;
}

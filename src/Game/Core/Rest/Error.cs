namespace Game.Core;

/// <summary>The body of a failure reply.</summary>
public sealed class Error
{
    public string? status;
    public string? message;
}

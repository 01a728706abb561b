namespace Game.Battles;

/// <summary>What one received fight text is, in the order the screens decide it: the first that fits wins.</summary>
public enum FightMessageKind
{
    /// <summary>Not an envelope at all: dropped.</summary>
    Unreadable,
    ServerError,
    BadRequest,
    Created,
    Broadcast,
    Restored,
    Nuke,
    /// <summary>No record to show.</summary>
    Empty,
    InitialState,
    HitResult,
}

namespace Game.War;

/// <summary>The doomsday clock: the caption over it, and the server time at which doomsday starts.</summary>
public sealed class DoomsDatTimerPojo
{
    public string? caption;
    public string? doomsDayStartIn;
}

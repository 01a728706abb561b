using Game.Core;

namespace Game.War;

/// <summary>The doomsday clock of the dashboard; it keeps the server's time the dashboard starts it from.</summary>
public sealed class DoomsdayDashbaordUI : SingletonUi<DoomsdayDashbaordUI>
{
    /// <summary>The server's time the clock counts from; none until the dashboard starts it.</summary>
    public string? serverTime;

    public void DoomsdayTimerInit(string? currentTime) => serverTime = currentTime;
}

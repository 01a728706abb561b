using Game.Core;

namespace Game.War;

/// <summary>A nuclear strike ordered on the player's state.</summary>
public sealed class NukeWarningUI : SingletonUi<NukeWarningUI>
{
    public AdsExecutedForYourBombList? warning;
    public string? currentDate;

    public void Open(AdsExecutedForYourBombList bomb, string? currDate)
    {
        warning = bomb;
        currentDate = currDate;
        Open();
    }
}

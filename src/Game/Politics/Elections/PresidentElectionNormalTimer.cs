using Game.Core;

namespace Game.Politics;

/// <summary>The no-party view's countdown: it reads only the one exact time pattern, and starts from an empty text.</summary>
public sealed class PresidentElectionNormalTimer : ElectionTimer<PresidentElectionNormalTimer>
{
    public const string Pattern = "dd MMMM yyyy HH:mm:ss";

    public override void StartTimer(string? executeTime, string? currentDate)
    {
        SetText(timer, "");
        base.StartTimer(executeTime, currentDate);
    }

    protected override double Seconds(string? executeTime, string? currentDate)
    {
        ArgumentNullException.ThrowIfNull(executeTime);
        ArgumentNullException.ThrowIfNull(currentDate);
        return ServerTimes.Between(currentDate, executeTime, Pattern).TotalSeconds;
    }

    protected override void Recheck() => PresidentElectionNormalUI.instance?.CheckElectionData();
}

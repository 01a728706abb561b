using Game.Core;

namespace Game.Social;

/// <summary>The countdown to the daily missions' reset; at zero the missions are asked for again.</summary>
public sealed class MissionsResetTimer : StoreCountdown<MissionsResetTimer>
{
    public const string Prefix = "Time Resets in : ";

    protected override string Shown(double secondsLeft) => Prefix + ServerTimes.Clock(secondsLeft);

    protected override void Finished() => TimedMissionsUI.instance?.GetMissions();
}

namespace Game.Battles;

/// <summary>The practice-battle tutorial's fight feed; it closes when its object is destroyed, so no way out leaves it open.</summary>
public sealed class PraticeBattleTutorialSocket : PracticeFightFeedSocket<PraticeBattleTutorialSocket>
{
    protected override void OnDestroy() => CloseConnection();
}

namespace Game.Battles;

/// <summary>The practice-battle tutorial's fight feed. Only the owner closes it.</summary>
public sealed class PraticeBattleTutorialSocket : PracticeFightFeedSocket<PraticeBattleTutorialSocket>;

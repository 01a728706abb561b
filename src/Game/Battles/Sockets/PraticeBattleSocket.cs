namespace Game.Battles;

/// <summary>The practice-battle screen's fight feed. Only the owner closes it.</summary>
public sealed class PraticeBattleSocket : PracticeFightFeedSocket<PraticeBattleSocket>;

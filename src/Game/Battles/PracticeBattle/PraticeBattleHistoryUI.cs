using Game.Core;

namespace Game.Battles;

/// <summary>A panel of the practice scene with no behaviour of its own.</summary>
public sealed class PraticeBattleHistoryUI : SingletonUi<PraticeBattleHistoryUI>
{
}

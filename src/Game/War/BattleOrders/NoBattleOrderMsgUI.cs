using Game.Core;

namespace Game.War;

/// <summary>The battle-order scene's word that the player has no battle order: shown until an order comes.</summary>
public sealed class NoBattleOrderMsgUI : SingletonUi<NoBattleOrderMsgUI>
{
}

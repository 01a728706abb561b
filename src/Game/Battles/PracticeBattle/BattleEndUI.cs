using Game.Core;

namespace Game.Battles;

/// <summary>The practice end-of-session panel, opened when the player ends the session himself.</summary>
public sealed class BattleEndUI : SingletonUi<BattleEndUI>
{
}

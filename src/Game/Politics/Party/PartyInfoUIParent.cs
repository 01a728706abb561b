using Game.Core;

namespace Game.Politics;

/// <summary>The container the member list is shown in.</summary>
public sealed class PartyInfoUIParent : SingletonUi<PartyInfoUIParent>;

using Game.Core;

namespace Game.War;

/// <summary>The strike screen's panel: the strike form and the board, shown once the first data has come.</summary>
public sealed class WMDDashboard : SingletonUi<WMDDashboard>
{
}

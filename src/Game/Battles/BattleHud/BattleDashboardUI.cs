using Game.Core;

namespace Game.Battles;

/// <summary>The fight panel: hidden until the round's initial state has arrived, and while a report stands in its place.</summary>
public sealed class BattleDashboardUI : SingletonUi<BattleDashboardUI>
{
    public bool IsOpen => c is { } fade && fade.alpha > 0;
}

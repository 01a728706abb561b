using Game.Core;

namespace Game.Startup;

/// <summary>The splash's update panel, shown when the start-up service wants another build.</summary>
public sealed class BuildUpdateAvlUI : SingletonUi<BuildUpdateAvlUI>
{
}

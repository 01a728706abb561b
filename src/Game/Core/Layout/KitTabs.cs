using Engine;
using Engine.UI;

namespace Game.Core.Layout;

/// <summary>A strip of tabs of which exactly one is on.</summary>
public sealed class KitTabs
{
    public required GameObject Root { get; init; }
    public required ToggleGroup Group { get; init; }
    public required Toggle[] Tabs { get; init; }

    /// <summary>The index of the tab that is on.</summary>
    public int Selected => Array.FindIndex(Tabs, t => t.isOn);
}

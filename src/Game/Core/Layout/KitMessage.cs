using Engine;
using Engine.UI;

namespace Game.Core.Layout;

/// <summary>A panel that shows one short text; switched off until a panel routine shows it.</summary>
public sealed class KitMessage
{
    public required GameObject Panel { get; init; }
    public required Text Text { get; init; }
}

using Engine;
using Engine.UI;

namespace Game.Social;

/// <summary>What <see cref="StoreScreen.FreeOffer"/> made: the card, its picture and text, the countdown's group and text, and the watch button.</summary>
public sealed class StoreFreeOffer
{
    public required GameObject Card { get; init; }
    public required Image Picture { get; init; }
    public required Text Text { get; init; }
    public required GameObject TimerGroup { get; init; }
    public required Text Timer { get; init; }
    public required Button WatchButton { get; init; }
}

using Engine;

namespace Game.Battles;

/// <summary>Kept for the scenes that carry it: the real-battle feeds are read as <see cref="ResponseFromPracBattleDashBoardSocket"/>.</summary>
public sealed class ResponseFromRealBattleDashBoardSocket : Behaviour
{
}

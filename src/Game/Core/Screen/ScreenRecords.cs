using Engine.UI;

namespace Game.Core;

/// <summary>One finger on the screen: where it is and how far it moved since the last frame.</summary>
public readonly record struct Touch(Vector2 position, Vector2 deltaPosition);

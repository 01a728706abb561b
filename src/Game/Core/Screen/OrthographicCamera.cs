using Engine;

namespace Game.Core;

/// <summary>A camera that shows a fixed height of the world: half of it is <see cref="orthographicSize"/>.</summary>
public sealed class OrthographicCamera : Component
{
    public float orthographicSize = 5;
}

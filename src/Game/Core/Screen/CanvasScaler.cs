using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// The resolution a canvas asks to be laid out for. The desktop lays every canvas out at 1080 x 1920 and scales
/// the window to it, so this only carries what the scene asked for.
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 referenceResolution = Canvas.referenceSize;
}

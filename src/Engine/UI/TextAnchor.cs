namespace Engine.UI;

/// <summary>Where content sits inside its rectangle; the order matters (row = value / 3, column = value % 3).</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

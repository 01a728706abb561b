namespace Engine.UI;

/// <summary>Clips its children to its rectangle; its own graphic shows when showMaskGraphic is on.</summary>
public sealed class Mask : Behaviour
{
    public bool showMaskGraphic = true;

    internal override void OnAttached() => _ = gameObject.rectTransform;
}

/// <summary>Clips its children to its rectangle, without a graphic of its own.</summary>
public sealed class RectMask2D : Behaviour
{
    internal override void OnAttached() => _ = gameObject.rectTransform;
}

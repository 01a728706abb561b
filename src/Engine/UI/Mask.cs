namespace Engine.UI;

/// <summary>Clips its children to its rectangle; its own graphic shows when showMaskGraphic is on.</summary>
public sealed class Mask : Behaviour
{
    public bool showMaskGraphic = true;

    internal override void OnAttached() => _ = gameObject.rectTransform;
}

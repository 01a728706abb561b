/*
 * Makes the shared base class lay out vertically by answering IsVertical with true.
 */
namespace Engine.UI;

public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    internal override bool IsVertical => true;
}

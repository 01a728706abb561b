/*
 * Lays children out in a row by answering false to IsVertical.
 */
namespace Engine.UI;

public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    internal override bool IsVertical => false;
}

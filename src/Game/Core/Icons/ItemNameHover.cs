using Engine.UI;

namespace Game.Core;

/// <summary>
/// The hover text of an item's picture that stands without its name: the name of the item it shows now, read from
/// its picture, so a row filled again or a weapon changed names itself; a picture of anything else shows none.
/// </summary>
public sealed class ItemNameHover : HoverText
{
    public override string reads => GetComponent<Image>()?.sprite?.path is { } path ? IconVocabulary.ItemName(path) ?? "" : "";
}

using Engine;
using Engine.UI;
using Game.Core;
using Game.Markets;

namespace Game.Politics;

/// <summary>One product of the president's inventory: its picture, its name and how much of it he holds.</summary>
public sealed class ScrollablePlayerInventoryItemPrefabScriptOfProduct : Behaviour
{
    // Set in the scene.
    // The row's name text; it stands in for the object's own name only on this class.
    public new Text? name;
    public Text? qty;
    public Image? Poduction_Img;

    public long itemId;

    public void FillRowData(PlayerInventoryItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        itemId = item.id;
        SetText(name, item.name);
        SetText(qty, Numbers.General(item.qty));
        DisplayIcon(item.name);
    }

    /// <summary>The product's picture; a name the lookup does not know leaves the row's own.</summary>
    public void DisplayIcon(string? productName)
    {
        if (Poduction_Img.IsAlive()) IconManager.instance.DisplayiconForImageObject(productName, Poduction_Img);
    }

    public void PutIcons(Image image, string pictureName) => IconManager.instance.PutIcons(image, pictureName);
}

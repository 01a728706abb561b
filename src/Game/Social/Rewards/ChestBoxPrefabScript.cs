using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>One chest: its picture, its price in keys, Open and the button that shows what it may hold.</summary>
public sealed class ChestBoxPrefabScript : Behaviour
{
    // Set in the row template.
    public Text? keyInfo;
    public Button? open;
    public Button? info;
    public Image? Poduction;
    public Image? keys;

    public void FillRowData(BoxList box)
    {
        ArgumentNullException.ThrowIfNull(box);
        SetText(keyInfo, Numbers.General(box.keyRequired));
        if (Poduction.IsAlive() && keys.IsAlive()) IconManager.instance.DisplayChestIcons(box.boxName, Poduction, keys);
        var name = box.boxName;
        var packages = box.packageList;
        SetClick(open, () => Guard(() => RewardBoxManager.instance?.SpinReward(name, packages)));
        SetClick(info, () => Guard(() => RewardInfoUI.instance?.OpenInfo(name)));
    }
}

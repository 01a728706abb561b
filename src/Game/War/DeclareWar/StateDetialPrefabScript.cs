using Engine;
using Engine.UI;
using Game.Core;

namespace Game.War;

/// <summary>A state row of the declare screen: its name, the holder's flag and the picture of its first product.</summary>
public sealed class StateDetialPrefabScript : Behaviour
{
    // Set in the scene.
    public Text? statename_txt;
    public Image? stateFlag_Img;
    public Image? product_Img;
    public Text? quantity_txt;

    public void FillData(StateStatusList state)
    {
        ArgumentNullException.ThrowIfNull(state);
        SetText(statename_txt, state.stateName);
        if (stateFlag_Img.IsAlive()) IconManager.instance.DisplayFlagIcons(state.currentCountry, stateFlag_Img);
        var product = state.productList is [{ } first, ..] ? first.name : null;
        if (!product_Img.IsAlive()) return;
        // A state without products shows no picture.
        product_Img.gameObject.SetActive(product is not null);
        if (product is not null) IconManager.instance.DisplayiconForImageObject(product, product_Img);
    }
}

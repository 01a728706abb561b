using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>A state row: its name, product and companies, and the country that holds it with its flag.</summary>
public sealed class StateDetailRemainingPrefabScript : Behaviour
{
    // Set in the scene.
    public Text? states;
    public Text? products;
    public Text? totalCompanies;
    public Text? conqueredBy;
    public Image? flagImg;

    public void FillData(StateDetails state)
    {
        ArgumentNullException.ThrowIfNull(state);
        SetText(states, state.stateName);
        SetText(products, state.productName);
        SetText(totalCompanies, Numbers.General(state.totalCompany));
        SetText(conqueredBy, state.conqueredBy);
        if (flagImg.IsAlive()) IconManager.instance.DisplayFlagIcons(state.conqueredBy, flagImg);
    }
}

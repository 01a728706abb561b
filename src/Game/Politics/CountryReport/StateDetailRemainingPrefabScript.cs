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
        if (states.IsAlive()) states.text = state.stateName ?? "";
        if (products.IsAlive()) products.text = state.productName ?? "";
        if (totalCompanies.IsAlive()) totalCompanies.text = Numbers.General(state.totalCompany);
        if (conqueredBy.IsAlive()) conqueredBy.text = state.conqueredBy ?? "";
        if (flagImg.IsAlive()) IconManager.instance.DisplayFlagIcons(state.conqueredBy, flagImg);
    }
}

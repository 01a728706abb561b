using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>The selected weapon's ammunition as shown: the amount alone.</summary>
public sealed class SelectedAmmo : Singleton<SelectedAmmo>
{
    // Set in the scene.
    public Text? selectedAmmoQty;

    public double ammoCount;

    public void LoadSelectedAmmoQty(double amount)
    {
        ammoCount = amount;
        Show();
    }

    public double DecreaseAmmoCount(double amount)
    {
        ammoCount -= amount;
        Show();
        return ammoCount;
    }

    void Show() => SetText(selectedAmmoQty, Numbers.General(ammoCount));
}

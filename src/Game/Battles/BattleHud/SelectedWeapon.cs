using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>The selected weapon as shown: its name, " : " and how many the player owns.</summary>
public sealed class SelectedWeapon : Singleton<SelectedWeapon>
{
    // Set in the scene.
    public Text? selectedWeaponName;

    public string? weaponName;
    public double weaponCount;

    public void LoadSelectedWeapon(string? name, double count)
    {
        weaponName = name;
        weaponCount = count;
        Show();
    }

    /// <summary>One worn out; the count may go below zero if the server's figures say so.</summary>
    public double DecreaseWeaponCount()
    {
        weaponCount -= 1;
        Show();
        return weaponCount;
    }

    void Show() => SetText(selectedWeaponName, weaponName + " : " + Numbers.General(weaponCount));
}

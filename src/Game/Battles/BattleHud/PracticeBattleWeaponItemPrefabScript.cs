/*
 * Fills a locker row in one of two ways and turns a tap on an owned weapon into the selection for
 * the next hit. FillRowData keeps the entry and connects the button; a greyed row gets neither, so
 * tapping it selects nothing. The selection itself lives in PracticeBattleWeaponManager.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>One locker row: a weapon with its count and ammunition, or a greyed weapon the player does not have.</summary>
public sealed class PracticeBattleWeaponItemPrefabScript : Behaviour
{
    public const float Greyed = 0.5f;

    // Set in the row template.
    public Text? weaponName;
    public Text? ammoCount;
    public Text? weaponCount;
    public Button? selectWeaponButton;
    public Image? weaponImage;
    public Image? ammoImage;
    public FadeGroup? fade;

    /// <summary>
    /// Read when the row is tapped, not when it is filled, so the selection takes the figures the
    /// entry holds by then.
    /// </summary>
    public Bullet? selectedBulletData;

    public void FillRowData(Bullet entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        selectedBulletData = entry;
        SetText(weaponName, entry.armsName);
        SetText(ammoCount, Numbers.General(entry.bulletAvlQty));
        SetText(weaponCount, Numbers.General(entry.armsAvlQty));
        if (entry.armsId == 0)
        {
            // The bare hand has no count and no ammunition.
            if (ammoCount.IsAlive()) ammoCount.gameObject.SetActive(false);
            if (weaponCount.IsAlive()) weaponCount.gameObject.SetActive(false);
            // Hides the picture's parent, so whatever shares that holder goes with it.
            if (ammoImage.IsAlive() && ammoImage.gameObject.parent is { } holder) holder.SetActive(false);
        }
        Pictures(entry.armsName);
        // Each call adds a listener, so fill a row once: a second Select on the same tap would
        // toggle the locker again.
        if (selectWeaponButton.IsAlive()) selectWeaponButton.onClick.AddListener(Select);
    }

    public void FillRowDataWithDisabledWeapons(string name)
    {
        SetText(weaponName, name);
        if (fade.IsAlive()) fade.alpha = Greyed;
        Pictures(name);
    }

    void Select()
    {
        var entry = selectedBulletData;
        var weapons = PracticeBattleWeaponManager.registered;
        if (entry is null || weapons is null) return;
        weapons.SelectWeapon(entry.armsId, entry.armsName, entry.armsAvlQty, entry.bulletAvlQty, entry.bulletId);
        weapons.ToggleWeaponLocker();
    }

    void Pictures(string? name)
    {
        // One lookup sets both pictures, so a row lacking either image gets neither.
        if (weaponImage.IsAlive() && ammoImage.IsAlive()) IconManager.instance.DisplayWeaponsIconsForBattles(name, weaponImage, ammoImage);
    }
}

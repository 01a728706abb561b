/*
 * Builds the weapon line of the round card and the locker dialog that its button toggles. Selected
 * creates the PracticeBattleWeaponManager and must come first, since Locker takes that manager and
 * stores the dialog's component in it. Row is handed to the locker's list as the recipe for one
 * weapon's row. The texts start empty here, and the components hold the references through which
 * they are filled.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Battles;

/// <summary>The selected weapon with its ammunition and the locker button, and the locker dialog with one row per weapon.</summary>
public static class RealBattleWeapons
{
    /// <summary>
    /// Puts the manager on the card, but SelectedWeapon and SelectedAmmo on the line, each beside
    /// the text it controls; the manager reaches them through its fields.
    /// </summary>
    public static PracticeBattleWeaponManager Selected(GameObject card)
    {
        var line = Kit.Line(card, "Weapon");
        var weapons = card.AddComponent<PracticeBattleWeaponManager>();
        weapons.weaponIcons = Kit.Picture(line, "weaponIcons", Theme.Battle.WeaponPictureSize);
        var selected = line.AddComponent<SelectedWeapon>();
        selected.selectedWeaponName = Kit.Value(line, "selectedWeapon");
        weapons.selectedWeapon = selected;
        weapons.iconAmmo = Kit.NamedOnHover(Kit.Picture(line, "iconAmmo", Theme.Battle.WeaponPictureSize));
        var ammo = line.AddComponent<SelectedAmmo>();
        ammo.selectedAmmoQty = Kit.Value(line, "selectedAmmo", color: Theme.Accent);
        weapons.selectedAmmo = ammo;
        // The button can be bound before the locker exists, because the handler runs on a click
        // and Locker sets weapons.locker later in the scene's build. Its width is twice the height
        // of a weapon row.
        weapons.weaponLockerButton = Kit.RowButton(line, "Weapons", "weaponLockerButton", Theme.Battle.WeaponRowHeight * 2, onClick: weapons.ToggleWeaponLocker);
        return weapons;
    }

    public static WeaponLocker Locker(KitScreen screen, PracticeBattleWeaponManager weapons)
    {
        var dialog = Kit.Dialog(screen, "Weapon locker", "", "WeaponLocker");
        var locker = dialog.Root.AddComponent<WeaponLocker>();
        (locker.tableRowParent, locker.tableRowPrefab) = Kit.RowList(dialog.Content, "tableRowParent", Row, Theme.Spacing.Stack);
        Kit.SecondaryButton(dialog.Buttons, "Back", locker.OnClickBack, "BackButton");
        // Completes the link in the other direction: without it the manager behind the "Weapons"
        // button would have no locker to toggle.
        weapons.locker = locker;
        return locker;
    }

    /// <summary>
    /// Builds one locker row and gives its parts to the row's script: weapon picture, name and
    /// count, then the ammunition's picture and count.
    /// </summary>
    static GameObject Row(GameObject holder)
    {
        var row = Kit.RowCard(holder, "Weapon", Theme.Battle.WeaponRowHeight);
        var script = row.AddComponent<PracticeBattleWeaponItemPrefabScript>();
        script.fade = row.AddComponent<FadeGroup>();
        // The whole row is the button.
        row.GetComponent<Image>()!.raycastTarget = true;
        // The Button shares an object with the row's Image, which was just made a raycast target,
        // so a press anywhere on the row's background reaches it.
        script.selectWeaponButton = row.AddComponent<Button>();
        script.weaponImage = Kit.Picture(row, "weaponImage", Theme.Battle.WeaponPictureSize);
        script.weaponName = Kit.Value(row, "weaponName");
        script.weaponCount = Kit.Label(row, "", Theme.Small, Theme.TextSecondary, "weaponCount");
        var ammo = Kit.Line(row, "Ammo");
        script.ammoImage = Kit.NamedOnHover(Kit.Picture(ammo, "ammoImage", Theme.Battle.WeaponPictureSize));
        script.ammoCount = Kit.Label(ammo, "", Theme.Small, Theme.Accent, "ammoCount");
        return row;
    }
}

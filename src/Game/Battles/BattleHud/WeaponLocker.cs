using Engine;
using Game.Core;

namespace Game.Battles;

/// <summary>
/// The weapon locker: one row per weapon the player has, in the server's order, then a greyed row for each of the
/// game's weapons the player has never been sent.
/// </summary>
public sealed class WeaponLocker : SingletonUi<WeaponLocker>
{
    // Set in the scene.
    public GameObject? tableRowPrefab;
    public GameObject? tableRowParent;

    public List<string> weaponsOfGame = ["Hand", "Pistol", "Rifle", "Machine Gun", "Bazooka"];
    public List<Bullet> initWeaponsList = new();

    public void LoadWeaponLocker(List<Bullet> weapons)
    {
        ArgumentNullException.ThrowIfNull(weapons);
        initWeaponsList = weapons;
        Rows();
    }

    public void RefreshWeaponLocker(long bulletId, double bulletAmmo, double weaponQty)
    {
        foreach (var entry in initWeaponsList.Where(e => e.bulletId == bulletId))
        {
            entry.armsAvlQty = weaponQty;
            entry.bulletAvlQty = bulletAmmo;
        }
        Rows();
    }

    /// <summary>The locker's back button closes it through the same toggle as the locker button.</summary>
    public void OnClickBack() => PracticeBattleWeaponManager.registered?.ToggleWeaponLocker();

    void Rows()
    {
        if (!tableRowParent.IsAlive() || !tableRowPrefab.IsAlive()) return;
        DestroyRows(tableRowParent);
        foreach (var entry in initWeaponsList) NewRow(entry.armsName).FillRowData(entry);
        weaponsOfGame.RemoveAll(name => initWeaponsList.Any(e => e.armsName == name));
        foreach (var name in weaponsOfGame) NewRow(name).FillRowDataWithDisabledWeapons(name);
    }

    PracticeBattleWeaponItemPrefabScript NewRow(string? weapon)
    {
        var row = Instantiate(tableRowPrefab!, tableRowParent!);
        row.name = weapon ?? "Weapon";
        row.SetActive(true);
        return row.GetComponent<PracticeBattleWeaponItemPrefabScript>()!;
    }
}

using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>
/// The weapon a hit is sent with, its count and its ammunition, and the locker to choose another. The initial state
/// selects the weapon it marks first (entry 0 where it marks none or the bare hand); each own hit lowers the figures
/// by what the server says the hit used.
/// </summary>
public sealed class PracticeBattleWeaponManager : Singleton<PracticeBattleWeaponManager>
{
    public const string Hand = "Hand";

    // Set in the scene.
    public Button? weaponLockerButton;
    public Image? weaponIcons;
    public Image? iconAmmo;
    public SelectedWeapon? selectedWeapon;
    public SelectedAmmo? selectedAmmo;
    public WeaponLocker? locker;

    public bool weaponLockerButtonBool = true;
    public long selectedWeaponId;
    public long selectedBulletId;
    public double selectedWeaponAvlQty;
    public double selectedWeaponAmmoQty;
    public string selectedWeaponName = Hand;

    // Despite the names, how many of each weapon the player owns, and each one's ammunition id.
    public double pistolAmmo, rifleAmmo, machinegunAmmo, bazzokaAmmo;
    public double pistolAmmoId, rifleAmmoId, machinegunAmmoId, bazzokaAmmoId;

    public void LoadWeaponLockerAndSelectedWeapon(List<Bullet>? bullets)
    {
        var list = bullets?.Where(b => b is not null).ToList() ?? new List<Bullet>();
        foreach (var entry in list)
        {
            if (entry.first)
            {
                Select(entry);
                selectedBulletId = entry.bulletId;
            }
            Keep(entry, always: true);
        }
        var kept = list.FirstOrDefault(e => e.armsId == selectedWeaponId);
        if (!list.Any(e => e.first) && selectedWeaponId != 0 && kept is not null)
        {
            // The earlier selection stays, with the figures the server now sends for it.
            Select(kept);
            selectedBulletId = kept.bulletId;
        }
        else if ((selectedWeaponId == 0 || kept is null) && list.Count > 0)
        {
            Select(list[0]);
            selectedBulletId = list[0].bulletId;
        }
        if (locker.IsAlive()) locker.LoadWeaponLocker(list);
    }

    /// <summary>After an own hit: only the figures the server's answer names change.</summary>
    public void ReloadWeaponLockerAndSelectedWeapon(int bulletId, int bulletReducedBy, bool weaponDistroyed)
    {
        if (weaponDistroyed)
        {
            if (bulletId == selectedBulletId && bulletId != 0)
            {
                selectedWeaponAvlQty = selectedWeapon.IsAlive() ? selectedWeapon.DecreaseWeaponCount() : selectedWeaponAvlQty - 1;
                if (BrokenName(bulletId) is { } broken && HitManager.instance is { } hits && hits.IsAlive()) hits.brokenWeapon = broken;
            }
        }
        else if (selectedWeapon.IsAlive()) selectedWeaponAvlQty = selectedWeapon.weaponCount;

        if (bulletId != selectedBulletId) return;
        selectedWeaponAmmoQty = selectedWeaponId == 0 ? 0
            : selectedAmmo.IsAlive() ? selectedAmmo.DecreaseAmmoCount(bulletReducedBy) : selectedWeaponAmmoQty - bulletReducedBy;
        if (locker.IsAlive()) locker.RefreshWeaponLocker(bulletId, selectedWeaponAmmoQty, selectedWeaponAvlQty);
    }

    /// <summary>The tutorial's form: the whole list again.</summary>
    public void ReloadWeaponLockerAndSelectedWeapon(List<Bullet>? bullets)
    {
        var list = bullets?.Where(b => b is not null).ToList() ?? new List<Bullet>();
        if (list.Count == 1) Select(list[0]);
        else
        {
            foreach (var entry in list.Where(e => e.armsId == selectedWeaponId))
            {
                Keep(entry, always: false);
                Select(entry, pictures: false);
            }
        }
        if (locker.IsAlive()) locker.LoadWeaponLocker(list);
    }

    /// <summary>A locker row tapped; the server decides whether the next hit with it succeeds.</summary>
    public void SelectWeapon(long armsId, string? armsName, double armsAvlQty, double bulletAvlQty, long bulletId)
    {
        selectedWeaponName = armsName ?? "";
        selectedWeaponId = armsId;
        selectedBulletId = bulletId;
        selectedWeaponAvlQty = armsAvlQty;
        selectedWeaponAmmoQty = bulletAvlQty;
        Show(armsName, armsAvlQty, bulletAvlQty, pictures: true);
    }

    public void ToggleWeaponLocker()
    {
        if (locker.IsAlive())
        {
            if (weaponLockerButtonBool) locker.Open();
            else locker.Close();
        }
        weaponLockerButtonBool = !weaponLockerButtonBool;
    }

    void Select(Bullet entry, bool pictures = true)
    {
        selectedWeaponId = entry.armsId;
        selectedWeaponAvlQty = entry.armsAvlQty;
        selectedWeaponAmmoQty = entry.bulletAvlQty;
        selectedWeaponName = entry.armsName ?? "";
        Show(entry.armsName, entry.armsAvlQty, entry.bulletAvlQty, pictures);
    }

    void Show(string? name, double count, double ammunition, bool pictures)
    {
        if (selectedWeapon.IsAlive()) selectedWeapon.LoadSelectedWeapon(name, count);
        if (selectedAmmo.IsAlive()) selectedAmmo.LoadSelectedAmmoQty(ammunition);
        if (pictures && weaponIcons.IsAlive() && iconAmmo.IsAlive()) IconManager.instance.DisplayWeaponsIconsForBattles(name, weaponIcons, iconAmmo);
    }

    // The initial state always keeps the pair; the tutorial's list only a count that moved.
    void Keep(Bullet entry, bool always)
    {
        switch (entry.armsName)
        {
            case "Pistol":
                if (always || pistolAmmo != entry.armsAvlQty) pistolAmmo = entry.armsAvlQty;
                if (always) pistolAmmoId = entry.bulletId;
                break;
            case "Rifle":
                if (always || rifleAmmo != entry.armsAvlQty) rifleAmmo = entry.armsAvlQty;
                if (always) rifleAmmoId = entry.bulletId;
                break;
            case "Machine Gun":
                if (always || machinegunAmmo != entry.armsAvlQty) machinegunAmmo = entry.armsAvlQty;
                if (always) machinegunAmmoId = entry.bulletId;
                break;
            case "Bazooka":
                if (always || bazzokaAmmo != entry.armsAvlQty) bazzokaAmmo = entry.armsAvlQty;
                if (always) bazzokaAmmoId = entry.bulletId;
                break;
        }
    }

    string? BrokenName(int bulletId) =>
        pistolAmmoId == bulletId ? "Pistol"
        : rifleAmmoId == bulletId ? "Rifle"
        : machinegunAmmoId == bulletId ? "Machine Gun"
        : bazzokaAmmoId == bulletId ? "Bazooka"
        : null;
}

using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>
/// The weapon a hit is sent with: the one the initial state marks first (the bare hand when it marks none), its
/// count and its ammunition, kept in step with each hit result.
/// </summary>
public sealed class PracticeBattleWeaponManager : Singleton<PracticeBattleWeaponManager>
{
    public const string Hand = "Hand";

    // Set in the scene.
    public Text? selectedWeaponText;

    public List<Bullet> weapons = new();
    public long selectedWeaponId;
    public int selectedBulletId;
    public string selectedWeaponName = Hand;
    public double selectedWeaponAmmoQty;
    public double selectedWeaponAvlQty;

    public void LoadWeaponLockerAndSelectedWeapon(List<Bullet>? bullets)
    {
        weapons = bullets?.Where(b => b is not null).ToList() ?? new List<Bullet>();
        var first = weapons.FirstOrDefault(b => b.first) ?? weapons.FirstOrDefault(b => b.armsId == 0);
        Select(first);
    }

    public void ReloadWeaponLockerAndSelectedWeapon(int bulletId, int bulletReducedBy, bool weaponDistroyed)
    {
        if (bulletId != 0 && bulletId == selectedBulletId)
        {
            selectedWeaponAmmoQty = Math.Max(0, selectedWeaponAmmoQty - bulletReducedBy);
            if (weaponDistroyed) selectedWeaponAvlQty = Math.Max(0, selectedWeaponAvlQty - 1);
        }
        Show();
    }

    void Select(Bullet? weapon)
    {
        selectedWeaponId = weapon?.armsId ?? 0;
        selectedBulletId = weapon?.bulletId ?? 0;
        selectedWeaponName = weapon?.armsName ?? Hand;
        selectedWeaponAmmoQty = weapon?.bulletAvlQty ?? 0;
        selectedWeaponAvlQty = weapon?.armsAvlQty ?? 0;
        Show();
    }

    void Show()
    {
        if (!selectedWeaponText.IsAlive()) return;
        selectedWeaponText.text = selectedWeaponId == 0
            ? selectedWeaponName
            : selectedWeaponName + " x" + Numbers.General(selectedWeaponAvlQty) + ", ammunition " + Numbers.General(selectedWeaponAmmoQty);
    }
}

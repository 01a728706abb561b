using Engine;
using Game.Core;

namespace Game.Battles;

/// <summary>Whether a hit sounds, and which clip: by the selected weapon's name, only while the player has HP left.</summary>
public static class ShotSound
{
    public static readonly string[] WeaponNames = ["Hand", "Pistol", "Rifle", "Machine Gun", "Bazooka"];

    /// <param name="health">The HP left, as last told.</param>
    public static void Play(IReadOnlyList<string> clips, PracticeBattleWeaponManager? weapons, double health, int minBullet)
    {
        ArgumentNullException.ThrowIfNull(clips);
        var name = weapons.IsAlive() ? weapons.selectedWeaponName : PracticeBattleWeaponManager.Hand;
        var ammo = weapons.IsAlive() ? weapons.selectedWeaponAmmoQty : 0;
        var count = weapons.IsAlive() ? weapons.selectedWeaponAvlQty : 0;
        if (!((ammo > minBullet && count != 0 && health != 0) || (name == PracticeBattleWeaponManager.Hand && health != 0))) return;
        var index = Array.IndexOf(WeaponNames, name);
        if (index < 0 || index >= clips.Count) return;
        GameSetup.Platform.Sound.PlayClip(clips[index]);
    }
}

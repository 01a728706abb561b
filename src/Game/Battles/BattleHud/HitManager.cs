using System.Collections;
using Engine;
using Engine.Platform;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>
/// The popup of the player's own hit: the clip of its shot kind, the damage lines with the boosts the server added,
/// the whole damage, and the weapon the hit wore out. It closes 3 s after each hit it shows.
/// </summary>
public sealed class HitManager : SingletonUi<HitManager>
{
    public const float ShownSeconds = 3f;

    /// <summary>The shot kinds, in the order of the clips.</summary>
    public static readonly string[] ShotKinds = ["NormalShot", "GreatShot", "CriticalShot", "BadShot", "MissedShot"];

    public const string BaseDamage = "BASE DAMAGE : ";
    public const string OrderBonus = "25% Battle Order Bonus : ";
    public const string ArmyBoost = "25% Army Career Boost : ";

    // Set in the scene.
    public Text? yourDamage;
    public Text? yourDamageType;
    public Text? yourDamageTotal;

    /// <summary>One clip per shot kind, in the order of <see cref="ShotKinds"/>.</summary>
    public List<string> videoClips = new();

    public IVideoPlayer? videoPlayer;

    /// <summary>The picture the clip plays into.</summary>
    public RectTransform? videoTarget;

    public Image? brokenWeaponImg;

    /// <summary>The weapon the coming hit wore out, set by the weapon state; none otherwise.</summary>
    public string? brokenWeapon;

    protected override void Start()
    {
        brokenWeapon = null;
        videoPlayer?.Stop();
    }

    public void LoadHitData(double damage, string? damageType, double armyBoost, double orderBoost)
    {
        var clip = Array.IndexOf(ShotKinds, damageType);
        if (clip >= 0)
        {
            Open();
            if (videoPlayer is not null && clip < videoClips.Count)
            {
                if (videoTarget.IsAlive()) videoPlayer.Play(videoClips[clip], videoTarget);
                else videoPlayer.Play(videoClips[clip]);
            }
            StartRoutine(CloseLater());
        }

        if (!string.IsNullOrEmpty(brokenWeapon))
        {
            if (brokenWeaponImg.IsAlive())
            {
                IconManager.instance.DisplayBrokenWeaponsIconsForBattles(brokenWeapon, brokenWeaponImg);
                brokenWeaponImg.gameObject.SetActive(true);
            }
            brokenWeapon = null;
        }
        else if (brokenWeaponImg.IsAlive()) brokenWeaponImg.gameObject.SetActive(false);

        SetText(yourDamage, DamageLines(damage, armyBoost, orderBoost));
        SetText(yourDamageTotal, Numbers.Format(damage + orderBoost + armyBoost, "00"));
        SetText(yourDamageType, damageType);
    }

    /// <summary>With both boosts the base damage shows no leading zero; otherwise at least two digits.</summary>
    public static string DamageLines(double damage, double armyBoost, double orderBoost)
    {
        var order = orderBoost != 0;
        var army = armyBoost != 0;
        var text = BaseDamage + Numbers.Format(damage, order && army ? "#" : "00");
        if (order) text += "\n" + OrderBonus + Numbers.Format(orderBoost, "00");
        if (army) text += "\n" + ArmyBoost + Numbers.Format(armyBoost, "00");
        return text;
    }

    // Each shown hit closes 3 s after itself, even when a later hit is showing by then.
    IEnumerator CloseLater()
    {
        yield return Wait.Seconds(ShownSeconds);
        Close();
        videoPlayer?.Stop();
    }

    // The clip belongs to this scene; it does not play on over the next one.
    protected override void OnDestroy()
    {
        if (videoPlayer is { IsPlaying: true }) videoPlayer.Stop();
    }
}

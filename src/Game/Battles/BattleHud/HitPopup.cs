/*
 * Builds the hit popup's object tree in code and hands the finished parts to a HitManager on the
 * same root. Build runs top to bottom, and the children are added in the order the card lists
 * them: clip, shot kind, damage lines, total, broken weapon. The texts start empty;
 * HitManager.LoadHitData fills them for each hit, so a part not assigned here would simply stay
 * blank.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Battles;

/// <summary>
/// The hit popup of a battle screen: a card over the fight with the shot's clip, its kind, the damage lines, the
/// whole damage and a worn weapon's picture; closed at start. It covers only its card, so the screen stays usable.
/// </summary>
public static class HitPopup
{
    /// <summary>
    /// Must keep the order of HitManager.ShotKinds, because LoadHitData uses a kind's index there
    /// to pick the clip: "CriticalShot" is index 2 and plays Clips[2].
    /// </summary>
    public static readonly string[] Clips = ["videos/NormalShot", "videos/GreatShot", "videos/CriticalShot", "videos/BadShot", "videos/MissedShot"];

    public const int Width = 860;
    public const int VideoWidth = 760;
    public const int VideoHeight = 300;
    public const int BrokenWeaponSize = 96;
    public const int FromTop = 420;

    public static HitManager Build(KitScreen screen)
    {
        var root = new GameObject("HitManager", screen.Popups);
        // The height is 0 because the ContentSizeFitter below sets it from the column's content,
        // so the card grows with extra damage lines.
        Kit.Pin(root, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(Width, 0), new Vector2(0, -FromTop));
        Kit.Closed(root.AddComponent<FadeGroup>());
        Kit.Fill(root, Theme.SurfaceRaised, raycast: true);
        Kit.Column(root, Theme.Spacing.Gap, new RectOffset(Theme.Dialogs.Padding, Theme.Dialogs.Padding, Theme.Dialogs.Padding, Theme.Dialogs.Padding)).childAlignment = TextAnchor.UpperCenter;
        root.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        Kit.EdgeStrip(root, "Stripe", Side.Top, Theme.Dialogs.StripeHeight, Theme.Accent);

        var hit = root.AddComponent<HitManager>();
        hit.videoClips = Clips.ToList();
        // The player comes from the platform rather than from this card, which is why HitManager
        // stops it when the popup closes or is destroyed.
        hit.videoPlayer = GameSetup.Platform.VideoPlayer;
        var video = new GameObject("videoTarget", root);
        Kit.Fill(video, Color.black, raycast: false);
        Kit.Size(video, width: VideoWidth, height: VideoHeight, minWidth: VideoWidth, minHeight: VideoHeight);
        hit.videoTarget = video.rectTransform;

        hit.yourDamageType = Kit.Label(root, "", Theme.Heading, Theme.Accent, "yourDamageType", TextAnchor.MiddleCenter);
        hit.yourDamageType.fontStyle = FontStyle.Bold;
        hit.yourDamage = Kit.Label(root, "", Theme.Small, Theme.TextSecondary, "yourDamage", TextAnchor.MiddleCenter);
        var total = Kit.Line(root, "Total", alignment: TextAnchor.MiddleCenter);
        Kit.Caption(total, "TOTAL", "TotalCaption");
        hit.yourDamageTotal = Kit.Value(total, "yourDamageTotal", Theme.Display, Theme.Danger);
        hit.yourDamageTotal.fontStyle = FontStyle.Bold;
        hit.brokenWeaponImg = Kit.NamedOnHover(Kit.Picture(root, "brokenWeaponImg", BrokenWeaponSize));
        // Hidden until a hit wears a weapon out; LoadHitData shows it then and hides it again on
        // the next hit without one.
        hit.brokenWeaponImg.gameObject.SetActive(false);
        return hit;
    }
}

/*
 * Writes one PlayerRankPojo into a copied row; PlayerRank.ShowRows calls it for each row it adds.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>One player's place in a rank list; the player's own row is tinted.</summary>
public sealed class PlayerRankPrefabScript : Behaviour
{
    static readonly Color OwnTint = Color.TryParseHex("#B4AD7C", out var tint) ? tint.WithAlpha(0.6f) : Color.white;

    // Set in the row template.
    public Text? t_name;
    public Text? t_rank;
    public Text? t_totalDamage;
    public Text? t_Nationality;
    public Image? flagImg;
    public GameObject? globalInfo;
    public Image? background;

    public void FillPlayerRankDetails(PlayerRankPojo player)
    {
        ArgumentNullException.ThrowIfNull(player);
        // Nothing here sets the colour back, so a row must be a fresh copy, not one reused for
        // another player.
        if (player.own && background.IsAlive()) background.color = OwnTint;
        // With a null country the nationality part stays hidden, as PlayerRankScene.PlayerRow
        // leaves it; an empty name still shows it.
        if (player.countryName is { } country)
        {
            SetText(t_Nationality, country);
            if (flagImg.IsAlive()) IconManager.instance.DisplayFlagIcons(country, flagImg);
            if (globalInfo.IsAlive()) globalInfo.SetActive(true);
        }
        SetText(t_name, player.playerName);
        SetText(t_rank, Numbers.General(player.rank));
        SetText(t_totalDamage, Numbers.Format(player.totalDamage, "00"));
    }
}

/*
 * Shows one PlayerDetail in the texts, bars, flags and skin figure of a profile page.
 * PlayerProfileLayout creates those parts and assigns them to the fields; a profile screen then
 * calls fillProfilePanel when its reply arrives. Each call overwrites the earlier values and
 * replaces the figure, so the panel can be filled again after a change. SkinModels ties a skin
 * name to a place in modelList, and the two must be kept in step.
 */
using System.Collections.Frozen;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>The profile's details panel, the own profile's and another player's: texts, bars, flags and the skin's figure.</summary>
public sealed class PlayerProfilePanelPrefabScript : Behaviour
{
    // Set in the scene.
    public Text? t_PlayerName;
    /// <summary>
    /// Shows the same location as t_CurrentLocation, but beside the photo, next to currLocImg.
    /// </summary>
    public Text? t_CurrentLocationOfProPic;
    public Text? t_strength;
    public Text? tot_Damage;
    public Text? todays_Damage;
    public Text? t_nationRankByStrength;
    public Text? t_NationalRankByDamage;
    public Text? t_globalRankByStrength;
    public Text? t_globalRankByDamage;
    public Text? t_CurrentCareer;
    public Text? t_Level;
    public Text? t_Citizenship;
    public Text? t_CurrentLocation;
    public Text? t_BaseMaxMinDamageRange;
    public Text? t_WorkSkill;
    public Text? t_Hp;
    /// <summary>
    /// The sliders take raw values; their upper ends are set where the bars are built.
    /// </summary>
    public Slider? hp_slider;
    public Slider? skill_slider;
    public Slider? strength_slider;
    public Image? citizenImg;
    public Image? currLocImg;
    /// <summary>
    /// Source figures, in the order of the SkinModels indexes. They are copied and not shown
    /// themselves.
    /// </summary>
    public List<GameObject> modelList = new();
    public GameObject? modelParent;

    /// <summary>The figures by skin name (compared exactly): their place in <see cref="modelList"/>, local scale and position.</summary>
    public static readonly FrozenDictionary<string, (int index, Vector3 scale, Vector3 position)> SkinModels =
        new Dictionary<string, (int index, Vector3 scale, Vector3 position)>(StringComparer.Ordinal)
        {
            // The scale is used twice, when the source figures are built and again on the copy;
            // the position only on the copy. A new skin needs an index of its own that matches its
            // place in modelList.
            ["Casual_Male"] = (0, new Vector3(250, 250, 200), new Vector3(0, -444, -100)),
            ["Casual_Female"] = (1, new Vector3(500, 500, 500), new Vector3(0, -449, -100)),
            ["Formal_Male"] = (2, new Vector3(500, 500, 500), new Vector3(0, -449, -100)),
            ["Formal_Female"] = (3, new Vector3(500, 500, 500), new Vector3(0, -449, -100)),
            ["Female_Soldier"] = (4, new Vector3(500, 500, 500), new Vector3(0, -449, -100)),
            ["Male_Soldier_Heavy"] = (5, new Vector3(500, 500, 500), new Vector3(0, -449, -100)),
            ["Male_Soldier_Normal"] = (6, new Vector3(500, 500, 500), new Vector3(0, -449, -100)),
            ["MECH"] = (7, new Vector3(500, 500, 500), new Vector3(0, -449, -100)),
        }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>
    /// A null detail throws before anything on the page changes.
    /// </summary>
    public void fillProfilePanel(PlayerDetail detail)
    {
        ArgumentNullException.ThrowIfNull(detail);
        Bar(hp_slider, detail.hp);
        Bar(skill_slider, detail.skill);
        Bar(strength_slider, detail.strength);
        SetText(t_Hp, Numbers.General(detail.hp));
        SetText(t_PlayerName, detail.playerName);
        SetText(t_CurrentLocationOfProPic, detail.currentLocation);
        SetText(t_CurrentLocation, detail.currentLocation);
        // The "00" pattern gives whole numbers with at least two digits: 7 shows as "07" and 1234
        // as "1234".
        SetText(tot_Damage, Numbers.Format(detail.totalDamage, "00"));
        SetText(todays_Damage, Numbers.Format(detail.todayDamage, "00"));
        SetText(t_nationRankByStrength, Numbers.General(detail.nationalRankStrength));
        SetText(t_NationalRankByDamage, Numbers.General(detail.nationalRankDamage));
        SetText(t_globalRankByStrength, Numbers.General(detail.globalRankStrength));
        SetText(t_globalRankByDamage, Numbers.General(detail.globalRankDamage));
        SetText(t_CurrentCareer, detail.career);
        SetText(t_Level, detail.level);
        SetText(t_Citizenship, detail.citizenship);
        // The range is split at "-" and each part padded, so "7-12" shows as "07 - 12".
        SetText(t_BaseMaxMinDamageRange, DamageRange(detail.maxMinDamageRange));
        // Two decimals are kept for strength and skill, so 12.5 reads "12.50", while the bars
        // receive the unrounded value.
        SetText(t_strength, Numbers.Format(detail.strength, "0.00"));
        SetText(t_WorkSkill, Numbers.Format(detail.skill, "0.00"));
        // The country name doubles as the key of its flag, so text and flag come from the same
        // field.
        if (citizenImg.IsAlive()) IconManager.instance.DisplayFlagIcons(detail.citizenship, citizenImg);
        if (currLocImg.IsAlive()) IconManager.instance.DisplayFlagIcons(detail.currentLocation, currLocImg);
        ShowFigure(detail.skin);
    }

    /// <summary>"40-60" shows as "40 - 60": each part a whole number of at least two digits.</summary>
    public static string DamageRange(string? range) =>
        string.Join(" - ", (range ?? "").Split('-').Select(part => Numbers.Format(Numbers.ReadGeneral(part), "00")));

    /// <summary>
    /// The old figure is removed before the skin is looked up, so a null or unknown skin leaves the
    /// stage empty instead of showing the previous one.
    /// </summary>
    void ShowFigure(string? skin)
    {
        if (!modelParent.IsAlive()) return;
        // A second reply replaces the figure rather than adding one.
        DestroyRows(modelParent);
        // The last test guards a list shorter than the table: "MECH" has index 7 and needs at
        // least eight figures, and an empty list shows none.
        if (skin is null || !SkinModels.TryGetValue(skin, out var model) || model.index >= modelList.Count) return;
        var copy = Instantiate(modelList[model.index], modelParent);
        copy.SetActive(true);
        // Scale and position are local to modelParent, so they are set once the copy is under it.
        copy.rectTransform.localScale = model.scale;
        copy.rectTransform.localPosition = model.position;
    }

    static void Bar(Slider? bar, float value)
    {
        if (bar.IsAlive()) bar.value = value;
    }
}

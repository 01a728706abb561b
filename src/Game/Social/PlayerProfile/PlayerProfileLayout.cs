/*
 * Builds the object tree of a profile page and hands each text, bar and flag to the
 * PlayerProfilePanelPrefabScript that later shows the data. Build adds the sections in page order
 * (identity card, figure and bars, details, medals), and the first three store what they create in
 * the panel's fields. No player data is read here: the values arrive when a screen calls
 * fillProfilePanel. What a screen must wire itself, such as the photo, the button line and the
 * medal template with its container, comes back as ProfileParts.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Social;

/// <summary>
/// A profile's page, the own one and another player's: the photo with the name and where he is, a line for the
/// screen's own buttons, the skin's figure beside the bars, the details, and the medals.
/// </summary>
public static class PlayerProfileLayout
{
    const float PhotoSize = 220;
    const float StageHeight = 520;
    const float StageWidth = 380;
    /// <summary>
    /// Smaller than the 380 by 520 stage in both directions, so a figure of this size has room
    /// around it.
    /// </summary>
    static readonly Vector2 FigureSize = new(250, 440);

    /// <summary>
    /// The panel component is put on the scroll content before the sections are built, because they
    /// write into its fields. A panel field left unassigned here gets no value shown later.
    /// </summary>
    public static ProfileParts Build(GameObject body)
    {
        var page = Kit.ScrollArea(body, "Profile").Content;
        var panel = page.AddComponent<PlayerProfilePanelPrefabScript>();
        var (photo, actions) = Identity(page, panel);
        Middle(page, panel);
        Details(page, panel);
        var (template, container) = Medals(page);
        return new ProfileParts(panel, photo, actions, template, container);
    }

    /// <summary>
    /// The Actions line is returned empty: the own profile puts its two buttons there.
    /// </summary>
    static (Image photo, GameObject actions) Identity(GameObject page, PlayerProfilePanelPrefabScript panel)
    {
        // The height is the photo plus the row padding above and below, so a change of PhotoSize
        // resizes the card with it.
        var card = Kit.RowCard(page, "Identity", PhotoSize + 2 * Theme.Rows.PaddingY, Theme.Surface, Theme.Spacing.IconGap, lip: true);
        var photo = Kit.PlayerPicture(card, PhotoSize).Picture;
        var who = Kit.Stack(card, "Who", Theme.Spacing.RowGap);
        panel.t_PlayerName = Kit.Value(who, "PlayerName", Theme.Heading, Theme.TextPrimary);
        // A long gamer tag continues on a further line instead of running out of the card.
        panel.t_PlayerName.horizontalOverflow = HorizontalWrapMode.Wrap;
        var where = Kit.Line(who, "Where");
        Kit.Size(where, height: Theme.Controls.FlagHeight);
        panel.currLocImg = Kit.Flag(where, "LocationFlag");
        panel.t_CurrentLocationOfProPic = Kit.Value(where, "Location", Theme.Small, Theme.TextSecondary);
        var actions = Kit.Line(who, "Actions", Theme.Spacing.RowGap);
        return (photo, actions);
    }

    static void Middle(GameObject page, PlayerProfilePanelPrefabScript panel)
    {
        var middle = Kit.Line(page, "Middle", Theme.Cards.Spacing);
        // Stretches the stage and the bars card to the line's full height of 520, whatever their
        // content needs.
        middle.GetComponent<HorizontalLayoutGroup>()!.childForceExpandHeight = true;
        Kit.Size(middle, height: StageHeight);
        Stage(middle, panel);
        var bars = Kit.Card(middle, "Bars");
        // The stage has a flexible width of 0 and this card 1, so the bars take the width the
        // fixed 380 of the stage leaves over.
        Kit.Size(bars, flexibleWidth: 1);
        (panel.hp_slider, panel.t_Hp) = Bar(bars, "Health", "Hp", Theme.Danger, 100);
        (panel.strength_slider, panel.t_strength) = Bar(bars, "Strength", "Strength", Theme.Accent, 4000);
        (panel.skill_slider, panel.t_WorkSkill) = Bar(bars, "Work skill", "WorkSkill", Theme.Info, 50);
        // The damage range is two numbers in one text, so it gets a line without a bar.
        var range = Kit.Line(bars, "DamageRangeLine");
        panel.t_BaseMaxMinDamageRange = Kit.Figure(range, "Base damage", "DamageRange", bold: true);
    }

    /// <summary>
    /// The stage has two holders: modelParent, which receives the copy on show, and Models, which
    /// keeps the figures that are copied.
    /// </summary>
    static void Stage(GameObject middle, PlayerProfilePanelPrefabScript panel)
    {
        var stage = new GameObject("Stage", middle);
        Kit.Size(stage, width: StageWidth, minWidth: StageWidth, flexibleWidth: 0);
        Kit.Fill(stage, Theme.Surface.WithAlpha(0.55f), raycast: false);
        // Pinned to the middle of the stage's bottom edge. With the parent 470 up and a figure's
        // local y of -449, the figure's origin ends 21 above that edge.
        var parent = new GameObject("modelParent", stage);
        // The figures stand about 450 below their parent: the parent sits that far above the floor.
        Kit.Pin(parent, new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(0, 470));
        panel.modelParent = parent;
        var models = new GameObject("Models", stage);
        // Inactive, so the source figures under it stay hidden; the copy appears because it is
        // placed under modelParent instead.
        models.SetActive(false);
        // ShowFigure picks from this list by the index in SkinModels, so list place and index must
        // agree. A frozen dictionary promises no order of enumeration, which is why each key
        // travels with its index.
        panel.modelList = SkinFigures.Build(models, PlayerProfilePanelPrefabScript.SkinModels.Select(m => (m.Key, m.Value.index, m.Value.scale)), FigureSize);
    }

    /// <summary>
    /// The number stands in the caption's line and the bar below it. The panel later gives the bar
    /// the raw value, so max sets the scale: health runs to 100, strength to 4000 and work skill to
    /// 50.
    /// </summary>
    static (Slider bar, Text value) Bar(GameObject card, string caption, string name, Color color, float max)
    {
        var line = Kit.Line(card, name + "Line");
        Kit.Caption(line, caption);
        var value = Kit.Value(line, name, Theme.Body, Theme.TextPrimary, TextAnchor.MiddleRight);
        Kit.Size(value.gameObject, flexibleWidth: 1);
        return (Kit.ProgressBar(card, name + "Bar", color: color, max: max), value);
    }

    static void Details(GameObject page, PlayerProfilePanelPrefabScript panel)
    {
        var card = Kit.Card(page, "Details");
        Kit.CardHeading(card, "Details");
        panel.t_CurrentCareer = Figure(card, "Career", "Career");
        panel.t_Level = Figure(card, "Level", "Level");
        var citizen = Kit.Line(card, "CitizenshipLine");
        Kit.ColumnCaption(citizen, "Citizenship");
        panel.citizenImg = Kit.Flag(citizen, "CitizenshipFlag");
        panel.t_Citizenship = Kit.Value(citizen, "Citizenship", Theme.Small);
        // Only the citizenship line has a flag; the flag of the current location is in the
        // identity card.
        var location = Kit.Line(card, "LocationLine");
        Kit.ColumnCaption(location, "Location");
        // The flag's room, so both country names start at one edge.
        Kit.Size(new GameObject("FlagRoom", location), width: Theme.Controls.FlagWidth, minWidth: Theme.Controls.FlagWidth);
        panel.t_CurrentLocation = Kit.Value(location, "CurrentLocation", Theme.Small);
        Kit.Rule(card);
        panel.tot_Damage = Figure(card, "Total damage", "TotalDamage");
        panel.todays_Damage = Figure(card, "Today's damage", "TodaysDamage");
        Kit.Rule(card);
        panel.t_nationRankByStrength = Figure(card, "National rank by strength", "NationalRankStrength");
        panel.t_NationalRankByDamage = Figure(card, "National rank by damage", "NationalRankDamage");
        panel.t_globalRankByStrength = Figure(card, "Global rank by strength", "GlobalRankStrength");
        panel.t_globalRankByDamage = Figure(card, "Global rank by damage", "GlobalRankDamage");
    }

    /// <summary>
    /// The caption takes the spare width and so pushes the value to the right edge. Overflow keeps
    /// a long total on one line, and only the value is returned because the caption does not
    /// change.
    /// </summary>
    static Text Figure(GameObject card, string caption, string name)
    {
        var line = Kit.Line(card, name + "Line");
        var caption_ = Kit.Caption(line, caption);
        Kit.Size(caption_.gameObject, flexibleWidth: 1);
        var value = Kit.Value(line, name, Theme.Small, Theme.TextPrimary, TextAnchor.MiddleRight);
        value.horizontalOverflow = HorizontalWrapMode.Overflow;
        return value;
    }

    static (GameObject template, GameObject container) Medals(GameObject page)
    {
        var card = Kit.Card(page, "Medals");
        Kit.CardHeading(card, "Medals");
        // MedalRow is the builder of the row template; the medal fillers add their rows to the
        // container from that one template.
        var list = Kit.RowList(card, "MedalRows", MedalRow);
        return (list.Template, list.Rows);
    }

    /// <summary>The picture, the name and the count as the row's first three children, where the medal lists put them.</summary>
    static GameObject MedalRow(GameObject holder)
    {
        var row = Kit.RowCard(holder, "MedalRow", color: Theme.SurfaceRaised, spacing: Theme.Spacing.Gap);
        // The order in which these children are added matters: ProfileMedalRows.Fill writes the
        // name to child 1 and the quantity to child 2 by position, and fails if either has no
        // Text.
        Kit.Picture(row, "Icon", Theme.Rows.ItemPicture);
        var name = Kit.Value(row, "Name");
        Kit.Size(name.gameObject, flexibleWidth: 1);
        var count = Kit.Value(row, "Quantity", Theme.Body, Theme.Gold, TextAnchor.MiddleRight);
        count.horizontalOverflow = HorizontalWrapMode.Overflow;
        var script = row.AddComponent<ProfilePlayerMedalPrefabScript>();
        // The row itself rather than the picture, since FillRowData passes on an object whose
        // first child is the picture.
        script.medalIcon = row;
        script.medalNumber = count;
        script.medalNameText = name;
        return row;
    }
}

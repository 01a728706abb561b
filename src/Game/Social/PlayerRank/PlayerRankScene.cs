/*
 * Builds the rank screen and wires it to its PlayerRank controller. Build creates the controller
 * first, then Controls and List put their widgets into its fields and bind the buttons to its
 * methods. PlayerRow makes the row template that PlayerRank copies for each player, with its parts
 * already set in PlayerRankPrefabScript. Captions and row cells both get their widths from Cell,
 * which keeps the columns aligned.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Social;

/// <summary>
/// The scene "PlayerRank": the list's title with the switch to the other list, the criteria and the name search,
/// the column captions (the country's only on the global list) and one row a player.
/// </summary>
public sealed class PlayerRankScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Player Ranks", withHeader: true);
        var rank = screen.AddController<PlayerRank>();
        rank.bgForPlayerRank = Kit.Backdrop(screen);
        Controls(screen.Body, rank);
        List(screen.Body, rank);
    }

    static void Controls(GameObject body, PlayerRank rank)
    {
        var card = Kit.Card(body, "Controls");
        var top = Kit.Line(card, "Top");
        rank.headerForGlobalOrNationalRank = Kit.CardHeading(top, PlayerRank.NationalTitle, "ListTitle");
        Kit.Size(rank.headerForGlobalOrNationalRank.gameObject, flexibleWidth: 1);
        // PlayerRank tells which list is showing from this label, so GLOBAL RANK means the
        // national list is up. Its Start asks for the local list; the label, the National Rank
        // title and the hidden country caption must therefore start out in agreement.
        rank.ToggleBtn = Kit.SecondaryButton(top, PlayerRank.GlobalLabel, rank.OnclickToggleButtonGlobalOrLocal, "ToggleButton");
        Kit.Size(rank.ToggleBtn.gameObject, width: Theme.Controls.SwapButtonWidth, minWidth: Theme.Controls.SwapButtonWidth);

        var dropdown = Kit.DropdownField(card, "Ranked by", name: "CriteriaDropdown");
        var filter = dropdown.gameObject.AddComponent<PlayerProfileFilterDropdown>();
        filter.filterDropdown = dropdown;
        // The option's index is all that GetFilter receives; it looks the criterion up in the list
        // last filled.
        dropdown.onValueChanged.AddPersistentListener(filter.GetFilter);

        var search = Kit.Line(card, "Search");
        rank.searchInputField = Kit.FormField(search, null, "Search a name", name: "SearchField");
        Kit.Size(rank.searchInputField.gameObject, flexibleWidth: 1);
        var button = rank.searchButton = Kit.PrimaryButton(search, "Search", rank.onClickSearchButton, "SearchButton");
        Kit.Size(button.gameObject, width: Theme.Controls.BackButtonWidth, minWidth: Theme.Controls.BackButtonWidth);
        Kit.SubmitsWith(rank.searchInputField, button);
    }

    static void List(GameObject body, PlayerRank rank)
    {
        var card = Kit.Card(body, "Ranks");
        Kit.Size(card, flexibleHeight: 1);
        var captions = Kit.Line(card, "Captions", Theme.Spacing.Line, padding: new RectOffset(Theme.Rows.PaddingX, Theme.Rows.PaddingX, 0, 0));
        Cell(Kit.Caption(captions, "RANK", "Rank").gameObject, RankWidth);
        Cell(Kit.Caption(captions, "PLAYER", "PlayerName").gameObject, -1);
        rank.headerForNationality = Cell(Kit.Caption(captions, "COUNTRY", "Country").gameObject, CountryWidth);
        // Hidden because the first list is the national one; the switch shows the caption when it
        // goes to the global list.
        rank.headerForNationality.SetActive(false);
        Cell(Kit.Caption(captions, "DAMAGE", "Damage").gameObject, DamageWidth);
        var list = Kit.ScrollList(card, PlayerRow, name: "RankList");
        rank.playerRankIndividualObject = list.RowTemplate;
        rank.ParentForPlayerRank = list.Content;
        rank.emptyText = Kit.EmptyListText(list, "No player to show.");
    }

    const float RankWidth = Theme.Stores.RankWidth;
    const float CountryWidth = Theme.Stores.CountryWidth + Theme.Controls.FlagWidth;
    /// <summary>
    /// Shared by the captions and the row cells, so a width changed here moves both. The country
    /// column adds the flag's width because its cell holds the flag beside the name.
    /// </summary>
    const float DamageWidth = Theme.Stores.StrengthWidth;

    static GameObject PlayerRow(GameObject holder)
    {
        var row = Kit.RowCard(holder, "Player", Theme.Rows.Height, Theme.SurfaceRaised.WithAlpha(0.6f));
        var script = row.AddComponent<PlayerRankPrefabScript>();
        script.background = row.GetComponent<Image>();
        script.t_rank = Value(row, "Rank", RankWidth);
        script.t_name = Value(row, "PlayerName", -1);
        // The nationality part, flag and name, shows only on a row that names a country.
        var nationality = Cell(Kit.Line(row, "Nationality", Theme.Spacing.IconGap), CountryWidth);
        script.globalInfo = nationality;
        script.flagImg = Kit.Flag(nationality, "Flag");
        script.t_Nationality = Value(nationality, "CountryName", -1);
        // The template starts without its nationality part, and FillPlayerRankDetails turns it on
        // for a player with a country.
        nationality.SetActive(false);
        script.t_totalDamage = Value(row, "TotalDamage", DamageWidth);
        return row;
    }

    static Text Value(GameObject parent, string name, float width)
    {
        var text = Kit.Value(parent, name, Theme.Small, Theme.TextPrimary);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        Cell(text.gameObject, width);
        return text;
    }

    /// <summary>A column of the given width, or the room left when the width is negative.</summary>
    static GameObject Cell(GameObject column, float width)
    {
        // The player column passes -1 and takes the spare room; RankWidth and the others are
        // fixed, with the minimum equal to the width so that a long name cannot squeeze them.
        if (width < 0) Kit.Size(column, flexibleWidth: 1);
        else Kit.Size(column, width: width, minWidth: width, flexibleWidth: 0);
        return column;
    }
}

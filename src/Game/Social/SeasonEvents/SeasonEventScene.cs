/*
 * Builds the season event's screen: a banner, the toggle button and a leader board card. A click
 * goes to SeasonEventManager, which requests the places if the board is shut and passes them to
 * SeasonEventUI, or closes the board if it is open. Captions and rows both get their columns from
 * Columns, which keeps their widths the same.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Social;

/// <summary>
/// The scene "SeasonEvent": what the season's contest is, the button that opens and closes its leader board, and
/// the board (closed at start) with its column captions and one row a place.
/// </summary>
public sealed class SeasonEventScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Season Event", withHeader: true);
        Kit.Backdrop(screen);
        var manager = screen.AddController<SeasonEventManager>();
        Kit.Banner(screen.Body, PixelIcon.Star, "Battle of strength",
            "The strongest players when the season ends win its prizes. Train and fight to climb the board.");
        var buttons = Kit.ButtonRow(screen.Body, "Actions");
        // Starts with the label for a shut board, matching the manager's open flag, which is false
        // at the start; the manager swaps the text later through this field.
        manager.toggleButton = Kit.PrimaryButton(buttons, SeasonEventManager.ShowLabel, manager.OnClickToggleStats, "ToggleButton");
        Board(screen.Body);
    }

    static void Board(GameObject body)
    {
        var card = Kit.Card(body, "SeasonEventUI");
        Kit.Size(card, flexibleHeight: 1);
        // Must agree with the manager's open flag: were the card visible at the start, the first
        // click would load the board instead of closing it.
        Kit.Closed(card.AddComponent<FadeGroup>());
        var ui = card.AddComponent<SeasonEventUI>();
        var captions = Kit.Line(card, "Captions", Theme.Spacing.Line, padding: new RectOffset(Theme.Rows.PaddingX, Theme.Rows.PaddingX, 0, 0));
        Columns(captions, (parent, text, name) => Kit.Caption(parent, text, name), "RANK", "PLAYER", "STRENGTH", "COUNTRY", "PRIZE");
        var list = Kit.ScrollList(card, PlaceRow, name: "Board");
        ui.tableRowPrefab = list.RowTemplate;
        ui.tableRowParent = list.Content;
        ui.emptyText = Kit.EmptyListText(list, "No one is on the board yet.");
    }

    static GameObject PlaceRow(GameObject holder)
    {
        var row = Kit.RowCard(holder, "Place", Theme.Rows.Height, Theme.Accent.WithAlpha(0.22f));
        var script = row.AddComponent<SeasonEventPrefabScript>();
        // The card's own image carries the tint, and FillRowData turns it on or off by the place's
        // own flag.
        script.background = row.GetComponent<Image>();
        // Only the player's own row shows its background.
        script.background!.enabled = false;
        // The maker ignores the text, yet five strings must be passed because Columns reads one
        // for each column. The result comes back in column order, which the assignment below
        // relies on.
        var texts = Columns(row, (parent, _, name) => Kit.Value(parent, name, Theme.Small, Theme.TextPrimary), "", "", "", "", "");
        (script.rank, script.playerName, script.strength, script.nationality, script.prize) = (texts[0], texts[1], texts[2], texts[3], texts[4]);
        script.prize.color = Theme.Gold;
        return row;
    }

    /// <summary>The board's five columns in a line, the player's name taking the room left.</summary>
    static Text[] Columns(GameObject line, Func<GameObject, string, string, Text> make, params string[] texts)
    {
        // Names, widths and the caller's texts are matched by index. A new column needs an entry
        // in both arrays, a text from both callers and a field in PlaceRow; too few texts would
        // throw an index error.
        string[] names = ["Rank", "PlayerName", "Strength", "Nationality", "Prize"];
        float[] widths = [Theme.Stores.RankWidth, -1, Theme.Stores.StrengthWidth, Theme.Stores.CountryWidth, Theme.Stores.PrizeWidth];
        var made = new Text[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            made[i] = make(line, texts[i], names[i]);
            made[i].horizontalOverflow = HorizontalWrapMode.Wrap;
            // A width of -1 is a marker, not a size: that column, the player's name, stretches.
            // The others get an equal width and minimum and no stretch, so a long name wraps
            // instead of squeezing them.
            if (widths[i] < 0) Kit.Size(made[i].gameObject, flexibleWidth: 1);
            else Kit.Size(made[i].gameObject, width: widths[i], minWidth: widths[i], flexibleWidth: 0);
        }
        return made;
    }
}

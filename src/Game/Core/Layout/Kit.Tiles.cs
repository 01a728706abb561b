using Engine;
using Engine.UI;

namespace Game.Core.Layout;

/// <summary>The kit's tiles: a titled grid of labelled tile buttons, and the frame of a live battle tile.</summary>
public static partial class Kit
{
    /// <summary>A panel of tiles: its heading over a grid of tiles, three to a row.</summary>
    public static KitTileGrid TileGrid(GameObject parent, string name, string heading)
    {
        var panel = new GameObject(name, parent);
        Column(panel, 18, new RectOffset(0, 0, 12, 20));
        Title(panel, heading);
        var grid = new GameObject("Tiles", panel);
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(Theme.Tiles.Width, Theme.Tiles.Height);
        layout.spacing = new Vector2(Theme.Tiles.Gap, Theme.Tiles.Gap);
        layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        layout.constraintCount = Theme.Tiles.Columns;
        layout.childAlignment = TextAnchor.UpperCenter;
        return new KitTileGrid(panel, grid);
    }

    /// <summary>
    /// A tile of a grid, named after its label: the label (the first child) and its colour mark (the second); what a
    /// screen adds to it comes after them, and a lip along the bottom last.
    /// </summary>
    public static Button Tile(GameObject grid, string label, Action onClick, Color mark, Action<Button>? decorate = null)
    {
        ArgumentNullException.ThrowIfNull(label);
        var go = new GameObject(label.Replace(" ", "", StringComparison.Ordinal).Replace("-", "", StringComparison.Ordinal) + "Button", grid);
        var face = Fill(go, Color.white, raycast: true);
        var button = go.AddComponent<Button>();
        button.colors = Theme.SecondaryStates;
        button.targetGraphic = face;
        button.onClick.AddPersistentListener(onClick);

        var text = new GameObject("Text", go);
        var trt = text.rectTransform;
        trt.Stretch();
        trt.offsetMin = new Vector2(22, 18);
        trt.offsetMax = new Vector2(-22, -44);
        var t = Style(text.AddComponent<Text>(), label, Theme.Small, Theme.TextPrimary, TextAnchor.LowerLeft, bold: true);
        var style = go.AddComponent<KitButtonStyle>();
        style.control = button;
        style.label = t;

        var bar = new GameObject("Mark", go);
        Pin(bar, new Vector2(0, 1), new Vector2(0, 1), new Vector2(64, 10), new Vector2(22, -22));
        Fill(bar, mark, raycast: false);

        decorate?.Invoke(button);
        Lip(go);
        return button;
    }

    /// <summary>
    /// A live battle tile's frame with its caption and the word shown while no battle runs; returns the object the
    /// tile's controller goes on, which holds only the card its feed builds, and that card's template beside it.
    /// </summary>
    public static KitLiveTile LiveTile(GameObject parent, string name, string caption, string idle = "No battle right now")
    {
        var frame = new GameObject(name + "Frame", parent);
        Fill(frame, Theme.Surface, raycast: false);
        Lip(frame);
        EdgeStrip(frame, "Mark", Side.Left, Theme.Controls.MarkWidth, Theme.Accent);
        var title = Value(frame, "Title", Theme.Small);
        title.text = caption;
        Stretch(title.gameObject).rectTransform.offsetMin = new Vector2(30, 0);
        var idleText = Label(frame, idle, Theme.Caption, Theme.TextMuted, "Idle", TextAnchor.MiddleRight);
        Stretch(idleText.gameObject).rectTransform.offsetMax = new Vector2(-24, 0);
        var tile = Stretch(new GameObject(name, frame));
        tile.rectTransform.offsetMin = new Vector2(Theme.Tiles.LiveCaptionWidth, 0);
        var holder = new GameObject("Templates", frame);
        holder.SetActive(false);
        return new KitLiveTile(tile, Stretch(new GameObject("Card", holder)));
    }
}

/*
 * Turns text bitmaps into icons made of flat, single-colour UI rectangles. The ready icons are
 * static instances whose rows are set once at construction, and the private constructor keeps the
 * making of new ones inside the class. Build sizes an icon object from Columns and Rows, then
 * takes the merged rectangles from Runs and adds a child Image for each. Runs counts in whole
 * cells, with y growing downwards from the top row; Build turns those into canvas units. Nothing
 * is cached, so each Build scans the bitmap again and makes new objects.
 */
using Engine;
using Engine.UI;

namespace Game.Core.Layout;

/// <summary>
/// Small icons drawn from a grid of cells, so every screen has crisp symbols without shipped art.
/// Each icon is a bitmap ("#" filled); runs of cells become a few flat rectangles.
/// </summary>
public sealed class PixelIcon
{
    /// <summary>
    /// Top row first. Only '#' counts as filled, and a row shorter than the others just leaves its
    /// right end empty.
    /// </summary>
    readonly string[] _rows;

    PixelIcon(params string[] rows) => _rows = rows;

    /// <summary>
    /// The longest row sets the width, searched for again at each read. With no rows at all, Max
    /// would throw.
    /// </summary>
    public int Columns => _rows.Max(r => r.Length);
    public int Rows => _rows.Length;

    public static readonly PixelIcon Menu = new(
        "###########",
        "###########",
        "...........",
        "...........",
        "###########",
        "###########",
        "...........",
        "...........",
        "###########",
        "###########");

    public static readonly PixelIcon Home = new(
        ".....#.....",
        "....###....",
        "...#####...",
        "..#######..",
        ".#########.",
        "###########",
        ".#########.",
        ".###...###.",
        ".###...###.",
        ".###...###.",
        ".###...###.");

    public static readonly PixelIcon Bell = new(
        ".....#.....",
        "...#####...",
        "..#######..",
        "..#######..",
        "..#######..",
        "..#######..",
        ".#########.",
        "###########",
        "###########",
        "...........",
        "....###....");

    public static readonly PixelIcon Search = new(
        "..#####....",
        ".##...##...",
        "##.....##..",
        "#.......#..",
        "#.......#..",
        "##.....##..",
        ".##...###..",
        "..#######..",
        "......####.",
        ".......####",
        "........###");

    public static readonly PixelIcon User = new(
        "....###....",
        "...#####...",
        "...#####...",
        "...#####...",
        "....###....",
        "...........",
        "..#######..",
        ".#########.",
        ".#########.",
        ".#########.",
        ".#########.");

    public static readonly PixelIcon Star = new(
        ".....#.....",
        "....###....",
        "....###....",
        "###########",
        ".#########.",
        "..#######..",
        "...#####...",
        "..###.###..",
        "..##...##..",
        ".##.....##.");

    public static readonly PixelIcon Briefcase = new(
        "...#####...",
        "...#...#...",
        "###########",
        "###########",
        "###########",
        "#####.#####",
        "###########",
        "###########",
        "###########");

    public static readonly PixelIcon Tasks = new(
        "##..#######",
        "##..#######",
        "...........",
        "...........",
        "##..#######",
        "##..#######",
        "...........",
        "...........",
        "##..#######",
        "##..#######");

    public static readonly PixelIcon Chat = new(
        "###########",
        "###########",
        "###########",
        "###########",
        "###########",
        "###########",
        "..###......",
        "..##.......",
        "..#........");

    public static readonly PixelIcon Sound = new(
        "....#......",
        "...##...#..",
        "..###....#.",
        "#####..#.#.",
        "#####..#.#.",
        "#####..#.#.",
        "..###....#.",
        "...##...#..",
        "....#......");

    public static readonly PixelIcon Coin = new(
        "...#####...",
        ".#########.",
        ".##.....##.",
        "##.#####.##",
        "##.#####.##",
        "##.#####.##",
        "##.#####.##",
        "##.#####.##",
        ".##.....##.",
        ".#########.",
        "...#####...");

    /// <summary>Builds the icon under a parent: an object of the icon's size holding one rectangle per run of cells.</summary>
    public GameObject Build(GameObject parent, float cell, Color color, string name = "Icon")
    {
        var icon = new GameObject(name, parent);
        var rt = icon.rectTransform;
        // Menu has 11 columns and 10 rows, so a cell of 4 gives an icon of 44 x 40.
        var size = new Vector2(Columns * cell, Rows * cell);
        rt.sizeDelta = size;
        var layout = icon.AddComponent<LayoutElement>();
        // Minimum equals preferred and the flexible share is zero, so the icon asks a layout group
        // for exactly its drawn size.
        layout.minWidth = layout.preferredWidth = size.x;
        layout.minHeight = layout.preferredHeight = size.y;
        layout.flexibleWidth = layout.flexibleHeight = 0;
        foreach (var (x, y, w, h) in Runs())
        {
            var cellObject = new GameObject("Cell", icon);
            var crt = cellObject.rectTransform;
            // Anchor and pivot both sit at the top left, the origin Runs counts from, so cell
            // coordinates only need scaling.
            crt.anchorMin = crt.anchorMax = new Vector2(0, 1);
            crt.pivot = new Vector2(0, 1);
            // Runs counts y downwards while the canvas has y up, hence the minus: Menu's second
            // bar (0, 4, 11, 2) at cell 4 lands at (0, -16), sized 44 x 8.
            crt.anchoredPosition = new Vector2(x * cell, -y * cell);
            crt.sizeDelta = new Vector2(w * cell, h * cell);
            var image = cellObject.AddComponent<Image>();
            image.color = color;
            // The cells take no touches, so an icon on a button does not catch the press meant for
            // it.
            image.raycastTarget = false;
        }
        return icon;
    }

    /// <summary>Filled cells as rectangles: runs along each row, joined with the identical run of the row above.</summary>
    internal List<(int x, int y, int w, int h)> Runs()
    {
        var done = new List<(int x, int y, int w, int h)>();
        // Rectangles that reach down to the row above and may still grow; those in done are final.
        var open = new List<(int x, int y, int w, int h)>();
        for (var y = 0; y < _rows.Length; y++)
        {
            var row = _rows[y];
            var next = new List<(int x, int y, int w, int h)>();
            for (var x = 0; x < row.Length; x++)
            {
                if (row[x] != '#') continue;
                var start = x;
                while (x + 1 < row.Length && row[x + 1] == '#') x++;
                // x now stands on the run's last cell, hence the + 1. "##..#######" gives start 0,
                // width 2, then start 4, width 7.
                var w = x - start + 1;
                // Start and width must both match, or the joined shape would not be a rectangle.
                // In Home the row of 9 cells under the row of 11 starts afresh, while the four
                // bottom rows merge into (1, 7, 3, 4) and (7, 7, 3, 4).
                var above = open.FindIndex(r => r.x == start && r.w == w);
                if (above >= 0)
                {
                    var r = open[above];
                    // Taken out of open so that the shorter version is not also put in done below.
                    open.RemoveAt(above);
                    next.Add((r.x, r.y, r.w, r.h + 1));
                }
                else
                {
                    next.Add((start, y, w, 1));
                }
            }
            // Whatever is still in open was not continued by this row and is finished; a row
            // without filled cells finishes them all.
            done.AddRange(open);
            open = next;
        }
        // No further row closes the rectangles that touch the bottom; without this Menu would lose
        // its lowest bar.
        done.AddRange(open);
        return done;
    }
}

/*
 * Turns an item's path into a drawing made of square cells on a pixel canvas. Paint looks up the
 * grid, measures the part of it that is drawn, works out a whole-pixel cell size and offset, and
 * then paints in layers: the shadow, the coloured cells and, for a worn-out weapon, a crack.
 * Worn-out weapons have no grids of their own; a prefix in the path selects the plain weapon's
 * grid and changes its colours. The tables are built once and only read here, so one call to Paint
 * leaves nothing behind for the next.
 */
using System.Collections.Frozen;
using System.Numerics;

namespace Desktop.Pictures;

/// <summary>
/// The pictures of the products, weapons, ammunition and the trophy, drawn as pixel grids in the header icons'
/// manner: one shared palette, a dark outline, light from the upper left and a soft shadow under the thing.
/// A worn-out weapon is its weapon's grid greyed and cracked; the trophy is silver, so the colour a screen gives
/// it (won or not) shows true. No words: the thing itself says what it is.
/// </summary>
public static class ItemArt
{
    /// <summary>Cells along each side of a grid.</summary>
    public const int Cells = 16;

    /// <summary>
    /// Marks a worn-out weapon: "images/B_Pistol" is drawn from "images/Pistol". The underscore
    /// matters, because plain items such as "images/Bazooka" and "images/Bread_Sliced" also begin
    /// with a B. A new item whose own name starts with "B_" would be taken for a worn-out one and
    /// looked up without those two characters.
    /// </summary>
    const string BrokenPrefix = "images/B_";

    /// <summary>One palette for every drawing: '#' is the outline, 'w' the light; the rest are the things' colours.</summary>
    static readonly FrozenDictionary<char, uint> Palette = new Dictionary<char, uint>
    {
        ['#'] = 0x1E1A17,
        ['w'] = 0xFFF8E7,
        ['K'] = 0x2B2F3A,
        ['k'] = 0x4E5A66,
        ['g'] = 0x8C9299,
        ['s'] = 0xC9CFD6,
        ['b'] = 0xC98B3C,
        ['B'] = 0x8A5A20,
        ['c'] = 0xF2D79B,
        ['y'] = 0xE8C547,
        ['Y'] = 0xB8901F,
        ['f'] = 0xEDE4CF,
        ['F'] = 0xB8A27E,
        ['r'] = 0xD9534F,
        ['R'] = 0x9E2A26,
        ['p'] = 0xE86FA8,
        ['P'] = 0xA83A70,
        ['G'] = 0x5F6F3C,
        ['l'] = 0x8DBF4E,
        ['L'] = 0x4A7318,
        ['u'] = 0x9CFF5A,
        ['U'] = 0x3DAE3F,
        ['n'] = 0x4F8DEB,
        ['N'] = 0x2C3E66,
        ['a'] = 0xA9DDF5,
        ['m'] = 0xA86A36,
        ['M'] = 0x6A3E1E,
        ['q'] = 0xE6E6EA,
        ['o'] = 0xF2B81F,
        ['O'] = 0xA8700C,
        ['e'] = 0xE2B24A,
        ['E'] = 0xC46A32,
        ['v'] = 0x9A62DA,
        ['V'] = 0x5A2E8C,
        ['t'] = 0x2FA3A0,
        ['T'] = 0x1F6E6C,
        ['h'] = 0x6E4B2A,
    }.ToFrozenDictionary();

    /// <summary>
    /// Rows run from top to bottom and characters from left to right, so a cell is read as
    /// grid[y][x]. Keys are compared exactly, so their spelling, "Protien_Shake" and "Rifel"
    /// included, is part of the lookup and must change together with the paths that callers pass. A
    /// new grid needs letters found in Palette and at least one cell other than '.', since Paint
    /// divides by the size of the drawn part. Grid hands out these very arrays, so a caller that
    /// wrote into one would change later drawings too.
    /// </summary>
    static readonly FrozenDictionary<string, string[]> Grids = new Dictionary<string, string[]>
    {
        ["images/Bread_Sliced"] =
        [
            "................",
            "................",
            "................",
            "....########....",
            "..##bbbbbbbb##..",
            ".#bwwbbbbbbbbb#.",
            ".#bwbbBbbbBbbB#.",
            "#bbbbBbbbBbbbbB#",
            "#bbbBbbbBbbbbbB#",
            "#bbbbbbbbbbbbBB#",
            "#BbbbbbbbbbbbBB#",
            "#BBBBBBBBBBBBBB#",
            ".#BBBBBBBBBBBB#.",
            "..############..",
            "................",
            "................",
        ],
        ["images/Wheat"] =
        [
            "................",
            ".....#.#.#......",
            "....#y#y#y#.....",
            "...#yw#yy#y#....",
            "...#yY#yY#Y#....",
            "...#yw#yy#y#....",
            "...#yY#yY#Y#....",
            "...#yw#yy#Y#....",
            "....#Y#yY#Y#....",
            ".....#Y#Y#Y#....",
            "......#YYY#.....",
            "......#Y#Y#.....",
            ".....#Y##Y#.....",
            "....#Y#..#Y#....",
            "....##....##....",
            "................",
        ],
        ["images/Flour"] =
        [
            "................",
            ".....#....#.....",
            "....#f#..#f#....",
            ".....#f##f#.....",
            "....#FFFFFF#....",
            "...#ffffffff#...",
            "..#fwwffffffF#..",
            "..#fwfffffffF#..",
            ".#ffff#ff#fffF#.",
            ".#fff#cc#cfffF#.",
            ".#ffff#ff#fffF#.",
            ".#fffffffffffF#.",
            ".#FfffffffffFF#.",
            "..#FFFFFFFFFF#..",
            "...##########...",
            "................",
        ],
        ["images/Protien_Shake"] =
        [
            "................",
            "......####......",
            ".....#KkkK#.....",
            ".....######.....",
            "....#wpppPP#....",
            "...#wppppppP#...",
            "...#pwwwwwwP#...",
            "...#pw#ww#wP#...",
            "...#pwwwwwwP#...",
            "...#pppppppP#...",
            "...#pppppppP#...",
            "...#pppppppP#...",
            "...#PpppppPP#...",
            "....#PPPPPP#....",
            ".....######.....",
            "................",
        ],
        ["images/Soy"] =
        [
            "................",
            "................",
            "..........##....",
            ".........#LL#...",
            "....######L#....",
            "...#lllllll##...",
            "..#lwcclcclcL#..",
            "..#lcwclcwlcL#..",
            "..#lccllcclL#...",
            "...#LllllLL#....",
            "....#######.....",
            "................",
            "................",
            "................",
            "................",
            "................",
        ],
        ["images/Soy_Protein"] =
        [
            "................",
            "................",
            "....########....",
            "...#cccccccc#...",
            "...#cwccccccF#..",
            "..##########F#..",
            "..#llllllllL#...",
            "..#lwlllllllL#..",
            "..#l#cccccc#L#..",
            "..#l#c#cc#c#L#..",
            "..#l#cccccc#L#..",
            "..#lllllllllL#..",
            "..#LLLLLLLLLL#..",
            "..############..",
            "................",
            "................",
        ],
        ["images/Oil"] =
        [
            "................",
            "....########....",
            "...#kKKKKKKk#...",
            "...##########...",
            "...#KkwKKKKK#...",
            "...#KwKKKKKK#...",
            "...##########...",
            "...#KKKrrKKK#...",
            "...#KKrwrrKK#...",
            "...#KKrrrrKK#...",
            "...#KKKrrKKK#...",
            "...##########...",
            "...#KkKKKKKK#...",
            "...#kKKKKKKk#...",
            "....########....",
            "................",
        ],
        ["images/Iron"] =
        [
            "................",
            "................",
            "................",
            "................",
            ".....########...",
            "....#swwssss##..",
            "...#ssssssgg#k#.",
            "..##########kk#.",
            "..#swssssss#kk#.",
            ".#ssssssssg#k#..",
            "##########gk#...",
            "#swssssss#g#....",
            "#sssssssg#k#....",
            "#gggggggg#k#....",
            "##########......",
            "................",
        ],
        ["images/Timber"] =
        [
            "................",
            "................",
            "...#########....",
            "..#qwqqqqgq#....",
            "..#qqgqqqqq#....",
            "..#qqqqqgqq#....",
            "..##########....",
            "................",
            "..##############",
            ".#m#mmmmmmmmmmM#",
            "#mhm#mwmmmmmmM#.",
            "#mmm#MMMMMMMMM#.",
            ".#m#############",
            "..#m#mmmmmmmmmM#",
            "...############.",
            "................",
        ],
        ["images/Uranium"] =
        [
            "................",
            "................",
            "........##......",
            "......##uu#.....",
            ".....#uwwuU#....",
            "....#uwuuuuU#...",
            "...#uuuuuuuUU#..",
            "..#uuuuuuuuUU#..",
            "..#UuuuuuuUUU#..",
            "..#UUuuuuUUUU#..",
            "...#UUUuUUUU#...",
            "....#UUUUUU#....",
            ".....######.....",
            "................",
            "................",
            "................",
        ],
        ["images/Uranium_Refinery"] =
        [
            "................",
            "..###...........",
            "..#g#.....##....",
            "..#s#....#uu#...",
            "..#s#...#uwuU#..",
            ".##s##...#uU#...",
            ".#sssg#######...",
            ".#sgsg#ssssss#..",
            ".#sgsg#s#s#sg#..",
            ".#sgsg#ssssss#..",
            ".#sgsg#s#s#sg#..",
            ".#sgsg#ssssss#..",
            ".#sgsg#UUUUUU#..",
            "###############.",
            "#kkkkkkkkkkkkk#.",
            "###############.",
        ],
        ["images/Apartment"] =
        [
            "................",
            "....########....",
            "....#nnnnnN#....",
            "....#a#a#aN#....",
            "....#nnnnnN#....",
            "....#a#a#aN#....",
            "....#nnnnnN#....",
            "....#a#a#aN#....",
            "....#nnnnnN#....",
            "....#a#a#aN#....",
            "....#nnnnnN#....",
            "....#a#a#aN#....",
            "....#nnnnnN#....",
            "....#nn#KnN#....",
            "...##########...",
            "................",
        ],
        ["images/Condo"] =
        [
            "................",
            "................",
            "..#####.........",
            "..#tttT#........",
            "..#a#aT#######..",
            "..#tttT#tttttT#.",
            "..#a#aT#a#a#aT#.",
            "..#tttT#tttttT#.",
            "..#a#aT#a#a#aT#.",
            "..#tttT#tttttT#.",
            "..#a#aT#a#a#aT#.",
            "..#tttT#tttttT#.",
            "..#t#KT#tt#KtT#.",
            ".##############.",
            "................",
            "................",
        ],
        ["images/Bungalow"] =
        [
            "................",
            "................",
            "................",
            "................",
            "......####......",
            "....##RrrR##....",
            "..##RrrrrrrR##..",
            "##RrrrrrrrrrrR##",
            "################",
            ".#cccccccccccF#.",
            ".#ca#acccca#aF#.",
            ".#caaacc##aaaF#.",
            ".#cccccc#KcccF#.",
            ".#cccccc#KcccF#.",
            "################",
            "................",
        ],
        ["images/Cottage"] =
        [
            "................",
            "...........##...",
            "......##..#kk#..",
            ".....#rr#.#kk#..",
            "....#rrrr#rkk#..",
            "...#rrrrrrr##...",
            "..#rrrrrrrrrr#..",
            ".#rrrrrrrrrrrr#.",
            "################",
            "..#bbbbbbbbbB#..",
            "..#b#a#bb##bB#..",
            "..#b#a#bb#KbB#..",
            "..#bbbbbb#KbB#..",
            "..#bbbbbb#KbB#..",
            "################",
            "................",
        ],
        ["images/Castle"] =
        [
            "................",
            ".#.#.#....#.#.#.",
            ".#s#s#....#s#s#.",
            ".#sssg#..#sssg#.",
            ".#sgsg#..#sgsg#.",
            ".#sssg#.##sssg#.",
            ".#sssg##s##ssg#.",
            ".#sssg#sss#ssg#.",
            ".#sgsg#sgs#sgg#.",
            ".#sssg#sss#ssg#.",
            ".#sssg##K##ssg#.",
            ".#sssg#KKK#ssg#.",
            ".#sssg#KKK#ssg#.",
            "################",
            "................",
            "................",
        ],
        ["images/Defence_Wall"] =
        [
            "................",
            "................",
            "................",
            "................",
            "##.###.###.###.#",
            "#r##r##r##r##r##",
            "################",
            "#rrR#rrrR#rrrR##",
            "################",
            "#R#rrrR#rrrR#rR#",
            "################",
            "#rrR#rrrR#rrrR##",
            "################",
            "#R#rrrR#rrrR#rR#",
            "################",
            "................",
        ],
        ["images/Advance_Defense_System"] =
        [
            "................",
            "..........#.....",
            ".........#w#....",
            ".........#s#....",
            "....###..#s#....",
            "...#nnN#.#s#....",
            "..#nwnnN##s##...",
            "..#nnnnN#sss#...",
            "..#nnnnN#srs#...",
            "...#nnN##sss#...",
            "....#N#.#kkk#...",
            "....#N#..###....",
            "..#########.....",
            "..#ggggggg#.....",
            ".###########....",
            "................",
        ],
        ["images/Nuclear_Bomb"] =
        [
            "................",
            "................",
            "................",
            "......######....",
            ".....#gsssss###.",
            "....#swwsssss#k#",
            "###.#ssssssss#k#",
            "#k##ssyyKKyyss#k",
            "#k#ssyKyyKyyssk#",
            "#k##ssyyKKyyss#k",
            "###.#sssssssgg#k",
            "....#gssssssg#k#",
            ".....#gggggg###.",
            "......######....",
            "................",
            "................",
        ],
        ["images/Economy_Class"] =
        [
            "................",
            "................",
            "................",
            "################",
            "#nnnnnnn#nnnnnN#",
            "#nwwnnnn#nnnnnN#",
            "#nnnnnnn#naaanN#",
            "#nccccnn#nnnnnN#",
            "#nnnnnnn#naaanN#",
            "#nccnnnn#nnnnnN#",
            "#NNNNNNN#NNNNNN#",
            "################",
            "................",
            "................",
            "................",
            "................",
        ],
        ["images/Business_Class"] =
        [
            "................",
            "................",
            "................",
            "################",
            "#vvvvvvv#vvvvvV#",
            "#vwwvvvv#vvovvV#",
            "#vvvvvvv#vooovV#",
            "#voooovv#vvovvV#",
            "#vvvvvvv#vvvvvV#",
            "#voovvvv#vvvvvV#",
            "#VVVVVVV#VVVVVV#",
            "################",
            "................",
            "................",
            "................",
            "................",
        ],
        ["images/Pistol"] =
        [
            "................",
            "................",
            "................",
            "................",
            "..##########....",
            ".#swwsssssss#...",
            ".#ssssssssgg##..",
            ".#ggggggggggg#..",
            "..###kkk#####...",
            "...#kkk##k#.....",
            "...#kkk#.#k#....",
            "..#kkkk####.....",
            "..#kkkk#........",
            "..#kkk#.........",
            "..#####.........",
            "................",
        ],
        ["images/Rifel"] =
        [
            "................",
            "................",
            "................",
            "......####......",
            "......#KK#......",
            "#####.####......",
            "#mmm###########.",
            "#mwmmmkskssssss#",
            "#mmmmmkkkkkkkk#.",
            "#Mmmm##k#m#####.",
            "#MMm#.#k#mm#....",
            "####..###.##....",
            "................",
            "................",
            "................",
            "................",
        ],
        ["images/Machine_Gun"] =
        [
            "................",
            "................",
            "................",
            "....#####.......",
            "###.#KKK#.......",
            "#k######K######.",
            "#kkkkkswsskkkkk#",
            "#kkkkkssss######",
            "#kkk#K#KK#kk#...",
            "###.#e#K#.#k#...",
            "....#e#K#..##...",
            "....#e####......",
            "....#e#.........",
            "....###.........",
            "................",
            "................",
        ],
        ["images/Bazooka"] =
        [
            "................",
            "................",
            "................",
            "................",
            "................",
            "..........######",
            "################",
            "#GwwGGGGGGGGGG##",
            "#GGGGGGGGGGGGG##",
            "#LLLLLLLLLLLLL##",
            "####kk##kk######",
            "...#kk##kk#.....",
            "...####.##......",
            "................",
            "................",
            "................",
        ],
        ["images/Pistol_Ammo"] =
        [
            "................",
            "................",
            "...##..##..##...",
            "..#EE##EE##EE#..",
            "..#wE##wE##wE#..",
            "..#EE##EE##EE#..",
            "..#ee##ee##ee#..",
            "..#we##we##we#..",
            "..#ee##ee##ee#..",
            "..#ee##ee##ee#..",
            "..#OO##OO##OO#..",
            "..############..",
            "..#GGGGGGGGGG#..",
            "..#GwGGGGGGGL#..",
            "..############..",
            "................",
        ],
        ["images/Rifel_Ammo"] =
        [
            "................",
            "....#...#...#...",
            "...#E#.#E#.#E#..",
            "...#E#.#E#.#E#..",
            "..#wE##wE##wE#..",
            "..#ee##ee##ee#..",
            "..#we##we##we#..",
            "..#ee##ee##ee#..",
            "..#ee##ee##ee#..",
            "..#ee##ee##ee#..",
            "..#ee##ee##ee#..",
            "..#OO##OO##OO#..",
            "..############..",
            "..#kkkkkkkkkk#..",
            "..############..",
            "................",
        ],
        ["images/Machinegun_Ammo"] =
        [
            "................",
            "................",
            "................",
            "..#..#..#..#..#.",
            ".#E##E##E##E##E#",
            ".#E##E##E##E##E#",
            ".#e##e##e##e##e#",
            ".#w##w##w##w##w#",
            ".#e##e##e##e##e#",
            "################",
            "#kgkgkgkgkgkgkg#",
            "################",
            ".#O##O##O##O##O#",
            "................",
            "................",
            "................",
        ],
        ["images/Bazooka_Ammo"] =
        [
            "................",
            "......##........",
            ".....#rr#.......",
            "....#rwrR#......",
            "....#rrrR#......",
            "....######......",
            "....#GwGL#......",
            "....#GGGL#......",
            "....#yyyY#......",
            "....#GGGL#......",
            "....#GGGL#......",
            "...##GGGL##.....",
            "..#k#GGGL#k#....",
            "..#kk####kk#....",
            "..##########....",
            "................",
        ],
        ["images/Trophy"] =
        [
            "................",
            "..############..",
            ".#qqwwqqqqqqqs#.",
            "#q#qwqqqqqqss#s#",
            "#q#qqqqqqqqqs#s#",
            ".#q#qqqqqqqss#s.",
            "..##qqqqqqss##..",
            "....#qqqqss#....",
            ".....#qqss#.....",
            "......#qs#......",
            "......#qs#......",
            ".....#qqss#.....",
            "....########....",
            "....#hhhhhh#....",
            "...##########...",
            "................",
        ],
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The paths that have a drawing: every grid, and each weapon's worn-out twin.</summary>
    public static IEnumerable<string> Paths =>
        Grids.Keys.Concat(Grids.Keys.Where(IsWeapon).Select(p => BrokenPrefix + p["images/".Length..]));

    /// <summary>The grid a path is drawn from ('.' is clear, any other letter a palette colour), or none.</summary>
    public static string[]? Grid(string path) =>
        Grids.GetValueOrDefault(Broken(path) ? "images/" + path[BrokenPrefix.Length..] : path);

    /// <summary>
    /// Goes through Grid, so it also answers true for "images/B_Pistol", which has no entry of its
    /// own in Grids. It suits a check before Paint, which throws on a path without a drawing.
    /// </summary>
    public static bool Has(string path) => Grid(path) is not null;

    /// <summary>
    /// The clear cell has no palette entry and is let through by name. Case counts: 'g' is a grey
    /// and 'G' an olive green, while 's' exists and 'S' does not. A letter that fails here would
    /// make ColourOf throw when its cell is painted.
    /// </summary>
    public static bool InPalette(char cell) => cell == '.' || Palette.ContainsKey(cell);

    /// <summary>
    /// Both Grid and Paint rely on this test: Grid to cut the prefix off before the lookup, Paint
    /// to pick the worn colours and the crack. The comparison is ordinal, so the prefix must match
    /// in case.
    /// </summary>
    static bool Broken(string path) => path.StartsWith(BrokenPrefix, StringComparison.Ordinal);

    /// <summary>
    /// Decides which grids get a worn-out twin in Paths, and nothing else. The names are whole
    /// paths, so "images/Pistol_Ammo" is not a weapon. A new weapon has to be added here as well as
    /// to Grids for its twin to be listed.
    /// </summary>
    static bool IsWeapon(string path) => path is "images/Pistol" or "images/Rifel" or "images/Machine_Gun" or "images/Bazooka";

    /// <summary>Paints a path's drawing over the whole canvas, each cell on whole texture pixels so edges stay crisp.</summary>
    public static void Paint(PixelCanvas c, string path)
    {
        var grid = Grid(path) ?? throw new ArgumentException($"no drawing for {path}", nameof(path));
        // Read from the path, because the grid cannot tell: "images/Pistol" and "images/B_Pistol"
        // both yield the same array.
        var broken = Broken(path);
        // The drawn cells fill the picture whatever part of the grid they use, so small things read large.
        var (left, top, right, bottom) = Extent(grid);
        // The longer side of the drawn part gets at most nine tenths of the width, rounded down to
        // whole pixels per cell. On a canvas 256 pixels wide, the bread is 16 cells across and
        // gets 230.4 / 16, so 14 pixels a cell; the soy pod is 12 across and gets 19. A 16-cell
        // drawing needs a width of at least 18, or the cell size comes out as 0.
        var cell = MathF.Floor(c.Width * 0.9f / Math.Max(right - left, bottom - top));
        // About a third of a cell, rounded so that shadow edges also fall on whole pixels: a cell
        // of 14 gives 4.9, so 5.
        var shadow = MathF.Round(cell * 0.35f);
        // The drawing and its shadow are centred as one block. Taking off left * cell then moves
        // the grid's origin back, so that the first drawn column, not column 0, lands on the
        // margin. For the bread at 256 pixels this is (256 - 224 - 5) / 2 = 13.5, so 13, with left
        // at 0.
        var ox = MathF.Floor((c.Width - cell * (right - left) - shadow) / 2) - left * cell;
        // This offset may be negative. The bazooka at 256 pixels draws rows 5 to 12 with cells of
        // 14: the margin is 69, less 5 * 14 gives -1, and row 5 still lands at -1 + 70 = 69.
        var oy = MathF.Floor((c.Height - cell * (bottom - top) - shadow) / 2) - top * cell;
        // Positions are worked out in texture pixels, but shapes are given in design units, so
        // every value is divided by the canvas scale. Rounding after the division instead would
        // put cell edges between pixels and blur them.
        Shape Box(int x, int y, float shift) =>
            Shape.Box((ox + x * cell + shift) / c.Scale, (oy + y * cell + shift) / c.Scale, cell / c.Scale, cell / c.Scale);
        // The whole shadow goes down first and the cells cover most of it, so it shows only past
        // their right and lower edges and in clear cells beside them. The cells shift by the same
        // whole number of pixels and so still meet without overlapping, which keeps the
        // see-through black even.
        Cover(grid, (x, y) => c.Fill(Box(x, y, shadow), Rgba.Black.WithAlpha(0.28f)));
        // Same cells with no shift, now in their colours. Row comes before column in the index,
        // while Cover passes x first.
        Cover(grid, (x, y) => c.Fill(Box(x, y, 0), ColourOf(grid[y][x], broken)));
        // Has to come last, or the cells would hide it.
        if (broken) Crack(c);
    }

    /// <summary>The drawn cells' box: first column and row, and one past the last.</summary>
    static (int left, int top, int right, int bottom) Extent(string[] grid)
    {
        // The box starts inside out, with left and top at 16 and right and bottom at 0, so the
        // first drawn cell replaces all four values. A grid with nothing drawn would keep them and
        // give a span of -16.
        var (left, top, right, bottom) = (Cells, Cells, 0, 0);
        // The + 1 makes right and bottom exclusive, so right - left is a plain count of cells. The
        // bread's drawn rows are 3 to 13, which gives top 3, bottom 14 and a height of 11.
        Cover(grid, (x, y) => (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x + 1), Math.Max(bottom, y + 1)));
        // These are cell indices, not pixels; Paint multiplies them by the cell size when it
        // places the drawing.
        return (left, top, right, bottom);
    }

    /// <summary>
    /// Calls back with the column and row of each cell that is not clear. Extent and both painting
    /// passes go through it, so the measured box, the shadow and the colours agree on which cells
    /// count as drawn.
    /// </summary>
    static void Cover(string[] grid, Action<int, int> paint)
    {
        // Bounds come from the grid itself rather than from Cells, so a short row is read only to
        // its own end.
        for (var y = 0; y < grid.Length; y++)
        for (var x = 0; x < grid[y].Length; x++)
            if (grid[y][x] != '.') paint(x, y);
    }

    /// <summary>A palette colour; worn-out weapons lose most of theirs to a cold grey.</summary>
    static Rgba ColourOf(char cell, bool broken)
    {
        // Throws for a letter missing from Palette. The clear '.' is missing too, but Cover skips
        // it, so it does not get here.
        var colour = Rgba.Hex(Palette[cell]);
        // Everything but a worn-out weapon uses the palette colour unchanged.
        if (!broken) return colour;
        // Taken from the colour's brightness, so light and dark parts stay apart once the hue is
        // mostly gone; the 0.85 darkens the whole weapon a little.
        var grey = (byte)(colour.Luma * 0.85f);
        // Blue gets 8 more than red and green, which makes the grey cold: a luma of 100 gives 85,
        // 85, 93. Mixing by 0.8 leaves a fifth of the own colour, so parts of the weapon can still
        // be told apart by hue.
        return colour.Mix(new Rgba(grey, grey, (byte)Math.Min(255, grey + 8)), 0.8f);
    }

    /// <summary>A rust-red crack down through the weapon.</summary>
    static void Crack(PixelCanvas c)
    {
        // The points are in design units, not cells, so the crack has the same place and size on
        // each weapon whatever its grid's extent. It runs down from y 52 to 196 while x swings
        // between 126 and 156, which gives the jagged look.
        var crack = new Vector2[] { new(150, 52), new(134, 86), new(156, 106), new(130, 138), new(146, 160), new(126, 196) };
        // Six points make five segments, hence the i + 1 in the bound. This wider pass uses the
        // same dark colour as the palette's outline and forms the crack's edge.
        for (var i = 0; i + 1 < crack.Length; i++) c.Fill(Shape.Segment(crack[i], crack[i + 1], 10), Rgba.Hex(0x1E1A17));
        // A loop of its own, after the dark one has finished: if both were drawn segment by
        // segment, each new dark piece would cover the end of the red before it, and the red line
        // would be broken at the joints.
        for (var i = 0; i + 1 < crack.Length; i++) c.Fill(Shape.Segment(crack[i], crack[i + 1], 4.5f), Rgba.Hex(0xE8503A));
    }
}

/*
 * Draws each skin as a UI object whose children are coloured rectangles, placed by fractions of
 * the figure's box. Build walks the skin table in index order, works out a box that cancels the
 * skin's scale, and hands it to Figure with the rectangles Parts picks for the name. Parts
 * composes them from Person, Kit_ and a few extras, or falls back to Mech. The order of the parts
 * matters throughout: each becomes a later sibling and so draws over those before it. The scale
 * itself is not applied here, only allowed for.
 */
using Engine;
using Engine.UI;

namespace Game.Core.Layout;

/// <summary>
/// The skin models as flat figures: one per skin name, drawn from rectangles in the figure's own box (0..1 across
/// and up, the feet at the pivot). Each model's box is sized so that, at the local scale a screen gives that skin,
/// every figure stands about as tall on that screen; the dashboard and the skin store each give their own scales.
/// </summary>
public static class SkinFigures
{

    /// <summary>
    /// One rectangle, from its lower left corner (x0, y0) to its upper right (x1, y1), as fractions
    /// of the box with y up. Keep x0 below x1 and y0 below y1, since they become the anchors
    /// directly.
    /// </summary>
    readonly record struct Part(string name, float x0, float y0, float x1, float y1, string colour);

    /// <summary>
    /// Shared by heads, necks, hands and bare forearms, and by the legs of Formal_Female, so a
    /// change here keeps them matching.
    /// </summary>
    const string Skin = "#E2B58F";
    const string Eye = "#1E1A17";

    /// <summary>
    /// The models of a screen's skin table, in the order of their index, under a holder that stays switched off;
    /// each stands <paramref name="shownSize"/> tall at the scale the table gives it (the mech a little wider).
    /// </summary>
    public static List<GameObject> Build(GameObject holder, IEnumerable<(string name, int index, Vector3 scale)> table, Vector2 shownSize)
    {
        var models = new List<GameObject>();
        // The result holds models by rank, not by index value: indexes 0, 2, 5 end up at positions
        // 0, 1, 2. Code that looks a model up by its table index needs indexes that run from 0
        // without gaps.
        foreach (var (name, _, scale) in table.OrderBy(m => m.index))
        {
            // Only this exact name gets the wider box; a width of 170 becomes 195.5.
            var size = name == "MECH" ? new Vector2(shownSize.x * 1.15f, shownSize.y) : shownSize;
            // Dividing by the scale cancels it once the figure is scaled: 170 x 300 at scale 2
            // gives a box of 85 x 150, shown at 170 x 300 again. Neither x nor y of a scale may be
            // zero; z plays no part.
            models.Add(Figure(holder, name, new Vector2(size.x / scale.x, size.y / scale.y), Parts(name)));
        }
        return models;
    }

    static GameObject Figure(GameObject holder, string name, Vector2 box, IEnumerable<Part> parts)
    {
        var figure = new GameObject(name, holder);
        var rt = figure.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        // With the pivot at the feet, scaling a figure grows it upwards and leaves its feet where
        // they stand.
        rt.pivot = new Vector2(0.5f, 0);
        rt.sizeDelta = box;
        foreach (var part in parts)
        {
            var piece = new GameObject(part.name, figure);
            var prt = piece.rectTransform;
            // The anchors carry the whole placement. With sizeDelta and position at zero the piece
            // fills exactly its fraction of the box and follows the box's size.
            prt.anchorMin = new Vector2(part.x0, part.y0);
            prt.anchorMax = new Vector2(part.x1, part.y1);
            prt.sizeDelta = Vector2.zero;
            prt.anchoredPosition = Vector2.zero;
            var image = piece.AddComponent<Image>();
            // A colour that does not parse shows as gray instead of stopping the build of the
            // models.
            image.color = Color.TryParseHex(part.colour, out var c) ? c : Color.gray;
            image.raycastTarget = false;
        }
        return figure;
    }

    /// <summary>
    /// Lists the parts back to front. HairBack comes before Person so that the head covers its
    /// middle and only the sides show; shirts, skirts and vests come after it to lie over the torso
    /// and legs, and Kit_ comes last so that the helmet hides the hair. A name without a case of
    /// its own gets the mech's parts.
    /// </summary>
    static IEnumerable<Part> Parts(string skin) => skin switch
    {
        "Casual_Male" => Person(top: "#3D7CC9", legs: "#2E3B55", shoes: "#1B1B1B", hair: "#5A3A22", shortSleeves: true),
        "Casual_Female" => [Part_("HairBack", 0.33f, 0.72f, 0.67f, 0.99f, "#3B2416"),
            .. Person(top: "#D9534F", legs: "#34495E", shoes: "#F2F2F2", hair: "#3B2416", shortSleeves: true)],
        "Formal_Male" => [.. Person(top: "#2B2F3A", legs: "#2B2F3A", shoes: "#121212", hair: "#2B1E14"),
            Part_("Shirt", 0.44f, 0.62f, 0.56f, 0.79f, "#F4F4F4"), Part_("Tie", 0.48f, 0.55f, 0.52f, 0.77f, "#B3262E")],
        "Formal_Female" => [Part_("HairBack", 0.33f, 0.74f, 0.67f, 0.99f, "#7A4B22"),
            .. Person(top: "#2C3E66", legs: Skin, shoes: "#1A1A1A", hair: "#7A4B22"),
            Part_("Skirt", 0.28f, 0.28f, 0.72f, 0.46f, "#2C3E66"), Part_("Blouse", 0.45f, 0.66f, 0.55f, 0.79f, "#F4F4F4")],
        "Female_Soldier" => [Part_("HairBack", 0.34f, 0.78f, 0.66f, 0.92f, "#4A2E1A"),
            .. Person(top: "#5B6B3A", legs: "#5B6B3A", shoes: "#2A2418", hair: "#4A2E1A"), .. Kit_("#44512B", "#46552C", "#6E7E48")],
        "Male_Soldier_Heavy" => [.. Person(top: "#4A5631", legs: "#4A5631", shoes: "#2A2418", hair: "#2B1E14", broad: true),
            Part_("Vest", 0.27f, 0.50f, 0.73f, 0.77f, "#343C22"), Part_("Pouch", 0.30f, 0.52f, 0.40f, 0.60f, "#262C18"),
            Part_("Pouch2", 0.60f, 0.52f, 0.70f, 0.60f, "#262C18"), .. Kit_("#39421F", "#3E4A28", "#5C6B3C")],
        "Male_Soldier_Normal" => [.. Person(top: "#5F6F3C", legs: "#5F6F3C", shoes: "#2A2418", hair: "#2B1E14"), .. Kit_("#4B5830", "#4E5D31", "#76884D")],
        _ => Mech(),
    };

    /// <summary>A standing person: legs, shoes, arms, hands, torso, neck, head, hair and eyes.</summary>
    static List<Part> Person(string top, string legs, string shoes, string hair, bool shortSleeves = false, bool broad = false)
    {
        // Torso edges, then the left arm's edges; the right arm is mirrored as 1 - a1 to 1 - a0,
        // so 0.13 to 0.25 becomes 0.75 to 0.87. In both builds a1 equals t0 and t1 equals 1 - t0,
        // which keeps the arms touching the torso without a gap.
        var (t0, t1, a0, a1) = broad ? (0.21f, 0.79f, 0.09f, 0.21f) : (0.25f, 0.75f, 0.13f, 0.25f);
        var parts = new List<Part>
        {
            Part_("LegLeft", 0.31f, 0.03f, 0.48f, 0.46f, legs),
            Part_("LegRight", 0.52f, 0.03f, 0.69f, 0.46f, legs),
            Part_("ShoeLeft", 0.28f, 0f, 0.48f, 0.045f, shoes),
            Part_("ShoeRight", 0.52f, 0f, 0.72f, 0.045f, shoes),
            Part_("ArmLeft", a0, shortSleeves ? 0.64f : 0.47f, a1, 0.78f, top),
            Part_("ArmRight", 1 - a1, shortSleeves ? 0.64f : 0.47f, 1 - a0, 0.78f, top),
        };
        // A short sleeve ends at 0.64 and a forearm, 0.01 narrower on each side, fills the stretch
        // down to 0.47 where a long sleeve would end. The hands therefore fit both.
        if (shortSleeves)
        {
            parts.Add(Part_("ForearmLeft", a0 + 0.01f, 0.47f, a1 - 0.01f, 0.64f, Skin));
            parts.Add(Part_("ForearmRight", 1 - a1 + 0.01f, 0.47f, 1 - a0 - 0.01f, 0.64f, Skin));
        }
        // Added after the limbs so that small overlaps hide the seams: hands reach 0.01 above the
        // sleeve's end, the torso covers the tops of the legs, and the neck bridges torso and
        // head. Hair and eyes follow the head they lie on.
        parts.AddRange(
        [
            Part_("HandLeft", a0 + 0.01f, 0.41f, a1 - 0.01f, 0.48f, Skin),
            Part_("HandRight", 1 - a1 + 0.01f, 0.41f, 1 - a0 - 0.01f, 0.48f, Skin),
            Part_("Torso", t0, 0.44f, t1, 0.80f, top),
            Part_("Neck", 0.44f, 0.79f, 0.56f, 0.82f, Skin),
            Part_("Head", 0.36f, 0.81f, 0.64f, 0.97f, Skin),
            Part_("Hair", 0.35f, 0.93f, 0.65f, 1f, hair),
            Part_("EyeLeft", 0.42f, 0.875f, 0.46f, 0.895f, Eye),
            Part_("EyeRight", 0.54f, 0.875f, 0.58f, 0.895f, Eye),
        ]);
        return parts;
    }

    /// <summary>A soldier's helmet, belt and two patches of camouflage.</summary>
    static Part[] Kit_(string helmet, string dark, string light) =>
    [
        Part_("Helmet", 0.33f, 0.925f, 0.67f, 1f, helmet),
        Part_("HelmetBrim", 0.31f, 0.915f, 0.69f, 0.94f, helmet),
        Part_("Belt", 0.25f, 0.44f, 0.75f, 0.48f, "#2F2A1E"),
        Part_("Camo", 0.30f, 0.62f, 0.42f, 0.70f, dark),
        Part_("Camo2", 0.56f, 0.53f, 0.70f, 0.60f, light),
        Part_("Camo3", 0.34f, 0.20f, 0.46f, 0.28f, dark),
    ];

    /// <summary>
    /// Like Person, it spans the box's full height, feet at 0 and antenna at 1, which is what makes
    /// the size asked of Build the height seen. Knees, shoulders, core and visor come after the
    /// parts they lie on.
    /// </summary>
    static Part[] Mech() =>
    [
        Part_("LegLeft", 0.26f, 0.04f, 0.47f, 0.42f, "#6A7482"),
        Part_("LegRight", 0.53f, 0.04f, 0.74f, 0.42f, "#6A7482"),
        Part_("FootLeft", 0.20f, 0f, 0.48f, 0.06f, "#3F4650"),
        Part_("FootRight", 0.52f, 0f, 0.80f, 0.06f, "#3F4650"),
        Part_("KneeLeft", 0.28f, 0.20f, 0.45f, 0.26f, "#4E5662"),
        Part_("KneeRight", 0.55f, 0.20f, 0.72f, 0.26f, "#4E5662"),
        Part_("ArmLeft", 0.08f, 0.40f, 0.22f, 0.72f, "#6A7482"),
        Part_("ArmRight", 0.78f, 0.40f, 0.92f, 0.72f, "#6A7482"),
        Part_("Torso", 0.20f, 0.40f, 0.80f, 0.80f, "#7D8896"),
        Part_("ShoulderLeft", 0.04f, 0.70f, 0.28f, 0.83f, "#566070"),
        Part_("ShoulderRight", 0.72f, 0.70f, 0.96f, 0.83f, "#566070"),
        Part_("Core", 0.43f, 0.56f, 0.57f, 0.66f, "#F0B429"),
        Part_("Plate", 0.28f, 0.44f, 0.72f, 0.50f, "#5E6875"),
        Part_("Head", 0.35f, 0.80f, 0.65f, 0.98f, "#5E6875"),
        Part_("Visor", 0.38f, 0.86f, 0.62f, 0.91f, "#36D6E7"),
        Part_("Antenna", 0.60f, 0.98f, 0.62f, 1f, "#3F4650"),
    ];

    static Part Part_(string name, float x0, float y0, float x1, float y1, string colour) => new(name, x0, y0, x1, y1, colour);
}

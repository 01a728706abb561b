/*
 * Builds the card with the HP, skill and strength bars and leaves the moving pieces in the
 * dashboard script's fields. Build makes the card, then calls Bar for each stat; Bar lays out a
 * caption, a track and a value text, and returns the fill image and the text as a pair. The bars
 * know nothing of the player's numbers: they start empty, with a dash, until code holding those
 * fields sets them.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Startup;

/// <summary>The dashboard's three bars: HP, skill and strength, each with its value beside it.</summary>
internal static class DashboardBars
{
    const float Height = 178;
    const float BarHeight = 44;
    const float LabelWidth = 170;
    const float ValueWidth = 120;

    public static void Build(GameObject body, PlayerDashBoardScript d)
    {
        var card = new GameObject("Bars", body);
        Kit.Fill(card, Theme.Surface, raycast: false);
        Kit.Size(card, height: Height, minHeight: Height);
        Kit.Column(card, 8, new RectOffset(28, 28, 16, 20));
        (d.hp_slider, d.hp_txt) = Bar(card, "HP", Theme.Danger);
        (d.skill_slider, d.skill_txt) = Bar(card, "Skill", Theme.Info);
        (d.strength_slider, d.strength_txt) = Bar(card, "Strength", Theme.Accent);
        Kit.Lip(card);
    }

    static (Image fill, Text value) Bar(GameObject card, string label, Color colour)
    {
        var row = Kit.Line(card, label + "Bar");
        Kit.Size(row, height: BarHeight);
        var caption = Kit.Label(row, label, Theme.Small, Theme.TextSecondary, "Label", TextAnchor.MiddleLeft);
        Kit.Size(caption.gameObject, width: LabelWidth, minWidth: LabelWidth);
        // The caption and value have fixed widths and the track takes the rest, so the three
        // tracks start and end at the same x.
        var track = new GameObject("Track", row);
        Kit.Size(track, height: 26, flexibleWidth: 1);
        Kit.Fill(track, Theme.Field, raycast: false);
        var fill = Kit.Stretch(new GameObject("Fill", track));
        var image = Kit.Fill(fill, colour, raycast: false);
        // The fill covers the whole track and fillAmount decides how much of it is drawn: 0.25
        // shows a quarter. The stat is therefore a fraction from 0 to 1, not a width.
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Horizontal;
        image.fillOrigin = 0;
        image.fillAmount = 0;
        var value = Kit.Value(row, "Value", Theme.Small, alignment: TextAnchor.MiddleRight);
        value.text = "\u2014";
        Kit.Size(value.gameObject, width: ValueWidth, minWidth: ValueWidth);
        return (image, value);
    }
}

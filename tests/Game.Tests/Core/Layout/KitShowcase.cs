/*
 * Builds a sample job market screen top to bottom: tabs, filters, a filled list, a countdown,
 * buttons and a dialog. Build leaves the screen, list, dialog and disabled button in properties,
 * which stay null until it has run. The apply button opens the dialog and the dialog's own buttons
 * close it, all through ShowcaseDialogUI.instance.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Tests.Core.Layout;

/// <summary>A popup of the showcase, opened by its button.</summary>
public sealed class ShowcaseDialogUI : SingletonUi<ShowcaseDialogUI> { }

/// <summary>
/// A screen made of every kit piece, with the header bar: what the kit looks like in the window, and the
/// measure for layout checks. It is a test scene, not one of the game's.
/// </summary>
public sealed class KitShowcase : SceneBuilder
{
    public KitScreen Screen { get; private set; } = null!;
    public KitList List { get; private set; } = null!;
    public KitDialog Dialog { get; private set; } = null!;
    public Button Disabled { get; private set; } = null!;

    public override void Build()
    {
        Screen = Kit.Screen("Job market", withHeader: true);
        var body = Screen.Body;
        Kit.TabStrip(body, ["Offers", "My jobs", "History"]);
        var filters = Kit.SideBySide(body, "Filters");
        Kit.DropdownField(filters, "Skill", ["Any skill", "Mining", "Farming", "Weapons"], "Skill");
        Kit.FormField(filters, "Minimum salary", "0.00", InputField.ContentType.DecimalNumber, "Salary");

        // The layout gives each row two texts, so every offer below must hold two strings: index 0
        // goes to the employer, index 1 to the pay.
        List = Kit.ScrollList(body, new RowLayout(texts: 2));
        string[][] offers =
        [
            ["Keller Steel Works", "48.20 USD"], ["Ortega Farms", "31.00 USD"], ["Novak Arms", "55.75 USD"],
            ["Reyes Bakery", "22.40 USD"], ["Petrov Mining", "61.10 USD"], ["Marquez Textiles", "29.95 USD"],
            ["Brandt Oil", "70.00 USD"], ["Okafor Builders", "44.30 USD"],
        ];
        foreach (var offer in offers)
        {
            var row = List.AddRow();
            row.Texts[0].text = offer[0];
            row.Texts[1].text = offer[1];
        }

        Kit.Label(body, "Next shift starts in", Theme.Small, Theme.TextMuted, alignment: TextAnchor.MiddleCenter);
        Kit.CountdownText(body, "03:41:27");
        var buttons = Kit.ButtonRow(body);
        Kit.SecondaryButton(buttons, "Leave job");
        Disabled = Kit.SecondaryButton(buttons, "Train");
        Disabled.interactable = false;
        // The popup is looked up when the button is clicked, not when it is built. That matters
        // because its component is attached further down, and with no instance the click does
        // nothing.
        Kit.PrimaryButton(body, "Apply for job", () => ShowcaseDialogUI.instance?.Open(), "ApplyButton");

        Dialog = Kit.Dialog(Screen, "Apply for this job?", "Keller Steel Works pays 48.20 USD a shift. You can leave the job at any time.");
        // Attaching the popup class to the dialog's root is what ties the open and close handlers
        // to this dialog.
        Dialog.Root.AddComponent<ShowcaseDialogUI>();
        Kit.FormField(Dialog.Content, "Note to the employer", "Optional");
        Kit.SecondaryButton(Dialog.Buttons, "Cancel", () => ShowcaseDialogUI.instance?.Close());
        Kit.PrimaryButton(Dialog.Buttons, "Apply", () => ShowcaseDialogUI.instance?.Close());
    }
}

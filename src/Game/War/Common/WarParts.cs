using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.War;

/// <summary>The parts the war screens share: a country's panel of states, the state rows, the countdown rows and the questions before an action.</summary>
public static class WarParts
{
    /// <summary>The width of a war row's button.</summary>
    public const float StateButtonWidth = 330;

    const float TimerWidth = 190;
    const float MarkHeight = 6;

    /// <summary>A country's panel: its name over the no-man's-land place and the place of its other states.</summary>
    public static GameObject CountryPanel(GameObject holder, string name)
    {
        var card = Kit.Card(holder, name);
        var panel = card.AddComponent<WarCountryPanel>();
        panel.countryName = Kit.CardHeading(card, "", "CountryName");
        panel.noMansLand = Kit.Stack(card, "NoMansLand", Theme.Spacing.RowGap);
        panel.states = Kit.Stack(card, "States", Theme.Spacing.RowGap);
        return card;
    }

    /// <summary>
    /// A state row with its flag, name, phase countdown and its three buttons (all hidden until the row picks one);
    /// <typeparamref name="T"/> is the row class. Without <paramref name="flagAndTimer"/> the row is the name and the buttons alone.
    /// </summary>
    public static GameObject StateRow<T>(GameObject holder, string name, bool flagAndTimer = true) where T : StateRowPrefabScript, new()
    {
        var row = Kit.RowCard(holder, name, color: Theme.Surface);
        var script = row.AddComponent<T>();
        if (flagAndTimer) script.stateFlag_Img = Kit.Flag(row, "Flag");
        script.statename = Kit.Value(row, "StateName", Theme.Body);
        Kit.Size(script.statename.gameObject, flexibleWidth: 1);
        if (flagAndTimer)
        {
            script.timer = Kit.Value(row, "Timer", Theme.Small, Theme.Accent, TextAnchor.MiddleRight);
            Kit.Size(script.timer.gameObject, width: TimerWidth, minWidth: TimerWidth);
        }
        script.AttackBtn = Hidden(Kit.RowButton(row, "Attack", "AttackButton", StateButtonWidth, primary: true, onClick: script.OnClickAttack));
        script.InitiateResistanceBtn = Hidden(Kit.RowButton(row, "Start Resistance", "ResistanceButton", StateButtonWidth, primary: true, onClick: script.OnClickInitiateResistance));
        script.DetailsBtn = Hidden(Kit.RowButton(row, "Details", "DetailsButton", StateButtonWidth, onClick: script.OnClickDetails));
        return row;
    }

    /// <summary>
    /// A countdown row: its title, a second text where asked, a red mark (what a war against the player's country
    /// carries), and the countdown, which removes the row at its end.
    /// </summary>
    public static GameObject CountdownRow(GameObject holder, string name, bool secondText)
    {
        var row = Kit.Card(holder, name, spacing: Theme.Spacing.Stack);
        var parts = row.AddComponent<WarCountdownRow>();
        parts.title = Kit.Label(row, "", Theme.Body, Theme.TextPrimary, "Title");
        if (secondText) parts.text = Kit.Label(row, "", Theme.Small, Theme.TextSecondary, "Text");
        parts.mark = Kit.FillBar(row, "Mark", Theme.Danger, Theme.Danger, MarkHeight).parent;
        var countdown = Kit.Value(row, "Countdown", Theme.Heading, Theme.Accent);
        countdown.text = "";
        parts.countdown = countdown.gameObject.AddComponent<TimerPrefabScript>();
        return row;
    }

    /// <summary>The question before a war action, with its agree and cancel buttons, run by the panel class <typeparamref name="T"/>.</summary>
    public static T Confirmation<T>(KitScreen screen, string title, string name) where T : WarConfirmation<T>, new()
    {
        ArgumentNullException.ThrowIfNull(screen);
        var dialog = Kit.Dialog(screen, title, name: name);
        var panel = dialog.Root.AddComponent<T>();
        panel.msgText = dialog.Message;
        panel.cancelButton = Kit.SecondaryButton(dialog.Buttons, "Cancel", name: "CancelButton");
        panel.agreeButton = Kit.PrimaryButton(dialog.Buttons, "Agree", name: "AgreeButton");
        return panel;
    }

    static Button Hidden(Button button)
    {
        button.gameObject.SetActive(false);
        return button;
    }
}

/*
 * Builds the attack screen's objects and hands the AttackARegion controller the references it
 * works on. Build adds the controller first, because the helpers for the countdowns, the country
 * choice and the states fill its fields. The questions, the success panel and the state's text are
 * not stored there; they are reached through their static instance. Country and state rows are not
 * filled here: the controller does that from templates when the server replies.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.War;

/// <summary>
/// The scene "AttackARegionInitial": the countdowns to the wars' attacks, the country picker, the state panels, the
/// two questions, the success panel, the state's text and the screen's message panel.
/// </summary>
public sealed class AttackARegionScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Attack Region", withHeader: true);
        var main = screen.AddController<AttackARegion>();
        main.bgForAttackARegion = Kit.Backdrop(screen);
        var content = Kit.ScrollArea(screen.Body, "Scroll").Content;
        Countdowns(content, main);
        Choice(content, main);
        States(content, main);
        // The type argument decides what agreeing sends: this one calls the controller's Attack,
        // the next one AttackForInitiateResistanceFromRedButton. The two requests differ in their
        // initiateResistance flag.
        WarParts.Confirmation<AttackConfirmationUI>(screen, "Attack", "AttackConfirmationUI");
        WarParts.Confirmation<AttackForInitiateResistanceFromRedButtonConfirmationUI>(screen, "Start resistance", "AttackForInitiateResistanceFromRedButtonConfirmationUI");
        Success(screen);
        Detail(screen);
        // The controller also passes this panel and its text to each state row it fills, so rows
        // and screen share one place for messages.
        var message = Kit.ScreenMessage(screen, "ErrorPanelThisClass");
        main.ErrorPanelThisClass = message.Panel;
        main.errorMessage = message.Text;
    }

    static void Countdowns(GameObject content, AttackARegion main)
    {
        var card = Kit.Card(content, "Attacks");
        Kit.CardHeading(card, "ATTACKS TO COME");
        var (rows, template) = Kit.RowList(card, "TimerParentContent", holder => WarParts.CountdownRow(holder, "attackTimerObj", secondText: false));
        main.TimerParentContent = rows;
        main.attackTimerObj = template;
        // The controller's LateUpdate switches this label by whether any countdown row is left,
        // but only after the first list has arrived.
        main.noAttacksText = Kit.Label(card, "No war of your country is still in its preparation.", Theme.Small, Theme.TextMuted, "NoAttacksText");
    }

    static void Choice(GameObject content, AttackARegion main)
    {
        var card = Kit.Card(content, "Choice");
        Kit.CardHeading(card, "STATES OF");
        var dropdown = Kit.DropdownField(card, null, name: "CountryDropdown");
        // Holds the country list that the controller indexes with the dropdown's choice, so
        // options and list must keep the same order: choosing index 2 takes the id of
        // countries[2].
        dropdown.gameObject.AddComponent<CountryDropdownPrefabScript>();
        dropdown.onValueChanged.AddPersistentListener(main.onClickCountryDropDown);
        main.contryDropdown = dropdown;
    }

    static void States(GameObject content, AttackARegion main)
    {
        main.ParentContentForPanel = Kit.Stack(content, "ParentContentForPanel", Theme.Spacing.Gap);
        // The templates get an inactive holder of their own, out of sight and apart from
        // ParentContentForPanel, whose rows the controller destroys at each choice of country.
        var templates = new GameObject("Templates", content);
        templates.SetActive(false);
        main.PanelAccordingToCountry = WarParts.CountryPanel(templates, "PanelAccordingToCountry");
        main.NomansLandState = WarParts.StateRow<NoManLandPrefabScript>(templates, "NomansLandState");
        main.StateDetails = WarParts.StateRow<AttackRegionStateDetialPrefabScript>(templates, "StateDetails");
    }

    static void Success(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Orders sent", "The battle for the state has begun. Your citizens can join it from the live battles.", "AttackARegionSucessUI");
        var panel = dialog.Root.AddComponent<AttackARegionSucessUI>();
        // No handler is given here: the panel's Start adds the one that reloads the screen on the
        // chosen country and closes the panel.
        panel.closeButton = Kit.PrimaryButton(dialog.Buttons, "Close", name: "CloseButton");
    }

    static void Detail(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "State", name: "AttackARegionStateDetailUI");
        dialog.Root.AddComponent<AttackARegionStateDetailUI>().msg = dialog.Message;
        // The instance is looked up at the tap, not while building. Without a tap the panel closes
        // itself after 1.5 seconds.
        Kit.CloseOnBackdrop(dialog, () => AttackARegionStateDetailUI.instance?.Close());
    }
}

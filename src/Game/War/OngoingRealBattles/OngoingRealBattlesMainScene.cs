/*
 * Builds the battle order screen and wires it to OngoingRealBattlesMain, which is added first
 * because each later step stores its parts in that controller's fields. Three cards go into the
 * scroll area: the order form, the current order and the friend countries; the two message panels
 * belong to the screen. The lists start empty, with hidden templates from which the controller
 * adds rows once the reply arrives.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.War;

/// <summary>
/// The scene "OnGoingRealbattleMain": the battle picker with the two sides and Set, the current order, the friend
/// countries, and the message panels.
/// </summary>
public sealed class OngoingRealBattlesMainScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Battle Orders", withHeader: true);
        var main = screen.AddController<OngoingRealBattlesMain>();
        main.bgForOngoingRealBattleMain = Kit.Backdrop(screen);
        var content = Kit.ScrollArea(screen.Body, "Scroll").Content;
        Order(content, main);
        Current(content, main);
        Friends(content, main);
        // Gets its text here because FillPicker only shows the panel; the message panel below is
        // given its text with each answer.
        main.panelForEmptyDropDown = Kit.ScreenMessage(screen, "panelForEmptyDropDown", MessageKind.Info, OngoingRealBattlesMain.NoBattle).Panel;
        var message = Kit.ScreenMessage(screen, "MessagePanel", MessageKind.Info);
        main.messagePanel = message.Panel;
        main.messageText = message.Text;
    }

    static void Order(GameObject content, OngoingRealBattlesMain main)
    {
        var card = Kit.Card(content, "Order");
        Kit.CardHeading(card, "ORDER YOUR CITIZENS INTO A BATTLE");
        var dropdown = Kit.DropdownField(card, null, name: "BattleDropdown");
        // Must sit on the dropdown's own object: FillDropDown finds the Dropdown with
        // GetComponent.
        dropdown.gameObject.AddComponent<OnGoingRealBattlePrefabScript>();
        // Passes on the option's index, which Pick uses directly in listofBattle, so options and
        // battles must keep the same order.
        dropdown.onValueChanged.AddPersistentListener(main.OnclickedBattleTypeDropdown);
        main.battleDropDown = dropdown;
        main.noBattleText = Kit.FoldingWhenEmpty(Kit.Label(card, "", Theme.Body, Theme.TextSecondary, "NoBattle"));

        var sides = Kit.Stack(card, "Sides", Theme.Spacing.RowGap);
        Kit.Caption(sides, "FIGHT FOR");
        // Shared by both toggles so that one side excludes the other. The order is read from the
        // first toggle alone: if it is off, the second country is sent.
        var group = sides.AddComponent<ToggleGroup>();
        (main.firstCountryToggle, main.firstCountry, main.firstCountryOfDropDownInToggle) = Side(sides, "FirstCountry", group);
        (main.secondCountryToggle, main.secondCountry, main.secondCountryOfDropDownInToggle) = Side(sides, "SecondCountry", group);
        main.sidePanel = sides;
        // Hidden until Pick has filled in names, flags and country ids.
        sides.SetActive(false);

        main.setBattleOrderButton = Kit.PrimaryButton(card, "Set Order", main.OnClickedSetBattleOrder, "SetBattleOrderButton");
        // Pick makes it usable; until then battleId is 0 and a click would send nothing.
        main.setBattleOrderButton.interactable = false;
    }

    static (Toggle toggle, Image flag, Text name) Side(GameObject sides, string name, ToggleGroup group)
    {
        var line = Kit.Line(sides, name, Theme.Spacing.Line);
        var toggle = Kit.RadioToggle(line, "Toggle", group);
        var flag = Kit.Flag(line, "Flag");
        var label = Kit.Value(line, "Name", Theme.Body);
        return (toggle, flag, label);
    }

    static void Current(GameObject content, OngoingRealBattlesMain main)
    {
        var card = Kit.Card(content, "Current");
        Kit.CardHeading(card, "CURRENT ORDER");
        main.noOrderText = Kit.FoldingWhenEmpty(Kit.Label(card, "", Theme.Body, Theme.TextSecondary, "NoOrder"));
        main.ParentForSetBattleInfo = Kit.Stack(card, "ParentForSetBattleInfo", Theme.Spacing.RowGap);
        var templates = Templates(card);
        // The label's own object is the template, since FillOrder looks for the Text on the row
        // itself.
        main.BattleListToDisplayInpanelOngoingRealBattle = Kit.Label(templates, "", Theme.Body, Theme.Accent, "BattleListToDisplayInpanelOngoingRealBattle").gameObject;
    }

    static void Friends(GameObject content, OngoingRealBattlesMain main)
    {
        var card = Kit.Card(content, "Friends");
        Kit.CardHeading(card, "FRIENDLY COUNTRIES");
        main.Parent = Kit.Stack(card, "Parent", Theme.Spacing.RowGap);
        // The template's holder stands beside Parent, not in it, because FillFriends clears Parent
        // before each fill.
        main.friendListInpanelOngoingRealBattle = FriendRow(Templates(card));
    }

    /// <summary>A friend row: its text over a line of country icons, whose template it keeps hidden.</summary>
    static GameObject FriendRow(GameObject holder)
    {
        var row = Kit.Card(holder, "friendListInpanelOngoingRealBattle", spacing: Theme.Spacing.Stack);
        var script = row.AddComponent<FriendCountryPrefabScript>();
        script.msg = Kit.Label(row, "", Theme.Body, Theme.TextPrimary, "Message");
        script.Parent = Kit.Line(row, "Icons", Theme.Spacing.Gap);
        // Kept inside the row, so that FillRowData builds the icons from the row's own template
        // and parent.
        var icon = Kit.Line(Templates(row), "CountryIcon", Theme.Spacing.Line);
        var iconScript = icon.AddComponent<FriendListCountryIconPrefabScript>();
        iconScript.flag = Kit.Flag(icon, "Flag");
        iconScript.countryName = Kit.Value(icon, "CountryName", Theme.Small);
        script.friendListInpanelOngoingRealBattle = icon;
        return row;
    }

    static GameObject Templates(GameObject parent)
    {
        var templates = new GameObject("Templates", parent);
        templates.SetActive(false);
        return templates;
    }
}

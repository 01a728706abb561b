using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Politics;

/// <summary>
/// The scene "Economy": the country picker, the president of the country shown, the five tabs, and the panel of
/// the tab pressed (taxes, states, citizens, treasury, peace treaties and wars) taking the room left.
/// </summary>
public sealed class EconomyScene : SceneBuilder
{
    public static readonly string[] TabLabels = ["TAXES", "STATES", "CITIZENS", "TREASURY", "WARS"];

    public override void Build()
    {
        var screen = Kit.Screen("Country Report", withHeader: true);
        var main = screen.AddController<RemainingScriptMain>();
        main.bgForEconomyScene = Kit.Backdrop(screen);
        CountryAndPresident(screen.Body, main);
        var tabs = Kit.TabStrip(screen.Body, TabLabels, name: "Tabs", onPress: main.onClickButtonToOpenPanels);
        main.taxButton = tabs.Tabs[0].gameObject;

        var panels = new GameObject("Panels", screen.Body);
        Kit.Size(panels, flexibleHeight: 1);
        main.taxPanel = EconomyPanels.Taxes(panels);
        main.statePanel = EconomyPanels.States(panels);
        main.citizenPanel = EconomyPanels.Citizens(panels);
        main.CountryTreasurePanel = EconomyPanels.Treasury(panels);
        main.CurrentAllianceAndWarPanell = EconomyPanels.Wars(panels);
    }

    static void CountryAndPresident(GameObject body, RemainingScriptMain main)
    {
        var card = Kit.Card(body, "Country");
        var dropdown = Kit.DropdownField(card, "COUNTRY", name: "CountryDropdown");
        dropdown.gameObject.AddComponent<RemainingPrefabScript>();
        dropdown.onValueChanged.AddPersistentListener(main.OnClickCountryDropDown);
        main.countryDropDown = dropdown;

        // Shown once the report knows its country; each showing asks for that country's president.
        var president = Kit.Stack(card, "PresidentPanel", Theme.Cards.Spacing, flexible: false);
        Kit.Rule(president);
        Kit.CardHeading(president, "PRESIDENT");
        var info = president.AddComponent<PresidentInfoScript>();
        var (name, party) = Kit.SplitLine(president, "NameLine", "Name", "Party", Theme.TextSecondary);
        name.fontSize = Theme.Body;
        name.fontStyle = FontStyle.Bold;
        var figures = Kit.Line(president, "Figures");
        Kit.Caption(figures, "STRENGTH");
        var strength = Kit.Value(figures, "Strength", Theme.Body, Theme.Accent);
        Kit.Size(strength.gameObject, flexibleWidth: 1);
        Kit.Caption(figures, "TOTAL DAMAGE");
        var damage = Kit.Value(figures, "TotalDamage", Theme.Body, Theme.Accent);
        Kit.Size(damage.gameObject, flexibleWidth: 1);
        president.SetActive(false);

        // The hub's president texts and the panel's are the same texts.
        (info.currentPresident, info.partyOfPresident, info.presidentStrength, info.totalDamageLevel) = (name, party, strength, damage);
        (main.currentPresident, main.partyOfPresident, main.presidentStrength, main.totalDamageLevel) = (name, party, strength, damage);
        main.PresidentPanel = president;
    }
}

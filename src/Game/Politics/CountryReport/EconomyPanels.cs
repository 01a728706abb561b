/*
 * Builds the country report's panels in code and wires each one to the script that loads its data.
 * A panel method makes the switched-off panel, adds its script, builds the controls and stores
 * them in the script's fields. Its row method is handed to the list builder, and the resulting
 * template goes into the script's prefab field, to be copied for each entry of a reply. As a panel
 * stays off until it is shown, those fields are set before a show hook asks the server. Headings
 * and Figure share one column width, so captions and row figures must be added in the same order.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Politics;

/// <summary>The report's five panels, each over the panels' place and switched off until its tab or the hub shows it.</summary>
internal static class EconomyPanels
{
    /// <summary>
    /// Headings, Figure, the HELD BY stack and the war timer take their width from here, which
    /// keeps captions above their figures; give one of them another width and its column no longer
    /// lines up.
    /// </summary>
    const float Column = Theme.Rows.ReportColumnWidth;

    internal static GameObject Taxes(GameObject place)
    {
        var panel = Kit.SwitchedPanel(place, "TaxPanel");
        var taxes = panel.AddComponent<TaxPanelRemaining>();
        var top = Kit.Card(panel, "Filter");
        var types = Kit.DropdownField(top, "PRODUCT TYPE", name: "ProductType");
        // Wired to the script on this same panel, so a choice in the dropdown goes straight to
        // taxes without passing through the hub.
        types.onValueChanged.AddPersistentListener(taxes.OnClickProductTypeDropDown);
        taxes.productTypeDropDown = types;
        var income = Kit.Line(top, "IncomeTaxLine");
        Kit.Caption(income, "INCOME TAX");
        taxes.currentSalaryTaxPercent = Kit.Value(income, "IncomeTax", Theme.Heading, Theme.Accent);
        Kit.Size(taxes.currentSalaryTaxPercent.gameObject, flexibleWidth: 1);
        // PRODUCT stretches over both the picture and the product name of a TaxRow; IMPORT TAX and
        // VAT match its two fixed figures, in that order.
        Headings(panel, "PRODUCT", "IMPORT TAX", "VAT");
        var list = Kit.ScrollList(panel, TaxRow, name: "Taxes");
        taxes.ParentContentForTax = list.Content;
        taxes.remainingTaxPrefab = list.RowTemplate;
        return panel;
    }

    /// <summary>
    /// The name pop-up is shifted sideways by the picture's size plus two row paddings, so a change
    /// to either theme value moves it as well.
    /// </summary>
    static GameObject TaxRow(GameObject holder)
    {
        var row = Kit.RowCard(holder, "TaxRow");
        var script = row.AddComponent<RemainingTaxPrefabScript>();
        // The Image is taken from the picture button's own object because
        // RemainingTaxPrefabScript.FillData looks for the Button on the object that holds prodImg;
        // an Image from elsewhere would leave the tap without a handler.
        script.prodImg = Kit.PictureButton(row, "Product", Theme.Rows.ReportPictureSize).GetComponent<Image>();
        script.t_products = Figure(row, "ProductName", flexible: true);
        script.t_importTax = Figure(row, "ImportTax");
        script.t_vat = Figure(row, "Vat");
        (script.prodImgInfo, script.prodImgInfoText) = Kit.NamePopUp(row, new Vector2(Theme.Rows.ReportPictureSize + Theme.Rows.PaddingX * 2, 0));
        return row;
    }

    internal static GameObject States(GameObject place)
    {
        var panel = Kit.SwitchedPanel(place, "StatePanel");
        var states = panel.AddComponent<PlayerStateDetail>();
        states.noOfState = Count(panel, "STATES", "NoOfState");
        Headings(panel, "STATE", "HELD BY", "COMPANIES");
        var list = Kit.ScrollList(panel, StateRow, name: "States");
        states.ParentContentForState = list.Content;
        states.StateDetailsPrefabForPlayers = list.RowTemplate;
        return panel;
    }

    /// <summary>
    /// Unlike the other tables' rows, the first two columns are stacks of two items each: the state
    /// over its product, and the holder's flag over the holder's name.
    /// </summary>
    static GameObject StateRow(GameObject holder)
    {
        var row = Kit.RowCard(holder, "StateRow");
        var script = row.AddComponent<StateDetailRemainingPrefabScript>();
        var names = Kit.Stack(row, "Names");
        script.states = Kit.Value(names, "State", Theme.Body);
        script.products = Kit.Label(names, "", Theme.Small, Theme.TextSecondary, "Product");
        // Has the fixed width that Headings gives to HELD BY, so the flag and the name stay under
        // that caption.
        var holderColumn = Kit.Stack(row, "HeldBy", width: Column);
        script.flagImg = Kit.Flag(holderColumn, "Flag");
        script.conqueredBy = Kit.Label(holderColumn, "", Theme.Small, Theme.TextSecondary, "ConqueredBy");
        script.totalCompanies = Figure(row, "Companies");
        return row;
    }

    internal static GameObject Citizens(GameObject place)
    {
        var panel = Kit.SwitchedPanel(place, "CitizenPanel");
        var citizens = panel.AddComponent<RemainingCitizenship>();
        citizens.noOfCitizen = Count(panel, "CITIZENS", "NoOfCitizen");
        var top = Kit.Card(panel, "Ranking");
        var criteria = Kit.DropdownField(top, "RANK BY", name: "Criteria");
        criteria.onValueChanged.AddPersistentListener(citizens.onclickCitizenDropDown);
        // The script needs this reference as well as the listener: its handler ignores the index
        // passed in and reads the selected text from the dropdown itself.
        citizens.citizenshipDropdown = criteria;
        Headings(panel, "PLAYER", "STRENGTH", "DAMAGE", "TODAY");
        var list = Kit.ScrollList(panel, CitizenRow, name: "Citizens");
        citizens.ParentContentForCitizen = list.Content;
        citizens.CitizenDetailsPrefabForPlayers = list.RowTemplate;
        return panel;
    }

    static GameObject CitizenRow(GameObject holder)
    {
        var row = Kit.RowCard(holder, "CitizenRow");
        var script = row.AddComponent<CitizenDetailsRemainingPrefabScript>();
        script.t_citizen = Figure(row, "Citizen", flexible: true);
        // The order of these calls, not the field names, decides the column: this field stands
        // under STRENGTH, t_strength under DAMAGE and t_damageToday under TODAY.
        script.t_StrengthorTotDamageorTodayDamage = Figure(row, "Strength");
        script.t_strength = Figure(row, "TotalDamage");
        script.t_damageToday = Figure(row, "TodayDamage");
        return row;
    }

    internal static GameObject Treasury(GameObject place)
    {
        var panel = Kit.SwitchedPanel(place, "TreasuryPanel");
        var treasury = panel.AddComponent<CountryTreasuryRemainingPanelScript>();
        Headings(panel, "CURRENCY", "AMOUNT");
        var list = Kit.ScrollList(panel, TreasuryRow, name: "Treasury");
        // The script clears and refills Content on each reply, and copies RowTemplate into it once
        // per currency.
        treasury.ParentContentForCountryTreasury = list.Content;
        treasury.CountryTreasureDetailsPrefabObject = list.RowTemplate;
        return panel;
    }

    static GameObject TreasuryRow(GameObject holder)
    {
        var row = Kit.RowCard(holder, "CurrencyRow");
        var script = row.AddComponent<RemainingCountryTreasurePrefabScript>();
        script.currImg = Kit.Flag(row, "Flag");
        script.t_currencyName = Figure(row, "Currency", flexible: true);
        script.t_currencyAmount = Figure(row, "Amount");
        return row;
    }

    internal static GameObject Wars(GameObject place)
    {
        var panel = Kit.SwitchedPanel(place, "AllianceAndWarPanel");
        var wars = panel.AddComponent<PeaceTreatyRemaining>();
        // Both cards sit in one scroll area, so treaties and wars scroll together. Each card still
        // has its own row list, because PeaceTreatyRemaining clears and fills the two separately.
        var content = Kit.ScrollArea(panel, "Scroll").Content;
        var treaties = Kit.Card(content, "Treaties");
        Kit.CardHeading(treaties, "PEACE TREATIES");
        (wars.ParentContentForPeaceTreaty, wars.PeaceTreatyRemainingPrefabObj) = Kit.RowList(treaties, "Rows", TreatyRow);
        var running = Kit.Card(content, "Wars");
        Kit.CardHeading(running, "WARS");
        (wars.ParentContentForCurrentWar, wars.WarRemainingPrefabObj) = Kit.RowList(running, "Rows", WarRow);
        return panel;
    }

    static GameObject TreatyRow(GameObject holder)
    {
        var row = Kit.RowCard(holder, "TreatyRow");
        var script = row.AddComponent<PeaceTreatyCountriesPrefabScript>();
        script.t_peaceTreatyCountries = Kit.Label(row, "", Theme.Small, Theme.TextPrimary, "Treaty");
        // The treaty is one sentence with no columns, so its label takes the row's free width.
        Kit.Size(script.t_peaceTreatyCountries.gameObject, flexibleWidth: 1);
        return row;
    }

    static GameObject WarRow(GameObject holder)
    {
        var row = Kit.RowCard(holder, "WarRow");
        var script = row.AddComponent<WarRemainingPrefabScript>();
        script.attackerCountryImage = Kit.Flag(row, "AttackerFlag");
        // Attacker, attacked state and defender are stacked between the two flags, in the order
        // they are added.
        var sides = Kit.Stack(row, "Sides");
        script.t_firstCountry = Kit.Value(sides, "Attacker", Theme.Small);
        script.t_attackedState = Kit.Label(sides, "", Theme.Caption, Theme.TextSecondary, "State");
        script.t_SecondCountry = Kit.Value(sides, "Defender", Theme.Small);
        script.DefenderCountryImage = Kit.Flag(row, "DefenderFlag");
        var timer = Kit.Value(row, "Timer", Theme.Body, Theme.Accent, TextAnchor.MiddleRight);
        // Part of the template, so a copied row shows this text until its timer is written.
        timer.text = "00:00:00";
        Kit.Size(timer.gameObject, width: Column, minWidth: Column);
        // Sits on the same object as the text kept in script.timer, so the component can be
        // reached through that reference.
        timer.gameObject.AddComponent<TimerPrefabScript>();
        script.timer = timer;
        return row;
    }

    // Shared by the panels here: a count over a list, column headings, and a figure's column of a row.

    static Text Count(GameObject panel, string caption, string name)
    {
        // Builds the object's name from the caption by keeping the first letter and lowering the
        // rest: "STATES" gives "StatesCount". The caption must not be empty, since the
        // one-character slice would throw.
        var line = Kit.RowCard(panel, caption[..1] + caption[1..].ToLowerInvariant() + "Count");
        Kit.Caption(line, caption);
        var value = Kit.Value(line, name, Theme.Heading, Theme.Accent, TextAnchor.MiddleRight);
        Kit.Size(value.gameObject, flexibleWidth: 1);
        return value;
    }

    /// <summary>
    /// The first caption stretches and each further one is Column wide and right-aligned, mirroring
    /// Figure. "PLAYER" with three more captions gives one stretching and three fixed columns, just
    /// as CitizenRow has one flexible figure and three fixed ones.
    /// </summary>
    static void Headings(GameObject panel, string first, params string[] figures)
    {
        // Takes spacing and side padding from the row theme, as the captions have to line up with
        // the rows below.
        var line = Kit.Line(panel, "Headings", Theme.Rows.Spacing, padding: new RectOffset(Theme.Rows.PaddingX, Theme.Rows.PaddingX, 0, 0));
        Kit.Size(Kit.Caption(line, first).gameObject, flexibleWidth: 1);
        foreach (var figure in figures)
            Kit.Size(Kit.Caption(line, figure, alignment: TextAnchor.MiddleRight).gameObject, width: Column, minWidth: Column);
    }

    /// <summary>
    /// A flexible figure is left-aligned and takes the room left over; the others are right-aligned
    /// and hold the Column width even when space is short. Use flexible for the column under the
    /// first heading, or the figures drift away from their captions.
    /// </summary>
    static Text Figure(GameObject row, string name, bool flexible = false)
    {
        var text = Kit.Value(row, name, Theme.Small, Theme.TextPrimary, flexible ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight);
        if (flexible) Kit.Size(text.gameObject, flexibleWidth: 1);
        else Kit.Size(text.gameObject, width: Column, minWidth: Column);
        return text;
    }
}

using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Economy;

/// <summary>
/// The staff cards of a company's dashboard, which the player's companies and the state's company build the same
/// way: hiring, the open job offers and the employees.
/// </summary>
public static class StaffCards
{
    const float MinSalaryWidth = 330;
    const float OfferSalaryWidth = 190;
    const float EmployeeSalaryWidth = 230;
    const float SalaryButtonWidth = 150;

    /// <summary>The skill range with its least salary, how many employees and the salary offered, and the post button (bound by the screen).</summary>
    public static HireCardParts HireCard(GameObject content)
    {
        var card = Kit.Card(content, "Hire");
        var art = Kit.Art(card);
        Kit.CardHeading(card, "HIRE EMPLOYEES");
        var skill = Kit.Line(card, "SkillLine", Theme.Spacing.IconGap);
        var range = Kit.DropdownField(skill, "Skill range", name: "SkillRange");
        Kit.Size(range.gameObject.parent!, flexibleWidth: 1);
        var minSalary = Kit.Value(skill, "MinSalary", Theme.Small, Theme.Money, TextAnchor.LowerRight);
        Kit.Size(minSalary.gameObject, width: MinSalaryWidth, minWidth: MinSalaryWidth, height: Theme.Controls.Height);
        var fields = Kit.SideBySide(card, "Fields");
        var quantity = Kit.FormField(fields, "Employees", "How many", InputField.ContentType.IntegerNumber, "Quantity");
        var salary = Kit.FormField(fields, "Salary", "0.00", InputField.ContentType.DecimalNumber, "Salary");
        var button = Kit.PrimaryButton(card, "Post job offer", null, "PostButton");
        return new HireCardParts { Card = card, Art = art, SkillRange = range, MinSalary = minSalary, Quantity = quantity, Salary = salary, Post = button };
    }

    /// <summary>The open job offers, with the screen's list class <typeparamref name="TList"/> on the card; returns the card's art.</summary>
    public static Image JobOffersCard<TList, TRow>(GameObject content)
        where TList : CompanyJobOfferList<TList, TRow>, new()
        where TRow : CompanyJobOfferRow, new()
        => ListCard<TList>(content, "JobOffers", "JOB OFFERS", JobOfferRow<TRow>, (list, rows, template) => (list.Rows, list.Template) = (rows, template));

    static GameObject JobOfferRow<TRow>(GameObject holder) where TRow : CompanyJobOfferRow, new()
    {
        var row = Kit.RowCard(holder, "JobOfferRow");
        var script = row.AddComponent<TRow>();
        var words = Kit.Stack(row, "Words", 4);
        script.skill = Kit.Figure(Kit.Line(words, "SkillLine", Theme.Rows.Spacing), "SKILL", "Skill", bold: true);
        script.quantity = Kit.Figure(Kit.Line(words, "Places", Theme.Rows.Spacing), "PLACES", "Quantity", Theme.Keys, bold: true);
        script.salery = Kit.Value(row, "Salary", Theme.Small, Theme.Money, TextAnchor.MiddleRight);
        Kit.Size(script.salery.gameObject, width: OfferSalaryWidth, minWidth: OfferSalaryWidth);
        script.editButton = Kit.RowButton(row, "Salary", "EditButton", SalaryButtonWidth);
        script.cancelButton = Kit.RowButton(row, "Withdraw", "CancelButton", 210);
        return row;
    }

    /// <summary>The employees, with the screen's list class <typeparamref name="TList"/> on the card; returns the card's art.</summary>
    public static Image EmployeesCard<TList, TRow>(GameObject content)
        where TList : CompanyEmployeeList<TList, TRow>, new()
        where TRow : CompanyEmployeeRow, new()
        => ListCard<TList>(content, "Employees", "EMPLOYEES", EmployeeRow<TRow>, (list, rows, template) => (list.Rows, list.Template) = (rows, template));

    /// <summary>A card with a heading over a list of rows that the list class on the card fills.</summary>
    static Image ListCard<TList>(GameObject content, string name, string heading, Func<GameObject, GameObject> row, Action<TList, GameObject, GameObject> hand)
        where TList : Component, new()
    {
        var card = Kit.Card(content, name);
        var art = Kit.Art(card);
        var list = card.AddComponent<TList>();
        Kit.CardHeading(card, heading);
        var (rows, template) = Kit.RowList(card, "Rows", row);
        hand(list, rows, template);
        return art;
    }

    static GameObject EmployeeRow<TRow>(GameObject holder) where TRow : CompanyEmployeeRow, new()
    {
        var row = Kit.RowCard(holder, "EmployeeRow");
        var script = row.AddComponent<TRow>();
        var words = Kit.Stack(row, "Words", 4);
        script.playerName = Kit.Value(words, "PlayerName", Theme.Small);
        script.skill = Kit.Figure(Kit.Line(words, "SkillLine", Theme.Rows.Spacing), "SKILL", "Skill", Theme.TextSecondary, Theme.Caption);
        script.salery = Kit.Value(row, "Salary", Theme.Small, Theme.Money, TextAnchor.MiddleRight);
        Kit.Size(script.salery.gameObject, width: EmployeeSalaryWidth, minWidth: EmployeeSalaryWidth);
        script.editButton = Kit.RowButton(row, "Salary", "EditButton", SalaryButtonWidth);
        script.cancelButton = Kit.RowButton(row, "Fire", "CancelButton", 130);
        return row;
    }

    // The staff dialogs.

    /// <summary>A dialog that asks for a new salary; a tap beside it closes it.</summary>
    public static T SalaryDialog<T>(KitScreen screen, string title, string message, string name, string submitLabel) where T : SalaryDialog<T>, new()
    {
        var dialog = Kit.Dialog(screen, title, message, name);
        var ui = dialog.Root.AddComponent<T>();
        ui.salery = Kit.FormField(dialog.Content, "Salary", "0.00", InputField.ContentType.DecimalNumber, "Salary");
        ui.cancelButton = Kit.SecondaryButton(dialog.Buttons, "Cancel", null, "CancelButton");
        ui.submitButton = Kit.PrimaryButton(dialog.Buttons, submitLabel, null, "SubmitButton");
        Kit.SubmitsWith(ui.salery, ui.submitButton);
        Kit.CloseOnBackdrop(dialog, ui.OnClickCloseEditPanel);
        return ui;
    }

    /// <summary>A dialog that confirms withdrawing an offer or firing an employee; a tap beside it closes it.</summary>
    public static T ConfirmDialog<T>(KitScreen screen, string title, string message, string name, string keepLabel, string submitLabel) where T : ConfirmDialog<T>, new()
    {
        var dialog = Kit.Dialog(screen, title, message, name);
        var ui = dialog.Root.AddComponent<T>();
        ui.cancelButton = Kit.SecondaryButton(dialog.Buttons, keepLabel, null, "CancelButton");
        ui.submitButton = Kit.PrimaryButton(dialog.Buttons, submitLabel, null, "SubmitButton");
        Kit.CloseOnBackdrop(dialog, ui.OnClickCloseEditPanel);
        return ui;
    }
}

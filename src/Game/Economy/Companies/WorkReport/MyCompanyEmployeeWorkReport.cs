using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>
/// The work report: a column per date and a row per employee, with what each produced that day. Dates and
/// employees come in the order they first appear in the reply; the server chooses which days and people.
/// </summary>
public sealed class MyCompanyEmployeeWorkReport : SingletonUi<MyCompanyEmployeeWorkReport>
{
    /// <summary>What a cell shows for a day the employee did not work.</summary>
    public const string NoWork = " - ";

    // Set in the scene: the header texts of the date columns, in order; a row shows its name in its first
    // child and has its cells, one per date column, under its third child.
    public List<Text> dateList = new();
    public GameObject? tableRowPrefab;
    public GameObject? tableRowParent;

    public void LoadWorkReport(List<CompanyWorkReport> report)
    {
        ArgumentNullException.ThrowIfNull(report);
        DestroyRows(tableRowParent);

        var entries = report.Where(e => e is not null).ToList();
        var dates = entries.Select(e => e.postedDate).Distinct().ToList();
        // Columns the panel lacks cannot show; the first dates fill the columns there are.
        for (var i = 0; i < dates.Count && i < dateList.Count; i++)
            if (dateList[i].IsAlive()) dateList[i].text = dates[i] ?? "";

        foreach (var employee in entries.Select(e => e.playerId).Distinct())
        {
            var row = Instantiate(tableRowPrefab!, tableRowParent);
            row.SetActive(true);
            CompanyText.FillOrDrop(row, () => FillRow(row, entries.Where(e => e.playerId == employee).ToList(), dates));
        }
        Open();
    }

    static void FillRow(GameObject row, List<CompanyWorkReport> mine, List<string?> dates)
    {
        CellText(row.GetChild(0)).text = mine[0].name ?? "";
        var cells = row.GetChild(2);
        for (var i = 0; i < dates.Count && i < cells.childCount; i++)
        {
            var day = mine.FirstOrDefault(e => e.postedDate == dates[i]);
            CellText(cells.GetChild(i)).text = day is null ? NoWork : Numbers.General(day.workDone);
        }
    }

    static Text CellText(GameObject cell) =>
        cell.GetComponent<Text>() ?? cell.GetComponentInChildren<Text>(includeInactive: true)
        ?? throw new InvalidOperationException($"the work report cell '{cell.name}' has no text");
}

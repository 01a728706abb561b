using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Economy;

/// <summary>The work-report panel, which the player's companies and the state's company build the same way.</summary>
public static class CompanyLayout
{
    public const int DateColumns = 5;
    public const float NameColumnWidth = 200;
    public const float DateColumnWidth = 146;

    // The work report.

    /// <summary>
    /// The work-report panel: a back button, the date headers and the rows, one per employee, with the name as a
    /// row's first child and the cells under its third. The back handler is the scene's.
    /// </summary>
    public static MyCompanyEmployeeWorkReport WorkReportPanel(GameObject parent, Action back, string backLabel = "Dashboard")
    {
        var panel = Kit.Panel(parent, "WorkReport");
        Kit.TopLine(panel, "Work report", backLabel, back);
        var report = panel.AddComponent<MyCompanyEmployeeWorkReport>();
        var card = Kit.Card(panel, "Table", padding: 16, spacing: 12);
        Kit.Size(card, flexibleHeight: 1);

        var header = ReportLine(card, "Header", Theme.SurfaceRaised);
        Kit.Size(CellText(header, "Employee", "Employee", NameColumnWidth, TextAnchor.MiddleLeft, Theme.TextMuted).gameObject, minWidth: NameColumnWidth);
        Separator(header);
        var dates = ReportCells(header, "Dates");
        for (var i = 0; i < DateColumns; i++)
            report.dateList.Add(CellText(dates, "Date" + i, "", DateColumnWidth, TextAnchor.MiddleCenter, Theme.TextMuted));

        var content = Kit.ScrollArea(card, "Rows", spacing: 8).Content;
        var holder = new GameObject("RowTemplates", card);
        holder.SetActive(false);
        var row = ReportLine(holder, "Row", Theme.SurfaceRaised);
        var name = CellText(row, "Name", "", NameColumnWidth, TextAnchor.MiddleLeft, Theme.TextPrimary);
        name.fontStyle = FontStyle.Bold;
        // A long name wraps in its column instead of running into the first day.
        name.horizontalOverflow = HorizontalWrapMode.Wrap;
        Separator(row);
        var cells = ReportCells(row, "Cells");
        for (var i = 0; i < DateColumns; i++)
            // Empty until a date heads its column: a column without a date shows nothing under it either.
            CellText(cells, "Cell" + i, "", DateColumnWidth, TextAnchor.MiddleCenter, Theme.Money);
        report.tableRowPrefab = row;
        report.tableRowParent = content;
        return report;
    }

    static GameObject ReportLine(GameObject parent, string name, Color color)
        => Kit.RowCard(parent, name, minHeight: 88, color: color, spacing: 0, padding: new RectOffset(16, 8, 14, 14));

    static GameObject ReportCells(GameObject parent, string name) => Kit.Line(parent, name, 0);

    static void Separator(GameObject line)
    {
        var go = new GameObject("Separator", line);
        Kit.Size(go, width: 2, minWidth: 2, height: 52);
        Kit.Fill(go, Theme.Divider, raycast: false);
    }

    static Text CellText(GameObject parent, string name, string text, float width, TextAnchor alignment, Color color)
    {
        var t = Kit.Label(parent, text, Theme.Caption, color, name, alignment);
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        Kit.Size(t.gameObject, width: width, minWidth: width);
        return t;
    }
}

/*
 * Tests how the flat list of work entries becomes a grid with employees as rows and dates as
 * columns. Entry writes one record as JSON, OpenReport scripts the list and clicks through to the
 * report, and Headers and Cells read the grid back as text. The grid has five date columns, and a
 * test compares only the cells whose dates it filled.
 */
using Game.Tests.Support;
using static Game.Tests.Economy.Companies.CompanyReplies;

namespace Game.Tests.Economy.Companies;

/// <summary>The work-report grid against a scripted world.</summary>
public sealed class CompanyWorkReportTests
{
    /// <summary>
    /// The invariant culture keeps 6.5 from being written as 6,5, which would break the JSON. Name
    /// and date go in unescaped, so they must hold no quotes or backslashes.
    /// </summary>
    static string Entry(long player, string name, string date, double done) =>
        "{\"playerId\":" + player + ",\"name\":\"" + name + "\",\"postedDate\":\"" + date + "\",\"workDone\":" + done.ToString(System.Globalization.CultureInfo.InvariantCulture) + ",\"workSkill\":1}";

    static CompanyWorld OpenReport(ScriptedServer server, params string[] entries)
    {
        // Good for one request, so a test can script another reply for a second opening.
        server.Script(ReportPath, ScriptedReply.Json(200, "[" + string.Join(",", entries) + "]"), times: 1);
        var w = new CompanyWorld(server.BaseUrl).Open();
        w.ClickInRow(w.Rows(CompanyWorld.ListRows)[0], "OpenButton").Click(CompanyWorld.WorkReportButton);
        Assert.True(w.PanelOpen(CompanyWorld.Report));
        return w;
    }

    static string[] Headers(CompanyWorld w) => Enumerable.Range(0, 5).Select(i => w.Text(CompanyWorld.Report.dateList[i])).ToArray();

    /// <summary>
    /// Reads the rows anew on each call, so it shows the grid as it is now.
    /// </summary>
    static string[] Cells(CompanyWorld w, int row) =>
        Enumerable.Range(0, 5).Select(i => CompanyWorld.TextIn(w.Rows(CompanyWorld.ReportRows)[row], "Cells/Cell" + i)).ToArray();

    [Fact]
    public async Task dates_and_employees_come_in_first_appearance_order_and_a_missing_day_shows_a_dash()
    {
        await using var server = World();
        using var w = OpenReport(server,
            Entry(1, "Ann", "2026-01-05", 5), Entry(2, "Bob", "2026-01-05", 7), Entry(1, "Ann", "2026-01-01", 6.5),
            Entry(3, "Cy", "2026-01-03", 4), Entry(1, "Ann", "2026-01-03", 2));

        // The order is that of the entries, not of the calendar: the 5th comes before the 1st. The
        // two columns left over have empty headers.
        Assert.Equal(["2026-01-05", "2026-01-01", "2026-01-03", "", ""], Headers(w));
        Assert.Equal(["Ann", "Bob", "Cy"], w.Rows(CompanyWorld.ReportRows).Select(r => CompanyWorld.TextIn(r, "Name")));
        Assert.Equal(["5", "6.5", "2"], Cells(w, 0)[..3]);
        Assert.Equal(["7", " - ", " - "], Cells(w, 1)[..3]);
        Assert.Equal([" - ", " - ", "4"], Cells(w, 2)[..3]);
    }

    [Fact]
    public async Task two_entries_of_one_employee_on_one_date_show_the_first()
    {
        await using var server = World();
        using var w = OpenReport(server, Entry(1, "Ann", "2026-01-05", 5), Entry(1, "Ann (again)", "2026-01-05", 99));

        // The rows go by player id: the second entry has another name but the same id, so it adds
        // no row, and its 99 is dropped.
        Assert.Equal("5", Cells(w, 0)[0]);
        Assert.Equal("Ann", CompanyWorld.TextIn(Assert.Single(w.Rows(CompanyWorld.ReportRows)), "Name"));
    }

    [Fact]
    public async Task an_empty_report_opens_with_no_rows_and_the_headers_keep_their_texts()
    {
        await using var server = World();
        using var w = OpenReport(server, Entry(1, "Ann", "2026-01-05", 5), Entry(1, "Ann", "2026-01-06", 6));
        server.Script(ReportPath, ScriptedReply.Json(200, "[]"));

        w.Click(CompanyWorld.ReportBack).Click(CompanyWorld.WorkReportButton);

        Assert.True(w.PanelOpen(CompanyWorld.Report));
        Assert.Empty(w.Rows(CompanyWorld.ReportRows));
        // The dates are still those of the first report, since an empty one writes no headers.
        Assert.Equal(["2026-01-05", "2026-01-06", "", "", ""], Headers(w));
    }

    [Fact]
    public async Task a_failed_report_leaves_the_dashboard_open()
    {
        await using var server = World();
        // Scripted before the scene opens, as OpenReport would script a good reply and expect the
        // report to open.
        server.Script(ReportPath, Refused("No report"));
        using var w = new CompanyWorld(server.BaseUrl).Open();
        w.ClickInRow(w.Rows(CompanyWorld.ListRows)[0], "OpenButton").Click(CompanyWorld.WorkReportButton);

        Assert.True(w.PanelOpen(CompanyWorld.Dashboard));
        Assert.False(w.PanelOpen(CompanyWorld.Report));
    }
}

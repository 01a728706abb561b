/*
 * Checks how ScriptHeader turns "#!" lines into switches, client options, a partner and settings,
 * and how it refuses bad ones. Most cases go through the local Parse helper, which works on text
 * and needs no script file. One test goes on to StoreSettings and reads the result back from a
 * temporary folder.
 */
namespace Desktop.Tests.Scripting;

public sealed class ScriptHeaderTests
{
    /// <summary>
    /// The partner lookup is a function, so no file is needed: "other.txt" counts as present and
    /// any other name as missing. "s.txt" is the name that error messages carry.
    /// </summary>
    static ScriptHeader Parse(string text) => ScriptHeader.Parse(text, "s.txt", partner => partner == "other.txt");

    [Fact]
    public void the_header_lines_before_the_first_step_give_switches_options_and_a_partner_with_its_own_switches()
    {
        var header = Parse("""
            # what the script walks
            #! env SANDBOX_HUB=president,noseason SANDBOX_PRACTICE=session=15
            #! args --account-email tester+two@sandbox.local --account-name "Second Tester"
            #! partner other.txt SANDBOX_ELECTIONS=upcoming=3600
            #! setting firstTimeBattle=true
            timeout 30
            # a comment among the steps
            scene PlayerDashBoard
            """);

        // A word is split at its first "=", because a switch name cannot contain one:
        // SANDBOX_PRACTICE=session=15 gives the value "session=15".
        Assert.Equal(new Dictionary<string, string> { ["SANDBOX_HUB"] = "president,noseason", ["SANDBOX_PRACTICE"] = "session=15" }, header.Environment);
        // The quotes keep "Second Tester" together as one value and are gone from the result.
        Assert.Equal(["--account-email", "tester+two@sandbox.local", "--account-name", "Second Tester"], header.Arguments);
        Assert.Equal("other.txt", header.Partner);
        Assert.Equal(new Dictionary<string, string> { ["SANDBOX_ELECTIONS"] = "upcoming=3600" }, header.PartnerEnvironment);
        Assert.Equal(new Dictionary<string, string> { ["firstTimeBattle"] = "true" }, header.Settings);
    }

    [Fact]
    public void the_header_settings_are_stored_in_the_data_folder_the_client_then_reads()
    {
        var folder = Directory.CreateTempSubdirectory("script-settings-").FullName;
        try
        {
            Parse("#! setting firstTimeBattle=true firstTimeWork=false\ntimeout 30\n").StoreSettings(folder);

            // A second FileSettings on the same folder has to get the values from disk, so this
            // also proves that StoreSettings saved them. The default "missing" differs from both
            // stored values.
            var stored = new Engine.Platform.FileSettings(folder);
            Assert.Equal("true", stored.GetString("firstTimeBattle", "missing"));
            Assert.Equal("false", stored.GetString("firstTimeWork", "missing"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void a_script_without_header_lines_asks_for_nothing()
    {
        var header = Parse("# only a comment\ntimeout 30\nscene PlayerDashBoard\n");

        Assert.Empty(header.Environment);
        Assert.Empty(header.Arguments);
        Assert.Null(header.Partner);
    }

    /// <summary>
    /// Rows about a single line expect its number. The refused options (--fullscreen, --data-dir,
    /// --log) have none, because the collected arguments are checked after the last line has been
    /// read.
    /// </summary>
    [Theory]
    [InlineData("#! env SANDBOX_HBU=noseason", "line 1: \"SANDBOX_HBU\" is not a sandbox switch")]
    [InlineData("#! env SANDBOX_HUB", "line 1: \"SANDBOX_HUB\" is not NAME=VALUE")]
    [InlineData("#! env SANDBOX_HUB=a SANDBOX_HUB=b", "line 1: SANDBOX_HUB is set twice")]
    [InlineData("#! environment SANDBOX_HUB=a", "line 1: unknown header \"environment\"")]
    [InlineData("#! setting firstTimeBattle", "line 1: \"firstTimeBattle\" is not NAME=VALUE")]
    [InlineData("#! env", "line 1: a header line is")]
    [InlineData("#! partner missing.txt", "line 1: the partner \"missing.txt\" is not beside the script")]
    [InlineData("#! partner other.txt\n#! partner other.txt", "line 2: a script has one partner")]
    [InlineData("#! args --account-name \"Second", "line 1: a quote is not closed")]
    [InlineData("#! args --fullscreen", "the header's options are refused: unknown option \"--fullscreen\"")]
    [InlineData("#! args --data-dir /tmp/x", "--data-dir is the runner's own option")]
    [InlineData("#! args --log=x.log", "--log=x.log is the runner's own option")]
    [InlineData("timeout 30\n#! env SANDBOX_HUB=noseason", "line 2: a header line comes before the first step")]
    public void a_bad_header_line_is_refused_with_the_reason(string text, string reason)
    {
        // Assert.Throws wants this exact type, so a FormatException that escaped without being
        // wrapped would fail the test.
        var e = Assert.Throws<Desktop.Scripting.ScriptParseException>(() => Parse(text));

        Assert.StartsWith("script s.txt", e.Message);
        Assert.Contains(reason, e.Message);
    }
}

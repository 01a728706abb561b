/*
 * Turns the command-line arguments into one read-only set of options for a run of the desktop
 * client. TryParse walks the arguments once, gathers values in locals and builds the result only
 * after every check has passed; IsKnown and IsHttpUrl are its helpers. An option that was not
 * given stays null, and DesktopApp picks its own behaviour from that, such as starting the sandbox
 * world when there is no start-up address.
 */
using System.Globalization;

namespace Desktop;

/// <summary>The command line of the desktop client. Automated checks use these names, so they stay fixed.</summary>
public sealed class DesktopOptions
{
    public string? StartupUrl { get; init; }
    public string? AccountEmail { get; init; }
    public string? AccountName { get; init; }
    public string? DataDir { get; init; }
    public string? LogFile { get; init; }
    public string? ScreenshotFile { get; init; }
    /// <summary>
    /// Measured against DesktopApp's summed frame time, not a wall clock; null sets no limit and 0
    /// ends the run in its first frame.
    /// </summary>
    public double? ExitAfterSeconds { get; init; }
    public string? Link { get; init; }
    public string? ScriptFile { get; init; }

    /// <summary>The scene the developer's door opens once the built-in sandbox's account is signed in.</summary>
    public string? Scene { get; init; }

    /// <summary>A screenshot or a timed exit makes a run that ends by itself.</summary>
    public bool EndsByItself => ScreenshotFile is not null || ExitAfterSeconds is not null || ScriptFile is not null;

    public const string Usage =
        "usage: Desktop [--startup-url URL] [--account-email ADDRESS] [--account-name NAME] [--data-dir DIR]\n" +
        "               [--log FILE] [--screenshot FILE] [--exit-after SECONDS] [--link URL]\n" +
        "               [--script FILE] [--scene NAME]";

    /// <summary>Reads the arguments; an unknown option, a missing value or a bad value is refused with a reason.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        // The out values must be set before any early return, so a refused command line leaves an
        // options object with nothing set.
        options = new DesktopOptions();
        error = "";
        string? startup = null, email = null, name = null, dataDir = null, log = null, shot = null, link = null, script = null, scene = null;
        double? exitAfter = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            var eq = arg.IndexOf('=');
            // Splits at the first "=" only, so "--link=x?a=b" keeps "x?a=b" as its value. With
            // "--=x" the "=" is at index 2, so the text stays whole and is refused as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            // Help also returns false, with the bare usage text as its error.
            if (arg is "-h" or "--help")
            {
                error = Usage;
                return false;
            }
            // Checked before a value is looked for, so a mistyped last option is reported as
            // unknown rather than as lacking a value.
            if (!IsKnown(arg))
            {
                error = $"unknown option \"{arg}\"\n{Usage}";
                return false;
            }
            string value;
            if (inline is not null) value = inline;
            else if (i + 1 < args.Count) value = args[++i];
            else
            {
                error = $"option {arg} needs a value\n{Usage}";
                return false;
            }
            // Catches "--log=" as well as an empty separate argument, so an option that is set is
            // never empty.
            if (value.Length == 0)
            {
                error = $"option {arg} needs a value\n{Usage}";
                return false;
            }
            // A repeated option keeps its last value. A new option needs a case here and its name
            // in IsKnown and Usage.
            switch (arg)
            {
                case "--startup-url":
                    if (!IsHttpUrl(value)) { error = $"--startup-url needs an http or https address, not \"{value}\""; return false; }
                    startup = value;
                    break;
                case "--account-email": email = value; break;
                case "--account-name": name = value; break;
                case "--data-dir": dataDir = value; break;
                case "--log": log = value; break;
                case "--screenshot": shot = value; break;
                case "--exit-after":
                    // The invariant culture reads "2.5" alike on every system. NaN needs its own
                    // test because "s < 0" is false for it.
                    if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || s < 0 || double.IsNaN(s) || double.IsInfinity(s))
                    {
                        error = $"--exit-after needs a number of seconds, not \"{value}\"";
                        return false;
                    }
                    exitAfter = s;
                    break;
                case "--script": script = value; break;
                case "--scene": scene = value; break;
                case "--link":
                    if (!Uri.TryCreate(value, UriKind.Absolute, out _)) { error = $"--link needs an absolute address, not \"{value}\""; return false; }
                    link = value;
                    break;
            }
        }
        // Tested after the loop so that the order of the two options does not matter.
        if (scene is not null && startup is not null)
        {
            error = "--scene signs in against the built-in sandbox; it does not go with --startup-url";
            return false;
        }
        options = new DesktopOptions
        {
            StartupUrl = startup,
            AccountEmail = email,
            AccountName = name,
            DataDir = dataDir,
            LogFile = log,
            ScreenshotFile = shot,
            ExitAfterSeconds = exitAfter,
            Link = link,
            ScriptFile = script,
            Scene = scene,
        };
        return true;
    }

    static bool IsKnown(string arg) => arg is "--startup-url" or "--account-email" or "--account-name" or "--data-dir"
        or "--log" or "--screenshot" or "--exit-after" or "--link" or "--script" or "--scene";

    static bool IsHttpUrl(string value) =>
        Uri.TryCreate(value, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}

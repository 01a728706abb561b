using System.Text.RegularExpressions;
using Desktop.Scripting;

namespace Desktop.Tests.Scripting;

/// <summary>
/// What a window script asks of the run that plays it, in header lines before its first step (the client reads them
/// as comments): <c>#! env NAME=VALUE ...</c> sets the built-in sandbox's switches (and the ads stand-in's); <c>#! args OPTION VALUE ...</c>
/// adds client options; <c>#! partner FILE NAME=VALUE ...</c> names a script beside it that is played first in a
/// window of its own, with more switches for that window's sandbox, whose world this script then plays against;
/// <c>#! setting NAME=VALUE ...</c> stores settings in the run's fresh data folder before the client starts.
/// </summary>
public sealed partial record ScriptHeader(
    IReadOnlyDictionary<string, string> Environment,
    IReadOnlyList<string> Arguments,
    string? Partner,
    IReadOnlyDictionary<string, string> PartnerEnvironment,
    IReadOnlyDictionary<string, string> Settings)
{
    public const string Mark = "#!";

    /// <summary>The sandbox's switches a header may set.</summary>
    public static readonly IReadOnlySet<string> Switches = new HashSet<string>(StringComparer.Ordinal)
    {
        Sandbox.Hub.HubModule.SwitchVariable,
        Sandbox.Battles.BattleSettings.SwitchVariable,
        Sandbox.Battles.PracticeSettings.SwitchVariable,
        Sandbox.Feeds.FeedSettings.SwitchVariable,
        Sandbox.Politics.ElectionsModule.SwitchVariable,
        Sandbox.Story.StoryModule.SwitchVariable,
        Sandbox.War.WarSettings.SwitchVariable,
        Desktop.Platform.WindowRewardedAds.SwitchVariable,
    };

    /// <summary>Options the runner gives itself: the script, its log and data folder, and a partner's world.</summary>
    static readonly string[] RunnersOwn = ["--script", "--log", "--data-dir", "--startup-url"];

    /// <summary>Reads the header of a script file; a partner is looked for in the same folder.</summary>
    public static ScriptHeader Read(string path) =>
        Parse(File.ReadAllText(path), path, partner => File.Exists(Path.Combine(Path.GetDirectoryName(path) ?? ".", partner)));

    /// <summary>Reads the header lines of a script's text; a bad one is refused with its line and the reason.</summary>
    public static ScriptHeader Parse(string text, string name, Func<string, bool> partnerExists)
    {
        var environment = new Dictionary<string, string>(StringComparer.Ordinal);
        var arguments = new List<string>();
        string? partner = null;
        var partnerEnvironment = new Dictionary<string, string>(StringComparer.Ordinal);
        var settings = new Dictionary<string, string>(StringComparer.Ordinal);
        var stepsBegun = false;
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r').Trim();
            try
            {
                if (!line.StartsWith(Mark, StringComparison.Ordinal))
                {
                    stepsBegun |= line.Length > 0 && !line.StartsWith('#');
                    continue;
                }
                if (stepsBegun) throw new FormatException("a header line comes before the first step");
                var values = ScriptParser.Values(line[Mark.Length..]);
                if (values.Count < 2) throw new FormatException($"a header line is \"{Mark} env|args|partner|setting VALUES\"");
                switch (values[0])
                {
                    case "env": AddSwitches(values.Skip(1), environment); break;
                    case "args": arguments.AddRange(values.Skip(1)); break;
                    case "partner":
                        if (partner is not null) throw new FormatException("a script has one partner");
                        partner = values[1];
                        if (!partnerExists(partner)) throw new FormatException($"the partner \"{partner}\" is not beside the script");
                        AddSwitches(values.Skip(2), partnerEnvironment);
                        break;
                    case "setting": AddSettings(values.Skip(1), settings); break;
                    default: throw new FormatException($"unknown header \"{values[0]}\" (env, args, partner, setting)");
                }
            }
            catch (Exception e) when (e is FormatException or ScriptParseException)
            {
                throw new ScriptParseException($"script {name} line {i + 1}: {e.Message}");
            }
        }
        CheckArguments(arguments, name);
        return new ScriptHeader(environment, arguments, partner, partnerEnvironment, settings);
    }

    static void AddSwitches(IEnumerable<string> words, Dictionary<string, string> into)
    {
        foreach (var word in words)
        {
            var m = SwitchWord().Match(word);
            if (!m.Success) throw new FormatException($"\"{word}\" is not NAME=VALUE");
            var variable = m.Groups[1].Value;
            if (!Switches.Contains(variable)) throw new FormatException($"\"{variable}\" is not a sandbox switch ({string.Join(", ", Switches.Order())})");
            if (!into.TryAdd(variable, m.Groups[2].Value)) throw new FormatException($"{variable} is set twice");
        }
    }

    static void AddSettings(IEnumerable<string> words, Dictionary<string, string> into)
    {
        foreach (var word in words)
        {
            var m = SettingWord().Match(word);
            if (!m.Success) throw new FormatException($"\"{word}\" is not NAME=VALUE");
            if (!into.TryAdd(m.Groups[1].Value, m.Groups[2].Value)) throw new FormatException($"{m.Groups[1].Value} is set twice");
        }
    }

    /// <summary>Stores the header's settings in a data folder, as the client reads them when it starts.</summary>
    public void StoreSettings(string dataFolder)
    {
        if (Settings.Count == 0) return;
        var store = new Engine.Platform.FileSettings(dataFolder);
        foreach (var (name, value) in Settings) store.SetString(name, value);
        store.Save();
    }

    static void CheckArguments(List<string> arguments, string name)
    {
        if (arguments.FirstOrDefault(a => RunnersOwn.Any(o => a == o || a.StartsWith(o + "=", StringComparison.Ordinal))) is { } own)
            throw new ScriptParseException($"script {name}: {own} is the runner's own option");
        if (!DesktopOptions.TryParse(arguments, out _, out var error))
            throw new ScriptParseException($"script {name}: the header's options are refused: {error.Split('\n')[0]}");
    }

    [GeneratedRegex("^([A-Z][A-Z0-9_]*)=(.+)$")]
    private static partial Regex SwitchWord();

    [GeneratedRegex("^([A-Za-z][A-Za-z0-9_.]*)=(.+)$")]
    private static partial Regex SettingWord();
}

/*
 * Turns script text into the typed steps that ScriptRunner plays, and refuses the whole script at
 * its first bad line. Load reads the file and hands it to Parse, which cuts each line into tokens
 * with Tokenize and lets Step build the step from them. The helpers below Step report bad input as
 * a FormatException, and Parse and Values turn that into the ScriptParseException callers see.
 * Nothing is kept between calls, and no step is played or checked against the game here.
 */
using System.Globalization;
using System.Text;
using Engine.Input;

namespace Desktop.Scripting;

/// <summary>
/// Reads a script: one step a line, "#" starts a comment outside quotes, values are separated by spaces and
/// quoted where they hold spaces ("\"" and "\\" escape inside quotes). A quoted target is a label, a bare one a path.
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// Only the text for error messages: the switch in Step decides what is accepted, so a new step
    /// has to be added in both places.
    /// </summary>
    public const string Steps = "scene, wait, click, double-click, hover, type, key, scroll, expect, expect-not, expect-log, expect-scene, screenshot, drop, minimise, restore, timeout";

    /// <summary>Reads the file; a missing or unreadable file or a bad line is refused with the reason.</summary>
    public static Script Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ScriptParseException($"script {path}: cannot be read: {e.Message}");
        }
        // Parsing stays outside the try, so a bad line keeps its own message with the line number.
        // The folder is made absolute because the drop step resolves relative paths against it.
        return Parse(text, path, Path.GetDirectoryName(Path.GetFullPath(path)));
    }

    /// <param name="folder">Where a dropped file's relative path starts: the script's own folder; else the current one.</param>
    public static Script Parse(string text, string name = "script", string? folder = null)
    {
        var steps = new List<ScriptStep>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Splitting on '\n' leaves a '\r' at the end of each line of a file with Windows line
            // ends; it is cut here so it does not reach the step's source.
            var line = lines[i].TrimEnd('\r');
            try
            {
                var tokens = Tokenize(line, out var end);
                // Blank and comment-only lines make no step but still count, so i + 1 matches the
                // line number an editor shows.
                if (tokens.Count == 0) continue;
                // The source kept for logs and failure messages stops where the comment starts:
                // "click Menu/Play # go" is kept as "click Menu/Play".
                steps.Add(Step(i + 1, line[..end].Trim(), tokens, folder));
            }
            catch (FormatException e)
            {
                throw new ScriptParseException($"script {name} line {i + 1}: {e.Message}");
            }
        }
        return new Script(name, steps);
    }

    /// <summary>
    /// Needs at least one token, which Parse ensures. Each case checks the count before it reads
    /// t[1] or t[2], so a missing value is reported with the step's form instead of failing on the
    /// index.
    /// </summary>
    static ScriptStep Step(int line, string source, List<Token> t, string? folder)
    {
        var verb = t[0].Text;
        if (t[0].Quoted) throw new FormatException($"a line starts with a step name ({Steps}), not with a quoted value");
        switch (verb.ToLowerInvariant())
        {
            case "scene": Count(t, 1, "scene NAME"); return new SceneStep(line, source, t[1].Text);
            case "wait": Count(t, 1, "wait SECONDS"); return new WaitStep(line, source, Seconds(t[1], allowZero: true));
            case "click": Count(t, 1, "click TARGET"); return new ClickStep(line, source, Target(t[1]));
            case "double-click": Count(t, 1, "double-click TARGET"); return new ClickStep(line, source, Target(t[1]), Twice: true);
            case "hover": Count(t, 1, "hover TARGET"); return new HoverStep(line, source, Target(t[1]));
            // The text may be empty, unlike the target: the runner then selects the field's
            // content and presses Backspace, which clears the field.
            case "type": Count(t, 2, "type TARGET TEXT"); return new TypeStep(line, source, Target(t[1]), t[2].Text);
            case "key":
            {
                Count(t, 1, "key NAME");
                var (key, mods) = KeyName(t[1].Text);
                return new KeyStep(line, source, key, mods);
            }
            case "scroll": Count(t, 2, "scroll TARGET AMOUNT"); return new ScrollStep(line, source, Target(t[1]), (float)Number(t[2], "an amount of notches"));
            case "expect": Count(t, 1, "expect TEXT"); return new ExpectStep(line, source, NonEmpty(t[1]), Present: true);
            case "expect-not": Count(t, 1, "expect-not TEXT"); return new ExpectStep(line, source, NonEmpty(t[1]), Present: false);
            case "expect-log": Count(t, 1, "expect-log TEXT"); return new ExpectLogStep(line, source, NonEmpty(t[1]));
            case "expect-scene": Count(t, 1, "expect-scene NAME"); return new ExpectSceneStep(line, source, t[1].Text);
            case "screenshot": Count(t, 1, "screenshot FILE"); return new ScreenshotStep(line, source, NonEmpty(t[1]));
            // A rooted path is kept and a relative one starts at the script's folder, so the
            // script drops the same file whatever the current directory is. Whether the file
            // exists is checked only when the step plays.
            case "drop": Count(t, 1, "drop FILE"); return new DropStep(line, source, Path.GetFullPath(NonEmpty(t[1]), folder ?? Directory.GetCurrentDirectory()));
            case "minimise": Count(t, 0, "minimise"); return new MinimiseStep(line, source, Minimised: true);
            case "restore": Count(t, 0, "restore"); return new MinimiseStep(line, source, Minimised: false);
            case "timeout": Count(t, 1, "timeout SECONDS"); return new TimeoutStep(line, source, Seconds(t[1], allowZero: false));
            default: throw new FormatException($"unknown step \"{verb}\" (steps: {Steps})");
        }
    }

    /// <summary>
    /// The step name is itself a token, hence the - 1. For example, click Play game has three
    /// tokens, so two values where one is wanted, and the message suggests quoting.
    /// </summary>
    static void Count(List<Token> t, int wanted, string form)
    {
        if (t.Count - 1 == wanted) return;
        if (t.Count - 1 < wanted) throw new FormatException($"{form}: missing a value");
        throw new FormatException($"{form}: too many values (quote a value that holds spaces)");
    }

    /// <summary>
    /// Quoting decides how the target is looked up: "Play" is matched against the text of controls,
    /// while Menu/Play is an object path.
    /// </summary>
    static ScriptTarget Target(Token t)
    {
        if (t.Text.Length == 0) throw new FormatException("an empty target");
        return new ScriptTarget(t.Text, t.Quoted);
    }

    /// <summary>
    /// Every string contains the empty one, so an empty expect or expect-log would match any text
    /// or log line; it is refused before the script runs.
    /// </summary>
    static string NonEmpty(Token t) => t.Text.Length > 0 ? t.Text : throw new FormatException("an empty value");

    /// <summary>
    /// Reads the same on every machine's culture: "1.5" and "-2" pass, "1,5" and "1e3" do not. NaN
    /// and infinity are tested apart because TryParse accepts their names whatever the number
    /// styles.
    /// </summary>
    static double Number(Token t, string what)
    {
        if (!double.TryParse(t.Text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var v)
            || double.IsNaN(v) || double.IsInfinity(v))
            throw new FormatException($"\"{t.Text}\" is not {what}");
        return v;
    }

    /// <summary>
    /// Negative values are refused. Zero is allowed for a wait, which then finishes at once, but
    /// not for a timeout.
    /// </summary>
    static double Seconds(Token t, bool allowZero)
    {
        var v = Number(t, "a number of seconds");
        if (v < 0 || (!allowZero && v == 0)) throw new FormatException($"\"{t.Text}\" is not a number of seconds{(allowZero ? "" : " above 0")}");
        return v;
    }

    /// <summary>
    /// Letter case is ignored and some keys have two names. The names are repeated by hand in
    /// KeyName's error message, so a change here belongs there too.
    /// </summary>
    static readonly Dictionary<string, Key> KeyNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Enter"] = Key.Enter, ["Return"] = Key.Enter, ["Escape"] = Key.Escape, ["Esc"] = Key.Escape, ["Tab"] = Key.Tab,
        ["Backspace"] = Key.Backspace, ["Delete"] = Key.Delete, ["Up"] = Key.Up, ["Down"] = Key.Down, ["Left"] = Key.Left,
        ["Right"] = Key.Right, ["Home"] = Key.Home, ["End"] = Key.End, ["A"] = Key.A, ["C"] = Key.C, ["V"] = Key.V, ["X"] = Key.X,
    };

    /// <summary>"Enter", "Shift+Tab", "Ctrl+A": a key with its modifiers.</summary>
    static (Key, KeyModifiers) KeyName(string text)
    {
        // The last part is the key and all before it are modifiers: "Ctrl+Shift+Tab" gives two
        // modifiers and Tab, and "Enter" gives none. Spaces around the plus are not trimmed, so
        // "Ctrl + A" is refused.
        var parts = text.Split('+');
        var mods = KeyModifiers.None;
        foreach (var m in parts[..^1])
        {
            mods |= m.ToLowerInvariant() switch
            {
                "shift" => KeyModifiers.Shift,
                "ctrl" or "control" => KeyModifiers.Control,
                "alt" => KeyModifiers.Alt,
                _ => throw new FormatException($"unknown key modifier \"{m}\" in \"{text}\" (Shift, Ctrl, Alt)"),
            };
        }
        if (!KeyNames.TryGetValue(parts[^1], out var key))
            throw new FormatException($"unknown key \"{text}\" (keys: Enter, Escape, Tab, Backspace, Delete, Up, Down, Left, Right, Home, End; letters A, C, V, X with Ctrl)");
        // A letter passes when Control is among its modifiers, so "Ctrl+Shift+A" is accepted and
        // "Shift+A" is not.
        if (key is Key.A or Key.C or Key.V or Key.X && (mods & KeyModifiers.Control) == 0)
            throw new FormatException($"the letter key \"{text}\" needs Ctrl (type letters with a type step)");
        return (key, mods);
    }

    /// <summary>The values of a text as a step reads them: quoted where they hold spaces, up to a comment.</summary>
    public static IReadOnlyList<string> Values(string text)
    {
        try
        {
            return Tokenize(text, out _).Select(t => t.Text).ToList();
        }
        catch (FormatException e)
        {
            // There is no line number to give here, so the message passes on as it is.
            throw new ScriptParseException(e.Message);
        }
    }

    /// <summary>
    /// Quoted is kept because the text alone no longer shows it, and Target and the step name check
    /// both depend on it.
    /// </summary>
    readonly record struct Token(string Text, bool Quoted);

    /// <summary>The values of a line; <paramref name="end"/> is where its comment starts (or its length).</summary>
    static List<Token> Tokenize(string line, out int end)
    {
        var tokens = new List<Token>();
        var i = 0;
        while (i < line.Length)
        {
            var c = line[i];
            if (char.IsWhiteSpace(c)) { i++; continue; }
            if (c == '#') { end = i; return tokens; }
            if (c == '"')
            {
                var sb = new StringBuilder();
                i++;
                var closed = false;
                while (i < line.Length)
                {
                    var ch = line[i];
                    // A backslash escapes only a quote or another backslash; before anything else
                    // it is an ordinary character, so "C:\maps" needs no doubling. A backslash
                    // right before the closing quote does: "C:\" reads as an unclosed value,
                    // "C:\\" as C:\.
                    if (ch == '\\' && i + 1 < line.Length && line[i + 1] is '"' or '\\')
                    {
                        sb.Append(line[i + 1]);
                        i += 2;
                        continue;
                    }
                    if (ch == '"') { closed = true; i++; break; }
                    sb.Append(ch);
                    i++;
                }
                if (!closed) throw new FormatException("a quote is not closed");
                // Text joined to a closing quote, as in "a"b, is refused rather than split into
                // two values; a comment may follow directly.
                if (i < line.Length && !char.IsWhiteSpace(line[i]) && line[i] != '#')
                    throw new FormatException("a closing quote must be followed by a space");
                tokens.Add(new Token(sb.ToString(), true));
                continue;
            }
            var start = i;
            // A '#' ends a bare value even without a space before it: a#b gives the value a and a
            // comment. A value that holds '#' has to be quoted.
            while (i < line.Length && !char.IsWhiteSpace(line[i]) && line[i] != '#')
            {
                if (line[i] == '"') throw new FormatException("a quote inside a bare value (quote the whole value)");
                i++;
            }
            tokens.Add(new Token(line[start..i], false));
        }
        end = line.Length;
        return tokens;
    }

    /// <summary>A value as a script writes it in quotes.</summary>
    public static string Quote(string value) => "\"" + value.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";
}

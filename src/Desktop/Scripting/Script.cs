using Engine.Input;

namespace Desktop.Scripting;

/// <summary>A script of steps to play in the window, one step a line of its file.</summary>
public sealed class Script(string name, IReadOnlyList<ScriptStep> steps)
{
    /// <summary>The file it came from, as given, for messages.</summary>
    public string Name { get; } = name;

    public IReadOnlyList<ScriptStep> Steps { get; } = steps;

    /// <summary>The wait limit of steps that wait, until a timeout step changes it.</summary>
    public const double DefaultTimeout = 15;
}

/// <summary>What a step acts on: an object path from the root, or a quoted visible label.</summary>
public readonly record struct ScriptTarget(string Value, bool IsLabel)
{
    public override string ToString() => IsLabel ? ScriptParser.Quote(Value) : Value;
}

/// <summary>One line of a script; <see cref="Line"/> is its line number in the file, <see cref="Source"/> its text.</summary>
public abstract record ScriptStep(int Line, string Source);

public sealed record SceneStep(int Line, string Source, string Scene) : ScriptStep(Line, Source);

public sealed record WaitStep(int Line, string Source, double Seconds) : ScriptStep(Line, Source);

public sealed record ClickStep(int Line, string Source, ScriptTarget Target) : ScriptStep(Line, Source);

public sealed record TypeStep(int Line, string Source, ScriptTarget Target, string Text) : ScriptStep(Line, Source);

public sealed record KeyStep(int Line, string Source, Key Key, KeyModifiers Modifiers) : ScriptStep(Line, Source);

public sealed record ScrollStep(int Line, string Source, ScriptTarget Target, float Notches) : ScriptStep(Line, Source);

public sealed record ExpectStep(int Line, string Source, string Text, bool Present) : ScriptStep(Line, Source);

public sealed record ExpectSceneStep(int Line, string Source, string Scene) : ScriptStep(Line, Source);

public sealed record ScreenshotStep(int Line, string Source, string File) : ScriptStep(Line, Source);

public sealed record MinimiseStep(int Line, string Source, bool Minimised) : ScriptStep(Line, Source);
public sealed record TimeoutStep(int Line, string Source, double Seconds) : ScriptStep(Line, Source);

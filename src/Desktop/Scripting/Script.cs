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

namespace Desktop.Scripting;

/// <summary>The first step that failed: its line, why, and what was on screen instead.</summary>
public sealed record ScriptFailure(ScriptStep Step, string Reason, string OnScreen)
{
    public override string ToString() => $"line {Step.Line} failed: {Step.Source}\n  why: {Reason}\n  on screen: {OnScreen}";
}

namespace Desktop.Scripting;

/// <summary>What a step acts on: an object path from the root, or a quoted visible label.</summary>
public readonly record struct ScriptTarget(string Value, bool IsLabel)
{
    public override string ToString() => IsLabel ? ScriptParser.Quote(Value) : Value;
}

namespace Desktop.Scripting;

/// <summary>A script that cannot be played; the message names the line.</summary>
public sealed class ScriptParseException(string message) : Exception(message);

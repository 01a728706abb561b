namespace Engine.Testing;

/// <summary>A driver step that could not be done as a player would; the message says why.</summary>
public sealed class HeadlessDriverException(string message) : Exception(message);

using System.Text.Json;

namespace Engine.Json;

/// <summary>
/// A reply that could not be read into the asked type: malformed or truncated JSON, or a value of the wrong kind.
/// The message names the type and the position only, never any of the body's text, since bodies may carry tokens;
/// for the same reason the reader's own exception is not kept as the inner one.
/// </summary>
public sealed class JsonReadException : Exception
{
    public JsonReadException()
    {
    }

    public JsonReadException(string message) : base(message)
    {
    }

    public JsonReadException(string message, Exception innerException) : base(message, innerException)
    {
    }

    /// <summary>The type the body was read as.</summary>
    public Type? TargetType { get; private init; }

    /// <summary>Zero-based line of the failure, when the reader knew it.</summary>
    public long? LineNumber { get; private init; }

    /// <summary>Zero-based byte offset of the failure within its line, when the reader knew it.</summary>
    public long? BytePositionInLine { get; private init; }

    internal static JsonReadException For(Type target, Exception cause)
    {
        var json = cause as JsonException;
        var where = json?.LineNumber is { } line
            ? $" at line {line}, byte {json.BytePositionInLine ?? 0}"
            : "";
        var kind = cause is JsonException ? "" : $" ({cause.GetType().Name})";
        return new JsonReadException($"The reply could not be read as {target.FullName ?? target.Name}{where}{kind}.")
        {
            TargetType = target,
            LineNumber = json?.LineNumber,
            BytePositionInLine = json?.BytePositionInLine,
        };
    }
}

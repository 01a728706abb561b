using System.Text;

namespace Sandbox;

/// <summary>One request as it reached the world.</summary>
public sealed class SandboxRequest
{
    public required string Method { get; init; }

    /// <summary>The path exactly as sent, before decoding ("//mmorpg/a" stays so).</summary>
    public required string RawPath { get; init; }

    /// <summary>The path with runs of slashes made one, as the world's routes look it up.</summary>
    public required string Path { get; init; }

    /// <summary>The query as sent, without "?".</summary>
    public required string Query { get; init; }

    public required IReadOnlyDictionary<string, string> Headers { get; init; }
    public required byte[] Body { get; init; }
    public bool IsWebSocket { get; init; }

    public string BodyText => Encoding.UTF8.GetString(Body);

    public string? Header(string name) => Headers.TryGetValue(name, out var value) ? value : null;
}

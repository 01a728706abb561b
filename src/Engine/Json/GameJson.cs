using System.Text.Json.Serialization.Metadata;

namespace Engine.Json;

/// <summary>
/// The client's JSON reader and writer. Record types whose source-generated metadata is registered here are
/// read through it; any other type falls back to reflection. Register contexts at start-up: each registration
/// builds a fresh codec, and metadata already made for the previous one is not reused.
/// </summary>
public static class GameJson
{
    static readonly Lock gate = new();
    static IJsonTypeInfoResolver[] registered = [];
    static volatile JsonCodec current = new();

    /// <summary>The codec in use, with every registered resolver.</summary>
    public static JsonCodec Codec => current;

    /// <summary>Adds a metadata resolver (a <c>JsonSerializerContext</c>) ahead of reflection; a repeat is ignored.</summary>
    public static void Register(IJsonTypeInfoResolver resolver)
    {
        ArgumentNullException.ThrowIfNull(resolver);
        lock (gate)
        {
            if (Array.IndexOf(registered, resolver) >= 0)
                return;
            registered = [.. registered, resolver];
            current = new JsonCodec(registered);
        }
    }

    /// <inheritdoc cref="JsonCodec.Read{T}(ReadOnlySpan{byte}, JsonReadMode)"/>
    public static T? Read<T>(ReadOnlySpan<byte> utf8, JsonReadMode mode) => current.Read<T>(utf8, mode);

    /// <inheritdoc cref="JsonCodec.Read{T}(string, JsonReadMode)"/>
    public static T? Read<T>(string json, JsonReadMode mode) => current.Read<T>(json, mode);

    /// <inheritdoc cref="JsonCodec.Read(ReadOnlySpan{byte}, Type, JsonReadMode)"/>
    public static object? Read(ReadOnlySpan<byte> utf8, Type type, JsonReadMode mode) => current.Read(utf8, type, mode);

    /// <inheritdoc cref="JsonCodec.TryRead{T}(ReadOnlySpan{byte}, JsonReadMode, out T)"/>
    public static bool TryRead<T>(ReadOnlySpan<byte> utf8, JsonReadMode mode, out T? value) =>
        current.TryRead(utf8, mode, out value);

    /// <inheritdoc cref="JsonCodec.Write{T}(T, bool)"/>
    public static byte[] Write<T>(T value, bool omitNulls = false) => current.Write(value, omitNulls);

    /// <inheritdoc cref="JsonCodec.WriteString{T}(T, bool)"/>
    public static string WriteString<T>(T value, bool omitNulls = false) => current.WriteString(value, omitNulls);
}

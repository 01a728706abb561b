using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Json;

/// <summary>
/// Reads and writes records with one chain of metadata: the given resolvers (source-generated contexts) first,
/// reflection for every type they do not know; plain records are read by readers that walk the tokens straight into
/// them, planned from that metadata. Keys are member names as declared, matched case-sensitively;
/// keys a record lacks are ignored; numbers are culture-invariant. The options are built once here and are
/// immutable, so a codec is safe to share between threads.
/// </summary>
public sealed class JsonCodec
{
    static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    readonly JsonSerializerOptions nullsSkipped;
    readonly JsonSerializerOptions nullsAssigned;
    readonly JsonSerializerOptions readingSkipped;
    readonly JsonSerializerOptions readingAssigned;
    readonly JsonSerializerOptions writing;
    readonly JsonSerializerOptions writingWithoutNulls;

    public JsonCodec(params IEnumerable<IJsonTypeInfoResolver> resolvers)
    {
        var chain = JsonTypeInfoResolver.Combine([.. resolvers, new DefaultJsonTypeInfoResolver()]);
        var ordered = chain.WithAddedModifier(DeclarationOrder.Apply);
        nullsSkipped = Options(chain.WithAddedModifier(NullSkipping.Apply));
        // The reader's own null skipping for members that can hold null costs nothing per value, where a
        // wrapped setter would cost calls on every member read. It has no newer equivalent for reading.
#pragma warning disable SYSLIB0020
        nullsSkipped.IgnoreNullValues = true;
#pragma warning restore SYSLIB0020
        nullsAssigned = Options(chain);
        writing = Options(ordered);
        writingWithoutNulls = Options(ordered, JsonIgnoreCondition.WhenWritingNull);
        foreach (var options in (ReadOnlySpan<JsonSerializerOptions>)[nullsSkipped, nullsAssigned, writing, writingWithoutNulls])
            options.MakeReadOnly();
        // Reading walks the tokens straight into plain records, planned from the metadata above; other types
        // read as the metadata says, with the same null rules.
        readingSkipped = new JsonSerializerOptions(nullsSkipped);
        readingSkipped.Converters.Insert(0, new RecordReaderFactory(nullsAssigned, skipNulls: true));
        readingAssigned = new JsonSerializerOptions(nullsAssigned);
        readingAssigned.Converters.Insert(0, new RecordReaderFactory(nullsAssigned, skipNulls: false));
        readingSkipped.MakeReadOnly();
        readingAssigned.MakeReadOnly();
    }

    /// <summary>Reads a UTF-8 body (a leading byte-order mark is allowed) into <typeparamref name="T"/>.</summary>
    /// <exception cref="JsonReadException">The body is not valid JSON for the type.</exception>
    public T? Read<T>(ReadOnlySpan<byte> utf8, JsonReadMode mode)
    {
        var options = For(mode);
        try
        {
            return JsonSerializer.Deserialize<T>(WithoutBom(utf8), options);
        }
        catch (Exception e) when (IsReadFailure(e))
        {
            throw JsonReadException.For(typeof(T), e);
        }
    }

    /// <inheritdoc cref="Read{T}(ReadOnlySpan{byte}, JsonReadMode)"/>
    public T? Read<T>(string json, JsonReadMode mode)
    {
        ArgumentNullException.ThrowIfNull(json);
        var options = For(mode);
        try
        {
            return JsonSerializer.Deserialize<T>(json.AsSpan().TrimStart('\uFEFF'), options);
        }
        catch (Exception e) when (IsReadFailure(e))
        {
            throw JsonReadException.For(typeof(T), e);
        }
    }

    /// <summary>Reads a UTF-8 body into a type known only at run time.</summary>
    /// <exception cref="JsonReadException">The body is not valid JSON for the type.</exception>
    public object? Read(ReadOnlySpan<byte> utf8, Type type, JsonReadMode mode)
    {
        ArgumentNullException.ThrowIfNull(type);
        var options = For(mode);
        try
        {
            return JsonSerializer.Deserialize(WithoutBom(utf8), options.GetTypeInfo(type));
        }
        catch (Exception e) when (IsReadFailure(e))
        {
            throw JsonReadException.For(type, e);
        }
    }

    /// <summary>As <see cref="Read{T}(ReadOnlySpan{byte}, JsonReadMode)"/>, reporting failure instead of throwing.</summary>
    public bool TryRead<T>(ReadOnlySpan<byte> utf8, JsonReadMode mode, out T? value)
    {
        var options = For(mode);
        try
        {
            value = JsonSerializer.Deserialize<T>(WithoutBom(utf8), options);
            return true;
        }
        catch (Exception e) when (IsReadFailure(e))
        {
            value = default;
            return false;
        }
    }

    /// <summary>
    /// Writes the value as UTF-8 JSON without a byte-order mark: every public field and property in declaration
    /// order, nulls written as null unless <paramref name="omitNulls"/>. A record passed as a base type is
    /// written whole, with the members of its own type.
    /// </summary>
    public byte[] Write<T>(T value, bool omitNulls = false)
    {
        var options = omitNulls ? writingWithoutNulls : writing;
        return value is not null && value.GetType() != typeof(T)
            ? JsonSerializer.SerializeToUtf8Bytes(value, options.GetTypeInfo(value.GetType()))
            : JsonSerializer.SerializeToUtf8Bytes(value, options);
    }

    /// <summary>As <see cref="Write{T}(T, bool)"/>, as text.</summary>
    public string WriteString<T>(T value, bool omitNulls = false)
    {
        var options = omitNulls ? writingWithoutNulls : writing;
        return value is not null && value.GetType() != typeof(T)
            ? JsonSerializer.Serialize(value, options.GetTypeInfo(value.GetType()))
            : JsonSerializer.Serialize(value, options);
    }

    /// <summary>The metadata the codec reads with; shows which resolver serves a type.</summary>
    public JsonTypeInfo TypeInfo(Type type, JsonReadMode mode) => (mode switch
    {
        JsonReadMode.NullsSkipped => nullsSkipped,
        JsonReadMode.NullsAssigned => nullsAssigned,
        _ => throw new ArgumentOutOfRangeException(nameof(mode)),
    }).GetTypeInfo(type);

    JsonSerializerOptions For(JsonReadMode mode) => mode switch
    {
        JsonReadMode.NullsSkipped => readingSkipped,
        JsonReadMode.NullsAssigned => readingAssigned,
        _ => throw new ArgumentOutOfRangeException(nameof(mode)),
    };

    static ReadOnlySpan<byte> WithoutBom(ReadOnlySpan<byte> utf8) =>
        utf8.StartsWith(Utf8Bom) ? utf8[Utf8Bom.Length..] : utf8;

    // Everything the reader raises for a body it cannot take; their messages may quote the body, so none escapes.
    static bool IsReadFailure(Exception e) =>
        e is JsonException or InvalidOperationException or FormatException or OverflowException
            or ArgumentException or NotSupportedException;

    static JsonSerializerOptions Options(
        IJsonTypeInfoResolver resolver, JsonIgnoreCondition ignore = JsonIgnoreCondition.Never) => new()
    {
        TypeInfoResolver = resolver,
        DefaultIgnoreCondition = ignore,
        IncludeFields = true,
        // Bodies go to the game server, not into a page: keep "&", quotes and non-Latin names as they are.
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new TextConverter(), new WholeInt32Converter(), new WholeInt64Converter() },
    };
}

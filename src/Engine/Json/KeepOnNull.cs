using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Json;

/// <summary>Reads a value-typed member; a JSON null yields the member's initial value.</summary>
internal sealed class KeepOnNull<T> : JsonConverter<T>
{
    readonly T initial;
    JsonConverter<T>? inner;

    public KeepOnNull(object? initial, JsonConverter? inner)
    {
        this.initial = initial is null ? default! : (T)initial;
        this.inner = inner as JsonConverter<T>;
    }

    public override bool HandleNull => true;

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Null
            ? initial
            : Inner(options).Read(ref reader, typeToConvert, options)!;

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        Inner(options).Write(writer, value, options);

    // Taken on first use: the options are complete by then, and a record's own metadata is never asked for
    // while it is still being built.
    JsonConverter<T> Inner(JsonSerializerOptions options) =>
        inner ??= (JsonConverter<T>)options.GetTypeInfo(typeof(T)).Converter;
}

using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Json;

/// <summary>
/// The contract change behind <see cref="JsonReadMode.NullsSkipped"/>, applied once per record type, so the body
/// is still read in one pass. Members that can hold null are skipped by the reader itself (see
/// <see cref="JsonCodec"/>); a number, truth-value or enum member gets a converter that turns null into the value
/// a freshly made record holds there, which is what leaving it untouched gives, without boxing each value.
/// </summary>
internal static class NullSkipping
{
    public static void Apply(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object)
            return;

        object? fresh = null;
        var made = false;
        foreach (var member in typeInfo.Properties)
        {
            var type = member.PropertyType;
            if (member.Set is null || !type.IsValueType || Nullable.GetUnderlyingType(type) is not null)
                continue;

            if (!made)
            {
                fresh = typeInfo.CreateObject?.Invoke();
                made = true;
            }

            var initial = fresh is not null && member.Get is { } get ? get(fresh) : null;
            var inner = member.CustomConverter switch
            {
                JsonConverterFactory factory => factory.CreateConverter(type, typeInfo.Options),
                var converter => converter,
            };
            member.CustomConverter = (JsonConverter)Activator.CreateInstance(
                typeof(KeepOnNull<>).MakeGenericType(type), initial, inner)!;
        }
    }
}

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

using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Json;

/// <summary>Every other kind (enums, arrays, byte arrays, dictionaries...) read by the serializer's own metadata.</summary>
internal sealed class SerializerReader<T>(JsonSerializerOptions options) : ValueReader<T>
{
    JsonTypeInfo<T>? info;

    public override T Read(ref Utf8JsonReader reader) =>
        JsonSerializer.Deserialize(ref reader, info ??= (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T)))!;
}

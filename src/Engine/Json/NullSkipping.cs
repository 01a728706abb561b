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

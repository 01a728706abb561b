/*
 * Adapts Nested's list reading to ValueReader, so emitted member code can fill list-of-record
 * members.
 */
using System.Text.Json;

namespace Engine.Json;

internal sealed class NestedListReader<T>(JsonSerializerOptions options) : ValueReader<List<T>> where T : class
{
    readonly Nested<T> nested = new(options);

    public override List<T> Read(ref Utf8JsonReader reader) => nested.ReadList(ref reader);
}

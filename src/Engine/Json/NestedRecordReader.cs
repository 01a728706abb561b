/*
 * Adapts Nested to ValueReader, so emitted member code can read a record-typed member.
 */
using System.Text.Json;

namespace Engine.Json;

internal sealed class NestedRecordReader<T>(JsonSerializerOptions options) : ValueReader<T> where T : class
{
    readonly Nested<T> nested = new(options);

    public override T Read(ref Utf8JsonReader reader) => nested.Read(ref reader)!;
}

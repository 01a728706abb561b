using System.Text.Json;

namespace Engine.Json;

/// <summary>Reads a value of one kind from the token under the reader (never a null token).</summary>
internal abstract class ValueReader<T>
{
    public abstract T Read(ref Utf8JsonReader reader);
}

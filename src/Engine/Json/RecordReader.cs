using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Json;

/// <summary>
/// Reads one record type; see <see cref="RecordReaderFactory"/>. The members are set by one method made for the
/// type at run time: a switch over the member index whose cases read the value straight from the reader and store
/// it (numbers, truth values and texts in place; records, lists and other kinds through a small reader each).
/// </summary>
internal sealed class RecordReader<T> : JsonConverter<T> where T : class
{
    readonly Func<T> create;
    readonly byte[][] names;
    readonly string[] textNames;
    readonly bool[] takesNull;
    readonly Action<object, object?>[] assign;
    readonly MemberSwitch<T> set;
    readonly bool skipNulls;

    public RecordReader(RecordPlan plan, JsonSerializerOptions options, bool skipNulls)
    {
        this.skipNulls = skipNulls;
        create = MemberSwitches.Constructor<T>();
        var members = plan.Members;
        names = members.Select(m => Encoding.UTF8.GetBytes(m.Name)).ToArray();
        textNames = members.Select(m => m.Name).ToArray();
        takesNull = members.Select(m => !m.Type.IsValueType || Nullable.GetUnderlyingType(m.Type) is not null).ToArray();
        assign = members.Select(m => m.Set).ToArray();
        set = MemberSwitches.Make<T>(members, options);
    }

    public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => ReadRecord(ref reader);

    public T ReadRecord(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException();
        var record = create();
        var next = 0;
        while (true)
        {
            if (!reader.Read()) throw new JsonException();
            if (reader.TokenType == JsonTokenType.EndObject) return record;
            var at = Find(ref reader, next);
            if (!reader.Read()) throw new JsonException();
            if (at < 0)
            {
                reader.Skip();
                continue;
            }
            next = at + 1;
            if (reader.TokenType != JsonTokenType.Null) set(record, ref reader, at);
            else if (skipNulls) continue;
            // A number or truth value cannot hold null.
            else if (!takesNull[at]) throw new JsonException();
            else assign[at](record, null);
        }
    }

    /// <summary>The member of the key under the reader: names compared as bytes, the next member in order tried first.</summary>
    int Find(ref Utf8JsonReader reader, int next)
    {
        if (reader.ValueIsEscaped || reader.HasValueSequence)
        {
            var key = reader.GetString();
            return Array.IndexOf(textNames, key);
        }
        var span = reader.ValueSpan;
        if (next < names.Length && span.SequenceEqual(names[next])) return next;
        for (var i = 0; i < names.Length; i++)
            if (span.SequenceEqual(names[i])) return i;
        return -1;
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        throw new NotSupportedException("record readers only read");
}

/*
 * Checks the JSON that JsonCodec writes: member order, nulls, encoding, and that a written record
 * reads back the same. The exact-text tests use Ordered, which mixes fields, properties and
 * inherited members; the others use Sample.
 */
using System.Text;
using Engine.Json;

namespace Engine.Tests.Json;

public class JsonWriteTests
{
    /// <summary>
    /// Inherited members come first, then fields and properties interleaved as declared, including
    /// the read-only Computed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Codecs.Names), MemberType = typeof(Codecs))]
    public void writing_keeps_declaration_order_and_writes_nulls(string codec) =>
        Assert.Equal(
            """{"id":4,"Name":null,"first":"f","Second":2,"Computed":"c","third":null,"last":true}""",
            Codecs.Get(codec).WriteString(new Ordered { id = 4, first = "f", Second = 2, last = true }));

    /// <summary>
    /// Only nulls are dropped: the 0 and the false stay although they are default values.
    /// </summary>
    [Theory]
    [MemberData(nameof(Codecs.Names), MemberType = typeof(Codecs))]
    public void writing_can_omit_nulls(string codec) =>
        Assert.Equal(
            """{"id":4,"first":"f","Second":0,"Computed":"c","last":false}""",
            Codecs.Get(codec).WriteString(new Ordered { id = 4, first = "f" }, omitNulls: true));

    /// <summary>
    /// The type argument is Base, yet the members of the runtime type must be written too.
    /// </summary>
    [Fact]
    public void a_record_passed_as_its_base_type_is_written_whole() =>
        Assert.Equal(
            """{"id":1,"Name":"n","first":null,"Second":0,"Computed":"c","third":null,"last":false}""",
            Codecs.Reflection.WriteString<Base>(new Ordered { id = 1, Name = "n" }));

    [Theory]
    [MemberData(nameof(Codecs.Names), MemberType = typeof(Codecs))]
    public void bytes_are_utf8_without_a_byte_order_mark_and_byte_arrays_are_base64(string codec)
    {
        var bytes = Codecs.Get(codec).Write(new Sample { blob = [1, 2, 3, 255], text = "é" });
        var text = Encoding.UTF8.GetString(bytes);

        // A byte order mark would make the first byte 0xEF instead of the brace.
        Assert.Equal((byte)'{', bytes[0]);
        Assert.Contains("\"blob\":\"AQID/w==\"", text);
        Assert.Equal("é", Codecs.Get(codec).Read<Sample>(bytes, JsonReadMode.NullsAssigned)!.text);
    }

    [Theory]
    [MemberData(nameof(Codecs.Names), MemberType = typeof(Codecs))]
    public void a_written_record_reads_back_equal(string codec)
    {
        var c = Codecs.Get(codec);
        // 0.1 * 3 is 0.30000000000000004 as a double, so a shortened number would not survive the
        // round trip.
        var sample = new Sample
        {
            text = null, number = -3, big = long.MaxValue, real = 0.1 * 3, flag = false, maybe = null,
            kind = Kind.First, names = ["a", "b"], inner = null, items = [new() { id = 2, label = null }],
            array = [new()], blob = [], Prop = "p",
        };
        var written = c.WriteString(sample);

        Assert.Contains("\"kind\":0", written);
        // NullsAssigned is needed here: with nulls skipped, text would come back as "initial" and
        // the two texts would differ.
        Assert.Equal(written, c.WriteString(c.Read<Sample>(written, JsonReadMode.NullsAssigned)));
    }
}

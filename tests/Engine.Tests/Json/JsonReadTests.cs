/*
 * Checks what JsonCodec reads from valid JSON, mostly through the Sample record, whose members
 * start at values other than their defaults so that an untouched member can be recognised. Most
 * tests run for the reflection codec and the generated one, and in both null modes: NullsSkipped
 * keeps a member's initial value, NullsAssigned stores the null or fails if the member cannot hold
 * it. The rest cover key matching, numbers read as text, bare values, culture, large bodies and
 * the shared GameJson registration.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine.Json;

namespace Engine.Tests.Json;

public class JsonReadTests
{
    /// <summary>
    /// These must match the member names of Sample exactly, case included, because they serve both
    /// as JSON keys to read and as properties to look up in the written output.
    /// </summary>
    static readonly string[] AllMembers =
        ["text", "number", "big", "real", "flag", "maybe", "kind", "names", "inner", "items", "array", "blob", "Prop"];

    /// <summary>
    /// Sample defines no equality of its own, so two records are compared through their written
    /// JSON.
    /// </summary>
    static string Snapshot(JsonCodec codec, Sample? s) => codec.WriteString(s);

    public static TheoryData<string, string> CodecsAndMembers()
    {
        var data = new TheoryData<string, string>();
        foreach (var codec in Codecs.Names)
            foreach (var member in AllMembers)
                data.Add(codec, member);
        return data;
    }

    [Theory]
    [MemberData(nameof(CodecsAndMembers))]
    public void with_nulls_skipped_a_null_leaves_the_member_as_the_record_initialised_it(string codec, string member)
    {
        var c = Codecs.Get(codec);
        var read = c.Read<Sample>($$"""{"{{member}}":null}""", JsonReadMode.NullsSkipped);
        // A null for number must leave 7, not 0, so the result has to equal a freshly made record
        // in all members.
        Assert.Equal(Snapshot(c, new Sample()), Snapshot(c, read));
    }

    public static TheoryData<string, string> CodecsAndNullableMembers()
    {
        var data = new TheoryData<string, string>();
        foreach (var codec in Codecs.Names)
            foreach (var member in new[] { "text", "maybe", "names", "inner", "items", "Prop" })
                data.Add(codec, member);
        return data;
    }

    [Theory]
    [MemberData(nameof(CodecsAndNullableMembers))]
    public void with_nulls_assigned_a_null_is_assigned_to_a_text_list_record_or_nullable_member(string codec, string member)
    {
        var c = Codecs.Get(codec);
        var read = c.Read<Sample>($$"""{"{{member}}":null}""", JsonReadMode.NullsAssigned);

        // Both records are written out and compared key by key: the named member must be null and
        // the others must match a fresh record. GetProperty throws on a missing key, so this also
        // relies on nulls being written.
        using var written = JsonDocument.Parse(c.Write(read));
        using var fresh = JsonDocument.Parse(c.Write(new Sample()));
        foreach (var key in AllMembers)
        {
            var value = written.RootElement.GetProperty(key);
            if (key == member)
                Assert.Equal(JsonValueKind.Null, value.ValueKind);
            else
                Assert.Equal(fresh.RootElement.GetProperty(key).GetRawText(), value.GetRawText());
        }
    }

    /// <summary>
    /// These members have non-nullable value types, so NullsAssigned has nothing it could store and
    /// must fail instead of falling back to zero.
    /// </summary>
    public static TheoryData<string, string> CodecsAndValueMembers()
    {
        var data = new TheoryData<string, string>();
        foreach (var codec in Codecs.Names)
            foreach (var member in new[] { "number", "big", "real", "flag", "kind" })
                data.Add(codec, member);
        return data;
    }

    [Theory]
    [MemberData(nameof(CodecsAndValueMembers))]
    public void with_nulls_assigned_a_null_for_a_number_or_truth_value_member_fails(string codec, string member) =>
        Assert.Throws<JsonReadException>(() =>
            Codecs.Get(codec).Read<Sample>($$"""{"{{member}}":null}""", JsonReadMode.NullsAssigned));

    /// <summary>
    /// The last item is the expected text. "TEXT" does not match, so the initial value stays, and
    /// "Text" beside "text" does not overwrite it. An unknown key is skipped along with its whole
    /// nested value.
    /// </summary>
    public static TheoryData<string, JsonReadMode, string, string> KeyMatching() => Codecs.Cross(
        ("""{"text":"a","unknown":1}""", "a"),
        ("""{"deep":{"x":[1,{"y":null}],"z":"q"},"text":"a"}""", "a"),
        ("""{"TEXT":"b"}""", "initial"),
        ("""{"Text":"b","text":"a"}""", "a"));

    [Theory]
    [MemberData(nameof(KeyMatching))]
    public void keys_match_member_names_exactly_and_unknown_keys_are_ignored(
        string codec, JsonReadMode mode, string body, string text) =>
        Assert.Equal(text, Codecs.Get(codec).Read<Sample>(body, mode)!.text);

    [Theory]
    [MemberData(nameof(Codecs.Names), MemberType = typeof(Codecs))]
    public void escaped_keys_inherited_members_and_records_that_hold_their_own_type_read_in_both_modes(string codec)
    {
        var c = Codecs.Get(codec);
        foreach (var mode in new[] { JsonReadMode.NullsSkipped, JsonReadMode.NullsAssigned })
        {
            Assert.Equal("a", c.Read<Sample>("""{"te\u0078t":"a"}""", mode)!.text);

            var ordered = c.Read<Ordered>("""{"id":4,"Name":"n","first":"f","Second":2,"Computed":"x","third":"t","last":true}""", mode)!;
            // Computed has no setter, so the "x" in the body is ignored and its own "c" remains.
            Assert.Equal((4L, "n", "f", 2, "c", "t", true), (ordered.id, ordered.Name, ordered.first, ordered.Second, ordered.Computed, ordered.third, ordered.last));

            var node = c.Read<Node>("""{"name":"a","next":{"name":"b","next":null},"children":[{"name":"c"},null]}""", mode)!;
            Assert.Equal("b", node.next!.name);
            Assert.Null(node.next.next);
            Assert.Equal("c", node.children![0].name);
            // The null mode governs members, not list elements: the null child stays in the list
            // in both modes.
            Assert.Null(node.children[1]);
        }
    }

    /// <summary>
    /// Digits are kept as written and not normalised, so -1.50e3 does not become -1500 and 3.0
    /// keeps its fraction. Elements of a text list follow the same rule.
    /// </summary>
    public static TheoryData<string, JsonReadMode, string, string> TextFromNumber() => Codecs.Cross(
        ("""{"text":200}""", "200"),
        ("""{"text":"200"}""", "200"),
        ("""{"text":7.5}""", "7.5"),
        ("""{"text":-1.50e3}""", "-1.50e3"),
        ("""{"names":[1,"two",3.0]}""", "1|two|3.0"));

    [Theory]
    [MemberData(nameof(TextFromNumber))]
    public void a_text_member_takes_a_json_number_as_written(string codec, JsonReadMode mode, string body, string text)
    {
        var read = Codecs.Get(codec).Read<Sample>(body, mode)!;
        Assert.Equal(text, body.Contains("names") ? string.Join('|', read.names!) : read.text);
    }

    [Theory]
    [MemberData(nameof(Codecs.Names), MemberType = typeof(Codecs))]
    public void nested_records_lists_arrays_enums_and_base64_read_in_both_modes(string codec)
    {
        // 9007199254740993 is 2^53 + 1, which a double cannot hold, so it would come back changed
        // if the reader went through floating point. The blob decodes to 1, 2, 3, 255.
        const string body = """
            {"inner":{"id":5,"label":null},"items":[{"id":1,"label":"a"},{"id":2}],"array":[{"id":3}],
             "kind":0,"blob":"AQID/w==","big":9007199254740993,"real":0.1,"flag":false}
            """;
        var c = Codecs.Get(codec);
        var skipped = c.Read<Sample>(body, JsonReadMode.NullsSkipped)!;
        var assigned = c.Read<Sample>(body, JsonReadMode.NullsAssigned)!;

        // The modes differ only where the body says null: the explicit null label keeps "none" or
        // becomes null. The second item's label is absent, so it stays "none" either way.
        Assert.Equal("none", skipped.inner!.label);
        Assert.Null(assigned.inner!.label);
        foreach (var s in new[] { skipped, assigned })
        {
            Assert.Equal(5, s.inner!.id);
            Assert.Equal(new long[] { 1, 2 }, s.items!.Select(i => i.id));
            Assert.Equal("none", s.items![1].label);
            Assert.Equal(3, Assert.Single(s.array!).id);
            Assert.Equal(Kind.First, s.kind);
            Assert.Equal(new byte[] { 1, 2, 3, 255 }, s.blob);
            Assert.Equal(9007199254740993L, s.big);
            Assert.Equal(0.1, s.real);
            Assert.False(s.flag);
        }
    }

    [Theory]
    [MemberData(nameof(Codecs.Names), MemberType = typeof(Codecs))]
    public void a_list_of_records_reads_and_nulls_inside_it_follow_the_mode(string codec)
    {
        var c = Codecs.Get(codec);
        const string body = """[{"number":1},{"number":null,"text":null},{}]""";

        var skipped = c.Read<List<Sample>>(body, JsonReadMode.NullsSkipped)!;
        // The second record has a null number and the third has none, so both keep the initial 7.
        Assert.Equal(new[] { 1, 7, 7 }, skipped.Select(s => s.number));
        Assert.Equal("initial", skipped[1].text);
        // One null for an int member fails the whole list; no partial result comes back.
        Assert.Throws<JsonReadException>(() => c.Read<List<Sample>>(body, JsonReadMode.NullsAssigned));
    }

    public static TheoryData<string, JsonReadMode, string, object> BareBodies() => Codecs.Cross<string, object>(
        ("true", true),
        ("false", false),
        ("\uFEFFtrue", true),
        ("42", 42),
        ("-9007199254740993", -9007199254740993L),
        ("7.5", 7.5),
        ("1e3", 1000.0),
        ("\"hello \\\"you\\\"\"", "hello \"you\""),
        ("\"\"", ""),
        ("200", "200"));

    [Theory]
    [MemberData(nameof(BareBodies))]
    public void a_bare_truth_value_number_or_text_reads_as_such(string codec, JsonReadMode mode, string body, object expected)
    {
        var read = Codecs.Get(codec).Read(Encoding.UTF8.GetBytes(body), expected.GetType(), mode);
        Assert.Equal(expected, read);
    }

    [Fact]
    public void numbers_ignore_the_machine_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        // InvariantCulture itself is read-only, so its separators can only be changed on a clone.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        // With the point as group separator, a culture-aware parse would take 7.5 for 75, and a
        // culture-aware write would give 7,5.
        comma.NumberFormat.NumberGroupSeparator = ".";
        try
        {
            CultureInfo.CurrentCulture = comma;
            Assert.Equal(7.5, Codecs.Generated.Read<double>("7.5", JsonReadMode.NullsSkipped));
            // The anonymous type is not listed in TestJsonContext, so this also has the generated
            // codec write a type outside its context.
            Assert.Equal("""{"real":7.5}""", Codecs.Generated.WriteString(new { real = 7.5 }));
        }
        finally
        {
            // Restored even when an assertion fails, so that code running later on this thread
            // does not inherit the altered culture.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void a_ten_megabyte_body_reads_whole()
    {
        var label = new string('x', 1000);
        var body = new StringBuilder("[");
        for (var i = 0; i < 10_000; i++)
            body.Append(i == 0 ? "" : ",").Append($$"""{"id":{{i}},"label":"{{label}}"}""");
        var bytes = Encoding.UTF8.GetBytes(body.Append(']').ToString());
        // The labels alone make up 10,000 x 1,000 bytes, so the keys and ids push the body over
        // the limit.
        Assert.True(bytes.Length > 10_000_000);

        var read = Codecs.Reflection.Read<List<Inner>>(bytes, JsonReadMode.NullsSkipped)!;
        Assert.Equal(10_000, read.Count);
        Assert.Equal(9_999, read[^1].id);
    }

    [Fact]
    public void a_registered_context_serves_its_types_and_other_types_fall_back_to_reflection()
    {
        GameJson.Register(RegisteredJsonContext.Default);
        // Registering the same context a second time must be harmless. GameJson is shared static
        // state and the test does not undo the registration.
        GameJson.Register(RegisteredJsonContext.Default);

        foreach (var mode in new[] { JsonReadMode.NullsSkipped, JsonReadMode.NullsAssigned })
        {
            // OriginatingResolver tells which resolver produced the metadata, which the values
            // read could not show, since reflection would give the same ones.
            Assert.Same(RegisteredJsonContext.Default, GameJson.Codec.TypeInfo(typeof(Registered), mode).OriginatingResolver);
            Assert.IsNotType<RegisteredJsonContext>(GameJson.Codec.TypeInfo(typeof(Inner), mode).OriginatingResolver);
        }
        Assert.Equal(5, GameJson.Read<Registered>("""{"value":null}"""u8, JsonReadMode.NullsSkipped)!.value);
        Assert.Equal(8, GameJson.Read<Registered>("""{"value":8}"""u8, JsonReadMode.NullsAssigned)!.value);
        Assert.Equal(2, GameJson.Read<Inner>("""{"id":2}"""u8, JsonReadMode.NullsAssigned)!.id);
        // Codecs.Generated is a separate codec and must keep using its own context after the
        // registration in GameJson.
        Assert.Same(TestJsonContext.Default, Codecs.Generated.TypeInfo(typeof(Sample), JsonReadMode.NullsSkipped).OriginatingResolver);
    }
}

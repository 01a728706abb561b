/*
 * Checks that bad JSON surfaces as JsonReadException and as no other exception type. Theory tables
 * from Codecs.Cross run each bad value or body through both codecs and both null modes. Further
 * tests feed in truncated and random bytes, and check that the exception text repeats nothing from
 * the body. The last one covers TryRead, which turns the same failure into a false result.
 */
using System.Text;
using Engine.Json;

namespace Engine.Tests.Json;

public class JsonFailureTests
{
    /// <summary>
    /// Each pair is a Sample member and a JSON value it must refuse. Range counts as well as kind:
    /// 2147483648 is one more than an int holds, with or without a zero fraction, and 1e19 is
    /// beyond a long. Enums are read as numbers, so the name "Second" fails.
    /// </summary>
    public static TheoryData<string, JsonReadMode, string, string> WrongKinds() => Codecs.Cross(
        ("number", "\"12\""),
        ("number", "1.5"),
        ("number", "true"),
        ("number", "2147483648"),
        ("number", "2147483648.0"),
        ("number", "10.5"),
        ("number", "1e-1"),
        ("big", "1.25"),
        ("big", "1e19"),
        ("maybe", "2.5"),
        ("big", "{}"),
        ("real", "\"x\""),
        ("real", "[1]"),
        ("flag", "1"),
        ("flag", "\"true\""),
        ("maybe", "\"3\""),
        ("kind", "\"Second\""),
        ("text", "{}"),
        ("text", "[]"),
        ("text", "true"),
        ("names", "\"a\""),
        ("names", "[{}]"),
        ("inner", "[]"),
        ("inner", "5"),
        ("inner", "\"x\""),
        ("items", "{}"),
        ("array", "[1]"),
        ("blob", "\"@@\""),
        ("blob", "5"),
        ("Prop", "{\"a\":1}"));

    [Theory]
    [MemberData(nameof(WrongKinds))]
    public void a_value_of_the_wrong_kind_fails_with_our_exception(string codec, JsonReadMode mode, string member, string value) =>
        Assert.Throws<JsonReadException>(() =>
            Codecs.Get(codec).Read<Sample>($$"""{"{{member}}":{{value}}}""", mode));

    /// <summary>
    /// The first item names the target type that the test below resolves. The bodies cover empty
    /// and blank input, a second value after the first, and syntax outside strict JSON such as
    /// trailing commas, single quotes and comments. A bare null for bool or int fails in both
    /// modes, since there is no member whose initial value could stand.
    /// </summary>
    public static TheoryData<string, JsonReadMode, string, string> WrongBodies() => Codecs.Cross(
        ("record", "[]"),
        ("record", "true"),
        ("record", ""),
        ("record", "   "),
        ("record", "<html><body>502 Bad Gateway</body></html>"),
        ("record", """{"text":"a"} {}"""),
        ("record", """{"text":"a",}"""),
        ("record", """{'text':'a'}"""),
        ("record", """{"text":"a" /* note */}"""),
        ("list", "{}"),
        ("bool", "{}"),
        ("bool", "\"true\""),
        ("bool", "1"),
        ("bool", "null"),
        ("int", "7.5"),
        ("int", "\"7\""),
        ("int", "null"),
        ("double", "NaN"),
        ("text", "{}"));

    [Theory]
    [MemberData(nameof(WrongBodies))]
    public void a_body_that_is_not_json_of_the_asked_type_fails_with_our_exception(
        string codec, JsonReadMode mode, string type, string body)
    {
        var target = type switch
        {
            "record" => typeof(Sample),
            "list" => typeof(List<Sample>),
            "bool" => typeof(bool),
            "int" => typeof(int),
            "double" => typeof(double),
            _ => typeof(string),
        };
        Assert.Throws<JsonReadException>(() => Codecs.Get(codec).Read(Encoding.UTF8.GetBytes(body), target, mode));
    }

    [Theory]
    [MemberData(nameof(Codecs.Names), MemberType = typeof(Codecs))]
    public void every_truncation_of_a_body_fails_with_our_exception(string codec)
    {
        // Filling items and blob makes some cuts fall inside a nested record, an array and a
        // base64 string.
        var body = Codecs.Get(codec).Write(new Sample { items = [new()], blob = [7] });
        // Starts at the empty body and stops one byte short of the whole. The body is an object,
        // so each shorter prefix lacks its closing brace and cannot be valid.
        for (var cut = 0; cut < body.Length; cut++)
        {
            Assert.Throws<JsonReadException>(() => Codecs.Get(codec).Read<Sample>(body.AsSpan(0, cut), JsonReadMode.NullsSkipped));
            Assert.Throws<JsonReadException>(() => Codecs.Get(codec).Read<Sample>(body.AsSpan(0, cut), JsonReadMode.NullsAssigned));
        }
    }

    [Fact]
    public void random_bytes_fail_only_with_our_exception()
    {
        // The fixed seed gives the same 500 inputs on each run, so a failure can be repeated.
        var random = new Random(1234);
        var bytes = new byte[64];
        for (var i = 0; i < 500; i++)
        {
            random.NextBytes(bytes);
            // Every second input opens like an object, which takes the reader past the first byte
            // more often than pure noise would.
            if (i % 2 == 0)
                bytes[0] = (byte)'{';
            foreach (var mode in new[] { JsonReadMode.NullsSkipped, JsonReadMode.NullsAssigned })
            {
                var failure = Record.Exception(() => Codecs.Generated.Read<Sample>(bytes, mode));
                // A null failure means the bytes happened to read, which is accepted; only a
                // different exception type fails the test.
                Assert.True(failure is null or JsonReadException, failure?.GetType().Name);
            }
        }
    }

    /// <summary>
    /// The marker sits in turn in a value, a key, a broken literal, a base64 member, a nested
    /// record, an unfinished string and a bare body, since each can fail at a different point of
    /// the read.
    /// </summary>
    [Theory]
    [InlineData("""{"text":"a","number":"SECRET-TOKEN-42"}""")]
    [InlineData("""{"SECRET-TOKEN-42":tru}""")]
    [InlineData("""{"SECRET-TOKEN-42":{"x":[1,}}""")]
    [InlineData("""{"number":tSECRET-TOKEN-42}""")]
    [InlineData("""{"blob":"SECRET-TOKEN-42"}""")]
    [InlineData("""{"inner":{"label":"a","id":"SECRET-TOKEN-42"}}""")]
    [InlineData("""{"text":"SECRET-TOKEN-42""")]
    [InlineData("SECRET-TOKEN-42")]
    public void the_failure_text_holds_nothing_of_the_body(string body)
    {
        foreach (var mode in new[] { JsonReadMode.NullsSkipped, JsonReadMode.NullsAssigned })
        {
            var failure = Assert.Throws<JsonReadException>(() => Codecs.Generated.Read<Sample>(body, mode));
            // ToString also prints inner exceptions, so a wrapped parser error could carry body
            // text or a key path into a log.
            Assert.Null(failure.InnerException);
            Assert.DoesNotContain("SECRET", failure.ToString());
            Assert.DoesNotContain("TOKEN", failure.ToString());
            // The message still has to name the record type, so that a failure can be traced
            // without the body.
            Assert.Contains(nameof(Sample), failure.Message);
        }
    }

    [Fact]
    public void try_read_reports_failure_instead_of_throwing()
    {
        Assert.True(Codecs.Generated.TryRead<bool>("true"u8, JsonReadMode.NullsAssigned, out var yes));
        Assert.True(yes);
        Assert.False(Codecs.Generated.TryRead<bool>("<html>"u8, JsonReadMode.NullsAssigned, out _));
    }
}

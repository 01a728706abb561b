/*
 * Checks that integer members accept a number written with a fraction or exponent as long as its
 * value is whole.
 */
using Engine.Json;

namespace Engine.Tests.Json;

public class JsonWholeNumberTests
{
    /// <summary>
    /// The expected text is number, big and maybe in that order; the two members missing from the
    /// body keep their initial 7, 9 or 3. 4294969297.0 exceeds an int, so big must be read at full
    /// long width.
    /// </summary>
    public static TheoryData<string, JsonReadMode, string, string> WholeNumbers() => Codecs.Cross(
        ("""{"number":10.0}""", "10 9 3"),
        ("""{"number":-3.000}""", "-3 9 3"),
        ("""{"number":1e2}""", "100 9 3"),
        ("""{"number":2147483647.0}""", "2147483647 9 3"),
        ("""{"big":4294969297.0}""", "7 4294969297 3"),
        ("""{"maybe":4.0}""", "7 9 4"));

    [Theory]
    [MemberData(nameof(WholeNumbers))]
    public void a_whole_number_written_with_a_zero_fraction_reads_into_an_integer_member(string codec, JsonReadMode mode, string json, string expected)
    {
        var read = Codecs.Get(codec).Read<Sample>(json, mode)!;
        Assert.Equal(expected, $"{read.number} {read.big} {read.maybe}");
    }
}

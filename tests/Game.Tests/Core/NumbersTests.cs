/*
 * Checks how Numbers reads and writes numbers while the thread's culture uses a comma for
 * decimals, so any code that falls back on the current culture gives a wrong result. Reading feeds
 * texts to three readers, chosen by a kind string, with null standing for a refusal. Writing pairs
 * produced texts with expected ones. Each test holds a CultureSwitch in a using declaration, which
 * restores the earlier culture even when an assertion fails.
 */
using System.Globalization;
using Game.Core;

namespace Game.Tests.Core;

/// <summary>Every case runs with a comma-decimal culture on the thread, where "7,5" would be seven and a half.</summary>
public sealed class NumbersTests
{
    /// <summary>
    /// These kinds are constants because the switch in the reading test uses them as patterns.
    /// </summary>
    const string Decimal = "typed";
    const string Whole = "typed whole";
    const string Id = "id";

    /// <summary>
    /// A 1 followed by 400 zeros, far above the largest double of about 1.8E308. Parsing it as a
    /// double can yield infinity without an error, so the reader has to refuse it explicitly.
    /// </summary>
    static readonly string Huge = "1" + new string('0', 400);

    public static TheoryData<string, string?, double?> Reading => new()
    {
        { Decimal, "7.5", 7.5 },
        { Decimal, " 7.5 ", 7.5 },
        { Decimal, "-3", -3 },
        { Decimal, "+2", 2 },
        { Decimal, ".5", 0.5 },
        { Decimal, "0", 0 },
        { Decimal, "99999999999999999999", 1e20 },
        { Decimal, "7,5", null },
        { Decimal, "1,000", null },
        { Decimal, "1,000.5", null },
        { Decimal, "1 000", null },
        { Decimal, "1e3", null },
        { Decimal, "1E3", null },
        { Decimal, "2.5e-1", null },
        { Decimal, "NaN", null },
        { Decimal, "Infinity", null },
        { Decimal, "-Infinity", null },
        { Decimal, "∞", null },
        { Decimal, Huge, null },
        { Decimal, "1.2.3", null },
        { Decimal, "1-", null },
        { Decimal, "--1", null },
        { Decimal, "0x10", null },
        { Decimal, "abc", null },
        { Decimal, "", null },
        { Decimal, null, null },
        { Whole, "42", 42 },
        { Whole, " -7 ", -7 },
        { Whole, "9223372036854775807", long.MaxValue },
        { Whole, "9223372036854775808", null },
        { Whole, "1.0", null },
        { Whole, "1,000", null },
        { Whole, "1e3", null },
        { Whole, "NaN", null },
        { Whole, "", null },
        { Id, "123", 123 },
        { Id, "-1", null },
        { Id, "+1", null },
        { Id, " 1", null },
        { Id, "1,000", null },
    };

    [Theory]
    [MemberData(nameof(Reading))]
    public void a_typed_number_is_read_in_the_invariant_form_and_anything_else_is_refused(string kind, string? text, double? expected)
    {
        using var _ = CommaDecimalCulture();
        // Every result is widened to double? so that one theory serves all three readers. For
        // long.MaxValue both sides become 2^63 as doubles and compare equal.
        double? read = kind switch
        {
            Decimal => Numbers.TryReadTyped(text, out var d) ? d : null,
            Whole => Numbers.TryReadTypedWhole(text, out var w) ? w : null,
            _ => Numbers.TryReadId(text, out long i) ? i : null,
        };
        Assert.Equal(expected, read);
    }

    /// <summary>
    /// Each read of this property builds a new table and calls Numbers at that moment, under the
    /// caller's culture. As a double 0.1 * 3 is 0.30000000000000004, which 15 digits shorten to
    /// 0.3. Zero in the format "#.##" gives an empty text, since # shows no digit for it.
    /// </summary>
    public static TheoryData<string, string> Writing => new()
    {
        { Numbers.General(0.1 * 3), "0.3" },
        { Numbers.General(1234567.5), "1234567.5" },
        { Numbers.General(-0.5), "-0.5" },
        { Numbers.General(1e20), "1E+20" },
        { Numbers.General(43.38f), "43.38" },
        { Numbers.General(1234567L), "1234567" },
        { Numbers.Format(2.5, "#.##"), "2.5" },
        { Numbers.Format(0.0, "#.##"), "" },
        { Numbers.Format(7L, "00"), "07" },
        { Numbers.Format(3.14159, "0.00"), "3.14" },
        { Numbers.Format(1234.5, "#0.00"), "1234.50" },
        { Numbers.Format(2.6f, "0"), "3" },
        { Numbers.Format(1.2, "0.0"), "1.2" },
    };

    [Fact]
    public void numbers_are_written_in_the_invariant_form_with_at_most_15_digits_and_no_separators()
    {
        using var _ = CommaDecimalCulture();
        // The table is built inside the culture switch, so every text comes from the comma-decimal thread.
        foreach (var row in Writing)
            Assert.Equal((string)row[1], (string)row[0]);
    }

    [Fact]
    public void the_general_reader_takes_the_exponent_the_general_form_writes_and_refuses_words()
    {
        using var _ = CommaDecimalCulture();
        // With 15 digits of precision, an exponent of 15 is the first that switches the general
        // form to scientific notation.
        var shown = Numbers.General(1e15);
        Assert.Equal("1E+15", shown);
        Assert.Equal(1e15, Numbers.ReadGeneral(shown));
        Assert.Equal(7.5, Numbers.ReadGeneral("7.5"));
        Assert.Throws<FormatException>(() => Numbers.ReadGeneral("7,5x"));
        Assert.Equal(-7, Numbers.ReadWhole(" -7 "));
        Assert.Throws<FormatException>(() => Numbers.ReadWhole("1.5"));
        // The text is a well-formed whole number one above long.MaxValue, so the error is an
        // overflow, unlike the format error for "1.5".
        Assert.Throws<OverflowException>(() => Numbers.ReadWhole("9223372036854775808"));
    }

    static CultureSwitch CommaDecimalCulture()
    {
        // The invariant culture is read-only, and its clone can be changed. Swapping both
        // separators makes "7,5" mean 7.5 and "1.000" mean a thousand to culture-bound code.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        return new CultureSwitch(comma);
    }

    sealed class CultureSwitch : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so this captures the culture in
        /// force before the switch.
        /// </summary>
        readonly CultureInfo _before = CultureInfo.CurrentCulture;

        public CultureSwitch(CultureInfo culture)
        {
            CultureInfo.CurrentCulture = culture;
            // Guards the tests themselves: without the comma culture in force they would pass
            // without proving anything.
            Assert.Equal(",", CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator);
        }

        public void Dispose() => CultureInfo.CurrentCulture = _before;
    }
}

using System.Globalization;

namespace Game.Core;

/// <summary>
/// The one way the client writes and reads numbers: the invariant culture everywhere, so "7.5" is seven and a half
/// on every machine. A number the player types is a plain decimal: an optional sign, digits and at most one point,
/// with blanks around it allowed. Group separators, exponents ("1e3"), words ("NaN", "Infinity") and values too
/// large to hold are refused.
/// </summary>
public static class Numbers
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    const NumberStyles Typed = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;

    /// <summary>The general form: at most 15 significant digits, no separators, no trailing zeros (90, 49.5, 0.3).</summary>
    public static string General(double value) => value.ToString("G15", Invariant);

    /// <summary>The shortest text that reads back as the same single-precision value (0.1 shows "0.1").</summary>
    public static string General(float value) => value.ToString(Invariant);

    public static string General(long value) => value.ToString(Invariant);

    /// <summary>A value in one of the fixed patterns the screens use ("#.##", "00", "0", "0.00", "#0.00").</summary>
    public static string Format(double value, string pattern) => value.ToString(pattern, Invariant);

    /// <summary>A single-precision value in a fixed pattern, rounded from its own digits rather than its widened double.</summary>
    public static string Format(float value, string pattern) => value.ToString(pattern, Invariant);

    public static string Format(long value, string pattern) => value.ToString(pattern, Invariant);

    /// <summary>A typed number; false for anything but a plain decimal that a double holds.</summary>
    public static bool TryReadTyped(string? text, out double value)
    {
        if (double.TryParse(text?.Trim(), Typed, Invariant, out value) && double.IsFinite(value)) return true;
        value = 0;
        return false;
    }

    /// <summary>A typed whole number (optional sign, digits, blanks around); decimals and separators are refused.</summary>
    public static bool TryReadTypedWhole(string? text, out long value) =>
        long.TryParse(text?.Trim(), NumberStyles.Integer, Invariant, out value);

    /// <summary>An id the client wrote itself into a row or a link: digits only, no sign, no blanks.</summary>
    public static bool TryReadId(string? text, out long value) =>
        long.TryParse(text, NumberStyles.None, Invariant, out value);

    /// <inheritdoc cref="TryReadId(string?, out long)"/>
    public static bool TryReadId(string? text, out int value) =>
        int.TryParse(text, NumberStyles.None, Invariant, out value);

    /// <summary>A whole number shown on screen (optional sign, blanks around).</summary>
    /// <exception cref="FormatException">The text is not a whole number.</exception>
    /// <exception cref="OverflowException">The number does not fit in 64 bits.</exception>
    public static long ReadWhole(string text) => long.Parse(text, NumberStyles.Integer, Invariant);

    /// <summary>
    /// A number in the general form as this client and the server write it. <see cref="General(double)"/> writes an
    /// exponent for very large and very small values ("1E+15"), so this reader takes one; a typed number never
    /// comes through here.
    /// </summary>
    /// <exception cref="FormatException">The text is not a number.</exception>
    public static double ReadGeneral(string text) => double.Parse(text, NumberStyles.Float, Invariant);
}

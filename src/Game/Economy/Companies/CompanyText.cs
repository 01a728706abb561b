using Engine;
using Game.Core;

namespace Game.Economy;

/// <summary>How the company screens write numbers and read typed ones, and how one of their rows is filled.</summary>
public static class CompanyText
{
    /// <summary>The nearest whole number, halves away from zero (10.5 shows 11, never the even 10).</summary>
    public static string Whole(double value)
    {
        // Adding zero turns a negative zero into zero, so -0.4 shows "0".
        var rounded = Math.Round(value, MidpointRounding.AwayFromZero) + 0.0;
        return Numbers.Format(rounded, "0");
    }

    /// <summary>A skill range "10.5-20" as "11 - 20".</summary>
    /// <exception cref="FormatException">The text is not two numbers joined by "-".</exception>
    public static string SkillRange(string? skill)
    {
        var parts = (skill ?? throw new FormatException("no skill range")).Split('-');
        if (parts.Length != 2) throw new FormatException("a skill range is two numbers joined by \"-\"");
        return Whole(Numbers.ReadGeneral(parts[0])) + " - " + Whole(Numbers.ReadGeneral(parts[1]));
    }

    /// <summary>A fraction 0 to 1 as a percentage: 0.1234 shows "12.34 %".</summary>
    public static string Percent(double fraction) => Numbers.General(fraction * 100) + " %";

    /// <summary>Fills one row; a bad record loses its own row only, and the failure is reported once.</summary>
    internal static void FillOrDrop(GameObject row, Action fill)
    {
        try { fill(); }
        catch (Exception e)
        {
            EngineObject.Destroy(row);
            IconManager.ReportToGlobalHandler(e);
        }
    }
}

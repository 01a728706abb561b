using System.Globalization;

namespace Game.Tests.Support;

/// <summary>Values written into a scripted reply's JSON as a server writes them, whatever the machine's culture.</summary>
public static class JsonValues
{
    /// <summary>A number with a point for its decimals.</summary>
    public static string N(double value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A page link: quoted, or null where there is no such page.</summary>
    public static string Link(string? link) => link is null ? "null" : "\"" + link + "\"";
}

/*
 * Shapes one row of CountryNonCapitalMain.MyArray: a CountryNativeCountryNonCapital holds its own
 * id and name and nests two countries, country and nativeCountry, either of which can be null.
 */
using System.Text.Json;

namespace Game.Core;

public sealed class CountryNativeCountryNonCapital
{
    public int id { get; set; }
    public string? name { get; set; }
    public CountryNonCapital? country { get; set; }
    public NativeCountryNonCapital? nativeCountry { get; set; }
    public bool capital { get; set; }
    public bool deleted { get; set; }
    public string? status { get; set; }
    public bool noMansLand { get; set; }

    /// <summary>Any JSON value; the client does not read it.</summary>
    public JsonElement? loserCountry { get; set; }
}

/// <summary>
/// Matches NativeCountryNonCapital member for member but shares no base with it, so a change to one
/// does not reach the other.
/// </summary>
public sealed class CountryNonCapital
{
    public int id { get; set; }
    public string? name { get; set; }
    public string? currency { get; set; }
    public bool deleted { get; set; }
}

public sealed class NativeCountryNonCapital
{
    public int id { get; set; }
    public string? name { get; set; }
    public string? currency { get; set; }
    public bool deleted { get; set; }
}


using Game.Core;

namespace Game.Politics;

/// <summary>The report's addresses: the player, then the country the report shows.</summary>
internal static class CountryReportRequests
{
    /// <summary>The country asked for when none is chosen yet: the server then answers for its default.</summary>
    internal const long DefaultCountry = -1;

    internal static long Chosen => CountryIdRemainingWorkStaticUtility.instance.countryId;

    /// <summary><paramref name="url"/> + player id + "&amp;countryId=" + the country.</summary>
    internal static string For(string url, long playerId, long countryId)
        => UrlBuilder.Append(UrlBuilder.Append(url, playerId) + "&countryId=", countryId);

    /// <summary><paramref name="url"/> + player id + "&amp;<paramref name="key"/>=" + the value + "&amp;countryId=" + the country.</summary>
    internal static string For(string url, long playerId, string key, string? value, long countryId)
        => UrlBuilder.Append(UrlBuilder.Append(UrlBuilder.Append(url, playerId) + "&" + key + "=", value) + "&countryId=", countryId);
}

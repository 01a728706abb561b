using Engine;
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

    /// <summary>Destroys every row under a container.</summary>
    internal static void Clear(GameObject? container)
    {
        if (!container.IsAlive()) return;
        foreach (var row in container.children.ToArray()) EngineObject.Destroy(row);
    }

    /// <summary>A row from the template, the container's last child, switched on.</summary>
    internal static GameObject Row(GameObject template, GameObject container)
    {
        var row = EngineObject.Instantiate(template, container);
        row.SetActive(true);
        return row;
    }
}

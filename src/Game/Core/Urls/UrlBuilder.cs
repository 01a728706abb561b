
namespace Game.Core;

/// <summary>
/// Forms request addresses from a catalogue address. Text values, typed by the player or sent by the
/// server, are always percent-encoded; ids and amounts go in as plain invariant numbers.
/// </summary>
public static class UrlBuilder
{
    /// <summary>Appends a text value (after a key such as "name=" or as a path segment), percent-encoded.</summary>
    public static string Append(string url, string? value) => url + Encode(value);

    public static string Append(string url, int value) => url + Number(value);

    public static string Append(string url, long value) => url + Number(value);

    public static string Append(string url, float value) => url + Number(value);

    public static string Append(string url, double value) => url + Number(value);

    /// <summary>Appends "key=value", starting the query with "?" or continuing it with "&amp;".</summary>
    public static string Query(string url, string key, string? value) => url + Separator(url) + key + "=" + Encode(value);

    public static string Query(string url, string key, int value) => url + Separator(url) + key + "=" + Number(value);

    public static string Query(string url, string key, long value) => url + Separator(url) + key + "=" + Number(value);

    public static string Query(string url, string key, float value) => url + Separator(url) + key + "=" + Number(value);

    public static string Query(string url, string key, double value) => url + Separator(url) + key + "=" + Number(value);

    /// <summary>A text query value as it goes on the wire; null goes as nothing.</summary>
    public static string Encode(string? value) => string.IsNullOrEmpty(value) ? "" : Uri.EscapeDataString(value);

    public static string Number(int value) => Numbers.General(value);

    public static string Number(long value) => Numbers.General(value);

    /// <summary>An amount in the general form; an exponent's "+" is encoded so the server does not read it as a space.</summary>
    public static string Number(double value) => Uri.EscapeDataString(Numbers.General(value));

    // The shortest form that reads back as the same float, so 0.1f goes as "0.1", not as its widened double.
    public static string Number(float value) => Uri.EscapeDataString(Numbers.General(value));

    static string Separator(string url)
    {
        var q = url.IndexOf('?', StringComparison.Ordinal);
        if (q < 0) return "?";
        return url.EndsWith('?') || url.EndsWith('&') ? "" : "&";
    }

    /// <summary>
    /// A paging address sent by the server (<c>nextURI</c>, <c>prevURI</c>), or null when it does not point
    /// into the current world.
    /// </summary>
    public static string? PagingAddress(string? address) =>
        IsSameOrigin(address, UrlsForWholeGame.Instance.serverURL) ? address : null;

    /// <summary>
    /// Whether an absolute address has the scheme, host and port of the world's base address.
    /// Relative, malformed and credential-carrying addresses never match.
    /// </summary>
    public static bool IsSameOrigin(string? address, string? baseAddress)
    {
        if (string.IsNullOrWhiteSpace(address) || string.IsNullOrWhiteSpace(baseAddress)) return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var target)) return false;
        if (!Uri.TryCreate(baseAddress, UriKind.Absolute, out var world)) return false;
        if (target.Scheme != Uri.UriSchemeHttp && target.Scheme != Uri.UriSchemeHttps) return false;
        if (target.UserInfo.Length > 0) return false;
        return string.Equals(target.Scheme, world.Scheme, StringComparison.OrdinalIgnoreCase)
            && string.Equals(target.IdnHost, world.IdnHost, StringComparison.OrdinalIgnoreCase)
            && target.Port == world.Port;
    }
}

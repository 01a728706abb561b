using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Sandbox;

/// <summary>Paths as the client sent them, and their one normal form for the world's own route lookup.</summary>
static class RawPaths
{
    /// <summary>The request target before any decoding, split into path and query (without "?").</summary>
    public static (string Path, string Query) Of(HttpContext context)
    {
        var target = context.Features.Get<IHttpRequestFeature>()?.RawTarget;
        if (string.IsNullOrEmpty(target) || target[0] != '/')
            return (context.Request.PathBase + context.Request.Path, context.Request.QueryString.Value?.TrimStart('?') ?? "");
        var q = target.IndexOf('?', StringComparison.Ordinal);
        return q < 0 ? (target, "") : (target[..q], target[(q + 1)..]);
    }

    /// <summary>Runs of slashes become one: "//mmorpg/a" reads "/mmorpg/a".</summary>
    public static string Collapse(string path)
    {
        if (!path.Contains("//", StringComparison.Ordinal)) return path;
        var chars = new char[path.Length];
        var n = 0;
        foreach (var c in path)
        {
            if (c == '/' && n > 0 && chars[n - 1] == '/') continue;
            chars[n++] = c;
        }
        return new string(chars, 0, n);
    }

    /// <summary>A path given by a caller, with the leading "/" that every request path has.</summary>
    public static string Rooted(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return path.StartsWith('/') ? path : "/" + path;
    }
}

using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Sandbox.Stores;

/// <summary>The stores' clock and the texts and ids they read and write.</summary>
public static class StoreTimes
{
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The world's time to the second, as the texts carry it.</summary>
    public static DateTime Now(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var now = state.Clock.GetUtcNow().UtcDateTime;
        return now.AddTicks(-(now.Ticks % TimeSpan.TicksPerSecond));
    }

    public static string Text(DateTime time) => time.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>A whole number in the query under that key; none when it is missing or no number.</summary>
    public static int? Id(HttpRequest request, string key)
    {
        ArgumentNullException.ThrowIfNull(request);
        return int.TryParse(request.Query[key].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;
    }
}

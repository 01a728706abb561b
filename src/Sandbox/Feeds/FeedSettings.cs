using System.Globalization;

namespace Sandbox.Feeds;

/// <summary>
/// How the world's live battle feeds run. A local run sets them from the environment variable "SANDBOX_FEEDS", a
/// comma-separated list of "updates=SECONDS" (how often the cards and the lists are updated; 0 for never),
/// "expire=SECONDS" (the one listed battle that ends soon ends this long after it is listed; 0 for none) and "empty"
/// (the all-battles feeds list no battle). The practice card's session is the practice module's.
/// </summary>
public sealed class FeedSettings
{
    public const string SwitchVariable = "SANDBOX_FEEDS";

    /// <summary>How often every open feed is told of new damage; none: never.</summary>
    public TimeSpan? UpdateEvery = TimeSpan.FromSeconds(3);

    /// <summary>How long the short-lived battle of the lists lasts once listed; none: it ends with its rounds.</summary>
    public TimeSpan? ExpireAfter = TimeSpan.FromSeconds(40);

    public bool EmptyLists;

    /// <summary>A test world's feeds: no updates of their own, no battle ending early.</summary>
    public static FeedSettings Quiet() => new() { UpdateEvery = null, ExpireAfter = null };

    /// <summary>A local run's feeds, changed by "SANDBOX_FEEDS".</summary>
    public static FeedSettings FromEnvironment() => Parse(Environment.GetEnvironmentVariable(SwitchVariable));

    /// <summary>Turns settings on from their words; an unknown word or a bad number is refused, so a typo is seen.</summary>
    public static FeedSettings Parse(string? words)
    {
        var settings = new FeedSettings();
        if (string.IsNullOrWhiteSpace(words)) return settings;
        foreach (var word in words.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var eq = word.IndexOf('=');
            var name = (eq < 0 ? word : word[..eq]).ToLowerInvariant();
            var value = eq < 0 ? null : word[(eq + 1)..];
            switch (name)
            {
                case "updates":
                    settings.UpdateEvery = Optional(Whole(value, word, min: 0));
                    break;
                case "expire":
                    settings.ExpireAfter = Optional(Whole(value, word, min: 0));
                    break;
                case "empty":
                    settings.EmptyLists = true;
                    break;
                default:
                    throw new ArgumentException($"{SwitchVariable}: unknown setting \"{word}\"");
            }
        }
        return settings;
    }

    static TimeSpan? Optional(int seconds) => seconds == 0 ? null : TimeSpan.FromSeconds(seconds);

    static int Whole(string? value, string word, int min) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= min
            ? n
            : throw new ArgumentException($"{SwitchVariable}: \"{word}\" needs a whole number of at least {min}");
}

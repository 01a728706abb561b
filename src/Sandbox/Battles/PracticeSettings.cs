using System.Globalization;

namespace Sandbox.Battles;

/// <summary>
/// How the world's practice sessions run. A local run sets them from the environment variable "SANDBOX_PRACTICE",
/// a comma-separated list of "session=SECONDS" (how long a session lasts), "fighters=SECONDS" (how often the
/// simulated fighters strike and the totals are pushed; 0 for never) and "travel" (the arena is in another state,
/// so the player must travel there first).
/// </summary>
public sealed class PracticeSettings
{
    public const string SwitchVariable = "SANDBOX_PRACTICE";

    public TimeSpan SessionLength = TimeSpan.FromSeconds(60);

    /// <summary>How often the simulated fighters strike; none: never.</summary>
    public TimeSpan? FightersEvery = TimeSpan.FromSeconds(4);

    public bool Travel;

    /// <summary>A test world's sessions: no simulated fighters and sessions long enough never to end by themselves.</summary>
    public static PracticeSettings Quiet() => new() { SessionLength = TimeSpan.FromHours(1), FightersEvery = null };

    public static PracticeSettings FromEnvironment() => Parse(Environment.GetEnvironmentVariable(SwitchVariable));

    /// <summary>Turns settings on from their words; an unknown word or a bad number is refused, so a typo is seen.</summary>
    public static PracticeSettings Parse(string? words)
    {
        var settings = new PracticeSettings();
        if (string.IsNullOrWhiteSpace(words)) return settings;
        foreach (var word in words.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var eq = word.IndexOf('=');
            var name = (eq < 0 ? word : word[..eq]).ToLowerInvariant();
            var value = eq < 0 ? null : word[(eq + 1)..];
            switch (name)
            {
                case "session":
                    settings.SessionLength = TimeSpan.FromSeconds(Whole(value, word, min: 1));
                    break;
                case "fighters":
                    var every = Whole(value, word, min: 0);
                    settings.FightersEvery = every == 0 ? null : TimeSpan.FromSeconds(every);
                    break;
                case "travel":
                    settings.Travel = true;
                    break;
                default:
                    throw new ArgumentException($"{SwitchVariable}: unknown setting \"{word}\"");
            }
        }
        return settings;
    }

    static int Whole(string? value, string word, int min) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= min
            ? n
            : throw new ArgumentException($"{SwitchVariable}: \"{word}\" needs a whole number of at least {min}");
}

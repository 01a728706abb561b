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
        foreach (var (name, value, word) in SwitchWords.Read(words))
        {
            switch (name)
            {
                case "session":
                    settings.SessionLength = TimeSpan.FromSeconds(Whole(value, word, min: 1));
                    break;
                case "fighters":
                    settings.FightersEvery = SwitchWords.Every(SwitchVariable, value, word);
                    break;
                case "travel":
                    settings.Travel = true;
                    break;
                default:
                    throw SwitchWords.Unknown(SwitchVariable, word);
            }
        }
        return settings;
    }

    static int Whole(string? value, string word, int min) => SwitchWords.Whole(SwitchVariable, value, word, min);
}

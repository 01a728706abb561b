namespace Sandbox.Battles;

/// <summary>
/// How the world's real battles run. A local run sets them from the environment variable "SANDBOX_BATTLE", a
/// comma-separated list of "round=SECONDS" (round length), "rounds=N", "pause=SECONDS" (between two rounds),
/// "fighters=SECONDS" (how often the simulated
/// fighters strike and the totals are pushed; 0 for never), "answer=CREATED|BAD_REQUEST|INTERNAL_SERVER_ERROR"
/// (every hit is answered so) and "doomsday" (anyone may fight for either side).
/// </summary>
public sealed class BattleSettings
{
    public const string SwitchVariable = "SANDBOX_BATTLE";

    public TimeSpan RoundLength = TimeSpan.FromSeconds(90);
    public int Rounds = 3;

    /// <summary>
    /// The break between two rounds, so a fighter still on the feed is given the next round only after his screen
    /// has closed the ended one and shown its report.
    /// </summary>
    public TimeSpan RoundPause = TimeSpan.FromSeconds(5);

    /// <summary>How often the simulated fighters strike; none: never.</summary>
    public TimeSpan? FightersEvery = TimeSpan.FromSeconds(4);

    /// <summary>The status every hit is answered with instead of its result; none: hits are fought.</summary>
    public string? Answer;

    public bool Doomsday;

    /// <summary>A test world's battles: no simulated fighters and rounds long enough never to end by themselves.</summary>
    public static BattleSettings Quiet() => new() { RoundLength = TimeSpan.FromHours(1), RoundPause = TimeSpan.Zero, FightersEvery = null };

    /// <summary>A local run's battles: short rounds and simulated fighters, changed by "SANDBOX_BATTLE".</summary>
    public static BattleSettings FromEnvironment() => Parse(Environment.GetEnvironmentVariable(SwitchVariable));

    public static readonly string[] Answers = ["CREATED", "BAD_REQUEST", "INTERNAL_SERVER_ERROR"];

    /// <summary>Turns settings on from their words; an unknown word or a bad number is refused, so a typo is seen.</summary>
    public static BattleSettings Parse(string? words)
    {
        var settings = new BattleSettings();
        foreach (var (name, value, word) in SwitchWords.Read(words))
        {
            switch (name)
            {
                case "round":
                    settings.RoundLength = TimeSpan.FromSeconds(Whole(value, word, min: 1));
                    break;
                case "rounds":
                    settings.Rounds = Whole(value, word, min: 1);
                    break;
                case "pause":
                    settings.RoundPause = TimeSpan.FromSeconds(Whole(value, word, min: 0));
                    break;
                case "fighters":
                    settings.FightersEvery = SwitchWords.Every(SwitchVariable, value, word);
                    break;
                case "answer":
                    settings.Answer = Answers.FirstOrDefault(a => string.Equals(a, value, StringComparison.OrdinalIgnoreCase))
                        ?? throw new ArgumentException($"{SwitchVariable}: \"{word}\" is not one of {string.Join(", ", Answers)}");
                    break;
                case "doomsday":
                    settings.Doomsday = true;
                    break;
                default:
                    throw SwitchWords.Unknown(SwitchVariable, word);
            }
        }
        return settings;
    }

    static int Whole(string? value, string word, int min) => SwitchWords.Whole(SwitchVariable, value, word, min);
}

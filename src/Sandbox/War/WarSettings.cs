using Sandbox.Battles;

namespace Sandbox.War;

/// <summary>
/// How the world's wars run. A local run sets them from the environment variable "SANDBOX_WAR", a comma-separated
/// list of "wait=SECONDS" (how long a declared war's preparation lasts before its states may be attacked) and
/// "strike=SECONDS" (how long a nuclear strike takes to land).
/// </summary>
public sealed class WarSettings
{
    public const string SwitchVariable = "SANDBOX_WAR";

    /// <summary>How long after a declaration the declaring country may attack.</summary>
    public TimeSpan Wait = TimeSpan.FromHours(1);

    /// <summary>How long a declared war stands once declared.</summary>
    public TimeSpan Length = TimeSpan.FromDays(7);

    /// <summary>How long a state rests after its battle before it may be fought over again.</summary>
    public TimeSpan CoolDown = TimeSpan.FromMinutes(10);

    /// <summary>What a declaration costs the treasury for each state of the country it is declared on.</summary>
    public double DeclareGoldPerState = 100;

    /// <summary>What an attack on a state costs the treasury; a capital costs twice as much.</summary>
    public double AttackGold = 50;

    /// <summary>What starting resistance in one of the country's own states costs the treasury.</summary>
    public double ResistanceGold = 30;

    /// <summary>How long after its launch a nuclear strike lands; until then the struck country may defend against it.</summary>
    public TimeSpan StrikeDelay = TimeSpan.FromMinutes(5);

    /// <summary>How many days an accepted peace treaty lasts.</summary>
    public int TreatyDays = 7;

    /// <summary>What proposing, and what accepting, a peace treaty costs each side's treasury.</summary>
    public double TreatyGold = 200;

    /// <summary>A local run's wars, changed by "SANDBOX_WAR".</summary>
    public static WarSettings FromEnvironment() => Parse(Environment.GetEnvironmentVariable(SwitchVariable));

    /// <summary>Turns settings on from their words; an unknown word or a bad number is refused, so a typo is seen.</summary>
    public static WarSettings Parse(string? words)
    {
        var settings = new WarSettings();
        foreach (var (name, value, word) in SwitchWords.Read(words))
        {
            switch (name)
            {
                case "wait":
                    settings.Wait = TimeSpan.FromSeconds(SwitchWords.Whole(SwitchVariable, value, word, min: 0));
                    break;
                case "strike":
                    settings.StrikeDelay = TimeSpan.FromSeconds(SwitchWords.Whole(SwitchVariable, value, word, min: 1));
                    break;
                default:
                    throw SwitchWords.Unknown(SwitchVariable, word);
            }
        }
        return settings;
    }
}

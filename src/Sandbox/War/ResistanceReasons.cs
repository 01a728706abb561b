/*
 * Chooses one sentence from a state's row, as WarMap.Of fills it, and the wars the caller's
 * country has declared, changing nothing. Why words the country's own states and passes the rest
 * to Foreign.
 */
namespace Sandbox.War;

/// <summary>Why resistance cannot start in a state, in the words the resistance screen uses for it.</summary>
public static class ResistanceReasons
{
    public static string Why(StateStatusList row, List<DeclaredCountryList> declared, int own)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(declared);
        // The flag tells whose state it is by origin, not who holds it now; the war is looked up
        // against the present holder.
        if (row.own != WarMap.Yes) return Foreign(row, declared.Any(c => c.id == row.currentCountryId), own);
        if (row.isCapital == WarMap.Yes) return "This is your own capital";
        return row.status switch
        {
            WarMap.InWar => "Active war is going on",
            WarMap.InitiateResistance => "You have initiated resistance against " + row.currentCountry,
            _ => "This state belongs to you",
        };
    }

    static string Foreign(StateStatusList row, bool declared, int own)
    {
        if (!declared) return row.currentCountryId == own ? "The state is already conqured by you" : "You need top declare war";
        if (row.isCapital == WarMap.Yes) return "You cannot attack the capital";
        // Intact, WarPreparation and Defended all reach the last sentence.
        return row.status switch
        {
            WarMap.InWar or WarMap.InitiateResistance => "Active war is going on",
            WarMap.Conquered => "you have already conquered this state",
            _ => "criteria is not fulfilled",
        };
    }
}

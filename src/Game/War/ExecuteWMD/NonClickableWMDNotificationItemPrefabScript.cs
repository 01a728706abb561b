/*
 * Turns three kinds of record into the same row: an overload for each builds a two-line message
 * and passes it, with the execution date and the server's time, to the inherited Fill.
 * ExecuteWMDNotificationBoard calls the overload that fits the list it is reading.
 */
namespace Game.War;

/// <summary>A plain row of the strike board: a strike by the country, or an air defence against one of its strikes or by it.</summary>
public sealed class NonClickableWMDNotificationItemPrefabScript : WMDCountdownRow
{
    /// <summary>
    /// For state "Bavaria" in "Germany" the lines read "Bavaria - Germany" and "You have launched a
    /// nuke in Germany's Bavaria".
    /// </summary>
    public void FillRowData(NuclearBombExecutedByYouList strike, string? systemDate)
    {
        ArgumentNullException.ThrowIfNull(strike);
        Fill(strike.stateName + " - " + strike.stateCountryName + "\nYou have launched a nuke in " + strike.stateCountryName + "'s " + strike.stateName,
            strike.executionDate, systemDate, WeaponExecuted);
    }

    /// <summary>
    /// The deploying country is named from stateCountryName; initiatedBy is not shown.
    /// </summary>
    public void FillRowData(AdsExecutedForYourBombList defence, string? systemDate)
    {
        ArgumentNullException.ThrowIfNull(defence);
        Fill(defence.stateName + " - " + defence.stateCountryName + "\n" + defence.stateCountryName + " has executed a ADS for your nuke in " + defence.stateName,
            defence.executionDate, systemDate, WeaponExecuted);
    }

    /// <summary>
    /// This record holds its country in countryName, and its adsName and bombName are not shown.
    /// </summary>
    public void FillRowData(AdsExecutedByYouList defence, string? systemDate)
    {
        ArgumentNullException.ThrowIfNull(defence);
        Fill(defence.stateName + " - " + defence.countryName + "\nYou have deployed ADS in " + defence.stateName + "'s " + defence.countryName,
            defence.executionDate, systemDate, WeaponExecuted);
    }
}

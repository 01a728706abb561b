using Game.Core;

namespace Game.Economy;

/// <summary>
/// The job market's hand-over: the filter maps its set-up saw, the offer just taken and the new membership,
/// which the work screen reads (and clears) and the employer's offer screen uses for its preselection.
/// </summary>
public sealed class JobMarketStaticUtility : ProcessWide<JobMarketStaticUtility>
{
    public int jobmarketid;
    public Dictionary<string, SkillRangeForJobMarket> SkillRangeDictionaryStaticUtility = new();
    public Dictionary<string, CountryForJobMarketListByID> countryDictionaryStaticUtility = new();
    public Dictionary<string, StateForJobMarketListByID> stateDictionaryStaticUtility = new();
    public string? stateName;
    public string? countryForNextScene;
    public string? countryName;

    /// <summary>The offer just taken; the work screen clears it when it closes.</summary>
    public JobMarket? jobMarketObjForStaticUtility;

    public JobMarketList? jobMarketListObjForStaticUtility;
    public int countryId;
    public int stateId;

    /// <summary>The membership the take-a-job reply created.</summary>
    public long memberId;
}

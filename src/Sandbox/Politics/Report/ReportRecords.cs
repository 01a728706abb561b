/*
 * Carries the country report's data as plain classes of public fields, with no logic. ReportSample
 * gathers the starting figures, in which treaties, wars and conquests name countries and states by
 * number. RunningWar is the form of a war that ReportState keeps. The report shapes, such as
 * WarList, AllianceList and StateDetails, carry the same kinds of facts as text, so numbers have
 * to be turned into names on the way between the two. PresidentDetail serves both sides.
 */
using Sandbox.Politics.Taxes;

namespace Sandbox.Politics.Report;

/// <summary>The country report's sample: ranking criteria, citizen counts, each country's president, treaties, wars and conquests.</summary>
public sealed class ReportSample
{
    public List<string> criteria = new();
    public CitizenCounts citizens = new();
    /// <summary>
    /// Keys compare ordinally, so two keys that differ only in case are two entries.
    /// </summary>
    public Dictionary<string, PresidentDetail> presidents = new(StringComparer.Ordinal);
    public List<SampleAlliance> alliances = new();
    public List<SampleWar> wars = new();
    public List<SampleConquest> conquered = new();
    public List<long> companiesPerState = new();
}

public sealed class CitizenCounts
{
    public long total;
    public long active;
    public long online;
}

public sealed class SampleAlliance
{
    public int first;
    public int second;
    /// <summary>
    /// Text here, and ReportState.Alliances uses this same type, so a treaty accepted later carries
    /// its end as text too.
    /// </summary>
    public string endDate = "";
}

public sealed class SampleWar
{
    public int attacker;
    public int defender;
    public int stateId;
    /// <summary>
    /// A span, not a moment: 1.5 means the war ends 90 minutes after the time it is counted from.
    /// RunningWar.Ends holds a fixed moment instead.
    /// </summary>
    public double hoursLeft;
    public long damageByAttacker;
    public long damageByDefender;
}

public sealed class SampleConquest
{
    public int stateId;
    /// <summary>
    /// Pairs with stateId as ReportState.HeldBy does, but that dictionary keeps one holder per
    /// state, while a list of these can name a state twice.
    /// </summary>
    public int by;
}

public sealed class RemainingPojoMain
{
    public List<TaxList> taxList = new();
    public List<ProductType> productType = new();
    public double incomeTax;
    public List<CountryLists> countryList = new();
    public PresidentDetail? presidentDetail;
}

public sealed class CountryLists
{
    public long id;
    public string? name;
    public bool current;
}

public sealed class PresidentDetail
{
    public string? name;
    public string? partyName;
    public double strength;
    public double totalDamage;
}

public sealed class TaxList
{
    public string? productName;
    public double importTax;
    public double vat;
}

public sealed class ResponseFromRemainingCitizen
{
    public long totalCitizen;
    public long totalActiveCitizen;
    public long totalOnlineCitzen;
    public List<CriteriaList> criteriaList = new();
    public List<TopCitizenList> topCitizenList = new();
}

public sealed class CriteriaList
{
    public string? filterBy;
}

public sealed class TopCitizenList
{
    public string? playerName;
    public double strength;
    public double totalDamage;
    public double todayDamage;
}

public sealed class MainStateDetials
{
    public List<StateDetails> stateDetailList = new();
    public long totalState;
}

public sealed class StateDetails
{
    public string? stateName;
    public string? productName;
    public string? conqueredBy;
    public long totalCompany;
}

public sealed class PeaceTreatyAndDeclareWar
{
    public string? systemDate;
    public List<AllianceList> allianceList = new();
    public List<WarList> warList = new();
}

public sealed class AllianceList
{
    public string? allianceWith;
    public string? allianceEndDate;
}

public sealed class WarList
{
    public string? attacker;
    public string? defender;
    public string? state;
    public string? endDate;
    public long damageByAttacker;
    public long damageByDefender;
}

public sealed class RunningWar
{
    public int Attacker;
    public int Defender;
    public int StateId;
    public DateTimeOffset Ends;
    public long DamageByAttacker;
    public long DamageByDefender;
}

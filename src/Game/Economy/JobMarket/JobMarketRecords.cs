using Game.Social;

namespace Game.Economy;

/// <summary>The job market's set-up: the first page of offers and the filters with the player's own preselected.</summary>
public sealed class JobMarketListByPlayerId
{
    public PaginationJobMarketInit? paginationObject;
    public List<StateForJobMarketListByID>? states;
    public List<CountryForJobMarketListByID>? countries;
    public double skill;
    public List<SkillRangeForJobMarket>? skillRanges;
}

/// <summary>One page of offers; the links are whole addresses and absent at either end.</summary>
public sealed class PaginationJobMarketInit
{
    public List<JobMarket>? content;
    public string? nextURI;
    public string? prevURI;
}

/// <summary>One job offer of the job market.</summary>
public sealed class JobMarket
{
    public int jobMarketId;
    public string? companyName;
    public string? companyOwnerName;

    /// <summary>The product the company makes.</summary>
    public string? production;

    /// <summary>The company's state name and country name, separated by a comma.</summary>
    public string? address;

    public int noOfEmp;

    /// <summary>The skill range as shown ("0-3").</summary>
    public string? skill;

    public double salary;

    /// <summary>The player must travel to the company's state before taking the offer.</summary>
    public bool travel;

    public long countryId;
    public long stateId;
    public string? currency;
}

/// <summary>An older one-offer record.</summary>
public sealed class JobMarketList
{
    public int jobMarketId;
    public string? companyName;
    public string? companyOwnerName;
    public string? production;
    public string? address;
    public double reqSkill;
    public double salary;
    public string? skill;
    public int noOfEmp;
}

public sealed class CountryForJobMarketListByID
{
    public int id;
    public string? name;
    public bool current;
}

public sealed class StateForJobMarketListByID
{
    public int id;
    public string? name;
    public bool current;
}

public sealed class SkillRangeForJobMarket
{
    public int id;
    public string? skillRange;
    public bool current;
}

/// <summary>Taking a job: the offer and the player.</summary>
public sealed class CompanyMembersJoin
{
    public int jobMarketId;
    public long playerId;
    public long taskId;
}

/// <summary>The membership that taking a job made.</summary>
public sealed class ResponseFromJobMarketApply
{
    public long id;
    public long playerId;
    public long jobMarketId;
    public List<TaskList>? taskList;
}

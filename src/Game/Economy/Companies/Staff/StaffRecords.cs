using Engine;
using Engine.UI;
namespace Game.Economy;

/// <summary>A skill range a job offer may ask for; its label is shown.</summary>
public sealed class SkillRange
{
    public int id;
    public string? skillRange;
}

/// <summary>A skill range with the least salary an offer for it may pay.</summary>
public sealed class SkillRangeData
{
    public int id { get; set; }
    public double startSkill { get; set; }
    public double endSkill { get; set; }
    public double salary { get; set; }
}

/// <summary>A company's new job offer.</summary>
public sealed class PostJobVacancy
{
    public long id;
    public long companyId;
    public long noOfEmp;
    public double offerSalary;
    public int skillRangeId;
}

/// <summary>One open job offer of a company; a <see cref="jobMarketId"/> of 0 in a reply means no offer was made.</summary>
public sealed class JobMarketForPlayersCompanyTable
{
    public int jobMarketId;

    /// <summary>The skill range asked: two numbers joined by "-".</summary>
    public string? skill;

    public int noOfEmp;
    public double salary;
    public string? currency;
}

/// <summary>A job offer's new salary, sent and answered.</summary>
public sealed class SendEditDataObject
{
    /// <summary>The offer's job-market id.</summary>
    public int id;

    public double offerSalary;
}

/// <summary>One employee of a company; also the body and reply of a salary change.</summary>
public sealed class CompanyMembers
{
    public string? playerName;

    /// <summary>Two numbers joined by "-".</summary>
    public string? skill;

    public double salary;

    /// <summary>The employment's id.</summary>
    public int memberId;

    public string? currency;
}

/// <summary>What the hiring card holds, for the screen's hiring class.</summary>
public sealed class HireCardParts
{
    public required GameObject Card { get; init; }
    public required Image Art { get; init; }
    public required Dropdown SkillRange { get; init; }
    public required Text MinSalary { get; init; }
    public required InputField Quantity { get; init; }
    public required InputField Salary { get; init; }
    public required Button Post { get; init; }
}

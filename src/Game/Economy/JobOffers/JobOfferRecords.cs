// Their own namespace, so the record names do not shadow names other screens use ("Salary").
namespace Game.Economy.JobOffers;

/// <summary>A new job offer as sent, and an offer as the world answers a save or a salary change.</summary>
public sealed class ObjectToSend
{
    public int id;
    public double offerSalary;
    public double noOfEmp;
    public int companyId;
    public int skillRangeId;
}

/// <summary>How many employees a company can hold, shown as it comes.</summary>
public sealed class ResponseFromCompanyClick
{
    public string? noOfMember;
}

/// <summary>A skill range with the least salary an offer for it may pay.</summary>
public sealed class Salary
{
    public long id;
    public double startSkill;
    public double endSkill;
    public long salary;
}

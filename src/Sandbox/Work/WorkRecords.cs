/*
 * Plain data carriers for the work, training and career side of the world, made of public fields
 * with no methods, checks or conversions. Most describe one exchange about a shift, a job, an
 * advert, a training or a career, and three of them nest others. WorkSample stands apart: it
 * bundles the WorkRules figures with the list of careers. Nothing here ties one field to another,
 * so code that fills a record has to keep its figures consistent. System.Text.Json skips public
 * fields unless told to include them, which matters to any code that serialises these types.
 */
namespace Sandbox.Work;

// The world's side of work, training and careers: keys in the client's order.

public sealed class CheckPlayerWorkStatus
{
    public string? companyName;
    public string? playerName;
    public string? productionName;
    public string? productionType;
    public string? address;
    public double salary;
    public double grossSalary;
    public double netSalary;
    public double incomeTax;
    public double productivity;
    public double businessManBoost;
    public double highSkillBoost;
    public double totProductivity;
    public double newSkill;
    public string? nextWorkTime;
    public string? currentTime;
    public bool associated;
    public long memberId;
    public bool hasToTravel;
    public bool completed;
    public string? travelMsg;
    public long countryId;
    public long stateId;
    public string? currency;
    public int adCount;
    public string? nextAdAvailableIn;
}

/// <summary>
/// Repeats the fields of CheckPlayerWorkStatus from companyName to associated, then keeps only
/// completed and currency. The two types share no base, so a change to a common field has to be
/// made in both.
/// </summary>
public sealed class WorkResponse
{
    public string? companyName;
    public string? playerName;
    public string? productionName;
    public string? productionType;
    public string? address;
    public double salary;
    public double grossSalary;
    public double netSalary;
    public double incomeTax;
    public double productivity;
    public double businessManBoost;
    public double highSkillBoost;
    public double totProductivity;
    public double newSkill;
    public string? nextWorkTime;
    public string? currentTime;
    public bool associated;
    public bool completed;
    public string? currency;
}

public sealed class TaskList
{
    public bool completed;
    public long taskId;
}

public sealed class ResponseAfterLeaveJob
{
    public bool success;
    /// <summary>
    /// Starts as an empty list rather than null, so it can be added to or enumerated at once.
    /// </summary>
    public List<TaskList> taskList = new();
}

public sealed class ResponseFromWatchAdd
{
    public double timeDecreaseBy;
    public string? newEndDate;
    public string? currentSystemDate;
}

public sealed class TrainInitialReturnedObject
{
    public double strength;
    public double hp;
    public string? militaryRank;
    public double totalDamage;
    /// <summary>
    /// Stays null until a detail is assigned, so readers must check it before reaching hpConsumed
    /// or the other figures.
    /// </summary>
    public TrainDetailDTO? trainDetailDTO;
    public bool trainingEnable;
    public bool completed;
    public string? currentSystemDate;
    public int adCount;
    public string? nextAdAvailableIn;
}

public sealed class TrainDetailDTO
{
    public double hpConsumed;
    public double strengthIncreasedBy;
    public string? trainEndingDate;
}

public sealed class PlayerCareerChoose
{
    /// <summary>
    /// Null until a career is assigned, while allCareer starts empty.
    /// </summary>
    public CareerRecord? myCareer;
    public List<CareerRecord> allCareer = new();
    public string? careerEndingDate;
    public string? systemDate;
}

public sealed class CareerRecord
{
    public long id;
    public string? name;
    public List<string> description = new();
}

public sealed class PostCareerObject
{
    public long id;
    public long careerId;
    public long playerId;
}

/// <summary>The sample data: the rules of the world's waits, training and careers.</summary>
public sealed class WorkSample
{
    public WorkRules rules = new();
    public List<CareerRecord> careers = new();
}

/// <summary>
/// A figure that is never set stays 0 and raises no error, so a missing wait reads as no wait at
/// all.
/// </summary>
public sealed class WorkRules
{
    public double shiftRestSeconds;
    public double trainingRestSeconds;
    public double skillPerShift;
    public int adsAllowed;
    public double adShortensSeconds;
    public double adRestoresAfterSeconds;
    public double strengthPerTraining;
    public double hpPerTraining;
    /// <summary>
    /// Counted in days, unlike the waits above, which are in seconds: 1.5 here equals 129600
    /// seconds.
    /// </summary>
    public double careerLockDays;
    public double careerBoost;

    /// <summary>The share of a salary taken as income tax.</summary>
    public double incomeTax;

    /// <summary>What one shift produces before boosts.</summary>
    public double productivity;
}

using Engine.Platform;
using Game.Core;

namespace Game.Economy;

/// <summary>
/// The last shift's result in stored settings, shown again while the next shift's wait runs. Besides the ten
/// values it records whose report it is (world and player), and it is shown only to that player on that world.
/// </summary>
public static class WorkReport
{
    public const string GrossSalaryKey = "workReportgrossSalary";
    public const string NetSalaryKey = "workReportnetSalary";
    public const string IncomeTaxKey = "workReportincomeTax";
    public const string CurrencyKey = "workReportcurrency";
    public const string ProductivityKey = "workReportproductivity";
    public const string ProductionNameKey = "workReportproductionName";
    public const string HighSkillBoostKey = "workReporthighSkillBoost";
    public const string TotProductivityKey = "workReporttotProductivity";
    public const string NewSkillKey = "workReportnewSkill";
    public const string BusinessManBoostKey = "workReportbusinessManBoost";

    /// <summary>Whose report it is: the world's name and the player's id.</summary>
    public const string OwnerKey = "workReportowner";

    /// <summary>The report's owner for the session's player on the session's world.</summary>
    public static string CurrentOwner
    {
        get
        {
            var session = PlayerSession.Instance;
            return (session.serverName ?? "") + "/" + UrlBuilder.Number(session.playerId);
        }
    }

    static ISettings Settings => GameSetup.Platform.Settings;

    /// <summary>Writes the ten values, in their order, and then the owner.</summary>
    public static void Save(WorkResponse result)
    {
        ArgumentNullException.ThrowIfNull(result);
        var s = Settings;
        s.SetFloat(GrossSalaryKey, (float)result.grossSalary);
        s.SetFloat(NetSalaryKey, (float)result.netSalary);
        s.SetFloat(IncomeTaxKey, (float)result.incomeTax);
        s.SetString(CurrencyKey, result.currency ?? "");
        s.SetFloat(ProductivityKey, (float)result.productivity);
        s.SetString(ProductionNameKey, result.productionName ?? "");
        s.SetFloat(HighSkillBoostKey, (float)result.highSkillBoost);
        s.SetFloat(TotProductivityKey, (float)result.totProductivity);
        s.SetFloat(NewSkillKey, (float)result.newSkill);
        s.SetFloat(BusinessManBoostKey, (float)result.businessManBoost);
        s.SetString(OwnerKey, CurrentOwner);
        s.Save();
    }

    /// <summary>Whether a report is kept for the session's player on this world.</summary>
    public static bool HasOwnReport()
    {
        var s = Settings;
        return s.GetString(CurrencyKey, "") != "" && s.GetString(OwnerKey, "") == CurrentOwner;
    }

    public static float Read(string key) => Settings.GetFloat(key, 0f);

    public static string ReadText(string key) => Settings.GetString(key, "");
}

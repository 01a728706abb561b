/*
 * Gives the work scene's tests short names for the controls of the running WorkMain, for the
 * results of the last shift and for the dialogs, together with the request paths a scripted server
 * answers. Nothing is cached here: each property goes back to the live objects when it is read, so
 * it follows the scene as it is at that moment. A test must therefore open the scene first,
 * because the null-forgiving marks only quiet the compiler and check nothing at run time.
 */
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Economy;

namespace Game.Tests.Economy.Work;

/// <summary>The work scene's controls a test clicks and reads, reached through its controller's fields, and the requests it sends.</summary>
public static class WorkScreen
{
    public static WorkMain Work => WorkMain.instance;

    public static Text CompanyName => Work.companyName!;
    public static Text Employer => Work.employer!;
    public static Text CompanyCountry => Work.country!;
    public static Button ProductButton => Work.IconButton!;
    public static GameObject NamePopUp => Work.namePopUpsGameObj!;
    public static Text Salary => Work.salary!;
    public static Image CurrencyFlag => Work.currFlag!;
    public static Text WorkSkill => Work.workSkill!;
    public static Text ShiftTimer => Work.timer!;
    public static Button WorkButton => Work.WorkButton!;
    public static Button WatchAdButton => Work.watchAdBtn!;
    public static Text AdCount => Work.adCount!;
    /// <summary>
    /// The countdown text belongs to WorkAdRestorationTimer and not to WorkMain, so it is found by
    /// searching the scene for that component.
    /// </summary>
    public static Text AdRestoration => EngineObject.FindObjectOfType<WorkAdRestorationTimer>()!.timer!;

    // The last shift's results.
    public static GameObject Result => Work.WorkDetailPanel!;
    public static Text GrossSalary => Work.grossSalary!;
    public static Text NetSalary => Work.netSalary!;
    public static Text IncomeTax => Work.incomeTax!;
    public static Image GrossFlag => Work.currFlagGross!;
    public static Text BaseProductivity => Work.baseProductivity!;
    public static Text HighSkillBoost => Work.highSkilledWorkerCareer!;
    public static Text BusinessBoost => Work.businessBoost!;
    public static Text TotalUnits => Work.totalUnitsProduced!;
    public static Image ProductAfterWork => Work.IconButtonAfterWork!;
    public static Text NewWorkSkill => Work.newWorkSkill!;

    // The dialogs.
    public static GameObject TravelPanel => Work.workTraveMessagePanel!;
    public static Text TravelMessage => Work.travelMsg!;
    public static Button TravelButton => Work.TravelFromWorkTextButton!;
    public static GameObject LeaveJobPanel => Work.leaveJobPanel!;
    public static Text LeaveJobMessage => Work.leavejobMessage!;
    /// <summary>
    /// The two buttons are looked up by object name under the leave-job panel, so renaming either
    /// object in the scene breaks the lookup.
    /// </summary>
    public static GameObject LeaveJobButton => LeaveJobPanel.Part("LeaveJobButton");
    public static GameObject StayButton => LeaveJobPanel.Part("StayButton");
    public static LoadingUITravel VideoOverlay => LoadingUITravel.instance!;

    /// <summary>
    /// Paths carry no query, because the tests compare them with a request's Path and check its
    /// Query on its own.
    /// </summary>
    public const string StatusPath = "/mmorpg/inventory/productions/before-work";
    public const string PerformPath = "/mmorpg/inventory/productions/perform-work";
    public const string AdPath = "/mmorpg/inventory/productions/watch-ads";
    public const string LeavePath = "/mmorpg/org/company-members/leave";
    public const string HeaderPath = "/mmorpg/reg/players/player-gold-n-money";
}

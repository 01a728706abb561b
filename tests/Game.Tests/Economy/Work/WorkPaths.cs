/*
 * Compile-time strings that locate the work scene's objects in its hierarchy and name the server
 * routes it calls. Object paths are built from their parent's constant, so a renamed or moved
 * container is changed in one place and its children follow. GrossSalary, for example, expands to
 * Canvas/Body/WorkDetailPanel/Results/GrossSalary/Line/Value. The names must match the scene
 * exactly, as the compiler cannot check them against it.
 */
namespace Game.Tests.EconomyTests.Work;

/// <summary>Where the work scene's parts are, and the requests it sends.</summary>
public static class WorkPaths
{
    /// <summary>
    /// Root of the job card, timer, actions, ads and shift result; the pop-ups, the error panel and
    /// the video overlay sit outside it, directly under Canvas.
    /// </summary>
    public const string Body = "Canvas/Body";
    public const string CompanyName = Body + "/JobCard/Company/Words/CompanyName";
    public const string Employer = Body + "/JobCard/Company/Words/Employer";
    public const string CompanyCountry = Body + "/JobCard/Company/Words/Country";
    public const string ProductButton = Body + "/JobCard/Company/ProductButton";
    public const string NamePopUp = Body + "/JobCard/ProductNamePopUp";
    public const string Salary = Body + "/JobCard/Pay/Salary";
    public const string CurrencyFlag = Body + "/JobCard/Pay/CurrencyFlag";
    public const string WorkSkill = Body + "/JobCard/Pay/WorkSkill";
    public const string ShiftTimer = Body + "/NextShift/Timer";
    public const string WorkButton = Body + "/Actions/WorkButton";
    public const string WatchAdButton = Body + "/Actions/WatchAdButton";
    public const string AdCount = Body + "/Ads/AdCount";
    public const string AdRestoration = Body + "/Ads/AdRestoration";
    /// <summary>
    /// The whole panel, whose visibility tells whether a report is shown. Results, one letter
    /// longer, is the container of the rows inside it.
    /// </summary>
    public const string Result = Body + "/WorkDetailPanel";
    public const string Results = Result + "/Results";
    /// <summary>
    /// Each figure of the report has its own row, with the number at Line/Value under the row's
    /// name.
    /// </summary>
    public const string GrossSalary = Results + "/GrossSalary/Line/Value";
    public const string NetSalary = Results + "/NetSalary/Line/Value";
    public const string IncomeTax = Results + "/IncomeTax/Line/Value";
    public const string GrossFlag = Results + "/GrossSalary/Line/Flag";
    public const string BaseProductivity = Results + "/BaseProductivity/Line/Value";
    public const string HighSkillBoost = Results + "/HighSkillBoost/Line/Value";
    public const string BusinessBoost = Results + "/BusinessBoost/Line/Value";
    public const string TotalUnits = Results + "/TotalUnits/Line/Value";
    /// <summary>
    /// Shares the TotalUnits row with the figure above, so a change to that row affects both.
    /// </summary>
    public const string ProductAfterWork = Results + "/TotalUnits/Line/ProductAfterWork";
    public const string NewWorkSkill = Results + "/NewWorkSkill/Line/Value";
    /// <summary>
    /// The two pop-ups repeat the same Card/Message and Card/Buttons layout, and each has its own
    /// buttons.
    /// </summary>
    public const string TravelPanel = "Canvas/Popups/TravelPanel";
    public const string TravelMessage = TravelPanel + "/Card/Message";
    public const string TravelButton = TravelPanel + "/Card/Buttons/TravelButton";
    public const string LeaveJobPanel = "Canvas/Popups/LeaveJobPanel";
    public const string LeaveJobMessage = LeaveJobPanel + "/Card/Message";
    public const string LeaveJobButton = LeaveJobPanel + "/Card/Buttons/LeaveJobButton";
    public const string StayButton = LeaveJobPanel + "/Card/Buttons/StayButton";
    public const string ErrorPanel = "Canvas/ErrorMessagePanel";
    public const string ErrorText = ErrorPanel + "/Text";
    public const string VideoOverlay = "Canvas/LoadingUITravel";

    /// <summary>
    /// Routes start with a slash and leave out the query, so the player id has to be checked
    /// separately.
    /// </summary>
    public const string StatusPath = "/mmorpg/inventory/productions/before-work";
    public const string PerformPath = "/mmorpg/inventory/productions/perform-work";
    public const string AdPath = "/mmorpg/inventory/productions/watch-ads";
    public const string LeavePath = "/mmorpg/org/company-members/leave";
    public const string HeaderPath = "/mmorpg/reg/players/player-gold-n-money";
}

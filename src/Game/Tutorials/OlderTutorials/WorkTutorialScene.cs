/*
 * Builds the work tutorial's screen around one controller, WorkTutorialManager, which is created
 * first because the helper methods store their widgets in its fields and pass its methods to the
 * buttons. JobCard makes the texts that the controller's Start fills, while Wait and Result make
 * two panels that stay hidden until the sample shift. The player's path runs from the tips to
 * Work, to the result panel's Continue and then to Next, each unlocked or shown by the step
 * before.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;
using Game.Economy;

namespace Game.Tutorials;

/// <summary>
/// "WorkTutorial": the work screen's copy with the sample job, the sample shift's result and wait, and five tips;
/// its last step leads back to the menu tutorial.
/// </summary>
public sealed class WorkTutorialScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Work", withHeader: false);
        var work = screen.AddController<WorkTutorialManager>();
        work.background = Kit.Backdrop(screen);
        var body = screen.Body;
        TutorialLayout.SkipLine(body, OlderTutorialLayout.SkipLabel, work.SkipTutorial);

        JobCard(body, work);
        Wait(body, work);
        Result(body, work);
        var buttons = Kit.ButtonRow(body, "Actions");
        work.WorkButton = Kit.PrimaryButton(buttons, "Work", work.OnClickWorkButton, "WorkButton");
        // Locked until OnClickTips2 opens the tip that asks for the shift.
        work.WorkButton.interactable = false;
        work.navBtn = Kit.PrimaryButton(buttons, "Next", work.GoToMenuTutorial, "NavButton");
        // Locked until the result panel's Continue, so the menu cannot be reached this way before
        // the shift is done.
        work.navBtn.interactable = false;

        // The order gives the indexes WorkTutorialManager steps by, 0 to 4. The last three tips
        // have no Next button, because Work, Continue and the screen's own Next button carry the
        // player on from them.
        work.tipsList = OlderTutorialLayout.Tips(screen,
            ("Your job", "You work for National Company now. The card shows your employer, where you work and your salary.", work.OnClickTips1),
            ("Work skill", "Every shift raises your work skill, and a higher skill earns more.", work.OnClickTips2),
            ("Work a shift", "Tap Work to perform your first shift.", null),
            ("Shift done", "You earned your salary after your country's income tax, and your skill grew. Tap Continue.", null),
            ("Rest between shifts", "The next shift is open in four hours. Tap Next to see the rest of the menu.", null));
        // The controller plays and closes the work video through LoadingUITravel.instance, so the
        // scene needs this built before Work is tapped.
        LoadingUITravel.Build(screen);
    }

    static void JobCard(GameObject body, WorkTutorialManager work)
    {
        var card = Kit.Card(body, "JobCard");
        var top = Kit.Line(card, "Company");
        // The button starts without a product picture; the controller's Start puts the icon on its
        // target graphic, and a tap shows the name pop-up made below for three seconds.
        work.IconButton = Kit.PictureButton(top, "ProductButton", Theme.Rows.OfferPicture, work.OnclickOnIcons);
        var words = Kit.Stack(top, "Words");
        work.companyName = Kit.Title(words, "", "CompanyName");
        work.employer = Kit.Label(words, "", Theme.Small, Theme.TextSecondary, "Employer");
        work.companyType = Kit.Label(words, "", Theme.Small, Theme.TextSecondary, "CompanyType");
        work.country = Kit.Label(words, "", Theme.Small, Theme.TextMuted, "Country");
        var popUp = Kit.NamePopUp(card, Vector2.zero, TextAnchor.UpperLeft, name: "ProductNamePopUp");
        (work.namePopUpsGameObj, work.productTypeNameToDisplayInPopUps_txt) = popUp;

        Kit.Divider(card, bottom: false);
        var pay = Kit.Line(card, "Pay");
        work.salary = Kit.Figure(pay, "SALARY", "Salary", Theme.Money, Theme.Body);
        // Spare width goes to this empty gap, which keeps salary and skill at opposite ends of the
        // line.
        Kit.Size(new GameObject("Gap", pay), flexibleWidth: 1);
        work.workSkill = Kit.Figure(pay, "WORK SKILL", "WorkSkill", size: Theme.Body);
    }

    static void Wait(GameObject body, WorkTutorialManager work)
    {
        var panel = Kit.Card(body, "WorkDialogPanel");
        Kit.Label(panel, "Next shift in", Theme.Small, Theme.TextMuted, "Caption", TextAnchor.MiddleCenter);
        // TimerStart writes this text even while the panel is hidden, so the zeros are already
        // replaced when Continue opens it.
        work.timer = Kit.CountdownText(panel, "00:00:00", "Timer");
        panel.SetActive(false);
        work.WorkDialogPanel = panel;
    }

    static void Result(GameObject body, WorkTutorialManager work)
    {
        var panel = Kit.Card(body, "WorkDetailPanel", spacing: Theme.Tips.MockLineSpacing);
        var heading = Kit.Line(panel, "Heading");
        // Used as a plain picture: it cannot be pressed, and only its graphic is kept, for the
        // icon set on the tap on Work. The cast throws if that graphic is of another type than
        // Image.
        work.IconButtonAfterWork = (Image)Kit.PictureButton(heading, "ProductAfterWork", Theme.Tips.StepBadgeHeight, pressable: false).targetGraphic!;
        Kit.Size(Kit.Title(heading, "Last shift").gameObject, flexibleWidth: 1);
        // The values are built empty because OnClickWorkButton fills them, about three seconds
        // before ShowResult makes the panel visible.
        work.grossSalary = TutorialLayout.MockLine(panel, "Gross salary", "");
        work.netSalary = TutorialLayout.MockLine(panel, "Net salary", "");
        work.incomeTax = TutorialLayout.MockLine(panel, "Income tax", "");
        work.baseProductivity = TutorialLayout.MockLine(panel, "Base productivity", "");
        work.highSkilledWorkerCareer = TutorialLayout.MockLine(panel, "High skilled worker boost", "");
        work.totalUnitsProduced = TutorialLayout.MockLine(panel, "Total units produced", "");
        work.newWorkSkill = TutorialLayout.MockLine(panel, "New work skill", "");
        // This button lives inside the panel, so it can only be tapped once the result is shown;
        // its handler hides the panel again.
        Kit.PrimaryButton(panel, "Continue", work.OnClickContinueButton, "ContinueButton");
        panel.SetActive(false);
        work.WorkDetailPanel = panel;
    }
}

/*
 * Lays out a mock work screen, then puts five tips and a closing dialog over it. The
 * WorkNewTutorialManager is added before them because their buttons take its methods as handlers.
 * Nothing here decides when a tip shows: the buttons only report to the manager. The replay flag
 * reaches the manager through its menu field and also picks the closing dialog's wording, so both
 * scenes share one layout.
 */
using Engine;
using Game.Core;
using Game.Core.Layout;
using Game.Economy;

namespace Game.Tutorials;

/// <summary>
/// The scenes "WorkNewTutorial" (the first time work is opened) and "WorkNewTutorialRE" (the menu's replay, which
/// ends on the menu): a mock work screen and the five tips over it.
/// </summary>
public sealed class WorkNewTutorialScene(bool replay) : SceneBuilder
{
    /// <summary>
    /// Without an argument this is the first-time variant; the replay must be asked for with true.
    /// </summary>
    public WorkNewTutorialScene() : this(replay: false) { }

    public override void Build()
    {
        var screen = Kit.Screen("Work tutorial", withHeader: false);
        var tutorial = screen.AddController<WorkNewTutorialManager>();
        tutorial.menu = replay;
        var body = screen.Body;

        TutorialLayout.MockCard(body, "Job", "Keller Steel Works",
            ("Employer", "Anna Keller"), ("Place", "Texas, USA"), ("Salary", "USD 48.2"), ("Work skill", "3.5"));
        var wait = TutorialLayout.MockCard(body, "NextShift", "Next shift in");
        Kit.CountdownText(wait, "00:00:00", "Timer");
        // Part of the backdrop only: it has no handler and takes no taps. The tap that moves the
        // tutorial on is Tip3's own "Work" button, bound to OnClickWork.
        Kit.PrimaryButton(body, "Work", null, "MockWorkButton").interactable = false;

        TutorialLayout.Tip<WorkNewTutorialTip1>(screen, "Tip1", "1 / 5", "Work for your living",
            "Working is your daily income. Every shift pays your salary, raises your work skill and produces goods for your company.",
            ("Next", tutorial.OnClickTip1));
        TutorialLayout.Tip<WorkNewTutorialTip2>(screen, "Tip2", "2 / 5", "Your job",
            "The work screen shows your company, your employer, where the company is and the salary it pays, in its own currency.",
            ("Next", tutorial.OnClickTip2));
        TutorialLayout.Tip<WorkNewTutorialTip3>(screen, "Tip3", "3 / 5", "Work a shift",
            "Tap Work to perform your shift.",
            ("Work", tutorial.OnClickWork));
        TutorialLayout.Tip<WorkNewTutorialTip4>(screen, "Tip4", "4 / 5", "Shift done",
            "You earned your salary. Your country takes its income tax; the rest goes to you, and your skill grows.",
            ("Next", tutorial.OnClickTip4));
        var tip5 = TutorialLayout.Tip<WorkNewTutorialTip5>(screen, "Tip5", "5 / 5", "Rest between shifts",
            "After a shift you wait before the next one. A rewarded ad shortens the wait.",
            ("Got it", tutorial.OnClickTip5));
        // The tip writes its countdown into this field, so the text given here only stands until
        // the tip's first tick.
        tip5.timer = Kit.CountdownText(TutorialLayout.Card(tip5.gameObject), "0:45:0", "Timer");
        // Moves the countdown one place up among its siblings, for example from index 3 to 2,
        // ahead of the element it followed.
        tip5.timer.gameObject.SetSiblingIndex(tip5.timer.gameObject.GetSiblingIndex() - 1);

        var last = Kit.Dialog(screen, "You are ready to work", replay
            ? "That is all there is to a shift. Back to the menu?"
            : "Your company is waiting for you. Let us go to work.", "LastMsg");
        // Both variants call the same handler; only the label differs here, and the manager has
        // its menu field to tell them apart.
        Kit.PrimaryButton(last.Buttons, replay ? "Back to menu" : "Go to work", tutorial.OpenWorkTutorial, "EndButton");
        tutorial.lastMsg = Kit.ShownByActivation(last);

        LoadingUITravel.Build(screen);
    }
}

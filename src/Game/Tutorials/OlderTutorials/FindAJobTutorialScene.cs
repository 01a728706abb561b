/*
 * Builds the no-job card and gives its address text to FindJobTutorial, which rewrites it at Start
 * when it knows a sample state for the player's country. The main button leads on to the job
 * market step.
 */
using Engine;
using Game.Core.Layout;
using Game.Economy;

namespace Game.Tutorials;

/// <summary>"FindAJobTutorial": the find-a-job screen's copy, with the player's country's capital as the place.</summary>
public sealed class FindAJobTutorialScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Find a Job", withHeader: false);
        var find = screen.AddController<FindJobTutorial>();
        find.background = Kit.Backdrop(screen);
        var body = screen.Body;
        TutorialLayout.SkipLine(body, OlderTutorialLayout.SkipLabel, find.SkipTutorial);

        find.playerAddress = JobCards.NoJob(body, "A company in your country is hiring. Let us find the job market.");
        // The fallback wording: it remains when the session has no tutorial country or
        // TutorialStates has no entry for it.
        find.playerAddress.text = "You are currently located in your country";
        Kit.PrimaryButton(body, "Find a Job", find.onClickFindJobTutorial, "FindJobButton");
    }
}

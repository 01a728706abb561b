using Engine;
using Game.Core;
using Game.Economy;

namespace Game.Startup;

/// <summary>
/// The work button of the menu hub and of the dashboard's shortcuts: a player who has not had the first-time work
/// tutorial goes there; anyone else through the before-work check to work or to the find-a-job screen.
/// </summary>
internal static class HubWork
{
    public const string FirstTimeWorkKey = "firstTimeWork";
    public const string TutorialScene = "WorkNewTutorial";

    public static void Press(Behaviour owner, long playerId)
    {
        if (GameSetup.Platform.Settings.GetString(FirstTimeWorkKey, "false") == "false")
        {
            SceneManager.LoadScene(TutorialScene);
            return;
        }
        owner.StartRoutine(BeforeWorkCheck.Request(Rest, playerId, status =>
        {
            // An empty reply says nothing about a job: the player stays.
            if (status is null) return;
            SceneManager.LoadScene(BeforeWorkCheck.HandOver(status, keepStatus: false, writeAddress: true));
        }));
    }
}

using System.Collections;
using Engine;
using Game.Core;
using Game.Economy;

namespace Game.Tutorials;

/// <summary>
/// The work tutorial: five tips, the real work video on the third, a mock wait on the fifth, and a last message
/// that sends the player to the menu (the replay) or through the before-work check to the real work screens.
/// </summary>
public sealed class WorkNewTutorialManager : Behaviour
{
    public const string FirstTimeWorkKey = "firstTimeWork";

    /// <summary>The closing message with the button that ends the tutorial.</summary>
    public GameObject? lastMsg;

    /// <summary>Set in the replay scene: the tutorial ends on the menu.</summary>
    public bool menu;

    protected override void Start() => Guard(() =>
    {
        // Opening counts as seen, so leaving early still leads to the real screens next time.
        var settings = GameSetup.Platform.Settings;
        settings.SetString(FirstTimeWorkKey, "true");
        settings.Save();
        WorkNewTutorialTip1.instance?.OpenTip();
    });

    public void OnClickTip1() => Guard(() =>
    {
        WorkNewTutorialTip1.instance?.Close();
        WorkNewTutorialTip2.instance?.OpenTip();
    });

    public void OnClickTip2() => Guard(() =>
    {
        WorkNewTutorialTip2.instance?.Close();
        WorkNewTutorialTip3.instance?.OpenTip();
    });

    public void OnClickWork() => Guard(() =>
    {
        WorkNewTutorialTip3.instance?.Close();
        LoadingUITravel.instance?.PlayWorkVideo();
        StartRoutine(OpenPanel());
    });

    IEnumerator OpenPanel()
    {
        yield return Wait.Seconds(3);
        Guard(() =>
        {
            LoadingUITravel.instance?.Close();
            WorkNewTutorialTip4.instance?.OpenTip();
        });
    }

    public void OnClickTip4() => Guard(() =>
    {
        WorkNewTutorialTip4.instance?.Close();
        WorkNewTutorialTip5.instance?.OpenTip();
    });

    public void OnClickTip5()
    {
        if (lastMsg.IsAlive()) lastMsg.SetActive(true);
    }

    public void OpenWorkTutorial() => Guard(() =>
    {
        if (menu)
        {
            SceneManager.LoadScene("MenuPage");
            return;
        }
        StartRoutine(BeforeWorkCheck.Request(Rest, PlayerSession.Instance.playerId, status =>
        {
            if (status is null) return;
            SceneManager.LoadScene(BeforeWorkCheck.HandOver(status, keepStatus: false, writeAddress: true));
        }));
    });
}

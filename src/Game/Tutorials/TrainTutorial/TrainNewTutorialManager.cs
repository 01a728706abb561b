using System.Collections;
using Engine;
using Game.Core;
using Game.Economy;

namespace Game.Tutorials;

/// <summary>
/// The training tutorial: four tips, the real training video on the third (or straight on), a mock wait with three
/// messages on the fourth, and the end on the menu (the replay) or on the real training screen. Nothing is sent.
/// </summary>
public sealed class TrainNewTutorialManager : Behaviour
{
    public const string FirstTimeTrainKey = "firstTimeTrain";

    /// <summary>Set in the replay scene: the tutorial ends on the menu.</summary>
    public bool menu;

    protected override void Start() => Guard(() =>
    {
        var settings = GameSetup.Platform.Settings;
        settings.SetString(FirstTimeTrainKey, "true");
        settings.Save();
        TrainNewTutorialTip1.instance?.OpenTip();
    });

    public void OnClickTip1() => Guard(() =>
    {
        TrainNewTutorialTip1.instance?.Close();
        TrainNewTutorialTip2.instance?.OpenTip();
    });

    public void OnClickTip2() => Guard(() =>
    {
        TrainNewTutorialTip2.instance?.Close();
        TrainNewTutorialTip3.instance?.OpenTip();
    });

    public void OnClicTrain() => Guard(() =>
    {
        TrainNewTutorialTip3.instance?.Close();
        LoadingUITravel.instance?.PlayTrainVideo();
        StartRoutine(OpenPanel());
    });

    IEnumerator OpenPanel()
    {
        yield return Wait.Seconds(3);
        Guard(() =>
        {
            LoadingUITravel.instance?.Close();
            TrainNewTutorialTip4.instance?.OpenTip();
        });
    }

    public void OnClickTip3() => Guard(() =>
    {
        TrainNewTutorialTip3.instance?.Close();
        TrainNewTutorialTip4.instance?.OpenTip();
    });

    public void OpenWorkTutorial() => SceneManager.LoadScene(menu ? "MenuPage" : "Train");
}

using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>
/// The season event's screen: its button opens the leader board with fresh rows and closes it again. The board
/// counts as open only once its rows have come, so a request that fails leaves the button to try again.
/// </summary>
public sealed class SeasonEventManager : Singleton<SeasonEventManager>
{
    public const string ShowLabel = "Show leader board";
    public const string HideLabel = "Hide leader board";

    // Set in the scene.
    public Button? toggleButton;

    /// <summary>Whether the board was last opened; false when the scene starts.</summary>
    public bool open;

    protected override void Start() => Guard(() =>
    {
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        SendScreenView();
    });

    public void OnClickToggleStats() => Guard(() =>
    {
        if (!open)
        {
            LoadSeasonData();
            return;
        }
        open = false;
        if (SeasonEventUI.instance.IsAlive()) SeasonEventUI.instance.Close();
        Label(ShowLabel);
    });

    public void LoadSeasonData() => StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<SeasonEventPojo>>(Urls.urlForSeasonEvent, board =>
    {
        if (SeasonEventUI.instance.IsAlive()) SeasonEventUI.instance.LoadSeasonData(board);
        open = true;
        Label(HideLabel);
    }));

    void Label(string text)
    {
        if (toggleButton.IsAlive() && toggleButton.label is { } label) label.text = text;
    }
}

using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Exchanges;

/// <summary>
/// What both auction screens do alike: the entry's back stack and background, their one list of rows with its
/// empty line, and loading themselves afresh when the app comes back from the background.
/// </summary>
public abstract class CompanyAuctionScreen : Behaviour
{
    public const string Background = "Background Work";

    // Set in the scene.
    public Image? backgroundImage;
    public GameObject? rowTemplate;
    public GameObject? rowParent;
    public GameObject? emptyText;

    /// <summary>The scene this screen is, loaded again on a return from the background.</summary>
    protected abstract string OwnScene { get; }

    /// <summary>The first steps of the entry: the back stack and the background picture.</summary>
    protected void Enter()
    {
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        if (backgroundImage.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, backgroundImage);
    }

    public void ClearTable()
    {
        DestroyRows(rowParent);
        ShowEmpty();
    }

    protected void ShowEmpty()
    {
        if (emptyText.IsAlive()) emptyText.SetActive(NoRows(rowParent));
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) Guard(() => SceneManager.LoadScene(OwnScene));
    }
}

using Engine;
using Engine.UI;
using Game.Core;
using static Game.Economy.JobMarketScreens;

namespace Game.Economy;

/// <summary>Where a player without a job lands: where he is, and the way to the job market.</summary>
public sealed class FindJob : Behaviour
{
    public const string AddressPrefix = "You are currently located in  ";

    // Set in the scene.
    public Text? addressText;
    public Image? bgFindJob;

    protected override void Start() => Guard(() =>
    {
        if (bgFindJob.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgFindJob);
        SetText(addressText, AddressPrefix + PlayerWorkDataStaticUtility.Instance.address);
    });

    public void onClickFindJob() => SceneManager.LoadScene("JobMarket");
}

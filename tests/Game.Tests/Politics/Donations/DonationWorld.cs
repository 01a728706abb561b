using Engine;
using Engine.Testing;
using Game.Core;
using Game.Politics;
using Game.Startup;
using Game.Tests.Support;

namespace Game.Tests.Politics.Donations;

/// <summary>A citizen of the president's country in the headless host: the player dashboard's popup and the scene "Donation".</summary>
public sealed class DonationWorld : SceneWorld
{
    public const string Token = "tok-citizen-5ecret";
    public const int PlayerId = 1002;
    public static RaiseFundUI Banner => RaiseFundUI.instance!;
    public static GameObject BannerDonate => Banner.Part("DonateButton");
    public static PlayerDashBoardDonationUIPrefabScript Popup => PlayerDashBoardDonationUIPrefabScript.instance!;
    public static GameObject PopupDonate => Popup.Part("DonateButton");

    public DonationWorld(string baseUrl) : base(baseUrl)
    {
        // The dashboard's feeds go nowhere; their failures are only logged.
        UrlsForWholeGame.Instance.socketUrl = "ws://127.0.0.1:9/";
        SignIn(Token, PlayerId);
        MakeBackStack();
        // Not the day's first visit: no election or season popup over the screen.
        PlayerSession.Instance.firstOpenOfTheDay = false;
    }

    public DonationWorld Open(string scene)
    {
        driver.LoadScene(scene);
        Settle();
        return this;
    }

    public PlayerDashBoardDonationUIPrefabScript PopupUi => Popup;

    public DonationManager Scene => EngineObject.FindObjectOfType<DonationManager>()!;
    public GameObject SceneDonate => Scene.OnScreen("DonateButton");

    public bool IsOpen(Component panel) => driver.PanelOpen(panel);
}

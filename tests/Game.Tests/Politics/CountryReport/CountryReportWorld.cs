/*
 * Gives the report tests a signed-in player, the opened scene and short ways to reach its parts.
 * The constructor signs in and prepares the back list, and Open then loads the scene, which must
 * happen before Hub or a panel is used, since they are looked up through the object the scene
 * registers. Actions settle before they return, so calls can be chained and followed directly by
 * assertions.
 */
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Politics;
using Game.Tests.Support;

namespace Game.Tests.Politics.CountryReport;

/// <summary>The country report in the headless host against a loopback world, a USA citizen signed in.</summary>
public sealed class CountryReportWorld : SceneWorld
{
    public const string Token = "tok-report-5ecret";
    public const int PlayerId = 1001;
    public const string Scene = "Economy";
    public static readonly int TabLabelCount = EconomyScene.TabLabels.Length;

    public CountryReportWorld(string baseUrl) : base(baseUrl)
    {
        SignIn(Token, PlayerId);
        MakeBackStack();
    }

    public CountryReportWorld Open()
    {
        driver.LoadScene(Scene);
        Settle();
        return this;
    }

    /// <summary>
    /// Read from the static registration on each access and not kept, so it follows whichever hub
    /// is registered now.
    /// </summary>
    public RemainingScriptMain Hub => RemainingScriptMain.registered!;
    public TaxPanelRemaining Taxes => Hub.taxPanel!.GetComponent<TaxPanelRemaining>()!;
    public RemainingCitizenship Citizens => Hub.citizenPanel!.GetComponent<RemainingCitizenship>()!;
    public PlayerStateDetail States => Hub.statePanel!.GetComponent<PlayerStateDetail>()!;
    public CountryTreasuryRemainingPanelScript Treasury => Hub.CountryTreasurePanel!.GetComponent<CountryTreasuryRemainingPanelScript>()!;
    public PeaceTreatyRemaining Wars => Hub.CurrentAllianceAndWarPanell!.GetComponent<PeaceTreatyRemaining>()!;

    /// <summary>The panels shown now, by their names.</summary>
    public IReadOnlyList<string> Shown => Hub.listOfPanelsToOpen.Where(p => p.activeSelf).Select(p => p.name).ToList();

    /// <summary>The report's tab at this place on its strip.</summary>
    public GameObject TabButton(int index) => HeadlessDriver.Rows(Hub.taxButton!.parent!)[index];

    public CountryReportWorld Tab(int index)
    {
        driver.Click(TabButton(index));
        Settle();
        return this;
    }

    public CountryReportWorld Choose(string country)
    {
        driver.Choose(Hub.countryDropDown!, country);
        Settle();
        return this;
    }

    /// <summary>
    /// Inactive children are left out, so a hidden object in the container does not count as a row.
    /// The result is a snapshot and does not follow later rebuilds.
    /// </summary>
    public static IReadOnlyList<GameObject> Rows(GameObject? container) => container!.children.Where(c => c.activeSelf).ToList();

    public static IReadOnlyList<T> Rows<T>(GameObject? container) where T : Component =>
        Rows(container).Select(r => r.GetComponent<T>()!).ToList();

}

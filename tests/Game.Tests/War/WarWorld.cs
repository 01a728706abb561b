using Engine;
using Engine.Testing;
using Game.Tests.Support;
using Game.War;

namespace Game.Tests.War;

/// <summary>The war screens in the headless host against a loopback world, with the president signed in.</summary>
public sealed class WarWorld : SceneWorld
{
    public const string Token = "tok-president-5ecret";
    public const int PlayerId = 1001;
    public const string HeaderPath = "/mmorpg/reg/players/player-gold-n-money";
    public const string Header = """{"gold":5,"money":100,"key":1,"currencyId":1,"moneyName":"USD","notificationCount":0}""";

    public WarWorld(string baseUrl) : base(baseUrl)
    {
        SignIn(Token, PlayerId);
        MakeBackStack();
    }

    public WarWorld Open(string scene)
    {
        driver.LoadScene(scene);
        Settle();
        return this;
    }

    // The declare screen.

    public static DeclareWarInitial Declare => DeclareWarInitial.instance;

    public static DeclareaWarConfirmationUI DeclareQuestion => DeclareaWarConfirmationUI.instance!;

    /// <summary>Each countdown row's title, in order.</summary>
    public IReadOnlyList<string> DeclareRowTitles => Titles(Declare.TimercontentParent);

    /// <summary>The states of each panel under the state area, as "country: states" in order.</summary>
    public IReadOnlyList<string> Panels(GameObject? area) => HeadlessDriver.Rows(area!)
        .Select(p => p.GetComponent<WarCountryPanel>()!)
        .Select(p => p.countryName!.text + ": " + string.Join(", ", HeadlessDriver.Rows(p.noMansLand!).Select(r => "[" + this.Text(r) + "]")
            .Concat(HeadlessDriver.Rows(p.states!).Select(r => this.Text(r)))))
        .ToList();

    // The attack screen.

    public static Game.War.AttackARegion Attack => Game.War.AttackARegion.instance;

    public IReadOnlyList<string> AttackRowTitles => Titles(Attack.TimerParentContent);

    /// <summary>The state rows of the attack screen, in order.</summary>
    public static IReadOnlyList<StateRowPrefabScript> StateRows => HeadlessDriver.Rows(Attack.ParentContentForPanel!)
        .SelectMany(p => HeadlessDriver.Rows(p.GetComponent<WarCountryPanel>()!.noMansLand!).Concat(HeadlessDriver.Rows(p.GetComponent<WarCountryPanel>()!.states!)))
        .Select(r => r.GetComponent<StateRowPrefabScript>()!)
        .ToList();

    public static StateRowPrefabScript Row(string state) => StateRows.Single(r => r.statename!.text == state);

    IReadOnlyList<string> Titles(GameObject? list) => HeadlessDriver.Rows(list!).Select(r => r.GetComponent<WarCountdownRow>()!.title!.text).ToList();
}

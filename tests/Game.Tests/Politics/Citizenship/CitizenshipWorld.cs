using Engine;
using Engine.Testing;
using Game.Politics;
using Game.Tests.Support;

namespace Game.Tests.Politics.Citizenship;

/// <summary>The citizenship screens in the headless host against a loopback world, with player 1001 signed in.</summary>
public sealed class CitizenshipWorld : SceneWorld
{
    public const string Token = "tok-president-5ecret";
    public const int PlayerId = 1001;

    public CitizenshipWorld(string baseUrl) : base(baseUrl)
    {
        SignIn(Token, PlayerId);
        MakeBackStack();
    }

    public CitizenshipWorld Open(string scene)
    {
        driver.LoadScene(scene);
        Settle();
        return this;
    }

    public CitizenshipFromNavigation Profile => CitizenshipFromNavigation.registered!;

    public ApplicationForCitizenship Form => EngineObject.FindObjectOfType<ApplicationForCitizenship>()!;

    public ViewCitizenShip Requests => ViewCitizenShip.registered!;

    public IReadOnlyList<CitizenshipListPrefabScript> Rows =>
        Requests.ParentContent!.children.Select(r => r.GetComponent<CitizenshipListPrefabScript>()!).ToList();

    public IReadOnlyList<string> RowTexts => Rows.Select(r => r.gameObject.GetComponentInChildren<Engine.UI.Text>()!.text).ToList();

    /// <summary>Presses a button of the request's panel: "AcceptButton", "DeclineButton" or "CloseButton".</summary>
    public void Decide(string button) => driver.Click(Requests.CitizenDescriptionPanel!.Part(button).GetComponent<Engine.UI.Button>()!);

    /// <summary>The application form's apply button, which no field holds.</summary>
    public GameObject ApplyButton => Form.OnScreen("ApplyButton");

    public bool DescriptionOpen => Requests.CitizenDescriptionPanel!.activeSelf;
}

using Engine;

namespace Game.Politics;

/// <summary>Leads to the founding of a party.</summary>
public sealed class MyPartyInitial : Behaviour
{
    public void OpenCreatePartyScene() => SceneManager.LoadScene("CreateParty");
}

using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>What a player without a party sees: found a party, or join one of his country.</summary>
public sealed class NoPartyFoundForm : SingletonUi<NoPartyFoundForm>
{
    // Set in the scene.
    public Button? createPartyButton;
    public Button? joinPartyButton;

    protected override void Start()
    {
        createPartyButton?.onClick.AddListener(OnClickOpenCreatePartyForm);
        joinPartyButton?.onClick.AddListener(OnClickOpenJoinPartyForm);
    }

    public void OnClickOpenCreatePartyForm() => Guard(() =>
    {
        PartyCreationForm.instance!.Open();
        Close();
    });

    public void OnClickOpenJoinPartyForm() => Guard(() =>
    {
        JoinPartyMenu.instance!.LoadMenu();
        Close();
    });
}

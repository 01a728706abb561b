using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>The register form: create registers the state's company, cancel closes the form; both are bound in the scene.</summary>
public sealed class StateOwnedCompanyCreateCompanyForm : SingletonUi<StateOwnedCompanyCreateCompanyForm>
{
    // Set in the scene.
    public Button? createBtn;
    public Button? cancelBtn;

    public void LoadForm() => Open();
}

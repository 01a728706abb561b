using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>A job offer's new salary; a field that is not a number sends nothing and the dialog stays.</summary>
public sealed class StateOwnedCompanyUpdateJobOffer : SingletonUi<StateOwnedCompanyUpdateJobOffer>
{
    // Set in the scene.
    public InputField? salery;
    public Button? submitButton;
    public Button? cancelButton;

    protected override void Start()
    {
        submitButton?.onClick.AddListener(() => CompanyText.Guard(() =>
        {
            if (!CompanyText.TryNumber(salery!.text, out var value)) return;
            StateOwnedCompanyJobOfferDashboard.instance.EditData(value);
            Close();
        }));
        cancelButton?.onClick.AddListener(Close);
    }

    public void OnClickCloseEditPanel() => Close();
}

/// <summary>An employee's new salary; a field that is not a number sends nothing and the dialog stays.</summary>
public sealed class StateOwnedCompanyUpdateEmployee : SingletonUi<StateOwnedCompanyUpdateEmployee>
{
    // Set in the scene.
    public InputField? salery;
    public Button? submitButton;
    public Button? cancelButton;

    protected override void Start()
    {
        submitButton?.onClick.AddListener(() => CompanyText.Guard(() =>
        {
            if (!CompanyText.TryNumber(salery!.text, out var value)) return;
            StateOwnedCompanyEmployeeDashboard.instance.EditData(value);
            Close();
        }));
        cancelButton?.onClick.AddListener(Close);
    }

    public void OnClickCloseEditPanel() => Close();
}

/// <summary>Withdrawing a job offer.</summary>
public sealed class StateOwnedCompanyDeleteJobOffer : SingletonUi<StateOwnedCompanyDeleteJobOffer>
{
    // Set in the scene.
    public Button? submitButton;
    public Button? cancelButton;

    protected override void Start()
    {
        submitButton?.onClick.AddListener(() => CompanyText.Guard(() =>
        {
            StateOwnedCompanyJobOfferDashboard.instance.DeleteData();
            Close();
        }));
        cancelButton?.onClick.AddListener(Close);
    }

    public void OnClickCloseEditPanel() => Close();
}

/// <summary>Firing an employee.</summary>
public sealed class StateOwnedCompanyDeleteEmployee : SingletonUi<StateOwnedCompanyDeleteEmployee>
{
    // Set in the scene.
    public Button? submitButton;
    public Button? cancelButton;

    protected override void Start()
    {
        submitButton?.onClick.AddListener(() => CompanyText.Guard(() =>
        {
            StateOwnedCompanyEmployeeDashboard.instance.DeleteData();
            Close();
        }));
        cancelButton?.onClick.AddListener(Close);
    }

    public void OnClickCloseEditPanel() => Close();
}

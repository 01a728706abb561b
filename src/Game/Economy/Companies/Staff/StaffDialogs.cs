using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>A job offer's new salary; an empty or unreadable field sends nothing and the dialog stays.</summary>
public sealed class MyCompnayUpdateJobOfferUI : SingletonUi<MyCompnayUpdateJobOfferUI>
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
            MyCompanyJobOfferUI.instance.UpdateData(value);
            Close();
        }));
        cancelButton?.onClick.AddListener(Close);
    }

    public void OnClickCloseEditPanel() => Close();
}

/// <summary>An employee's new salary; an empty or unreadable field sends nothing and the dialog stays.</summary>
public sealed class MyCompnayUpdateEmployeeUI : SingletonUi<MyCompnayUpdateEmployeeUI>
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
            MyCompanyEmployeeUI.instance.EditData(value);
            Close();
        }));
        cancelButton?.onClick.AddListener(Close);
    }

    public void OnClickCloseEditPanel() => Close();
}

/// <summary>Withdrawing a job offer.</summary>
public sealed class MyCompnayDeleteJobOffeUI : SingletonUi<MyCompnayDeleteJobOffeUI>
{
    // Set in the scene.
    public Button? submitButton;
    public Button? cancelButton;

    protected override void Start()
    {
        submitButton?.onClick.AddListener(() => CompanyText.Guard(() =>
        {
            MyCompanyJobOfferUI.instance.DeleteData();
            Close();
        }));
        cancelButton?.onClick.AddListener(Close);
    }

    public void OnClickCloseEditPanel() => Close();
}

/// <summary>Firing an employee.</summary>
public sealed class MyCompanyDeleteEmployeeUI : SingletonUi<MyCompanyDeleteEmployeeUI>
{
    // Set in the scene.
    public Button? submitButton;
    public Button? cancelButton;

    protected override void Start()
    {
        submitButton?.onClick.AddListener(() => CompanyText.Guard(() =>
        {
            MyCompanyEmployeeUI.instance.DeleteData();
            Close();
        }));
        cancelButton?.onClick.AddListener(Close);
    }

    public void OnClickCloseEditPanel() => Close();
}

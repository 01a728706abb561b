using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>
/// A staff dialog that asks for a new salary: a field that is not a number sends nothing and the dialog stays.
/// The player's companies and the state's company share it.
/// </summary>
public abstract class SalaryDialog<T> : SingletonUi<T> where T : SalaryDialog<T>
{
    // Set in the scene.
    public InputField? salery;
    public Button? submitButton;
    public Button? cancelButton;

    protected abstract void Submit(double salary);

    protected override void Start()
    {
        submitButton?.onClick.AddListener(() => CompanyText.Guard(() =>
        {
            if (!Numbers.TryReadTyped(salery!.text, out var value)) return;
            Submit(value);
            Close();
        }));
        cancelButton?.onClick.AddListener(Close);
    }

    public void OnClickCloseEditPanel() => Close();
}

/// <summary>A staff dialog that confirms withdrawing an offer or firing an employee.</summary>
public abstract class ConfirmDialog<T> : SingletonUi<T> where T : ConfirmDialog<T>
{
    // Set in the scene.
    public Button? submitButton;
    public Button? cancelButton;

    protected abstract void Confirm();

    protected override void Start()
    {
        submitButton?.onClick.AddListener(() => CompanyText.Guard(() =>
        {
            Confirm();
            Close();
        }));
        cancelButton?.onClick.AddListener(Close);
    }

    public void OnClickCloseEditPanel() => Close();
}

/// <summary>A job offer's new salary.</summary>
public sealed class MyCompnayUpdateJobOfferUI : SalaryDialog<MyCompnayUpdateJobOfferUI>
{
    protected override void Submit(double salary) => MyCompanyJobOfferUI.instance.UpdateData(salary);
}

/// <summary>An employee's new salary.</summary>
public sealed class MyCompnayUpdateEmployeeUI : SalaryDialog<MyCompnayUpdateEmployeeUI>
{
    protected override void Submit(double salary) => MyCompanyEmployeeUI.instance.EditData(salary);
}

/// <summary>Withdrawing a job offer.</summary>
public sealed class MyCompnayDeleteJobOffeUI : ConfirmDialog<MyCompnayDeleteJobOffeUI>
{
    protected override void Confirm() => MyCompanyJobOfferUI.instance.DeleteData();
}

/// <summary>Firing an employee.</summary>
public sealed class MyCompanyDeleteEmployeeUI : ConfirmDialog<MyCompanyDeleteEmployeeUI>
{
    protected override void Confirm() => MyCompanyEmployeeUI.instance.DeleteData();
}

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
        submitButton?.onClick.AddListener(() => Guard(() =>
        {
            if (!ReadTyped(salery, out var value)) return;
            Submit(value);
            Close();
        }));
        cancelButton?.onClick.AddListener(Close);
    }

    public void OnClickCloseEditPanel() => Close();
}

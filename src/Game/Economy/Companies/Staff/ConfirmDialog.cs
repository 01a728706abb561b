using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>A staff dialog that confirms withdrawing an offer or firing an employee.</summary>
public abstract class ConfirmDialog<T> : SingletonUi<T> where T : ConfirmDialog<T>
{
    // Set in the scene.
    public Button? submitButton;
    public Button? cancelButton;

    protected abstract void Confirm();

    protected override void Start()
    {
        submitButton?.onClick.AddListener(() => Guard(() =>
        {
            Confirm();
            Close();
        }));
        cancelButton?.onClick.AddListener(Close);
    }

    public void OnClickCloseEditPanel() => Close();
}

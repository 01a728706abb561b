using Engine;
using Engine.UI;

namespace Game.Economy;

/// <summary>A staff row's two buttons: each hands its record and the row's place to the list's handler.</summary>
public abstract class CompanyStaffRow<TRecord> : Behaviour where TRecord : class
{
    // Set in the template.
    public Button? editButton;
    public Button? cancelButton;

    /// <summary>The list's handlers of the two buttons, given the record and the row's place.</summary>
    protected abstract void Edit(TRecord record, int position);
    protected abstract void Cancel(TRecord record, int position);

    protected void BindButtons(TRecord record)
    {
        SetClick(editButton, () => Guard(() => Edit(record, gameObject.GetSiblingIndex())));
        SetClick(cancelButton, () => Guard(() => Cancel(record, gameObject.GetSiblingIndex())));
    }
}

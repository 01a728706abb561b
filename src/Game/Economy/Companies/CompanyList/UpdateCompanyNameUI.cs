/*
 * Submitting hands the typed text, even when empty, to MyCompanyInfoUI, which posts it for the
 * company it last loaded; the dialog closes without waiting for the reply, and cancelling closes
 * it with nothing sent.
 */
using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>The renaming dialog; it opens with an empty field.</summary>
public sealed class UpdateCompanyNameUI : SingletonUi<UpdateCompanyNameUI>
{
    // Set in the scene.
    public InputField? newCompanyName;
    public Button? submitButton;
    public Button? cancelButton;

    protected override void Start()
    {
        submitButton?.onClick.AddListener(() => Guard(() =>
        {
            MyCompanyInfoUI.instance.UpdateCompanyName(newCompanyName!.text);
            Close();
        }));
        cancelButton?.onClick.AddListener(Close);
    }

    public override void SetUi()
    {
        if (newCompanyName is not null) newCompanyName.text = "";
    }
}

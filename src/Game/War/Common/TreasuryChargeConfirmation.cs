using Engine.UI;
using Game.Core;

namespace Game.War;

/// <summary>
/// The question before an action that costs treasury gold. Agreeing sends the action; the panel stays open until a
/// true reply closes it, and the screen greys its agree button while the request is out, so a second tap charges nothing.
/// </summary>
public abstract class TreasuryChargeConfirmation<T> : SingletonUi<T> where T : TreasuryChargeConfirmation<T>
{
    public const string Question = " Gold will be charged from country treasury, would you agree?";

    // Set in the scene.
    public Text? msgText;
    public Button? agreeButton;
    public Button? cancelButton;

    public void OpenUI(double gold)
    {
        SetText(msgText, Numbers.General(gold) + Question);
        Open();
    }

    /// <summary>Has the screen send the action.</summary>
    public abstract void OnClickAgree();

    protected override void Start()
    {
        agreeButton?.onClick.AddListener(() => Guard(OnClickAgree));
        cancelButton?.onClick.AddListener(Close);
    }
}

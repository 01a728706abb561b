using Engine.UI;
using Game.Core;

namespace Game.War;

/// <summary>
/// The question before a war action. Agreeing sends the action; the panel stays open until a true reply closes it,
/// and the screen greys its agree button while the request is out, so a second tap sends nothing.
/// </summary>
public abstract class WarConfirmation<T> : SingletonUi<T> where T : WarConfirmation<T>
{
    // Set in the scene.
    public Text? msgText;
    public Button? agreeButton;
    public Button? cancelButton;

    public void OpenUI(string question)
    {
        SetText(msgText, question);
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

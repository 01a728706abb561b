using Engine.UI;

namespace Game.Core.Layout;

/// <summary>A numbered tip of a tutorial: a panel that plays its entry ("show") and opens.</summary>
public class TutorialTip<T> : SingletonUi<T> where T : TutorialTip<T>
{
    public Animator? tipAnim;

    public virtual void OpenTip()
    {
        tipAnim?.SetBool("show", true);
        Open();
    }
}

using Engine.Input;

namespace Game.Core;

/// <summary>The platform's back key steps back one scene on the back stack, as the screens' back buttons do.</summary>
public sealed class BackKey : IBackAction
{
    public void Back() => BackButtonScript.instance.onclickBackButton();
}

using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Startup;

/// <summary>The event page: it joins the back stack and shows the work background.</summary>
public sealed class eventPageScipt : Behaviour
{
    public Image? ImageForEventBackGround;

    protected override void Start()
    {
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        if (ImageForEventBackGround.IsAlive()) IconManager.instance.DisplayBackGroundImage("Background Work", ImageForEventBackGround);
    }
}

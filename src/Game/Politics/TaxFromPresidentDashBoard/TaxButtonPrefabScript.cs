using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>A button of the tax screen that dresses itself with its picture on scene entry.</summary>
public sealed class TaxButtonPrefabScript : Behaviour
{
    public const string Picture = "images/boarderBtn";

    /// <summary>Set in the scene: the picture laid over the button.</summary>
    public Image? image;

    protected override void Start()
    {
        var target = image ?? GetComponent<Image>();
        if (target.IsAlive()) IconManager.instance.PutIcons(target, Picture);
    }
}

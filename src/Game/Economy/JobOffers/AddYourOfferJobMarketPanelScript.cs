using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>The place-offer form's picture: the work background in the form's own image.</summary>
public sealed class AddYourOfferJobMarketPanelScript : Behaviour
{
    protected override void Start()
    {
        if (GetComponent<Image>() is { } image) IconManager.instance.DisplayBackGroundImage(JobMarketScreens.Background, image);
    }
}

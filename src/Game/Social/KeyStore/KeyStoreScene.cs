using Engine;
using Game.Core;

namespace Game.Social;

/// <summary>
/// The scene "IAP", the key store: the free keys on offer with the watch button, or "Next Drop In" with the
/// countdown to the next ad; the message for a tap with no ad ready, and the result popup.
/// </summary>
public sealed class KeyStoreScene : SceneBuilder
{
    public override void Build()
    {
        var screen = StoreScreen.Frame("Key Store");
        var store = screen.AddController<KeyWatchAdUI>();

        var offer = StoreScreen.FreeOffer(screen.Body, "FreeKeys", "Watch a short video to its end and the keys are yours.", store.OnClickWatchKeyAd);
        IconManager.instance.DisplayGoldKeyIcon(offer.Picture);
        store.keyMsg = offer.Text;
        store.timerAd = offer.TimerGroup;
        store.watchBtn = offer.WatchButton;
        // On the card, which is always active, so the countdown is registered before its group is first shown.
        offer.Card.AddComponent<KeyIapAdTimer>().timer = offer.Timer;

        var noAd = StoreScreen.NoAd(screen);
        store.noAdPanel = noAd.Panel;
        store.noAdText = noAd.Text;
        GetProductConformationUI.Build(screen);
    }
}

using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Social;

/// <summary>The parts the store scenes share: the screen with the ads service, the card of what an ad pays, and the no-ad message.</summary>
public static class StoreScreen
{
    public const string NoAdMessage = "No ad is ready yet. Try again in a moment.";

    /// <summary>A store's screen with its header and backdrop, and the ads service the store's ads come from.</summary>
    public static KitScreen Frame(string title)
    {
        var screen = Kit.Screen(title, withHeader: true);
        Kit.Backdrop(screen);
        // The ads service outlives this scene, so it sits on an object of its own.
        new GameObject("RewardedAdsManager").AddComponent<RewardedAdsManager>();
        return screen;
    }

    /// <summary>
    /// What a watched ad pays: a picture and its words, a hint, the countdown's group (switched off) and the watch
    /// button (switched off); the store shows one of the two.
    /// </summary>
    public static StoreFreeOffer FreeOffer(GameObject body, string name, string hint, Action watch)
    {
        var card = Kit.Card(body, name);
        var top = Kit.Line(card, "Offer", Theme.Spacing.IconGap);
        var picture = Kit.Picture(top, "Picture", Theme.Stores.OfferPicture);
        var words = Kit.Stack(top, "Words");
        var text = Kit.Title(words, "", "Text");
        Kit.Label(words, hint, Theme.Small, Theme.TextMuted, "Hint");

        var group = Kit.Stack(card, "TimerAd");
        var timer = Kit.CountdownText(group, "00:00:00", "Timer");
        group.SetActive(false);
        var button = Kit.PrimaryButton(card, "Watch ad", watch, "WatchButton");
        button.gameObject.SetActive(false);
        return new StoreFreeOffer { Card = card, Picture = picture, Text = text, TimerGroup = group, Timer = timer, WatchButton = button };
    }

    /// <summary>The message a tap on "Watch ad" shows while no ad is loaded.</summary>
    public static KitMessage NoAd(KitScreen screen) => Kit.ScreenMessage(screen, "NoAdPanel", MessageKind.Info);
}

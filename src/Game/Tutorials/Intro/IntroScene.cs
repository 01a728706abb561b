/*
 * Builds the screen that both intro scenes share: skyline, typing sound, message card and next
 * button, all wired to one Intro1Manager. The secondIntro flag picks the chapter label, the
 * manager's messages and the button's handler.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Tutorials;

internal static class IntroScene
{
    public const string TypingClip = "sounds/TypeWriter";

    public static Intro1Manager Build(bool secondIntro)
    {
        var screen = Kit.Screen(null, withHeader: false);
        IntroArt.Skyline(screen, horizon: 980, IntroArt.Ember);
        var manager = screen.AddController<Intro1Manager>();
        // Start reads this flag to choose the first message, so it must be set before the manager
        // starts.
        manager.secondIntro = secondIntro;
        var sound = manager.gameObject.AddComponent<SoundSource>();
        sound.clip = TypingClip;
        // Looping makes the source strike its clip again at each interval, until the manager stops
        // it at the message's last letter.
        sound.loop = true;
        manager.typeWriterSound = sound;

        var body = screen.Body;
        body.GetComponent<VerticalLayoutGroup>()!.padding = new RectOffset(Theme.Spacing.ScreenPadding, Theme.Spacing.ScreenPadding, 140, 120);
        var chapter = Kit.Label(body, secondIntro ? "PROLOGUE \u2022 II" : "PROLOGUE \u2022 I", Theme.Small, Theme.Accent, "Chapter", TextAnchor.MiddleCenter);
        chapter.fontStyle = FontStyle.Bold;
        Kit.Spacer(body);
        var card = IntroArt.MessageCard(body, "MessageCard", 400);
        manager.msgText = IntroArt.Message(card, Theme.TitleSize);

        // The holder keeps its height, so hiding the button moves nothing.
        var holder = new GameObject("NextHolder", body);
        Kit.Column(holder, 0);
        Kit.Size(holder, height: Theme.Controls.Height, minHeight: Theme.Controls.Height);
        var next = Kit.PrimaryButton(holder, "Next", secondIntro ? manager.OnClickNextMsg2 : manager.OnClickNextMsg, "NextButton");
        next.gameObject.SetActive(false);
        manager.nextBtn = next.gameObject;
        return manager;
    }
}

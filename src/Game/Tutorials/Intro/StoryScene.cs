using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Tutorials;

/// <summary>"Story": the president's eight voiced messages after registration, with a skip button.</summary>
public sealed class StoryScene : SceneBuilder
{
    /// <summary>Where the figure stands when the scene starts, relative to its stage; it slides to <see cref="StorySliderManager.FigureTargetX"/>.</summary>
    public const float FigureStartX = 0f;

    public override void Build()
    {
        var screen = Kit.Screen(null, withHeader: false);
        IntroArt.Skyline(screen, horizon: 1180, Theme.Accent);
        var manager = screen.AddController<StorySliderManager>();
        var sound = manager.gameObject.AddComponent<SoundSource>();
        manager.typeWriterSound = sound;
        for (var i = 1; i <= manager.messageArray.Length; i++) manager.msgAudioClips.Add("sounds/Story" + i);
        manager.presidentMan = Figure(screen);

        var body = screen.Body;
        body.GetComponent<VerticalLayoutGroup>()!.padding = new RectOffset(Theme.Spacing.ScreenPadding, Theme.Spacing.ScreenPadding, 80, 100);
        Kit.Spacer(body);
        var card = IntroArt.MessageCard(body, "StoryCard", 600);
        var speaker = Kit.Label(card, "THE PRESIDENT", Theme.Small, Theme.Accent, "Speaker");
        speaker.fontStyle = FontStyle.Bold;
        manager.msgText = IntroArt.Message(card, Theme.Heading);

        var actions = Kit.ButtonRow(card, "Actions");
        var next = Kit.SecondaryButton(actions, "Next", manager.OnClickNextMsg, "NextButton");
        next.gameObject.SetActive(false);
        manager.nextBtn = next.gameObject;
        Kit.SecondaryButton(actions, "Skip", manager.SkipTutorial, "SkipButton");
    }

    /// <summary>
    /// The president drawn from plain shapes, standing on a stage whose origin lies at the right of the screen,
    /// so the slide to the target brings the figure from the right edge to the left.
    /// </summary>
    static GameObject Figure(KitScreen screen)
    {
        var stage = Kit.Stretch(new GameObject("Stage", screen.Root));
        stage.SetSiblingIndex(screen.Body.GetSiblingIndex());
        stage.rectTransform.pivot = new Vector2(880f / 1080f, 0);

        var figure = new GameObject("President", stage);
        var rt = figure.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(880f / 1080f, 0);
        rt.pivot = new Vector2(0.5f, 0);
        rt.sizeDelta = new Vector2(360, 640);
        rt.localPosition = new Vector3(FigureStartX, 720, 0);

        var suit = new Color(0.16f, 0.2f, 0.3f, 1);
        var skin = new Color(0.86f, 0.68f, 0.55f, 1);
        IntroArt.Block(figure, "Legs", 110, 0, 140, 150, new Color(0.11f, 0.14f, 0.21f, 1));
        IntroArt.Block(figure, "Jacket", 40, 140, 280, 330, suit);
        IntroArt.Block(figure, "Shirt", 145, 320, 70, 150, new Color(0.93f, 0.94f, 0.96f, 1));
        IntroArt.Block(figure, "Tie", 168, 250, 24, 210, Theme.Danger);
        IntroArt.Block(figure, "Neck", 150, 460, 60, 30, skin);
        IntroArt.Block(figure, "Head", 115, 480, 130, 140, skin);
        IntroArt.Block(figure, "Hair", 110, 585, 140, 45, new Color(0.35f, 0.36f, 0.4f, 1));
        IntroArt.Block(figure, "Pin", 70, 400, 26, 26, Theme.Accent);
        return figure;
    }
}

using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Startup;

/// <summary>
/// The two panels every start-up scene carries for the before-dashboard check: the maintenance countdown and the
/// announcement story, built into a kit screen's popup layer, closed.
/// </summary>
public static class StoryPanels
{
    public const string TypeWriterClip = "sounds/TypeWriter";

    /// <summary>The story pictures, in the order their keywords are tested.</summary>
    public static readonly string[] StoryPictures =
        ["images/story/survivalDay", "images/story/destroyed", "images/story/earthSaved", "images/story/beforeDoomsDay"];

    public const string DefaultStoryPicture = "images/story/announcement";

    /// <summary>Both panels; the story is built last, so it lies over the maintenance panel.</summary>
    public static (ServerMaintainanceUI maintenance, DarerStoryManager story) Build(KitScreen screen)
        => (Maintenance(screen), Story(screen));

    /// <summary>A card over the dimmed screen with the break's message and its countdown; it has no way out.</summary>
    public static ServerMaintainanceUI Maintenance(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Maintenance Break", "", "ServerMaintainanceUI");
        var panel = dialog.Root.AddComponent<ServerMaintainanceUI>();
        panel.msgTxt = dialog.Message;
        Kit.Label(dialog.Content, "Play resumes in", Theme.Small, Theme.TextMuted, "ResumesIn", TextAnchor.MiddleCenter);
        panel.timer = Kit.CountdownText(dialog.Content, "00:00:00", "Timer");
        Kit.Label(dialog.Content, "The game starts again by itself when the break is over.", Theme.Caption, Theme.TextMuted, "Hint", TextAnchor.MiddleCenter);
        return panel;
    }

    /// <summary>The whole screen: the story picture, the text typed under it, and the continue button once it is complete.</summary>
    public static DarerStoryManager Story(KitScreen screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var root = Kit.Stretch(new GameObject("DarerStoryManager", screen.Popups));
        Kit.Closed(root.AddComponent<FadeGroup>());
        Kit.Fill(root, Theme.Background, raycast: true);
        Kit.Column(root, Theme.Spacing.Gap, new RectOffset(Theme.Spacing.ScreenPadding, Theme.Spacing.ScreenPadding, 96, 96));

        var kicker = Kit.Label(root, "ANNOUNCEMENT", Theme.Caption, Theme.Accent, "Kicker", TextAnchor.MiddleCenter);
        kicker.fontStyle = FontStyle.Bold;

        var frame = new GameObject("Picture", root);
        Kit.Fill(frame, Theme.Surface, raycast: false);
        Kit.Size(frame, minHeight: 640, flexibleHeight: 1);
        var picture = Kit.Stretch(new GameObject("pp", frame));
        var pp = Kit.Fill(picture, Color.white, raycast: false);
        pp.sprite = Sprite.FromPath(DefaultStoryPicture);
        pp.preserveAspect = true;
        Kit.Lip(frame);

        var card = new GameObject("StoryCard", root);
        Kit.Fill(card, Theme.Surface, raycast: false);
        Kit.Column(card, 0, new RectOffset(48, 48, 44, 48));
        Kit.Size(card, minHeight: 400);
        var text = Kit.Label(card, "", Theme.Body, Theme.TextPrimary, "msgText");
        text.lineSpacing = 1.15f;

        var next = Kit.ButtonRow(root, "nextBtn");
        var continueButton = Kit.PrimaryButton(next, "Continue", name: "ContinueButton");
        next.SetActive(false);

        var sound = root.AddComponent<LoopingSound>();
        sound.clip = TypeWriterClip;

        var story = root.AddComponent<DarerStoryManager>();
        story.msgText = text;
        story.nextBtn = next;
        story.typeWriterSound = sound;
        story.pp = pp;
        story.storyImgs = StoryPictures.Select(p => Sprite.FromPath(p)).ToList();
        story.ctnBtn = continueButton;
        return story;
    }
}

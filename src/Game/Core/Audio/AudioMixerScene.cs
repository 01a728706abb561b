using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Core;

/// <summary>The volume screen: the music slider and the controls that switch the music off and back on.</summary>
public sealed class AudioMixerScene : SceneBuilder
{
    /// <summary>The click every control of the screen makes.</summary>
    public const string ClickSound = "sounds/Click";

    public override void Build()
    {
        var screen = Kit.Screen("Sound");
        var volume = screen.AddController<SetVolume>();
        volume.mixer = GameSetup.Platform.Sound;
        volume.bgForVolumeSettings = Kit.Backdrop(screen, "VolumeBackground");

        var card = Kit.Banner(screen.Body, PixelIcon.Sound, "Music",
            "Slide to set how loud the music plays. Off silences it; On brings it back to the usual level.", "MusicCard");

        var slider = MusicSlider(card);
        // The slider shows this position on every visit; the level itself starts at the default each time.
        slider.value = SetVolume.DefaultLevel;
        slider.onValueChanged.AddPersistentListener(volume.SetLevel);
        volume.sliderForAudio = slider;

        var ends = new GameObject("Ends", card);
        var endLine = ends.AddComponent<HorizontalLayoutGroup>();
        endLine.childForceExpandWidth = true;
        endLine.childForceExpandHeight = false;
        Kit.Label(ends, "Quiet", Theme.Caption, Theme.TextMuted, "Quiet", TextAnchor.MiddleLeft);
        Kit.Label(ends, "Loud", Theme.Caption, Theme.TextMuted, "Loud", TextAnchor.MiddleRight);

        var buttons = Kit.ButtonRow(card);
        WithClick(Kit.SecondaryButton(buttons, "Volume Off", () => volume.VolumeOff(0)));
        WithClick(Kit.PrimaryButton(buttons, "Volume On", () => volume.VolumeOn(0)));
    }

    /// <summary>A track with an amber fill up to the level and a round-cornered handle.</summary>
    static Slider MusicSlider(GameObject parent)
    {
        const float inset = 34;
        var root = new GameObject("MusicSlider", parent);
        // Clear, but the whole strip takes presses and drags.
        Kit.Fill(root, Color.clear, raycast: true);
        Kit.Size(root, height: 120);

        var track = Band(new GameObject("Track", root), inset, 20);
        Kit.Fill(track, Theme.Field, raycast: false);
        var fillArea = Band(new GameObject("Fill Area", root), inset, 20);
        var fill = new GameObject("Fill", fillArea);
        fill.rectTransform.Stretch();
        Kit.Fill(fill, Theme.Accent, raycast: false);

        var handleArea = new GameObject("Handle Slide Area", root);
        handleArea.rectTransform.Stretch();
        handleArea.rectTransform.offsetMin = new Vector2(inset, 14);
        handleArea.rectTransform.offsetMax = new Vector2(-inset, -14);
        var handle = new GameObject("Handle", handleArea);
        var hrt = handle.rectTransform;
        hrt.anchorMin = new Vector2(0, 0);
        hrt.anchorMax = new Vector2(0, 1);
        hrt.sizeDelta = new Vector2(56, 0);
        var face = Kit.Fill(handle, Color.white, raycast: false);
        Kit.Lip(handle);

        var slider = root.AddComponent<Slider>();
        slider.targetGraphic = face;
        slider.colors = Theme.States(Theme.TextPrimary, Color.white, Theme.Accent, Theme.Disabled);
        slider.fillRect = fill.rectTransform;
        slider.handleRect = hrt;
        slider.minValue = 0;
        slider.maxValue = 1;
        return slider;
    }

    /// <summary>A horizontal band across the parent, centred, with side insets.</summary>
    static GameObject Band(GameObject go, float inset, float height)
    {
        var rt = go.rectTransform;
        rt.anchorMin = new Vector2(0, 0.5f);
        rt.anchorMax = new Vector2(1, 0.5f);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(-2 * inset, height);
        rt.anchoredPosition = Vector2.zero;
        return go;
    }

    static void WithClick(Button button)
    {
        var fx = button.gameObject.AddComponent<ButtonFX>();
        fx.clickFx = ClickSound;
        button.onClick.AddPersistentListener(fx.ClickedSound);
    }
}

/*
 * Checks small scene components one at a time: the lasting audio object, the click sound, the
 * canvas scaler, the pinch zoom and the sample list. Each test registers a scene with
 * AudioWorld.Scene, loads it through the driver and then reads the component, or the recording
 * sound and device. The build action runs only when the scene loads, so a local it fills, such as
 * first or camera, is null until LoadScene has returned.
 */
using Engine.Testing;
using Engine;
using Engine.Platform;
using Engine.UI;
using Game.Core;

namespace Game.Tests.Core.Audio;

public class ScreenUtilityTests
{
    [Fact]
    public void the_first_audio_object_survives_scene_loads_keeps_the_screen_on_and_a_later_copy_goes_with_its_whole_object()
    {
        using var w = new AudioWorld();
        AudioController? first = null;
        w.Scene("Start", () => first = new GameObject("Audio").AddComponent<AudioController>())
         .Scene("Next", () =>
         {
             // The copy gets a child so that its object is more than a bare holder; the whole
             // object has to go, not just the component.
             var copy = new GameObject("Audio copy");
             copy.AddComponent<AudioController>();
             new GameObject("Child", copy);
         });

        w.driver.LoadScene("Start");
        Assert.Equal(SleepTimeout.NeverSleep, w.device.ScreenSleepTimeout);
        // The first load shows that the audio object outlives its own scene; the second makes
        // another copy, which has to go as well.
        w.driver.LoadScene("Next").LoadScene("Next");

        Assert.Same(first, AudioController.instance);
        Assert.True(first.IsAlive());
        // Inactive objects are searched too, so a copy that was only switched off would fail the
        // test.
        Assert.Null(GameObject.Find("Audio copy", includeInactive: true));
        Assert.Single(EngineObject.FindObjectsOfType<AudioController>(includeInactive: true));
    }

    [Fact]
    public void the_audio_object_plays_the_music_it_carries()
    {
        using var w = new AudioWorld();
        // The music is assigned after AddComponent has returned, so the controller has to read it
        // later than the moment it is added.
        w.Scene("Start", () => new GameObject("Audio").AddComponent<AudioController>().music = "sounds/Theme");

        w.driver.LoadScene("Start");

        Assert.Equal("sounds/Theme", w.sound.Music);
    }

    [Fact]
    public void a_button_with_the_click_sound_plays_its_clip_once_per_click_over_what_plays()
    {
        using var w = new AudioWorld();
        Button? ok = null;
        w.Scene("Buttons", () =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var go = new GameObject("Ok", canvas);
            go.rectTransform.sizeDelta = new Vector2(300, 100);
            go.AddComponent<Image>();
            var fx = go.AddComponent<ButtonFX>();
            fx.clickFx = "sounds/Click";
            ok = go.AddComponent<Button>();
            ok.onClick.AddPersistentListener(fx.ClickedSound);
        });
        w.driver.LoadScene("Buttons");
        // The theme is started before the clicks, so the last assertion can show that a clip does
        // not replace the music.
        w.sound.PlayMusic("sounds/Theme");

        w.driver.Click(ok!).Click(ok!);

        Assert.Equal(["sounds/Click", "sounds/Click"], w.sound.Clips);
        Assert.Equal("sounds/Theme", w.sound.Music);
    }

    [Fact]
    public void the_canvas_scaler_takes_the_devices_screen_resolution_on_scene_start()
    {
        using var w = new AudioWorld();
        // Set before the scene loads, because the scaler reads the resolution when the scene
        // starts.
        w.device.ScreenWidth = 720;
        w.device.ScreenHeight = 1280;
        UIScallerResolution? scaler = null;
        w.Scene("Scaled", () =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>();
            scaler = canvas.AddComponent<UIScallerResolution>();
        });

        w.driver.LoadScene("Scaled");

        Assert.Equal((720f, 1280f), (scaler!.resoX, scaler.resoY));
        Assert.Equal(new Vector2(720, 1280), scaler.canvasScaler!.referenceResolution);
    }

    /// <summary>
    /// A touch's position is where it is after the movement, so position minus movement is where it
    /// was. In the zoom-in row the fingers go from 100 and -100 to 110 and -110: the distance grows
    /// from 200 to 220 and the size drops by 0.1 x 20 = 2. In the turning row they go from (-100,0)
    /// and (100,0) to (0,100) and (0,-100), 200 apart both times. The limits hold without a pinch
    /// too: with no touches 12 becomes 10 and 1 becomes 2.
    /// </summary>
    public static IEnumerable<object[]> Pinches() =>
    [
        // size before, touches (position x, y, movement x, y), size after
        [5f, new float[][] { [110, 0, 10, 0] }, 5f],
        [5f, new float[][] { [110, 0, 10, 0], [-110, 0, -10, 0], [0, 50, 0, 5] }, 5f],
        [12f, new float[][] { }, 10f],
        [1f, new float[][] { }, 2f],
        // apart by the same amounts in opposite directions: zoom in by 0.1 x |(10,0) - (-10,0)| = 2
        [5f, new float[][] { [110, 0, 10, 0], [-110, 0, -10, 0] }, 3f],
        [3f, new float[][] { [110, 0, 10, 0], [-110, 0, -10, 0] }, 2f],
        // together: zoom out
        [5f, new float[][] { [90, 0, -10, 0], [-90, 0, 10, 0] }, 7f],
        [9f, new float[][] { [90, 0, -10, 0], [-90, 0, 10, 0] }, 10f],
        // turning at the same distance changes nothing
        [5f, new float[][] { [0, 100, 100, 100], [0, -100, -100, -100] }, 5f],
    ];

    [Theory]
    [MemberData(nameof(Pinches))]
    public void a_pinch_zooms_only_with_exactly_two_touches_and_the_size_stays_between_2_and_10(float before, float[][] fingers, float after)
    {
        using var w = new AudioWorld();
        var touches = new TouchInput();
        // Replaces the host's touch service before the scene loads, so the zoom component finds
        // this list of touches.
        w.host.SetService(touches);
        OrthographicCamera? camera = null;
        w.Scene("Map", () =>
        {
            var go = new GameObject("Main Camera");
            camera = go.AddComponent<OrthographicCamera>();
            go.AddComponent<ZoomInZoomOut>();
        });
        w.driver.LoadScene("Map");
        // Set after the load, since the camera exists only then, and before the touches are added,
        // so the zoom starts from this size.
        camera!.orthographicSize = before;

        touches.touches.AddRange(fingers.Select(f => new Touch(new Vector2(f[0], f[1]), new Vector2(f[2], f[3]))));
        // The expected sizes are those after a single frame's zoom; more frames could apply the
        // same movement again.
        w.driver.Frames(1);

        Assert.Equal(after, camera.orthographicSize, 0.0001f);
    }

    [Fact]
    public void the_sample_list_makes_one_row_per_fruit_from_the_template()
    {
        using var w = new AudioWorld();
        GameObject? content = null;
        w.Scene("Table", () =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            content = new GameObject("Content", canvas);
            var template = new GameObject("Row", canvas);
            new GameObject("Name", template).AddComponent<Text>();
            // The template is inactive and lies beside the content object, not in it, so the rows
            // counted below are only those the table made.
            template.SetActive(false);
            var table = canvas.AddComponent<TableManager>();
            table.tableitem = template;
            table.tableitemparent = content;
        });

        w.driver.LoadScene("Table");

        // Child 0 of a row is the copy of the template's Name object, which holds the text.
        Assert.Equal(["apple", "orange", "pineapple"], HeadlessDriver.Rows(content!).Select(r => r.GetChild(0).GetComponent<Text>()!.text));
    }
}

using System.Collections;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Tutorials;

/// <summary>
/// The story after registration: eight voiced messages typed one after another, each 1 s after the last was
/// whole, then the first-time dashboard tutorial. The figure slides aside as the story starts; skip leaves at once.
/// </summary>
public sealed class StorySliderManager : Behaviour
{
    public const float TypingSpeed = 0.067f;
    public const float PauseBetweenMessages = 1f;
    public const string NextScene = "PlayerDashboardNewTutorial";

    /// <summary>Where the figure comes to rest, relative to its parent.</summary>
    public const float FigureTargetX = -600f;

    public Text? uiText;
    public string textToWrite = "";
    public int characterIndex;
    public float timePerCharacter = TypingSpeed;
    public Text? msgText;

    public string[] messageArray =
    [
        "Welcome Fellow Citizen,\n\nOstrand has just ended, and we have a lot of things to re-build.",
        "New World Order has devastated us and we're severely hit.\n\nWe foresee Quillon at our doorsteps already, so let me set your priorities.",
        "Your 1st priority will be to get Job and start working.\n\nWith job, you'll be able to afford to buy weapons/foods.",
        "You can work every 4 hrs.\n\nIf you can\u2019t find job in one state, try Filtering based on your own Country.",
        "Next priority will be Training.\n\nTraining increases your Strength, which is key factor in dealing more dmg.\n\nYou can train every 2 hrs.",
        "Strength can also be increased by fighting.\n\nThe more dmg you do in a battle, the more your strength will grow.",
        "Do keep an eye on your HP.\n\nIf you're out of HP, just buy some breads/protein from product mkt and use it to reinstate your HP.",
        "Train/Fight regularly, and most importantly Work regularly.\n\nOur country needs you!",
    ];

    public int arrayCounter;
    public GameObject? nextBtn;
    public GameObject? presidentMan;
    public SoundSource? typeWriterSound;

    /// <summary>One voice clip per message, in message order (resource paths).</summary>
    public List<string> msgAudioClips = new();

    Routine? _writing;
    Routine? _waiting;

    protected override void Start()
    {
        StartRoutine(MovePresident());
        if (!PutClip(0)) return;
        AddWriter(msgText, messageArray[0]);
        _writing = StartRoutine(Write());
        arrayCounter = 1;
    }

    public void AddWriter(Text? target, string message)
    {
        uiText = target;
        textToWrite = message;
        characterIndex = 0;
    }

    /// <summary>Types the current message, one character every <see cref="timePerCharacter"/>, then waits for the next.</summary>
    public IEnumerator Write()
    {
        while (characterIndex < textToWrite.Length)
        {
            if (nextBtn.IsAlive()) nextBtn.SetActive(false);
            characterIndex++;
            SetText(uiText, textToWrite[..characterIndex]);
            if (characterIndex < textToWrite.Length) yield return Wait.Seconds(timePerCharacter);
        }
        uiText = null;
        // The voice ends with the typing, even when its clip runs longer.
        typeWriterSound?.Stop();
        _waiting = StartRoutine(NextMsg());
    }

    public IEnumerator NextMsg()
    {
        yield return Wait.Seconds(PauseBetweenMessages);
        Advance();
    }

    /// <summary>The advance step at once, without the pause.</summary>
    public void OnClickNextMsg() => Guard(() =>
    {
        StopRoutine(_writing);
        StopRoutine(_waiting);
        Advance();
    });

    public void SkipTutorial() => SceneManager.LoadScene(NextScene);

    void Advance()
    {
        if (arrayCounter >= messageArray.Length)
        {
            SceneManager.LoadScene(NextScene);
            return;
        }
        if (!PutClip(arrayCounter)) return;
        AddWriter(msgText, messageArray[arrayCounter]);
        _writing = StartRoutine(Write());
        arrayCounter++;
    }

    /// <summary>Puts the message's voice on the source and plays it; without a clip the story stops here (skip still works).</summary>
    bool PutClip(int index)
    {
        if (index >= msgAudioClips.Count)
        {
            Log.Warning($"story: no voice clip for message {index + 1}; the story stops");
            return false;
        }
        if (typeWriterSound is not null)
        {
            typeWriterSound.clip = msgAudioClips[index];
            typeWriterSound.Play();
        }
        return true;
    }

    /// <summary>Slides the figure to its place aside; each frame starts from where the last one ended.</summary>
    public IEnumerator MovePresident()
    {
        if (!presidentMan.IsAlive()) yield break;
        var rt = presidentMan.rectTransform;
        var t = 0f;
        while (true)
        {
            t += Time.deltaTime;
            var s = SmoothStep(t);
            var from = rt.localPosition;
            var target = new Vector3(FigureTargetX, from.y, 0);
            rt.localPosition = new Vector3(from.x + (target.x - from.x) * s, from.y, from.z + (target.z - from.z) * s);
            if (t >= 1f) yield break;
            yield return null;
        }
    }

    static float SmoothStep(float t)
    {
        var u = Math.Clamp(t, 0f, 1f);
        return u * u * (3 - 2 * u);
    }
}

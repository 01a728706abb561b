using Engine;
using Engine.UI;
using Game.Core;
using Game.Startup;

namespace Game.Tutorials;

/// <summary>
/// The two intro scenes: two messages each, typed letter by letter, the next button shown once a message is
/// whole. The last tap of "Intro2" checks the signed-in account with the world once more.
/// </summary>
public sealed class Intro1Manager : Behaviour
{
    public const float TypingSpeed = 0.04f;

    public Text? uiText;
    public string textToWrite = "";
    public int characterIndex;
    public float timePerCharacter;

    /// <summary>Carried from message to message, never reset, so the typing keeps its average speed.</summary>
    public float timer;

    public Text? msgText;

    public string[] message1Array =
    [
        "It's year 2030, and Ostrand has come to an end.",
        "With New World Order, only eight countries remain, still fighting for total world domination.",
    ];

    public string[] message2Array =
    [
        "Humanity is at the brink of extinction.",
        "... and you are one of the survivors.",
    ];

    public int arrayCounter;
    public GameObject? nextBtn;
    public SoundSource? typeWriterSound;

    /// <summary>Set in "Intro2".</summary>
    public bool secondIntro;

    protected override void Start()
    {
        typeWriterSound?.Play();
        AddWriter(msgText, (secondIntro ? message2Array : message1Array)[0], TypingSpeed);
        arrayCounter = 1;
    }

    protected override void Update()
    {
        if (uiText is null) return;
        timer -= Time.deltaTime;
        while (timer <= 0f)
        {
            if (nextBtn.IsAlive()) nextBtn.SetActive(false);
            characterIndex++;
            timer += timePerCharacter;
            var shown = Math.Min(characterIndex, textToWrite.Length);
            SetText(uiText, textToWrite[..shown]);
            if (characterIndex >= textToWrite.Length)
            {
                uiText = null;
                typeWriterSound?.Stop();
                if (nextBtn.IsAlive()) nextBtn.SetActive(true);
                break;
            }
        }
    }

    public void AddWriter(Text? target, string message, float seconds)
    {
        uiText = target;
        textToWrite = message;
        timePerCharacter = seconds;
        characterIndex = 0;
    }

    /// <summary>The next button of "Intro1": the second message, then "Intro2".</summary>
    public void OnClickNextMsg() => Guard(() =>
    {
        if (arrayCounter == 2)
        {
            SceneManager.LoadScene("Intro2");
            return;
        }
        TypeNext(message1Array);
    });

    /// <summary>The next button of "Intro2": the second message, then the account check; a tap without a reply may repeat it.</summary>
    public void OnClickNextMsg2() => Guard(() =>
    {
        if (arrayCounter != 2)
        {
            TypeNext(message2Array);
            return;
        }
        StartRoutine(Rest.PostWebRequestWithCallBack<ValidateGoogleTokenResponse, ValidateGoogleToken>(
            Urls.urlForValidateGoogleToken, WorldActivation.ValidationRequest(), GetValidateTokenResponse));
    });

    void TypeNext(string[] messages)
    {
        // Hidden from the tap on, so a second tap cannot skip the message before its first letter shows.
        if (nextBtn.IsAlive()) nextBtn.SetActive(false);
        typeWriterSound?.Play();
        AddWriter(msgText, messages[arrayCounter], TypingSpeed);
        arrayCounter++;
    }

    /// <summary>A new account goes on to the short registration; a known one is logged in on this world.</summary>
    void GetValidateTokenResponse(ValidateGoogleTokenResponse reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        if (!reply.alreadyRegistered)
        {
            SceneManager.LoadScene("SelectCountryForRegisterGoogle");
            return;
        }
        WorldActivation.StoreKnownAccount(reply, PlayerSession.Instance.serverName);
        SceneManager.LoadScene("PlayerDashboard");
    }
}

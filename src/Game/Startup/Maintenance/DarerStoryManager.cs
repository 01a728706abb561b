using System.Collections;
using Engine;
using Engine.Imaging;
using Engine.UI;
using Game.Core;

namespace Game.Startup;

/// <summary>
/// The announcement story of the start-up scenes: a built-in picture picked by a keyword of the featured image's
/// address, the announcement typed letter by letter, and a continue button shown once the text is complete.
/// </summary>
public sealed class DarerStoryManager : SingletonUi<DarerStoryManager>
{
    public Text? uiText;
    public string textToWrite = "";
    public int characterIndex;
    public float timePerCharacter = 0.05f;

    public Text? msgText;
    public GameObject? nextBtn;
    public LoopingSound? typeWriterSound;
    public Image? pp;

    /// <summary>The four built-in story pictures, in keyword order.</summary>
    public List<Sprite> storyImgs = new();

    public Button? ctnBtn;

    /// <summary>The keywords that pick a story picture, tested in this order; the first one contained wins.</summary>
    static readonly string[] Keywords = ["survivalDay", "destroyed", "earthSaved", "beforeDoomsDay"];

    Routine? _typing;

    /// <summary>Picks the built-in picture by the first keyword the text contains; with none, the picture stays.</summary>
    public void SetBg(string imgName)
    {
        ArgumentNullException.ThrowIfNull(imgName);
        for (var i = 0; i < Keywords.Length; i++)
        {
            if (!imgName.Contains(Keywords[i], StringComparison.Ordinal)) continue;
            if (pp.IsAlive() && i < storyImgs.Count) pp.sprite = storyImgs[i];
            return;
        }
    }

    /// <summary>Downloads the featured image and shows it; a failed download leaves the picture as it is.</summary>
    public void SetBg() => StartRoutine(DownloadFeaturedImage(PlayerSession.Instance.featuredImageUrl));

    IEnumerator DownloadFeaturedImage(string url)
    {
        var download = GameSetup.Platform.ImageDownloader.DownloadAsync(url);
        yield return download;
        var result = download.Result;
        if (!result.Success)
        {
            Log.Info("featured image: " + result.Error);
            yield break;
        }
        PictureHeader.TryReadSize(result.Bytes, out var width, out var height);
        if (pp.IsAlive()) pp.sprite = Sprite.FromBytes(result.Bytes, width, height, 100, Vector2.zero);
    }

    /// <summary>Opens the story and types the announcement of the session.</summary>
    public void OpenUI()
    {
        typeWriterSound?.Play();
        AddWriter(msgText!, PlayerSession.Instance.imageText ?? "");
        Open();
        if (_typing is { IsDone: false }) StopRoutine(_typing);
        _typing = StartRoutine(Typing());
    }

    /// <summary>Sets where and what to type, from the first character again, without typing.</summary>
    public void AddWriter(Text uiText, string textToWrite)
    {
        this.uiText = uiText;
        this.textToWrite = textToWrite ?? "";
        characterIndex = 0;
    }

    IEnumerator Typing()
    {
        // Nothing to type shows nothing and ends at once, so the player is never left without the button.
        if (textToWrite.Length == 0 && uiText.IsAlive()) uiText.text = "";
        while (characterIndex < textToWrite.Length)
        {
            if (nextBtn.IsAlive()) nextBtn.SetActive(false);
            characterIndex++;
            SetText(uiText, textToWrite[..characterIndex]);
            if (characterIndex < textToWrite.Length) yield return Wait.Seconds(timePerCharacter);
        }
        // The writer lets go of the text field; the finished text stays for the player to read.
        uiText = null;
        typeWriterSound?.Stop();
        if (nextBtn.IsAlive()) nextBtn.SetActive(true);
    }

    public void SetOnClickActionForRegisteredPlayer() => AddContinue("PlayerDashboard");

    public void SetOnClickActionForNewPlayer() => AddContinue("Intro1");

    void AddContinue(string otherwise)
    {
        if (!ctnBtn.IsAlive()) return;
        ctnBtn.onClick.AddListener(() => SceneManager.LoadScene(PlayerSession.Instance.gameEnded ? "ServerHeros" : otherwise));
    }
}

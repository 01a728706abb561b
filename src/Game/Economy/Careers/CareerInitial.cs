/*
 * Runs the career screen from one server view: Start asks for it, ShowCareers clears both lists
 * and rebuilds them, and Update counts the lock down and asks for the view again when it ends. A
 * tap on an offered career stores it and opens the confirmation; agreeing posts the stored career,
 * and a reply that is not null brings the success message. The field seconds joins the two halves:
 * each view sets it, Update lowers it, and the tap handler refuses while it is above zero. The
 * templates and their parents must be assigned before the first view arrives.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>
/// The career screen: the player's career with its description and the time until it may be changed, and every
/// career on offer. A choice binds the player for seven days; the lock is counted down from the server's two
/// times, a tap is refused while it runs, and at its end the view is fetched again.
/// </summary>
public sealed class CareerInitial : Singleton<CareerInitial>
{
    // Set in the scene.
    public GameObject? chooseCareerMessage;
    public GameObject? MyCareerPanel;
    /// <summary>
    /// Template of the current-career card; CheckMyCareer reads a CareerCard from the copy, so the
    /// template must carry that component.
    /// </summary>
    public GameObject? MyCareerGameObject;
    public GameObject? ChooseCareerParent;
    public GameObject? chooseCareerGameObject;
    public GameObject? DescriptionGameObject;
    /// <summary>
    /// Copied twice for a lock, once for the caption and once for the countdown, so it needs both a
    /// Text and a TimerPrefabScript.
    /// </summary>
    public GameObject? TimerGameObject;
    public GameObject? AreYouSurePanel;
    public Text? areYouSureMessage;
    public GameObject? SuccesOrErrorPanelThisClass;
    public Text? SuccessOrErrorMessage;
    public Image? bgForChooseCareer;

    // State.
    public long playerId;

    /// <summary>Seconds left of the lock, counted down from the view's two times.</summary>
    public double seconds;

    public MyCareer? globalMyCareerGameObject;
    /// <summary>
    /// The career tapped last, kept while the confirmation is open; declining leaves it set, and
    /// the next accepted tap replaces it.
    /// </summary>
    public AllCareer? globalAllCareerObj;
    /// <summary>
    /// Kept from before the post, because the reply record holds only ids and the success message
    /// needs the name.
    /// </summary>
    public string? globalCareerNameToShowAfterSuceess;

    /// <summary>The lock is being counted; at zero the view is fetched again.</summary>
    bool _locked;

    public const string LockedMessage = "You cannot choose another career until the timer for career change runs out.";
    public const string AgreeMessage = "If you choose a career, you shall get respective career bonuses, but you will not be able to change your career for 7 days.  Do you agree?";
    const string Background = "Register_Bg";

    protected override void Start()
    {
        Guard(() =>
        {
            if (bgForChooseCareer.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgForChooseCareer);
            BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
            playerId = PlayerSession.Instance.playerId;
            LoadCareerView();
        });
    }

    protected override void Update()
    {
        if (!_locked) return;
        seconds -= Time.deltaTime;
        if (seconds > 0) return;
        // Cleared before the fetch so that the frames until the reply do not each start another
        // one. With 0.01 seconds left and a frame of 0.02, seconds becomes -0.01 and a single
        // fetch starts.
        _locked = false;
        Guard(LoadCareerView);
    }

    void LoadCareerView() =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<PlayerCareerChoose>(Urls.urlForPlayerCareerInit, ShowCareers));

    void ShowCareers(PlayerCareerChoose? view)
    {
        // A null view leaves the rows and the lock fields as they stand.
        if (view is null) return;
        DestroyRows(MyCareerPanel);
        DestroyRows(ChooseCareerParent);
        CheckMyCareer(view);
        FillChooseCareerPanel(view);
    }

    void CheckMyCareer(PlayerCareerChoose view)
    {
        // Reset ahead of the early return below, so a view without a career cannot leave an
        // earlier lock counting and refusing taps.
        seconds = 0;
        _locked = false;
        globalMyCareerGameObject = view.myCareer;
        if (view.myCareer is not { } mine)
        {
            if (chooseCareerMessage.IsAlive()) chooseCareerMessage.SetActive(true);
            return;
        }
        if (chooseCareerMessage.IsAlive()) chooseCareerMessage.SetActive(false);

        var card = Instantiate(MyCareerGameObject!, MyCareerPanel!);
        card.SetActive(true);
        ShowPicture(card, mine.name);
        var parts = card.GetComponent<CareerCard>()!;
        SetText(parts.title, "Your current career is " + mine.name);
        // The description goes in before the lock's rows, which keeps those rows below it: the
        // scene puts the line template in the same text area.
        if (parts.descriptionLine.IsAlive()) AddLines(parts.descriptionLine, mine.description);

        seconds = ServerCountdown.SecondsBetween(view.systemDate, view.careerEndingDate);
        // An ending time equal to or before the server's time means no lock: no countdown rows are
        // made and Update stays idle.
        if (seconds <= 0) return;
        _locked = true;
        var area = parts.textArea!;
        var label = Instantiate(TimerGameObject!, area);
        label.SetActive(true);
        label.GetComponent<Text>()!.text = "You can change your career after";
        var countdown = Instantiate(TimerGameObject!, area);
        countdown.name = "CareerCountdown";
        countdown.SetActive(true);
        var text = countdown.GetComponent<Text>()!;
        text.text = ServerCountdown.ClockWithDays(seconds);
        countdown.GetComponent<TimerPrefabScript>()!.SetTimerFromCareer(view.systemDate!, view.careerEndingDate!, card);
    }

    void FillChooseCareerPanel(PlayerCareerChoose view)
    {
        if (view.allCareer is null) return;
        foreach (var career in view.allCareer)
        {
            var row = Instantiate(chooseCareerGameObject!, ChooseCareerParent!);
            row.SetActive(true);
            row.GetComponent<PlayerChooseCareerPrefabScript>()!.FillRowData(career, onClickCareerObject);
            ShowPicture(row, career.name);
        }
    }

    /// <summary>
    /// The career becomes the pending choice only when no lock runs; a refused tap changes neither
    /// the stored career nor the dialog.
    /// </summary>
    public void onClickCareerObject(AllCareer career) => Guard(() =>
    {
        if (seconds > 0)
        {
            ShowMessage(this, SuccesOrErrorPanelThisClass, SuccessOrErrorMessage, LockedMessage, 2.3f);
            return;
        }
        globalAllCareerObj = career;
        SetText(areYouSureMessage, AgreeMessage);
        if (AreYouSurePanel.IsAlive()) AreYouSurePanel.SetActive(true);
    });

    public void onClickDisAgree()
    {
        if (AreYouSurePanel.IsAlive()) AreYouSurePanel.SetActive(false);
    }

    public void onClickAgree() => Guard(() =>
    {
        if (AreYouSurePanel.IsAlive()) AreYouSurePanel.SetActive(false);
        postCareer();
    });

    void postCareer()
    {
        if (globalAllCareerObj is not { } career) return;
        globalCareerNameToShowAfterSuceess = career.name;
        var choice = new PostCareerObject { id = 0, careerId = career.id, playerId = playerId };
        StartRoutine(Rest.PostWebRequestWithCallBackwithSelfToken<PostCareerObject, PostCareerObject>(Urls.postChooseCareer, choice, CareerChosen));
    }

    void CareerChosen(PostCareerObject? reply)
    {
        if (reply is null) return;
        SetText(SuccessOrErrorMessage, "You have succesfully chosen a " + globalCareerNameToShowAfterSuceess + " career");
        if (SuccesOrErrorPanelThisClass.IsAlive())
            StartRoutine(Rest.HidePanelForCertainTimeWithsceneName(SuccesOrErrorPanelThisClass, 3f, "ChooseCareer"));
    }

    /// <summary>The career's picture, by name and by the player's gender, on the first child image; other names show none.</summary>
    static void ShowPicture(GameObject target, string? careerName)
    {
        if (PictureFor(careerName, PlayerStaticUtilitty.Instance.gender) is { } path) IconManager.instance.PutIconsForGameObject(target, path);
    }

    /// <summary>
    /// Names must match exactly, and a gender other than "Male", null included, gets the women's
    /// picture: "Army" with "Male" gives "CareerPics/Men Soldier", while "army" gives null and
    /// ShowPicture then sets no picture.
    /// </summary>
    public static string? PictureFor(string? careerName, string? gender)
    {
        var men = gender == "Male";
        return careerName switch
        {
            "Business" => men ? "CareerPics/Men Business" : "CareerPics/Women Business",
            "Politician" => men ? "CareerPics/Men Politician" : "CareerPics/Women Politician",
            "Army" => men ? "CareerPics/Men Soldier" : "CareerPics/Women Soldier",
            "High Skilled Worker" => men ? "CareerPics/Men Worker" : "CareerPics/Women Worker",
            _ => null,
        };
    }

    /// <summary>One copy of the line template per text, in order, after the template.</summary>
    internal static void AddLines(GameObject template, List<string>? lines)
    {
        if (lines is null || template.parent is not { } parent) return;
        foreach (var line in lines)
        {
            // Copying into the template's own parent puts the line beside it; the template is
            // switched off, so each copy has to be switched on.
            var copy = Instantiate(template, parent);
            copy.SetActive(true);
            copy.GetComponent<Text>()!.text = line;
        }
    }
}

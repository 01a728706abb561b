using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>
/// The scene "Faq": the game's questions, whose answers open one at a time; a tapped question's answer shows and
/// every one opened before is hidden again.
/// </summary>
#pragma warning disable CS8981 // the scene's controller keeps the game's own lower-case name
public sealed class faq : Behaviour
{
    const string Background = "Background Home";

    // Set in the scene.
    public GameObject? AnswersContent;
    public List<GameObject> gameobjlist = new();
    public bool checkActive;
    public Image? bgForFAQScene;

    protected override void Start() => Guard(() =>
    {
        if (bgForFAQScene.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgForFAQScene);
        SendScreenView();
    });

    public void onclickQuestion() => Guard(() =>
    {
        if (EventSystem.current?.currentSelectedGameObject is not { } pressed || !AnswersContent.IsAlive()) return;
        var index = QuestionIndex(pressed);
        var answers = AnswersContent.children.Where(c => c.IsAlive()).ToList();
        if (index < 0 || index >= answers.Count) return;
        if (!checkActive) gameobjlist.Add(answers[index]);
        foreach (var opened in gameobjlist) if (opened.IsAlive()) opened.SetActive(false);
        answers[index].SetActive(true);
    });

    /// <summary>The question's place among the buttons beside it.</summary>
    static int QuestionIndex(GameObject question)
    {
        var buttons = question.parent?.children.Where(c => c.IsAlive() && c.GetComponent<Button>() is not null).ToList() ?? [];
        return buttons.IndexOf(question);
    }
}
#pragma warning restore CS8981

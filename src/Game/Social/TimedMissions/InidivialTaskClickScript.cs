using Engine;
using Engine.UI;
using Game.Core;
using Game.Economy;

namespace Game.Social;

/// <summary>
/// A task's button: its label names the screen where the task is done ("Fight" the practice battle), read once when
/// the button starts. Work goes through the before-work check, to work with a job and to the job search without.
/// </summary>
public sealed class InidivialTaskClickScript : Behaviour
{
    public const string PractiseBattle = "PractiseBattle";

    // Set in the row template.
    public Text? gameObjName;
    public Button? button;

    public string? SceneName;
    public long playerId;

    protected override void Start() => Guard(() =>
    {
        var label = gameObjName.IsAlive() ? gameObjName.text : "";
        SceneName = label == TaskScreens.Fight ? PractiseBattle : label;
        playerId = PlayerSession.Instance.playerId;
        var scene = SceneName;
        if (button.IsAlive()) button.onClick.AddListener(() => onclickchangeScne(scene));
    });

    public void onclickchangeScne(string sceneName) => Guard(() =>
    {
        if (sceneName != BeforeWorkCheck.WorkScene)
        {
            SceneManager.LoadScene(gameObject.name == TaskScreens.Fight ? PractiseBattle : sceneName);
            return;
        }
        StartRoutine(BeforeWorkCheck.Request(Rest, playerId, status =>
            SceneManager.LoadScene(BeforeWorkCheck.HandOver(status, keepStatus: true, writeAddress: true))));
    });
}

/*
 * Builds the scene in one pass and wires it to its controller, which does the stepping at run
 * time. The controller is added first because the tip buttons bind to its methods. The tips are
 * laid over two mock cards and a dead start button, and the fourth tip also gets a timer and three
 * message panels. Once the scene runs, the manager opens the first tip, and each button closes its
 * tip and opens the next.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;
using Game.Economy;

namespace Game.Tutorials;

/// <summary>
/// The scenes "TrainNewTutorial" (the first time training is opened) and "TrainNewTutorialRE" (the menu's replay,
/// which ends on the menu): a mock training screen and the four tips over it.
/// </summary>
public sealed class TrainNewTutorialScene(bool replay) : SceneBuilder
{
    public TrainNewTutorialScene() : this(replay: false) { }

    public override void Build()
    {
        var screen = Kit.Screen("Training tutorial", withHeader: false);
        var tutorial = screen.AddController<TrainNewTutorialManager>();
        // Read only when the last button is pressed: true loads "MenuPage", false loads "Train".
        tutorial.menu = replay;
        var body = screen.Body;

        TutorialLayout.MockCard(body, "Stats", "Your strength",
            ("Strength", "12.50"), ("Health", "100"), ("Military rank", "Private"), ("Total damage", "0"));
        var wait = TutorialLayout.MockCard(body, "NextTraining", "Next training in");
        Kit.CountdownText(wait, "00:00:00", "Timer");
        // Has no handler and takes no presses, so the tutorial moves on through the tip's own
        // Train button.
        Kit.PrimaryButton(body, "Start Training", null, "MockStartButton").interactable = false;

        TutorialLayout.Tip<TrainNewTutorialTip1>(screen, "Tip1", "1 / 4", "Train to grow stronger",
            "Training raises your strength, and strength adds to the damage you deal in battles.",
            ("Next", tutorial.OnClickTip1));
        TutorialLayout.Tip<TrainNewTutorialTip2>(screen, "Tip2", "2 / 4", "Mind your health",
            "Each training takes some of your health points. Eat food to win them back.",
            ("Next", tutorial.OnClickTip2));
        var tip3 = TutorialLayout.Tip<TrainNewTutorialTip3>(screen, "Tip3", "3 / 4", "Start a training",
            "Tap Train to start your first training.",
            ("Train", tutorial.OnClicTrain));
        // Goes straight to the fourth tip, while Train plays the video and opens that tip after a
        // 3-second wait.
        TutorialLayout.LeadingTipButton(tip3.gameObject, "Skip", tutorial.OnClickTip3, "SkipButton");

        // No button is passed here, because each of the three messages below brings its own.
        var tip4 = TutorialLayout.Tip<TrainNewTutorialTip4>(screen, "Tip4", "4 / 4", "Rest between trainings", "Your first training is done: you are a little stronger.", null);
        tip4.gameObject.Find("Backdrop")!.AddComponent<Button>().onClick.AddPersistentListener(tip4.OnClickNav);
        var card = TutorialLayout.Card(tip4.gameObject);
        tip4.timer = Kit.CountdownText(card, "0:15:0", "Timer");
        tip4.msg1 = Message(card, "Msg1", "After a training you rest before the next one.", "Next", tip4.OnClickMsg1);
        tip4.msg2 = Message(card, "Msg2", "A rewarded ad shortens the wait.", "Next", tip4.OnClickMsg2);
        tip4.msg3 = Message(card, "Msg3", replay ? "That is all there is to training." : "You are ready to train.",
            replay ? "Back to menu" : "Go to training", tutorial.OpenWorkTutorial);
        // Only the first message starts visible; the tip's click handlers swap in the others.
        tip4.msg2.SetActive(false);
        tip4.msg3.SetActive(false);

        LoadingUITravel.Build(screen);
    }

    static GameObject Message(GameObject card, string name, string text, string label, Action onClick)
    {
        var msg = new GameObject(name, card);
        Kit.Column(msg, 20);
        Kit.Label(msg, text, Theme.Body, Theme.TextSecondary, "Text");
        Kit.PrimaryButton(msg, label, onClick, "Button");
        return msg;
    }
}

/*
 * Builds the training tutorial's screen and wires two controllers to it:
 * TrainInitialScriptTutorial, which talks to the server and fills the texts, and TrainTutorial,
 * which steps the tips and unlocks buttons. Build creates both first, because Stats, Wait and
 * Actions store their widgets in the controllers' fields and hand the controllers' methods to the
 * buttons. Start Training is shared: one controller handles its tap, the other enables it.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;
using Game.Economy;
using Game.Social;

namespace Game.Tutorials;

/// <summary>
/// "TrainTutorial": the training screen's copy, which trains for real, with five tips; its last step leads on to
/// the menu tutorial's practice battle.
/// </summary>
public sealed class TrainTutorialScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Training", withHeader: false);
        var train = screen.AddController<TrainInitialScriptTutorial>();
        var tips = screen.AddController<TrainTutorial>();
        train.background = Kit.Backdrop(screen);
        // OnClickWatchAddButton looks for an ads manager through RewardedAdsManager.registered, so
        // the scene brings one along.
        new GameObject("RewardedAdsManager").AddComponent<RewardedAdsManager>();
        var noAd = StoreScreen.NoAd(screen);
        (train.noAdPanel, train.noAdText) = (noAd.Panel, noAd.Text);
        var body = screen.Body;
        TutorialLayout.SkipLine(body, OlderTutorialLayout.SkipLabel, tips.SkipTutorial);

        Stats(body, train);
        Wait(body, train);
        Actions(body, train, tips);
        // The order here gives the indexes TrainTutorial steps by, so adding or moving a tip means
        // changing the steps there. Tips 2 and 4 have no Next button: a started training moves on
        // from tip 2, and the Battles button leaves from tip 4.
        tips.tipsList = OlderTutorialLayout.Tips(screen,
            ("Train to grow stronger", "Training raises your strength, and strength adds to the damage you deal in battles.", tips.OnClickTip0),
            ("Mind your health", "Each training takes some of your health points. Eat food to win them back.", tips.OnClickTip1),
            ("Start a training", "Tap Start Training for your first training.", null),
            ("Rest between trainings", "After a training you rest before the next one. A watched ad shortens the wait.", tips.OnClickTip3),
            ("Off to battle", "Your strength counts in battles. Tap Battles to learn to fight.", null));
        LoadingUITravel.Build(screen);
    }

    static void Stats(GameObject body, TrainInitialScriptTutorial train)
    {
        var card = Kit.Card(body, "Stats");
        var line = Kit.Line(card, "Numbers");
        train.strengthTextField = Kit.Figure(line, "STRENGTH", "Strength", size: Theme.Body);
        // The empty flexible gap takes the spare width and pushes the two figures apart.
        Kit.Size(new GameObject("Gap", line), flexibleWidth: 1);
        train.hpTextField = Kit.Figure(line, "HEALTH", "Health", size: Theme.Body);
        train.hpSlider = Kit.ProgressBar(card, "HealthBar", color: Theme.Success);
        var facts = Kit.Line(card, "Facts");
        train.militaryRankTextField = Kit.Figure(facts, "MILITARY RANK", "MilitaryRank", size: Theme.Body);
        Kit.Size(new GameObject("Gap", facts), flexibleWidth: 1);
        train.totalDamageTextField = Kit.Figure(facts, "TOTAL DAMAGE", "TotalDamage", size: Theme.Body);
    }

    static void Wait(GameObject body, TrainInitialScriptTutorial train)
    {
        // The 10HP line gets its text at build time because ShowTraining does not set it; ShowView
        // writes the same text again, so a new value belongs in both places.
        var panel = Kit.Card(body, "DialogPanel", spacing: Theme.Tips.MockLineSpacing);
        Kit.Title(panel, "Last training");
        // One line each, so a large strength keeps its room.
        train.firstTextInsideDialogPanel = TutorialLayout.MockLine(panel, "Health used", "10HP.");
        train.secondTextInsideDialogPanel = TutorialLayout.MockLine(panel, "Strength gained", "");
        train.thirdTextInsideDialogPanel = TutorialLayout.MockLine(panel, "Strength now", "");
        train.MessageInfrontOfFourthTextInsideDialogPanel = Kit.Label(panel, "", Theme.Small, Theme.TextMuted, "CountdownLabel", TextAnchor.MiddleCenter);
        train.fourthTextInsideDialogPanel = Kit.CountdownText(panel, "00:00:00", "Timer");
        panel.SetActive(false);
        train.DialogPanel = panel;
    }

    static void Actions(GameObject body, TrainInitialScriptTutorial train, TrainTutorial tips)
    {
        var buttons = Kit.ButtonRow(body, "Actions");
        train.WatchAddButton = Kit.SecondaryButton(buttons, "Watch ad", train.OnClickWatchAddButton, "WatchAdButton");
        // Hidden until ShowView has a reply.
        train.WatchAddButton.gameObject.SetActive(false);
        train.StartTrainingButton = Kit.PrimaryButton(buttons, "Start Training", train.OnClickStartTrainingButton, "StartTrainingButton");
        // Locked until OnClickTip1 opens the tip that asks for a training, so none can start
        // during the first two tips.
        train.StartTrainingButton.interactable = false;
        tips.trainButton = train.StartTrainingButton;

        var way = Kit.ButtonRow(body, "Way");
        // Continue is usable from the start and leaves for the dashboard. It sits in this row,
        // outside the panel its field name mentions.
        train.ContinueButtonInsideDialogPanel = Kit.SecondaryButton(way, "Continue", train.OnClickContinueButton, "ContinueButton");
        tips.backButton = Kit.PrimaryButton(way, "Battles", tips.GoToPractiseBattleMenu, "BattlesButton");
        // Locked until OnClickTip3, the Next of the rest tip, has run.
        tips.backButton.interactable = false;
    }
}

/*
 * Builds the training screen's widgets and stores them in the fields of a TrainInitialScript,
 * which fills them from server replies and handles the buttons. Build adds that controller first,
 * because Stats, LastTraining and Actions all write to its fields and bind its methods. The
 * numbers and captions set here are only what shows until a reply arrives. The ads manager, the
 * restoration timer and the video overlay are created here too, since the controller reaches them
 * through their shared instances rather than through its fields.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;
using Game.Social;

namespace Game.Economy;

/// <summary>
/// The scene "Train": strength and health bars, rank and damage, the last training with the wait until the next,
/// the start and watch-ad buttons with the ads left and their restoration countdown, and the way back.
/// </summary>
public sealed class TrainScene : SceneBuilder
{
    /// <summary>The bars' ranges; the texts show the exact values.</summary>
    public const float StrengthBarMax = 500;
    /// <summary>
    /// The controller gives the slider the raw health, not a fraction, so 50 health sets the bar to
    /// 50 out of 100.
    /// </summary>
    public const float HealthBarMax = 100;

    public override void Build()
    {
        var screen = Kit.Screen("Training", withHeader: true);
        var train = screen.AddController<TrainInitialScript>();
        train.bgForTrainInitial = Kit.Backdrop(screen);
        // ShowWatchAd looks this component up through RewardedAdsManager.registered; with none
        // registered the watch-ad button stays off.
        new GameObject("RewardedAdsManager").AddComponent<RewardedAdsManager>();
        var body = screen.Body;

        Stats(body, train);
        LastTraining(body, train);
        Actions(body, train);
        Kit.SecondaryButton(body, "Continue", train.OnClickContinueButton, "ContinueButton");
        // PlayTrainVideo runs on this overlay when a training starts, and the controller closes it
        // after three real seconds.
        LoadingUITravel.Build(screen);
    }

    static void Stats(GameObject body, TrainInitialScript train)
    {
        var card = Kit.Card(body, "Stats");
        (train.strengthTextField, train.strengthSlider) = Bar(card, "Strength", "STRENGTH", Theme.Accent, StrengthBarMax);
        (train.hpTextField, train.hpSlider) = Bar(card, "Health", "HEALTH", Theme.Success, HealthBarMax);
        Kit.Divider(card, bottom: false);
        var facts = Kit.SideBySide(card, "Facts");
        train.militaryRankTextField = Fact(facts, "MilitaryRank", "MILITARY RANK");
        train.totalDamageTextField = Fact(facts, "TotalDamage", "TOTAL DAMAGE");
    }

    static void LastTraining(GameObject body, TrainInitialScript train)
    {
        var card = Kit.Card(body, "DialogPanel");
        var heading = Kit.IconHeading(card, PixelIcon.Star, 5, Theme.Spacing.Line);
        Kit.Size(Kit.Title(heading, "Last training").gameObject, flexibleWidth: 1);
        var numbers = Kit.SideBySide(card, "Numbers");
        train.secondTextInsideDialogPanel = Fact(numbers, "StrengthGained", "STRENGTH GAINED");
        train.thirdTextInsideDialogPanel = Fact(numbers, "StrengthNow", "STRENGTH NOW");
        // This text stands until a reply brings a wait or a training is started; the controller
        // then overwrites it with the words that lead into the countdown below.
        train.MessageInfrontOfFourthTextInsideDialogPanel = Kit.Label(card, "Train now to grow stronger", Theme.Small, Theme.TextMuted, "CountdownLabel", TextAnchor.MiddleCenter);
        train.fourthTextInsideDialogPanel = Kit.CountdownText(card, "00:00:00", "Timer");
    }

    static void Actions(GameObject body, TrainInitialScript train)
    {
        var buttons = Kit.ButtonRow(body, "Actions");
        train.WatchAddButton = Kit.SecondaryButton(buttons, "Watch ad", train.OnClickWatchAddButton, "WatchAdButton");
        // Off until ShowWatchAd, run each frame, finds that an ad is allowed and loaded.
        train.WatchAddButton.interactable = false;
        train.StartTrainingButton = Kit.PrimaryButton(buttons, "Start Training", train.OnClickStartTrainingButton, "StartTrainingButton");
        // Off until a reply says trainingEnable, so no training can be requested before the
        // server's state is known.
        train.StartTrainingButton.interactable = false;

        Text restoration;
        (train.adCount, restoration) = Kit.SplitLine(body, "Ads", "AdCount", "AdRestoration", Theme.Keys);
        // The timer sits on the very text it is given. The controller starts it when a reply has
        // no ads left and names the next ad's time; its Restored then reloads the view.
        restoration.gameObject.AddComponent<TrainAdRestorationTimer>().timer = restoration;
    }

    /// <summary>A caption and its value over a bar that only shows.</summary>
    static (Text value, Slider bar) Bar(GameObject card, string name, string caption, Color color, float max)
    {
        var group = new GameObject(name, card);
        Kit.Column(group, 10);
        var top = Kit.Line(group, "Top", 16);
        Kit.Size(Kit.Label(top, caption, Theme.Caption, Theme.TextMuted, "Caption", TextAnchor.MiddleLeft).gameObject, flexibleWidth: 1);
        var value = Kit.Value(top, "Value", alignment: TextAnchor.MiddleRight);

        var slider = Kit.ProgressBar(group, "Bar", 26, color, max);
        return (value, slider);
    }

    /// <summary>
    /// The group and the value get different names: "TotalDamage" gives a group "TotalDamageFact"
    /// holding a text "TotalDamage", and that text is returned for the controller to fill.
    /// </summary>
    static Text Fact(GameObject parent, string name, string caption)
    {
        var group = new GameObject(name + "Fact", parent);
        Kit.Column(group, 6);
        Kit.Label(group, caption, Theme.Caption, Theme.TextMuted, "Caption");
        return Kit.Value(group, name, alignment: TextAnchor.UpperLeft);
    }
}

/*
 * Gives the training tests short names for the scene's controls. The properties look their control
 * up again on every access, so they follow a scene reload, but they can be read only once the
 * training scene is loaded.
 */
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Economy;

namespace Game.Tests.Economy.Training;

/// <summary>The training scene's controls a test clicks and reads, reached through its controller's fields.</summary>
public static class TrainScreen
{
    public static TrainInitialScript Train => TrainInitialScript.instance;

    public static Text Strength => Train.strengthTextField!;
    public static Slider StrengthBar => Train.strengthSlider!;
    public static Text Health => Train.hpTextField!;
    public static Text Rank => Train.militaryRankTextField!;
    public static Text Damage => Train.totalDamageTextField!;
    public static Text Gained => Train.secondTextInsideDialogPanel!;
    public static Text StrengthNow => Train.thirdTextInsideDialogPanel!;
    public static Text Label => Train.MessageInfrontOfFourthTextInsideDialogPanel!;
    public static Text Countdown => Train.fourthTextInsideDialogPanel!;
    public static Button StartButton => Train.StartTrainingButton!;
    public static Button WatchAdButton => Train.WatchAddButton!;
    public static Text AdCount => Train.adCount!;
    /// <summary>
    /// The restoration text belongs to a separate timer component, so it is found by type instead
    /// of through the controller.
    /// </summary>
    public static Text AdRestoration => EngineObject.FindObjectOfType<TrainAdRestorationTimer>()!.timer!;
    /// <summary>
    /// Looked up by its object name, so renaming that object in the scene breaks the tests using
    /// it.
    /// </summary>
    public static GameObject ContinueButton => Train.OnScreen("ContinueButton");
    public static LoadingUITravel Video => LoadingUITravel.instance!;
}

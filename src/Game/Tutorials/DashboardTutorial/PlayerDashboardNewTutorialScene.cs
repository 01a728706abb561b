/*
 * Builds one of three tutorial dashboards in code. Build lays out the screen, the still dashboard
 * and the message frame, then lets First, Train or Battle add the controller with its message
 * cards. The controller comes back as a MockDashboardTutorial, so the same lines give each variant
 * its animator and figure. Cards start hidden; the controller's Start shows the first one, and
 * button taps lead on from there.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Tutorials;

/// <summary>
/// The tutorial dashboards: "PlayerDashboardNewTutorial" (the new player's first look, six messages) and its train
/// and battle variants (one message each), all on the same still dashboard with the mock countdowns.
/// </summary>
public sealed class PlayerDashboardNewTutorialScene(PlayerDashboardNewTutorialScene.Variant variant) : SceneBuilder
{
    public enum Variant { First, Train, Battle }

    public PlayerDashboardNewTutorialScene() : this(Variant.First) { }

    public override void Build()
    {
        var screen = Kit.Screen(null, withHeader: false);
        var (parts, stage) = MockDashboardLayout.Build(screen.Body);
        var (modelParent, model) = MockDashboardLayout.Figure(stage);

        // The frame of the messages: it rises into place as the scene starts.
        var frame = Kit.Stretch(new GameObject("Messages", screen.Popups));
        var tipAnim = frame.AddComponent<Animator>();
        // The name must stay equal to the flag that Begin sets on this animator, or the rise is
        // not triggered.
        tipAnim.AddState("show", TutorialLayout.Rise());

        MockDashboardTutorial tutorial = variant switch
        {
            Variant.Train => Train(screen, frame),
            Variant.Battle => Battle(screen, frame),
            _ => First(screen, frame, parts),
        };
        // These three must be set before the controller's Start runs: Begin skips a missing
        // animator or figure without an error.
        tutorial.tipAnim = tipAnim;
        tutorial.modelParent = modelParent;
        tutorial.model = model;
    }

    static PlayerDashboardNewTutorialManager First(KitScreen screen, GameObject frame, GameObject[] parts)
    {
        var t = screen.AddController<PlayerDashboardNewTutorialManager>();
        // Order matters: the tap on message i raises part i while message i + 1 appears, so
        // parts[0] must be the card that "This is you" describes.
        t.msgParts = [.. parts];
        t.msg =
        [
            Message(frame, 0, "Welcome home", "This is your dashboard, the first screen you see each day. Let us look around.", t.OnClickmsg1),
            Message(frame, 1, "This is you", "Your card: your name and the country you are a citizen of. Tap it in the game to see your profile.", t.OnClickmsg2),
            Message(frame, 2, "Your bars", "HP is your health for battles, skill grows when you work, strength when you train.", t.OnClickmsg3),
            Message(frame, 3, "Food", "Eating bread or a protein shake brings your HP back. Your food restores by itself; the countdown shows when.", t.OnClickmsg4),
            Message(frame, 4, "Battles", "Practice battles are for learning to fight; real battles are fought between countries. Each tile shows when the next one starts.", t.OnClickmsg5),
            Message(frame, 5, "Off you go", "That is your dashboard. Take a tour of the menu next, or start earning money at work.", null),
        ];
        // The last card has no Next button; this row takes its place and stays hidden until the
        // fifth tap, when OnClickmsg5 shows it.
        var nav = Kit.ButtonRow(t.msg[5], "Nav");
        Kit.SecondaryButton(nav, "Start working", t.OpenWorkTutorial, "WorkButton");
        Kit.PrimaryButton(nav, "Tour the menu", t.GotoNav, "MenuTourButton");
        nav.SetActive(false);
        t.nav = nav;
        return t;
    }

    static PlayerDashboardNewTutorialTrainManager Train(KitScreen screen, GameObject frame)
    {
        var t = screen.AddController<PlayerDashboardNewTutorialTrainManager>();
        t.msg = TutorialLayout.TipCard(frame, "Msg", "1 / 1", "Time to train", "Work pays you; training makes you stronger for battles. Try a training now, or go back to work.");
        t.msg.SetActive(false);
        var buttons = Kit.ButtonRow(t.msg);
        // On this controller OpenWorkTutorial1 loads the work tutorial, while OpenWorkTutorial
        // loads the training one.
        Kit.SecondaryButton(buttons, "Work", t.OpenWorkTutorial1, "WorkButton");
        Kit.PrimaryButton(buttons, "Train", t.OpenWorkTutorial, "TrainButton");
        return t;
    }

    static PlayerDashboardNewTutorialBattleManager Battle(KitScreen screen, GameObject frame)
    {
        var t = screen.AddController<PlayerDashboardNewTutorialBattleManager>();
        t.msg = TutorialLayout.TipCard(frame, "Msg", "1 / 1", "Ready to fight", "You are strong enough for a practice battle. Let us walk through the battle screen.");
        t.msg.SetActive(false);
        TutorialLayout.TipButton(t.msg, "Fight", t.OpenWorkTutorial);
        return t;
    }

    static GameObject Message(GameObject frame, int index, string title, string text, Action? next)
    {
        // Index 0 reads "1 / 6". The total is fixed text, so it must change together with the
        // number of messages in First.
        var card = TutorialLayout.TipCard(frame, "Msg" + index, (index + 1) + " / 6", title, text);
        if (next is not null) TutorialLayout.TipButton(card, "Next", next);
        card.SetActive(false);
        return card;
    }
}

/*
 * Builds the eight tips of the live tutorial and wires their buttons to
 * PractiseBattleTutorialManager. The manager then opens and closes them by their static instances,
 * so Build only has to run once per screen. Tip 5 differs: it has no button of its own but two
 * messages that take turns. The replay flag changes only the last tip's wording and buttons.
 */
using Engine;
using Game.Core.Layout;

namespace Game.Tutorials;

/// <summary>
/// The battle tutorial's eight tips, over the live screen: no dimmed layer, so the panels lit up stay usable; the
/// tips about the fight and the lower rows stand high on the screen, the others low.
/// </summary>
internal static class PractiseBattleTutorialTips
{
    static readonly TipPlace Low = new(dim: false, top: false);
    /// <summary>
    /// Used by tips 5 to 7, which light up the round card, the sides and the two button rows.
    /// </summary>
    static readonly TipPlace High = new(dim: false, top: true);

    /// <summary>
    /// Handlers count from 0 while tips count from 1: tip 3 calls OnClickTip2, which closes tip 3
    /// and opens tip 4.
    /// </summary>
    public static void Build(KitScreen screen, PractiseBattleTutorialManager t, bool replay)
    {
        var tip1 = Tip<PracticeBattleNewTutorialTip1>(screen, 1, "Your first battle", "This practice battle is live: the other fighters and your hits are real, and nothing is at stake. Let us look around first.", ("Next", t.OnClickTip0), Low);
        // Only the first tip offers Skip, in the replay as well.
        TutorialLayout.LeadingTipButton(tip1.gameObject, "Skip", t.SkipTutorial, "SkipButton");
        Tip<PracticeBattleNewTutorialTip2>(screen, 2, "Two countries", "The attackers and the defenders, and the state they fight over. The bar shows each side's share of the damage.", ("Next", t.OnClickTip1), Low);
        Tip<PracticeBattleNewTutorialTip3>(screen, 3, "The attackers", "Their total damage and their latest fighter. Your bread and protein shake are here too: eat to win HP back.", ("Next", t.OnClickTip2), Low);
        Tip<PracticeBattleNewTutorialTip4>(screen, 4, "The defenders and you", "Their total, and your own HP and strength. Every hit costs some HP; your strength adds to every hit.", ("Next", t.OnClickTip3), Low);
        FightTip(screen, t);
        Tip<PracticeBattleNewTutorialTip6>(screen, 6, "Reports and fighters", "Report shows how the session stands, Top fighters the best of each side. Market sells weapons and food.", ("Next", t.OnClickTip5), High);
        Tip<PracticeBattleNewTutorialTip7>(screen, 7, "Leaving", "Go back to your dashboard whenever you like, or end the session here.", ("Next", t.OnClickTip6), High);
        // The label follows replay, while OnClickTip7 picks the scene by the manager's menu field.
        // The scene builder sets both from one flag; if they differed, the button would name the
        // wrong place.
        var last = Tip<PracticeBattleNewTutorialTip8>(screen, 8, "Ready for battle", replay
            ? "That is all there is to a battle. Back to the menu?"
            : "That was your first battle. From now on the practice battle opens straight away.",
            (replay ? "Back to menu" : "Practice battle", t.OnClickTip7), Low);
        if (!replay) TutorialLayout.LeadingTipButton(last.gameObject, "Dashboard", t.GoToRealGame, "DashboardButton");
    }

    /// <summary>The fifth tip: a first message that hands the fight buttons over, then a second to hit by.</summary>
    static void FightTip(KitScreen screen, PractiseBattleTutorialManager t)
    {
        // The null button leaves the tip without a common Next, as each message below brings its
        // own.
        var tip = Tip<PracticeBattleNewTutorialTip5>(screen, 5, "Fight", "Your weapon with its ammunition, and the time left in the session.", null, High);
        var card = TutorialLayout.Card(tip.gameObject);
        // Its button does not leave the tip: OnClickTip4NextTip makes the fight buttons usable and
        // swaps the two messages.
        var first = Message(card, "Msg0", "Choose another weapon under Weapons whenever you like. Ready?", "Let me fight", t.OnClickTip4NextTip);
        var second = Message(card, "Msg1", "Tap Attack to hit for the attackers, or Defend for the defenders. Hit as often as you like, then go on.", "Next", t.OnClickTip4);
        // Hidden until the first message is answered, so the player is not told to hit while the
        // fight buttons are still disabled.
        second.SetActive(false);
        // The order matters: the manager hides index 0 and shows index 1.
        t.tip4msgs = [first, second];
    }

    /// <summary>
    /// Stacks a text and its button under one node, so a single SetActive shows or hides both.
    /// </summary>
    static GameObject Message(GameObject card, string name, string text, string label, Action onClick)
    {
        var msg = Kit.Stack(card, name, Theme.Spacing.Gap);
        Kit.Label(msg, text, Theme.Body, Theme.TextSecondary, "Text");
        TutorialLayout.TipButton(msg, label, onClick);
        return msg;
    }

    /// <summary>
    /// Number 5 gives the node name "Tip5" and the progress text "5 / 8"; the 8 is a literal to
    /// change along with the count of tips.
    /// </summary>
    static T Tip<T>(KitScreen screen, int number, string title, string message, (string, Action)? button, TipPlace place)
        where T : TutorialTip<T>, new() =>
        TutorialLayout.Tip<T>(screen, "Tip" + number, number + " / 8", title, message, button, place);
}

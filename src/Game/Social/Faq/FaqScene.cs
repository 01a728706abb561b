/*
 * Builds the page from Entries, making one button and one hidden answer for each entry. Nothing
 * but position links the two: the controller takes the tapped button's place among the buttons
 * beside it and shows the answer at the same place in AnswersContent. Both stacks must therefore
 * keep the same order and length, and a new entry needs no other change.
 */
using Engine;
using Game.Core.Layout;

namespace Game.Social;

/// <summary>
/// The scene "Faq": the answers in the questions' order, each hidden until its question is tapped, over the
/// questions as buttons.
/// </summary>
public sealed class FaqScene : SceneBuilder
{
    /// <summary>The game's questions and their answers, in the order shown.</summary>
    public static readonly (string Question, string Answer)[] Entries =
    [
        ("How do I earn money?",
            "Take a job from the Job Market and work every four hours. Your salary is paid in your country's currency; sell goods or exchange currency on the markets for more."),
        ("How do I get stronger?",
            "Train every two hours. Strength raises the damage you deal, and fighting in battles makes it grow as well."),
        ("What happens when my HP runs out?",
            "You cannot fight until it comes back. Eat bread or protein shakes from your inventory, or buy them on the Product Market."),
        ("How do I travel to another state or country?",
            "Buy a ticket on the Ticket Market, then open Travel and pick where to go. Some battles ask you to stand in their state before you join."),
        ("How do battles work?",
            "Countries at war fight over states in rounds. Pick your side, choose a weapon and hit: the side with more damage wins the round, and the rounds decide the battle."),
        ("How do I change my citizenship?",
            "Open your citizenship profile from the menu and apply to another country. Its president accepts or declines your request."),
        ("How do I become president?",
            "Join or found a party, win its leader election, and stand in your country's presidential election. Citizens vote for their president."),
        ("What are keys for?",
            "Keys open reward chests. You earn them from tasks, daily missions, milestones and the key store's ads."),
    ];

    public override void Build()
    {
        var screen = Kit.Screen("FAQ", withHeader: true);
        var page = screen.AddController<faq>();
        page.bgForFAQScene = Kit.Backdrop(screen);
        var content = Kit.ScrollArea(screen.Body, "Page", Theme.Spacing.RowGap).Content;
        // The answer shows above the questions, where it is read without scrolling.
        var card = Kit.Card(content, "Answers");
        Kit.CardHeading(card, "Tap a question to read its answer.");
        // Answers get a stack of their own, apart from the heading, because the controller counts
        // each living child of it as an answer; anything else added here would shift the answers
        // after it.
        var answers = Kit.Stack(card, "AnswersContent");
        page.AnswersContent = answers;
        var questions = Kit.Card(content, "Questions");
        Kit.CardHeading(questions, "Questions");
        foreach (var (question, answer) in Entries)
        {
            // The buttons share one handler without an argument, which finds the tapped one
            // through the event system's selection. It counts only siblings that carry a Button:
            // tapping "What happens when my HP runs out?", the third entry, gives index 2 and
            // shows the third answer. Another button in this card above the questions would put
            // them one off.
            Kit.SecondaryButton(questions, question, page.onclickQuestion, "Question");
            // Starts hidden, yet still counts as a child, so its index holds while it is inactive.
            Kit.Label(answers, answer, name: "Answer").gameObject.SetActive(false);
        }
    }
}

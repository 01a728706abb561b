/*
 * Taps questions on the FAQ page and checks which answers are visible. The constructor loads the
 * page for each test, so answers opened by one test do not carry over. Open reduces the page to
 * the positions of the visible answers, and the tests pair question and answer by position.
 */
using Engine;
using Engine.UI;
using Game.Social;
using Game.Tests.Support;

namespace Game.Tests.Social.Faq;

/// <summary>The FAQ: a tapped question's answer shows and the ones opened before it are hidden.</summary>
public sealed class FaqTests : IClassFixture<SandboxFixture>, IDisposable
{
    readonly RealWorld w;

    public FaqTests(SandboxFixture sandbox)
    {
        w = new RealWorld(sandbox.World.BaseUrl);
        w.Load("Faq");
        w.Settle();
    }

    public void Dispose() => w.Dispose();

    static faq Page => EngineObject.FindObjectsOfType<faq>().Single();
    static List<GameObject> Answers => Page.AnswersContent!.children.ToList();
    /// <summary>
    /// Picks out the questions by object name, so other buttons on the page are left out.
    /// </summary>
    static List<Button> Questions => EngineObject.FindObjectsOfType<Button>().Where(b => b.gameObject.name == "Question").ToList();
    List<int> Open => Answers.Select((a, i) => (a, i)).Where(x => w.Shown(x.a)).Select(x => x.i).ToList();

    [Fact]
    public void every_answer_starts_hidden_and_a_question_opens_its_own_answer_alone()
    {
        Assert.Empty(Open);
        Assert.Equal(Answers.Count, Questions.Count);
        Assert.Equal("How do I earn money?", w.Text(Questions[0]));

        w.Click(Questions[2]);
        Assert.Equal([2], Open);
        Assert.StartsWith("You cannot fight until it comes back.", w.Text(Answers[2]));
        w.Click(Questions[0]);
        // A single entry proves both halves: the first answer opened and the third, shown before,
        // was hidden.
        Assert.Equal([0], Open);
    }

    [Fact]
    public void the_same_question_tapped_twice_leaves_its_answer_shown()
    {
        w.Click(Questions[1]);
        // The second tap is not a toggle, so the answer stays open.
        w.Click(Questions[1]);
        Assert.Equal([1], Open);
    }
}

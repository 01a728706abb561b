/*
 * Checks which messages WaitingMessages gives up once it holds more than its bound, and how it
 * reports the loss. Key decides what may go: texts with the same key are copies of one state, and
 * a null key marks a text that must stay.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class WaitingMessagesTests
{
    // "a1" and "a2" are copies of state "a"; a text of another length has no key.
    static object? Key(string text) => text.Length == 2 ? text[0].ToString() : null;

    static List<string> Flood(int maxMessages, params string[] received)
    {
        var waiting = new WaitingMessages(new MessageBound(Key) { MaxMessages = maxMessages });
        foreach (var text in received) waiting.Add(text);
        var taken = new List<string>();
        while (waiting.TryTake(out var text, out _)) taken.Add(text);
        return taken;
    }

    /// <summary>
    /// In the second row, a3 is the fourth message against a bound of 3, so a1 goes; a4 then pushes
    /// out a2. In the last row no state has a newer copy, so all four stay despite the bound of 2.
    /// </summary>
    [Theory]
    [InlineData("a1 b1 a2 b2 a3", "b1 a2 b2 a3", 4)]
    [InlineData("a1 hit a2 a3 a4", "hit a3 a4", 3)]
    [InlineData("hit1 hit2 hit3 a1", "hit1 hit2 hit3 a1", 2)]
    [InlineData("a1 b1 c1 d1", "a1 b1 c1 d1", 2)]
    public void past_the_bound_the_oldest_copy_of_a_state_goes_and_every_other_message_and_the_newest_copies_stay_in_order(
        string received, string taken, int bound)
        => Assert.Equal(taken.Split(' '), Flood(bound, received.Split(' ')));

    [Fact]
    public void the_next_message_taken_says_how_many_were_dropped_before_it()
    {
        var waiting = new WaitingMessages(new MessageBound(Key) { MaxMessages = 1 });
        Assert.True(waiting.Add("a1"));
        // Add returns false when it had to drop something: a2 pushes out a1, then a3 pushes out
        // a2, which makes the 2 reported with a3.
        Assert.False(waiting.Add("a2"));
        Assert.False(waiting.Add("a3"));

        Assert.True(waiting.TryTake(out var text, out var dropped));
        Assert.Equal(("a3", 2), (text, dropped));
        Assert.False(waiting.TryTake(out _, out _));
    }
}

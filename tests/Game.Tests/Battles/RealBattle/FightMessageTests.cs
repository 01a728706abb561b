/*
 * Pins down how a received fight text is sorted into one kind, and when the keep-alive falls due.
 * The theory feeds raw texts to FightMessage.Classify, many of which fit several rules at once, so
 * the expected kind shows which rule comes first. The second test drives FightKeepAlive.Tick by
 * hand with a fixed frame time.
 */
using Game.Battles;

namespace Game.Tests.Battles.RealBattle;

/// <summary>The order in which a received fight text is told apart: the first rule that fits wins.</summary>
public sealed class FightMessageTests
{
    /// <summary>
    /// Status and key are compared by case: "CREATED" is Created, but "created" falls through to
    /// HitResult because of its shot type, and "Restored" ends as Empty. A null or absent shotType
    /// makes mainData an initial state, while an empty string still makes it a hit.
    /// </summary>
    [Theory]
    [InlineData("""{"status":"INTERNAL_SERVER_ERROR","commonData":{},"mainData":{"shotType":"NormalShot"}}""", FightMessageKind.ServerError, true)]
    [InlineData("""{"status":"BAD_REQUEST","message":"No ammunition","key":"restored"}""", FightMessageKind.BadRequest, true)]
    [InlineData("""{"status":"CREATED","mainData":{"shotType":"NormalShot"}}""", FightMessageKind.Created, false)]
    [InlineData("""{"status":"created","mainData":{"shotType":"NormalShot"}}""", FightMessageKind.HitResult, true)]
    [InlineData("""{"commonData":{"battleId":7},"mainData":{"shotType":"NormalShot"},"key":"nuke"}""", FightMessageKind.Broadcast, false)]
    [InlineData("""{"key":"restored","mainData":{"shotType":"NormalShot"}}""", FightMessageKind.Restored, false)]
    [InlineData("""{"key":"nuke","nukeDamage":{"damage":5},"mainData":{}}""", FightMessageKind.Nuke, false)]
    [InlineData("""{"key":"Restored"}""", FightMessageKind.Empty, false)]
    [InlineData("""{"status":200}""", FightMessageKind.Empty, false)]
    [InlineData("""{"mainData":{"shotType":null,"battleId":7}}""", FightMessageKind.InitialState, false)]
    [InlineData("""{"mainData":{"battleId":7}}""", FightMessageKind.InitialState, false)]
    [InlineData("""{"mainData":{"shotType":""}}""", FightMessageKind.HitResult, true)]
    [InlineData("""{"mainData":""", FightMessageKind.Unreadable, false)]
    [InlineData("""[1,2]""", FightMessageKind.Unreadable, false)]
    [InlineData("", FightMessageKind.Unreadable, false)]
    public void a_received_text_is_classified_in_order(string text, FightMessageKind kind, bool answersHit)
    {
        var message = FightMessage.Classify(text);

        Assert.Equal(kind, message.kind);
        Assert.Equal(answersHit, message.AnswersHit);
    }

    [Fact]
    public void the_keep_alive_counts_down_by_frame_time_and_is_due_on_the_first_frame_at_or_below_zero()
    {
        var countdown = FightKeepAlive.Interval;
        var due = 0;
        var frames = 0;
        while (due == 0)
        {
            // The index is stored before it is raised, so it counts from zero: ticks 0 to 69 take
            // off 70 × 0.5 = 35 s, and tick 70 finds nothing left and reports due.
            if (FightKeepAlive.Tick(ref countdown, 0.5)) due = frames;
            frames++;
        }

        Assert.Equal(70, due);
        // The due tick puts the countdown back to the full interval and takes none of its own
        // frame time off it.
        Assert.Equal(FightKeepAlive.Interval, countdown);
    }
}

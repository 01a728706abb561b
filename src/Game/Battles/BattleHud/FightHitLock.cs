using System.Collections;
using Engine;

namespace Game.Battles;

/// <summary>
/// The fight buttons around one hit: locked when it goes out, back 2 s after its answer, and back anyway when no
/// answer comes in time, so they are never locked for good.
/// </summary>
public sealed class FightHitLock(Behaviour owner, string screen, Action unlock)
{
    /// <summary>How long after a hit without an answer the buttons come back.</summary>
    public const float UnansweredHitSeconds = 10f;

    /// <summary>A hit went out and its answer has not come.</summary>
    public bool pending;

    Routine? unanswered;

    public void Sent()
    {
        pending = true;
        if (unanswered is not null) owner.StopRoutine(unanswered);
        unanswered = owner.StartRoutine(UnlockUnanswered());
    }

    IEnumerator UnlockUnanswered()
    {
        yield return Wait.Seconds(UnansweredHitSeconds);
        unanswered = null;
        if (!pending) yield break;
        pending = false;
        Log.Info(screen + ": no answer to the hit; buttons back");
        owner.StartRoutine(EnableButton());
    }

    public void Answered()
    {
        End();
        owner.StartRoutine(EnableButton());
    }

    /// <summary>The hit is no longer waited for; the buttons are left as they are.</summary>
    public void End()
    {
        pending = false;
        if (unanswered is null) return;
        owner.StopRoutine(unanswered);
        unanswered = null;
    }

    public IEnumerator EnableButton()
    {
        yield return Wait.Seconds(2);
        unlock();
    }
}

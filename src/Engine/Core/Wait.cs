/*
 * Creates the wait instructions a routine can yield, each backed by a small nested class whose
 * Ready tells whether the wait is over. Only the timed wait needs Begin first, to store its
 * deadline.
 */
namespace Engine;

public static class Wait
{
    /// <summary>Scaled seconds; 0 ends in the next frame; time scale 0 holds it.</summary>
    public static WaitInstruction Seconds(double seconds) => new WaitSeconds(seconds, scaled: true);

    /// <summary>Real seconds, unaffected by the time scale.</summary>
    public static WaitInstruction RealSeconds(double seconds) => new WaitSeconds(seconds, scaled: false);

    public static WaitInstruction Until(Func<bool> condition) => new WaitUntil(condition);

    public static WaitInstruction While(Func<bool> condition) => new WaitUntil(() => !condition());

    /// <summary>Resumes at the end of the current frame, after LateUpdate.</summary>
    public static readonly WaitInstruction EndOfFrame = new WaitEndOfFrame();

    sealed class WaitSeconds(double seconds, bool scaled) : WaitInstruction
    {
        /// <summary>
        /// The deadline is kept on the routine, so the instruction itself holds no progress.
        /// </summary>
        internal override void Begin(GameHost host, Routine routine)
            => routine.resumeAt = (scaled ? host.Clock.time : host.Clock.unscaledTime) + seconds;

        /// <summary>
        /// The frame check stops a zero-second wait from ending in its start frame, though its
        /// deadline has already been reached.
        /// </summary>
        internal override bool Ready(GameHost host, Routine routine)
            => routine.startFrame < host.Clock.frameCount
               && (scaled ? host.Clock.time : host.Clock.unscaledTime) >= routine.resumeAt;
    }

    sealed class WaitUntil(Func<bool> condition) : WaitInstruction
    {
        /// <summary>
        /// The condition runs again at every check, so it should be cheap.
        /// </summary>
        internal override bool Ready(GameHost host, Routine routine) => condition();
    }

    internal sealed class WaitEndOfFrame : WaitInstruction
    {
        internal override bool Ready(GameHost host, Routine routine) => host.InEndOfFrame;
    }
}

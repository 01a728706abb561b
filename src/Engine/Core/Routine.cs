using System.Collections;

namespace Engine;

/// <summary>What a routine may wait for, besides null (the next frame), a Task, another routine or a nested step list.</summary>
public abstract class WaitInstruction
{
    internal abstract bool Ready(GameHost host, Routine routine);
    internal virtual void Begin(GameHost host, Routine routine) { }
}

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
        internal override void Begin(GameHost host, Routine routine)
            => routine.resumeAt = (scaled ? host.Clock.time : host.Clock.unscaledTime) + seconds;

        internal override bool Ready(GameHost host, Routine routine)
            => routine.startFrame < host.Clock.frameCount
               && (scaled ? host.Clock.time : host.Clock.unscaledTime) >= routine.resumeAt;
    }

    sealed class WaitUntil(Func<bool> condition) : WaitInstruction
    {
        internal override bool Ready(GameHost host, Routine routine) => condition();
    }

    internal sealed class WaitEndOfFrame : WaitInstruction
    {
        internal override bool Ready(GameHost host, Routine routine) => host.InEndOfFrame;
    }
}

/// <summary>A running step list owned by a behaviour.</summary>
public sealed class Routine
{
    internal readonly Behaviour owner;
    readonly Stack<IEnumerator> _stack = new();
    object? _waitingFor;
    internal double resumeAt;
    internal int startFrame;
    bool _inStep;

    internal Routine(Behaviour owner, IEnumerator steps)
    {
        this.owner = owner;
        _stack.Push(steps);
    }

    public bool IsDone { get; private set; }

    internal void Finish()
    {
        if (IsDone) return;
        IsDone = true;
        _stack.Clear();
        _waitingFor = null;
        owner.routines?.Remove(this);
    }

    /// <summary>Whether the current wait lets the routine go on now.</summary>
    internal bool CanResume(GameHost host)
    {
        switch (_waitingFor)
        {
            case null:
                return startFrame < host.Clock.frameCount;
            case WaitInstruction w:
                return w.Ready(host, this);
            case Task t:
                return t.IsCompleted;
            case Routine r:
                return r.IsDone;
            default:
                return true;
        }
    }

    internal bool WaitsForEndOfFrame => _waitingFor is Wait.WaitEndOfFrame;

    internal bool WaitsForTask => _waitingFor is Task;

    internal void Step(GameHost host, bool first = false)
    {
        if (IsDone || _inStep) return;
        if (!first && !CanResume(host)) return;
        _inStep = true;
        try
        {
            while (_stack.Count > 0)
            {
                var top = _stack.Peek();
                bool moved;
                try
                {
                    moved = top.MoveNext();
                }
                catch (Exception e)
                {
                    Finish();
                    host.ReportException(e);
                    return;
                }
                if (IsDone) return; // stopped from inside its own step
                if (!moved)
                {
                    _stack.Pop();
                    continue;
                }
                var yielded = top.Current;
                if (yielded is IEnumerator nested)
                {
                    _stack.Push(nested);
                    continue;
                }
                _waitingFor = yielded;
                startFrame = host.Clock.frameCount;
                if (yielded is WaitInstruction w) w.Begin(host, this);
                return;
            }
            Finish();
        }
        finally
        {
            _inStep = false;
        }
    }
}

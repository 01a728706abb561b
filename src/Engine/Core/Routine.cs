using System.Collections;

namespace Engine;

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

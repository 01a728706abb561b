using System.Collections;

namespace Engine;

/// <summary>A component that can be switched off and that runs routines.</summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;
    internal List<Routine>? routines;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || destroyed) return;
            _enabled = value;
            if (!gameObject.activeInHierarchy) return;
            var host = GameHost.Current;
            if (value)
            {
                if (!awoken) OnObjectActivated();
                else RunEnable(host);
            }
            else
            {
                RunDisable(host);
            }
        }
    }

    internal override bool IsEnabledFlag => _enabled;

    /// <summary>
    /// Runs the routine's first step now, inside this call, up to its first wait; then once per frame.
    /// It ends, unseen, when this behaviour is destroyed or its object deactivated.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (destroyed || !gameObject.activeInHierarchy)
        {
            routine.Finish();
            Log.Warning($"routine not started: {name} is inactive");
            return routine;
        }
        routines ??= new List<Routine>();
        routines.Add(routine);
        GameHost.Current.Routines.Add(routine);
        routine.Step(GameHost.Current, first: true);
        return routine;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is null || routine.owner != this) return;
        routine.Finish();
    }

    public void StopAllRoutines()
    {
        if (routines is null) return;
        foreach (var r in routines.ToArray()) r.Finish();
        routines.Clear();
    }

    internal override void OnObjectDeactivated()
    {
        base.OnObjectDeactivated();
        StopAllRoutines();
    }

    internal override void OnDestroying() => StopAllRoutines();

    /// <summary>Calls a method of this behaviour after a delay in scaled seconds.</summary>
    public Routine Invoke(Action action, float seconds) => StartRoutine(InvokeAfter(action, seconds));

    static IEnumerator InvokeAfter(Action action, float seconds)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}

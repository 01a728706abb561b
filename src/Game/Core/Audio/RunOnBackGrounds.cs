using Engine;

namespace Game.Core;

/// <summary>Notes in the log when it is created and when it is enabled; a pause does nothing.</summary>
public sealed class RunOnBackGrounds : Behaviour
{
    protected override void Awake() => Log.Info("run in background: created");

    protected override void OnEnable() => Log.Info("run in background: enabled");

    protected override void OnApplicationPause(bool paused) { }
}

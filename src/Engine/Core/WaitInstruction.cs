namespace Engine;

/// <summary>What a routine may wait for, besides null (the next frame), a Task, another routine or a nested step list.</summary>
public abstract class WaitInstruction
{
    internal abstract bool Ready(GameHost host, Routine routine);
    internal virtual void Begin(GameHost host, Routine routine) { }
}

namespace Game.Economy;

/// <summary>The work screen's ad restoration.</summary>
public sealed class WorkAdRestorationTimer : AdRestorationTimer<WorkAdRestorationTimer>
{
    protected override void Restored() => WorkMain.registered?.LoadWorkInitData();
}

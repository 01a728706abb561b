namespace Game.War;

/// <summary>The question before a nuclear strike, naming its battle: agreeing launches it.</summary>
public sealed class ExecuteNukeConfirmationUI : WarConfirmation<ExecuteNukeConfirmationUI>
{
    public override void OnClickAgree() => ExecuteWMDForm.instance.ExecuteNuke();
}

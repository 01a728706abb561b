namespace Game.War;

/// <summary>The question before resistance starts in a state: agreeing sends it.</summary>
public sealed class InitializeResistanceConfirmationUI : TreasuryChargeConfirmation<InitializeResistanceConfirmationUI>
{
    public override void OnClickAgree() => InitializeResistance.instance.InitiateResistance();
}

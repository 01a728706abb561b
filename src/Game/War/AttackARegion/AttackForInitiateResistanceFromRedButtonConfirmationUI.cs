namespace Game.War;

/// <summary>The question before resistance starts in a state of the player's country: agreeing sends it.</summary>
public sealed class AttackForInitiateResistanceFromRedButtonConfirmationUI : TreasuryChargeConfirmation<AttackForInitiateResistanceFromRedButtonConfirmationUI>
{
    public override void OnClickAgree() => AttackARegion.instance.AttackForInitiateResistanceFromRedButton();
}

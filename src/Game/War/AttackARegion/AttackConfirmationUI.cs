namespace Game.War;

/// <summary>The question before a state is attacked: agreeing sends the attack.</summary>
public sealed class AttackConfirmationUI : TreasuryChargeConfirmation<AttackConfirmationUI>
{
    public override void OnClickAgree() => AttackARegion.instance.Attack();
}

namespace Game.War;

/// <summary>The question before war is declared: agreeing sends the declaration.</summary>
public sealed class DeclareaWarConfirmationUI : TreasuryChargeConfirmation<DeclareaWarConfirmationUI>
{
    public override void OnClickAgree() => DeclareWarInitial.instance.DeclareWar();
}

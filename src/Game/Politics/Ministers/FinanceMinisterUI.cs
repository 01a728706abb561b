/*
 * Supplies the shared ministry panel with the finance type and caption.
 */
namespace Game.Politics;

public sealed class FinanceMinisterUI : MinistryPanel<FinanceMinisterUI>
{
    public override string MinistryType => MinisterUI.Finance;
    public override string Label => "Current Finance Minister : ";
}

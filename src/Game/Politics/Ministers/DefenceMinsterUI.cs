/*
 * Supplies the shared ministry panel with the defence type and caption.
 */
namespace Game.Politics;

public sealed class DefenceMinsterUI : MinistryPanel<DefenceMinsterUI>
{
    public override string MinistryType => MinisterUI.Defence;
    public override string Label => "Current Defence Minister : ";
}

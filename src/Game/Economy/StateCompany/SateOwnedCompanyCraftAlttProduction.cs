using Engine.UI;

namespace Game.Economy;

/// <summary>The panel of a company type's other product.</summary>
public sealed class SateOwnedCompanyCraftAlttProduction : StateOwnedProductionPanel<SateOwnedCompanyCraftAlttProduction>
{
    protected override Toggle? OtherToggle => SateOwnedCompanyCraftCurrentProduction.instance.productionToggle;
}

using Engine.UI;

namespace Game.Economy;

/// <summary>The panel of a company type's first product.</summary>
public sealed class SateOwnedCompanyCraftCurrentProduction : StateOwnedProductionPanel<SateOwnedCompanyCraftCurrentProduction>
{
    protected override Toggle? OtherToggle => SateOwnedCompanyCraftAlttProduction.instance.productionToggle;
}

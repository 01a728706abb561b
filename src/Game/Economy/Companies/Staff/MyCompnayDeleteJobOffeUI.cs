/*
 * Confirming withdraws the offer MyCompanyJobOfferUI remembers, and the dialog closes without
 * waiting for the reply.
 */
namespace Game.Economy;

/// <summary>Withdrawing a job offer.</summary>
public sealed class MyCompnayDeleteJobOffeUI : ConfirmDialog<MyCompnayDeleteJobOffeUI>
{
    protected override void Confirm() => MyCompanyJobOfferUI.instance.DeleteData();
}

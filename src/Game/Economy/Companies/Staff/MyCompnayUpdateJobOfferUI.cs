namespace Game.Economy;

/// <summary>A job offer's new salary.</summary>
public sealed class MyCompnayUpdateJobOfferUI : SalaryDialog<MyCompnayUpdateJobOfferUI>
{
    protected override void Submit(double salary) => MyCompanyJobOfferUI.instance.UpdateData(salary);
}

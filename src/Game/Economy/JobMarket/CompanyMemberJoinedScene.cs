/*
 * Builds the screen for a job just taken: it adds the CompanyJoined controller to it and hands
 * over the empty texts and images that the controller fills in its Start. Continue calls back into
 * the same controller, which loads the work scene.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Economy;

/// <summary>The scene "CompanyMemberJoined": the job just taken, and the way on to work.</summary>
public sealed class CompanyMemberJoinedScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("New Job", withHeader: true);
        var joined = screen.AddController<CompanyJoined>();
        joined.bgCompanyJoined = Kit.Backdrop(screen);
        var body = screen.Body;

        var card = JobCards.Joined(body);
        (joined.message, joined.companyNameBold, joined.companyName, joined.employerName) = (card.Message, card.CompanyNameBold, card.CompanyName, card.EmployerName);
        (joined.companyType, joined.country, joined.currencyFlag, joined.salary) = (card.CompanyType, card.Country, card.CurrencyFlag, card.Salary);

        Kit.PrimaryButton(body, "Continue", joined.onClickOnContinue, "ContinueButton");
    }
}

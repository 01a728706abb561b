/*
 * Lays out the joined card and passes its texts to CompanyJoinedTutorial, whose Start writes the
 * sample values into them. Nothing is filled in here, so a text that is not handed over would
 * never get its sample value.
 */
using Engine;
using Game.Core.Layout;
using Game.Economy;

namespace Game.Tutorials;

/// <summary>"CompanyMemberJoinedTutorial": the new-job screen's copy with the sample job.</summary>
public sealed class CompanyMemberJoinedTutorialScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("New Job", withHeader: false);
        var joined = screen.AddController<CompanyJoinedTutorial>();
        joined.background = Kit.Backdrop(screen);
        var body = screen.Body;
        TutorialLayout.SkipLine(body, OlderTutorialLayout.SkipLabel, joined.SkipTutorial);

        // The seven texts assigned next are the ones the controller writes; note that employee
        // takes the card's EmployerName.
        var card = JobCards.Joined(body);
        (joined.Message, joined.companyNameBold, joined.companyName, joined.employee) = (card.Message, card.CompanyNameBold, card.CompanyName, card.EmployerName);
        (joined.companyType, joined.country, joined.salary) = (card.CompanyType, card.Country, card.Salary);
        // The sample salary has no currency.
        card.CurrencyFlag.gameObject.SetActive(false);

        Kit.PrimaryButton(body, "Continue", joined.onClickOnContinue, "ContinueButton");
    }
}

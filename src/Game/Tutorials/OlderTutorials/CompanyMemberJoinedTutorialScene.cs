using Engine;
using Engine.UI;
using Game.Core.Layout;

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

        var card = Kit.Card(body, "JoinedCard", padding: Theme.Tips.Padding);
        var top = Kit.IconHeading(card, PixelIcon.Star);
        var words = Kit.Stack(top, "Words");
        joined.Message = Kit.Label(words, "", Theme.Small, Theme.TextSecondary, "Message");
        joined.companyNameBold = Kit.Value(words, "CompanyNameBold", Theme.Heading, Theme.TextPrimary);
        Kit.Rule(card);
        joined.companyName = Fact(card, "COMPANY", "CompanyName");
        joined.employee = Fact(card, "EMPLOYER", "Employee");
        joined.companyType = Fact(card, "PRODUCTION", "CompanyType");
        joined.country = Fact(card, "LOCATION", "Country");
        joined.salary = Fact(card, "SALARY", "Salary");
        joined.salary.color = Theme.Money;

        Kit.PrimaryButton(body, "Continue", joined.onClickOnContinue, "ContinueButton");
    }

    static Text Fact(GameObject card, string label, string name) => Kit.Figure(Kit.Line(card, name + "Line"), label, name, size: Theme.Body, column: true);
}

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

        var card = Kit.Card(body, "JoinedCard", padding: 44, spacing: 22);
        var top = Kit.IconHeading(card, PixelIcon.Star);
        var words = Kit.Stack(top, "Words", 6);
        joined.message = Kit.Label(words, "", Theme.Small, Theme.TextSecondary, "Message");
        joined.companyNameBold = Kit.Value(words, "CompanyNameBold", Theme.Heading, Theme.TextPrimary);
        Kit.Rule(card);

        joined.companyName = Fact(card, "COMPANY", "CompanyName");
        joined.employerName = Fact(card, "EMPLOYER", "EmployerName");
        joined.companyType = Fact(card, "PRODUCTION", "CompanyType");
        joined.country = Fact(card, "LOCATION", "Country");
        var pay = Kit.Line(card, "Pay");
        Kit.ColumnCaption(pay, "SALARY");
        joined.currencyFlag = Kit.Flag(pay, "CurrencyFlag");
        joined.salary = Kit.Value(pay, "Salary", Theme.Body, Theme.Money);

        Kit.PrimaryButton(body, "Continue", joined.onClickOnContinue, "ContinueButton");
    }

    static Text Fact(GameObject card, string label, string name) => Kit.Figure(Kit.Line(card, name + "Line"), label, name, size: Theme.Body, column: true);
}

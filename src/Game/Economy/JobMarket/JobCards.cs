using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Economy;

/// <summary>The cards of the job search and of a job just taken, for the real screens and their tutorial copies.</summary>
public static class JobCards
{
    /// <summary>The card of a player without a job: a heading, a hint and where the player is; returns the place's text.</summary>
    public static Text NoJob(GameObject body, string hint)
    {
        var card = Kit.Card(body, "NoJobCard", padding: 44, spacing: 26);
        var top = Kit.IconHeading(card, PixelIcon.Briefcase);
        var words = Kit.Stack(top, "Words", 8);
        Kit.Title(words, "You have no job yet");
        Kit.Label(words, hint, Theme.Small, Theme.TextSecondary, "Hint");
        Kit.Rule(card);
        var where = Kit.Line(card, "Location", 20);
        PixelIcon.Home.Build(where, 4, Theme.TextSecondary);
        var address = Kit.Label(where, "", Theme.Body, Theme.TextPrimary, "Address", TextAnchor.MiddleLeft);
        Kit.Size(address.gameObject, flexibleWidth: 1);
        return address;
    }

    /// <summary>The card of a job just taken: the message, the company and its facts, and the salary with its currency.</summary>
    public static JoinedCard Joined(GameObject body)
    {
        var card = Kit.Card(body, "JoinedCard", padding: 44, spacing: 22);
        var top = Kit.IconHeading(card, PixelIcon.Star);
        var words = Kit.Stack(top, "Words", 6);
        var message = Kit.Label(words, "", Theme.Small, Theme.TextSecondary, "Message");
        var companyNameBold = Kit.Value(words, "CompanyNameBold", Theme.Heading, Theme.TextPrimary);
        Kit.Rule(card);

        var companyName = Fact(card, "COMPANY", "CompanyName");
        var employerName = Fact(card, "EMPLOYER", "EmployerName");
        var companyType = Fact(card, "PRODUCTION", "CompanyType");
        var country = Fact(card, "LOCATION", "Country");
        var pay = Kit.Line(card, "Pay");
        Kit.ColumnCaption(pay, "SALARY");
        var currencyFlag = Kit.Flag(pay, "CurrencyFlag");
        var salary = Kit.Value(pay, "Salary", Theme.Body, Theme.Money);
        return new JoinedCard(message, companyNameBold, companyName, employerName, companyType, country, currencyFlag, salary);
    }

    static Text Fact(GameObject card, string label, string name) => Kit.Figure(Kit.Line(card, name + "Line"), label, name, size: Theme.Body, column: true);
}

using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Economy;

/// <summary>The row of a job offer, for the job market and the job-market tutorial's sample offer.</summary>
public static class JobMarketOfferRow
{
    /// <summary>
    /// One offer: the product's picture, the company, its employer and where it is; the salary and the skill asked;
    /// Apply, or Travel when the company is in another state.
    /// </summary>
    public static GameObject Build(GameObject holder)
    {
        var parts = Kit.MarketRow(holder, new MarketRowLayout { NameText = "CompanyName" });
        var (row, words) = (parts.Root, parts.Words);
        var script = row.AddComponent<JobMarketInitialFormFill>();
        (script.IconButton, script.CompanyName) = (parts.PictureButton, parts.Name);
        script.EmployerName = Kit.Label(words, "", Theme.Small, Theme.TextSecondary, "EmployerName", TextAnchor.MiddleLeft);
        var place = Kit.Line(words, "Location", 12);
        script.State = Kit.Label(place, "", Theme.Small, Theme.TextSecondary, "State", TextAnchor.MiddleLeft);
        var dot = Kit.Label(place, "\u00B7", Theme.Small, Theme.TextMuted, "Dot", TextAnchor.MiddleCenter);
        dot.horizontalOverflow = HorizontalWrapMode.Overflow;
        script.PlaceDot = dot.gameObject;
        script.Country = Kit.Label(place, "", Theme.Small, Theme.TextMuted, "Country", TextAnchor.MiddleLeft);

        var pay = Kit.Stack(row, "Pay", 8, width: 250);
        script.Salary = Kit.Value(pay, "Salary", Theme.Body, Theme.Money, TextAnchor.MiddleRight);
        var skill = Kit.Line(pay, "Skill", 10, TextAnchor.MiddleRight);
        script.RequiredSkill = Kit.Figure(skill, "SKILL", "RequiredSkill");
        script.ApplyButton = Kit.RowButton(pay, "Apply", "ApplyButton", 250, primary: true);
        script.TravelButton = Kit.RowButton(pay, "Travel", "TravelButton", 250);
        (script.namePopUpsGameObj, script.companyTypeNameToDisplayInPopUps) = (parts.NamePopUp, parts.NamePopUpText);
        return row;
    }
}

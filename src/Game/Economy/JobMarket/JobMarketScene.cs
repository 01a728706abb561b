using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Economy;

/// <summary>The scene "JobMarket": the filters, one card per offer, and the paging and own-offers buttons.</summary>
public sealed class JobMarketScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Job Market", withHeader: true);
        var market = screen.AddController<JobMarketMAnager>();
        var buttons = screen.AddController<ButtonManager>();
        market.bgJobMarketInitial = Kit.Backdrop(screen);
        var body = screen.Body;

        var where = Kit.SideBySide(body, "Filters");
        market.dropdowncountry = Kit.DropdownField(where, "Country", name: "CountryDropdown");
        market.dropdowncountry.onValueChanged.AddPersistentListener(market.CLICKCOUNTRYDROPDOWN);
        market.dropdownstate = Kit.DropdownField(where, "State", name: "StateDropdown");
        market.dropdownstate.onValueChanged.AddPersistentListener(market.CLICKSTATEDROPDOWN);
        var skill = Kit.SideBySide(body, "SkillFilter");
        market.SkillDropDown = Kit.DropdownField(skill, "Skill range", name: "SkillDropdown");
        market.SkillDropDown.onValueChanged.AddPersistentListener(market.OnClickSkillDropDown);
        Kit.PrimaryButton(skill, "Search", market.onclickSearchButton, "SearchButton");

        var list = Kit.ScrollList(body, OfferRow, name: "Offers");
        market.tableColumnElementsGameObject = list.RowTemplate;
        market.Parent = list.Content;
        market.emptyListText = Kit.EmptyListText(list, "No job offers here. Try another country, state or skill range.");

        var paging = Kit.ButtonRow(body, "Paging");
        market.prevPageButton = Kit.SecondaryButton(paging, "Previous", market.PrevPage, "PrevButton");
        Kit.SecondaryButton(paging, "My Offers", buttons.OnClickYourOfferButton, "YourOffersButton");
        market.nextPageButton = Kit.SecondaryButton(paging, "Next", market.NextPage, "NextButton");
    }

    /// <summary>
    /// One offer: the product's picture, the company, its employer and where it is; the salary and the skill asked;
    /// Apply, or Travel when the company is in another state.
    /// </summary>
    static GameObject OfferRow(GameObject holder)
    {
        var parts = Kit.MarketRow(holder, new MarketRowLayout { NameText = "CompanyName" });
        var (row, words) = (parts.Root, parts.Words);
        var script = row.AddComponent<JobMarketInitialFormFill>();
        (script.IconButton, script.CompanyName) = (parts.PictureButton, parts.Name);
        script.EmployerName = Kit.Label(words, "", Theme.Small, Theme.TextSecondary, "EmployerName", TextAnchor.MiddleLeft);
        var place = Kit.Line(words, "Location", 12);
        script.State = Kit.Label(place, "", Theme.Small, Theme.TextSecondary, "State", TextAnchor.MiddleLeft);
        Kit.Label(place, "\u00B7", Theme.Small, Theme.TextMuted, "Dot", TextAnchor.MiddleCenter).horizontalOverflow = HorizontalWrapMode.Overflow;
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

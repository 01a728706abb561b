/*
 * Builds the job-market screen and wires it to a JobMarketMAnager and a ButtonManager. Both
 * controllers are added before the widgets, because the later lines store each widget in a field
 * of the market controller or bind a controller method as its listener. Filters, list and paging
 * row all hang under the screen's body, while the backdrop belongs to the screen itself.
 */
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

        // The list makes its template with JobMarketOfferRow.Build; the controller receives that
        // template and the content holder as two separate fields.
        var list = Kit.ScrollList(body, JobMarketOfferRow.Build, name: "Offers");
        market.tableColumnElementsGameObject = list.RowTemplate;
        market.Parent = list.Content;
        market.emptyListText = Kit.EmptyListText(list, "No job offers here. Try another country, state or skill range.");

        var paging = Kit.ButtonRow(body, "Paging");
        market.prevPageButton = Kit.SecondaryButton(paging, "Previous", market.PrevPage, "PrevButton");
        // This button goes to ButtonManager and is not kept, unlike Previous and Next, which the
        // market controller holds.
        Kit.SecondaryButton(paging, "My Offers", buttons.OnClickYourOfferButton, "YourOffersButton");
        market.nextPageButton = Kit.SecondaryButton(paging, "Next", market.NextPage, "NextButton");
    }
}

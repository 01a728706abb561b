/*
 * Runs the job search screen from one set-up reply, which brings the first page of offers and the
 * entries for the filters. Choosing a country fetches its states, while choosing a state or skill
 * range only stores an id; nothing is searched until the search button puts the stored ids into a
 * request. Replies to the set-up, a search or a paging link all end in ShowPage, which replaces
 * the links and rows together. The dropdown handlers receive only an index, so the dictionaries
 * turn the option's text back into its record.
 */
using Engine;
using Engine.UI;
using Game.Core;
using static Game.Economy.JobMarketScreens;

namespace Game.Economy;

/// <summary>
/// The job market: offers thirty a page, filtered by country, state and skill range with the player's own
/// preselected, paged by the links the world sends, and handed over to the employer's offer screen.
/// </summary>
public sealed class JobMarketMAnager : Behaviour
{
    /// <summary>
    /// Compared with the chosen option's text. No such option is added here, so it has to come
    /// among the reply's countries.
    /// </summary>
    public const string AllCountries = "All";
    public const string SetUpLink = "job-market-init";

    // Set in the scene.
    public Dropdown? dropdowncountry;
    public Dropdown? dropdownstate;
    public Dropdown? SkillDropDown;
    public GameObject? Parent;
    public GameObject? tableColumnElementsGameObject;
    public Image? bgJobMarketInitial;
    public Button? nextPageButton;
    public Button? prevPageButton;
    public GameObject? emptyListText;

    // State.
    public long PlayerId;
    public int CountryId;
    /// <summary>
    /// 0 while any state will do. Choosing another country does not change it; the state handler
    /// and the search do.
    /// </summary>
    public int StateId;

    /// <summary>The chosen skill range's id.</summary>
    public double SkillMaxRange;

    public List<string> countrylist = new();
    public List<string> statelist = new();
    public List<string> skillList = new();
    public Dictionary<string, CountryForJobMarketListByID> countryObjectDictionary = new(StringComparer.Ordinal);
    /// <summary>
    /// The states of the chosen country, refilled with each state list; the dictionary below holds
    /// those of the set-up reply instead.
    /// </summary>
    public Dictionary<string, State> stateObjectDictionaryForDropDown = new(StringComparer.Ordinal);
    public Dictionary<string, StateForJobMarketListByID> stateObjectDictionaryForYourOfferPAge = new(StringComparer.Ordinal);
    public Dictionary<string, SkillRangeForJobMarket> skillRangeDictionary = new(StringComparer.Ordinal);
    public string? countryNameInitiallySelectedInDropDown;
    public string? initialStateName;
    public string? SkillDropDownValue;
    public bool toDisplayStateForFirstTime;
    /// <summary>
    /// Empty when there is no such page, which also makes its button unusable.
    /// </summary>
    public string nextUrl = "";
    public string prevUrl = "";

    protected override void Start() => Guard(() =>
    {
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        if (bgJobMarketInitial.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgJobMarketInitial);
        PlayerId = PlayerSession.Instance.playerId;
        // Both links are still empty here, so neither paging button can be used before the first
        // reply.
        ShowPaging();
        var url = UrlBuilder.Append(Urls.urlForAllJobMarketListByPlayerId, PlayerId) + PageQuery;
        StartRoutine(Rest.GetWebRequestWithToken<JobMarketListByPlayerId>(url, GetJobsssMarketLists));
        // Lets the first state list preselect the player's own state. getStateObject then clears
        // it, so a country picked later starts without that choice.
        toDisplayStateForFirstTime = true;
        SendScreenView();
    });

    // The set-up.

    void GetJobsssMarketLists(JobMarketListByPlayerId? reply)
    {
        if (reply is null) return;
        ShowPage(reply.paginationObject);

        foreach (var country in reply.countries ?? [])
        {
            // An entry that AddNamed turns down is skipped before its current flag is read, so it
            // cannot become the preselected country. Should several be current, the last one wins.
            if (country is null || !AddNamed(country.name, country, countryObjectDictionary, countrylist, "country")) continue;
            if (!country.current) continue;
            countryNameInitiallySelectedInDropDown = country.name;
            CountryId = country.id;
            JobMarketStaticUtility.Instance.countryId = country.id;
        }
        foreach (var state in reply.states ?? [])
            if (state is not null) AddNamed(state.name, state, stateObjectDictionaryForYourOfferPAge, null, "state");

        var holder = JobMarketStaticUtility.Instance;
        holder.stateDictionaryStaticUtility = stateObjectDictionaryForYourOfferPAge;
        holder.countryDictionaryStaticUtility = countryObjectDictionary;

        if (dropdowncountry.IsAlive())
        {
            dropdowncountry.ClearOptions();
            dropdowncountry.AddOptions(countrylist);
            // The handler fetches the chosen country's states.
            SelectEntry(dropdowncountry, countrylist.IndexOf(countryNameInitiallySelectedInDropDown ?? ""));
        }

        // Only remembered here, because the state dropdown is filled by a separate request;
        // getStateObject looks the name up when that list arrives.
        initialStateName = reply.states?.FirstOrDefault(s => s is { current: true })?.name;

        skillList = new List<string>();
        foreach (var range in reply.skillRanges ?? [])
        {
            if (range is null || !AddNamed(range.skillRange, range, skillRangeDictionary, skillList, "skill range")) continue;
            if (!range.current) continue;
            SkillMaxRange = range.id;
            SkillDropDownValue = range.skillRange;
        }
        holder.SkillRangeDictionaryStaticUtility = skillRangeDictionary;
        if (SkillDropDown.IsAlive())
        {
            SkillDropDown.ClearOptions();
            SkillDropDown.AddOptions(skillList);
            SelectEntry(SkillDropDown, skillList.IndexOf(SkillDropDownValue ?? ""));
        }
    }

    // Filters.

    public void CLICKCOUNTRYDROPDOWN(int index) => Guard(() =>
    {
        // Emptied before the request goes out, so the previous country's states cannot be picked
        // while the new list is on its way.
        if (dropdownstate.IsAlive()) dropdownstate.ClearOptions();
        var chosen = OptionText(dropdowncountry, index);
        // No request is needed here: the only state option is AnyState, and the shared holder
        // keeps the last real country's id.
        if (chosen == AllCountries)
        {
            CountryId = 0;
            stateObjectDictionaryForDropDown.Clear();
            statelist = [AnyState];
            if (dropdownstate.IsAlive()) dropdownstate.AddOptions(statelist);
            return;
        }
        if (!countryObjectDictionary.TryGetValue(chosen, out var country)) return;
        CountryId = country.id;
        JobMarketStaticUtility.Instance.countryId = country.id;
        StartRoutine(Rest.GetWebRequest<List<State>>(UrlBuilder.Append(Urls.urlForStates, CountryId), getStateObject));
    });

    void getStateObject(List<State>? states)
    {
        if (states is null) return;
        // Cleared first so that a name from the previous country cannot resolve to its old id.
        stateObjectDictionaryForDropDown.Clear();
        statelist = [AnyState];
        foreach (var state in states)
            if (state is not null) AddNamed(state.name, state, stateObjectDictionaryForDropDown, statelist, "state");
        if (!dropdownstate.IsAlive()) return;
        FillNames(dropdownstate, statelist);
        // The options must be in place before one is selected. AnyState sits at index 0, so an
        // initial state that is second among the added names is found at index 2.
        if (toDisplayStateForFirstTime) SelectEntry(dropdownstate, statelist.IndexOf(initialStateName ?? ""));
        toDisplayStateForFirstTime = false;
    }

    public void CLICKSTATEDROPDOWN(int index) => Guard(() =>
    {
        var chosen = OptionText(dropdownstate, index);
        if (chosen == AnyState)
        {
            StateId = 0;
            return;
        }
        // A text with no entry leaves the earlier StateId in place.
        if (!stateObjectDictionaryForDropDown.TryGetValue(chosen, out var state)) return;
        StateId = state.id;
        JobMarketStaticUtility.Instance.stateId = state.id;
    });

    public void OnClickSkillDropDown(int index) => Guard(() =>
    {
        if (skillRangeDictionary.TryGetValue(OptionText(SkillDropDown, index), out var range)) SkillMaxRange = range.id;
    });

    public void onclickSearchButton() => Guard(() =>
    {
        // After a country change StateId can still hold a state of the previous country. When the
        // dropdown shows AnyState, this keeps that old id out of the query.
        if (Shown(dropdownstate) == AnyState) StateId = 0;
        DestroyRows(Parent);
        // The filters are joined on with "&", so the appended address must already have opened its
        // query. With AllCountries and AnyState chosen, both place ids go in as 0.
        var url = UrlBuilder.Append(Urls.urlForJobMarketListFromSkillSearchFilter, PlayerId)
            + "&owner-id=0&country-id=" + UrlBuilder.Number(CountryId)
            + "&state-id=" + UrlBuilder.Number(StateId)
            + "&skill=" + UrlBuilder.Number(SkillMaxRange)
            + PageQuery;
        StartRoutine(Rest.GetJobMarketListAfterSkillFilter<PaginationJobMarketInit>(url, GetJobMarketListAfterSkillFilterCallBack));
    });

    void GetJobMarketListAfterSkillFilterCallBack(PaginationJobMarketInit? page)
    {
        // With no reply the links stay as they were, but the list remains empty because the search
        // has already removed its rows.
        if (page is null) return;
        ShowPage(page);
    }

    // Paging.

    public void NextPage() => Guard(() => FollowLink(nextUrl));

    public void PrevPage() => Guard(() => FollowLink(prevUrl));

    void FollowLink(string link)
    {
        if (string.IsNullOrEmpty(link)) return;
        // The two kinds of link answer in different shapes: a set-up link wraps its page in
        // paginationObject, while a search link returns the page itself. The link's text decides
        // which type the reply is read as.
        if (link.Contains(SetUpLink, StringComparison.Ordinal))
            StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<JobMarketListByPlayerId>(link, RelaodGetJobsssMarketLists));
        else
            StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<PaginationJobMarketInit>(link, GetJobMarketListAfterSkillFilterCallBack));
    }

    /// <summary>A page of the set-up: only its offers are shown, the filters stay as they are.</summary>
    void RelaodGetJobsssMarketLists(JobMarketListByPlayerId? reply)
    {
        if (reply is null) return;
        ShowPage(reply.paginationObject);
    }

    // Rows.

    /// <summary>The page's links kept and its offers shown in place of the rows there were.</summary>
    void ShowPage(PaginationJobMarketInit? page)
    {
        // A null page counts as an empty one: the old rows go and none are added. ShowPaging has
        // to come last, since it reads the new links and checks whether any rows are there.
        nextUrl = PagingLink(page?.nextURI);
        prevUrl = PagingLink(page?.prevURI);
        DestroyRows(Parent);
        AddRows(tableColumnElementsGameObject, Parent, page?.content ?? [], (row, offer) => row.GetComponent<JobMarketInitialFormFill>()?.FillFormData(offer));
        ShowPaging();
    }

    void ShowPaging()
    {
        SetUsable(nextPageButton, nextUrl.Length > 0);
        SetUsable(prevPageButton, prevUrl.Length > 0);
        if (emptyListText.IsAlive()) emptyListText.SetActive(NoRows(Parent));
    }

    /// <summary>
    /// Gives an empty text for a missing dropdown or an index outside its options, so the handlers
    /// can look it up without a check of their own.
    /// </summary>
    static string OptionText(Dropdown? dropdown, int index) =>
        dropdown.IsAlive() && index >= 0 && index < dropdown.options.Count ? dropdown.options[index].text : "";
}

/*
 * Runs the screen on which an employer manages the job offers of his companies. Start takes the
 * filter maps from JobMarketStaticUtility and asks for the first page; that request, a search and
 * the paging links all end in GetCallBackObjectFromYourOfferJobMarketList, which replaces the rows
 * and both links. The filter dropdowns only store ids, and nothing is searched until the Search
 * button sends them. Placing an offer goes through a dialog filled from the player's companies.
 * Repricing and cancelling first remember the tapped row, then act on it from a panel.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Economy.JobOffers;
using static Game.Economy.JobMarketScreens;

namespace Game.Economy;

/// <summary>
/// The employer's own job offers: listed thirty a page and searched by country, state and skill range with the
/// filters the last job-market set-up handed over; placed for one of his companies, repriced and cancelled.
/// </summary>
public sealed class JobMarketYourOffer : Behaviour
{
    /// <summary>
    /// The two placeholders differ only in the case of one letter, and the comparisons are
    /// case-sensitive, so each has to match the first entry of its own dropdown exactly.
    /// </summary>
    public const string SearchSkillPlaceholder = "Please select Range";
    public const string FormSkillPlaceholder = "Please Select Range";
    public const string SelectRangeMessage = "Please select a Skill Range.";
    public const string CapacityPrefix = "Total number of employees your company can hold upto: ";
    public const string MinSalaryPrefix = "The minimum salary for the skill is : ";
    public const string NoCompanyMessage = "You have no company yet. Found one to offer jobs in it.";
    public const string PlacesAndSalaryNotNumbers = "Please enter the places and the salary as numbers.";
    public const string SalaryNotNumber = "Please enter the new salary as a number.";
    public const string SceneName = "JobMarketYourOffer";
    const float MessageSeconds = 1.4f;

    // Set in the scene.
    public GameObject? Parent;
    public GameObject? tableColumnElementsGameObject;
    public Dropdown? CompanyDropDown;
    public Dropdown? RequiredSkillDropDown;
    public Dropdown? SkillDropDownForYourOfferPage;
    public Dropdown? dropdownCountryForYourOffer;
    public Dropdown? dropdownStateForYourOffer;
    public GameObject? DialogPanel;
    public InputField? noOfEmployeesInputField;
    public InputField? salaryInputField;
    public Text? t_noOfEmployeeText;
    public Text? t_MinSalary;
    public GameObject? EditPanel;
    public InputField? currentSalaryInputFieldInEditPanel;
    public InputField? newSalaryInputFieldInEditPanel;
    public GameObject? DeletePanel;
    public GameObject? ErrorPanel;
    public Text? ErrorMessage;
    public Image? bgJobMarletYourOffer;
    public Button? nextPageButton;
    public Button? prevPageButton;
    public GameObject? emptyListText;

    // State.
    public long playerId;
    /// <summary>
    /// Follows the form's company dropdown through OnClickCompanyDropDown and goes out with the
    /// placed offer.
    /// </summary>
    public int companyId;
    public int SkillRangeId;
    /// <summary>
    /// The country and state ids a search sends; 0 is what the choice "Any" becomes.
    /// </summary>
    public int countryId;
    public int stateId;

    /// <summary>The chosen skill range's id, for the search.</summary>
    public double SkillMaxRange;

    /// <summary>
    /// Set together with referenceObject by Remember, so the id sent to the server and the row
    /// changed on screen belong to the same offer.
    /// </summary>
    public int jobMarketIdToSendForEditAndDelete;
    public Dictionary<string, SkillRangeForJobMarket> returnedDictionaryFromJobMarketScene = new(StringComparer.Ordinal);
    public Dictionary<string, CountryForJobMarketListByID> returnedDictionaryFromJobMarketStaticUtilityCountry = new(StringComparer.Ordinal);
    public Dictionary<string, StateForJobMarketListByID> returnedDictionaryFromJobMarketStaticUtilityState = new(StringComparer.Ordinal);
    /// <summary>
    /// States fetched for the country chosen here, by name. It is empty until the first such reply,
    /// and CLICKSTATEDROPDOWN looks in it before the handed-over map.
    /// </summary>
    public Dictionary<string, State> stateObjectDictionaryForDropDownMini = new(StringComparer.Ordinal);
    public List<string> ListOfRequiredSkill = new();
    public List<string> countryList = new();
    public List<string> stateList = new();
    public List<string> companyDropDownListOfStrings = new();
    public List<Company> companyList = new();
    /// <summary>
    /// Address of the following page as the last reply gave it; empty when there is none, which
    /// also makes the button unusable.
    /// </summary>
    public string nextUrl = "";
    public string prevUrl = "";

    /// <summary>The button group of the row being changed or cancelled.</summary>
    public GameObject? referenceObject;

    protected override void Start() => Guard(() =>
    {
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        if (bgJobMarletYourOffer.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgJobMarletYourOffer);
        playerId = PlayerSession.Instance.playerId;
        // Runs before any reply, while both links are still empty, so neither paging button can be
        // used until a page has arrived.
        ShowPaging();
        var holder = JobMarketStaticUtility.Instance;

        // These are the holder's own dictionaries, not copies: adding or clearing entries here
        // would change what other screens read. They start out empty, so without a set-up that
        // filled them the dropdowns get no entries from here.
        returnedDictionaryFromJobMarketScene = holder.SkillRangeDictionaryStaticUtility;
        ListOfRequiredSkill = returnedDictionaryFromJobMarketScene.Keys.ToList();
        // The scene's placeholder entry stays first in both.
        RequiredSkillDropDown?.AddOptions(ListOfRequiredSkill);
        SkillDropDownForYourOfferPage?.AddOptions(ListOfRequiredSkill);

        returnedDictionaryFromJobMarketStaticUtilityCountry = holder.countryDictionaryStaticUtility;
        countryList = returnedDictionaryFromJobMarketStaticUtilityCountry.Keys.ToList();
        // The handed-over id is taken only if a listed country has it; otherwise countryId stays
        // as it was. The state below follows the same rule.
        if (returnedDictionaryFromJobMarketStaticUtilityCountry.Values.Any(c => c.id == holder.countryId)) countryId = holder.countryId;
        Fill(dropdownCountryForYourOffer, countryList);

        returnedDictionaryFromJobMarketStaticUtilityState = holder.stateDictionaryStaticUtility;
        stateList = returnedDictionaryFromJobMarketStaticUtilityState.Keys.ToList();
        if (returnedDictionaryFromJobMarketStaticUtilityState.Values.Any(s => s.id == holder.stateId)) stateId = holder.stateId;
        Fill(dropdownStateForYourOffer, stateList);

        // The first list goes out with zeros for country, state and skill, whatever ids were kept
        // above. The player's id is passed twice, appended to the address and again as the owner.
        var url = UrlBuilder.Append(Urls.urlForYourOfferJobMarketList, playerId) + "&owner-id=" + UrlBuilder.Number(playerId)
            + "&country-id=0&state-id=0&skill=0" + PageQuery;
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<PaginationJobMarketInit>(url, GetCallBackObjectFromYourOfferJobMarketList));
        SendScreenView();
    });

    /// <summary>Fills a search dropdown and selects "Any" when it is listed; else it starts on its first entry.</summary>
    static void Fill(Dropdown? dropdown, List<string> names)
    {
        if (!dropdown.IsAlive()) return;
        dropdown.ClearOptions();
        dropdown.AddOptions(names);
        var any = names.IndexOf(AnyState);
        if (any >= 0) dropdown.value = any;
    }

    // The list.

    void GetCallBackObjectFromYourOfferJobMarketList(PaginationJobMarketInit? page)
    {
        // Without a page the present links stay as they are. Otherwise the old rows are destroyed
        // before the new ones are added, and ShowPaging comes last because it depends on the new
        // links and rows. A page without content counts as an empty list.
        if (page is null) return;
        nextUrl = PagingLink(page.nextURI);
        prevUrl = PagingLink(page.prevURI);
        DestroyRows(Parent);
        AddRows(tableColumnElementsGameObject, Parent, page.content ?? [], (row, offer) => row.GetComponent<YourOfferJobMarketPrefabScript>()?.FillRowData(offer));
        ShowPaging();
    }

    void ShowPaging()
    {
        SetUsable(nextPageButton, nextUrl.Length > 0);
        SetUsable(prevPageButton, prevUrl.Length > 0);
        ShowEmptyList();
    }

    void ShowEmptyList()
    {
        if (emptyListText.IsAlive()) emptyListText.SetActive(NoRows(Parent));
    }

    public void onclickSearchButton() => Guard(() =>
    {
        if (Shown(SkillDropDownForYourOfferPage) == SearchSkillPlaceholder)
        {
            ShowError(SelectRangeMessage);
            return;
        }
        // Reads what the dropdowns show now, since an id can outlive its entry. If state 12 was
        // chosen and a new country then refilled the list with "Any" on top, stateId would still
        // be 12 without this line.
        if (Shown(dropdownStateForYourOffer) == AnyState) stateId = 0;
        if (Shown(dropdownCountryForYourOffer) == AnyState) countryId = 0;
        // The old rows go as soon as the search is sent, so they cannot pass for its results.
        // Paging keeps its rows until the reply comes.
        DestroyRows(Parent);
        var url = UrlBuilder.Append(Urls.urlForJobMarketListFromSkillSearchFilter, playerId)
            + "&owner-id=" + UrlBuilder.Number(playerId)
            + "&country-id=" + UrlBuilder.Number(countryId)
            + "&state-id=" + UrlBuilder.Number(stateId)
            + "&skill=" + UrlBuilder.Number(SkillMaxRange)
            + PageQuery;
        StartRoutine(Rest.GetJobMarketListAfterSkillFilter<PaginationJobMarketInit>(url, GetCallBackObjectFromYourOfferJobMarketList));
    });

    public void NextPage() => Guard(() => FollowLink(nextUrl));

    public void PrevPage() => Guard(() => FollowLink(prevUrl));

    /// <summary>
    /// The link is a complete address and is used as it came, with no filters added; a changed
    /// filter therefore takes effect only with a new search. An empty link does nothing.
    /// </summary>
    void FollowLink(string link)
    {
        if (string.IsNullOrEmpty(link)) return;
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<PaginationJobMarketInit>(link, GetCallBackObjectFromYourOfferJobMarketList));
    }

    // Search filters.

    public void CLICKCOUNTRYDROPDOWN(int index) => Guard(() =>
    {
        // The states are emptied before the lookup, so those of the former country cannot be
        // picked while the new ones load. A name that is not in the map leaves countryId unchanged
        // and fetches nothing.
        if (dropdownStateForYourOffer.IsAlive()) dropdownStateForYourOffer.ClearOptions();
        if (!returnedDictionaryFromJobMarketStaticUtilityCountry.TryGetValue(OptionText(dropdownCountryForYourOffer, index), out var country)) return;
        countryId = country.id;
        StartRoutine(Rest.GetWebRequest<List<State>>(UrlBuilder.Append(Urls.urlForStates, countryId), GetStatesOfCountry));
    });

    void GetStatesOfCountry(List<State>? states)
    {
        if (states is null) return;
        stateObjectDictionaryForDropDownMini.Clear();
        // "Any" is put into the shown list only and has no record in the map, which is why
        // CLICKSTATEDROPDOWN tests for it before any lookup. AddNamed skips missing and repeated
        // names in both, so each fetched name shown has its record.
        stateList = [AnyState];
        foreach (var state in states)
            if (state is not null) AddNamed(state.name, state, stateObjectDictionaryForDropDownMini, stateList, "state");
        FillNames(dropdownStateForYourOffer, stateList);
    }

    public void CLICKSTATEDROPDOWN(int index) => Guard(() =>
    {
        var chosen = OptionText(dropdownStateForYourOffer, index);
        if (chosen == AnyState)
        {
            stateId = 0;
            return;
        }
        // Before a country is chosen the dropdown lists the handed-over states.
        if (stateObjectDictionaryForDropDownMini.TryGetValue(chosen, out var fetched)) stateId = fetched.id;
        else if (returnedDictionaryFromJobMarketStaticUtilityState.TryGetValue(chosen, out var handed)) stateId = handed.id;
    });

    /// <summary>Empties the search state dropdown.</summary>
    public void ClearDropDownState()
    {
        if (dropdownStateForYourOffer.IsAlive()) dropdownStateForYourOffer.ClearOptions();
    }

    // Placing an offer.

    public void OnClickPlaceYourOfferButton() => Guard(() =>
        StartRoutine(Rest.GetWebRequestWithToken<List<Company>>(Urls.urlForCompanyByPlayerId, GetPlayersCompanies)));

    void GetPlayersCompanies(List<Company>? companies)
    {
        if (companies is null) return;
        // The dropdown's index is used directly on companyList, so both must have the same order
        // and length. Null companies are dropped before either is built, and a nameless one keeps
        // its place with an empty text: from A, null, B the entries are A and B, and index 1 is B.
        var owned = companies.Where(c => c is not null).ToList();
        // Without a company there is nothing to place an offer for.
        if (owned.Count == 0)
        {
            ShowError(NoCompanyMessage);
            return;
        }
        if (DialogPanel.IsAlive()) DialogPanel.SetActive(true);
        CompanyDropDown?.ClearOptions();
        companyList = owned;
        companyDropDownListOfStrings = companyList.Select(c => c.name ?? "").ToList();
        CompanyDropDown?.AddOptions(companyDropDownListOfStrings);
        // Chooses the first company explicitly, so companyId and the capacity text are set even if
        // the player never touches the dropdown.
        OnClickCompanyDropDown(0);
    }

    public void OnClickCompanyDropDown(int index) => Guard(() =>
    {
        if (index < 0 || index >= companyList.Count) return;
        // Stored before the request, so the offer's company does not depend on the capacity reply,
        // which only fills a text.
        companyId = companyList[index].id;
        var url = UrlBuilder.Append(Urls.urlForNumberOfMembersACompanyCanHave, companyId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<ResponseFromCompanyClick>(url, capacity =>
        {
            if (capacity is not null) SetText(t_noOfEmployeeText, CapacityPrefix + capacity.noOfMember);
        }));
    });

    public void OnClickRequiredSkillDropDown(int index) => Guard(() => RequiredSkillChosen(OptionText(RequiredSkillDropDown, index)));

    /// <summary>The search's own skill dropdown picks the range the search sends; the form's range stays.</summary>
    public void OnClickSearchSkillDropDown(int index) => Guard(() =>
    {
        if (returnedDictionaryFromJobMarketScene.TryGetValue(OptionText(SkillDropDownForYourOfferPage, index), out var range))
            SkillMaxRange = range.id;
    });

    /// <summary>
    /// Stores the range's id for the offer and also for the next search, then asks for the least
    /// salary of that range. The placeholder or an unknown name leaves both ids unchanged.
    /// </summary>
    void RequiredSkillChosen(string chosen)
    {
        if (chosen == FormSkillPlaceholder) return;
        if (!returnedDictionaryFromJobMarketScene.TryGetValue(chosen, out var range)) return;
        SkillRangeId = range.id;
        SkillMaxRange = range.id;
        var url = UrlBuilder.Append(Urls.urlForMinSalaryForSkillRange, SkillRangeId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<Salary>(url, least =>
        {
            if (least is not null) SetText(t_MinSalary, MinSalaryPrefix + UrlBuilder.Number(least.salary));
        }));
    }

    public void OnClickPlaceTosaveOffer() => Guard(() =>
    {
        // An empty field ends the attempt silently, while text that is not a number brings a
        // message. The company and skill range are not read from the form here; they come from the
        // fields the dropdown handlers set.
        var places = noOfEmployeesInputField?.text;
        var pay = salaryInputField?.text;
        if (string.IsNullOrEmpty(places) || string.IsNullOrEmpty(pay)) return;
        if (!Numbers.TryReadTyped(places, out var noOfEmp) || !Numbers.TryReadTyped(pay, out var offerSalary))
        {
            ShowError(PlacesAndSalaryNotNumbers);
            return;
        }
        var offer = new ObjectToSend { id = 0, offerSalary = offerSalary, noOfEmp = noOfEmp, companyId = companyId, skillRangeId = SkillRangeId };
        StartRoutine(Rest.PostForJobMarketPlaceOffer<ObjectToSend, ObjectToSend>(Urls.urlForPlaceYourOffer, offer, GetCallBack));
    });

    /// <summary>
    /// Loading the scene again runs Start afresh, which fetches the list anew and resets the
    /// filters and the page. The content of the reply is not used.
    /// </summary>
    void GetCallBack(ObjectToSend? saved) => SceneManager.LoadScene(SceneName);

    // Changing a salary.

    public void onClickEditButton(YourOfferJobMarketPrefabScript row) => Guard(() =>
    {
        if (!Remember(row)) return;
        // The current salary is copied from the row's own text, so the panel shows exactly what
        // the list shows.
        if (currentSalaryInputFieldInEditPanel.IsAlive()) currentSalaryInputFieldInEditPanel.text = row.Salary.IsAlive() ? row.Salary.text : "";
        if (EditPanel.IsAlive()) EditPanel.SetActive(true);
    });

    public void OnClickUpdateButtonInsideEditPanel() => Guard(() =>
    {
        var typed = newSalaryInputFieldInEditPanel?.text;
        if (string.IsNullOrEmpty(typed)) return;
        if (!Numbers.TryReadTyped(typed, out var salary))
        {
            ShowError(SalaryNotNumber);
            return;
        }
        var change = new SendEditDataObject { id = jobMarketIdToSendForEditAndDelete, offerSalary = salary };
        StartRoutine(Rest.PostWebRequestWithCallBackwithSelfToken<ObjectToSend, SendEditDataObject>(
            Urls.urlForYourOfferJobMarketListUpdate, change, GetCallBackFromUpdate));
    });

    void GetCallBackFromUpdate(ObjectToSend? changed)
    {
        // Without a reply the panel stays open with the typed salary in it. On success only the
        // remembered row is rewritten, with the salary from the reply and not the typed one, and
        // the list is not fetched again. If that row is gone by then, there is no text to update.
        if (changed is null) return;
        if (EditPanel.IsAlive()) EditPanel.SetActive(false);
        if (newSalaryInputFieldInEditPanel.IsAlive()) newSalaryInputFieldInEditPanel.text = "";
        if (RememberedRow() is { } row) SetText(row.Salary, Numbers.General(changed.offerSalary));
    }

    // Cancelling an offer.

    public void onClickDeleteButton(YourOfferJobMarketPrefabScript row) => Guard(() =>
    {
        if (!Remember(row)) return;
        if (DeletePanel.IsAlive()) DeletePanel.SetActive(true);
    });

    public void OnClickDeleteButtonInsideDeletePanel() => Guard(() =>
    {
        var url = UrlBuilder.Append(Urls.urlForYourOfferJobMarketDelete, jobMarketIdToSendForEditAndDelete);
        StartRoutine(Rest.GetWebRequestForBoolCheck(url, cancelled =>
        {
            // A refusal leaves both row and panel as they are. After a success the empty-list text
            // is checked again, because the cancelled offer may have been the last one on the
            // page.
            if (!cancelled) return;
            if (RememberedRow() is { } row) EngineObject.Destroy(row.gameObject);
            if (DeletePanel.IsAlive()) DeletePanel.SetActive(false);
            ShowEmptyList();
        }));
    });

    /// <summary>Keeps the tapped row's button group and offer id; false when the row shows no id.</summary>
    bool Remember(YourOfferJobMarketPrefabScript row)
    {
        // The offer's id is read back from the row's text, so that label must hold the bare id:
        // "57" gives 57. When it cannot be read, both remembered fields keep their values and the
        // callers open no panel.
        ArgumentNullException.ThrowIfNull(row);
        if (!row.jobMarketIdText.IsAlive() || !Numbers.TryReadId(row.jobMarketIdText.text, out int id))
            return false;
        referenceObject = row.buttonGroup;
        jobMarketIdToSendForEditAndDelete = id;
        return true;
    }

    /// <summary>
    /// Climbs from the remembered button group to the nearest object that carries the row script.
    /// It gives null when nothing was remembered or the object has been destroyed, for instance by
    /// a page change.
    /// </summary>
    YourOfferJobMarketPrefabScript? RememberedRow()
    {
        for (var go = referenceObject; go.IsAlive(); go = go.parent)
            if (go.GetComponent<YourOfferJobMarketPrefabScript>() is { } row) return row;
        return null;
    }

    // Panels.

    /// <summary>Hides the panel that holds the tapped button's container.</summary>
    public void OnClickCancelButton() => Guard(() =>
    {
        // Starts two levels above the tapped button and climbs to the first object with a
        // FadeGroup, which is what marks a panel here. For a button in a line in a card in a
        // panel, the search starts at the card and hides the panel. With nothing selected, nothing
        // is hidden.
        var container = EventSystem.current?.currentSelectedGameObject?.parent?.parent;
        for (var go = container; go.IsAlive(); go = go.parent)
        {
            if (go.GetComponent<FadeGroup>() is null) continue;
            go.SetActive(false);
            return;
        }
    });

    public void OnClickCancelBigPanel() => OnClickCancelButton();

    void ShowError(string text) => ShowMessage(this, ErrorPanel, ErrorMessage, text, MessageSeconds);

    /// <summary>
    /// Reads the entry at the index the event passed, not the dropdown's current value, and does
    /// not clamp as Shown does: an index outside the options gives the empty text.
    /// </summary>
    static string OptionText(Dropdown? dropdown, int index) =>
        dropdown.IsAlive() && index >= 0 && index < dropdown.options.Count ? dropdown.options[index].text : "";
}

using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>
/// A company's open job offers, as the player's companies and the state's company show them. A row's edit or
/// cancel button remembers the offer and the row's place; the server's reply changes that row only, and only the
/// reply writes into the remembered offer.
/// </summary>
public abstract class CompanyJobOfferList<T, TRow> : Singleton<T>
    where T : CompanyJobOfferList<T, TRow>, new()
    where TRow : CompanyJobOfferRow
{
    public int selectedRow;
    public JobMarketForPlayersCompanyTable? selectedJobOffer;

    /// <summary>The row template and the rows' parent: the scene's fields under the names the screen gives them.</summary>
    protected internal abstract GameObject? Template { get; set; }
    protected internal abstract GameObject? Rows { get; set; }

    protected void Load(List<JobMarketForPlayersCompanyTable> offers)
    {
        ArgumentNullException.ThrowIfNull(offers);
        foreach (var row in Rows!.children.ToArray()) Destroy(row);
        foreach (var offer in offers) AddSingleJobOffer(offer);
    }

    /// <summary>One more row at the end.</summary>
    public void AddSingleJobOffer(JobMarketForPlayersCompanyTable offer)
    {
        var row = Instantiate(Template!, Rows);
        row.SetActive(true);
        CompanyText.FillOrDrop(row, () => row.GetComponent<TRow>()!.FillRowData(offer));
    }

    protected void Choose(JobMarketForPlayersCompanyTable offer, int position)
    {
        selectedJobOffer = offer;
        selectedRow = position;
    }

    /// <summary>Sends the new salary; the reply's salary goes into the offer and its row.</summary>
    protected void SendSalary(double salary) => CompanyText.Guard(() =>
    {
        var offer = selectedJobOffer ?? throw new InvalidOperationException("no job offer was chosen");
        var row = selectedRow;
        var change = new SendEditDataObject { id = offer.jobMarketId, offerSalary = salary };
        StartRoutine(CompanyText.Rest.PostWebRequestWithCallBackWithToken<SendEditDataObject, SendEditDataObject>(
            CompanyText.Urls.urlForYourOfferJobMarketListUpdate, change, reply =>
            {
                offer.salary = reply.offerSalary;
                RowAt(row)?.FillRowData(offer);
            }));
    });

    /// <summary>Withdraws the offer; on success its row goes.</summary>
    protected void Withdraw() => CompanyText.Guard(() =>
    {
        var offer = selectedJobOffer ?? throw new InvalidOperationException("no job offer was chosen");
        var row = selectedRow;
        var url = UrlBuilder.Append(CompanyText.Urls.urlForYourOfferJobMarketDelete, offer.jobMarketId);
        StartRoutine(CompanyText.Rest.GetWebRequestForBoolCheck(url, done =>
        {
            if (done && RowAt(row) is { } shown) Destroy(shown.gameObject);
        }));
    });

    TRow? RowAt(int position) =>
        position >= 0 && position < Rows!.childCount ? Rows.GetChild(position).GetComponent<TRow>() : null;
}

/// <summary>
/// A company's employees, as both company screens show them. A row's edit or fire button remembers the employee
/// and the row's place; the server's reply changes that row only, and only the reply writes into the remembered employee.
/// </summary>
public abstract class CompanyEmployeeList<T, TRow> : Singleton<T>
    where T : CompanyEmployeeList<T, TRow>, new()
    where TRow : CompanyEmployeeRow
{
    public int selectedRow;

    /// <summary>The employee whose button was pressed last.</summary>
    protected CompanyMembers? chosen;

    /// <summary>The row template and the rows' parent: the scene's fields under the names the screen gives them.</summary>
    protected internal abstract GameObject? Template { get; set; }
    protected internal abstract GameObject? Rows { get; set; }

    protected void Load(List<CompanyMembers> members)
    {
        ArgumentNullException.ThrowIfNull(members);
        foreach (var row in Rows!.children.ToArray()) Destroy(row);
        foreach (var member in members)
        {
            var row = Instantiate(Template!, Rows);
            row.SetActive(true);
            CompanyText.FillOrDrop(row, () => row.GetComponent<TRow>()!.FillRowData(member));
        }
    }

    protected void Choose(CompanyMembers member, int position)
    {
        chosen = member;
        selectedRow = position;
    }

    /// <summary>Sends the employee with the new salary and no currency; the reply's id and salary go into the employee and its row.</summary>
    protected void SendSalary(double salary) => CompanyText.Guard(() =>
    {
        var member = chosen ?? throw new InvalidOperationException("no employee was chosen");
        var row = selectedRow;
        var change = new CompanyMembers { playerName = member.playerName, skill = member.skill, salary = salary, memberId = member.memberId, currency = null };
        StartRoutine(CompanyText.Rest.PostWebRequestWithCallBackWithToken<CompanyMembers, CompanyMembers>(
            CompanyText.Urls.urlForUpdateCompanyEmployee, change, reply =>
            {
                member.memberId = reply.memberId;
                member.salary = reply.salary;
                RowAt(row)?.FillRowData(member);
            }));
    });

    /// <summary>Fires the employee; on success the row goes. A count shown elsewhere waits for the next load.</summary>
    protected void Fire() => CompanyText.Guard(() =>
    {
        var member = chosen ?? throw new InvalidOperationException("no employee was chosen");
        var row = selectedRow;
        var url = UrlBuilder.Append(CompanyText.Urls.urlForFireCompanyEmployee, member.memberId);
        StartRoutine(CompanyText.Rest.GetWebRequestForBoolCheck(url, done =>
        {
            if (done && RowAt(row) is { } shown) Destroy(shown.gameObject);
        }));
    });

    TRow? RowAt(int position) =>
        position >= 0 && position < Rows!.childCount ? Rows.GetChild(position).GetComponent<TRow>() : null;
}

/// <summary>One open job offer: skill range, places and salary, with its edit and withdraw buttons.</summary>
public abstract class CompanyJobOfferRow : Behaviour
{
    // Set in the template.
    public Text? skill;
    public Text? quantity;
    public Text? salery;
    public Button? editButton;
    public Button? cancelButton;

    /// <summary>The list's handlers of the two buttons, given the offer and the row's place.</summary>
    protected abstract void Edit(JobMarketForPlayersCompanyTable offer, int position);
    protected abstract void Cancel(JobMarketForPlayersCompanyTable offer, int position);

    public virtual void FillRowData(JobMarketForPlayersCompanyTable offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        skill!.text = CompanyText.SkillRange(offer.skill);
        quantity!.text = CompanyText.Plain(offer.noOfEmp);
        salery!.text = offer.currency + " " + CompanyText.Plain(offer.salary);
        editButton!.onClick.RemoveAllListeners();
        editButton.onClick.AddListener(() => CompanyText.Guard(() => Edit(offer, gameObject.GetSiblingIndex())));
        cancelButton!.onClick.RemoveAllListeners();
        cancelButton.onClick.AddListener(() => CompanyText.Guard(() => Cancel(offer, gameObject.GetSiblingIndex())));
    }
}

/// <summary>One employee: name, skill range and salary, with the salary and fire buttons.</summary>
public abstract class CompanyEmployeeRow : Behaviour
{
    // Set in the template.
    public Text? playerName;
    public Text? skill;
    public Text? salery;
    public Button? editButton;
    public Button? cancelButton;

    protected abstract void Edit(CompanyMembers member, int position);
    protected abstract void Fire(CompanyMembers member, int position);

    public virtual void FillRowData(CompanyMembers member)
    {
        ArgumentNullException.ThrowIfNull(member);
        playerName!.text = member.playerName ?? "";
        skill!.text = CompanyText.SkillRange(member.skill);
        salery!.text = member.currency + " " + CompanyText.Plain(member.salary);
        editButton!.onClick.RemoveAllListeners();
        editButton.onClick.AddListener(() => CompanyText.Guard(() => Edit(member, gameObject.GetSiblingIndex())));
        cancelButton!.onClick.RemoveAllListeners();
        cancelButton.onClick.AddListener(() => CompanyText.Guard(() => Fire(member, gameObject.GetSiblingIndex())));
    }
}

using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>
/// One ministry's sub-panel: the current minister with the fire button, and the server's suggested candidates with
/// assign buttons. It reloads from the server each time it opens.
/// </summary>
public abstract class MinistryPanel<T> : SingletonUi<T> where T : MinistryPanel<T>
{
    public const string Vacant = "Current Minister : TBD";

    // Set in the scene.
    public Text? ministerName;
    public Button? fireBtn;
    public GameObject? tableRowPrefab;
    public GameObject? tableRowPrefabParent;

    public long ministerId;
    string? shownName;
    int opening;

    /// <summary>The ministry type sent to the server.</summary>
    public abstract string MinistryType { get; }

    /// <summary>What goes before the minister's name.</summary>
    public abstract string Label { get; }

    // Bound once: the button fires whoever the last view showed.
    protected override void Start() => Guard(() => fireBtn?.onClick.AddListener(FireShown));

    void FireShown()
    {
        if (shownName is { } name) MinisterUI.instance?.FireMinister(ministerId, name, MinistryType);
    }

    public void OpenUI() => Guard(() =>
    {
        // Only the last opening's reply fills the panel; an earlier one still out is ignored.
        var mine = ++opening;
        DestroyRows(tableRowPrefabParent);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<MinisterMainPojo>(
            UrlBuilder.Append(Urls.urlForMinisterGetView, MinistryType), view =>
            {
                if (mine == opening) FillView(view);
            }));
    });

    void FillView(MinisterMainPojo? view)
    {
        // A view without its minister or its list is the server's fault; the request road reports it.
        var minister = view?.minister ?? throw new InvalidDataException("the ministry view has no minister");
        var suggested = view.suggestedList ?? throw new InvalidDataException("the ministry view has no suggestions");
        if (minister.playerName is { } name)
        {
            ministerId = minister.playerId;
            shownName = name;
            SetText(ministerName, Label + name);
            if (fireBtn.IsAlive()) fireBtn.gameObject.SetActive(true);
        }
        else
        {
            shownName = null;
            SetText(ministerName, Vacant);
            if (fireBtn.IsAlive()) fireBtn.gameObject.SetActive(false);
        }
        AddPlacedRows(tableRowPrefab, tableRowPrefabParent, suggested, (row, candidate, place) =>
            row.GetComponent<MinisterCandidateListPrefabScript>()!.fillRowData(place - 1, candidate, MinistryType));
        Open();
    }
}

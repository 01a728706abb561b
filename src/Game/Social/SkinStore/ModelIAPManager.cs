using System.Collections.Frozen;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>
/// The scene "ModelIAP", the skin store: every skin as its figure with its boost, Use for an owned one not worn,
/// its gold price for one on sale; every buy or use asks for the whole list again and refreshes the header.
/// </summary>
public sealed class ModelIAPManager : Singleton<ModelIAPManager>
{
    public const string ListPath = "mmorpg/inventory/player-skin/get-all-skin";
    public const string BuyPath = "mmorpg/inventory/player-skin/buy?skinId=";
    public const string UsePath = "mmorpg/inventory/player-skin/use?skinId=";

    /// <summary>The figures by skin name, compared exactly: their index in a row's figure templates and their local scale.</summary>
    public static readonly FrozenDictionary<string, (int index, Vector3 scale)> SkinModels =
        new Dictionary<string, (int index, Vector3 scale)>(StringComparer.Ordinal)
        {
            ["Casual_Male"] = (0, new Vector3(142, 142, 200)),
            ["Casual_Female"] = (1, new Vector3(300, 300, 300)),
            ["Formal_Male"] = (2, new Vector3(315, 315, 315)),
            ["Formal_Female"] = (3, new Vector3(320, 320, 300)),
            ["Female_Soldier"] = (4, new Vector3(300, 300, 300)),
            ["Male_Soldier_Heavy"] = (5, new Vector3(320, 320, 300)),
            ["Male_Soldier_Normal"] = (6, new Vector3(330, 330, 300)),
            ["MECH"] = (7, new Vector3(380, 380, 300)),
        }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>Where every figure stands in its row.</summary>
    public static readonly Vector3 FigurePosition = new(0, -200, -100);

    /// <summary>The skins whose boost text is left empty.</summary>
    public static readonly FrozenSet<string> Casual = new[] { "Casual_Male", "Casual_Female" }.ToFrozenSet(StringComparer.Ordinal);

    // Set in the scene.
    public GameObject? rowTemplate;
    public GameObject? rowParent;

    protected override void Start() => Guard(() =>
    {
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        InitGet();
    });

    public void InitGet()
    {
        StartRoutine(Rest.GetWebRequestWithToken<List<SkinPojo>>(Urls.serverURL + ListPath, FillList));
        SendScreenView();
    }

    void FillList(List<SkinPojo>? skins)
    {
        DestroyRows(rowParent);
        AddRows(rowTemplate, rowParent, skins ?? [], (row, skin) => row.GetComponent<ModelIAPHolderPrefabScript>()!.FillRowData(skin));
    }

    /// <summary>Puts an owned skin on; a false reply changes nothing and asks nothing more.</summary>
    public void UseModel(int skinId) => Guard(() =>
        StartRoutine(Rest.GetWebRequestWithToken<bool>(UrlBuilder.Append(Urls.serverURL + UsePath, skinId), worn =>
        {
            if (!worn) return;
            InitGet();
            RefreshHeader();
        })));

    /// <summary>Buys a skin for gold; the world decides whether the gold pays for it.</summary>
    public void BuyModel(int skinId) => Guard(() =>
        StartRoutine(Rest.GetWebRequestWithToken<SkinPojo>(UrlBuilder.Append(Urls.serverURL + BuyPath, skinId), _ =>
        {
            InitGet();
            RefreshHeader();
        })));

    public void BackToDashboard() => Guard(() => SceneManager.LoadScene("PlayerDashboard"));
}

using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>The scene "InventoryForNormalPlayer": asks for the president's inventory and lists its products, read only.</summary>
public sealed class InventoryManagerFromPresidentdashBoard : Behaviour
{
    public const string SceneName = "InventoryForNormalPlayer";
    const string Background = "Background Work";

    public long playerId;

    // Set in the scene.
    public Image? bgForInventoryForNormalPlayer;
    public ProductScollViewForInventoriesPD? products;

    // Asked here rather than at creation: the scene's REST client registers itself at creation too.
    protected override void Start() => Guard(() =>
    {
        if (bgForInventoryForNormalPlayer.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgForInventoryForNormalPlayer);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        playerId = PlayerSession.Instance.playerId;
        var url = UrlBuilder.Append(Urls.urlForProductInventoryFromPresidentDashBoard, playerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<InventoryPDPojoForProduct>(url, Inventory));
    });

    void Inventory(InventoryPDPojoForProduct? reply) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(reply);
        products?.LoadProductsInInventory(reply.products ?? []);
    });
}

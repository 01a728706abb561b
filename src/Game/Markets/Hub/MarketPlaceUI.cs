using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Markets;

/// <summary>
/// The markets hub: the product and stock markets, and the stock index, fetched when the scene starts and again
/// every 35 s of frame time for as long as it stays loaded.
/// </summary>
public sealed class MarketPlaceUI : SingletonUi<MarketPlaceUI>
{
    public const string SceneName = "MarketPlace";

    // Set in the scene.
    public Text? currPrice;

    // State.
    public double timeDiffInSeconds = StockIndexPoll.Interval;
    public bool TimerFlag = true;

    public static void LoadMarketPlace() => SceneManager.LoadScene(SceneName);

    protected override void Start() => Guard(RequestIndex);

    protected override void Update() => StockIndexPoll.Tick(ref timeDiffInSeconds, ref TimerFlag, RequestIndex);

    void RequestIndex() => StockIndexPoll.Request(this, "markets hub", (shown, _) => SetText(currPrice, shown));

    public void GoTOProductMarket() => Guard(() => SceneManager.LoadScene(ProductManager.SceneName));

    public void GoToStockMarket() => Guard(() => SceneManager.LoadScene("Stock"));
}

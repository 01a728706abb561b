using Engine;
using Engine.UI;
using Game.Core;
using Game.Exchanges;
using static Game.Core.ControllerSteps;

namespace Game.Markets;

/// <summary>
/// The markets hub: the product and stock markets, and the stock index, fetched when the scene starts and again
/// every 35 s of frame time for as long as it stays loaded. The countdown never waits for a reply.
/// </summary>
public sealed class MarketPlaceUI : SingletonUi<MarketPlaceUI>
{
    public const string SceneName = "MarketPlace";
    public const string IndexPath = "history/indexvalue";
    public const double Interval = 35.0;

    // Set in the scene.
    public Text? currPrice;

    // State.
    public double timeDiffInSeconds = Interval;
    public bool TimerFlag = true;

    public static void LoadMarketPlace() => SceneManager.LoadScene(SceneName);

    protected override void Start() => Guard(RequestIndex);

    protected override void Update()
    {
        if (!TimerFlag) return;
        if (timeDiffInSeconds > 0)
        {
            timeDiffInSeconds -= Time.deltaTime;
            return;
        }
        TimerFlag = false;
        Guard(RequestIndex);
        timeDiffInSeconds = Interval;
        TimerFlag = true;
    }

    void RequestIndex() =>
        StartRoutine(Rest.GetWebRequestForStockIndex<StockIndex>(UrlsForWholeGame.StockIndexServiceAddress + IndexPath, ShowIndex));

    /// <summary>The value with three decimals, read and written the same on every machine; a value that is no number changes nothing.</summary>
    public void ShowIndex(StockIndex? index)
    {
        if (!Numbers.TryReadTyped(index?.data, out var value))
        {
            Log.Warning("markets hub: the stock index sent no number");
            return;
        }
        SetText(currPrice, Numbers.Format(value, "0.000"));
    }

    public void GoTOProductMarket() => Guard(() => SceneManager.LoadScene(ProductManager.SceneName));

    public void GoToStockMarket() => Guard(() => SceneManager.LoadScene("Stock"));
}

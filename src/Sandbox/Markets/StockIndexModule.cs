using System.Globalization;

namespace Sandbox.Markets;

/// <summary>
/// A stand-in for the stock-index service, under its own root on this world's address: each ask of the index
/// value moves it a little, up or down, so a screen that polls it sees it change.
/// </summary>
public sealed class StockIndexModule : ISandboxModule
{
    /// <summary>The service's root address on this world, what the client's setting points at.</summary>
    public const string Root = "stock-index/";
    public const string IndexPath = Root + "history/indexvalue";
    public const double Start = 1234.56789;

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        // The service asks for no session token.
        app.MapGet(IndexPath, () =>
        {
            double value;
            lock (state.Sync)
            {
                var index = state.Get<StockIndexState>();
                value = index.Value;
                index.Asked++;
                // A small step, its size and sign from the count of asks, so runs repeat.
                var step = ((index.Asked * 7919) % 23 - 11) * 0.137;
                index.Value = Math.Round(Math.Max(1, index.Value + (step == 0 ? 0.5 : step)), 5);
            }
            return SandboxJson.Reply(new StockIndexReply { msg = "success", data = value.ToString("0.#####", CultureInfo.InvariantCulture) });
        });
    }

    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.Set(new StockIndexState { Value = Start });
    }
}

using Game.Core;

namespace Game.Exchanges;

/// <summary>The notice that a trade went through.</summary>
public sealed class StockSucessUI : SingletonUi<StockSucessUI>;

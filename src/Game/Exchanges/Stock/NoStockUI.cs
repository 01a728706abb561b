using Game.Core;

namespace Game.Exchanges;

/// <summary>The notice that the player holds fewer shares than he asked to sell.</summary>
public sealed class NoStockUI : SingletonUi<NoStockUI>;

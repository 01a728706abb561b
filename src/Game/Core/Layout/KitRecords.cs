using Engine;
using Engine.UI;

namespace Game.Core.Layout;

/// <summary>A scrolling column: the viewport that clips it, and the content its parts go in.</summary>
public readonly record struct KitScrollArea(GameObject Root, GameObject Content);

/// <summary>A list that does not scroll: the parent its rows go in, and the row template kept switched off beside it.</summary>
public readonly record struct KitRowList(GameObject Rows, GameObject Template);

/// <summary>Two small texts on one line, one at each end.</summary>
public readonly record struct KitSplitLine(Text Left, Text Right);

/// <summary>A player's picture: its frame, and the image the downloaded picture goes on.</summary>
public readonly record struct KitPlayerPicture(GameObject Frame, Image Picture);

/// <summary>A name tag laid over a picture, switched off until shown, and its text.</summary>
public readonly record struct KitNamePopUp(GameObject Panel, Text Text);

/// <summary>One held item's row: its picture, its name and how much of it is held.</summary>
public readonly record struct KitItemRow(GameObject Root, Image Icon, Text Name, Text Quantity);

/// <summary>A panel's top line: the back button, where it has one, and the heading.</summary>
public readonly record struct KitTopLine(GameObject Root, Button? Back, Text Heading);

/// <summary>The dialog that changes an offer: its quantity and price fields and its bounds line.</summary>
public readonly record struct KitOfferEditDialog(KitDialog Dialog, InputField Quantity, InputField Price, Text Bounds);

/// <summary>An own row's change buttons, stacked at its end: the group that shows or hides them, edit and delete.</summary>
public readonly record struct KitRowChanges(GameObject Group, Button Edit, Button Delete);

/// <summary>A market list's filters: the country, the product type and the product, each a dropdown.</summary>
public readonly record struct KitProductFilters(Dropdown Country, Dropdown Type, Dropdown Product);

/// <summary>
/// An offer of an exchange table (<see cref="Kit.ExchangeRow"/>): its place, seller, amount and rate in the columns
/// under the heads, and under them the unit of the quantity, the quantity field and the buy button.
/// </summary>
public readonly record struct KitExchangeRow(GameObject Root, Text Number, Text Seller, Text Amount, Text Rate, Text QuantityCaption, InputField QuantityField, Button Buy);

/// <summary>A panel of tiles and the grid its tiles go in.</summary>
public readonly record struct KitTileGrid(GameObject Panel, GameObject Grid);

/// <summary>A live battle tile: the object its controller goes on, and its card's template.</summary>
public readonly record struct KitLiveTile(GameObject Tile, GameObject CardTemplate);

/// <summary>A button that shows a price in gold: the button, the gold icon (its first child) and the price (its second).</summary>
public readonly record struct KitPriceButton(Button Button, Image Icon, Text Price);

/// <summary>A panel tucked in at the screen's left edge: the panel its parts go in, its handle and the handle's arrow.</summary>
public readonly record struct KitEdgeDrawer(GameObject Panel, Button Handle, Image Arrow);

/// <summary>Where a tip stands: over a dimmed screen or a live one, low on the screen or high.</summary>
public readonly record struct TipPlace(bool dim, bool top)
{
    public static TipPlace Dimmed => new(dim: true, top: false);
}

namespace Game.Core;

/// <summary>The president's tax screen as the product picker tells it of the product a reply selected.</summary>
public interface ITaxProductScreen
{
    void OnClickOnProductDropDownValue();
}

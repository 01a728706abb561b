/*
 * Plain data for one list entry: the constructor copies its four arguments unchecked into public
 * fields that stay writable.
 */
namespace Game.Core;

/// <summary>A row of the sample list.</summary>
public sealed class Fruits
{
    public string name;
    public string color;
    public int price;
    public int weight;

    public Fruits(string name, string color, int price, int weight)
    {
        this.name = name;
        this.color = color;
        this.price = price;
        this.weight = weight;
    }
}

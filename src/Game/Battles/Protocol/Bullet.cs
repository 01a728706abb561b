namespace Game.Battles;

/// <summary>One weapon of the player with its ammunition; the bare hand has arms id 0.</summary>
public sealed class Bullet
{
    public int armsId;
    public int bulletId;
    public string? armsName;
    public string? bulletName;
    public double armsAvlQty;
    public double bulletAvlQty;
    public bool first;
}

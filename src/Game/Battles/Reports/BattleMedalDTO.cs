namespace Game.Battles;

/// <summary>A medal given at the end of a battle.</summary>
public sealed class BattleMedalDTO
{
    public string? playerName;
    public string? medalName;
    public string? imageUri;
}

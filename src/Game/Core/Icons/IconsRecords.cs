namespace Game.Core;

/// <summary>What a picture of the vocabulary shows, so a host without the art can draw a fitting stand-in.</summary>
public enum IconPictureKind
{
    Flag,
    Currency,
    Product,
    Weapon,
    Ammunition,
    Medal,
    Chest,
    Task,
    Background,
    Key,
    Other,
}

/// <summary>One picture path of the vocabulary with what it shows and a short label for a stand-in.</summary>
public sealed record IconPicture(string path, IconPictureKind kind, string label);

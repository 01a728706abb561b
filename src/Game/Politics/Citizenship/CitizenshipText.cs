namespace Game.Politics;

/// <summary>What the citizenship screens share: their background picture.</summary>
internal static class CitizenshipText
{
    public const string Background = "Background Home";
}

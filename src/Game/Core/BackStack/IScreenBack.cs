namespace Game.Core;

/// <summary>
/// A screen whose way back is not the back stack's: the scene it came from, which the stack does not hold.
/// Escape goes there when no popup or back button of the screen takes it.
/// </summary>
public interface IScreenBack
{
    /// <summary>The scene to go back to, or none for the back stack's step.</summary>
    string? BackScene { get; }
}

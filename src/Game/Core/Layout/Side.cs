namespace Game.Core.Layout;

/// <summary>The edge of its parent a strip runs along.</summary>
public enum Side { Left, Top, Bottom, Right }

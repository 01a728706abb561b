namespace Game.Core.Layout;

/// <summary>How the rows of a list look.</summary>
/// <param name="texts">1: one text; 2: a main text and a quieter one on the right.</param>
/// <param name="pressable">The row is a button (pressed tint, click listeners).</param>
/// <param name="wrap">The main text wraps and the row grows to fit it.</param>
/// <param name="accent">A coloured mark at the row's left edge.</param>
public sealed record RowLayout(int texts = 2, bool pressable = true, bool wrap = false, bool accent = false);

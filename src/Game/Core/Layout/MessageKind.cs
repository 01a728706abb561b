namespace Game.Core.Layout;

/// <summary>What a message panel means, which sets its mark colour.</summary>
public enum MessageKind { Info, Error, Success }

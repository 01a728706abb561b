namespace Game.Core;

/// <summary>A list page's links to the next and the previous page, each kept only inside the current world (else empty).</summary>
public readonly record struct PageLinks(string Next, string Previous);

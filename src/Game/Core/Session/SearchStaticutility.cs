namespace Game.Core;

/// <summary>Hands the header's search to the search result and profile scenes.</summary>
public sealed class SearchStaticutility : ProcessWide<SearchStaticutility>
{
    /// <summary>The player chosen from the suggestions.</summary>
    public long PlayerIdSearched;

    /// <summary>The text that was searched.</summary>
    public string? fName;

    public string? lName;
    public string? fullName;
}

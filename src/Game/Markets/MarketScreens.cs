using Engine;
using Engine.Platform;
using Engine.UI;
using Game.Core;

namespace Game.Markets;

/// <summary>What the market screens share: the failure guard, texts, paging links and the screen-view event.</summary>
internal static class MarketScreens
{
    public const string ScreenViewEvent = "screen_view";
    public const string PageQuery = "&page=0&page_size=30";

    /// <summary>Runs a handler; what it throws goes to the global handler.</summary>
    public static void Guard(Action action)
    {
        try { action(); }
        catch (Exception e) { IconManager.ReportToGlobalHandler(e); }
    }

    public static void SetText(Text? text, string? value)
    {
        if (text.IsAlive()) text.text = value ?? "";
    }

    public static RestManager Rest => RestManager.Live ?? throw new InvalidOperationException("the market has no REST client");

    public static UrlsForWholeGame Urls => UrlsForWholeGame.Instance;

    /// <summary>A paging link as the world sent it, kept only when it points into the current world; else none.</summary>
    public static string PagingLink(string? address)
    {
        if (string.IsNullOrEmpty(address)) return "";
        if (UrlBuilder.PagingAddress(address) is { } kept) return kept;
        Log.Warning("market: a paging link outside this world was dropped");
        return "";
    }

    /// <summary>Refetches the header's money, gold and keys after a purchase or an offer.</summary>
    public static void RefreshHeader()
    {
        if (HeaderPrefabScript.registered is { } header) header.RefreshHeadersFromMarket();
    }

    /// <summary>Clears a dropdown and lists the names in order; the first entry is selected without a change event.</summary>
    public static void FillNames(Dropdown? dropdown, IEnumerable<string?> names)
    {
        if (!dropdown.IsAlive()) return;
        dropdown.ClearOptions();
        dropdown.AddOptions(names.Select(n => n ?? "").ToList());
    }

    /// <summary>The screen-view event: the active scene's build index, name and loaded flag.</summary>
    public static void SendScreenView()
    {
        var scene = SceneManager.GetActiveScene();
        GameSetup.Platform.Analytics.LogEvent(ScreenViewEvent,
            new AnalyticsParameter("scene_index", scene.buildIndex),
            new AnalyticsParameter("scene_name", scene.name),
            new AnalyticsParameter("scene_loaded", scene.isLoaded ? 1 : 0));
    }
}

using System.Collections;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Social;

namespace Game.Startup;

/// <summary>
/// The dashboard's banner: the background picture and the strip of three hot deals from the server, the strip
/// sliding from one deal to the next for as long as the scene lives, taps that lead to the stores, and the
/// season-event button with its popup once per start.
/// </summary>
public sealed class PlayerdashboardBannerManager : Behaviour
{
    /// <summary>The strip's stops, in order: the second picture, the third, the second again, the first.</summary>
    public static readonly float[] SlideStops = [-430f, -860f, -430f, 0f];

    /// <summary>Seconds the strip rests on a picture before it slides on.</summary>
    public const float RestSeconds = 3f;

    /// <summary>How many hot deals the strip shows.</summary>
    public const int StripLength = 3;

    public RectTransform? banner;

    /// <summary>The strip's images in strip order; each image's object also carries a button.</summary>
    public List<Image> adsImgs = new();

    public GameObject? seasonEventBtn;
    public Image? mainBg;

    /// <summary>The words that pick a deal's store, tested in this order; the first one the address contains wins.</summary>
    static readonly (string word, string scene)[] StoreWords = [("Ad", "IAP"), ("Off", "ProductStore"), ("Skins", "ModelIAP")];

    protected override void Start()
    {
        GetImagesForDashboard();
        StartRoutine(StartSlideRight());
    }

    public void GetImagesForDashboard()
    {
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<GetImagesForDashboardPojo>(
            Urls.urlForGetImagesForPlayerDashboard, ShowHotDeals));
    }

    void ShowHotDeals(GetImagesForDashboardPojo reply)
    {
        if (reply is null) return;
        if (!string.IsNullOrEmpty(reply.backgroundImageUrl)) StartRoutine(PictureDownload.Into(mainBg, reply.backgroundImageUrl));
        // A reply with fewer deals than the strip has pictures shows the ones it has.
        var deals = (reply.hotDealList ?? []).Take(StripLength).ToList();
        for (var i = 0; i < deals.Count && i < adsImgs.Count; i++) StartRoutine(PictureDownload.Into(adsImgs[i], deals[i].imageUrl));
        for (var i = 0; i < deals.Count && i < adsImgs.Count; i++)
        {
            if (deals[i].battleOfStrength) continue;
            if (StoreFor(deals[i].imageUrl) is not { } scene) continue;
            var button = adsImgs[i].IsAlive() ? adsImgs[i].gameObject.GetComponent<Button>() : null;
            button?.onClick.AddListener(() => SceneManager.LoadScene(scene));
        }
        ShowSeasonEvent(reply.battleOfStrengthExist);
    }

    /// <summary>The store a deal's picture address leads to, by the first store word it contains (case matters).</summary>
    public static string? StoreFor(string? imageUrl)
    {
        if (imageUrl is null) return null;
        foreach (var (word, scene) in StoreWords)
            if (imageUrl.Contains(word, StringComparison.Ordinal)) return scene;
        return null;
    }

    void ShowSeasonEvent(bool running)
    {
        if (seasonEventBtn.IsAlive()) seasonEventBtn.SetActive(running);
        if (!running) return;
        var session = PlayerSession.Instance;
        if (!session.firstOpenOfTheDay || !SeasonEventBannerUI.instance.IsAlive()) return;
        SeasonEventBannerUI.instance.Open();
        // Only the popup that opens takes the day's first visit; the dashboard's election popup then stays shut.
        session.firstOpenOfTheDay = false;
    }

    /// <summary>The strip's cycle: rest, slide to the next stop, and round again for as long as the scene lives.</summary>
    public IEnumerator StartSlideRight()
    {
        while (true)
        {
            foreach (var x in SlideStops)
            {
                yield return Wait.Seconds(RestSeconds);
                if (!banner.IsAlive()) yield break;
                var at = banner.localPosition;
                yield return PanelSlide.To(banner, new Vector3(x, at.y, 0));
            }
        }
    }

    public void OnClickProductStore() => SceneManager.LoadScene("ProductStore");

    public void OnClickSkinStore() => SceneManager.LoadScene("ModelIAP");

    public void OnClickKeyStore() => SceneManager.LoadScene("IAP");
}

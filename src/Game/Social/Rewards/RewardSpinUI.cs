using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>
/// The strip: the chest's packages eleven times over, end to end, moving left and speeding up each frame until a
/// fixed-rate step finds it past its top speed; the prize panel opens a moment later. Only decoration: the world
/// chose the prize before the strip was built.
/// </summary>
public sealed class RewardSpinUI : SingletonUi<RewardSpinUI>
{
    public const int Rounds = 11;
    public const float RowGap = 10;
    public const float SpeedGrowth = 0.04f;
    public const float StopSpeed = 39;
    public const float PrizeDelay = 0.01f;

    // Set in the scene.
    public GameObject? tableRowPrefab;
    public GameObject? tableRowParent;

    /// <summary>The speed every spin starts from, in layout units a second.</summary>
    public float startingSpeed;

    /// <summary>The strip's speed now, in layout units a second.</summary>
    public float speedser;

    public bool runSpin;

    public void LoadRewardSpinner(List<RewardProductList> packages)
    {
        ArgumentNullException.ThrowIfNull(packages);
        Open();
        DestroyRows(tableRowParent);
        PlaceRows(packages);
        // Each spin starts from the scene's speed; one that kept the last spin's would stop at once.
        speedser = startingSpeed;
        runSpin = true;
    }

    /// <summary>Each row starts where the one before it ends, 10 units on; the first at the strip's origin.</summary>
    void PlaceRows(List<RewardProductList> packages)
    {
        if (!tableRowPrefab.IsAlive() || !tableRowParent.IsAlive()) return;
        RectTransform? before = null;
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var package in packages)
            {
                var row = Instantiate(tableRowPrefab, tableRowParent);
                row.SetActive(true);
                row.GetComponent<PossibleRewardPrefabScript>()!.FillRowData(package);
                var rt = row.rectTransform;
                rt.anchoredPosition = before is null ? Vector2.zero : before.anchoredPosition + new Vector2(before.rect.width + RowGap, 0);
                before = rt;
            }
        }
    }

    protected override void Update()
    {
        // A frame in which no time passes (a held clock) neither moves the strip nor speeds it up.
        if (!runSpin || Time.deltaTime <= 0 || !tableRowParent.IsAlive()) return;
        var strip = tableRowParent.rectTransform;
        strip.anchoredPosition -= new Vector2(speedser * Time.deltaTime, 0);
        speedser += SpeedGrowth;
    }

    protected override void FixedUpdate()
    {
        if (!runSpin || speedser <= StopSpeed) return;
        runSpin = false;
        Invoke(() => RewardsManager.instance.ShowReward(), PrizeDelay);
    }
}

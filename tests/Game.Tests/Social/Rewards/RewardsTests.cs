/*
 * Follows a reward chest from the list through the spinning strip to the prize panel, against the
 * sandbox world. Open loads the scene, OpenChest presses a row's button and settles the reply, and
 * Spin or StepUntil then moves the game clock until the prize appears. The world pays at the spin
 * request, so the tests compare the prize texts with the player's record there. StripWatch samples
 * the strip at the fixed rate for the test that checks its speed and timing.
 */
using Engine;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Social;
using Game.Tests.Support;
using Sandbox.Stores;

namespace Game.Tests.Social.Rewards;

/// <summary>The reward chests against the sandbox world: its three chests, the player's keys and goods.</summary>
public sealed class RewardsTests : IClassFixture<SandboxFixture>, IDisposable
{
    /// <summary>The sample's product ids by name, for the goods a prize names.</summary>
    static readonly Dictionary<string, long> ProductIds = new(StringComparer.Ordinal)
    {
        ["Ammo"] = 15, ["Wheat"] = 4, ["Pistol"] = 11, ["Metal"] = 8, ["Caliber"] = 16,
    };

    readonly SandboxFixture sandbox;
    readonly RealWorld w;

    public RewardsTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        sandbox.World.Reset();
        sandbox.World.Requests.Clear();
        w = new RealWorld(sandbox.World.BaseUrl);
    }

    public void Dispose() => w.Dispose();

    static RewardBoxManager Chests => RewardBoxManager.instance!;
    static RewardSpinUI Strip => RewardSpinUI.instance!;
    static RewardDetailUI Prize => RewardDetailUI.instance!;
    double Keys => sandbox.Read(RealWorld.PlayerId, p => p.Keys);
    /// <summary>
    /// The list may also hold the warning about missing keys, which has no chest component; OfType
    /// drops it, so Rows is empty when only the warning is there.
    /// </summary>
    List<ChestBoxPrefabScript> Rows => Chests.tableRowParent!.children.Select(r => r.GetComponent<ChestBoxPrefabScript>()).OfType<ChestBoxPrefabScript>().ToList();
    /// <summary>
    /// Each text has the form "name - quantity", which the prize check splits again.
    /// </summary>
    List<string> PrizeTexts => Prize.tableRowParent!.children.Select(r => w.Text(r.GetComponent<RewardPrefabScript>()!.rewardName!)).ToList();

    /// <summary>Notes, at every fixed-rate step, the strip's speed and whether it still runs, and when it stopped.</summary>
    sealed class StripWatch : Behaviour
    {
        public readonly List<(float speed, bool running)> steps = new();
        /// <summary>
        /// Stays at -1 until a stop has been seen.
        /// </summary>
        public double stoppedAt = -1;

        protected override void FixedUpdate()
        {
            var strip = RewardSpinUI.instance!;
            // The stop is the first step that finds the strip idle after a step that found it
            // running. The list pattern does not match an empty list, so the very first sample
            // cannot count as a stop.
            if (!strip.runSpin && steps is [.., (_, true)]) stoppedAt = Time.time;
            steps.Add((strip.speedser, strip.runSpin));
        }
    }

    void Open()
    {
        w.Load("Rewards");
        w.Settle();
    }

    /// <summary>
    /// Row 0 is the chest that costs one key, row 1 costs two and row 2 costs five.
    /// </summary>
    void OpenChest(int row = 0)
    {
        w.Click(Rows[row].open!);
        w.Settle();
    }

    /// <summary>Runs the strip until the prize panel opens; the seconds of game clock it took.</summary>
    double Spin()
    {
        var start = Time.time;
        StepUntil(() => w.PanelOpen(Prize));
        return Time.time - start;
    }

    /// <summary>Runs frames with the clock moving until the condition holds; a strip that never stops fails.</summary>
    void StepUntil(Func<bool> done)
    {
        for (var frame = 0; !done(); frame++)
        {
            // Bounds the wait, so a stuck strip ends in an error and not in a hung test run. With
            // frames of 0.001 seconds the limit is about 100 seconds of game clock.
            if (frame > 100_000) throw new InvalidOperationException("the strip did not stop");
            w.driver.Frames();
        }
    }

    [Fact]
    public void the_list_shows_the_keys_held_and_every_chest_with_its_price_and_picture()
    {
        Open();
        Assert.True(w.PanelOpen(Chests));
        Assert.Equal("3", w.Text(Chests.totalPlayerKeys!));
        Assert.Equal(["1", "2", "5"], Rows.Select(r => w.Text(r.keyInfo!)));
        Assert.Equal(["images/Bronze_Closed", "images/Silver_Closed", "images/Gold_Closed"], Rows.Select(r => r.Poduction!.sprite!.path));
        Assert.Equal("images/Key_Gold", RewardsManager.instance.keyImgNeeded1!.sprite!.path);
        Assert.Equal("playerId=1001", sandbox.World.Requests.To(RewardsModule.ListPath).Single().Query);
    }

    [Fact]
    public void with_no_keys_only_the_warning_shows()
    {
        sandbox.Change(RealWorld.PlayerId, p => p.Keys = 0);
        Open();
        Assert.True(w.PanelOpen(Chests));
        // Rows counts chests only, so the warning is checked through the raw children below.
        Assert.Empty(Rows);
        Assert.Equal(["You have no keys yet. Earn them from tasks, missions and the key store's ads."],
            Chests.tableRowParent!.children.Select(r => w.Text(r)));
    }

    [Fact]
    public void info_lists_what_a_chest_may_hold()
    {
        Open();
        w.Click(Rows[1].info!);
        w.Settle();
        Assert.True(w.PanelOpen(RewardInfoUI.instance!));
        Assert.Equal(["Pistol", "Ammo", "Protein Shakes", "Metal", "Caliber"],
            RewardInfoUI.instance!.tableRowParent!.children.Select(r => w.Text(r.GetComponent<PossibleRewardPrefabScript>()!.possibleRewardName!)));
        Assert.Equal("boxName=second_box", sandbox.World.Requests.To(RewardsModule.InfoPath).Single().Query);
    }

    [Fact]
    public void three_packages_make_thirty_three_strip_rows_end_to_end_ten_apart_and_the_reward_sound_plays_before_it_moves()
    {
        Open();
        OpenChest();
        var rows = Strip.tableRowParent!.children;
        Assert.Equal(33, rows.Count);
        // A row is 200 wide and the next starts 210 further on, which leaves the gap of 10. The
        // last of the 33 rows sits at 32 × 210 = 6720.
        Assert.Equal(Enumerable.Range(0, 33).Select(i => new Vector2(i * 210f, 0)), rows.Select(r => r.rectTransform.anchoredPosition));
        Assert.Equal(200f, rows[0].rectTransform.rect.width);
        // The three packages repeat in order along the strip, so the fourth row is Bread again; 33
        // rows are 11 rounds.
        Assert.Equal(["Bread", "Ammo", "Wheat", "Bread"], rows.Take(4).Select(r => w.Text(r.GetComponent<PossibleRewardPrefabScript>()!.possibleRewardName!)));
        Assert.Contains(RewardsScene.RewardSound, ((HeadlessSound)w.services.Sound).Clips);
        // The strip is already marked as running but has not left its start, while the sound is
        // among the clips: the sound comes first.
        Assert.Equal(Vector2.zero, Strip.tableRowParent.rectTransform.anchoredPosition);
        Assert.True(Strip.runSpin);
        Assert.False(w.PanelOpen(Chests));
        Assert.True(w.PanelOpen(Strip));
        Assert.False(w.PanelOpen(Prize));
    }

    [Fact]
    public void the_strip_stops_at_the_first_step_past_39_and_the_prize_opens_a_hundredth_later_with_what_the_world_paid()
    {
        Open();
        // Added once the scene is loaded, because each step reads the strip's instance, and before
        // the chest is opened, so the whole run is seen.
        var watch = new GameObject("StripWatch").AddComponent<StripWatch>();
        // 36 lies below the limit of 39, which leaves running steps to check before the stop.
        Strip.startingSpeed = 36f;
        // ToDictionary makes a copy, so the payout cannot alter the amounts noted here.
        var before = sandbox.Read(RealWorld.PlayerId, p => p.Inventory.ToDictionary());
        // Bread and protein shakes are kept apart from the inventory, so they need their own note;
        // the variable holds both.
        var bread = sandbox.Read(RealWorld.PlayerId, p => (p.Food.Bread, p.Food.ProteinShakes));
        OpenChest();
        // Drops the samples taken while the chest was opening. An idle one at the front would end
        // the TakeWhile below at once and leave no running steps.
        watch.steps.Clear();
        var mark = Strip.gameObject.Part("RewardBoxSpinController").rectTransform;
        // Child order is drawing order, so this is the row on top before the strip moves.
        var last = Strip.tableRowParent!.children[^1];

        // Frames of a millisecond are needed to time the prize within the narrow window checked
        // below.
        w.driver.FrameTime = 0.001f;
        var shown = -1.0;
        StepUntil(() =>
        {
            // Its opening fades in; the time is when it starts to.
            if (Prize.c!.alpha > 0 && shown < 0) shown = Time.time;
            return shown >= 0;
        });

        var running = watch.steps.TakeWhile(s => s.running).ToList();
        Assert.NotEmpty(running);
        Assert.All(running, s => Assert.True(s.speed <= 39));
        // The step right after the last running one is the stop itself, so the strip halts on the
        // first speed above 39 and not earlier.
        Assert.True(watch.steps[running.Count].speed > 39);
        // The delay is 0.01 seconds. The lower bound gives 0.0001 for rounding, the upper one two
        // frames of 0.001.
        Assert.InRange(shown - watch.stoppedAt, 0.01 - 1e-4, 0.012);
        Assert.False(w.PanelOpen(Strip));

        // A row that came under the mark is drawn over the others.
        var top = Strip.tableRowParent.children[^1];
        Assert.NotSame(last, top);
        // Its left edge has passed the mark's right edge, so the row on top is one that has
        // reached the mark.
        Assert.True(top.rectTransform.worldRect.xMin < mark.worldRect.xMax);

        var prize = PrizeTexts.Select(t => t.Split(" - ")).ToList();
        Assert.NotEmpty(prize);
        foreach (var product in prize)
        {
            var quantity = double.Parse(product[1], System.Globalization.CultureInfo.InvariantCulture);
            // Pairs the amount held now with the amount noted before the spin. The two foods come
            // from their own fields; other names go through ProductIds, and a name missing there
            // throws, so a new prize in the sample needs an entry.
            var (held, was) = product[0] switch
            {
                "Bread" => (sandbox.Read(RealWorld.PlayerId, p => p.Food.Bread), bread.Bread),
                "Protein Shakes" => (sandbox.Read(RealWorld.PlayerId, p => p.Food.ProteinShakes), bread.ProteinShakes),
                var name => (sandbox.Read(RealWorld.PlayerId, p => p.Inventory.GetValueOrDefault(ProductIds[name])), before.GetValueOrDefault(ProductIds[name])),
            };
            Assert.Equal(was + quantity, held);
        }
        // Three keys less the one for the first chest.
        Assert.Equal(2, Keys);
        Assert.Single(sandbox.World.Requests.To(RewardsModule.SpinPath));
    }

    [Fact]
    public void continue_refreshes_the_header_and_the_list_and_a_second_spin_runs_as_long_as_the_first()
    {
        Open();
        OpenChest();
        var first = Spin();
        // The world has already taken a key, but the header keeps the old count until the prize
        // panel is closed.
        Assert.Equal("3", w.Text(HeaderPrefabScript.instance.keysText!));

        w.Click(Prize.Part("CloseButton"));
        w.Settle();
        Assert.Equal("2", w.Text(HeaderPrefabScript.instance.keysText!));
        Assert.True(w.PanelOpen(Chests));
        Assert.False(w.PanelOpen(Prize));
        Assert.Equal("2", w.Text(Chests.totalPlayerKeys!));

        OpenChest();
        var second = Spin();
        // The second run must start from the same speed as the first; one that carried over the
        // final speed would end much sooner.
        Assert.InRange(second, first - 0.05, first + 0.05);
        // Two strips that stopped at once would also take equal times, so the run must last more
        // than a second.
        Assert.True(first > 1);
        Assert.Equal(1, Keys);
    }

    [Fact]
    public void spending_the_last_keys_leaves_the_warning_alone_in_the_list_and_the_count_at_none()
    {
        // Exactly the price of the second chest, so the spin leaves no keys.
        sandbox.Change(RealWorld.PlayerId, p => p.Keys = 2);
        Open();
        OpenChest(row: 1);
        Spin();
        w.Click(Prize.Part("CloseButton"));
        w.Settle();
        Assert.Empty(Rows);
        Assert.Single(Chests.tableRowParent!.children);
        Assert.Equal("0", w.Text(Chests.totalPlayerKeys!));
    }

    [Fact]
    public void a_chest_the_keys_do_not_pay_for_is_refused_with_the_worlds_message_and_nothing_starts()
    {
        Open();
        // This chest costs five keys and the player has three.
        w.Click(Rows[2].open!);
        Assert.Equal("You do not have enough keys to open this chest", w.Text(SceneWorld.ErrorText));
        // Gives a spin that had started despite the refusal time to show itself before the checks.
        w.Settle();
        Assert.True(w.PanelOpen(Chests));
        Assert.False(w.PanelOpen(Strip));
        Assert.False(Strip.runSpin);
        Assert.Equal(3, Keys);
        Assert.DoesNotContain(RewardsScene.RewardSound, ((HeadlessSound)w.services.Sound).Clips);
    }

    [Fact]
    public void get_keys_opens_the_key_store()
    {
        Open();
        w.Click(Chests.buyKeys!);
        w.driver.Frames(2);
        Assert.Equal("IAP", w.Active);
    }
}

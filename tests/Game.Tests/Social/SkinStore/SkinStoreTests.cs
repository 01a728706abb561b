/*
 * Plays the skin store scene against the sandbox world and compares what the rows show with what
 * the world holds. The constructor resets the shared world and starts a client on it, and Open
 * loads the scene and waits for it to settle. Tests click a row's button, then read the gold and
 * owned skins from the world's state, and the button states and header from the screen. Request
 * and analytics counts show whether the scene loaded its list again.
 */
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Social;
using Game.Startup;
using Game.Tests.Support;
using Sandbox.Stores;

namespace Game.Tests.Social.SkinStore;

/// <summary>The skin store against the sandbox world: its eight skins, the player's gold and his skins.</summary>
public sealed class SkinStoreTests : IClassFixture<SandboxFixture>, IDisposable
{
    readonly SandboxFixture sandbox;
    readonly RealWorld w;

    public SkinStoreTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        // The fixture is shared by the tests of this class, so purchases and logged requests from
        // an earlier test must go before the client starts.
        sandbox.World.Reset();
        sandbox.World.Requests.Clear();
        w = new RealWorld(sandbox.World.BaseUrl);
    }

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Read from the scene on every call, so rows rebuilt after a purchase are picked up without
    /// stale references.
    /// </summary>
    List<ModelIAPHolderPrefabScript> Rows => ModelIAPManager.registered!.rowParent!.children.Select(r => r.GetComponent<ModelIAPHolderPrefabScript>()!).ToList();
    /// <summary>
    /// Finds a row by its position in Names, so it relies on the world listing the skins in that
    /// order. An unknown name gives index -1 and throws.
    /// </summary>
    ModelIAPHolderPrefabScript Row(string name) => Rows[Names.IndexOf(name)];
    /// <summary>
    /// Also the expected figure names, in row order: the skin with id 1 comes first and the one
    /// with id 8 last.
    /// </summary>
    static readonly List<string> Names = ["Casual_Male", "Casual_Female", "Formal_Male", "Formal_Female", "Female_Soldier", "Male_Soldier_Heavy", "Male_Soldier_Normal", "MECH"];
    double Gold => sandbox.Read(RealWorld.PlayerId, p => p.Gold);
    OwnedItems? Owned => sandbox.Read(RealWorld.PlayerId, p => p.Stores.Skins);
    int Lists => sandbox.World.Requests.To(SkinStoreModule.ListPath).Count;
    int ScreenViews => ((RecordingAnalytics)w.services.Analytics).Events.Count(e => e.Name == "screen_view");

    /// <summary>
    /// Sums up a row as one string: "use", "gold 35", or "" when neither button is active. If both
    /// were active the parts would run together, as in "usegold 35", and the comparison would fail.
    /// The price is the gold button's second child; the first is its icon.
    /// </summary>
    static string Buttons(ModelIAPHolderPrefabScript row) =>
        (row.useBtn!.gameObject.activeSelf ? "use" : "") + (row.gldBtb!.gameObject.activeSelf ? "gold " + row.gldBtb.gameObject.GetChild(1).GetComponent<Text>()!.text : "");

    void Open()
    {
        w.Load("ModelIAP");
        w.Settle();
    }

    [Fact]
    public void every_skin_shows_its_figure_its_boost_and_use_or_its_gold_price()
    {
        Open();
        Assert.Equal(Names, Rows.Select(r => r.modelParent!.children.Single().name));
        Assert.Equal(["", "", "gold 35", "gold 40", "gold 80", "gold 120", "", "gold 300"], Rows.Select(Buttons));
        Assert.Equal(["", "", "Skill Boost 5%", "Skill Boost 5%", "Strength Boost 10%", "Strength Boost 15%", "Strength Boost 10%", "Strength Boost 30%"],
            Rows.Select(r => r.strTxt!.text));
        Assert.Equal("images/gold", Row("MECH").gldBtb!.gameObject.GetChild(0).GetComponent<Image>()!.sprite!.path);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], Rows.Select(r => r.modelId));
    }

    [Fact]
    public void the_mech_gets_the_eighth_figure_at_its_scale_and_place()
    {
        Open();
        var figure = Row("MECH").modelParent!.children.Single().rectTransform;
        Assert.Equal("MECH", figure.gameObject.name);
        // Index 7 is the eighth entry of the prefab list, matching model id 8.
        Assert.Same(Row("MECH").modelList[7].name, figure.gameObject.name);
        Assert.Equal(new Vector3(380, 380, 300), figure.localScale);
        Assert.Equal(new Vector3(0, -200, -100), figure.localPosition);
    }

    [Fact]
    public void a_skin_bought_for_gold_is_owned_the_list_comes_again_and_the_header_shows_the_gold_left()
    {
        Open();
        w.Click(Row("Formal_Female").gldBtb!);
        w.Settle();
        // The player starts with 128.5 gold, and 128.5 - 40 leaves 88.5.
        Assert.Equal(88.5, Gold);
        Assert.Contains(4, Owned!.Ids);
        Assert.Equal("use", Buttons(Row("Formal_Female")));
        // One list request came from opening and one from the purchase. The screen view count
        // rises to two in the same way.
        Assert.Equal(2, Lists);
        Assert.Equal(2, ScreenViews);
        Assert.Equal("88.50", w.Text(HeaderPrefabScript.instance.goldText!));
    }

    [Fact]
    public void a_refused_purchase_changes_neither_gold_nor_ownership()
    {
        Open();
        w.Click(Row("MECH").gldBtb!);
        // Read before settling, directly after the click. The later checks prove that nothing was
        // bought and that the list was not requested again.
        Assert.Equal("You do not have enough gold for this", w.Text(SceneWorld.ErrorText));
        w.Settle();
        Assert.Equal(128.5, Gold);
        Assert.DoesNotContain(8, Owned!.Ids);
        Assert.Equal("gold 300", Buttons(Row("MECH")));
        Assert.Equal(1, Lists);
    }

    [Fact]
    public void wearing_an_owned_skin_changes_the_dashboards_figure()
    {
        // The world must be changed before Open, as the rows are filled from the list fetched
        // then. Skin 7 is worn and skin 3 is owned but not worn.
        sandbox.Change(RealWorld.PlayerId, p => p.Stores.Skins = new OwnedItems { Ids = [3, 7], InUse = 7 });
        Open();
        Assert.Equal("use", Buttons(Row("Formal_Male")));
        w.Click(Row("Formal_Male").useBtn!);
        w.Settle();
        Assert.Equal(3, Owned!.InUse);
        // The worn skin has no button, while the one taken off gets "use" back.
        Assert.Equal("", Buttons(Row("Formal_Male")));
        Assert.Equal("use", Buttons(Row("Male_Soldier_Normal")));

        // Loading the dashboard afterwards proves that the choice reaches another scene and not
        // just the store's rows.
        w.Load(PlayerDashBoardScript.SceneName);
        w.Settle();
        Assert.Equal("Formal_Male", PlayerDashBoardScript.registered!.modelParent!.children.Single().name);
    }

    [Fact]
    public void back_leads_to_the_dashboard()
    {
        Open();
        w.Click(ModelIAPManager.registered!.gameObject.parent!.Part("BackButton"));
        w.driver.Frames(2);
        Assert.Equal("PlayerDashBoard", w.Active);
    }
}

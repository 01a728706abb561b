/*
 * Plays the claim-reward screen against the sandbox world, comparing the packages on screen with
 * the keys and claims that the world holds. Open records deeds directly in the world's state and
 * then loads the scene, so packages are finished before the screen asks for them. In these tests
 * working and training finish package 11, and a practice fight finishes package 12. The
 * constructor resets the world and clears its request log, so the claims counted belong to the
 * current test.
 */
using Engine.Testing;
using Engine;
using Game.Core;
using Game.Social;
using Game.Tests.Support;
using Sandbox.Missions;

namespace Game.Tests.Social.ClaimReward;

/// <summary>The claim-reward screen against the sandbox world: the finished packages, each paid once for its keys.</summary>
public sealed class ClaimRewardTests : IClassFixture<SandboxFixture>, IDisposable
{
    readonly SandboxFixture sandbox;
    readonly RealWorld w;

    public ClaimRewardTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        sandbox.World.Reset();
        sandbox.World.Requests.Clear();
        w = new RealWorld(sandbox.World.BaseUrl);
    }

    public void Dispose() => w.Dispose();

    static ClaimRewardMain Main => ClaimRewardMain.registered!;
    double Keys => sandbox.Read(RealWorld.PlayerId, p => p.Keys);
    int Claims => sandbox.World.Requests.To(TasksModule.ClaimPath).Count;

    /// <summary>
    /// Read from the screen's children on each use, so a package removed by a claim is gone from
    /// the next reading.
    /// </summary>
    static List<TaskPanelClaimRewardPrefabScript> Packages =>
        Main.contentParent!.children.Select(p => p.GetComponent<TaskPanelClaimRewardPrefabScript>()!).ToList();

    /// <summary>
    /// Children without a task component give null, and OfType drops them, so other objects among
    /// the rows do not break the list.
    /// </summary>
    static string[] TaskNames(TaskPanelClaimRewardPrefabScript package) =>
        package.rowParent!.children.Select(r => r.GetComponent<TaskForClaimReward>()).OfType<TaskForClaimReward>().Select(t => t.taskName!.text).ToArray();

    /// <summary>
    /// Called with no deeds, it opens the screen with nothing finished, which is the empty case.
    /// </summary>
    void Open(params string[] deeds)
    {
        sandbox.Change(RealWorld.PlayerId, p =>
        {
            foreach (var deed in deeds) Deeds.Record(sandbox.World.State, p, deed);
        });
        w.Load("ClaimReward");
        w.Settle();
    }

    [Fact]
    public void Each_finished_package_shows_its_tasks_and_its_claim_in_the_worlds_order()
    {
        Open(Deeds.Work, Deeds.Train, Deeds.PracticeFight);
        Assert.Equal([11L, 12L], Packages.Select(p => p.packageId).ToArray());
        Assert.Equal(["Work a shift", "Train once"], TaskNames(Packages[0]));
        Assert.Equal(["Fight a practice battle"], TaskNames(Packages[1]));
        Assert.All(Packages, p => Assert.True(w.Shown(p.claimButton)));
        Assert.False(w.Shown(Main.emptyText));
        // The screen must have put itself last in the list the back button uses.
        Assert.Equal("ClaimReward", ListForBackButton.Instance!.SceneListForBackButton[^1]);
    }

    [Fact]
    public void A_claim_removes_its_package_says_the_keys_for_three_seconds_and_the_header_shows_the_worlds_count()
    {
        Open(Deeds.Work, Deeds.Train, Deeds.PracticeFight);
        var fight = Packages[1];
        // The driver's click leaves the settling to the test, so the button can be checked before
        // the answer is handled.
        w.driver.Click(fight.claimButton!);
        // Locked until the answer: a second tap sends nothing.
        Assert.False(fight.claimButton!.interactable);
        w.Settle();

        Assert.Equal(1, Claims);
        Assert.Equal("playerId=1001&packageId=12", sandbox.World.Requests.To(TasksModule.ClaimPath).Single().Query);
        Assert.Equal([11L], Packages.Select(p => p.packageId).ToArray());
        Assert.True(w.Shown(Main.SuccessPanel));
        Assert.Equal("You have received 2 Keys", w.Text(Main.successMessage!));
        // The player starts with 3 keys and package 12 pays 2, which makes 5. The header must show
        // the same figure.
        Assert.Equal(5, Keys);
        Assert.Equal("5", w.Text(HeaderPrefabScript.instance.keysText!));
        // Steps just past the three seconds that the message stays up.
        w.Step(3.1);
        Assert.False(w.Shown(Main.SuccessPanel));
    }

    [Fact]
    public void A_claim_the_world_refuses_shows_its_message_pays_nothing_and_keeps_the_package_for_another_try()
    {
        Open(Deeds.PracticeFight);
        // Another device took the package after this screen showed it.
        sandbox.Change(RealWorld.PlayerId, p => p.Missions.PackagesClaimed.Add(12));
        var fight = Assert.Single(Packages);
        w.Click(fight.claimButton!);
        Assert.Equal("This reward has already been claimed", w.Text(SceneWorld.ErrorText));
        // The claim was marked directly in the state, without paying, so the count stays at the
        // starting 3.
        Assert.Equal(3, Keys);
        Assert.Equal("3", w.Text(HeaderPrefabScript.instance.keysText!));
        Assert.Single(Packages);
        // The button locked by the click must be released after a refusal, or the player could not
        // try again.
        Assert.True(fight.claimButton!.interactable);
        Assert.False(w.Shown(Main.SuccessPanel));
    }

    [Fact]
    public void With_nothing_finished_the_screen_says_so_and_use_keys_leads_to_the_chests()
    {
        Open();
        Assert.Empty(Packages);
        Assert.True(w.Shown(Main.emptyText));
        w.driver.Click(Main.OnScreen("UseKeyButton"));
        w.driver.Frames(1);
        // Passes if the chest scene became active or if its name is among the refused loads.
        // Either shows that the button asked for "Rewards".
        Assert.True(w.Active == "Rewards" || w.refused.Contains("Rewards"));
    }
}

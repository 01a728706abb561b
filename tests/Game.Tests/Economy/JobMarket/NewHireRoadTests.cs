using Game.Tests.Support;
using Sandbox.Players;
using Sandbox.Companies;
using Sandbox.JobMarket;
using Sandbox.Travel;
using static Game.Tests.Economy.JobMarket.JobMarketWorld;

namespace Game.Tests.Economy.JobMarket;

/// <summary>From taking a job to the first shift, with the game's own scene list against the sandbox.</summary>
public sealed class NewHireRoadTests : IClassFixture<SandboxFixture>, IDisposable
{
    readonly SandboxFixture sandbox;
    readonly JobMarketWorld w;

    public NewHireRoadTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        var world = sandbox.World;
        world.Reset();
        // A player of little skill yet and without a job, so he may take one in the lower ranges only.
        sandbox.Change(PlayerId, p => (p.Skill, p.Job) = (3.5, null));
        w = new JobMarketWorld(world.BaseUrl, realScenes: true);
    }

    public void Dispose() => w.Dispose();

    [Fact]
    public void a_newly_hired_player_continues_to_work_and_may_work_his_first_shift_at_once()
    {
        w.Open("JobMarket");
        w.PumpUntil(() => StateChoice.Options().Count > 0);
        w.Choose(StateChoice, "Texas").Choose(SkillChoice, "3-6").Click(SearchButton);
        w.ClickInRow(w.RowsOf(Rows)[0], "Pay/ApplyButton");
        Assert.Equal("CompanyMemberJoined", w.Active);

        w.Click(JobMarketWorld.ContinueButton);
        Assert.Equal("Work", w.Active);
        w.Settle();

        Assert.Equal("00:00:00", w.Text(Game.Tests.Economy.Work.WorkScreen.ShiftTimer));
        Assert.True(Game.Tests.Economy.Work.WorkScreen.WorkButton.interactable);

        w.Click(Game.Tests.Economy.Work.WorkScreen.WorkButton);
        w.PumpUntil(() => sandbox.World.Requests.To("mmorpg/inventory/productions/perform-work").Count == 1);
    }
}

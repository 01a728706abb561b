using Engine;
using Engine.UI;
using Game.Core.Layout;
using Game.Economy;

namespace Game.Tutorials;

/// <summary>"JobMarketTutorial": the job market's copy with its one sample offer row and two tips.</summary>
public sealed class JobMarketTutorialScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Job Market", withHeader: false);
        var market = screen.AddController<JobMarkertTutorialManager>();
        market.background = Kit.Backdrop(screen);
        TutorialLayout.SkipLine(screen.Body, OlderTutorialLayout.SkipLabel, market.SkipTutorial);

        var list = Kit.ScrollList(screen.Body, JobMarketOfferRow.Build, name: "Offers");
        market.tableColumnElementsGameObject = list.RowTemplate;
        market.Parent = list.Content;
        // The offer shows at once but takes taps only from the second tip on.
        list.Content.AddComponent<FadeGroup>().blocksRaycasts = false;

        market.tips = OlderTutorialLayout.Tips(screen,
            ("The job market", "Companies post their job offers here: who pays, where, and the skill they ask for.", market.OnClickTips1),
            ("Apply", "This company in your country takes beginners. Tap Apply to take the job.", null));
    }
}

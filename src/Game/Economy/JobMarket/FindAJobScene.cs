using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Economy;

/// <summary>The scene "FindAJob": where the player is, and the way into the job market.</summary>
public sealed class FindAJobScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Find a Job", withHeader: true);
        var find = screen.AddController<FindJob>();
        find.bgFindJob = Kit.Backdrop(screen);
        var body = screen.Body;

        find.addressText = JobCards.NoJob(body,
            "Companies all over the world are hiring. Pick an offer in your state to start at once, or travel to one further away.");
        Kit.PrimaryButton(body, "Find a Job", find.onClickFindJob, "FindJobButton");
    }
}

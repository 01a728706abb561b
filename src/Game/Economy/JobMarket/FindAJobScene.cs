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

        var card = Kit.Card(body, "NoJobCard", padding: 44, spacing: 26);
        var top = Kit.IconHeading(card, PixelIcon.Briefcase);
        var words = Kit.Stack(top, "Words", 8);
        Kit.Title(words, "You have no job yet");
        Kit.Label(words, "Companies all over the world are hiring. Pick an offer in your state to start at once, or travel to one further away.",
            Theme.Small, Theme.TextSecondary, "Hint");
        Kit.Rule(card);
        var where = Kit.Line(card, "Location", 20);
        PixelIcon.Home.Build(where, 4, Theme.TextSecondary);
        find.addressText = Kit.Label(where, "", Theme.Body, Theme.TextPrimary, "Address", TextAnchor.MiddleLeft);
        Kit.Size(find.addressText.gameObject, flexibleWidth: 1);

        Kit.PrimaryButton(body, "Find a Job", find.onClickFindJob, "FindJobButton");
    }
}

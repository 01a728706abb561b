using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Tutorials;

/// <summary>"FindAJobTutorial": the find-a-job screen's copy, with the player's country's capital as the place.</summary>
public sealed class FindAJobTutorialScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Find a Job", withHeader: false);
        var find = screen.AddController<FindJobTutorial>();
        find.background = Kit.Backdrop(screen);
        var body = screen.Body;
        TutorialLayout.SkipLine(body, OlderTutorialLayout.SkipLabel, find.SkipTutorial);

        var card = Kit.Card(body, "NoJobCard", padding: Theme.Tips.Padding);
        var top = Kit.IconHeading(card, PixelIcon.Briefcase);
        var words = Kit.Stack(top, "Words");
        Kit.Title(words, "You have no job yet");
        Kit.Label(words, "A company in your country is hiring. Let us find the job market.", Theme.Small, Theme.TextSecondary, "Hint");
        Kit.Rule(card);
        var where = Kit.Line(card, "Location");
        PixelIcon.Home.Build(where, 4, Theme.TextSecondary);
        find.playerAddress = Kit.Label(where, "You are currently located in your country", Theme.Body, Theme.TextPrimary, "Address", TextAnchor.MiddleLeft);
        Kit.Size(find.playerAddress.gameObject, flexibleWidth: 1);

        Kit.PrimaryButton(body, "Find a Job", find.onClickFindJobTutorial, "FindJobButton");
    }
}

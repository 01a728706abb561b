using Engine;
using Game.Core.Layout;

namespace Game.Social;

/// <summary>The scene "PlayerProfileAfterSearch": another player's profile with every medal kind he holds or not.</summary>
public sealed class PlayerProfileAfterSearchScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Player Profile", withHeader: true);
        var profile = screen.AddController<PlayerProfileAfterSearch>();
        profile.bgForPlayerProfileAfterSearch = Kit.Backdrop(screen);
        var parts = PlayerProfileLayout.Build(screen.Body);
        profile.PlayerProfilePanel = parts.Panel;
        profile.pp = parts.Photo;
        profile.MedalGameObject = parts.MedalTemplate;
        profile.ParentContentForMedal = parts.MedalContainer;
        // Nothing to edit here.
        parts.Actions.SetActive(false);
    }
}
